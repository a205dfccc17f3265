/*
 * Checks what is left on disk, and what is reported, when a save is interrupted, damaged, blocked
 * or too new to read. The test framework makes a new instance for each case, so each works in a
 * temporary folder of its own, deleted afterwards. Most cases write and load through SaveFile,
 * with SaveCoins and LoadCoins as shorthand; Autosave and DiskSave come in where timing or
 * messages matter. Where a real process is needed, the test starts Program as a child and judges
 * it by its output, its exit code or the files it leaves.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Garage.Desktop.Hosting;
using Garage.Desktop.Saving;
using Garage.Engine.Storage;
using Garage.Reactive.Saving;

namespace Garage.Desktop.Tests;

public sealed class SaveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("garage-").FullName;

    /// <summary>
    /// A new object at each use, so what one step learns from another has to come from the folder
    /// and not from memory.
    /// </summary>
    SaveFile NewFile => new(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_process_killed_while_it_writes_always_leaves_its_latest_whole_save()
    {
        // The fixed seed repeats the same delays, from 0 to 39 milliseconds, though where in a
        // write each kill lands still varies.
        var random = new Random(1);
        for (var kill = 0; kill < 15; kill++)
        {
            using var saver = ChildProcess.OfTests([Program.Saver, folder]);
            // Waiting for a line means that at least one write has returned before the kill. The
            // same folder serves all fifteen kills, so each saver goes on from what the last one
            // left.
            var first = await saver.ReadLine();
            await Task.Delay(random.Next(40));
            saver.Kill();
            // When nothing more was printed before the kill, the first line is the last confirmed
            // round.
            var confirmed = int.Parse((await saver.End()).Lines.LastOrDefault(first));

            var (store, condition) = NewFile.Load();
            Assert.Equal(SaveCondition.Sound, condition);
            // With 12 as the last number printed, the save may hold 12, or 13 if the kill came
            // after the write but before its line. Less than 12 would mean a confirmed save was
            // lost.
            Assert.InRange(store.GetInt("round"), confirmed, confirmed + 1);
            Assert.Equal(Program.PaddingLength, store.GetString("padding").Length);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("one digit changed")]
    public void A_damaged_save_is_set_aside_and_the_older_copy_loads(string damage)
    {
        // Two saves are needed: the second leaves 2 in the newest file and 1 in the older copy,
        // which is what the damaged file must fall back to.
        SaveCoins(1);
        SaveCoins(2);
        var text = File.ReadAllText(NewFile.Newest);
        // The last case turns the stored 2 into a 7. The text keeps its length and form, so it
        // can't be recognised as damaged by its shape.
        var damaged = damage switch
        {
            "empty" => "",
            "truncated" => text[..^3],
            _ => text.Replace(":2", ":7"),
        };
        File.WriteAllText(NewFile.Newest, damaged);

        // Loading repairs the folder too: the first load reports the restoration, and the second
        // finds a sound save with the same coins.
        Assert.Equal((1, SaveCondition.Restored), LoadCoins());
        Assert.Equal((1, SaveCondition.Sound), LoadCoins());
        SaveCoins(3);
        Assert.Equal((3, SaveCondition.Sound), LoadCoins());
        // Exactly one file was set aside, with the damaged text unchanged, and the later loads and
        // the save left it alone.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.damaged-*"))));
    }

    [Fact]
    public void With_both_copies_damaged_a_new_game_begins_and_nothing_is_thrown_away()
    {
        // The second accident shows that files set aside earlier are not overwritten: two after
        // the first, four after the second.
        for (var accident = 1; accident <= 2; accident++)
        {
            File.WriteAllText(NewFile.Newest, "?");
            File.WriteAllText(NewFile.Older, "?");

            Assert.Equal((0, SaveCondition.Lost), LoadCoins());
            Assert.Equal(2 * accident, Directory.GetFiles(folder, "*.damaged-*").Length);
        }
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_keeps_the_last_save_and_is_tried_again()
    {
        SaveCoins(1);
        // A directory standing where the new file has to be written makes the write fail, even for
        // a user whom file permissions wouldn't stop.
        var obstacle = Directory.CreateDirectory(NewFile.Newest + ".new");
        var store = new PreferenceStore();
        var autosave = new Autosave(store, NewFile);
        var reports = 0;
        autosave.Failed += () => reports++;

        store.SetInt("coins", 2);
        autosave.SaveNow();
        autosave.SaveNow();
        Assert.Equal(1, reports);
        Assert.Equal((1, SaveCondition.Sound), LoadCoins());

        // No value is set again before this save, so it succeeds only if the failed attempts left
        // the change waiting to be written.
        obstacle.Delete();
        autosave.SaveNow();
        Assert.Equal((2, SaveCondition.Sound), LoadCoins());
    }

    [Fact]
    public void Each_new_failure_to_save_is_told_and_so_is_the_first_save_after_it()
    {
        var (save, store, told) = OpenSave();
        for (var round = 1; round <= 2; round++)
        {
            var obstacle = Directory.CreateDirectory(NewFile.Newest + ".new");
            store.SetInt("coins", round);
            save.SaveNow();
            // A further attempt while the obstacle still stands, with the clock ten seconds on for
            // each round. It must not add a second message about the same failure.
            save.BetweenFrames(now: round * 10);
            obstacle.Delete();
            save.SaveNow();
            save.SaveNow();
        }
        // One message at each turn from working to failing or back, although both kinds of attempt
        // are repeated within a round.
        Assert.Equal([DiskSave.Unwritable, DiskSave.Writable, DiskSave.Unwritable, DiskSave.Writable], told);
        Assert.Equal((2, SaveCondition.Sound), LoadCoins());
    }

    [Fact]
    public void A_save_that_suddenly_holds_far_less_keeps_the_fuller_one_aside_and_says_so()
    {
        var (save, store, told) = OpenSave();
        for (var entry = 0; entry < 100; entry++)
            store.SetInt($"level {entry}", entry);
        save.SaveNow();
        store.DeleteAll();
        store.SetInt("coins", 1);
        // The store falls from 100 entries to 1, which makes this save set the fuller one aside.
        // The save after it replaces one entry with one and must leave no second file and no
        // second message.
        save.SaveNow();
        store.SetInt("coins", 2);
        save.SaveNow();

        var kept = Assert.Single(Directory.GetFiles(folder, "*.fuller-*"));
        Assert.Equal([DiskSave.KeptFuller(kept)], told);
        // Putting the kept file back as the newest proves that it is a complete save and not just
        // a remnant.
        File.Copy(kept, NewFile.Newest, overwrite: true);
        Assert.Equal(100, NewFile.Load().Store.Keys.Count);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_in_so_many_words_and_left_as_it_is()
    {
        SaveCoins(1);
        var newer = Encoding.ASCII.GetBytes($"CornerGarage save {SaveFile.Version + 1}\nwhatever comes next\n");
        File.WriteAllBytes(NewFile.Newest, newer);
        // Names and contents are both recorded, since a newer save must not be treated like a
        // damaged one, which is moved aside and replaced.
        var files = Directory.GetFiles(folder).Select(file => (file, File.ReadAllBytes(file))).ToArray();

        var refusal = Assert.Throws<StartupException>(() => new DiskSave(folder).Load());
        Assert.Contains("newer version", refusal.Message);
        Assert.Equal(files, Directory.GetFiles(folder).Select(file => (file, File.ReadAllBytes(file))));
    }

    [Fact]
    public async Task The_game_refuses_a_newer_save_before_it_opens_a_window()
    {
        File.WriteAllText(NewFile.Newest, $"CornerGarage save {SaveFile.Version + 1}\n");
        using var game = ChildProcess.OfTests([Program.Game], dataFolder: folder);
        // The process isn't killed here, so the refusal itself has to end it, with the reason on
        // standard error.
        var (code, _, errors) = await game.End();
        Assert.Equal(1, code);
        Assert.Contains("newer version", errors);
        Assert.Equal($"CornerGarage save {SaveFile.Version + 1}\n", File.ReadAllText(NewFile.Newest));
    }

    [Fact]
    public void A_save_from_before_the_format_had_a_version_still_loads()
    {
        var store = new PreferenceStore();
        store.SetInt("coins", 5);
        var snapshot = store.Snapshot();
        // The form without a version line: the SHA-256 of the snapshot in hexadecimal, a line
        // break, then the very bytes that were hashed.
        File.WriteAllBytes(
            NewFile.Newest,
            [
                .. Encoding.ASCII.GetBytes(
                    Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(snapshot)) + "\n"
                ),
                .. snapshot,
            ]
        );
        Assert.Equal((5, SaveCondition.Sound), LoadCoins());
    }

    [LinuxFact]
    public async Task The_folder_is_synced_after_each_rename_so_that_a_power_cut_keeps_the_new_file()
    {
        var trace = Path.Combine(folder, "trace");
        // Follows the saver's threads as well and records just the calls that matter here. The
        // trace lies in the save folder, so it is deleted along with it.
        using var saver = new ChildProcess(
            "strace",
            [
                "-f",
                "-o",
                trace,
                "-e",
                "trace=openat,fsync,rename",
                "dotnet",
                typeof(Program).Assembly.Location,
                Program.Saver,
                folder,
                "3",
            ]
        );
        Assert.Equal(0, (await saver.End()).Code);

        var lines = File.ReadAllLines(trace);
        // Keeps each rename's place in the trace. Three rounds must give three renames, one for
        // each save.
        var renames = lines.Select((line, at) => (line, at)).Where(line => line.line.Contains("rename(")).ToArray();
        Assert.Equal(3, renames.Length);
        // A sync names only a handle's number, so the numbers returned for opening the folder
        // itself are gathered first, to tell its syncs from those of files.
        var folderHandles = lines
            .Select(line =>
                Regex.Match(line, $@"openat\(AT_FDCWD, ""{Regex.Escape(folder)}/?"", O_RDONLY[^)]*\) = (\d+)")
            )
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        // A rename changes the folder's entries, and these last through a power cut only once the
        // folder is synced. The sync must come within the 20 trace lines that start at the rename.
        foreach (var (_, at) in renames)
            Assert.Contains(
                lines.Skip(at).Take(20),
                line =>
                    Regex.Match(line, @"fsync\((\d+)\)") is { Success: true } sync
                    && folderHandles.Contains(sync.Groups[1].Value)
            );
    }

    [Fact]
    public void A_stack_trace_names_the_files_as_the_repository_does()
    {
        // The call serves only to throw from inside the game's code. An absolute path from the
        // building machine would not equal the expected name.
        var fault = Record.Exception(() => RyCrypto.DecryptString("!"));
        var files = new StackTrace(fault, fNeedFileInfo: true).GetFrames().Select(frame => frame.GetFileName());
        Assert.Contains("src/Garage/Reactive/Saving/RyCrypto.cs", files);
    }

    [Fact]
    public void Changes_are_written_at_most_once_a_second()
    {
        var store = new PreferenceStore();
        var autosave = new Autosave(store, NewFile);
        store.SetInt("coins", 1);
        autosave.BetweenFrames(now: 10);
        autosave.SaveNow();

        store.SetInt("coins", 2);
        // The last write was at 10, so at 10.9 the change has to wait, and at 11, exactly one
        // second later, it is taken up.
        autosave.BetweenFrames(now: 10.9);
        Assert.True(store.HasChanges);
        autosave.BetweenFrames(now: 11);
        Assert.False(store.HasChanges);
        autosave.SaveNow();
        Assert.Equal((2, SaveCondition.Sound), LoadCoins());
    }

    (DiskSave Save, PreferenceStore Store, List<string> Told) OpenSave()
    {
        // Saving on the calling thread lets a test look at the files and messages as soon as a
        // call returns.
        var save = new DiskSave(folder, inBackground: false);
        List<string> told = [];
        // Subscribed before the load in the return value, so that anything told while loading is
        // collected too.
        save.Told += told.Add;
        return (save, save.Load(), told);
    }

    void SaveCoins(int coins)
    {
        // A new store each time, so the save holds this one entry whatever was saved before. A
        // failed write stops the test here and not at a later, more puzzling check.
        var store = new PreferenceStore();
        store.SetInt("coins", coins);
        Assert.Equal(WriteOutcome.Written, NewFile.Write(store.Snapshot(), store.Keys.Count));
    }

    (int, SaveCondition) LoadCoins()
    {
        // Not a mere look: loading a damaged save moves files, so the order of calls matters.
        // Without a stored value the coins come out as 0.
        var (store, condition) = NewFile.Load();
        return (store.GetInt("coins"), condition);
    }
}
