namespace Garage.Engine.Scenes;

/// <summary>A loaded scene: an ordered list of root nodes that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node one of this scene's roots, taking it from wherever it was.</summary>
    public Node Add(Node root)
    {
        root.SetParent(null);
        root.Attach(null, this);
        root.Settle();
        return root;
    }
}

/// <summary>Builds a scene's roots. Their components are created in this order, depth first, before any is started.</summary>
public sealed record SceneDefinition(Func<IEnumerable<Node>> BuildRoots);
