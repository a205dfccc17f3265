using System.Buffers.Binary;

namespace Garage.Engine.Storage.Ciphers;

/// <summary>
/// One of the standard hashes that pad the message to whole 64-byte blocks, its length in bits at the end, and fold
/// each block into a few words of state.
/// </summary>
public interface IDigest
{
    static abstract int HashBytes { get; }

    /// <summary>Whether the words of a block, the length and the hash are written big-endian.</summary>
    static abstract bool BigEndian { get; }

    static abstract void Begin(Span<uint> state);

    static abstract void Fold(Span<uint> state, ReadOnlySpan<byte> block);
}

/// <summary>Runs an <see cref="IDigest"/> over a message.</summary>
public static class Digest
{
    public const int BlockBytes = 64;

    const int StateWords = 8;
    const int LengthBytes = 8;
    const byte EndMark = 0x80;

    public static byte[] Of<T>(ReadOnlySpan<byte> message)
        where T : IDigest
    {
        var hash = new byte[T.HashBytes];
        Of<T>(message, hash);
        return hash;
    }

    public static void Of<T>(ReadOnlySpan<byte> message, Span<byte> hash)
        where T : IDigest
    {
        Span<uint> state = stackalloc uint[StateWords];
        T.Begin(state);
        var whole = message.Length - message.Length % BlockBytes;
        for (var at = 0; at < whole; at += BlockBytes)
            T.Fold(state, message.Slice(at, BlockBytes));

        Span<byte> last = stackalloc byte[2 * BlockBytes];
        last.Clear();
        var rest = message[whole..];
        rest.CopyTo(last);
        last[rest.Length] = EndMark;
        var end = rest.Length + 1 + LengthBytes <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        var bits = (ulong)message.Length * 8;
        if (T.BigEndian)
            BinaryPrimitives.WriteUInt64BigEndian(last[(end - LengthBytes)..], bits);
        else
            BinaryPrimitives.WriteUInt64LittleEndian(last[(end - LengthBytes)..], bits);
        for (var at = 0; at < end; at += BlockBytes)
            T.Fold(state, last.Slice(at, BlockBytes));

        for (var word = 0; word < T.HashBytes / sizeof(uint); word++)
            if (T.BigEndian)
                BinaryPrimitives.WriteUInt32BigEndian(hash[(word * sizeof(uint))..], state[word]);
            else
                BinaryPrimitives.WriteUInt32LittleEndian(hash[(word * sizeof(uint))..], state[word]);
    }

    /// <summary>The block's words in the digest's order.</summary>
    internal static void Read<T>(ReadOnlySpan<byte> block, Span<uint> words)
        where T : IDigest
    {
        for (var word = 0; word < BlockBytes / sizeof(uint); word++)
            words[word] = T.BigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(block[(word * sizeof(uint))..])
                : BinaryPrimitives.ReadUInt32LittleEndian(block[(word * sizeof(uint))..]);
    }
}
