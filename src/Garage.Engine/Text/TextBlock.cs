using SkiaSharp;

namespace Garage.Engine.Text;

/// <summary>
/// A shaped text that can be broken into lines at any size and width without being shaped again.
/// Its own space has the origin at the top left of the first line, and y pointing down.
/// </summary>
public sealed class TextBlock
{
    /// <summary>The height of a line, in font sizes.</summary>
    public const float LineHeight = 1.25f;

    // Puts the middle of a capital letter on the middle of the line, which is what reads as centred.
    const float Baseline = 0.98f;
    const float Slack = 0.01f;

    readonly Markup markup;
    readonly Font font;
    readonly List<TextPiece> words;
    readonly List<(int First, int End, float Width)> lines = [];
    List<TextPiece> pieces;
    List<TextPiece>? letters;

    public TextBlock(Markup markup, Font font)
    {
        this.markup = markup;
        this.font = font;
        pieces = words = TextPiece.Cut(markup, font, intoLetters: false);
    }

    public float FontSize { get; private set; }
    public float Width { get; private set; }
    public float Height => lines.Count * LineHeight * FontSize;
    public int LineCount => lines.Count;

    /// <summary>Breaks lines between words. A word too long for the width sticks out, unless words may be split.</summary>
    public void Break(float fontSize, float width, bool splitWords = false)
    {
        FontSize = fontSize;
        pieces = splitWords ? letters ??= TextPiece.Cut(markup, font, intoLetters: true) : words;
        lines.Clear();
        Width = 0;
        var first = 0;
        do
        {
            var end = EndOfLine(first, width);
            var last = end;
            while (last > first && pieces[last - 1].Kind is PieceKind.Space or PieceKind.LineBreak)
                last--;
            var lineWidth = 0f;
            for (var i = first; i < last; i++)
                lineWidth += WidthOf(i);
            lines.Add((first, last, lineWidth));
            Width = Math.Max(Width, lineWidth);
            first = end;
        } while (first < pieces.Count);
    }

    /// <summary>Wraps, then shrinks, until the text fits. Below the smallest size, words are split rather than cut off.</summary>
    public void Fit(float largest, float smallest, Vector2 box, bool wrap)
    {
        const float ShrinkStep = 0.95f;
        var width = wrap ? box.X : float.PositiveInfinity;
        for (var size = largest; ; size = Math.Max(smallest, size * ShrinkStep))
        {
            Break(size, width);
            // A single line may be a little taller than its box: much of a line's height is empty.
            var needed = LineCount == 1 ? size : Height;
            if (Width <= box.X + Slack && needed <= box.Y + Slack)
            {
                Balance();
                return;
            }
            if (size <= smallest)
                break;
        }
        if (wrap && Width > box.X + Slack)
            Break(FontSize, width, splitWords: true);
    }

    /// <summary>The boxes that cover a range of the plain text, one for each line it touches.</summary>
    /// <param name="align">Where short lines stand: 0 left, 0.5 centred, 1 right.</param>
    public List<SKRect> BoxesOf(int start, int length, float align)
    {
        var boxes = new List<SKRect>();
        foreach (var (piece, origin) in Place(align))
        {
            if (piece.Start >= start + length || piece.Start + piece.Length <= start)
                continue;
            var box = SKRect.Create(origin.X, origin.Y, piece.Run.Width * FontSize, LineHeight * FontSize);
            if (boxes.Count > 0 && boxes[^1].Top == box.Top)
                boxes[^1] = SKRect.Union(boxes[^1], box);
            else
                boxes.Add(box);
        }
        return boxes;
    }

    /// <summary>Draws with the paint's style. Colour tags replace its colour only if asked to, so an outline can ignore them.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, float align, bool useTagColours, int characters = int.MaxValue)
    {
        var own = paint.Color;
        using var face = new SKFont
        {
            Size = FontSize,
            Subpixel = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        using var builder = new SKTextBlobBuilder();
        foreach (var (piece, origin) in Place(align))
        {
            if (piece.Kind == PieceKind.Space || piece.Run.Glyphs.Length == 0 || piece.Start >= characters)
                continue;
            face.Typeface = piece.Run.Font.Typeface;
            var (glyphs, positions) = Visible(piece.Run, characters - piece.Start);
            builder.AddPositionedRun(glyphs, face, positions);
            using var blob = builder.Build();
            paint.Color = useTagColours ? piece.Colour ?? own : own;
            if (blob is not null)
                canvas.DrawText(blob, origin.X, origin.Y + Baseline * FontSize, paint);
        }
        paint.Color = own;
    }

    // The glyphs of the first characters only, wherever they stand: in Arabic the first letters are on the right, and in
    // Thai or Hindi one letter may be several glyphs.
    (ushort[] Glyphs, SKPoint[] Positions) Visible(ShapedRun run, int characters)
    {
        var glyphs = new List<ushort>(run.Glyphs.Length);
        var positions = new List<SKPoint>(run.Glyphs.Length);
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            if (run.Clusters[i] >= characters)
                continue;
            glyphs.Add(run.Glyphs[i]);
            positions.Add(new SKPoint(run.Positions[i].X * FontSize, run.Positions[i].Y * FontSize));
        }
        return ([.. glyphs], [.. positions]);
    }

    // The narrowest width that needs no more lines, so that the last line is not left with one word.
    void Balance()
    {
        const int Halvings = 5;
        var (count, enough, tooNarrow) = (LineCount, Width, Width / 2);
        if (count < 2)
            return;
        for (var i = 0; i < Halvings; i++)
        {
            var tried = (enough + tooNarrow) / 2;
            Break(FontSize, tried);
            (enough, tooNarrow) = LineCount > count ? (enough, tried) : (tried, tooNarrow);
        }
        Break(FontSize, enough);
    }

    float WidthOf(int piece) => pieces[piece].Run.Width * FontSize;

    int EndOfLine(int first, float width)
    {
        var used = 0f;
        var lastChance = first;
        for (var i = first; i < pieces.Count; i++)
        {
            if (pieces[i].Kind == PieceKind.LineBreak)
                return i + 1;
            used += WidthOf(i);
            if (pieces[i].Kind == PieceKind.Space)
                continue;
            if (pieces[i].MayStartLine)
                lastChance = i;
            if (used > width + Slack && lastChance > first)
                return lastChance;
        }
        return pieces.Count;
    }

    IEnumerable<(TextPiece Piece, SKPoint Origin)> Place(float align)
    {
        for (var row = 0; row < lines.Count; row++)
        {
            var (first, end, width) = lines[row];
            var x = (Width - width) * align;
            foreach (var piece in InReadingOrder(first, end))
            {
                yield return (piece, new SKPoint(x, row * LineHeight * FontSize));
                x += piece.Run.Width * FontSize;
            }
        }
    }

    // The pieces of a line in the order they show, by the levels of the bidirectional algorithm: from the highest level
    // down to the lowest odd one, each stretch at that level or above is turned round.
    List<TextPiece> InReadingOrder(int first, int end)
    {
        var line = pieces.GetRange(first, end - first);
        var (highest, lowestOdd) = (0, int.MaxValue);
        foreach (var piece in line)
        {
            highest = Math.Max(highest, piece.Level);
            if (piece.Level % 2 == 1)
                lowestOdd = Math.Min(lowestOdd, piece.Level);
        }
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < line.Count; i++)
            {
                if (line[i].Level < level)
                    continue;
                var last = i;
                while (last + 1 < line.Count && line[last + 1].Level >= level)
                    last++;
                line.Reverse(i, last - i + 1);
                i = last;
            }
        }
        return line;
    }
}
