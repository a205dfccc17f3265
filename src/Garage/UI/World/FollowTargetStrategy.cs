namespace Garage.UI.World;

/// <summary>Glides until a target is in the middle of the view, tracks it, and lets go when its time is up.</summary>
class FollowTargetStrategy(CameraMoverAndZoomer mover, Node? target, float camSnapTime, float duration)
    : DragStrategy(mover)
{
    readonly double autoStopFollowTime = Time.Real + duration;
    readonly float camSnapTime = MathF.Max(camSnapTime, float.Epsilon);
    float remainCamSnapTime = camSnapTime;

    public override void Update()
    {
        if (Time.Real >= autoStopFollowTime)
            Mover.StopFollowTarget();
        if (!target.IsAlive() || !target.ActiveInHierarchy)
            return;

        var forward = camera.Node.Forward;
        var wanted = Adjust(target.Position + forward * (Mover.minPos.Y / forward.Y));
        camera.Node.Position = Vector3.Lerp(
            wanted,
            camera.Node.Position,
            Scalar.Clamp01(remainCamSnapTime / camSnapTime)
        );
        remainCamSnapTime = MathF.Max(0, remainCamSnapTime - Time.RealDelta);
    }

    protected virtual Vector3 Adjust(Vector3 wanted) => wanted;
}

/// <summary>Follows beside a target, always at the same height.</summary>
sealed class FollowTargetStrategyOffset(
    CameraMoverAndZoomer mover,
    Node? target,
    float camSnapTime,
    float duration,
    Vector3 offset
) : FollowTargetStrategy(mover, target, camSnapTime, duration)
{
    protected override Vector3 Adjust(Vector3 wanted) => (wanted + offset) with { Y = CameraMoverAndZoomer.Height };
}
