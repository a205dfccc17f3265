using Garage.Engine.Rendering.Pipeline;

namespace Garage.Desktop.Graphics;

/// <summary>
/// The squares of a shadow map that the shadows of what moves were drawn over. Before the next frame's are drawn, only
/// these need the scenery's shadows copied back, rather than all of the map under the view.
/// </summary>
sealed class TouchedTiles(int side)
{
    /// <summary>
    /// The side of a square. What moves covers a few dozen texels, and each square it touches is kept aside whole
    /// (<see cref="KeptTiles"/>): in the largest garage, squares of 64 kept 2.5 MB aside and these 1.75, for a few more
    /// copies.
    /// </summary>
    public const int TileTexels = 32;

    readonly int across = (side + TileTexels - 1) / TileTexels;
    readonly List<(int X, int Y, int Width, int Height)> runs = [];
    bool[] touched = [];

    public void Clear() => Array.Clear(touched);

    /// <summary>
    /// Marks the squares under a box in the world, as a map drawn through this projection, which must keep straight
    /// lines parallel, sees it, within a part of the map.
    /// </summary>
    public void Mark(in Extent box, in Matrix4x4 worldToClip, (int X, int Y, int Width, int Height) within)
    {
        var under = TexelsUnder(box, worldToClip, side);
        var (left, bottom) = (Math.Max(under.X, within.X), Math.Max(under.Y, within.Y));
        var (right, top) = (
            Math.Min(under.X + under.Width, within.X + within.Width),
            Math.Min(under.Y + under.Height, within.Y + within.Height)
        );
        Mark((left, bottom, right - left, top - bottom));
    }

    /// <summary>Marks the squares under a rectangle of texels.</summary>
    public void Mark((int X, int Y, int Width, int Height) texels)
    {
        if (touched.Length == 0)
            touched = new bool[across * across];
        var (left, bottom) = (Math.Max(texels.X, 0), Math.Max(texels.Y, 0));
        var (right, top) = (Math.Min(texels.X + texels.Width, side) - 1, Math.Min(texels.Y + texels.Height, side) - 1);
        for (var row = bottom / TileTexels; row <= top / TileTexels && left <= right && bottom <= top; row++)
            Array.Fill(touched, true, row * across + left / TileTexels, right / TileTexels - left / TileTexels + 1);
    }

    /// <summary>
    /// The texels of a map of so many a side under a box in the world, as drawn through this projection, with one more
    /// on each side for the rounding of the corners; empty where the box misses the map.
    /// </summary>
    public static (int X, int Y, int Width, int Height) TexelsUnder(in Extent box, in Matrix4x4 worldToClip, int side)
    {
        var clip = box.Transformed(worldToClip);
        if (clip.Max.X < -1 || clip.Max.Y < -1 || clip.Min.X > 1 || clip.Min.Y > 1)
            return (0, 0, 0, 0);
        var (left, bottom) = (Math.Max(Texel(clip.Min.X, side) - 1, 0), Math.Max(Texel(clip.Min.Y, side) - 1, 0));
        var (right, top) = (
            Math.Min(Texel(clip.Max.X, side) + 1, side - 1),
            Math.Min(Texel(clip.Max.Y, side) + 1, side - 1)
        );
        return (left, bottom, Math.Max(right - left + 1, 0), Math.Max(top - bottom + 1, 0));
    }

    /// <summary>Joins rectangles of texels that overlap into the one that holds both, until none overlap.</summary>
    public static void Join(List<(int X, int Y, int Width, int Height)> rectangles)
    {
        for (var i = 0; i < rectangles.Count; i++)
        for (var j = i + 1; j < rectangles.Count; j++)
        {
            var (a, b) = (rectangles[i], rectangles[j]);
            if (!Overlap(a, b))
                continue;
            var (left, bottom) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
            var (right, top) = (Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
            rectangles[i] = (left, bottom, right - left, top - bottom);
            rectangles.RemoveAt(j);
            // The larger rectangle may now overlap those already passed.
            (i, j) = (-1, rectangles.Count);
        }
    }

    public static bool Overlap((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The touched squares as rectangles of texels: each a run of neighbours in a row. Good until the next call.</summary>
    public List<(int X, int Y, int Width, int Height)> Runs()
    {
        runs.Clear();
        for (var row = 0; row < across && touched.Length > 0; row++)
        for (var column = 0; column < across; column++)
        {
            if (!touched[row * across + column])
                continue;
            var first = column;
            while (column + 1 < across && touched[row * across + column + 1])
                column++;
            runs.Add(Clamped(first * TileTexels, row * TileTexels, (column + 1 - first) * TileTexels, TileTexels));
        }
        return runs;
    }

    (int, int, int, int) Clamped(int x, int y, int width, int height) =>
        (x, y, Math.Min(width, side - x), Math.Min(height, side - y));

    static int Texel(float clip, int side) => (int)Math.Clamp(MathF.Floor((clip * 0.5f + 0.5f) * side), -1, side);
}
