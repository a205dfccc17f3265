/*
 * Moves the strip to its car's point on the canvas in each late update. When the car is gone or
 * inactive, or there is no main camera, it hands the strip back through UnbindProgressUi; with
 * nothing to follow, it hides itself.
 */
using Garage.Core.Screens;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Cars.FixProgress;

/// <summary>Keeps a <see cref="CarFixProgress"/> strip over the car that it is bound to.</summary>
public sealed class CarFixProgressUi : Component
{
    public Node? follow { get; internal set; }

    protected override void LateUpdate()
    {
        var strips = CarFixProgressShowContorller.instance;
        if (follow.IsAlive() && follow.ActiveInHierarchy && Camera.Main is { } camera)
            Node.Rect.AnchoredPosition = camera
                .WorldToCanvasPoint(strips.rectTransform, follow.Position + strips.followOffset)
                .XY();
        else if (follow is not null)
            strips.UnbindProgressUi(follow);
        else
            Node.SetActive(false);
    }
}
