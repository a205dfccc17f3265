/*
 * Computes a square of pixels on the CPU and uploads it as one repeating texture. Red blends
 * coarse and fine lattice noise; green measures how near a pixel lies to a border between
 * scattered cells. Both draw on one hash that wraps at the lattice's edge, so opposite sides of
 * the texture meet.
 */
using Silk.NET.OpenGL;

namespace Garage.Desktop.Graphics;

/// <summary>A seamless texture with splashes of mud in its red channel and cracks in its green one.</summary>
static class WearPattern
{
    const int Side = 128;
    const int Shards = 6;

    public static unsafe uint Upload(GL gl)
    {
        var pixels = new Color32[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var point = new Vector2(i % Side, i / Side) / Side;
            var splashes = 0.62f * Noise(point, 5) + 0.38f * Noise(point, 13);
            // Green is 1 at a distance of 0.4 / 11, about 0.036 of a cell, and 0 at about 0.127.
            pixels[i] = (Color32)new Color(splashes, 1.4f - DistanceToCrack(point) * 11, 0);
        }
        var texture = gl.NewTexture(TextureMinFilter.Linear, TextureWrapMode.Repeat);
        fixed (Color32* first = pixels)
            gl.FillTexture(Side, Side, first);
        return texture;
    }

    static float Noise(Vector2 point, int cells)
    {
        point *= cells;
        var (x, y) = ((int)point.X, (int)point.Y);
        var blend = point - new Vector2(x, y);
        // Smoothstep: the slope is zero at lattice lines, so no creases show there.
        blend *= blend * (new Vector2(3) - 2 * blend);
        return float.Lerp(Row(y), Row(y + 1), blend.Y);

        float Row(int row) => float.Lerp(Hash(x, row, cells).X, Hash(x + 1, row, cells).X, blend.X);
    }

    // Cracks run where two scattered centres are equally near.
    static float DistanceToCrack(Vector2 point)
    {
        point *= Shards;
        var (nearest, next) = (float.MaxValue, float.MaxValue);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            // Only the hash wraps, not the position, so a centre beyond the seam is measured where
            // its repeat lies.
            var distance = Vector2.Distance(point, new Vector2(x, y) + Hash(x, y, Shards));
            (nearest, next) = (Math.Min(nearest, distance), Math.Min(next, Math.Max(nearest, distance)));
        }
        return next - nearest;
    }

    static Vector2 Hash(int x, int y, int cells)
    {
        // Adding cells first avoids a negative remainder: of 6 cells, -1 becomes 5 and 6 becomes
        // 0.
        var bits =
            BitOperations.Crc32C(0, (uint)((x + cells) % cells * 7919 + (y + cells) % cells * 104_729)) * 2_654_435_761;
        return new Vector2(bits >> 24, bits >> 12 & 255) / 255;
    }
}
