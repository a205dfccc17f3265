using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Garage.Engine.Audio.Synthesis;
using Garage.Engine.Storage.Ciphers;
using Microsoft.Win32.SafeHandles;

namespace Garage.Engine.Audio;

/// <summary>
/// A long score's 16-bit samples kept in a file, made once and then read a stretch at a time on this start and every
/// later one. The file is named by a key of everything that decides its samples, written under another name and renamed
/// when whole, and checked when read: its header, its length and each stretch's checksum. Whatever is wrong with it is
/// reported as nothing read, so that the caller makes those samples itself.
/// </summary>
sealed class SampleFile
{
    /// <summary>Raised whenever the layout of the file changes.</summary>
    const int Version = 1;

    const string Extension = ".samples";
    const int KeyBytes = 16;
    const int StretchSumsAt = 36;

    readonly string folder;
    readonly string clipName;
    readonly int length;
    readonly int stretchSamples;
    readonly byte[] key;

    public SampleFile(string folder, string clipName, ScoreStream score, int stretchSamples)
    {
        (this.folder, this.clipName, length, this.stretchSamples) = (folder, clipName, score.Length, stretchSamples);
        key = KeyOf(score, stretchSamples);
        Path = System.IO.Path.Combine(folder, $"{clipName}.{Convert.ToHexStringLower(key)}{Extension}");
    }

    public string Path { get; }

    int Stretches => (length + stretchSamples - 1) / stretchSamples;

    int HeaderBytes => StretchSumsAt + Stretches * sizeof(uint) + sizeof(uint);

    long FileBytes => HeaderBytes + (long)length * sizeof(short);

    static ReadOnlySpan<byte> Magic => "GSMP"u8;

    /// <summary>The kept samples, if the file is there, whole and of this very score.</summary>
    public Reader? Open()
    {
        SafeFileHandle? handle = null;
        try
        {
            handle = File.OpenHandle(
                Path,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete,
                FileOptions.RandomAccess
            );
            var header = new byte[HeaderBytes];
            if (RandomAccess.GetLength(handle) != FileBytes || RandomAccess.Read(handle, header, 0) != header.Length)
                return Refuse(handle);
            var expected = Header(new uint[Stretches], 0);
            var peak = BinaryPrimitives.ReadSingleLittleEndian(header.AsSpan(StretchSumsAt - sizeof(float)));
            if (
                !header
                    .AsSpan(0, StretchSumsAt - sizeof(float))
                    .SequenceEqual(expected.AsSpan(0, StretchSumsAt - sizeof(float)))
                || BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(header.Length - sizeof(uint)))
                    != Checksum(header.AsSpan(0, header.Length - sizeof(uint)))
                || !float.IsFinite(peak)
                || peak <= 0
            )
                return Refuse(handle);
            var sums = new uint[Stretches];
            for (var stretch = 0; stretch < sums.Length; stretch++)
                sums[stretch] = BinaryPrimitives.ReadUInt32LittleEndian(
                    header.AsSpan(StretchSumsAt + stretch * sizeof(uint))
                );
            return new Reader(handle, sums, HeaderBytes, stretchSamples, peak);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            handle?.Dispose();
            return null;
        }

        static Reader? Refuse(SafeFileHandle handle)
        {
            handle.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Makes every sample of the score into a file under another name, renames it when it is whole and removes the
    /// files of other keys. False if it could not be written, as in a folder that cannot be written or on a full disk.
    /// </summary>
    public bool Make(ScoreStream score)
    {
        var unfinished = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var sums = new uint[Stretches];
            using var stretch = new WorkingStretch(stretchSamples);
            using (var file = new FileStream(unfinished, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(new byte[HeaderBytes]);
                for (var index = 0; index < sums.Length; index++)
                {
                    var start = index * stretchSamples;
                    var samples = stretch.Samples[..Math.Min(stretchSamples, length - start)];
                    score.Render(start, samples, AudioClip.Quantise);
                    var bytes = MemoryMarshal.AsBytes(samples);
                    sums[index] = Checksum(bytes);
                    file.Write(bytes);
                }
                file.Position = 0;
                file.Write(Header(sums, score.UnscaledPeak));
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, Path, overwrite: true);
            Tidy();
            return true;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Warning(
                $"The sound '{clipName}' could not be kept in {folder}, so it is made as it plays: {exception.Message}"
            );
            Remove(unfinished);
            return false;
        }
    }

    /// <summary>Removes the kept file, as when it has been found damaged.</summary>
    public void Discard() => Remove(Path);

    /// <summary>Removes what is left of the same clip under other keys, and unfinished files.</summary>
    public void Tidy()
    {
        try
        {
            foreach (var other in Directory.EnumerateFiles(folder, clipName + ".*"))
                if (other != Path)
                    Remove(other);
        }
        catch (Exception exception) when (IsDiskFault(exception)) { }
    }

    static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsDiskFault(exception)) { }
    }

    static bool IsDiskFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or System.Security.SecurityException;

    byte[] Header(uint[] sums, float peak)
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Version);
        key.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(8 + KeyBytes)..], length);
        BinaryPrimitives.WriteInt32LittleEndian(span[(12 + KeyBytes)..], stretchSamples);
        BinaryPrimitives.WriteSingleLittleEndian(span[(16 + KeyBytes)..], peak);
        for (var stretch = 0; stretch < sums.Length; stretch++)
            BinaryPrimitives.WriteUInt32LittleEndian(span[(StretchSumsAt + stretch * sizeof(uint))..], sums[stretch]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[^sizeof(uint)..], Checksum(span[..^sizeof(uint)]));
        return header;
    }

    /// <summary>
    /// A digest of the score's notes and settings, the rate, the quantisation, the layout and the build of the code that
    /// makes the samples, so that a file made by other code is never taken for this one's.
    /// </summary>
    static byte[] KeyOf(ScoreStream score, int stretchSamples)
    {
        using var description = new MemoryStream();
        using (var writer = new BinaryWriter(description, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Version);
            writer.Write(BitConverter.IsLittleEndian);
            writer.Write(AudioClip.StepsPerUnit);
            writer.Write(stretchSamples);
            writer.Write(typeof(ScoreStream).Module.ModuleVersionId.ToByteArray());
            writer.Write(RuntimeInformation.FrameworkDescription);
            writer.Write(RuntimeInformation.ProcessArchitecture.ToString());
            score.Describe(writer);
        }
        return Sha256.HashData(description.GetBuffer().AsSpan(0, (int)description.Length))[..KeyBytes];
    }

    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            sum = BitOperations.Crc32C(sum, word);
        foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
            sum = BitOperations.Crc32C(sum, rest);
        return ~sum;
    }

    /// <summary>An open kept file, read from any thread a stretch at a time.</summary>
    public sealed class Reader(SafeFileHandle handle, uint[] sums, int headerBytes, int stretchSamples, float peak)
        : IDisposable
    {
        /// <summary>The score's loudest sample before scaling, so that what is not read can be made without a pass.</summary>
        public float UnscaledPeak => peak;

        /// <summary>Fills <paramref name="samples"/> with a whole stretch; false if any of it could not be read as written.</summary>
        public bool TryRead(int stretch, Span<short> samples)
        {
            if (stretch < 0 || stretch >= sums.Length)
                return false;
            var bytes = MemoryMarshal.AsBytes(samples);
            var offset = headerBytes + (long)stretch * stretchSamples * sizeof(short);
            try
            {
                for (var read = 0; read < bytes.Length; )
                {
                    var more = RandomAccess.Read(handle, bytes[read..], offset + read);
                    if (more == 0)
                        return false;
                    read += more;
                }
            }
            catch (Exception exception) when (IsDiskFault(exception) || exception is ObjectDisposedException)
            {
                return false;
            }
            return Checksum(bytes) == sums[stretch];
        }

        public void Dispose() => handle.Dispose();
    }

    /// <summary>A stretch's samples outside the collector's heap, which go back to the system as soon as the file is made.</summary>
    sealed unsafe class WorkingStretch(int samples) : IDisposable
    {
        readonly short* first = (short*)NativeMemory.Alloc((nuint)samples, sizeof(short));

        public Span<short> Samples => new(first, samples);

        public void Dispose() => NativeMemory.Free(first);
    }
}
