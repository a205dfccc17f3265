using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>
/// The squares of a shadow map that the shadows of what moves are about to be drawn over, kept as they were, to be put
/// back before the next frame's are drawn. A second map of the still shadows, which they could be copied back from,
/// would hold all of the map; this holds only what lies under what moves, packed in rows of squares.
/// </summary>
sealed class KeptTiles(GL gl, int side)
{
    /// <summary>A row made beyond those needed, so that a few more squares do not make the store again.</summary>
    const int SpareRows = 1;

    /// <summary>
    /// Ten seconds at sixty frames: a store roomier than play has needed for so long is made again smaller. Building a
    /// garage up sets many more moving at once than play does: the largest garage's store grew to 14 rows, some 1.75 MB,
    /// where its play then needs 8 or 9.
    /// </summary>
    const int FramesRoomyToShrink = 600;

    readonly List<((int X, int Y, int Width, int Height) From, (int X, int Y) At)> kept = [];
    readonly StoreRows rows = new(SpareRows, FramesRoomyToShrink);
    ShadowMap? store;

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
        // What was kept before has been put back or forgotten, so the store may be made again.
        if (rows.Need(kept.Count == 0 ? 0 : row + 1))
        {
            store?.Dispose();
            store = new ShadowMap(gl, side, rows.Held * TouchedTiles.TileTexels);
        }
        if (kept.Count == 0)
            return;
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
