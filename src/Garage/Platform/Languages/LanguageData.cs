/*
 * Holds texts as a dictionary in memory and as two parallel lists in JSON. The serializer's
 * callbacks convert between the two, so code should change the dictionary: the lists are
 * overwritten on every save.
 */
using System.Text.Json.Serialization;

namespace Garage.Platform.Languages;

/// <summary>The content of a language file: its keys and texts, as two lists in step.</summary>
public sealed class LanguageData : IJsonOnSerializing, IJsonOnDeserialized
{
    public string type { get; set; } = "";

    public List<string> dataKeys { get; set; } = [];

    public List<string> dataValues { get; set; } = [];

    [JsonIgnore]
    public Dictionary<string, string> data { get; set; } = [];

    public override string ToString() =>
        $"Type:{type}" + string.Concat(data.Select(pair => $"\nKey:[{pair.Key}] ==> Value:[{pair.Value}]"));

    void IJsonOnSerializing.OnSerializing() => (dataKeys, dataValues) = ([.. data.Keys], [.. data.Values]);

    /// <summary>
    /// Pairs by position and drops the tail of the longer list. A repeated key throws an
    /// ArgumentException.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => data = dataKeys.Zip(dataValues).ToDictionary();
}
