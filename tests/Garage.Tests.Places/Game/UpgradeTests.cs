/*
 * Covers upgrades from the item models outwards: levels and stages, stars, saved levels, the
 * wallet, hints, reports and the models on show. Most tests start a small first garage, change
 * something through Data, Playtest or GameHelper, and compare the events heard with a complete
 * expected list, so a missing or extra event fails as well. Two theories need no garage and check
 * the arithmetic of stages and stars alone. Where a test writes to the save, it does so before
 * Start, because the values are read in then.
 */
using Garage.Core.Messaging;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Map;
using Garage.Game.Scenery;
using Garage.Game.Wallet;
using Garage.Reactive.Saving;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Game.Tables.GameDataType;
using static Garage.Tests.Fixtures.SmallGarage;

namespace Garage.Tests.Game;

public sealed class UpgradeTests
{
    [Fact]
    public void An_item_rises_through_its_stages_and_stops_at_the_top() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var heard = new List<(int Level, double Cost, double Effect, double Next, bool NewStage, string Tree)>();
            // The listener reads this same model at each upgrade, so it must be fetched before the
            // loop and be updated in place.
            var item = Repair(2);
            Data.onUpgrade += _ =>
                heard.Add(
                    (item.level, item.cost, item.effect, item.nextEffect, item.isUnlockLevelUp, item.behaviorTreeName)
                );

            // Six tries give four events: the item goes from level 1 to 5, and the two tries at
            // the top stay silent.
            for (var tries = 0; tries < 6; tries++)
                Data.ItemUpgrade(Bay, 2);

            // Each effect equals the next effect of the row above, and at the top the next effect
            // is 0. A new stage at levels 3 and 5 also moves the behaviour tree on to its next
            // number.
            Assert.Equal(
                [
                    (2, 200, 54, 81, false, "RepairBehavior2_1"),
                    (3, 400, 81, 108, true, "RepairBehavior2_2"),
                    (4, 800, 108, 135, false, "RepairBehavior2_2"),
                    (5, 1600, 135, 0, true, "RepairBehavior2_3"),
                ],
                heard
            );
            Assert.Equal(5, GameData.instance.GetGameDataCurrentLevel(item.dataKey));
            Assert.Equal([false, true], new[] { Repair(5).isDiamond, Repair(6).isDiamond });

            // One try more than needed, to show that the count stops at 3 and that the saved level
            // agrees with it.
            for (var tries = 0; tries < 4; tries++)
                Data.BuildItemUpgrade("Scenes1BuildConfig.Repair");
            Assert.Equal(
                (3, 3.0),
                (
                    Data.GetRepairBuildModel().count,
                    GameData.instance.GetGameDataCurrentLevel("Scenes1BuildConfig.Repair")
                )
            );
        });

    /// <summary>
    /// This is not a plain cut to the maximum: a saved 6 becomes 5, but a saved 9 becomes 4. The
    /// effect is 40 per level, so it must follow the corrected level, giving 200 and 160.
    /// </summary>
    [Theory]
    [InlineData(6, 5)]
    [InlineData(9, 4)]
    public void A_level_saved_with_a_longer_table_is_brought_back_into_this_one(int saved, int level) =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage();
            Playtest.SaveLevel(Bay + ".Props4", saved);
            garage.Start();
            Assert.Equal((level, 40.0 * level), (Repair(4).level, Repair(4).effect));
        });

    /// <summary>
    /// Stages begin at levels 1, 5 and 10, and the last runs to the maximum of 20. Level 7 is in
    /// stage 2, with 7 - 5 = 2 done of 10 - 5 = 5. The first stage counts from 0, so level 4 gives
    /// 4 of 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 5)]
    [InlineData(4, 1, 4, 5)]
    [InlineData(7, 2, 2, 5)]
    [InlineData(10, 3, 0, 10)]
    [InlineData(20, 3, 10, 10)]
    public void Progress_is_counted_within_the_stage(int level, int stage, int current, int target)
    {
        var item = new ItemUpgradeModel
        {
            level = level,
            maxLevel = 20,
            unlockLevels = [1, 5, 10],
        };
        Assert.Equal((stage, (current, target)), (item.GetCurrentUnlockLevel(), item.GetCurrentAndTargetLevel()));
    }

    /// <summary>
    /// Thresholds lie at 0, 20, 40 and so on up to 100 percent. Exactly 20 gives no star yet but
    /// full progress; 25 gives one star and (25 - 20) / 20 = 0.25. A full share is the exception
    /// and earns the fifth star at 100 itself. A maximum of zero must give zeros and not a division
    /// error.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0)]
    [InlineData(20, 100, 0, 1)]
    [InlineData(25, 100, 1, 0.25f)]
    [InlineData(100, 100, 5, 0)]
    [InlineData(130, 100, 5, 0)]
    [InlineData(0, 0, 0, 0)]
    public void A_star_comes_once_the_share_has_passed_its_threshold(
        int levels,
        int maxLevels,
        int stars,
        float progress
    )
    {
        SceneLevelConfig[] table = [.. Enumerable.Range(0, 6).Select(star => new SceneLevelConfig(star, star * 20))];
        Assert.Equal((stars, progress), GameController.StarsFor(table, levels, maxLevels));
    }

    [Fact]
    public void Side_stores_earn_no_stars_and_stale_stars_are_put_right_on_entry() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage();
            // Four stars are saved with levels that do not earn them, so the start has to work
            // them out again and arrive at 0.
            new IntPersistentProperty("GameScene1Level").Value = 4;
            garage.Start();
            Assert.Equal(0, RebirthManager.instance.CurStars.Value);

            var before = Data.GetTotalUpgradeLevel();
            Playtest.Raise(Gas, 1, 1, 5);
            // The total is compared both as freshly counted and as kept in the property. The
            // maximum of 125 is 25 items of five levels, with the store left out.
            Assert.Equal(
                (before, before, 25 * 5),
                (Data.GetTotalUpgradeLevel(), Data.TotalUpgradeLevel, Data.TotalUpgradeMaxLevel)
            );
        });

    [Fact]
    public void Opened_areas_are_reported_at_once_and_upgrades_one_event_a_second() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            // Gives the reports of the start time to go out, so that they fall before the point
            // from which lines are counted.
            garage.Host.Run(3);
            var earlier = garage.Host.ServiceLog().Count;
            // Reads the log again at each use, so later calls also see the newer lines.
            IEnumerable<string> Reported() =>
                garage.Host.ServiceLog().Skip(earlier).Where(line => line.StartsWith("design Scene"));

            Playtest.Raise(WashPoint, 1, 2, 2);
            Playtest.Raise(Gas, 1, 1, 2);
            Playtest.Build(BuildRepair, 2);
            garage.Host.Run(1);
            // The opened area comes first although it was built last. Of the three waiting upgrade
            // reports only one has gone out, and the other two follow in the next two seconds.
            Assert.Equal(["design Scene1:Unlock:RepairLot2", "design Scene1WashLot1Upgrade:WaterGun:2"], Reported());
            garage.Host.Run(2.1);
            Assert.Equal(["design Scene1WashLot1Upgrade:Level:3", "design Scenes1Gas:Props1:2"], Reported().Skip(2));
        });

    [Fact]
    public void The_build_hint_follows_the_garages_own_purse() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var hints = new List<bool>();
            NotifyEventManager.instance.AddEventListener(
                NotifyEventType.RedPoint,
                notice =>
                {
                    // Other categories send red point notices too; the state of the hint travels
                    // as the sender.
                    if (notice.Params[GameData.CategoryArgument] is "Scenes1BuildConfig.Repair")
                        hints.Add((bool)notice.Sender!);
                }
            );

            // The build costs 200: 199 coins are too few, one more is just enough, and buying
            // empties the purse and puts the hint out.
            GameHelper.CoinEarn(199);
            GameHelper.CoinEarn(1);
            Data.BuildItemUpgrade("Scenes1BuildConfig.Repair");
            Assert.Equal([false, true, false], hints);
        });

    [Fact]
    public void The_wallet_refuses_an_overdraft_and_announces_only_what_happened() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            DataManager.instance.diamonds.Value = 10;
            var heard = new List<(string, double)>();
            GameHelper.BalanceChangedDelegate += (type, balance) => heard.Add((type, balance));

            GameHelper.CoinEarn(100);
            // One coin more than the balance is refused without an announcement, while the exact
            // balance may be spent down to 0.
            GameHelper.CoinSpand(101);
            GameHelper.CoinSpand(100);
            // Spending 5.7 takes five whole diamonds from the 10, so the 6 asked for next is more
            // than the 5 left. Score is no purse that gets announced.
            GameHelper.DiamondSpand(5.7);
            GameHelper.DiamondSpand(6);
            GameHelper.Earn(5, "Score");

            Assert.Equal([("DCoins1", 100), ("DCoins1", 0), ("Diamonds", 5)], heard);
            Assert.Equal(0, DataManager.instance.dCoins.Value);
        });

    [Fact]
    public void Models_follow_the_stage_and_a_locked_item_shows_as_a_ghost_while_chosen() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var models = Enumerable
                .Range(0, 4)
                .Select(stage => new Node($"Window_{stage}").With(new MeshRenderer()))
                .ToArray();
            SceneItemManager.instance.DestroyNow();
            var scenery = Node.Create("Scenery")
                .With(new Node("Bay").With(new Node("Window").With(models)))
                .Add(
                    new SceneItemManager
                    {
                        dataAsset =
                            $$"""[{"category":"{{Bay}}","path":"Bay","data":[{"recordName":"Props4","namePrefix":"Window","levels":[0,"1",3,5]}]}]""",
                    }
                );
            var first = models[1].Require<MeshRenderer>();
            // One character per model, in stage order, with # for those switched on.
            string Shown() => string.Concat(models.Select(model => model.ActiveSelf ? '#' : '-'));

            scenery.OnSelect(Bay + ".Props4");
            // The item is still locked, so its first model joins the base model as a flash only,
            // and choosing another item takes it away again.
            Assert.Equal(("##--", true), (Shown(), first.FlashOnly));
            scenery.OnSelect(Bay + ".Props2");
            Assert.Equal("#---", Shown());

            scenery.OnSelect(Bay + ".Props4");
            Data.ItemUpgrade(Bay, 4);
            // Buying swaps the base model for the real one, which waits at zero size until
            // ShowFlash lets it grow.
            Assert.Equal(("-#--", false, Vector3.Zero), (Shown(), first.FlashOnly, models[1].LocalScale));

            scenery.ShowFlash();
            garage.Host.Run(1);
            Assert.Equal(Vector3.One, models[1].LocalScale);
            Assert.InRange(first.FlashStrength, 0.05f, 0.55f);

            Playtest.Raise(RepairPoint, 1, 4, 3);
            scenery.Close();
            // Level 3 brings in the third model alone, and closing stops the flash on the model
            // that was chosen.
            Assert.Equal(("--#-", 0), (Shown(), first.FlashStrength));
        });
}
