using System.Security.Cryptography;
using System.Text;
using Garage.Engine.Storage;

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
}

/// <summary>
/// The save on disk: a line with a checksum, then the preferences. It is replaced in one rename, the copy before it is
/// kept, and a damaged file is set aside rather than overwritten.
/// </summary>
public sealed class SaveFile(string folder)
{
    const int HeaderLength = SHA256.HashSizeInBytes * 2 + 1;

    readonly List<string> damaged = [];

    public string Newest { get; } = Path.Combine(folder, "garage.save");
    public string Older => Newest + ".older";

    public (PreferenceStore Store, SaveCondition Condition) Load()
    {
        var store = Read(Newest) ?? Read(Older);
        var condition =
            damaged.Count == 0 ? SaveCondition.Sound
            : store is null ? SaveCondition.Lost
            : SaveCondition.Restored;
        DiskFaults.Try(SetDamagedAside);
        return (store ?? new PreferenceStore(), condition);
    }

    /// <returns>False if the folder cannot be written; the last good save is then untouched.</returns>
    public bool Write(byte[] snapshot) =>
        DiskFaults.Try(() =>
        {
            Directory.CreateDirectory(folder);
            SetDamagedAside();
            var unfinished = Newest + ".new";
            using (var file = File.Create(unfinished))
            {
                file.Write(Header(snapshot));
                file.Write(snapshot);
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(Newest))
                File.Replace(unfinished, Newest, Older);
            else
                File.Move(unfinished, Newest);
        });

    static byte[] Header(byte[] snapshot) =>
        Encoding.ASCII.GetBytes(Convert.ToHexString(SHA256.HashData(snapshot)) + "\n");

    PreferenceStore? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        PreferenceStore? store = null;
        DiskFaults.Try(() =>
        {
            var bytes = File.ReadAllBytes(path);
            var snapshot = bytes[Math.Min(HeaderLength, bytes.Length)..];
            if (bytes.AsSpan().StartsWith(Header(snapshot)))
                store = PreferenceStore.FromSnapshot(snapshot);
        });
        if (store is null)
            damaged.Add(path);
        return store;
    }

    void SetDamagedAside()
    {
        for (; damaged.Count > 0; damaged.RemoveAt(0))
        {
            var number = 1;
            while (File.Exists($"{damaged[0]}.damaged-{number}"))
                number++;
            if (File.Exists(damaged[0]))
                File.Move(damaged[0], $"{damaged[0]}.damaged-{number}");
        }
    }
}
