/*
 * Builds one enciphered text file per language folder and reports what the translations lack. Run
 * asks Encipher for the finished texts, writes them under the packed folder, then prints the
 * audit's findings. Encipher lays each folder's entries over the English ones, and Merge, which
 * the audit calls too, gathers a folder's JSON files and rejects repeated keys. Bad sources
 * surface as InvalidDataException, which Run turns into exit code 1.
 */
using System.Text.Json;
using Garage.Platform.Languages;

namespace Garage.Tools;

/// <summary>Merges each language's readable sources, one file to a feature, into its enciphered packed file.</summary>
public sealed class LanguagesCommand : ICommand
{
    const string English = "en";

    public static string Sources => Path.Combine(Repository.Root, "src", "Garage.Content", "Languages");

    public string Name => "languages";

    public string Usage => "enciphers src/Garage.Content/Languages into the packed language files";

    /// <summary>The text of every packed file by its path. A text that a translation lacks stays English.</summary>
    /// <exception cref="InvalidDataException">A source is not a flat JSON object, or a key appears twice.</exception>
    public static Dictionary<string, string> Encipher(string sources)
    {
        var english = Merge(Path.Combine(sources, English));
        var files = new Dictionary<string, string>();
        foreach (var folder in Directory.GetDirectories(sources))
        {
            // A new copy for each folder, so one language's texts cannot leak into the next. Keys
            // that only the translation has are packed too.
            var texts = new SortedDictionary<string, string>(english, StringComparer.Ordinal);
            foreach (var (key, text) in Merge(folder))
                texts[key] = text;

            var code = Path.GetFileName(folder).ToUpperInvariant();
            var json = SaveHelper.SerializeObject(new LanguageData { type = code, data = new(texts) });
            files[Localization.PathOf(code)] = SaveHelper.RijndaelEncrypt(json, SaveHelper.M_KEY);
        }
        return files;
    }

    public int Run(string[] arguments)
    {
        try
        {
            // Encipher finishes every language before the first write, so a bad source leaves the
            // packed files untouched.
            foreach (var (path, text) in Encipher(Sources))
            {
                var file = new FileInfo(Path.Combine(Repository.Packed, path));
                file.Directory!.Create();
                File.WriteAllText(file.FullName, text);
            }
            // These problems are only printed: the files are already written and the exit code
            // stays 0.
            foreach (var problem in LanguageAudit.Problems(Sources))
                Console.Error.WriteLine(problem);
            return 0;
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    internal static Dictionary<string, string> Merge(string folder)
    {
        var entries = Directory.GetFiles(folder, "*.json").Order().SelectMany(Read).ToList();
        // A key repeated within one file counts as well, since the parser lists both: that file is
        // then named twice.
        var repeats = entries
            .GroupBy(entry => entry.Key, entry => Path.GetFileName(entry.File))
            .Where(files => files.Count() > 1)
            .Select(files => $"The key \"{files.Key}\" is in {string.Join(" and ", files)}.")
            .ToList();
        return repeats.Count == 0
            ? entries.ToDictionary(entry => entry.Key, entry => entry.Text)
            : throw new InvalidDataException(string.Join('\n', repeats));
    }

    static List<(string Key, string Text, string File)> Read(string file)
    {
        try
        {
            using var source = JsonDocument.Parse(File.ReadAllText(file));
            // The list is filled before the document is disposed. A JSON null becomes an empty
            // text, while a number, a nested object or a root array throws
            // InvalidOperationException.
            return
            [
                .. source
                    .RootElement.EnumerateObject()
                    .Select(entry => (entry.Name, entry.Value.GetString() ?? "", file)),
            ];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file}: {error.Message}");
        }
    }
}
