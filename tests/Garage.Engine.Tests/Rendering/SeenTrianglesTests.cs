using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

/// <summary>With the identity for a view, the world's x and y from -1 to 1 are the view's.</summary>
public sealed class SeenTrianglesTests
{
    [Theory]
    [InlineData("inside", 0, 0, 0.5f, 0, 0, 0.5f, true)]
    [InlineData("across the right side", 0.9f, 0, 1.5f, 0, 0.9f, 0.5f, true)]
    [InlineData("beyond the right side", 1.1f, 0, 1.5f, 0, 1.1f, 0.5f, false)]
    [InlineData("beyond the left side", -1.1f, 0, -1.5f, 0, -1.1f, 0.5f, false)]
    [InlineData("above", 0, 1.2f, 0.5f, 1.2f, 0, 3, false)]
    [InlineData("below", 0, -1.2f, 0.5f, -1.2f, 0, -3, false)]
    [InlineData("below, two corners also to the left", -1.5f, -1.2f, 0, -1.5f, -1.5f, -2, false)]
    [InlineData("round the whole view, every corner out", -3, -1.5f, 3, -1.5f, 0, 4, true)]
    [InlineData("across a corner of the view, every corner out", 0.5f, 1.5f, 1.5f, 0.5f, 2, 2, true)]
    public void A_triangle_is_left_out_only_when_it_lies_wholly_beyond_one_side_of_the_view(
        string where,
        float ax,
        float ay,
        float bx,
        float by,
        float cx,
        float cy,
        bool kept
    )
    {
        var mesh = Triangles([new(ax, ay, 0), new(bx, by, 0), new(cx, cy, 0)]);
        var picked = new int[3];
        Assert.True((SeenTriangles.Pick(mesh, Matrix4x4.Identity, picked) == 3) == kept, where);
        Assert.Equal(where == "inside", SeenTriangles.AllMayShow(mesh, Matrix4x4.Identity));
    }

    [Fact]
    public void The_triangles_kept_keep_their_order_and_a_part_picks_among_its_own()
    {
        Vector3[] inside = [new(0, 0, 0), new(0.1f, 0, 0), new(0, 0.1f, 0)];
        Vector3[] outside = [new(2, 0, 0), new(2.1f, 0, 0), new(2, 0.1f, 0)];
        var mesh = Triangles([.. inside, .. outside, .. inside, .. outside, .. inside]);
        var picked = new int[mesh.Indices.Length];

        var count = SeenTriangles.Pick(mesh, Matrix4x4.Identity, picked);
        Assert.Equal([0, 1, 2, 6, 7, 8, 12, 13, 14], picked[..count]);
        Assert.False(SeenTriangles.AllMayShow(mesh, Matrix4x4.Identity));

        var part = mesh.Part(1, 3);
        count = SeenTriangles.Pick(part, Matrix4x4.Identity, picked);
        Assert.Equal([6, 7, 8], picked[..count]);
        Assert.True(SeenTriangles.AllMayShow(mesh.Part(2, 1), Matrix4x4.Identity));
    }

    static Mesh Triangles(Vector3[] corners) =>
        new(
            [.. corners.Select(corner => new Vertex(corner, Vector3.UnitZ, new Color32(255, 255, 255)))],
            [.. Enumerable.Range(0, corners.Length)]
        );
}
