/*
 * Checks the directors' rules on their managers, without panels: where a bonus applies, how copies
 * turn into levels and how gold boxes are drawn. Hire gives a director one copy and an area, after
 * which the tests query the bonuses by skill key or by area. The managers are static, so
 * assignments and changed rate rows stay visible to later calls, and Fresh.Run is what lets a test
 * begin without them.
 */
using System.Globalization;
using Garage.Collection.Directors;
using Garage.Game.Data;
using Garage.Tests.Fixtures;

namespace Garage.Tests.Collection;

public sealed class DirectorTests
{
    const int RepairProfit = 2003,
        RepairSpeedDiscount = 3003,
        QuickChecks = 2002,
        AllRounder = 1002;

    /// <summary>
    /// The rows pair an assigned area with the key of one point and its upgrade. In the second
    /// garage the repair points are split over two areas: point 3 answers to RepairPoint1, point 5
    /// to RepairPoint2, and point 2 is outside the latter. A bonus also stays with its own upgrade,
    /// so the profit on Props2 leaves Props1 at 0.
    /// </summary>
    [Theory]
    [InlineData(RepairProfit, "Scenes1RepairPoint", "Scenes1RepairPoint3Config.Props2", 0.1, 0)]
    [InlineData(RepairProfit, "Scenes1RepairPoint", "Scenes1RepairPoint3Config.Props1", 0, 0)]
    [InlineData(RepairProfit, "Scenes1RepairPoint", "Scenes2RepairPoint3Config.Props2", 0, 0)]
    [InlineData(RepairProfit, "Scenes2RepairPoint1", "Scenes2RepairPoint3Config.Props2", 0.1, 0)]
    [InlineData(RepairSpeedDiscount, "Scenes2RepairPoint2", "Scenes2RepairPoint5Config.Props1", 0, 5)]
    [InlineData(RepairSpeedDiscount, "Scenes2RepairPoint2", "Scenes2RepairPoint2Config.Props1", 0, 0)]
    [InlineData(AllRounder, "Scenes1WashPoint", "Scenes1GasConfig.Props2", 0, 0)]
    public void A_director_serves_the_points_of_one_area(
        int id,
        string area,
        string skill,
        double profit,
        double discount
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            Hire(id, area);

            Assert.Equal(
                (profit, discount),
                (DirectorCardManager.GetSingleProfit(skill), DirectorCardManager.GetCostCardLevelProperty(skill))
            );
        });

    [Fact]
    public void Directors_shorten_checks_and_double_pay_whatever_the_decimal_sign_of_the_system() =>
        Fresh.Run(() =>
        {
            // The culture is set before the game starts, so that data read during loading is
            // covered too. German uses a comma for decimals: "1.5" parsed by its rules would
            // become 15.
            using var player = new Player(before: () =>
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE")
            );
            Hire(QuickChecks, "Scenes1ParkingLotConfig");
            Hire(AllRounder, "Scenes1WashPoint");
            var seconds = 20f;

            DirectorCardManager.SetParkingCheckingTime(7, ref seconds);

            // The director takes 1.5 off the 20, written back through the ref argument.
            Assert.Equal(18.5f, seconds, tolerance: 1e-4f);
            Assert.Equal(
                (12, 0),
                (DirectorCardManager.GetWashManagerProfit(), DirectorCardManager.GetRepairManagerProfit(0))
            );
            // The list holds owned directors who could serve the area, not those assigned to it:
            // this one works at the wash point and is still offered for repairs, while the parking
            // director is left out.
            Assert.Equal([AllRounder], DirectorCardManager.UpDirectorAllocatedCard("Scenes1RepairPoint"));
        });

    [Fact]
    public void A_director_rises_on_all_the_copies_ever_collected() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            DirectorCardManager.UpDirectorCardNum(RepairProfit, 2);
            // The first copy is the director, so two copies count as 1 of the 2 needed for the
            // next level.
            Assert.Equal((1, 2, false), Progress());

            DirectorCardManager.UpDirectorCardNum(RepairProfit, 2);
            Assert.Equal((3, 2, true), Progress());

            DirectorCardManager.GetDirectorCardInfo(RepairProfit)!.cardLevel.Value++;
            // Raising the level takes no copies away; progress is worked out from the total. Of 4
            // copies, 1 went on hiring and 2 on level 2, which leaves 1 towards the next 4.
            Assert.Equal((1, 4, false), Progress());

            static (int, int, bool) Progress() =>
                (
                    DirectorCardManager.GetCurrentCardNum(RepairProfit),
                    DirectorCardManager.GetCardLevelNum(RepairProfit),
                    DirectorCardManager.IsDirectorCardUpgrade(RepairProfit)
                );
        });

    [Fact]
    public void The_tenth_gold_box_brings_an_epic_director_first() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            // Row 2 serves the gold box. With all the odds on rare, chance can't produce an epic,
            // so one among the ten has to come from the promise.
            DirectorCardRateManager.cardRateDict[2] = new(2, rareCardRate: 100, 0, 0);
            var opened = GameDataManager.instance.directorObtainGlodBoxNum;
            opened.Value = 15;

            var drawn = DirectorCardRateManager.GetRandomCardID((int)DirectorBoxType.GoldBox, 10);

            // The types are joined as single digits, 1 for epic and 0 for rare, so the string
            // shows the order too: one epic, in front. Ten draws on top of 15 leave the counter at
            // 5.
            Assert.Equal(
                ("1000000000", 5),
                (string.Concat(drawn.Select(DirectorCardManager.GetCardRareType)), opened.Value)
            );
            // The odds stack up with inclusive upper ends: up to 70 is type 0, up to 85 type 1, up
            // to 90 type 2. A roll of 91 is past them all and falls back to 0.
            Assert.Equal(
                [0, 1, 2, 0],
                ((int[])[70, 71, 90, 91]).Select(new DirectorCardRateInfo(1, 70, 15, 5).RareTypeOf)
            );
        });

    /// <summary>
    /// A single copy keeps the director at level 1, so the figures expected by the tests are those
    /// of that level.
    /// </summary>
    static void Hire(int id, string area)
    {
        DirectorCardManager.UpDirectorCardNum(id, 1);
        DirectorCardManager.SetCardArea(id, area);
    }
}
