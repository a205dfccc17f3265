using System.Buffers.Binary;
using Garage.Engine.Assets;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Garage.Engine.Widgets;

/// <summary>
/// The vector art recorded once when the game is built, each picture found by its document, so that a start plays the
/// recordings back rather than read every SVG document again. A document that is not in the book is read as SVG.
/// </summary>
/// <remarks>
/// The file is a count, then for each picture its document's key, where its recording starts and its length, sorted
/// by key, then the recordings. Only that list is kept in memory; a recording is read from the file when it is played.
/// </remarks>
public static class PictureBook
{
    public const string PackedPath = "Art/Pictures.book";

    const int EntrySize = 16;

    static readonly Lazy<Contents?> Opened = new(Open);

    /// <summary>The picture of this document as recorded in the book, or null if the book lacks it.</summary>
    public static SKPicture? Play(string document)
    {
        if (Opened.Value is not { } book || !book.Places.TryGetValue(Key(document), out var place))
            return null;
        var recording = new byte[place.Length];
        if (RandomAccess.Read(book.File, recording, place.Start) != recording.Length)
            return null;
        return SKPicture.Deserialize(recording);
    }

    /// <summary>A book of these pictures, each document read as SVG and recorded.</summary>
    public static byte[] Write(IEnumerable<string> documents)
    {
        var recordings = new SortedDictionary<ulong, byte[]>();
        foreach (var document in documents)
        {
            var key = Key(document);
            if (recordings.ContainsKey(key))
                continue;
            using var picture = SvgDocument.Read(document, "");
            using var data = picture.Serialize();
            recordings[key] = data.ToArray();
        }

        var file = new byte[4 + EntrySize * recordings.Count + recordings.Values.Sum(recording => recording.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(file, recordings.Count);
        var (entry, start) = (4, 4 + EntrySize * recordings.Count);
        foreach (var (key, recording) in recordings)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(entry), key);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(entry + 8), start);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(entry + 12), recording.Length);
            recording.CopyTo(file, start);
            (entry, start) = (entry + EntrySize, start + recording.Length);
        }
        return file;
    }

    /// <summary>A 64-bit FNV-1a hash of the document's characters.</summary>
    static ulong Key(string document)
    {
        var hash = 14695981039346656037UL;
        foreach (var character in document)
            hash = (hash ^ character) * 1099511628211UL;
        return hash;
    }

    static Contents? Open()
    {
        if (PackedFiles.Find(PackedPath) is not { } path)
            return null;
        var file = File.OpenHandle(path);
        Span<byte> count = stackalloc byte[4];
        RandomAccess.Read(file, count, 0);
        var list = new byte[EntrySize * BinaryPrimitives.ReadInt32LittleEndian(count)];
        RandomAccess.Read(file, list, 4);
        var places = new Dictionary<ulong, (long, int)>(list.Length / EntrySize);
        for (var entry = 0; entry < list.Length; entry += EntrySize)
            places[BinaryPrimitives.ReadUInt64LittleEndian(list.AsSpan(entry))] = (
                BinaryPrimitives.ReadInt32LittleEndian(list.AsSpan(entry + 8)),
                BinaryPrimitives.ReadInt32LittleEndian(list.AsSpan(entry + 12))
            );
        return new Contents(file, places);
    }

    sealed record Contents(SafeFileHandle File, Dictionary<ulong, (long Start, int Length)> Places);
}
