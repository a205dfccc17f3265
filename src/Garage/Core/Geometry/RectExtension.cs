/*
 * Derives new rectangles by moving, resizing, growing, scaling or merging a given one, and answers
 * questions about containment, overlap, perimeter and random points. Nothing is changed in place,
 * so a caller must use the returned value. Overloads narrow down to one that does the work: the
 * scaling forms end in the one that takes a vector, and merging with a rectangle is merging with
 * two points.
 */
using Garage.Core.Numbers;

namespace Garage.Core.Geometry;

/// <summary>Copies of a rectangle with something changed, and points on it.</summary>
public static class RectExtension
{
    /// <summary>Counter-clockwise from the bottom left.</summary>
    public static Vector2[] GetVertices(this Rect r) => [r.Min, new(r.XMax, r.YMin), r.Max, new(r.XMin, r.YMax)];

    /// <summary>
    /// The box is flat: both the centre and the size get a z of 0.
    /// </summary>
    public static Bounds ToBounds(this Rect r) => new(r.Center.ToV3(), r.Size.ToV3());

    public static Rect NewX(this Rect r, float x) => r with { X = x };

    public static Rect NewY(this Rect r, float y) => r with { Y = y };

    public static Rect NewXY(this Rect r, float x, float y) => r with { X = x, Y = y };

    public static Rect NewW(this Rect r, float width) => r with { Width = width };

    public static Rect NewH(this Rect r, float height) => r with { Height = height };

    public static Rect NewWH(this Rect r, float width, float height) => r with { Width = width, Height = height };

    public static Rect NewCenter(this Rect r, Vector2 center) => Rect.FromCenter(center, r.Size);

    /// <summary>
    /// The min corner stays put and the max corner moves, whereas NewCenter holds the size.
    /// </summary>
    public static Rect NewSize(this Rect r, Vector2 size) => new(r.Min, size);

    /// <summary>
    /// The size grows by both offsets because the min corner has already moved out by the first.
    /// From (0, 0) with size (10, 10), offsets (1, 1) and (2, 2) give min (-1, -1), size (13, 13)
    /// and so max (12, 12).
    /// </summary>
    public static Rect GetZoomed(this Rect r, Vector2 minCornerOffset, Vector2 maxCornerOffset) =>
        new(r.Min - minCornerOffset, r.Size + minCornerOffset + maxCornerOffset);

    public static Rect GetZoomed(this Rect r, Vector2 cornerOffset) => r.GetZoomed(cornerOffset, cornerOffset);

    public static Rect GetZoomed(this Rect r, float size) => r.Grown(size);

    public static Rect GetScaled(this Rect r, Vector2 scale) => Rect.FromCenter(r.Center, r.Size * scale);

    public static Rect GetScaled(this Rect r, float scaleX, float scaleY) => r.GetScaled(new Vector2(scaleX, scaleY));

    public static Rect GetScaled(this Rect r, float scale) => r.GetScaled(scale, scale);

    public static Rect GetMerged(this Rect r, Vector2 point) =>
        Rect.FromCorners(Vector2.Min(r.Min, point), Vector2.Max(r.Max, point));

    /// <summary>
    /// Two opposite corners are enough, since the sides run along the axes.
    /// </summary>
    public static Rect GetMerged(this Rect r, Rect rect) => r.GetMerged(rect.Min).GetMerged(rect.Max);

    /// <summary>The top and right edges are outside, so no rectangle contains itself.</summary>
    public static bool Contains(this Rect source, Rect target) =>
        source.Contains(target.Min) && source.Contains(target.Max);

    public static bool Intersects(this Rect source, Rect target) => source.Overlaps(target);

    public static float GetPerimeter(this Rect r) => 2 * (r.Width + r.Height);

    public static Vector2 RandomPosition(this Rect r) => RyRandom.Position(r.Min, r.Max);

    /// <summary>
    /// The four lengths stand for bottom, right, top and left, and each case takes off the sides
    /// before its own to get the distance along it. With width 4 and height 2, an along of 5 on
    /// side 1 lies 5 - 4 = 1 below the top right corner.
    /// </summary>
    public static Vector2 RandomPositionOnEdge(this Rect r) =>
        RyRandom.GetRoll([r.Width, r.Height, r.Width, r.Height], out var along) switch
        {
            0 => new(r.XMin + along, r.YMin),
            1 => new(r.XMax, r.YMax - (along - r.Width)),
            2 => new(r.XMax - (along - r.Width - r.Height), r.YMax),
            3 => new(r.XMin, r.YMin + (along - 2 * r.Width - r.Height)),
            _ => throw new InvalidOperationException("unexpected result"),
        };

    /// <summary>The smallest rectangle around some points, of which there must be at least one.</summary>
    internal static Rect Around(IEnumerable<Vector2> points) =>
        points.Select(point => new Rect(point, Vector2.Zero)).Aggregate(GetMerged);
}
