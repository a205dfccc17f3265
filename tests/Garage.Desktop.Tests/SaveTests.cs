using Garage.Desktop.Saving;
using Garage.Engine.Storage;

namespace Garage.Desktop.Tests;

public sealed class SaveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("garage-").FullName;

    SaveFile NewFile => new(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_process_killed_while_it_writes_always_leaves_its_latest_whole_save()
    {
        var random = new Random(1);
        for (var kill = 0; kill < 15; kill++)
        {
            using var saver = ChildProcess.OfTests([Program.Saver, folder]);
            var first = await saver.ReadLine();
            await Task.Delay(random.Next(40));
            saver.Kill();
            var confirmed = int.Parse((await saver.End()).Lines.LastOrDefault(first));

            var (store, condition) = NewFile.Load();
            Assert.Equal(SaveCondition.Sound, condition);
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
        SaveCoins(1);
        SaveCoins(2);
        var text = File.ReadAllText(NewFile.Newest);
        var damaged = damage switch
        {
            "empty" => "",
            "truncated" => text[..^3],
            _ => text.Replace(":2", ":7"),
        };
        File.WriteAllText(NewFile.Newest, damaged);

        Assert.Equal((1, SaveCondition.Restored), LoadCoins());
        Assert.Equal((1, SaveCondition.Sound), LoadCoins());
        SaveCoins(3);
        Assert.Equal((3, SaveCondition.Sound), LoadCoins());
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*.damaged-*"))));
    }

    [Fact]
    public void With_both_copies_damaged_a_new_game_begins_and_nothing_is_thrown_away()
    {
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

        obstacle.Delete();
        autosave.SaveNow();
        Assert.Equal((2, SaveCondition.Sound), LoadCoins());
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
        autosave.BetweenFrames(now: 10.9);
        Assert.True(store.HasChanges);
        autosave.BetweenFrames(now: 11);
        Assert.False(store.HasChanges);
        autosave.SaveNow();
        Assert.Equal((2, SaveCondition.Sound), LoadCoins());
    }

    void SaveCoins(int coins)
    {
        var store = new PreferenceStore();
        store.SetInt("coins", coins);
        Assert.True(NewFile.Write(store.Snapshot()));
    }

    (int, SaveCondition) LoadCoins()
    {
        var (store, condition) = NewFile.Load();
        return (store.GetInt("coins"), condition);
    }
}
