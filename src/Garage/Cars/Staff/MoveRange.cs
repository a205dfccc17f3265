namespace Garage.Cars.Staff;

/// <summary>Where the maintenance man strolls: each child is a box, its position the centre and its scale the size.</summary>
public sealed class MoveRange : Component
{
    public static MoveRange Instance { get; private set; } = null!;

    /// <summary>A point on the floor of a box, in the world. The box's own rotation is ignored.</summary>
    public static Vector3 RandomPointIn(Node box)
    {
        var size = box.LocalScale;
        var offset = new Vector3(Rng.Range(0, size.X) - size.X / 2, 0, Rng.Range(0, size.Z) - size.Z / 2);
        return box.Parent!.TransformPoint(box.LocalPosition + offset);
    }

    public Vector3 GetRandomPoint() => RandomPointIn(Node.Children[Rng.Range(0, Node.Children.Count)]);

    protected override void OnCreated() => Instance = this;
}
