/*
 * Animates a value instead of a pose: TweenValue hands start, goal and blending to a ValueTween,
 * and its subclasses receive the results in OnValueUpdate, to signal them or to fill an image.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.UI.Tweens;

/// <summary>Reports a value on its way from <see cref="from"/> to <see cref="to"/>.</summary>
public abstract class TweenValue<T> : TweenBase
    where T : struct
{
    public T from { get; set; }
    public T to { get; set; }

    public sealed override string Type => "value";

    private protected sealed override bool ReportsUpdates => false;

    protected abstract T Blend(T start, T end, float share);

    protected abstract void OnValueUpdate(T value);

    /// <summary>
    /// The start is passed as a function, so it is read when the tween asks for it, while the goal
    /// and the time are fixed here.
    /// </summary>
    protected sealed override Tween Create() => new ValueTween<T>(this, () => from, OnValueUpdate, to, time, Blend);
}

/// <summary>Signals a number as it changes.</summary>
public class TweenFloat : TweenValue<float>
{
    public Signal<float> onValueUpdate { get; } = new();

    /// <summary>
    /// From 2 to 6, a share of 0.25 gives 3. Nothing is clamped, so a share above 1 passes the
    /// goal.
    /// </summary>
    protected override float Blend(float start, float end, float share) => float.Lerp(start, end, share);

    protected override void OnValueUpdate(float value) => onValueUpdate.Raise(value);
}

/// <summary>Fills the image beside it.</summary>
public sealed class TweenFillAmount : TweenFloat
{
    Image image => field ??= Node.Require<Image>();

    protected override void OnValueUpdate(float value)
    {
        // Listeners hear the value before the image shows it.
        base.OnValueUpdate(value);
        image.FillAmount = value;
    }
}
