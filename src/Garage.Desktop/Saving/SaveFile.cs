using System.Text;
using Garage.Engine.Storage;
using Garage.Engine.Storage.Ciphers;

namespace Garage.Desktop.Saving;

/// <summary>How the save was found at the start.</summary>
public enum SaveCondition
{
    /// <summary>Whole, or not there yet.</summary>
    Sound,

    /// <summary>Damaged; the older copy took its place.</summary>
    Restored,

    /// <summary>Damaged, with no older copy to fall back on.</summary>
    Lost,

    /// <summary>Written by a newer version of the game, which this one cannot read. Nothing was touched.</summary>
    Newer,
}

/// <summary>What became of one write.</summary>
public enum WriteOutcome
{
    Written,

    /// <summary>The folder cannot be written; the last good save is untouched.</summary>
    Failed,

    /// <summary>Written, but it held far less than the save before, which was set aside first.</summary>
    WrittenFullerKept,
}

/// <summary>
/// The save on disk: a line with the format's version, a line with a checksum, then the preferences. It is replaced in
/// one rename, the copy before it is kept, and a damaged file is set aside rather than overwritten.
/// </summary>
public sealed class SaveFile(string folder)
{
    /// <summary>The version of the format that this game writes, and the newest it reads.</summary>
    public const int Version = 1;

    const string Signature = "CornerGarage save ";
    static readonly int ChecksumLength = Sha256.HashBytes * 2 + 1;

    // A save that loses three quarters of its entries at once is more likely an accident than a game.
    const int FewestGuarded = 40;
    const int GuardedShare = 4;

    readonly List<string> damaged = [];
    int entriesOnDisk;

    public string Newest { get; } = Path.Combine(folder, "garage.save");
    public string Older => Newest + ".older";

    /// <summary>The copy kept aside by the last write that returned <see cref="WriteOutcome.WrittenFullerKept"/>.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>The version of a save that this game could not read, after <see cref="SaveCondition.Newer"/>.</summary>
    public int FoundVersion { get; private set; }

    /// <returns>The preferences, with the copy before as their <see cref="PreferenceStore.Older"/> when both are sound.</returns>
    public (PreferenceStore Store, SaveCondition Condition) Load()
    {
        if (Math.Max(VersionOf(Newest), VersionOf(Older)) is > Version and var newer)
        {
            FoundVersion = newer;
            return (new PreferenceStore(), SaveCondition.Newer);
        }
        var store = Read(Newest);
        if (store is not null && damaged.Count == 0)
            store.Older = ReadQuietly(Older);
        store ??= Read(Older);
        var condition =
            damaged.Count == 0 ? SaveCondition.Sound
            : store is null ? SaveCondition.Lost
            : SaveCondition.Restored;
        DiskFaults.Try(SetDamagedAside);
        entriesOnDisk = store?.Keys.Count ?? 0;
        return (store ?? new PreferenceStore(), condition);
    }

    public WriteOutcome Write(ReadOnlyMemory<byte> snapshot, int entries)
    {
        string? keptAside = null;
        var written = DiskFaults.Try(() =>
        {
            Directory.CreateDirectory(folder);
            SetDamagedAside();
            if (entriesOnDisk >= FewestGuarded && entries * GuardedShare < entriesOnDisk && File.Exists(Newest))
                File.Copy(Newest, keptAside = FreeName(Newest, "fuller"));
            var unfinished = Newest + ".new";
            // Two large writes of its own need no buffer of the stream's.
            using (var file = new FileStream(unfinished, FileMode.Create, FileAccess.Write, FileShare.None, 0))
            {
                file.Write(Header(snapshot.Span));
                file.Write(snapshot.Span);
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(Newest))
                File.Replace(unfinished, Newest, Older);
            else
                File.Move(unfinished, Newest);
            FolderSync.Flush(folder);
        });
        if (!written)
            return WriteOutcome.Failed;
        entriesOnDisk = entries;
        KeptAside = keptAside;
        return keptAside is null ? WriteOutcome.Written : WriteOutcome.WrittenFullerKept;
    }

    static byte[] Header(ReadOnlySpan<byte> snapshot) =>
        Encoding.ASCII.GetBytes($"{Signature}{Version}\n{Checksum(snapshot)}");

    static string Checksum(ReadOnlySpan<byte> snapshot) => Convert.ToHexString(Sha256.HashData(snapshot)) + "\n";

    // The first saves had no version line; they are version 0.
    static int VersionOf(string path)
    {
        var version = 0;
        DiskFaults.Try(() =>
        {
            if (!File.Exists(path))
                return;
            using var file = File.OpenRead(path);
            var start = new byte[Signature.Length + 10];
            var line = Encoding.ASCII.GetString(start, 0, file.ReadAtLeast(start, start.Length, false)).Split('\n')[0];
            if (line.StartsWith(Signature, StringComparison.Ordinal))
                version = int.TryParse(line[Signature.Length..], out var found) && found >= 0 ? found : 0;
        });
        return version;
    }

    static PreferenceStore? Parse(byte[] bytes)
    {
        var body = bytes.AsSpan();
        if (body.StartsWith(Encoding.ASCII.GetBytes(Signature)) && body.IndexOf((byte)'\n') is >= 0 and var end)
            body = body[(end + 1)..];
        var snapshot = body[Math.Min(ChecksumLength, body.Length)..].ToArray();
        return body.StartsWith(Encoding.ASCII.GetBytes(Checksum(snapshot)))
            ? PreferenceStore.FromSnapshot(snapshot)
            : null;
    }

    PreferenceStore? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        var store = ReadQuietly(path);
        if (store is null)
            damaged.Add(path);
        return store;
    }

    static PreferenceStore? ReadQuietly(string path)
    {
        PreferenceStore? store = null;
        DiskFaults.Try(() =>
        {
            if (File.Exists(path))
                store = Parse(File.ReadAllBytes(path));
        });
        return store;
    }

    void SetDamagedAside()
    {
        for (; damaged.Count > 0; damaged.RemoveAt(0))
            if (File.Exists(damaged[0]))
                File.Move(damaged[0], FreeName(damaged[0], "damaged"));
    }

    static string FreeName(string path, string why)
    {
        var number = 1;
        while (File.Exists($"{path}.{why}-{number}"))
            number++;
        return $"{path}.{why}-{number}";
    }
}
