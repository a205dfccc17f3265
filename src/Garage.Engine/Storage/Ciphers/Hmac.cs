/*
 * Hashes a message under a key with whichever digest the caller names, and repeats that to stretch
 * a password into key bytes. Of hashes twice, each time behind a block that Padded makes from the
 * key, and DeriveKey calls Of once for each iteration of each output block. Nothing is kept
 * between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>The standard keyed hash (HMAC) over an <see cref="IDigest"/>, and the key derivation built on it.</summary>
public static class Hmac
{
    const byte Inner = 0x36;
    const byte Outer = 0x5c;

    public static byte[] Of<T>(ReadOnlySpan<byte> key, ReadOnlySpan<byte> message)
        where T : IDigest
    {
        // A key over 64 bytes is hashed first, because Padded has just one block to hold it; one
        // of exactly 64 goes in as it is.
        var own = key.Length > Digest.BlockBytes ? Digest.Of<T>(key) : key;
        var inner = Padded(own, Inner, message);
        return Digest.Of<T>(Padded(own, Outer, Digest.Of<T>(inner)));
    }

    /// <summary>The standard password-based key derivation (PBKDF2), the password taken as UTF-8.</summary>
    public static byte[] DeriveKey<T>(string password, ReadOnlySpan<byte> salt, int iterations, int length)
        where T : IDigest
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        var secret = Encoding.UTF8.GetBytes(password);
        var key = new byte[length];
        var first = new byte[salt.Length + sizeof(int)];
        salt.CopyTo(first);
        // Blocks count from 1. With a 20-byte hash and a length of 32, block 2 starts at 20 and
        // gives only its first 12 bytes.
        for (var (block, at) = (1, 0); at < length; (block, at) = (block + 1, at + T.HashBytes))
        {
            BinaryPrimitives.WriteInt32BigEndian(first.AsSpan(salt.Length), block);
            var step = Of<T>(secret, first);
            var sum = (byte[])step.Clone();
            for (var i = 1; i < iterations; i++)
            {
                step = Of<T>(secret, step);
                for (var b = 0; b < sum.Length; b++)
                    sum[b] ^= step[b];
            }
            sum.AsSpan(0, Math.Min(sum.Length, length - at)).CopyTo(key.AsSpan(at));
        }
        return key;
    }

    /// <summary>
    /// A short key leaves zeros behind it, which the XOR turns into the pad byte.
    /// </summary>
    static byte[] Padded(ReadOnlySpan<byte> key, byte pad, ReadOnlySpan<byte> message)
    {
        var bytes = new byte[Digest.BlockBytes + message.Length];
        key.CopyTo(bytes);
        for (var i = 0; i < Digest.BlockBytes; i++)
            bytes[i] ^= pad;
        message.CopyTo(bytes.AsSpan(Digest.BlockBytes));
        return bytes;
    }
}
