namespace Garage.Engine.Assets;

/// <summary>Everything a game can load, by type and path. Assets are made on first use and then shared.</summary>
public sealed class Catalog
{
    readonly Dictionary<(Type, string), Func<object>> makers = [];
    readonly List<(Type Type, Func<string, object?> Load)> sources = [];
    readonly Dictionary<(Type, string), object> made = [];
    readonly HashSet<(Type Type, string Path)> missed = [];

    /// <summary>The scene that a world starts in.</summary>
    public string? FirstScene { get; set; }

    /// <summary>What was asked for and not found, for the content test.</summary>
    public IReadOnlyCollection<(Type Type, string Path)> Missed => missed;

    /// <summary>Registers an asset, in place of any earlier one of that type and path.</summary>
    public void Add<T>(string path, Func<T> make)
        where T : class
    {
        makers[(typeof(T), ResourcePath.Checked(path))] = make;
        made.Remove((typeof(T), path));
    }

    public void AddTemplate(string path, Func<Node> build) =>
        Add(path, () => new Template(build) { Name = path[(path.LastIndexOf('/') + 1)..] });

    public void AddScene(string name, Func<IEnumerable<Node>> buildRoots) =>
        Add(name, () => new SceneDefinition(buildRoots));

    /// <summary>Registers a loader for the paths that no single entry answers, such as a folder of packed files.</summary>
    public void AddSource<T>(Func<string, T?> load)
        where T : class => sources.Add((typeof(T), load));

    /// <summary>The paths of the single entries of a type, in the order they were added.</summary>
    public IEnumerable<string> PathsOf<T>() =>
        makers.Keys.Where(key => key.Item1 == typeof(T)).Select(key => key.Item2);

    /// <summary>Lets go of an asset; the next load makes it anew.</summary>
    public void Release(object asset)
    {
        foreach (var (key, known) in made)
            if (known == asset)
                made.Remove(key);
    }

    internal T? Load<T>(string path, bool mayBeAbsent)
        where T : class
    {
        var key = (typeof(T), path);
        if (made.TryGetValue(key, out var known))
            return (T)known;

        if (ResourcePath.IsSafe(path) && Make(key) is T asset)
        {
            made[key] = asset;
            return asset;
        }

        if (!mayBeAbsent)
            missed.Add(key);
        return null;
    }

    object? Make((Type Type, string Path) key)
    {
        if (makers.TryGetValue(key, out var make))
            return make();
        foreach (var (type, load) in sources)
            if (type == key.Type && load(key.Path) is { } asset)
                return asset;
        return null;
    }
}
