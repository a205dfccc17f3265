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

    static readonly Vector3 Forward = Rotations.Euler(Pitch, Yaw, 0).Rotate(Vector3.UnitZ);

    // Drags move the camera along its parent's x and z. Stretching z undoes the tilt, so the ground stays under the pointer.
    public static Node Build(Vector3 focus)
    {
        var rig = new Node("CameraRig").Turned(Yaw).Scaled(1, 1, 1 / MathF.Sin(Pitch * Scalar.DegToRad));
        var camera = rig.Add(
            new Node("Main Camera").Turned(Pitch, 0, 0).With(new Camera { OrthographicSize = DefaultSize })
        );
        camera.Position = Above(focus);
        return rig;
    }

    public static CameraMoverAndZoomer Mover(Rect panArea) =>
        new()
        {
            minPos = Above(panArea.Min.OnGround()),
            maxPos = Above(panArea.Max.OnGround()),
            cameraSizeMin = ClosestSize,
            cameraSizeMinScaling = ClosestSize,
            cameraSizeMax = FarthestSize,
            cameraMoveSpeedMul = -2,
            inertiaTime = 3,
        };

    static Vector3 Above(Vector3 ground) => (ground + Forward * (Height / Forward.Y)) with { Y = Height };
}
