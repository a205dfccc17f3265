/*
 * Folds 64-byte blocks into five words of state for Digest, which calls Begin first, then Fold on
 * each block in order, and writes the words out big-endian. Hmac can run it as its digest too.
 */
using static System.Numerics.BitOperations;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>The standard SHA-1 hash, which derives the chained cipher's key from a password.</summary>
public sealed class Sha1 : IDigest
{
    public static int HashBytes => 20;

    public static bool BigEndian => true;

    public static void Begin(Span<uint> state)
    {
        ReadOnlySpan<uint> start = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476, 0xc3d2e1f0];
        start.CopyTo(state);
    }

    public static void Fold(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[80];
        Digest.Read<Sha1>(block, w);
        // Stretches the block's 16 words to one for each step, in rising order because later words
        // build on earlier ones: word 16 comes from words 13, 8, 2 and 0.
        for (var i = 16; i < 80; i++)
            w[i] = RotateLeft(w[i - 3] ^ w[i - 8] ^ w[i - 14] ^ w[i - 16], 1);

        var (a, b, c, d, e) = (state[0], state[1], state[2], state[3], state[4]);
        for (var i = 0; i < 80; i++)
        {
            // The mix and its constant change every 20 steps; steps 20 to 39 and 60 to 79 share a
            // mix and differ in the constant alone.
            var (mixed, round) = (i / 20) switch
            {
                0 => ((b & c) | (~b & d), 0x5a827999u),
                1 => (b ^ c ^ d, 0x6ed9eba1u),
                2 => ((b & c) | (b & d) | (c & d), 0x8f1bbcdcu),
                _ => (b ^ c ^ d, 0xca62c1d6u),
            };
            (e, d, c, b, a) = (d, c, RotateLeft(b, 30), a, RotateLeft(a, 5) + mixed + e + round + w[i]);
        }
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
    }
}
