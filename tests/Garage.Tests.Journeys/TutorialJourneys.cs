/*
 * Plays the first tutorial and the side store guide through a headless host and checks what they
 * leave in the save. Each journey runs inside Fresh.Run; two of them do so twice over one
 * temporary folder, so the second run boots from preferences that the first left or recorded.
 * TutorialPlayer follows the guide's steps, and PointerDriver does the clicking that no guide
 * leads. Game state is read through static instances, so helpers such as Standing and
 * UnlockRemainingRepairs need a host that has already started the game.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Content.UiKit;
using Garage.Engine.Storage;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.ServicePoints.Kinds;
using Garage.ServicePoints.SideStores;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.Tutorial.FirstRun;
using Garage.Tutorial.Overlay;
using Garage.Tutorial.SideStore;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.World;

namespace Garage.Tests.Journeys;

/// <summary>A new player's first minutes, by the pointer alone.</summary>
public sealed class TutorialJourneys : IDisposable
{
    /// <summary>
    /// In seconds, as it is compared with Time.Real: 5 × 60.
    /// </summary>
    const double FiveMinutes = 300;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the two screen sizes do not
    /// share a save. Within a case the folder outlives each host, which lets a second boot find the
    /// first one's file.
    /// </summary>
    readonly TempFolder folder = new();

    static GameDataManager Data => GameDataManager.instance;
    static int Bays => Data.GetRepairBuildModel().count;
    static SubStore Restaurant => SubStoreManager.Instance.GetSubStore(GameDataType.Restaurant)!;

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_new_player_is_led_to_a_working_garage_and_a_restaurant_and_keeps_both(int width, int height)
    {
        var coins = Fresh.Run(() =>
        {
            using var host = Boot(folder);
            // The size is set before the player exists, so every step is checked at that size, one
            // row upright and one wide.
            host.World.Resize(width, height);
            // AssertIsClear is passed as a callback, so the layout is judged while the steps are
            // on screen and not after the tutorial has ended.
            var player = new TutorialPlayer(host) { ReadingSeconds = 2, OnShown = AssertIsClear };

            player.PlayFirstTutorial();
            Assert.InRange(Time.Real, 0, FiveMinutes);
            Assert.Equal([1, 1, 1, 0, 0, 0], Data.GetRepairUpgradeModels(1).Select(item => item.level));
            Assert.True(HomePage.instance.TaskBtn.Node.ActiveSelf);
            // The count is 2 here, so the wait ends at the third car: cars must go on coming
            // without a guide to call them.
            var spawned = CarSpawnManager.instance.SpawnCount;
            Assert.Equal(2, spawned);
            host.RunUntil(() => CarSpawnManager.instance.SpawnCount > spawned);

            UnlockRemainingRepairs(host);
            host.RunUntil(() => GuideSubStore.InRunning, withinSeconds: 1);
            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide_SubStore_Dialog3);
            Assert.Equal(0, Restaurant.SubStoreBtn.Progress, tolerance: 0.02);
            player.PlayRunningGuide();
            Assert.False(GuideStateManager.instance.InGuide);
            Assert.False(CameraMoverAndZoomer.instance.followingTarget);

            // The balance is read after Quit but before the host is disposed, so it includes
            // whatever quitting does to the coins.
            host.Quit();
            return GameHelper.CoinBalance();
        });

        Fresh.Run(() =>
        {
            using var host = Boot(folder);
            Assert.Equal(coins, GameHelper.CoinBalance(), tolerance: 1);
            Assert.Equal(1, Bays);
            Assert.True(Data.IsAllItemUnlocked(GameDataType.RepairPoint, 1));
            Assert.True(Restaurant.IsUnlocked());
            // Two seconds give a guide that wrongly thinks itself unfinished the time to appear;
            // checked at once, its absence would prove little.
            host.Run(2);
            Assert.False(TutorialPlayer.IsBeingGuided);
        });
    }

    [Fact]
    public void Closing_the_game_at_any_step_of_the_first_tutorial_gives_a_clean_new_start()
    {
        var (saves, newGame) = Fresh.Run(() =>
        {
            using var host = Boot(folder);
            // Taken before any play, as the yardstick for the restart in the second run.
            var newGame = Standing();
            var player = new TutorialPlayer(host);
            Dictionary<string, byte[]> saves = [];
            while (!GuideStateManager.IsFirstTutorialOver)
            {
                // Each pass leaves the game for a second, takes a snapshot, then plays until the
                // step changes. Leaving comes first, so anything stored on the way out is in the
                // snapshot. A moment with no step goes under the empty name, and a name met twice
                // keeps its later snapshot.
                var step = TutorialPlayer.CurrentStep;
                host.Away(TimeSpan.FromSeconds(1));
                saves[step?.Name ?? ""] = host.Preferences.Snapshot();
                player.PlayUntil(() => TutorialPlayer.CurrentStep != step || GuideStateManager.IsFirstTutorialOver);
            }

            // A boot for each step would take minutes: each is put to the wipe, and the fullest to a real restart.
            foreach (var save in saves.Values)
            {
                // The host is built but not started, so the wipe alone acts on the save. The
                // result must equal an empty store's snapshot byte for byte; one forgotten key
                // would show.
                using var restarted = HostWith(save);
                GuideStateManager.WipeUnfinishedSave();
                Assert.Equal(new PreferenceStore().Snapshot(), restarted.Preferences.Snapshot());
            }
            return (saves, newGame);
        });
        // Guards the loop above: had it seen hardly any steps, the wipe checks would have passed
        // all the same.
        Assert.Contains(nameof(Guide3Step7New), saves.Keys);

        var lastSave = saves[nameof(Guide4Step3)];
        Fresh.Run(() =>
        {
            using var host = HostWith(lastSave).StartGame();
            Assert.Equal(newGame, Standing());
            host.RunUntil(() => TutorialPlayer.CurrentStep is Guide1Step1, withinSeconds: 1);
            new TutorialPlayer(host).PlayFirstTutorial();
            Assert.Equal(1, Bays);
        });
    }

    [Fact]
    public void Without_clickable_bubbles_the_tutorial_hurries_the_spots_itself_until_it_ends() =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog()) { FrameSeconds = 1.0 / 30 };
            // Hooked in before StartGame, so the flag is already off when the guide's scene has
            // loaded. Scenes without a GuideStateManager are passed over by the null check.
            Stage.SceneLoaded.Add(_ => Stage.Find<GuideStateManager>()?.bubbleClickable = false);
            host.StartGame();
            var wash = GarageManager.instance.GetParkManager<WashManager>()!;
            var player = new TutorialPlayer(host);

            player.PlayUntil(() => TutorialPlayer.CurrentStep is Guide4Step1);
            Assert.Equal(2, wash.SpeedUp);
            player.PlayFirstTutorial();
            Assert.Equal(1, wash.SpeedUp);
        });

    /// <summary>
    /// At 30 frames a second, a call such as Run(2) plays about 60 frames.
    /// </summary>
    static HeadlessHost Boot(string folder) =>
        new HeadlessHost(GameContent.CreateCatalog(), folder) { FrameSeconds = 1.0 / 30 }.StartGame();

    /// <summary>
    /// Puts the state into one text, so a single comparison covers it all and a failure prints both
    /// sides. With no panel open the name is blank.
    /// </summary>
    static string Standing() =>
        $"{GameHelper.CoinBalance()} coins, {GameHelper.DiamondBalance()} diamonds, {Bays} bays, "
        + $"{CarSpawnManager.instance.cars.Count} cars, {Panel.top?.Name} open, "
        + string.Join(' ', Data.GetRepairUpgradeModels(1).Select(item => item.level));

    static void UnlockRemainingRepairs(HeadlessHost host)
    {
        var pointer = new PointerDriver(host);
        // ToList fixes the selection before anything is bought; a lazy query would be filtered
        // again while the purchases change isUnlock.
        var locked = Data.GetRepairUpgradeModels(1).Where(item => !item.isUnlock).ToList();
        Playtest.GrantCoins(locked.Sum(item => item.cost));
        pointer.ClickWorld(Repair1Build.mInstance.Node.Position + new Vector3(4, 0, 4));
        foreach (var item in locked)
        {
            pointer.Click($"Items/Item{item.serial}");
            pointer.Click("Detail/CostButton");
        }
    }

    static void AssertIsClear(GuideStep step)
    {
        var overlay = GuideCanvas.instance;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // A hint carries its words either in a HintDialogAnim or in a GuideCaption; one with
        // neither fails here.
        var words = overlay.hint!.Get<HintDialogAnim>()?.dialogText ?? overlay.hint!.Require<GuideCaption>().Text;
        Assert.DoesNotContain("Guide_", words.Text);
        // Long words are shrunk to fit, so a fitted size under the smallest allowed one means too
        // much text.
        Assert.True(words.FittedFontSize >= KitTexts.NoteSize, $"{step.Name} says too much.");

        Assert.Equal(step.targetPaths.Count, overlay.Highlights.Count);
        foreach (var highlight in overlay.Highlights)
        {
            var (target, frame) = (highlight.target!.ScreenRect, highlight.Rect.ScreenRect);
            Assert.True(
                screen.Contains(target.Min) && screen.Contains(target.Max),
                $"{step.Name} points off the screen."
            );
            Assert.True(Vector2.Distance(frame.Center, target.Center) < 4, $"{step.Name} misses its target.");
            // The box around the words is tested, not the words alone, since the box would hide
            // the target too.
            Assert.False(words.Rect.ParentRect!.ScreenRect.Overlaps(target), $"{step.Name} covers its target.");
        }
    }

    /// <summary>
    /// Replaces the saved preferences, then builds a host on them without starting it. The file
    /// must be written first for the host to find it; the caller decides whether to call StartGame.
    /// </summary>
    HeadlessHost HostWith(byte[] save)
    {
        File.WriteAllBytes(Path.Combine(folder, "preferences.json"), save);
        return new HeadlessHost(GameContent.CreateCatalog(), folder) { FrameSeconds = 1.0 / 30 };
    }
}
