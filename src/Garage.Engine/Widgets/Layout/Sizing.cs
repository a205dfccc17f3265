namespace Garage.Engine.Widgets;

/// <summary>Where a rectangle's width or height comes from.</summary>
public enum Sizing
{
    /// <summary>Its own size and anchors.</summary>
    Fixed,

    /// <summary>Its text, or its layout's children.</summary>
    Content,

    /// <summary>The layout that it is in: all the room across it, or an equal share of what is left along it.</summary>
    Fill,
}

/// <summary>A rectangle's size by axis: 0 is its width, 1 its height.</summary>
static class SizingByAxis
{
    public static Sizing SizingOf(this RectTransform rect, int axis) =>
        axis == 0 ? rect.WidthSizing : rect.HeightSizing;

    /// <summary>The size a rectangle asks for. Heights are asked for only once the widths are settled.</summary>
    public static float Wish(this RectTransform rect, int axis) =>
        rect.SizingOf(axis) == Sizing.Fixed
            ? rect.Size[axis]
            : rect.Layout?.Measure(axis) ?? rect.Graphic?.Measure(axis) ?? 0;

    public static void Resize(this RectTransform rect, int axis, float length)
    {
        var size = rect.Size;
        size[axis] = length;
        rect.Size = size;
    }
}
