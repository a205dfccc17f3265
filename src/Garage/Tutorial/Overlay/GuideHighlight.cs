using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.Tutorial.Overlay;

/// <summary>A frame that closes in on a target and then stays on it. The mask is open inside it.</summary>
public sealed class GuideHighlight : Image
{
    float closed;

    /// <summary>Shown only while the frame closes in.</summary>
    public required Image mask { get; init; }

    /// <summary>Of the corners of the opening.</summary>
    public float radius { get; init; }

    /// <summary>The room between the target and the frame.</summary>
    public float Margin { get; init; }
    public float scaleDuration { get; init; } = 0.1f;
    public GuideTarget? target { get; private set; }

    /// <param name="target">What to frame.</param>
    /// <param name="isFullScene">Whether to be in place at once.</param>
    public void Surround(GuideTarget target, bool isFullScene)
    {
        this.target = target;
        if (isFullScene)
            ScaleAnimationFinish();
        else
            Tween
                .To(() => closed, value => closed = value, 1f, scaleDuration, Node)
                .SetEase(Ease.OutCubic)
                .OnComplete(ScaleAnimationFinish);
        Place();
    }

    /// <summary>Goes by the target, not the frame, which covers the whole screen at first.</summary>
    public bool HitTest(Vector2 screenPoint) => target?.IsAt(screenPoint) ?? false;

    public void ScaleAnimationFinish() => (closed, mask.Enabled) = (1, false);

    protected override void OnCreated()
    {
        base.OnCreated();
        RaycastTarget = false;
    }

    protected override void LateUpdate() => Place();

    void Place()
    {
        if (target is null)
            return;
        target.Cover(Rect);
        var screenDiagonal = new Vector2(Rect.ParentRect!.Size.Length());
        Rect.SizeDelta = Vector2.Lerp(screenDiagonal, Rect.SizeDelta + new Vector2(2 * Margin), closed);
    }
}
