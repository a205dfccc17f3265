namespace Garage.Engine.Scenes;

/// <summary>A recipe for a node tree, from which any number of live copies are made.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>The name that every copy gets: the last step of the template's path, or else the builder's own choice.</summary>
    public string? Name { get; init; }

    /// <summary>A template that clones an existing node, live or detached.</summary>
    public static Template Of(Node original) => new(() => Cloner.Copy(original)) { Name = original.Name };

    public static implicit operator Template(Node original) => Of(original);

    /// <summary>A fresh, detached copy, whose components are still asleep.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name ?? node.Name;
        return node;
    }

    public Node Instantiate(Node? parent = null) => Build().Spawn(parent);

    /// <summary>A live copy at a world pose, which its components already see when they are created.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var node = Build();
        node.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        node.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return node.Spawn(parent);
    }

    /// <summary>A live copy, by the component on its root.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
