using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Garage.Engine.Text;
using Garage.Platform.Languages;

namespace Garage.Tools;

/// <summary>What is wrong with the translations: keys that English has and they lack, or the reverse, placeholders
/// and colour tags that are not those of the English text, and letters that no font on this system can write.</summary>
public static partial class LanguageAudit
{
    const string English = "en";

    [GeneratedRegex(@"\{\d+(?:[,:][^{}]*)?\}|</?color[^>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Marker();

    /// <summary>Every problem of every language folder, one line each, so that one run shows them all.</summary>
    public static List<string> Problems(string sources)
    {
        var english = LanguagesCommand.Merge(Path.Combine(sources, English));
        var problems = new List<string>();
        foreach (var folder in Directory.GetDirectories(sources).Order(StringComparer.Ordinal))
        {
            var language = Path.GetFileName(folder);
            if (language == English)
                continue;
            var texts = LanguagesCommand.Merge(folder);
            problems.AddRange(
                english.Keys.Where(key => !texts.ContainsKey(key)).Order().Select(key => $"{language}: lacks {key}")
            );
            problems.AddRange(
                texts
                    .Keys.Where(key => !english.ContainsKey(key))
                    .Order()
                    .Select(key => $"{language}: has the stray {key}")
            );
            foreach (var (key, text) in texts.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (english.TryGetValue(key, out var original) && Markers(original) != Markers(text))
                    problems.Add($"{language}: {key} has {Markers(text)} where English has {Markers(original)}");
            }
            problems.AddRange(Unwritable(language, texts.Values));
        }
        return problems;
    }

    static string Markers(string text) =>
        string.Join(' ', Marker().Matches(text).Select(found => found.Value).Order(StringComparer.Ordinal));

    // A letter that neither face of the game nor any system font has would be drawn as a box.
    static IEnumerable<string> Unwritable(string language, IEnumerable<string> texts)
    {
        var tag = Localization.TagOf(language.ToUpperInvariant());
        var letters = texts
            .SelectMany(text => text.EnumerateRunes())
            .Where(IsDrawn)
            .Distinct()
            .Where(rune => !Fonts.Body.CanWrite(rune.Value, tag) || !Fonts.Heavy.CanWrite(rune.Value, tag))
            .Select(rune => $"{rune} (U+{rune.Value:X4})")
            .ToList();
        return letters.Count == 0 ? [] : [$"{language}: no font writes {string.Join(", ", letters)}"];
    }

    static bool IsDrawn(Rune rune) =>
        !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
        && rune.Value != Markup.PictureGap;
}
