using System.Security.Cryptography;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>How the last block of a message is filled up to a whole block.</summary>
public enum BlockPadding
{
    /// <summary>Not at all: the message must be whole blocks.</summary>
    None,

    /// <summary>With zero bytes, which deciphering leaves in place; a message of whole blocks gets none.</summary>
    Zeros,

    /// <summary>With 1 to 16 bytes, each the count of them, which deciphering checks and takes off.</summary>
    Pkcs7,
}

/// <summary>
/// Enciphers or deciphers whole messages with an <see cref="AesKey"/>, each block by itself (ECB) or, given a starting
/// block, each one chained to the one before (CBC). Each message starts afresh, so one cipher serves any number.
/// </summary>
public sealed class BlockCipher(AesKey key, bool enciphers, BlockPadding padding, byte[]? start = null)
{
    const int Block = AesKey.BlockBytes;

    readonly byte[]? start = start is null or { Length: Block }
        ? start
        : throw new CryptographicException(
            "Specified initialization vector (IV) does not match the block size for this algorithm."
        );

    /// <exception cref="CryptographicException">
    /// The message to decipher, or to encipher without padding, is not whole blocks, or its padding is not sound.
    /// </exception>
    public byte[] Transform(ReadOnlySpan<byte> message) => enciphers ? Encipher(message) : Decipher(message);

    byte[] Encipher(ReadOnlySpan<byte> message)
    {
        var fill = padding switch
        {
            BlockPadding.Pkcs7 => Block - message.Length % Block,
            BlockPadding.Zeros => (Block - message.Length % Block) % Block,
            _ when message.Length % Block != 0 => throw NotWhole(),
            _ => 0,
        };
        var output = new byte[message.Length + fill];
        message.CopyTo(output);
        if (padding == BlockPadding.Pkcs7)
            output.AsSpan(message.Length).Fill((byte)fill);
        Span<byte> chain = stackalloc byte[Block];
        start?.CopyTo(chain);
        for (var at = 0; at < output.Length; at += Block)
        {
            var block = output.AsSpan(at, Block);
            if (start is not null)
                for (var i = 0; i < Block; i++)
                    block[i] ^= chain[i];
            key.Encrypt(block, block);
            block.CopyTo(chain);
        }
        return output;
    }

    byte[] Decipher(ReadOnlySpan<byte> message)
    {
        if (message.Length % Block != 0)
            throw NotWhole();
        var output = new byte[message.Length];
        Span<byte> chain = stackalloc byte[Block];
        start?.CopyTo(chain);
        for (var at = 0; at < output.Length; at += Block)
        {
            var block = output.AsSpan(at, Block);
            key.Decrypt(message.Slice(at, Block), block);
            if (start is null)
                continue;
            for (var i = 0; i < Block; i++)
                block[i] ^= chain[i];
            message.Slice(at, Block).CopyTo(chain);
        }
        return padding == BlockPadding.Pkcs7 ? output[..^FillOf(output)] : output;
    }

    static int FillOf(ReadOnlySpan<byte> output)
    {
        if (output.IsEmpty)
            return 0;
        var fill = output[^1];
        if (fill is 0 or > Block || output[^fill..].ContainsAnyExcept(fill))
            throw new CryptographicException("Padding is invalid and cannot be removed.");
        return fill;
    }

    static CryptographicException NotWhole() => new("The input data is not a complete block.");
}
