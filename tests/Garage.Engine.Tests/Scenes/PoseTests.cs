using System.Runtime.InteropServices;

namespace Garage.Engine.Tests.Scenes;

public sealed class PoseTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A node keeps part of its world pose while only its position changes; after any change of its own or above it, it
    // must stand, to the bit, as one built afresh with the same local poses.
    [Fact]
    public void A_node_stands_where_one_built_afresh_would_after_any_change_of_its_own_or_above_it()
    {
        var (a, b) = (Node.Create("a"), Node.Create("b"));
        var child = Node.Create("child", Node.Create("parent", a));
        var parent = child.Parent!;
        (a.LocalPosition, a.LocalRotation) = (new(3, 0, -2), Rotations.Euler(0, 30, 0));
        (b.LocalPosition, b.LocalScale) = (new(-5, 1, 4), new(2, 1, 2));
        (string What, Action Change)[] changes =
        [
            ("slid", () => child.LocalPosition = new(1, 0, 2)),
            ("slid again", () => child.LocalPosition = new(1.5f, 0, 2.75f)),
            ("turned", () => child.LocalRotation = Rotations.Euler(0, 100, 0)),
            ("slid after the turn", () => child.LocalPosition = new(-2, 0, 1)),
            ("scaled", () => child.LocalScale = new(1, 3, 1)),
            ("slid after the scale", () => child.LocalPosition = new(-2.5f, 0, 1)),
            ("its parent slid", () => parent.LocalPosition = new(0, 0, 7)),
            ("its parent turned", () => parent.LocalRotation = Rotations.Euler(0, -45, 0)),
            ("slid after its parent turned", () => child.LocalPosition = new(4, 0, 4)),
            ("the root above turned", () => a.LocalRotation = Rotations.Euler(10, 200, 0)),
            ("slid after the root turned", () => child.LocalPosition = new(4, 0, 5)),
            ("put under another parent", () => child.SetParent(b, keepWorldPose: false)),
            ("slid there", () => child.LocalPosition = new(0, 2, 0)),
            ("made a root", () => child.SetParent(null, keepWorldPose: false)),
            ("slid as a root", () => child.LocalPosition = new(9, 0, 9)),
            ("put back", () => child.SetParent(parent, keepWorldPose: false)),
            ("slid back there", () => child.LocalPosition = new(8, 0, 9)),
        ];
        foreach (var (what, change) in changes)
        {
            // Read first, so that the change finds the pose worked out.
            _ = (child.WorldMatrix, child.Rotation);
            change();
            var fresh = Afresh(child);
            Assert.True(
                (child.WorldMatrix, child.Rotation, child.Position)
                    == (fresh.WorldMatrix, fresh.Rotation, fresh.Position),
                $"{what}: {child.WorldMatrix} {child.Rotation} against {fresh.WorldMatrix} {fresh.Rotation}"
            );
        }
    }

    // Two parents posed alike but for their turn, each once, may well have come to the same version of their pose.
    [Fact]
    public void A_node_put_under_a_parent_posed_as_often_as_its_last_takes_the_new_ones_turn()
    {
        var (left, right) = (Node.Create("left"), Node.Create("right"));
        (left.LocalRotation, right.LocalRotation) = (Rotations.Euler(0, 20, 0), Rotations.Euler(0, 80, 0));
        var child = Node.Create("child", left);
        _ = (child.Rotation, right.Rotation);
        child.SetParent(right, keepWorldPose: false);
        Assert.Equal(right.Rotation, child.Rotation);
    }

    // Above most things that move stand nodes at the origin, unturned and unscaled, which pass a point on as it is; but
    // their sums turn a zero of negative sign positive, and a node moved, turned or scaled has sums of its own. Each
    // point but the first of a pose is set once the poses above have been worked out, as they mostly are in play.
    [Fact]
    public void A_position_set_under_parents_comes_to_the_local_position_that_their_sums_give_to_the_bit()
    {
        var root = Node.Create("root");
        var parent = Node.Create("parent", root);
        var child = Node.Create("child", parent);
        Vector3[] points = [new(1.5f, 0, -2.25f), new(-0f, 2, 3), new(1, -0f, -0f), new(0.1f, 0.2f, -0.3f)];
        (string What, Action Change)[] poses =
        [
            ("at the origin", () => { }),
            ("the root slid", () => root.LocalPosition = new(3, 0, -1)),
            (
                "the parent turned",
                () => (root.LocalPosition, parent.LocalRotation) = (default, Rotations.Euler(0, 40, 0))
            ),
            (
                "the parent scaled",
                () => (parent.LocalRotation, parent.LocalScale) = (Quaternion.Identity, new(2, 1, 4))
            ),
            ("back at the origin", () => parent.LocalScale = Vector3.One),
        ];
        foreach (var (what, change) in poses)
        {
            change();
            foreach (var point in points)
            {
                child.Position = point;
                Assert.True(Bits(child.LocalPosition) == Bits(Summed(parent, point)), $"{what}: {point}");
                _ = child.WorldMatrix;
            }
        }

        static Vector3 Summed(Node node, Vector3 world)
        {
            var inParent = node.Parent is { } above ? Summed(above, world) : world;
            var local = Vector3.Transform(inParent - node.LocalPosition, Quaternion.Conjugate(node.LocalRotation));
            return node.LocalScale == Vector3.One ? local : local / node.LocalScale;
        }

        static (int, int, int) Bits(Vector3 point) =>
            (
                BitConverter.SingleToInt32Bits(point.X),
                BitConverter.SingleToInt32Bits(point.Y),
                BitConverter.SingleToInt32Bits(point.Z)
            );
    }

    // Most nodes are unturned and unscaled, and their local matrix is taken to be the identity, which a turn of none
    // with zeros of negative sign makes too; a scale with one axis flipped does not, and a node turned or scaled and set
    // back to none does.
    [Fact]
    public void A_world_matrix_is_the_local_pose_worked_out_in_full_to_the_bit_whatever_turn_and_scale_came_before()
    {
        var parent = Node.Create("parent");
        (parent.LocalPosition, parent.LocalRotation) = (new(2, 0, -3), Rotations.Euler(0, 30, 0));
        var (root, child) = (Node.Create("root"), Node.Create("child", parent));
        (string What, Quaternion Rotation, Vector3 Scale)[] poses =
        [
            ("unturned", Quaternion.Identity, Vector3.One),
            ("turned", Rotations.Euler(0, 90, 0), Vector3.One),
            ("turned back", Quaternion.Identity, Vector3.One),
            ("turned by a zero of negative sign", new(-0f, 0, 0, 1), Vector3.One),
            ("flipped", Quaternion.Identity, new(1, 1, -1)),
            ("scaled", Quaternion.Identity, new(2, 2, 2)),
            ("scaled back", Quaternion.Identity, Vector3.One),
            ("upside down", new(0, 0, 0, -1), Vector3.One),
        ];
        foreach (var (what, rotation, scale) in poses)
        foreach (var node in (Node[])[root, child])
        {
            _ = node.WorldMatrix;
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (new(1, -0f, 0.5f), rotation, scale);
            var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            local.Translation = node.LocalPosition;
            var world = node.Parent is { } above ? local * above.WorldMatrix : local;
            Assert.True(Bits(node.WorldMatrix).SequenceEqual(Bits(world)), $"{node.Name} {what}");
        }

        static int[] Bits(Matrix4x4 matrix) =>
            [.. MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in matrix))];
    }

    static Node Afresh(Node node)
    {
        var copy = Node.Create("copy", node.Parent is { } parent ? Afresh(parent) : null);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            node.LocalPosition,
            node.LocalRotation,
            node.LocalScale
        );
        return copy;
    }
}
