using Garage.Core.Geometry;
using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Screen pixels as canvas units.</summary>
public static class CanvasExtension
{
    /// <summary>The position counts from the canvas's centre.</summary>
    public static Vector3 ScreenToCanvasPos(this Canvas canvas, Vector2 screenPos) =>
        ((screenPos - Screen.Size / 2) * canvas.Node.Rect.Size / Screen.Size).ToV3();
}
