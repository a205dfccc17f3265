using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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
        var task = recipe.Make();
        task.Children = Array.ConvertAll(recipe.Children, Create);
        return task;
    }

    /// <summary>
    /// One task of the data. A spot's trees are made afresh for every job, so the first one made reads the data into a
    /// model, and the others take its parameters from there, where none of them can change: numbers, names, templates
    /// and records of such. A recipe with any other parameter is read every time.
    /// </summary>
    sealed class Recipe(Type type, byte[] parameters, Recipe[] children)
    {
        public Recipe[] Children => children;

        BehaviourTask? model;
        JsonTypeInfo? info;
        JsonPropertyInfo[] named = [];

        // Its templates come from the catalog of the world it was read in.
        Catalog? madeIn;

        public BehaviourTask Make()
        {
            if (model is null || madeIn != Resources.Catalog)
                return Read();
            var task = (BehaviourTask)info!.CreateObject!();
            foreach (var parameter in named)
                parameter.Set!(task, parameter.Get!(model));
            return task;
        }

        BehaviourTask Read()
        {
            var task = (BehaviourTask)JsonSerializer.Deserialize(parameters, type, Options)!;
            info ??= Options.GetTypeInfo(type);
            if (info.CreateObject is not null && Named(info, parameters) is { } shared)
                (model, named, madeIn) = (
                    (BehaviourTask)JsonSerializer.Deserialize(parameters, type, Options)!,
                    shared,
                    Resources.Catalog
                );
            return task;
        }

        // The members that the data names, or none if any of them holds what a task could change in another's hands.
        static JsonPropertyInfo[]? Named(JsonTypeInfo info, byte[] parameters)
        {
            var named = new List<JsonPropertyInfo>();
            var reader = new Utf8JsonReader(parameters);
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
                    continue;
                var name = reader.GetString();
                if (info.Properties.FirstOrDefault(member => member.Name == name) is not { } member)
                    return null;
                if (member.Get is null || member.Set is null || !Unchanging(member.PropertyType, 0))
                    return null;
                if (!named.Contains(member))
                    named.Add(member);
                reader.Skip();
            }
            return [.. named];
        }

        const int DeepestRecord = 4;

        static bool Unchanging(Type type, int depth) =>
            type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || type == typeof(Vector3)
            || type == typeof(Template)
            || depth < DeepestRecord
                && type is { IsSealed: true, IsClass: true }
                && type.BaseType == typeof(object)
                && HoldsOnlyUnchanging(type, depth + 1);

        // A record of such, say, whose members are set once.
        static bool HoldsOnlyUnchanging(Type type, int depth)
        {
            const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var field in type.GetFields(Members))
                if (!field.IsInitOnly || !Unchanging(field.FieldType, depth))
                    return false;
            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
                if (property.SetMethod is { IsPublic: true } set && !IsInit(set))
                    return false;
            return true;
        }

        static bool IsInit(MethodInfo set) =>
            set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));
    }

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
