using Garage.Engine.Rendering.Pipeline;

namespace Garage.Desktop.Graphics;

/// <summary>
/// The squares of a shadow map that the shadows of what moves were drawn over. Before the next frame's are drawn, only
/// these need the scenery's shadows copied back, rather than all of the map under the view.
/// </summary>
sealed class TouchedTiles(int side)
{
    const int TileTexels = 64;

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
        if (touched.Length == 0)
            touched = new bool[across * across];
        var clip = box.Transformed(worldToClip);
        // A texel more on each side, for the rounding of the corners.
        var (left, bottom) = (Math.Max(Texel(clip.Min.X) - 1, within.X), Math.Max(Texel(clip.Min.Y) - 1, within.Y));
        var (right, top) = (
            Math.Min(Texel(clip.Max.X) + 1, within.X + within.Width - 1),
            Math.Min(Texel(clip.Max.Y) + 1, within.Y + within.Height - 1)
        );
        for (var row = bottom / TileTexels; row <= top / TileTexels && left <= right; row++)
            Array.Fill(touched, true, row * across + left / TileTexels, right / TileTexels - left / TileTexels + 1);
    }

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

    int Texel(float clip) => (int)Math.Clamp(MathF.Floor((clip * 0.5f + 0.5f) * side), -1, side);
}
