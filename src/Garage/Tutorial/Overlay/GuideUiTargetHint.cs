using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.Tutorial.Overlay;

/// <summary>
/// The pointing hand. Over a widget it takes the click itself and passes it on, so that its step hears of it; over the
/// world it only points, and the click goes through the highlight.
/// </summary>
public sealed class GuideUiTargetHint : Component
{
    double putTime;

    /// <summary>The picture of the hand, which is put on the middle of the target.</summary>
    public required Node put { get; init; }

    /// <summary>Covers the target, and has a <see cref="GuideTargetHand"/>.</summary>
    public required Image handImage { get; init; }

    /// <summary>Covers the screen beneath the hand, so that no click can get to a moving widget unnoticed.</summary>
    public required Image Backstop { get; init; }
    public float putDelay { get; init; } = 0.3f;
    public string targetPath { get; set; } = "";
    public Action? clickAction { get; set; }
    public GuideTarget? target { get; private set; }

    public bool IsBehindPanel =>
        target is not null && Panel.top is { IsClosing: false } top && !target.Node.IsInside(top.Node);

    GuideTargetHand Hand => field ??= handImage.Node.Require<GuideTargetHand>();

    protected override void OnCreated()
    {
        put.SetActive(false);
        handImage.RaycastTarget = false;
        Hand.Passed.Add(() => clickAction?.Invoke());
    }

    protected override void OnEnabled() => putTime = Time.Real + putDelay;

    protected override void LateUpdate()
    {
        if (target is null && Stage.Find(targetPath) is { } found)
        {
            target = new(found);
            Hand.Target = found;
            handImage.RaycastTarget = Backstop.RaycastTarget = target.IsWidget;
        }
        if (target is null)
            return;
        target.Cover(handImage.Rect);
        put.Position = handImage.Node.Position;
        put.SetActive(Time.Real >= putTime);
    }
}
