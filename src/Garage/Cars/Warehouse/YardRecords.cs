using System.Text.Json;

namespace Garage.Cars.Warehouse;

/// <summary>What a saved workspace holds: the kind of its wreck, -1 for none, and the parts left on it.</summary>
public sealed record CarWorkSpaceData(int CarId, int CarPartNum)
{
    public static CarWorkSpaceData Empty { get; } = new(-1, 0);

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Anything but a record of this shape is an empty workspace.</summary>
    public static CarWorkSpaceData Parse(string text) => YardJson.Parse<CarWorkSpaceData>(text) ?? Empty;
}

/// <summary>What a saved storage holds: the kinds of its wrecks, in slot order.</summary>
public sealed record CarStorageData(int[] Value)
{
    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Anything but a record of this shape is an empty storage.</summary>
    public static CarStorageData Parse(string text) => YardJson.Parse<CarStorageData>(text) ?? new([]);
}

static class YardJson
{
    public static T? Parse<T>(string text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"A saved place of the dismantling yard was unreadable and starts empty: {exception.Message}");
            return null;
        }
    }
}
