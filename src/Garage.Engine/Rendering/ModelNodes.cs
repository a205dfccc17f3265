namespace Garage.Engine.Rendering;

/// <summary>Short ways to put meshes on nodes.</summary>
public static class ModelNodes
{
    public static Node With(this Node node, Mesh mesh) => node.With(new MeshRenderer { Mesh = mesh });

    /// <summary>Adds a child that shows a mesh, and returns the child.</summary>
    public static Node AddModel(
        this Node parent,
        string name,
        Mesh mesh,
        Vector3 position = default,
        float heading = 0
    ) => parent.Add(new Node(name).At(position).Turned(heading).With(mesh));

    /// <summary>Sets <see cref="MeshRenderer.IsStatic"/> on everything that is now under the node.</summary>
    public static Node Static(this Node node)
    {
        if (node.Get<MeshRenderer>() is { } renderer)
            renderer.IsStatic = true;
        foreach (var child in node.Children)
            child.Static();
        return node;
    }
}
