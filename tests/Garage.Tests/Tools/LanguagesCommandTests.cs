/*
 * Checks how language sources are merged and enciphered into packed files, and how the audit
 * compares translations with English. Most tests write tiny sources into a temporary folder, one
 * subfolder per language, and pass it to the command or the audit; one compares the repository's
 * own sources with its packed files.
 */
using Garage.Platform.Languages;

namespace Garage.Tests.Tools;

public sealed class LanguagesCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's sources.
    /// </summary>
    readonly TempFolder sources = new();

    public void Dispose() => sources.Dispose();

    /// <summary>
    /// Works by enciphering again and comparing text, so the same sources must always give the same
    /// output.
    /// </summary>
    [Fact]
    public void The_packed_languages_are_not_stale() =>
        Assert.All(
            LanguagesCommand.Encipher(LanguagesCommand.Sources),
            file =>
                Assert.True(
                    file.Value == File.ReadAllText(Path.Combine(Repository.Packed, file.Key)),
                    $"{file.Key} is stale: run scripts/tool languages."
                )
        );

    [Fact]
    public void Features_are_merged_and_an_untranslated_text_stays_English()
    {
        sources.Write("en/a.json", """{ "Hello": "Hello" }""");
        sources.Write("en/b.json", """{ "Bye": "Bye" }""");
        sources.Write("de/a.json", """{ "Hello": "Grüß dich" }""");

        // German has no b.json, so Bye has to be filled in from English.
        var german = SaveHelper.LoadData<LanguageData>(
            LanguagesCommand.Encipher(sources)[Localization.PathOf("DE")],
            false
        )!;

        Assert.Equal(new() { ["Bye"] = "Bye", ["Hello"] = "Grüß dich" }, german.data);
    }

    [Fact]
    public void A_repeated_key_is_an_error_that_names_both_files()
    {
        sources.Write("en/a.json", """{ "Hello": "Hello" }""");
        sources.Write("en/b.json", """{ "Hello": "Hi" }""");

        Assert.Contains(
            "a.json and b.json",
            Assert.Throws<InvalidDataException>(() => LanguagesCommand.Encipher(sources)).Message
        );
    }

    [Fact]
    public void The_audit_reports_every_lost_stray_or_broken_text_of_every_language_at_once()
    {
        sources.Write("en/a.json", """{ "Hello": "Hello {0}", "Bye": "<color=blue>Bye</color> {1}" }""");
        sources.Write("de/a.json", """{ "Hello": "Hallo {1}", "Bye": "Tschüss {1}", "Hmm": "Hm" }""");
        sources.Write("ja/a.json", """{ "Hello": "こんにちは{0}͸" }""");

        // The order counts as well as the wording. Tags and placeholders are compared as a sorted
        // list, so a translation may move them but not change them: {1} for {0} is reported. The
        // Japanese Hello keeps its {0} and fails only on one character.
        Assert.Equal(
            [
                "de: has the stray Hmm",
                "de: Bye has {1} where English has </color> <color=blue> {1}",
                "de: Hello has {1} where English has {0}",
                "ja: lacks Bye",
                "ja: no font writes ͸ (U+0378)",
            ],
            LanguageAudit.Problems(sources)
        );
    }
}
