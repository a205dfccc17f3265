namespace Garage.Desktop.Graphics;

/// <summary>
/// A picture's smaller sizes, each half the one above (no side under one texel), made as the graphics device makes
/// them: each texel of the smaller size is the larger one read at its centre, blended from the four texels nearest with
/// weights in 256ths, rounded in each direction, with the edge texels standing in beyond the edge.
/// </summary>
public static class SmallerSizes
{
    const int Bytes = 4;
    const int Shift = 8;
    const int One = 1 << Shift;
    const int Half = One / 2;

    /// <summary>How many of its roundings the device's reckoning of a centre may lie from the exact.</summary>
    const int RoundingsApart = 8;

    /// <summary>The size below one of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static (int Width, int Height) Below(int width, int height) =>
        (Math.Max(1, width >> 1), Math.Max(1, height >> 1));

    /// <summary>
    /// Whether every size below can be made here just as the device makes it. The device reckons each texel's centre by
    /// its own steps in single precision: where a centre lies within a few of its roundings of a half step of 256ths,
    /// the two may round it apart, and then the device must make the sizes.
    /// </summary>
    public static bool MadeAlike(int width, int height)
    {
        while (width > 1 || height > 1)
        {
            var (belowWidth, belowHeight) = Below(width, height);
            if (!SideMadeAlike(width, belowWidth) || !SideMadeAlike(height, belowHeight))
                return false;
            (width, height) = (belowWidth, belowHeight);
        }
        return true;
    }

    static bool SideMadeAlike(int from, int to)
    {
        for (var at = 0; at < to; at++)
        {
            // The centre, in 256ths of a texel, is (2 at + 1) from 128 / to exactly: how far that lies from a half step.
            var scaled = (2L * at + 1) * from * Half;
            var fromHalfStep = Math.Abs(2 * (scaled % to) - to) / (2.0 * to);
            var centre = (float)((double)scaled / to);
            if (fromHalfStep < RoundingsApart * (MathF.BitIncrement(centre) - centre))
                return false;
        }
        return true;
    }

    /// <summary>Makes the size below <paramref name="above"/>, four bytes a texel, rows with no gap.</summary>
    public static void MakeBelow(ReadOnlySpan<byte> above, int width, int height, Span<byte> below)
    {
        var (belowWidth, belowHeight) = Below(width, height);
        Span<Nearest> columns = stackalloc Nearest[belowWidth];
        for (var x = 0; x < belowWidth; x++)
            columns[x] = Nearest.At(x, belowWidth, width);
        var rowBytes = width * Bytes;
        for (var y = 0; y < belowHeight; y++)
        {
            var row = Nearest.At(y, belowHeight, height);
            var top = above.Slice(row.First * rowBytes, rowBytes);
            var bottom = above.Slice(row.Second * rowBytes, rowBytes);
            var into = below.Slice(y * belowWidth * Bytes, belowWidth * Bytes);
            for (var x = 0; x < belowWidth; x++)
            {
                var column = columns[x];
                int left = column.First * Bytes,
                    right = column.Second * Bytes,
                    at = x * Bytes;
                for (var channel = 0; channel < Bytes; channel++)
                {
                    var upper = Blend(top[left + channel], top[right + channel], column.Weight);
                    var lower = Blend(bottom[left + channel], bottom[right + channel], column.Weight);
                    into[at + channel] = (byte)Blend(upper, lower, row.Weight);
                }
            }
        }
    }

    static int Blend(int from, int to, int weight) => (from * (One - weight) + to * weight + Half) >> Shift;

    /// <summary>The two texels of a side nearest a point, and the second's part in 256ths.</summary>
    readonly record struct Nearest(int First, int Second, int Weight)
    {
        /// <summary>The texels nearest the centre of texel <paramref name="at"/> of a side <paramref name="to"/> long.</summary>
        public static Nearest At(int at, int to, int from)
        {
            // The centre in 256ths of a texel past the first's, rounded half up; see MadeAlike for where that may differ.
            var step = (int)((at + 0.5f) / to * from * One + 0.5f) - Half;
            var first = step >> Shift;
            return new(Math.Clamp(first, 0, from - 1), Math.Clamp(first + 1, 0, from - 1), step & (One - 1));
        }
    }
}
