using Garage.Engine.Widgets;

namespace Garage.Tutorial.Overlay;

/// <summary>Passes a click on to the button beneath it.</summary>
public sealed class GuideTargetHand : Component, IPointerClickHandler
{
    /// <summary>Raised after the button has had the click. A step that went on without it would wait for ever.</summary>
    public Signal Passed { get; } = new();

    /// <summary>The button, or what holds it. No other gets the click.</summary>
    public Node? Target { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Target.IsAlive())
            return;
        var button = Pointer
            .RaycastAll(pointer.Position)
            .Select(hit => hit.GetInParent<Button>())
            .FirstOrDefault(found => found is not null && found.Node.IsInside(Target));
        if (button is not { IsUsable: true })
            return;
        Pointer.SendClick(button.Node);
        Passed.Raise();
    }
}
