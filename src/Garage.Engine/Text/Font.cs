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

    // Written without spaces between words, so that their lines break by a dictionary.
    static readonly string[] DictionaryLanguages = ["ja", "km", "lo", "my", "th", "zh"];
    static string language = "";
    static bool rightToLeft;
    static int languageChanges;

    readonly Lazy<SKTypeface> typeface;
    readonly Dictionary<int, Font> writers = [];
    readonly Dictionary<(string Text, bool RightToLeft), ShapedRun> runs = [];
    SKShaper? shaper;
    SKFont? shapingFont;
    int writersChosenFor;

    internal Font(Func<SKTypeface> load) => typeface = new Lazy<SKTypeface>(load);

    public SKTypeface Typeface => typeface.Value;

    /// <summary>
    /// The player's language as a BCP 47 tag ("ja", "zh-Hant"). It decides which forms of a Han character are borrowed,
    /// since Japanese and the two Chinese write many of them differently.
    /// </summary>
    public static string Language
    {
        get => language;
        set
        {
            if (value == language)
                return;
            language = value;
            languageChanges++;
            var primary = value.Split('-')[0].ToLowerInvariant();
            rightToLeft = primary is "ar" or "fa" or "he" or "ur";
            if (DictionaryLanguages.Contains(primary))
                LineBreaks.Prepare();
        }
    }

    /// <summary>Whether the player's language is written from right to left, which mirrors where text stands.</summary>
    public static bool LanguageIsRightToLeft => rightToLeft;

    /// <summary>Whether this font, or one that it would borrow from in the language, has a glyph for the character.</summary>
    public bool CanWrite(int character, string inLanguage) =>
        Has(character) || FindFallback(character, inLanguage, []).Has(character);

    SKFont ShapingFont => shapingFont ??= new SKFont(Typeface, ShapingSize);

    // A family the system lacks gives a font that writes nothing, rather than the system's default face.
    static Font OfSystem(string family, int weight) =>
        SystemFonts.GetOrAdd(
            (family, weight),
            _ => new Font(() =>
                SKFontManager.Default.MatchFamily(
                    family,
                    new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
                ) ?? SKTypeface.Empty
            )
        );

    /// <summary>This font if it has the character, else a system font that does.</summary>
    // The game asks from its main thread only; the locks are for tests and tools that lay text out side by side.
    public Font WriterOf(int character)
    {
        lock (writers)
        {
            if (writersChosenFor != languageChanges)
            {
                writers.Clear();
                writersChosenFor = languageChanges;
            }
            if (!writers.TryGetValue(character, out var writer))
                writers[character] = writer = Has(character) ? this : FindFallback(character, language, writers.Values);
            return writer;
        }
    }

    internal ShapedRun Shape(string text, bool rightToLeft)
    {
        lock (runs)
            return ShapeAnew(text, rightToLeft);
    }

    ShapedRun ShapeAnew(string text, bool rightToLeft)
    {
        var key = (text, rightToLeft);
        if (runs.TryGetValue(key, out var known))
            return known;
        if (runs.Count >= RememberedRuns)
            runs.Clear();

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // The direction comes from the whole sentence: a number or a bracket in Arabic is shaped with it.
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        if (language.Length > 0)
            buffer.Language = new HarfBuzzSharp.Language(language);
        var shaped = (shaper ??= new SKShaper(Typeface)).Shape(buffer, ShapingFont);
        return runs[key] = new ShapedRun(
            this,
            Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph),
            Array.ConvertAll(shaped.Points, point => new SKPoint(point.X / ShapingSize, point.Y / ShapingSize)),
            Array.ConvertAll(shaped.Clusters, cluster => (int)cluster),
            shaped.Width / ShapingSize
        );
    }

    bool Has(int character) => ShapingFont.ContainsGlyph(character);

    // The script's own families come first, so that Arabic is not written in a Latin font that merely has its letters;
    // then a fallback already in use, so that one sentence keeps to one face; then whatever the system finds.
    Font FindFallback(int character, string inLanguage, IEnumerable<Font> used)
    {
        var style = new SKFontStyle(Typeface.FontWeight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in ScriptFamilies.For(character, inLanguage))
        {
            var font = OfSystem(family, style.Weight);
            if (font.Has(character))
                return font;
        }

        foreach (var font in used)
        {
            if (font != this && font.Has(character))
                return font;
        }

        string[]? hint = inLanguage.Length > 0 ? [inLanguage] : null;
        var match = SKFontManager.Default.MatchCharacter("sans-serif", style, hint, character);
        return match is null ? this : SystemFonts.GetOrAdd((match.FamilyName, match.FontWeight), new Font(() => match));
    }
}

/// <summary>Glyphs of one font and where they stand, at a font size of 1, in the order they show.</summary>
/// <param name="Clusters">For each glyph, the first character of the run that it writes.</param>
sealed record ShapedRun(Font Font, ushort[] Glyphs, SKPoint[] Positions, int[] Clusters, float Width);
