using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Garage.Engine.Storage;

namespace Garage.Engine.Behaviours;

/// <summary>
/// A tree as data: <c>{ "task": "Sequence", "children": [ { "task": "Wait", "waitTime": 2 } ] }</c>. Every other member
/// sets a parameter of the task; enums are names, vectors are arrays of three, and templates are resource paths.
/// </summary>
public sealed class BehaviourTree
{
    static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = JsonFormat.OwnResolver(),
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new VectorConverter(), new TemplateConverter() },
    };

    readonly Recipe root;

    /// <exception cref="InvalidDataException">The data names a task that the registry lacks.</exception>
    public BehaviourTree(string name, string json, TaskRegistry tasks)
    {
        Name = name;
        root = Read(
            JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.AsObject(),
            tasks
        );
    }

    public string Name { get; }

    /// <summary>Every tree in a packed folder, each named like its file.</summary>
    public static List<BehaviourTree> LoadAll(string folder, TaskRegistry tasks) =>
        [
            .. PackedFiles
                .List(folder)
                .Select(path => new BehaviourTree(
                    Path.GetFileNameWithoutExtension(path),
                    PackedFiles.ReadText(path)!,
                    tasks
                )),
        ];

    /// <summary>A fresh set of tasks. An unknown parameter or template fails here.</summary>
    public BehaviourTask CreateTasks() => Create(root);

    static Recipe Read(JsonObject data, TaskRegistry tasks)
    {
        var type = tasks.TypeOf((string?)data["task"] ?? "");
        Recipe[] children = [.. data["children"]?.AsArray().Select(child => Read(child!.AsObject(), tasks)) ?? []];
        data.Remove("task");
        data.Remove("children");
        return new(type, JsonSerializer.SerializeToUtf8Bytes(data), children);
    }

    static BehaviourTask Create(Recipe recipe)
    {
        var task = (BehaviourTask)JsonSerializer.Deserialize(recipe.Parameters, recipe.Type, Options)!;
        task.Children = Array.ConvertAll(recipe.Children, Create);
        return task;
    }

    sealed record Recipe(Type Type, byte[] Parameters, Recipe[] Children);

    sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<float[]>(ref reader, options));

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z });
    }

    sealed class TemplateConverter : JsonConverter<Template>
    {
        public override Template Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Resources.Require<Template>(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Template value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
