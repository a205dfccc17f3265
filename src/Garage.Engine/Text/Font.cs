using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Garage.Engine.Text;

/// <summary>A typeface that shapes runs of text, and borrows from the system's fonts what it cannot write itself.</summary>
public sealed class Font
{
    const int RememberedRuns = 4096;

    // The shaper rounds to whole units of a 512-unit em, so shaping at that size loses nothing.
    const float ShapingSize = 512;

    static readonly ConcurrentDictionary<(string Family, int Weight), Font> SystemFonts = new();

    readonly Lazy<SKTypeface> typeface;
    readonly Dictionary<int, Font> writers = [];
    readonly Dictionary<string, ShapedRun> runs = [];
    SKShaper? shaper;
    SKFont? shapingFont;

    internal Font(Func<SKTypeface> load) => typeface = new Lazy<SKTypeface>(load);

    public SKTypeface Typeface => typeface.Value;

    SKFont ShapingFont => shapingFont ??= new SKFont(Typeface, ShapingSize);

    static Font OfSystem(string family, int weight) =>
        SystemFonts.GetOrAdd(
            (family, weight),
            new Font(() =>
                SKTypeface.FromFamilyName(family, weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
            )
        );

    /// <summary>This font if it has the character, else a system font that does.</summary>
    internal Font WriterOf(int character)
    {
        if (!writers.TryGetValue(character, out var writer))
            writers[character] = writer = Has(character) ? this : FindFallback(character);
        return writer;
    }

    internal ShapedRun Shape(string text)
    {
        if (runs.TryGetValue(text, out var known))
            return known;
        if (runs.Count >= RememberedRuns)
            runs.Clear();

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        if (char.IsDigit(text[0]))
            buffer.Direction = Direction.LeftToRight;
        var shaped = (shaper ??= new SKShaper(Typeface)).Shape(buffer, ShapingFont);
        return runs[text] = new ShapedRun(
            this,
            Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph),
            Array.ConvertAll(shaped.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize)),
            shaped.Width / ShapingSize
        );
    }

    bool Has(int character) => ShapingFont.ContainsGlyph(character);

    // A fallback already in use is asked first, so that one sentence keeps to one face.
    Font FindFallback(int character)
    {
        foreach (var used in writers.Values)
        {
            if (used != this && used.Has(character))
                return used;
        }

        var match = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, character);
        return match is null ? this : SystemFonts.GetOrAdd((match.FamilyName, match.FontWeight), new Font(() => match));
    }
}

/// <summary>Glyphs of one font and where they stand, at a font size of 1.</summary>
sealed record ShapedRun(Font Font, ushort[] Glyphs, SKPoint[] Positions, float Width);
