/*
 * Checks what the tutorial flags and first-start data look like after the game is started again.
 * Two tests run the game twice over one temporary folder, so the second start reads what the first
 * left there, and its asserts are about that save. The third uses one start and writes its flags
 * beforehand, through the callback given to the player.
 */
using Garage.Ads.Income;
using Garage.Content;
using Garage.Game.Data;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;

namespace Garage.Tests.Tutorial;

public sealed class TutorialFlagTests
{
    [Fact]
    public void A_first_tutorial_that_was_left_half_way_starts_again_from_nothing()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var player = new Player(folder);
            // Coins are granted first so that the zero asserted after the second start shows
            // progress being dropped, not a purse that was empty all along.
            Playtest.GrantCoins(5000);
            GuideStateManager.instance.Guide1To4Finish.Value = false;
            player.Host.Quit();
        });
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder);
            host.Start();
            host.RunUntil(Playtest.IsInGarage);

            Assert.Equal((0, 0), (Player.Coins, GameDataManager.instance.GetRepairBuildModel()!.count));
            Assert.True(GuideStateManager.instance.InGuide);
        });
    }

    [Fact]
    public void What_was_set_up_at_the_first_start_is_still_in_the_save_after_the_first_tutorial()
    {
        using var folder = new TempFolder();
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder).StartGame();
            GuideStateManager.instance.Guide1To4Finish.Value = true;
            RewardGainMultiplierManager.instance.IncrementGainId();
            host.Quit();
        });
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder);
            // Read before StartGame, so the date comes from the folder's save and not from this
            // second start.
            Assert.Equal(Time.Now.Date, new DateTimePersistentProperty("Day1Date").Value);
            host.StartGame();
            // A range, because remaining time can run down between the two starts: 595 passes, 589
            // fails.
            Assert.InRange(RewardGainMultiplierManager.instance.rewardGainRemainTimeInMem.Value, 590, 600);
        });
    }

    [Fact]
    public void A_guide_that_has_handed_out_its_gift_counts_as_passed_at_the_next_start() =>
        Fresh.Run(() =>
        {
            using var player = new Player(before: () =>
            {
                // Only these three keys are written; the asserts read other step flags, which the
                // start has to bring into line.
                foreach (
                    var key in (string[])
                        ["GuideCardStep3Finish", "GuideUpgradeAdSendMoney", "GuideDirectorCardStep5Finish"]
                )
                    new BoolPersistentProperty(key).Value = true;
            });
            var flags = GuideStateManager.instance;

            Assert.True(flags.GuideCardStep1Finish.Value && flags.GuideUpgradeAdStepDialog2);
            Assert.True(flags.GuideDirectorCardStep1Finish.Value && flags.GuideDirectorCardStep9Finish_1);
            Assert.False(flags.InGuide);
        });
}
