using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.UI.World;

namespace Garage.Content.Interface;

/// <summary>The garage's camera, and the limits it moves in.</summary>
static class CameraRig
{
    const float Yaw = 225;
    const float Pitch = 45;
    const float Height = CameraMoverAndZoomer.Height;
    const float DefaultSize = 42;
    const float ClosestSize = 24;
    const float FarthestSize = 64;

    /// <summary>What a window of 9:16 shows across at first, and the height of the garage in it, between the HUD's bars.</summary>
    static readonly Vector2 Frame = new(2 * DefaultSize * 9 / 16, 2 * DefaultSize * 0.85f);

    static readonly Vector3 Forward = Rotations.Euler(Pitch, Yaw, 0).Rotate(Vector3.UnitZ);

    const string CameraName = "Main Camera";
    const string FlightState = "Flight";

    // Drags move the camera along its parent's x and z. Stretching z undoes the tilt, so the ground stays under the pointer.
    /// <param name="flight">Ground that a guide's flight passes over, in turn and round again; the first is the focus.</param>
    public static Node Build(Vector3 focus, IReadOnlyList<Vector3>? flight = null)
    {
        var rig = new Node("CameraRig").Turned(Yaw).Scaled(1, 1, 1 / MathF.Sin(Pitch * Scalar.DegToRad));
        var camera = rig.Add(
            new Node(CameraName).Turned(Pitch, 0, 0).With(new Camera { OrthographicSize = DefaultSize })
        );
        camera.Position = Above(focus);
        return flight is { Count: > 1 } ? rig.With(Flight(focus, flight)) : rig;
    }

    /// <summary>Stands still until a guide switches it on.</summary>
    static Animator Flight(Vector3 focus, IReadOnlyList<Vector3> over)
    {
        const float SecondsPerLeg = 5;
        var keys = over.Append(over[0])
            .Select((ground, index) => ((float)index / over.Count, InRig(ground - focus)))
            .ToArray();
        var clip = new AnimationClip(FlightState, SecondsPerLeg * over.Count, loops: true).Move(CameraName, keys);
        return new Animator
        {
            Graph = new(clip) { BlendSeconds = 0.5f },
            Enabled = false,
        };
    }

    // The rig is turned and stretched: an offset on the ground, as its child sees it.
    static Vector3 InRig(Vector3 ground)
    {
        var turned = Rotations.Euler(0, -Yaw, 0).Rotate(ground with { Y = 0 });
        return turned with { Z = turned.Z * MathF.Sin(Pitch * Scalar.DegToRad) };
    }

    public static CameraMoverAndZoomer Mover(Rect panArea) =>
        new()
        {
            minPos = Above(panArea.Min.OnGround()),
            maxPos = Above(panArea.Max.OnGround()),
            cameraSizeMin = ClosestSize,
            cameraSizeMinScaling = ClosestSize,
            cameraSizeMax = FarthestSize,
            frame = Frame,
            cameraMoveSpeedMul = -2,
            inertiaTime = 3,
        };

    static Vector3 Above(Vector3 ground) => (ground + Forward * (Height / Forward.Y)) with { Y = Height };
}
