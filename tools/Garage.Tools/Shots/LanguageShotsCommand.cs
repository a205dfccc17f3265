namespace Garage.Tools.Shots;

/// <summary>Pictures the main screens in every language that has a folder of texts, each language in a folder of its own.</summary>
public sealed class LanguageShotsCommand : ICommand
{
    public string Name => "languageshots";

    public string Usage =>
        "DIR [codes such as ar,th]: the HUD, the upgrade window, the tutorial and five panels in each language";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var rest] || rest.Length > 1)
            return this.Refuse();
        var codes = rest is [var list]
            ? list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : [.. Directory.GetDirectories(LanguagesCommand.Sources).Select(Path.GetFileName).Order()!];

        using var display = VirtualDisplay.StartIfNeeded();
        var failed = codes
            .Where(code =>
                Self.RunWith(
                    new Dictionary<string, string> { ["GARAGE_LANGUAGE"] = Tag(code!) },
                    display,
                    "shots",
                    Path.Combine(folder, code!),
                    "Language"
                ) != 0
            )
            .ToList();
        if (failed.Count > 0)
            Console.Error.WriteLine($"Failed: {string.Join(", ", failed)}");
        return failed.Count == 0 ? 0 : 1;
    }

    // The folders are named by the game's codes; the system names the two Chinese by their scripts.
    static string Tag(string code) =>
        code switch
        {
            "cn" => "zh-Hans",
            "ct" => "zh-Hant",
            _ => code,
        };
}
