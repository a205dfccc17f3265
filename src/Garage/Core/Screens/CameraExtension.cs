using Garage.Core.Geometry;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>What a camera sees, in world, screen and canvas terms. Canvas positions count from the canvas's centre.</summary>
public static class CameraExtension
{
    static readonly Vector2 ViewportCentre = new(0.5f);

    /// <summary>The size of an orthographic view, centred on the origin.</summary>
    public static Rect GetWorldRect(this Camera camera) =>
        Rect.FromCenter(Vector2.Zero, 2 * camera.OrthographicSize * new Vector2(camera.Aspect, 1));

    public static Rect GetScreenWorldRect(this Camera camera)
    {
        var bottomLeft = camera.ViewportToWorldPoint(Vector3.Zero).XY();
        return new(bottomLeft, camera.ViewportToWorldPoint(new Vector3(1, 1, 0)).XY() - bottomLeft);
    }

    public static Rect WorldToScreenRect(this Camera camera, Bounds bounds) =>
        RectExtension.Around(bounds.GetVertices().Select(corner => camera.WorldToScreenPoint(corner).XY()));

    /// <summary>Its z is the depth in front of the camera.</summary>
    public static Vector3 WorldToCanvasPoint(this Camera camera, RectTransform canvas, Vector3 position)
    {
        var viewport = camera.WorldToViewportPoint(position);
        return new((viewport.XY() - ViewportCentre) * canvas.Size, viewport.Z);
    }

    public static Vector3 CanvasToWorldPoint(this Camera camera, RectTransform canvas, Vector3 position) =>
        camera.ViewportToWorldPoint(new Vector3(position.XY() / canvas.Size + ViewportCentre, position.Z));
}
