using Garage.Core.Geometry;
using Garage.Engine.Input;
using Garage.Engine.Physics;

namespace Garage.Cars;

/// <summary>Moves and turns something in the x-y plane by the stick or the arrow keys, always at full speed.</summary>
public sealed class JoystickMove2D : Component
{
    float angle;

    public float moveSpeed { get; set; } = 4;
    public float turnSpeed { get; set; } = 18;

    /// <summary>The direction in which the artwork faces, in degrees from the x axis.</summary>
    public float faceAngle { get; init; }

    public bool rotateEnabled { get; set; }
    public Body2D? body2D { get; init; }

    protected override void Update()
    {
        var direction = new Vector2(
            VirtualAxes.Get(VirtualAxes.Horizontal),
            VirtualAxes.Get(VirtualAxes.Vertical)
        ).Normalized();
        if (body2D is null)
            Node.Position += direction.ToV3() * moveSpeed * Time.Delta;
        else
            body2D.Velocity = direction * moveSpeed;
        if (direction == Vector2.Zero)
            return;

        var targetAngle = direction.Angle() - faceAngle;
        angle = Scalar.LerpAngle(angle, targetAngle, Time.Delta * turnSpeed);
        if (rotateEnabled)
            (body2D?.Node ?? Node).LocalEulerAngles = new(0, 0, angle);
    }
}
