/*
 * Builds meshes from named recipes and checks them by geometry alone: winding against normals,
 * enclosed volume, triangle count and bounds. The theory looks up its recipe by name, since an
 * attribute cannot carry a delegate.
 */
using Garage.Engine.Rendering;

namespace Garage.Engine.Tests.Rendering;

public sealed class MeshKitTests
{
    static readonly Color Any = Color.White;

    /// <summary>
    /// The expected volumes follow from the sizes: the pyramid holds 3 × 3 × 1 / 3 = 3, the L has
    /// an area of 3 and a depth of 2, and the beam from (1, 1, 1) to (1, -2, 5) is 5 long and 1
    /// thick. The kerb's two legs of 4 m make 8.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["plain box"] = m => m.Box(2, 3, 4, Any, bevel: 0),
        ["bevelled box"] = m => m.Box(2, 3, 4, Any, bevel: 0.1f),
        ["block"] = m => m.Block(2, 3, 4, Any, bevel: 0.1f),
        ["mirrored boxes"] = m => m.Box(1, 1, 1, Any, bevel: 0).Turn(y: 30).At(2, 0, 2).MirrorX().MirrorZ(),
        ["pyramid"] = m => m.Box(3, 1, 3, Any, bevel: 0).Taper(0, 0),
        ["wheel"] = m => m.Cylinder(1, 1, Any, sides: 6).AlongX().At(3, 1, 0),
        ["faceted cone"] = m => m.Cone(1, 3, Any, sides: 4).Faceted(),
        ["sphere"] = m => m.Sphere(1, Any, sides: 32),
        ["torus"] = m => m.Torus(2, 0.5f, Any, sides: 32, tubeSides: 32),
        ["clockwise L"] = m => m.Profile([(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 2, Any),
        ["beam"] = m => m.Beam(new(1, 1, 1), new(1, -2, 5), 1, Any),
        ["kerb round a corner"] = m => m.Ribbon([new(0, 0, 0), new(0, 0, 4), new(4, 0, 4)], 1, Any, height: 1),
    };

    // The volume is summed from the triangles' winding, so a hole or a face turned inside out changes it.
    [Theory]
    [InlineData("plain box", 24, 12)]
    [InlineData("bevelled box", 23.83, 44)]
    [InlineData("block", 23.88, 30)]
    [InlineData("mirrored boxes", 4, 48)]
    [InlineData("pyramid", 3, 12)]
    [InlineData("wheel", 2.6, 24)]
    [InlineData("faceted cone", 2, 8)]
    [InlineData("sphere", 4.12, 960)]
    [InlineData("torus", 9.74, 2048)]
    [InlineData("clockwise L", 6, 20)]
    [InlineData("beam", 5, 12)]
    [InlineData("kerb round a corner", 8, 16)]
    public void Solids_face_outwards_and_enclose_their_volume(string solid, double volume, int triangles)
    {
        var mesh = Mesh.Build(Solids[solid]);

        var sum = 0.0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Indices[i]],
                mesh.Vertices[mesh.Indices[i + 1]],
                mesh.Vertices[mesh.Indices[i + 2]]
            );
            // Its direction is the side the winding faces, its length twice the triangle's area.
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) >= 0);
            // The signed volume of the tetrahedron between the triangle and the origin: faces
            // turned away from the origin add, those turned towards it take away, and over a
            // closed surface what lies outside cancels.
            sum += Vector3.Dot(a.Position, facing) / 6;
        }
        Assert.Equal(volume, sum, 0.02);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    [Fact]
    public void A_shape_turns_about_its_own_origin_wherever_it_was_put()
    {
        var bounds = Mesh.Build(m => m.Box(2, 1, 6, Any).At(10, 0, 0).Turn(y: 90)).Bounds;

        // Turned about the world's origin instead, the box would have been carried round to x = 0.
        Assert.Equal(0, Vector3.Distance(new(10, 0.5f, 0), bounds.Center), 1e-4);
        Assert.Equal(0, Vector3.Distance(new(6, 1, 2), bounds.Size), 1e-4);
    }
}
