using System.Text.Json;
using System.Text.Json.Serialization;
using Garage.Core.Helpers;
using Garage.Engine.Storage;

namespace Garage.Game.Scenery;

/// <summary>Where the models of one table's items stand: under the manager, or, after an "@", anywhere in the scene.</summary>
public sealed record ItemModelOnOffConfig(string category, string path, IReadOnlyList<OnOffData> data)
{
    static readonly JsonSerializerOptions Format = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        Converters = { new LenientLevel() },
    };

    public static List<ItemModelOnOffConfig> Parse(string json) =>
        JsonSerializer.Deserialize<List<ItemModelOnOffConfig>>(json, Format) ?? [];

    sealed class LenientLevel : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? reader.GetString()!.ToInt(0) : (int)reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }
}

/// <summary>One item's models, "prefix/prefix_0" onwards, and the level from which each shows.</summary>
public sealed record OnOffData(string recordName, string namePrefix, IReadOnlyList<int> levels);

/// <summary>The kinds of <see cref="SceneItemManager.SceneObject"/>.</summary>
public enum ESceneObjectType
{
    SuperPark = 0,
}
