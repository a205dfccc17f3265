using Garage.Platform.Languages;

namespace Garage.Tests.Tools;

public sealed class LanguagesCommandTests : IDisposable
{
    readonly string sources = Directory.CreateTempSubdirectory("languages-").FullName;

    public void Dispose() => Directory.Delete(sources, recursive: true);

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
        Write("en/a.json", """{ "Hello": "Hello" }""");
        Write("en/b.json", """{ "Bye": "Bye" }""");
        Write("de/a.json", """{ "Hello": "Grüß dich" }""");

        var german = SaveHelper.LoadData<LanguageData>(
            LanguagesCommand.Encipher(sources)[Localization.PathOf("DE")],
            false
        )!;

        Assert.Equal(new() { ["Bye"] = "Bye", ["Hello"] = "Grüß dich" }, german.data);
    }

    [Fact]
    public void A_repeated_key_is_an_error_that_names_both_files()
    {
        Write("en/a.json", """{ "Hello": "Hello" }""");
        Write("en/b.json", """{ "Hello": "Hi" }""");

        Assert.Contains(
            "a.json and b.json",
            Assert.Throws<InvalidDataException>(() => LanguagesCommand.Encipher(sources)).Message
        );
    }

    void Write(string path, string json)
    {
        Directory.CreateDirectory(Path.Combine(sources, Path.GetDirectoryName(path)!));
        File.WriteAllText(Path.Combine(sources, path), json);
    }
}
