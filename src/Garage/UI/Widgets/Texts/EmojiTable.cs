using System.Globalization;

namespace Garage.UI.Widgets.Texts;

/// <summary>A square of the emoji atlas: its lower left corner and its side, as shares of the atlas.</summary>
public readonly record struct EmojiInfo(float x, float y, float size);

/// <summary>Which codes, such as "[coin]", stand for which square of the atlas.</summary>
public static class EmojiTable
{
    /// <summary>The path of the atlas, and of the packed table with ".txt" after it.</summary>
    public const string Resource = "emoji";

    const int CodeField = 1;
    const int FirstNumberField = 3;

    public static IReadOnlyDictionary<string, EmojiInfo> EmojiIndex =>
        field ??= Parse(PackedFiles.ReadText(Resource + ".txt") ?? "");

    /// <summary>Reads lines of tab-separated fields below a header. A code that comes twice ends the reading.</summary>
    public static Dictionary<string, EmojiInfo> Parse(string table)
    {
        Dictionary<string, EmojiInfo> index = [];
        foreach (
            var fields in table
                .Split('\n')
                .Skip(1)
                .Where(line => line.Trim().Length > 0)
                .Select(line => line.Split('\t'))
        )
        {
            if (index.TryAdd(fields[CodeField], new(Number(0), Number(1), Number(2))))
                continue;
            Log.Error($"The emoji {fields[CodeField]} is listed twice.");
            break;

            float Number(int place) => float.Parse(fields[FirstNumberField + place], CultureInfo.InvariantCulture);
        }
        return index;
    }
}
