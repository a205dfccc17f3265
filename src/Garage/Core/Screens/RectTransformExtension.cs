using Garage.Core.Geometry;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>Measures widgets and lays one over another. Canvases are overlays, so a widget's world position is in screen pixels.</summary>
public static class RectTransformExtension
{
    public static Vector2 GetWorldSize(this RectTransform e) => e.GetWorldRect().Size;

    public static Rect GetWorldRect(this RectTransform e) =>
        Rect.FromCorners(e.ToScreen(e.LocalRect.Min), e.ToScreen(e.LocalRect.Max));

    /// <summary>In whole pixels.</summary>
    public static Rect GetScreenRect(this RectTransform e)
    {
        var exact = e.GetWorldRect();
        return Rect.FromCorners(Vector2.Round(exact.Min), Vector2.Round(exact.Max));
    }

    public static bool HitTest(this RectTransform e, Vector2 screenPosition) =>
        e.GetScreenRect().Contains(screenPosition);

    /// <summary>Where the centre of one widget is, from the centre of another and in that one's units.</summary>
    public static Vector2 ConvertCenterTo(this RectTransform from, RectTransform to) =>
        to.FromCentre(from.ToScreen(from.LocalRect.Center));

    /// <summary>Where the pivot of one widget is, from the centre of another and in that one's units.</summary>
    public static Vector2 ConvertAnchorTo(this RectTransform from, RectTransform to) =>
        to.FromCentre(from.Node.Position.XY());

    public static Vector2 ConvertSizeTo(this RectTransform from, RectTransform to) =>
        from.LocalRect.Size * from.Node.WorldScale.XY() / to.Node.WorldScale.XY();

    /// <summary>For a widget that is anchored at its parent's centre.</summary>
    public static void MakeSameCenterAs(this RectTransform e, RectTransform source) =>
        e.AnchoredPosition = source.ConvertCenterTo(ParentOf(e)) - e.LocalRect.Center * e.Node.LocalScale.XY();

    /// <summary>For a widget that is anchored at its parent's centre.</summary>
    public static void MakeSameAnchorAs(this RectTransform e, RectTransform to) =>
        e.AnchoredPosition = to.ConvertAnchorTo(ParentOf(e));

    public static void MakeSameSizeAs(this RectTransform e, RectTransform source) =>
        e.SizeDelta = source.ConvertSizeTo(e);

    public static Rect ScreenRectToLocalRectInRectangle(this RectTransform e, Rect rect) =>
        RectExtension.Around(rect.GetVertices().Select(e.ScreenToLocal));

    /// <summary>The rectangle, in the widget's own space, that frames a box as a camera (by default the main one) sees it.</summary>
    public static Rect WorldBoundsToLocalRectInRectangle(this RectTransform e, Bounds bounds, Camera? fromCamera = null)
    {
        var camera = fromCamera ?? Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        return e.ScreenRectToLocalRectInRectangle(camera.WorldToScreenRect(bounds));
    }

    /// <summary>Resizes about the pivot, whatever the anchors.</summary>
    public static void SetSize(this RectTransform e, Vector2 newSize) => e.SizeDelta += newSize - e.LocalRect.Size;

    static Vector2 ToScreen(this RectTransform e, Vector2 local) => e.Node.TransformPoint(local.ToV3()).XY();

    static Vector2 FromCentre(this RectTransform e, Vector2 screenPoint) =>
        e.ScreenToLocal(screenPoint) - e.LocalRect.Center;

    static RectTransform ParentOf(RectTransform e) =>
        e.Node.Parent?.Get<RectTransform>()
        ?? throw new InvalidOperationException($"{e.Node.Path} is not inside a widget.");
}
