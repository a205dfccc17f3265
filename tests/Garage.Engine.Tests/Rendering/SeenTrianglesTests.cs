/*
 * Checks which triangles of a mesh SeenTriangles picks for drawing under a given view matrix. Each
 * check builds a small mesh through Triangles, hands Pick or PickFacing an array with room for the
 * mesh's indices, and reads only the first entries, as many as the returned count. Pick drops what
 * lies beyond a side of the view, PickFacing what is wound against the front, and AllMayShow
 * answers for a whole mesh at once. Where a triangle is in doubt it is to be kept.
 */
using Garage.Engine.Rendering;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Tests.Rendering;

/// <summary>With the identity for a view, the world's x and y from -1 to 1 are the view's.</summary>
public sealed class SeenTrianglesTests
{
    /// <summary>
    /// A triangle goes only if one side has all three corners beyond it. Round the whole view, (-3,
    /// -1.5), (3, -1.5) and (0, 4) are all outside, but no single side has the three of them, so it
    /// stays.
    /// </summary>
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
        // Being kept is not enough here: a triangle that crosses a side is picked, yet AllMayShow
        // is false for it.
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

        // Triangles 1 to 3 are outside, inside, outside, so only triangle 2 is left. Its indices
        // come back as 6, 7, 8, numbered in the whole mesh and not from the part's start.
        var part = mesh.Part(1, 3);
        count = SeenTriangles.Pick(part, Matrix4x4.Identity, picked);
        Assert.Equal([6, 7, 8], picked[..count]);
        Assert.True(SeenTriangles.AllMayShow(mesh.Part(2, 1), Matrix4x4.Identity));
    }

    /// <summary>
    /// Each triangle reaches 0.1 right and up from its first corner. From x = 0.35 it spans the
    /// square's side at 0.4 and is kept; from 0.45 it begins beyond it.
    /// </summary>
    [Theory]
    [InlineData("in the square", 0.3f, 0.3f, true)]
    [InlineData("left of it", -0.3f, 0.3f, false)]
    [InlineData("below it", 0.3f, -0.3f, false)]
    [InlineData("above it", 0.3f, 0.9f, false)]
    [InlineData("across its right side", 0.35f, 0.3f, true)]
    [InlineData("right of it", 0.45f, 0.3f, false)]
    public void Narrowed_to_a_square_of_a_map_the_view_keeps_only_what_reaches_that_square(
        string where,
        float x,
        float y,
        bool kept
    )
    {
        // Of a map of 100 texels a side, the 20 from the middle to the right and 30 up: x from 0 to 0.4, y from 0 to 0.6.
        var view = SeenTriangles.Within(Matrix4x4.Identity, (50, 50, 20, 30), 100);
        var mesh = Triangles([new(x, y, 0), new(x + 0.1f, y, 0), new(x, y + 0.1f, 0)]);
        Assert.True((SeenTriangles.Pick(mesh, view, new int[3]) == 3) == kept, where);
    }

    /// <summary>
    /// The front is clockwise with y up, and mirroring swaps it. At 100 pixels for 2 units, a
    /// height of 2e-4 is 0.01 pixel, too thin to judge, so that triangle stays though
    /// anticlockwise. The corner behind the eye, divided by its -1, would land at (0, 0.5) and make
    /// the triangle look anticlockwise; it must be kept.
    /// </summary>
    [Theory]
    [InlineData("clockwise", 0, 0, 1, 0, 0.5f, 1, 0.5f, 0, 1, false, true)]
    [InlineData("anticlockwise", 0, 0, 1, 0.5f, 0, 1, 0, 0.5f, 1, false, false)]
    [InlineData("clockwise, mirrored", 0, 0, 1, 0, 0.5f, 1, 0.5f, 0, 1, true, false)]
    [InlineData("anticlockwise, mirrored", 0, 0, 1, 0.5f, 0, 1, 0, 0.5f, 1, true, true)]
    [InlineData("a hundredth of a pixel from edge on", 0, 0, 1, 0.5f, 0, 1, 0.25f, 2e-4f, 1, false, true)]
    [InlineData("a corner behind the eye", 0, 0, 1, 0.5f, 0, 1, 0, -0.5f, -1, false, true)]
    public void A_triangle_is_left_out_as_turned_away_only_when_it_is_clearly_wound_against_the_front(
        string how,
        float ax,
        float ay,
        float aw,
        float bx,
        float by,
        float bw,
        float cx,
        float cy,
        float cw,
        bool mirrored,
        bool kept
    )
    {
        // The fourth coordinate is the corner's z: what lies behind the eye has it below zero.
        var view = Matrix4x4.Identity with
        {
            M34 = 1,
            M44 = 0,
        };
        var mesh = Triangles([new(ax, ay, aw), new(bx, by, bw), new(cx, cy, cw)]);
        var picked = new int[3];
        Assert.True((SeenTriangles.PickFacing(mesh, view, new(100, 100), mirrored, picked) == 3) == kept, how);
    }

    [Fact]
    public void The_triangles_that_may_face_the_view_keep_their_order_and_a_part_picks_among_its_own()
    {
        Vector3[] front = [new(0, 0, 0), new(0, 0.1f, 0), new(0.1f, 0, 0)];
        Vector3[] back = [new(0, 0, 0), new(0.1f, 0, 0), new(0, 0.1f, 0)];
        var mesh = Triangles([.. back, .. front, .. back, .. front]);
        var picked = new int[mesh.Indices.Length];

        // Under the identity the fourth coordinate is 1 for every corner, so winding alone
        // decides: triangles 1 and 3 face the view.
        var count = SeenTriangles.PickFacing(mesh, Matrix4x4.Identity, new(540, 960), false, picked);
        Assert.Equal([3, 4, 5, 9, 10, 11], picked[..count]);
        count = SeenTriangles.PickFacing(mesh.Part(2, 2), Matrix4x4.Identity, new(540, 960), false, picked);
        Assert.Equal([9, 10, 11], picked[..count]);
    }

    /// <summary>
    /// Corners are not shared and the indices simply count up, so triangle n holds indices 3n to 3n
    /// + 2 and a picked index tells which triangle it came from.
    /// </summary>
    static Mesh Triangles(Vector3[] corners) =>
        new(
            [.. corners.Select(corner => new Vertex(corner, Vector3.UnitZ, new Color32(255, 255, 255)))],
            [.. Enumerable.Range(0, corners.Length)]
        );
}
