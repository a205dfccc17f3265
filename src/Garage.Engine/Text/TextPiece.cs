using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Garage.Engine.Text;

enum PieceKind
{
    /// <summary>Punctuation and signs, which run the way their neighbours do.</summary>
    Neutral,
    LeftToRight,
    RightToLeft,

    /// <summary>Reads left to right, but belongs to the words before it.</summary>
    Number,
    Space,
    LineBreak,
}

/// <summary>A stretch of text in one font, colour and direction, that no line break divides.</summary>
readonly record struct TextPiece(
    int Start,
    int Length,
    PieceKind Kind,
    bool MayStartLine,
    SKColor? Colour,
    ShapedRun Run
)
{
    const string NeverFirstOnLine = "，。！？：；、）」』】…ー,.!?:;)%";

    /// <summary>Cuts a text into words, and those where the font, colour or direction changes.</summary>
    public static List<TextPiece> Cut(Markup markup, Font font, bool intoLetters)
    {
        var text = markup.Plain;
        var pieces = new List<TextPiece>();
        var afterBreak = true;
        for (var start = 0; start < text.Length; )
        {
            var first = RuneAt(text, start);
            var kind = KindOf(first);
            var blank = kind is PieceKind.Space or PieceKind.LineBreak;
            var gap = first.Value == Markup.PictureGap;
            var writer = blank || gap ? font : font.WriterOf(first.Value);
            var alone = blank || gap || intoLetters || IsIdeograph(first);
            var end = start + first.Utf16SequenceLength;
            while (end < text.Length)
            {
                var next = RuneAt(text, end);
                var continues =
                    IsMark(next)
                    || (
                        !alone
                        && (KindOf(next) == kind || (kind == PieceKind.Number && JoinsDigits(text, end)))
                        && !IsIdeograph(next)
                        && next.Value != Markup.PictureGap
                        && font.WriterOf(next.Value) == writer
                        && markup.ColourAt(end) == markup.ColourAt(start)
                    );
                if (!continues)
                    break;
                end += next.Utf16SequenceLength;
            }

            var mayStartLine = (afterBreak || alone) && !NeverFirstOnLine.Contains(text[start]);
            var run = gap ? new ShapedRun(font, [], [], 1) : writer.Shape(blank ? " " : text[start..end]);
            pieces.Add(new TextPiece(start, end - start, kind, mayStartLine, markup.ColourAt(start), run));
            afterBreak = alone;
            start = end;
        }
        return pieces;
    }

    static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;

    static bool JoinsDigits(string text, int index) =>
        text[index] is '.' or ',' or ':' or '/' && index + 1 < text.Length && char.IsDigit(text[index + 1]);

    static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    static bool IsIdeograph(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    static PieceKind KindOf(Rune rune) =>
        rune.Value switch
        {
            '\n' => PieceKind.LineBreak,
            ' ' or '\t' or '\r' => PieceKind.Space,
            _ when Rune.IsDigit(rune) => PieceKind.Number,
            (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) =>
                PieceKind.RightToLeft,
            _ => Rune.IsLetter(rune) ? PieceKind.LeftToRight : PieceKind.Neutral,
        };
}
