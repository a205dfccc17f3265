namespace Garage.Engine.Scenes;

/// <summary>Loads and unloads scenes, and searches all that are loaded.</summary>
public static class Stage
{
    const int RootsPerFrame = 3;
    const float ProgressWhenBuilt = 0.9f;
    const float ProgressPerFrame = 0.25f;

    /// <summary>Where new roots go.</summary>
    public static Scene ActiveScene
    {
        get => Set.Active;
        set => Set.Active = value;
    }

    public static ListView<Scene> Scenes => new(Set.Loaded);

    /// <summary>Raised when a scene's components are created, before they are started.</summary>
    public static Signal<Scene> SceneLoaded => Set.SceneLoaded;

    /// <summary>Raised with a scene's name as its load begins, before any of it is built.</summary>
    public static Signal<string> SceneLoading => Set.SceneLoading;

    /// <summary>The roots of the loaded scenes, then the kept ones.</summary>
    public static IEnumerable<Node> Roots => Set.Loaded.Append(Set.Kept).SelectMany(scene => scene.Roots);

    static SceneSet Set => World.Current.Scenes;

    public static Scene? GetScene(string name) => Set.Loaded.Find(scene => scene.Name == name);

    /// <summary>Makes a node a root that survives scene loads.</summary>
    public static void Keep(Node node) => Set.Kept.Add(node);

    /// <summary>Loads a scene inside this call.</summary>
    public static Scene Load(string name, bool additive = false)
    {
        Log.Guard(() => SceneLoading.Raise(name));
        return Set.Open(name, [.. Definition(name).BuildRoots()], additive);
    }

    /// <summary>Builds a scene over several frames, then wakes it in one. An additive load leaves the active scene as it is.</summary>
    public static LoadOperation<Scene> LoadAsync(string name, bool additive = false) =>
        LoadOperation<Scene>.Run(operation => Build(operation, name, additive));

    public static LoadOperation<Scene> UnloadAsync(string name) =>
        LoadOperation<Scene>.NextFrame(() =>
        {
            var scene = GetScene(name);
            if (scene is not null)
                Set.Close(scene);
            return scene;
        });

    /// <summary>The first component of a type on an active node, or on any node.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Set.Loaded)
            if (FindIn<T>(scene, includeInactive) is { } found)
                return found;
        return FindIn<T>(Set.Kept, includeInactive);
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
    {
        List<T> found = [];
        foreach (var root in Roots)
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(includeInactive, found);
        return found;
    }

    /// <summary>The first node with that name or slash path, beginning at any depth; with a leading slash, at a root.</summary>
    public static Node? Find(string path, bool includeInactive = false)
    {
        foreach (var scene in Set.Loaded)
            if (FindIn(scene.Roots, path, includeInactive) is { } found)
                return found;
        return FindIn(Set.Kept.Roots, path, includeInactive);
    }

    static T? FindIn<T>(Scene scene, bool includeInactive)
        where T : class
    {
        foreach (var root in scene.Roots)
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    static Node? FindIn(ListView<Node> nodes, string path, bool includeInactive)
    {
        if (path.StartsWith('/'))
            return NodeQueries.FindAmong(nodes, path.AsSpan(1), includeInactive);
        if (NodeQueries.FindAmong(nodes, path, includeInactive) is { } here)
            return here;
        foreach (var node in nodes)
            if ((includeInactive || node.ActiveSelf) && FindIn(node.Children, path, includeInactive) is { } below)
                return below;
        return null;
    }

    static SceneDefinition Definition(string name) =>
        Resources.Load<SceneDefinition>(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\".");

    static IEnumerator<Wait> Build(LoadOperation<Scene> operation, string name, bool additive)
    {
        if (Resources.Load<SceneDefinition>(name) is not { } definition)
            yield break;

        Log.Guard(() => SceneLoading.Raise(name));
        List<Node> roots = [];
        foreach (var root in definition.BuildRoots())
        {
            roots.Add(root);
            if (roots.Count % RootsPerFrame != 0)
                continue;
            operation.Progress += (ProgressWhenBuilt - operation.Progress) * ProgressPerFrame;
            yield return Wait.Frame;
        }

        operation.Result = Set.Open(name, roots, additive);
    }
}
