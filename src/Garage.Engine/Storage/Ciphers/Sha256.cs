/*
 * Folds 64-byte blocks into eight words of state, while Digest handles padding, length and output.
 * Digest.Of calls Begin once and then Fold on each block in order, so each block's result depends
 * on those before it. HashData is the short way in for a whole message.
 */
using static System.Numerics.BitOperations;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>The standard SHA-256 hash: the save's checksum and the keys of the kept audio.</summary>
public sealed class Sha256 : IDigest
{
    /// <summary>
    /// All eight words of the state are written out, which is as many as Digest sets aside.
    /// </summary>
    public static int HashBytes => 32;

    public static bool BigEndian => true;

    public static byte[] HashData(ReadOnlySpan<byte> message) => Digest.Of<Sha256>(message);

    /// <summary>
    /// The first 32 bits of the fractional parts of the cube roots of the first 64 primes, one for
    /// each step of Fold.
    /// </summary>
    static ReadOnlySpan<uint> Rounds =>
        [
            0x428a2f98,
            0x71374491,
            0xb5c0fbcf,
            0xe9b5dba5,
            0x3956c25b,
            0x59f111f1,
            0x923f82a4,
            0xab1c5ed5,
            0xd807aa98,
            0x12835b01,
            0x243185be,
            0x550c7dc3,
            0x72be5d74,
            0x80deb1fe,
            0x9bdc06a7,
            0xc19bf174,
            0xe49b69c1,
            0xefbe4786,
            0x0fc19dc6,
            0x240ca1cc,
            0x2de92c6f,
            0x4a7484aa,
            0x5cb0a9dc,
            0x76f988da,
            0x983e5152,
            0xa831c66d,
            0xb00327c8,
            0xbf597fc7,
            0xc6e00bf3,
            0xd5a79147,
            0x06ca6351,
            0x14292967,
            0x27b70a85,
            0x2e1b2138,
            0x4d2c6dfc,
            0x53380d13,
            0x650a7354,
            0x766a0abb,
            0x81c2c92e,
            0x92722c85,
            0xa2bfe8a1,
            0xa81a664b,
            0xc24b8b70,
            0xc76c51a3,
            0xd192e819,
            0xd6990624,
            0xf40e3585,
            0x106aa070,
            0x19a4c116,
            0x1e376c08,
            0x2748774c,
            0x34b0bcb5,
            0x391c0cb3,
            0x4ed8aa4a,
            0x5b9cca4f,
            0x682e6ff3,
            0x748f82ee,
            0x78a5636f,
            0x84c87814,
            0x8cc70208,
            0x90befffa,
            0xa4506ceb,
            0xbef9a3f7,
            0xc67178f2,
        ];

    public static void Begin(Span<uint> state)
    {
        // The same bits of the square roots of the first eight primes.
        ReadOnlySpan<uint> start =
        [
            0x6a09e667,
            0xbb67ae85,
            0x3c6ef372,
            0xa54ff53a,
            0x510e527f,
            0x9b05688c,
            0x1f83d9ab,
            0x5be0cd19,
        ];
        start.CopyTo(state);
    }

    public static void Fold(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[64];
        Digest.Read<Sha256>(block, w);
        // Stretches the block's 16 words to 64, one for each step. The order must rise, since each
        // word needs earlier ones: word 16 is made from words 0, 1, 9 and 14.
        for (var i = 16; i < 64; i++)
        {
            // The last term is a shift and not a turn, so its low bits drop out; the same holds
            // for s1.
            var s0 = RotateRight(w[i - 15], 7) ^ RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            var s1 = RotateRight(w[i - 2], 17) ^ RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }

        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        var rounds = Rounds;
        for (var i = 0; i < 64; i++)
        {
            // The middle term picks, bit by bit, from f where e has a 1 and from g where it has a
            // 0. The sum wraps at 2^32.
            var t1 =
                h
                + (RotateRight(e, 6) ^ RotateRight(e, 11) ^ RotateRight(e, 25))
                + ((e & f) ^ (~e & g))
                + rounds[i]
                + w[i];
            // The last term is the majority of a, b and c in each bit: 1, 1, 0 gives 1 ^ 0 ^ 0 =
            // 1.
            var t2 = (RotateRight(a, 2) ^ RotateRight(a, 13) ^ RotateRight(a, 22)) + ((a & b) ^ (a & c) ^ (b & c));
            (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + t2);
        }
        // The mixed words are added to the state from before the block, so it must stay untouched
        // until here.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
