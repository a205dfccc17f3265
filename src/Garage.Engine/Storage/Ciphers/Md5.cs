/*
 * Folds 64-byte blocks into four words of state and leaves padding, length and output to Digest.
 * Digest.Of calls Begin once, then Fold on each block in message order, since every fold starts
 * from the state the last one left. It then writes the words out little-endian, as BigEndian asks.
 */
using static System.Numerics.BitOperations;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>The standard MD5 hash, which names the device and the game in the save.</summary>
public sealed class Md5 : IDigest
{
    public static int HashBytes => 16;

    public static bool BigEndian => false;

    public static byte[] HashData(ReadOnlySpan<byte> message) => Digest.Of<Md5>(message);

    // The integer parts of 2^32 times the sines of 1 to 64.
    static ReadOnlySpan<uint> Rounds =>
        [
            0xd76aa478,
            0xe8c7b756,
            0x242070db,
            0xc1bdceee,
            0xf57c0faf,
            0x4787c62a,
            0xa8304613,
            0xfd469501,
            0x698098d8,
            0x8b44f7af,
            0xffff5bb1,
            0x895cd7be,
            0x6b901122,
            0xfd987193,
            0xa679438e,
            0x49b40821,
            0xf61e2562,
            0xc040b340,
            0x265e5a51,
            0xe9b6c7aa,
            0xd62f105d,
            0x02441453,
            0xd8a1e681,
            0xe7d3fbc8,
            0x21e1cde6,
            0xc33707d6,
            0xf4d50d87,
            0x455a14ed,
            0xa9e3e905,
            0xfcefa3f8,
            0x676f02d9,
            0x8d2a4c8a,
            0xfffa3942,
            0x8771f681,
            0x6d9d6122,
            0xfde5380c,
            0xa4beea44,
            0x4bdecfa9,
            0xf6bb4b60,
            0xbebfbc70,
            0x289b7ec6,
            0xeaa127fa,
            0xd4ef3085,
            0x04881d05,
            0xd9d4d039,
            0xe6db99e5,
            0x1fa27cf8,
            0xc4ac5665,
            0xf4292244,
            0x432aff97,
            0xab9423a7,
            0xfc93a039,
            0x655b59c3,
            0x8f0ccc92,
            0xffeff47d,
            0x85845dd1,
            0x6fa87e4f,
            0xfe2ce6e0,
            0xa3014314,
            0x4e0811a1,
            0xf7537e82,
            0xbd3af235,
            0x2ad7d2bb,
            0xeb86d391,
        ];

    /// <summary>
    /// Four rotations for each group of sixteen steps, used in turn: step 21 is in group 1 at place
    /// 1, so it takes entry 1 * 4 + 1 = 5, a turn by 9.
    /// </summary>
    static ReadOnlySpan<byte> Shifts => [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    /// <summary>
    /// Sets the first four words only; Digest's state has room for eight, and this hash neither
    /// reads nor writes the others.
    /// </summary>
    public static void Begin(Span<uint> state)
    {
        ReadOnlySpan<uint> start = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        start.CopyTo(state);
    }

    public static void Fold(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> m = stackalloc uint[16];
        Digest.Read<Md5>(block, m);
        var (a, b, c, d) = (state[0], state[1], state[2], state[3]);
        var rounds = Rounds;
        var shifts = Shifts;
        for (var i = 0; i < 64; i++)
        {
            // Each group of sixteen steps mixes b, c and d its own way and visits all sixteen
            // words once in its own order: step 17 reads word (5 * 17 + 1) % 16 = 6.
            var (mixed, word) = (i / 16) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), (5 * i + 1) % 16),
                2 => (b ^ c ^ d, (3 * i + 5) % 16),
                _ => (c ^ (b | ~d), 7 * i % 16),
            };
            // The sums must wrap at 2^32, so this arithmetic has to stay unchecked.
            var turned = RotateLeft(a + mixed + rounds[i] + m[word], shifts[i / 16 * 4 + i % 4]);
            (a, d, c, b) = (d, c, b, b + turned);
        }
        // Adding to the old state, instead of replacing it, carries the earlier blocks into the
        // result.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
