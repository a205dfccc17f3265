/*
 * Derives boxes, corners and random points from a box. The methods from NewX to NewYZ move the
 * centre and keep the size, those from NewW to NewHD resize about a fixed centre, and they end in
 * NewCenter or NewSize. Zooming adds lengths to the sides, scaling multiplies them, and merging
 * grows the box to take in a point or another box.
 */
using Garage.Core.Numbers;

namespace Garage.Core.Geometry;

/// <summary>Copies of a box with something changed, and points on it. W, H and D are its size along x, y and z.</summary>
public static class BoundsExtension
{
    const int Axes = 3;

    /// <summary>The four corners of the near face, then those of the far one.</summary>
    public static Vector3[] GetVertices(this Bounds b)
    {
        // Both faces use the same corner order, so vertex i + 4 lies straight behind vertex i
        // along z.
        var face = b.ToRect().GetVertices();
        return
        [
            .. face.Select(corner => new Vector3(corner, b.Min.Z)),
            .. face.Select(corner => new Vector3(corner, b.Max.Z)),
        ];
    }

    public static Rect ToRect(this Bounds b) => Rect.FromCenter(b.Center.XY(), b.Size.XY());

    /// <summary>
    /// Sets the centre, not the minimum corner: a box 4 wide sent to x = 10 spans 8 to 12.
    /// </summary>
    public static Bounds NewX(this Bounds b, float x) => b.NewCenter(b.Center.NewX(x));

    public static Bounds NewY(this Bounds b, float y) => b.NewCenter(b.Center.NewY(y));

    public static Bounds NewZ(this Bounds b, float z) => b.NewCenter(b.Center.NewZ(z));

    public static Bounds NewXY(this Bounds b, float x, float y) => b.NewCenter(b.Center.NewXY(x, y));

    public static Bounds NewXZ(this Bounds b, float x, float z) => b.NewCenter(b.Center.NewXZ(x, z));

    public static Bounds NewYZ(this Bounds b, float y, float z) => b.NewCenter(b.Center.NewYZ(y, z));

    /// <summary>
    /// The centre stays, so both sides move: going from 4 to 6 wide shifts each by 1.
    /// </summary>
    public static Bounds NewW(this Bounds b, float width) => b.NewSize(b.Size.NewX(width));

    public static Bounds NewH(this Bounds b, float height) => b.NewSize(b.Size.NewY(height));

    public static Bounds NewD(this Bounds b, float depth) => b.NewSize(b.Size.NewZ(depth));

    public static Bounds NewWH(this Bounds b, float width, float height) => b.NewSize(b.Size.NewXY(width, height));

    public static Bounds NewWD(this Bounds b, float width, float depth) => b.NewSize(b.Size.NewXZ(width, depth));

    public static Bounds NewHD(this Bounds b, float height, float depth) => b.NewSize(b.Size.NewYZ(height, depth));

    public static Bounds NewCenter(this Bounds b, Vector3 center) => new(center, b.Size);

    public static Bounds NewSize(this Bounds b, Vector3 size) => new(b.Center, size);

    /// <summary>
    /// Both offsets count outward, and negative ones shrink the box. On an axis from 0 to 10,
    /// offsets 1 and 3 move the centre from 5 to 6 and raise the size to 14, giving -1 to 13.
    /// </summary>
    public static Bounds GetZoomed(this Bounds b, Vector3 minCornerOffset, Vector3 maxCornerOffset) =>
        new(b.Center + (maxCornerOffset - minCornerOffset) / 2, b.Size + minCornerOffset + maxCornerOffset);

    public static Bounds GetZoomed(this Bounds b, Vector3 cornerOffset) => b.GetZoomed(cornerOffset, cornerOffset);

    public static Bounds GetZoomed(this Bounds b, float offset) => b.GetZoomed(new Vector3(offset));

    public static Bounds GetScaled(this Bounds b, Vector3 scale) => b.NewSize(b.Size * scale);

    public static Bounds GetScaled(this Bounds b, float scaleX, float scaleY, float scaleZ) =>
        b.GetScaled(new Vector3(scaleX, scaleY, scaleZ));

    public static Bounds GetScaled(this Bounds b, float scale) => b.GetScaled(new Vector3(scale));

    public static Bounds GetMerged(this Bounds b, Vector3 point) => b.Including(point);

    public static Bounds GetMerged(this Bounds b, Bounds bounds) => b.Including(bounds);

    /// <summary>
    /// Two opposite corners are enough, because the boxes are aligned to the axes.
    /// </summary>
    public static bool Contains(this Bounds source, Bounds target) =>
        source.Contains(target.Min) && source.Contains(target.Max);

    /// <summary>The length of all twelve edges.</summary>
    public static float GetPerimeter(this Bounds b) => 4 * Vector3.Sum(b.Size);

    public static Vector3 RandomPosition(this Bounds b) => RyRandom.Position(b.Min, b.Max);

    /// <summary>A point on one of the six faces, which are equally likely whatever their areas.</summary>
    public static Vector3 RandomPositionOnEdge(this Bounds b)
    {
        var point = b.RandomPosition();
        var face = Rng.Range(0, 2 * Axes);
        // The remainder picks the axis and the half picks the side: face 4 puts y at the minimum.
        // The other two coordinates stay random.
        point[face % Axes] = (face < Axes ? b.Max : b.Min)[face % Axes];
        return point;
    }
}
