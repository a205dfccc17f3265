/*
 * Checks the files in which clips made from a score keep their samples between starts. One test
 * changes one value of a score at a time and expects another key in the file's name. The other
 * makes a file, damages it, asks a second clip for the same score, and compares both the samples
 * and what is left on disk. In every case the samples must be those of the score rendered; only
 * the fate of the file differs.
 */
using Garage.Engine.Audio;
using Garage.Engine.Audio.Synthesis;

namespace Garage.Engine.Tests.Audio;

/// <summary>A long clip kept in a file once made: read from there on later starts, and made again whenever it is wrong.</summary>
public sealed class KeptSamplesTests : IDisposable
{
    /// <summary>
    /// Set as a file's write time, so that any later writing shows as a newer time.
    /// </summary>
    static readonly DateTime LongAgo = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static readonly Instrument Bell = new() { Overtones = [new(1, 1), new(2.7f, 0.4f)], Noise = 0.2f };

    /// <summary>
    /// A folder of its own for each test, since a file left by another would change what is made
    /// and what is read.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"garage-kept-{Guid.NewGuid():N}");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Some seven stretches long, with noise, echoes and a tail past the loop point.</summary>
    static Score Tune(string last = "E5")
    {
        var score = new Score { Room = 0.25f, LoopSeconds = 10.5f };
        for (var second = 0; second < 10; second++)
            score.Play(Bell, second % 3 == 0 ? "A4" : "C5", second + 0.1f, 0.3f, pan: second % 2 == 0 ? -0.5f : 0.5f);
        return score.Play(Bell, last, 10.2f, 0.6f);
    }

    /// <summary>
    /// Goes through a clip that holds its samples, not straight from Render, so that they are
    /// rounded as kept ones are and can be compared exactly.
    /// </summary>
    static float[] Held(Score score) => new AudioClip("held", () => score.Render()).ReadSamples();

    [Fact]
    public void Every_value_that_decides_the_samples_gives_the_kept_file_another_name()
    {
        static Score Short(
            Instrument instrument,
            float at = 0.5f,
            string pitch = "A4",
            float level = 1,
            float pan = 0
        ) => new Score { LoopSeconds = 10.1f }.Play(instrument, pitch, at, 0.1f, level, pan);
        // The first score is the base, and each of the others differs from it in one respect. Two
        // that shared a key would let one score be played from the other's file.
        Score[] scores =
        [
            Short(Bell),
            Short(Bell, at: 0.6f),
            Short(Bell, pitch: "B4"),
            Short(Bell, level: 0.9f),
            Short(Bell, pan: 0.1f),
            new Score { LoopSeconds = 10.1f }.Play(Bell, "A4", 0.5f, 0.2f),
            new Score { LoopSeconds = 10.1f }.Glide(Bell, "A4", "B4", 0.5f, 0.1f),
            new Score { LoopSeconds = 10.2f }.Play(Bell, "A4", 0.5f, 0.1f),
            new Score { LoopSeconds = 10.1f, Room = 0.1f }.Play(Bell, "A4", 0.5f, 0.1f),
            new Score { LoopSeconds = 10.1f, Peak = 0.4f }.Play(Bell, "A4", 0.5f, 0.1f),
            Short(Bell with { Overtones = [new(1, 1), new(2.7f, 0.4f, 1)] }),
            Short(Bell with { Overtones = [new(1, 1), new(2.7f, 0.3f)] }),
            Short(Bell with { Overtones = [new(1, 1), new(2.6f, 0.4f)] }),
            .. typeof(Instrument)
                .GetProperties()
                .Where(property => property.PropertyType == typeof(float))
                .Select(property =>
                {
                    // SetValue writes into the object itself, so it is given a copy; Bell is
                    // shared by all the tests.
                    var other = Bell with { };
                    property.SetValue(other, (float)property.GetValue(Bell)! + 0.01f);
                    return Short(other);
                }),
        ];

        var folder = Path.Combine(root, "names");
        foreach (var (index, score) in scores.Index())
            new AudioClip($"clip{index}", () => score, folder).ReadSamples();
        // Takes only the part after the first dot, because the clip names before it differ anyway
        // and would hide two equal keys. The count below also fails if a score left no file.
        var keys = Directory.GetFiles(folder).Select(path => Path.GetFileName(path).Split('.')[1]);
        Assert.Equal(scores.Length, keys.Distinct().Count());
    }

    /// <summary>
    /// What must have become of the kept file once a second clip has been read: still the old one,
    /// written anew with the same bytes, or absent with no temporary file left behind.
    /// </summary>
    public enum After
    {
        Untouched,
        MadeAgain,
        NotKept,
    }

    public static TheoryData<string, After> Faults()
    {
        var faults = new TheoryData<string, After>
        {
            { "none", After.Untouched },
            { "missing", After.MadeAgain },
            { "empty", After.MadeAgain },
            { "short", After.MadeAgain },
            { "long", After.MadeAgain },
            { "a sample changed", After.MadeAgain },
            { "the header changed", After.MadeAgain },
            { "another score's", After.MadeAgain },
            { "a folder in its place", After.NotKept },
            { "the folder is a file", After.NotKept },
        };
        // The device that stands for a full disk is one that Linux provides.
        if (OperatingSystem.IsLinux())
            faults.Add("a full disk", After.NotKept);
        return faults;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Whatever_is_wrong_with_the_kept_file_the_clip_is_the_score_rendered(string fault, After after)
    {
        var folder = Path.Combine(root, "kept");
        new AudioClip("tune", () => Tune(), folder).ReadSamples();
        var path = Assert.Single(Directory.GetFiles(folder));
        // Taken before the damage, to compare with the file made again.
        var made = File.ReadAllBytes(path);
        File.SetLastWriteTimeUtc(path, LongAgo);

        Damage(fault, folder, path);
        Assert.Equal(Held(Tune()), new AudioClip("tune", () => Tune(), folder).ReadSamples());

        switch (after)
        {
            case After.Untouched:
                // The old time shows that the samples were read from the file and that it was not
                // written again.
                Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(path));
                break;
            case After.MadeAgain:
                Assert.Equal(path, Assert.Single(Directory.GetFiles(folder)));
                // Equal bytes need a rendering that repeats exactly, noise included.
                Assert.Equal(made, File.ReadAllBytes(path));
                break;
            case After.NotKept:
                Assert.False(File.Exists(path));
                // When the folder itself has become a file there is nothing to list, and GetFiles
                // would throw.
                Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp") : []);
                break;
        }
    }

    /// <summary>
    /// Brings about the named fault; "none" matches no case and leaves the file as it is.
    /// </summary>
    void Damage(string fault, string folder, string path)
    {
        switch (fault)
        {
            case "missing":
                File.Delete(path);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "short":
                using (var file = Open(path))
                    file.SetLength(file.Length - 2);
                break;
            case "long":
                File.AppendAllText(path, "!");
                break;
            case "a sample changed":
                // Two thirds of the way in lies among the samples, so the length and the header
                // still look right.
                Flip(path, new FileInfo(path).Length * 2 / 3);
                break;
            case "the header changed":
                Flip(path, 33);
                break;
            case "another score's":
                var other = Path.Combine(root, "other");
                // Differs only in its last note. The file is sound in itself but stands under the
                // wrong score's name, so neither a matching name nor an undamaged file is enough.
                new AudioClip("tune", () => Tune(last: "G5"), other).ReadSamples();
                File.WriteAllBytes(path, File.ReadAllBytes(Assert.Single(Directory.GetFiles(other))));
                break;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "the folder is a file":
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "");
                break;
            case "a full disk":
                // Every write to this device fails as on a full disk.
                File.Delete(path);
                File.CreateSymbolicLink(path + ".tmp", "/dev/full");
                break;
        }
    }

    // Shared, as the earlier clip still reads it.
    static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);

    /// <summary>
    /// Changes one bit, so the byte is sure to differ while the length stays. The position must lie
    /// inside the file.
    /// </summary>
    static void Flip(string path, long at)
    {
        using var file = Open(path);
        file.Position = at;
        var value = file.ReadByte();
        // Reading moved the position on by one.
        file.Position = at;
        file.WriteByte((byte)(value ^ 0x10));
    }
}
