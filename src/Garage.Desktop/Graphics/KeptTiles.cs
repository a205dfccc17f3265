using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// The squares of a shadow map that the shadows of what moves are about to be drawn over, kept as they were, to be put
/// back before the next frame's are drawn. A second map of the still shadows, which they could be copied back from,
/// would hold all of the map; this holds only what lies under what moves, packed in rows of squares.
/// </summary>
sealed class KeptTiles(GL gl, int side)
{
    /// <summary>A row made beyond those first needed, so that a few more squares do not make the store again.</summary>
    const int SpareRows = 1;

    readonly List<((int X, int Y, int Width, int Height) From, (int X, int Y) At)> kept = [];
    ShadowMap? store;
    int rows;

    /// <summary>Copies these runs of squares, each a row of squares high, out of the map, for what it keeps before.</summary>
    public void Keep(ShadowMap map, List<(int X, int Y, int Width, int Height)> runs)
    {
        kept.Clear();
        // A run that does not fit in what is left of a row goes on in the next.
        var (x, row) = (0, 0);
        foreach (var (left, bottom, width, height) in runs)
            for (var done = 0; done < width; )
            {
                if (x == side)
                    (x, row) = (0, row + 1);
                var piece = Math.Min(width - done, side - x);
                kept.Add(((left + done, bottom, piece, height), (x, row * TouchedTiles.TileTexels)));
                (x, done) = (x + piece, done + piece);
            }
        if (kept.Count == 0)
            return;
        if (row + 1 > rows)
        {
            store?.Dispose();
            rows = row + 1 + SpareRows;
            store = new ShadowMap(gl, side, rows * TouchedTiles.TileTexels);
        }
        store!.Begin();
        foreach (var (from, at) in kept)
            store.CopyFrom(map, from, at);
    }

    /// <summary>Copies what was last kept back into the map, which must be the one begun.</summary>
    public void PutBack(ShadowMap map)
    {
        foreach (var (from, at) in kept)
            map.CopyFrom(store!, (at.X, at.Y, from.Width, from.Height), (from.X, from.Y));
        kept.Clear();
    }

    /// <summary>Drops what was kept, where the map was drawn again.</summary>
    public void Forget() => kept.Clear();
}
