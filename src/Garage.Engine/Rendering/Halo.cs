using System.Runtime.CompilerServices;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>A rim of light round a mesh: the mesh again, a little larger and inside out, so that only its edge shows.</summary>
/// <param name="Width">As a share of the mesh's size.</param>
public readonly record struct Halo(Color Color, float Width)
{
    static readonly ConditionalWeakTable<Mesh, Mesh> Hulls = [];

    /// <summary>How much of <see cref="Width"/> each of the mesh's axes grows by.</summary>
    public Vector3 Stretch { get; init; } = Vector3.One;

    /// <summary>Follows the surface instead of scaling about the middle, which suits shapes with hollows.</summary>
    public bool AlongNormals { get; init; }

    /// <summary>Also shows, as a filled shape, where something stands in front.</summary>
    public bool ShowsThrough { get; init; }

    internal void Submit(DrawList list, Mesh mesh, Node node, in Appearance own)
    {
        var extent = mesh.Extent.Transformed(node.WorldMatrix);
        if (!list.Sees(extent))
            return;

        var hull = Hulls.GetValue(mesh, InsideOut);
        var growth = AlongNormals ? Vector3.Zero : Stretch * Width;
        var world = Matrix4x4.CreateScale(Vector3.One + growth, mesh.Extent.Center) * node.WorldMatrix;
        var look = Appearance.Plain with
        {
            Tint = new(Color.R, Color.G, Color.B, Color.A),
            IsUnlit = true,
            Blend = BlendMode.Alpha,
            Swell = AlongNormals ? Width * (mesh.Extent.Size * node.WorldScale).Length() / 2 : 0,
            IgnoresDepth = ShowsThrough,
        };
        if (!ShowsThrough)
        {
            list.Add(hull, world, look, castsShadow: false);
            return;
        }

        // All such hulls come first and cover their own meshes too; those are then drawn again where they can be seen.
        list.Blended.Add(new(hull, world, look, float.PositiveInfinity));
        if (own.Blend == BlendMode.Opaque)
            list.Blended.Add(new(mesh, node.WorldMatrix, own, float.MaxValue));
    }

    // Faces that meet share one normal here, or swelling would tear them apart.
    static Mesh InsideOut(Mesh mesh)
    {
        Vertex[] vertices = [.. mesh.Vertices];
        var normals = vertices
            .GroupBy(vertex => vertex.Position, vertex => vertex.Normal)
            .ToDictionary(corner => corner.Key, corner => corner.Distinct().Aggregate(Vector3.Add).Normalized());
        int[] indices = [.. mesh.Indices];
        Array.Reverse(indices);
        return new(Array.ConvertAll(vertices, Whitened), indices);

        Vertex Whitened(Vertex vertex) =>
            new(
                vertex.Position,
                normals[vertex.Position] is var normal && normal != default ? normal : vertex.Normal,
                (Color32)Color.White
            );
    }
}
