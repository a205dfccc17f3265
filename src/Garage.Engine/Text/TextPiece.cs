using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Garage.Engine.Text;

enum PieceKind
{
    Word,
    Space,
    LineBreak,
}

/// <summary>
/// A stretch of text in one font, colour and direction, that no line break divides. Its level is its bidirectional
/// embedding level: odd reads right to left, and its glyphs are shaped that way, so they stand in the order they show.
/// </summary>
readonly record struct TextPiece(
    int Start,
    int Length,
    PieceKind Kind,
    byte Level,
    bool MayStartLine,
    SKColor? Colour,
    ShapedRun Run
)
{
    /// <summary>Cuts a text where a line may break, and where the font, colour or direction changes.</summary>
    /// <param name="intoLetters">Lets a line break between any two letters, for a word too long for any line.</param>
    public static List<TextPiece> Cut(Markup markup, Font font, bool intoLetters)
    {
        var text = markup.Plain;
        var levels = Bidi.Levels(text);
        var opportunities = LineBreaks.Opportunities(text);
        var pieces = new List<TextPiece>();
        for (var start = 0; start < text.Length; )
        {
            var first = RuneAt(text, start);
            var kind = KindOf(first);
            var gap = first.Value == Markup.PictureGap;
            var writer = kind != PieceKind.Word || gap ? font : font.WriterOf(first.Value);
            var end = start + first.Utf16SequenceLength;
            while (end < text.Length)
            {
                var next = RuneAt(text, end);
                var continues =
                    (kind == PieceKind.Word && !gap && IsMark(next))
                    || (
                        !gap
                        // Arabic letters join, so a word of it is never split, however long.
                        && (!intoLetters || levels[start] % 2 == 1)
                        && kind != PieceKind.LineBreak
                        && !opportunities[end]
                        && KindOf(next) == kind
                        && levels[end] == levels[start]
                        && next.Value != Markup.PictureGap
                        && (kind == PieceKind.Space || font.WriterOf(next.Value) == writer)
                        && markup.ColourAt(end) == markup.ColourAt(start)
                    );
                if (!continues)
                    break;
                end += next.Utf16SequenceLength;
            }

            var mayStartLine =
                start == 0 || opportunities[start] || (intoLetters && kind == PieceKind.Word && levels[start] % 2 == 0);
            var run = gap
                ? new ShapedRun(font, [], [], [], 1)
                : writer.Shape(kind == PieceKind.Word ? text[start..end] : " ", levels[start] % 2 == 1);
            pieces.Add(
                new TextPiece(start, end - start, kind, levels[start], mayStartLine, markup.ColourAt(start), run)
            );
            start = end;
        }
        return pieces;
    }

    static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;

    static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    static PieceKind KindOf(Rune rune) =>
        rune.Value switch
        {
            '\n' => PieceKind.LineBreak,
            ' ' or '\t' or '\r' => PieceKind.Space,
            _ => PieceKind.Word,
        };
}
