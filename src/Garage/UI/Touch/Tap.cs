using System.Globalization;
using Garage.Core;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.UI.Touch;

/// <summary>A game of timing: a ring shrinks, and the player taps when it lies on the smaller one. The image beside it takes the tap.</summary>
public sealed class Tap : Singleton<Tap>
{
    const float ResetDelay = 0.5f;

    float hitScale;
    float scaleTime;
    Routine? pendingReset;

    /// <summary>How far the shrinking ring's scale may be from a perfect fit.</summary>
    public float allowance { get; set; } = 0.1f;

    /// <summary>The seconds of the shrinking, at first and after a miss.</summary>
    public float initTime { get; init; } = 2;

    public required Image outer { get; init; }
    public required Image inner { get; init; }
    public required Label counter { get; init; }
    public required Image correct { get; init; }

    public Signal onHit { get; } = new();
    public Signal onMiss { get; } = new();

    /// <summary>The hits since the last miss.</summary>
    public int hits { get; private set; }

    public float speed
    {
        get => 1 / scaleTime;
        set => scaleTime = 1 / value;
    }

    Image image => Node.Require<Image>();

    public void Show()
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Show: speed={speed}"));
        // A round begun straight after a tap must not be wiped by the last one's reset.
        pendingReset?.Stop();
        correct.Enabled = false;
        inner.Enabled = outer.Enabled = image.Enabled = true;
        outer.Node.Scaled(1);
        Shrink();
    }

    public void OnTap()
    {
        if (!image.Enabled)
            return;
        image.Enabled = false;
        Log.Info("OnTap");
        outer.Node.KillTweens();
        pendingReset = After(ResetDelay, Reset);
        if (MathF.Abs(outer.Node.LocalScale.X - hitScale) < allowance)
            Hit();
        else
            Miss();
    }

    public void OnGuideEnd(string action)
    {
        if (action == "Cancel")
            Shrink();
    }

    protected override void OnCreated() => (hitScale, scaleTime) = (inner.Rect.Size.X / outer.Rect.Size.X, initTime);

    void Shrink()
    {
        outer.Node.KillTweens();
        outer.Node.ScaleTo(0, scaleTime).SetEase(Ease.InSine).OnComplete(OnTap);
    }

    void Hit()
    {
        Count(hits + 1);
        correct.Enabled = true;
        counter.Get<Animator>()?.SetTrigger("Hit");
        onHit.Raise();
        AudioManager.instance.PlaySound("tap_hit");
    }

    void Miss()
    {
        Count(0);
        scaleTime = initTime;
        onMiss.Raise();
        AudioManager.instance.PlaySound("tap_miss");
    }

    void Count(int streak) => (hits, counter.Text, counter.Enabled) = (streak, $"{streak}", streak > 0);

    void Reset()
    {
        Log.Info("Reset");
        outer.Enabled = inner.Enabled = correct.Enabled = false;
        outer.Node.Scaled(1);
    }
}
