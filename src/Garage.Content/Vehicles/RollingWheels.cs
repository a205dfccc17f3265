using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>Turns and steers the axles of a set of tyres by how the car moves, whatever moves it.</summary>
[LateStepShowsOnly]
public sealed class RollingWheels : Component
{
    /// <summary>A longer step is a jump to another place.</summary>
    const float LongestStep = 5;
    const float ShortestStep = 0.001f;

    /// <summary>Degrees a frame; any faster, and the wheels would seem to stand or to run backwards.</summary>
    const float FastestSpin = 32;

    /// <summary>The tangent of the steering lock.</summary>
    const float FullLock = 0.6f;
    const float SteeringPerUnit = 0.9f;

    Node front = null!;
    Node square = null!;
    Node frontWheels = null!;
    Node rearWheels = null!;
    Vector3 position;
    Vector3 forward;
    float spin;
    float steering;

    public required CarShape Shape { get; init; }

    public static Node Create(CarShape shape, Mesh axle) =>
        new Node("Tyres")
            .With(
                new Node("Front")
                    .At(0, shape.WheelRadius, shape.Axle)
                    .With(new Node("Square").With(new Node("Wheels").With(axle))),
                new Node("Rear").At(0, shape.WheelRadius, -shape.Axle).With(axle)
            )
            .With(new RollingWheels { Shape = shape });

    protected override void OnCreated() =>
        (front, square, frontWheels, rearWheels) = (
            Node.Find("Front")!,
            Node.Find("Front/Square")!,
            Node.Find("Front/Square/Wheels")!,
            Node.Find("Rear")!
        );

    protected override void OnEnabled() => (position, forward) = (Node.Position, Node.Forward);

    protected override void LateUpdate()
    {
        var (now, heading) = (Node.Position, Node.Forward);
        var rolled = Vector2.Dot((now - position).XZ(), heading.XZ());
        var turned = Vector3.Cross(forward, heading).Y;
        (position, forward) = (now, heading);
        if (MathF.Abs(rolled) is < ShortestStep or > LongestStep)
            return;

        spin = (spin + Math.Clamp(float.RadiansToDegrees(rolled / Shape.WheelRadius), -FastestSpin, FastestSpin)) % 360;
        frontWheels.LocalRotation = rearWheels.LocalRotation = Rotations.Euler(spin, 0, 0);

        var wanted = Math.Clamp(2 * Shape.Axle * turned / rolled, -FullLock, FullLock);
        steering = float.Lerp(steering, wanted, Scalar.Clamp01(MathF.Abs(rolled) * SteeringPerUnit));
        Steer();
    }

    // Shearing the axle points both wheels aside and leaves their hubs in place, which saves a mesh for each wheel. A
    // shear is a stretch between two turns.
    void Steer()
    {
        var stretch = (steering + MathF.Sqrt(steering * steering + 4)) / 2;
        var angle = float.RadiansToDegrees(MathF.Atan(stretch));
        front.LocalRotation = Rotations.Euler(0, angle - 90, 0);
        front.LocalScale = new(stretch, 1, 1 / stretch);
        square.LocalRotation = Rotations.Euler(0, angle, 0);
    }
}
