/*
 * Maps linear progress between 0 and 1 onto a paced curve. In spells out only the accelerating
 * shape of a family, and Apply mirrors it for the other two. This rests on the enum's order:
 * Linear at 0, then groups of three.
 */
namespace Garage.Engine.Animation;

/// <summary>How a change is paced. After <see cref="Linear"/>, each curve comes as in, out, and in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Exactly 0 at 0 and 1 at 1; back and elastic curves leave that range in between.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // Some curves miss their ends by themselves: InExpo at 0 would give 2^-10, about 0.001.
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Scalar.Clamp01(t);

        // InOutQuad is 6, so form is (6 - 1) % 3 = 2 and curve is 6 - 2 = 4, InQuad. At t = 0.75
        // the result is 1 - 0.5 * 0.5 / 2 = 0.875.
        var form = ((int)ease - 1) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease curve, float t) =>
        curve switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            _ => t * t * MathF.Abs(MathF.Cos((1 - t) * MathF.PI * 3.5f)),
        };
}
