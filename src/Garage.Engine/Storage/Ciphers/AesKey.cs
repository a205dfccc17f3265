using System.Buffers.Binary;
using System.Security.Cryptography;
using static System.Numerics.BitOperations;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>
/// A key of the standard block cipher AES (128, 192 or 256 bits), expanded once into its rounds' keys, that enciphers
/// and deciphers one 16-byte block at a time.
/// </summary>
public sealed class AesKey
{
    public const int BlockBytes = 16;

    const int BlockWords = BlockBytes / sizeof(uint);

    // The substitution box and its inverse, and each one's column mix of a byte as a word: from these, a round is
    // sixteen look-ups.
    static readonly byte[] Box = new byte[256];
    static readonly byte[] Unbox = new byte[256];
    static readonly uint[] Mix = new uint[256];
    static readonly uint[] Unmix = new uint[256];

    readonly uint[] forward;
    readonly uint[] backward;
    readonly int rounds;

    static AesKey()
    {
        // Walks the field's nonzero elements by powers of 3, with their inverses by powers of 3's inverse.
        var (p, q) = (1, 1);
        do
        {
            p ^= (p << 1) ^ ((p & 0x80) != 0 ? 0x1b : 0);
            p &= 0xff;
            q ^= q << 1;
            q ^= q << 2;
            q ^= q << 4;
            q &= 0xff;
            if ((q & 0x80) != 0)
                q ^= 0x09;
            var x = q ^ Turn(q, 1) ^ Turn(q, 2) ^ Turn(q, 3) ^ Turn(q, 4);
            Box[p] = (byte)(x ^ 0x63);
        } while (p != 1);
        Box[0] = 0x63;

        for (var i = 0; i < 256; i++)
        {
            var s = Box[i];
            Unbox[s] = (byte)i;
            Mix[i] = (uint)(Times(s, 2) << 24 | s << 16 | s << 8 | Times(s, 3));
        }
        for (var i = 0; i < 256; i++)
        {
            var s = Unbox[i];
            Unmix[i] = (uint)(Times(s, 14) << 24 | Times(s, 9) << 16 | Times(s, 13) << 8 | Times(s, 11));
        }
    }

    /// <exception cref="CryptographicException">The key is not 16, 24 or 32 bytes long.</exception>
    public AesKey(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new CryptographicException("Specified key is not a valid size for this algorithm.");
        var words = key.Length / sizeof(uint);
        rounds = words + 6;
        forward = new uint[BlockWords * (rounds + 1)];
        for (var i = 0; i < words; i++)
            forward[i] = BinaryPrimitives.ReadUInt32BigEndian(key[(i * sizeof(uint))..]);
        var constant = 1;
        for (var i = words; i < forward.Length; i++)
        {
            var last = forward[i - 1];
            if (i % words == 0)
            {
                last = Substituted(RotateLeft(last, 8)) ^ (uint)constant << 24;
                constant = Times(constant, 2);
            }
            else if (words > 6 && i % words == 4)
                last = Substituted(last);
            forward[i] = forward[i - words] ^ last;
        }

        // The inverse cipher in the same order of steps: the rounds' keys backwards, the inner ones unmixed.
        backward = new uint[forward.Length];
        for (var round = 0; round <= rounds; round++)
        for (var column = 0; column < BlockWords; column++)
        {
            var word = forward[(rounds - round) * BlockWords + column];
            backward[round * BlockWords + column] =
                round == 0 || round == rounds
                    ? word
                    : Unmix[Box[word >> 24]]
                        ^ RotateRight(Unmix[Box[(byte)(word >> 16)]], 8)
                        ^ RotateRight(Unmix[Box[(byte)(word >> 8)]], 16)
                        ^ RotateRight(Unmix[Box[(byte)word]], 24);
        }
    }

    public void Encrypt(ReadOnlySpan<byte> block, Span<byte> into) => Run(block, into, forward, Mix, Box, 1);

    public void Decrypt(ReadOnlySpan<byte> block, Span<byte> into) => Run(block, into, backward, Unmix, Unbox, 3);

    // Enciphering takes column c's bytes from columns c, c+1, c+2 and c+3 (the rows' shift); deciphering from c, c+3,
    // c+2 and c+1, which is the same walk with a step of 3.
    void Run(ReadOnlySpan<byte> block, Span<byte> into, uint[] keys, uint[] mix, byte[] box, int step)
    {
        Span<uint> state = stackalloc uint[BlockWords];
        Span<uint> next = stackalloc uint[BlockWords];
        for (var c = 0; c < BlockWords; c++)
            state[c] = BinaryPrimitives.ReadUInt32BigEndian(block[(c * sizeof(uint))..]) ^ keys[c];
        for (var round = 1; round < rounds; round++)
        {
            for (var c = 0; c < BlockWords; c++)
                next[c] =
                    mix[state[c] >> 24]
                    ^ RotateRight(mix[(byte)(state[(c + step) % BlockWords] >> 16)], 8)
                    ^ RotateRight(mix[(byte)(state[(c + 2 * step) % BlockWords] >> 8)], 16)
                    ^ RotateRight(mix[(byte)state[(c + 3 * step) % BlockWords]], 24)
                    ^ keys[round * BlockWords + c];
            next.CopyTo(state);
        }
        for (var c = 0; c < BlockWords; c++)
        {
            var word =
                (uint)box[state[c] >> 24] << 24
                | (uint)box[(byte)(state[(c + step) % BlockWords] >> 16)] << 16
                | (uint)box[(byte)(state[(c + 2 * step) % BlockWords] >> 8)] << 8
                | box[(byte)state[(c + 3 * step) % BlockWords]];
            BinaryPrimitives.WriteUInt32BigEndian(into[(c * sizeof(uint))..], word ^ keys[rounds * BlockWords + c]);
        }
    }

    static uint Substituted(uint word) =>
        (uint)Box[word >> 24] << 24
        | (uint)Box[(byte)(word >> 16)] << 16
        | (uint)Box[(byte)(word >> 8)] << 8
        | Box[(byte)word];

    static int Turn(int b, int by) => ((b << by) | (b >> (8 - by))) & 0xff;

    // Multiplication in the cipher's field of 256 elements.
    static int Times(int b, int by)
    {
        var product = 0;
        for (; by != 0; by >>= 1)
        {
            if ((by & 1) != 0)
                product ^= b;
            b = (b << 1) ^ ((b & 0x80) != 0 ? 0x11b : 0);
        }
        return product;
    }
}
