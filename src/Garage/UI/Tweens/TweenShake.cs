/*
 * Offsets a position, rotation or scale from its resting value by fresh random amounts in each
 * step, with a strength that falls from 1 to 0. Create stores the resting value, the steps add to
 * it, and OnComplete can put it back. Timing, looping and signals come from TweenBase.
 */
using Garage.Engine.Animation;

namespace Garage.UI.Tweens;

/// <summary>Jitters its node by up to <see cref="amount"/>, less and less as the run goes on.</summary>
public sealed class TweenShake : TweenBase
{
    Vector3 origin;

    public enum ShakeType
    {
        Position,
        Rotation,
        Scale,
    }

    public Vector3 amount { get; set; }
    public ShakeType shakeType { get; init; }
    public bool localSpace { get; init; } = true;
    public bool resetOnComplete { get; init; } = true;

    public override string Type => "shake";

    /// <summary>
    /// Keeps the fading even, whatever easeType says: halfway through, an amount of 10 shifts by at
    /// most 5 either way.
    /// </summary>
    private protected override Ease Curve => Ease.Linear;

    Vector3 Shaken
    {
        get =>
            shakeType switch
            {
                ShakeType.Position => localSpace ? Node.LocalPosition : Node.Position,
                ShakeType.Rotation => localSpace ? Node.LocalEulerAngles : Node.EulerAngles,
                _ => Node.LocalScale,
            };
        set =>
            _ = (shakeType, localSpace) switch
            {
                (ShakeType.Position, true) => Node.LocalPosition = value,
                (ShakeType.Position, false) => Node.Position = value,
                (ShakeType.Rotation, true) => Node.LocalEulerAngles = value,
                (ShakeType.Rotation, false) => Node.EulerAngles = value,
                _ => Node.LocalScale = value,
            };
    }

    protected override Tween Create()
    {
        // Steps start from this value and not from the last jitter, so the node cannot wander off.
        origin = Shaken;
        return Tween.Float(
            1,
            0,
            time,
            strength => Shaken = origin + amount * strength * new Vector3(Jitter(), Jitter(), Jitter())
        );
    }

    protected override void OnComplete()
    {
        // Goes before the base call, which may destroy the node or raise signals whose listeners
        // read its pose.
        if (resetOnComplete)
            Shaken = origin;
        base.OnComplete();
    }

    static float Jitter() => Rng.Range(-1f, 1f);
}
