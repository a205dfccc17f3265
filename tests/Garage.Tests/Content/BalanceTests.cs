/*
 * Checks that the packed balance tables match what the balance code generates, and that the first
 * garage can be played and bought through with them. The second test starts a playtest, looks at
 * the opening prices and cars, then upgrades each item of the numbered points to its maximum. The
 * checks on service times and scene level come last because they need that fully upgraded state.
 */
using Garage.Content.Balance;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Platform.Languages;
using Garage.Tools.Play;

namespace Garage.Tests.Content;

public sealed class BalanceTests
{
    /// <summary>
    /// A strict lower bound in seconds for the fully upgraded times.
    /// </summary>
    const double ShortestService = 0.4;

    [Fact]
    public void The_packed_tables_are_those_that_the_balance_describes()
    {
        foreach (
            var (name, json) in BalanceTables.Garages.SelectMany(BalanceTables.Generate).Concat(SharedTables.Generate())
        )
            Assert.True(
                json == File.ReadAllText(Path.Combine(Repository.Packed, BalanceTables.PackedPath(name))),
                $"{name} is stale: run scripts/tool balance."
            );
    }

    [Fact]
    public void The_first_garage_fits_its_tutorial_and_every_level_is_worth_buying() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var (data, skills) = (GameDataManager.instance, GameData.instance);
            var bay = data.GetRepairUpgradeModels(1);
            Assert.InRange(skills.GetGameDataCostValue(data.GetRepairBuildModel().dataKey, 0), 1, 5000);
            // The range takes the items at index 1 and 2 only.
            Assert.All(bay[1..3], item => Assert.InRange(skills.GetGameDataCostValue(item.dataKey, 0), 1, 3000));
            Assert.Contains(data.GetCarConfig(1, level: 0), car => car.id == 1003);
            Assert.All(data.GetCarConfig(), car => Assert.True(car.repairs.Sum() >= 3));

            foreach (
                var item in FirstGarageBalance.Description.NumberedPoints.SelectMany(entry =>
                    data.ItemsOf(entry.Point.Kind, entry.Number)
                )
            )
                while (!item.isMax)
                {
                    Assert.True(
                        item.cost > 0 && item.nextEffect > item.effect,
                        $"{item.dataKey} at level {item.level}"
                    );
                    // The texts are joined so that one search finds a missing translation in any
                    // of them.
                    Assert.DoesNotContain(
                        Localization.MissingPrefix,
                        item.GetName() + item.GetDescription() + item.GetUnlockRewardName() + item.GetUnlockRewardDesc()
                    );
                    Assert.NotNull(GameHelper.GetSprite(item.GetUnlockRewardIconPath()));
                    // Has to change the item in place: the loop ends only when this same item
                    // reports isMax, and the next round checks the following level.
                    data.ItemUpgrade(item.owner, item.serial);
                }

            // Read after the upgrades, so these are the shortest times. The factor is the share of
            // time saved: a job of 2 seconds with a factor of 0.5 takes 2 * (1 - 0.5) = 1 second.
            float[] fastest =
            [
                data.GetCarCheckTime(),
                data.GetWashTime(1),
                .. bay[1..].Select(job => job.time * (1 - data.GetRepairTimeFactor(1))),
            ];
            Assert.All(fastest, seconds => Assert.True(seconds > ShortestService));
            Assert.Equal((5, 0), GameController.instance.GetCurrentSceneLevelAndProgress());
        });
}
