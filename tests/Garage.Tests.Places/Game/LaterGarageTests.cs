/*
 * Enters garages 2, 3 and 100 and checks their tables, income, stars and item layout against
 * figures worked out by hand. Enter starts a garage, moves to the wanted serial and pauses car
 * spawning; the tests then build and raise things through Playtest and read totals from Data.
 * Order matters in these tests, since several values are taken before a change or a move to
 * another garage and compared afterwards.
 */
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Offline;
using Garage.Game.Tables;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Panels;
using static Garage.Game.Tables.GameDataType;
using static Garage.Tests.Fixtures.SmallGarage;

namespace Garage.Tests.Game;

public sealed class LaterGarageTests
{
    /// <summary>
    /// Decimal places to which calculated rates and averages are compared.
    /// </summary>
    const int Digits = 4;

    [Theory]
    [InlineData(2, 2 + 6 * 6 + 2 * 5 + 2 * 4, 2 + 13 + 2 * 2 + 2 * 3)]
    [InlineData(3, 2 + 6 * 6 + 3 * 5, 2 + 13 + 3 * 2)]
    [InlineData(100, 2 + 8 * 6 + 3 * 5 + 2 * 4, 2 + 8 * 3 + 3 * 5 + 2 * 3)]
    public void A_garage_reads_all_its_tables_and_keeps_its_five_stars(int serial, int starItems, int firstLevels) =>
        Fresh.Run(() =>
        {
            using var garage = Enter(serial);
            // Table names are found by prefix, and HasRecordType drops types that are not table
            // records. A serial of 1 would also match names beginning with Scenes100.
            var tables = typeof(TableConfig)
                .Assembly.GetTypes()
                .Select(type => type.Name)
                .Where(name => name.StartsWith($"Scenes{serial}") && TableConfig.HasRecordType(name));
            Assert.All(tables, name => Assert.NotNull(Data.GetConfigFormDict(name)));
            Assert.Equal((firstLevels, starItems * 5), (Data.GetTotalUpgradeLevel(), Data.TotalUpgradeMaxLevel));

            Playtest.BuildEverything();
            Playtest.RaiseEverything(5);
            garage.Host.Step(2);
            var income = Data.GetGlobalProfitPerSec();
            Assert.InRange(income, 1, double.MaxValue);
            Assert.Equal(5, GameConfig.instance.GetSceneLevel(serial));

            // Leaving and coming back forces the stars and income to be restored, so they must
            // equal the values read before the move.
            garage.GoTo(1);
            garage.GoTo(serial);
            Assert.Equal((5, income), (GameConfig.instance.GetSceneLevel(serial), Data.GetGlobalProfitPerSec()));

            // The first garage's ground plan stands in, and has too few spots; a scene entered again repeats a name.
            Assert.All(garage.Host.Complaints, complaint => Assert.Matches("^(Park|Duplicated global)", complaint));
        });

    [Fact]
    public void The_third_garages_workshops_and_warehouse_add_neither_services_nor_stars() =>
        Fresh.Run(() =>
        {
            using var garage = Enter(3);
            var stars = GameController.instance.GetCurrentSceneLevelAndProgress();
            Playtest.Build(BuildModificationWorkshop, 1);
            // Rates add up, not times: one car per 13.5 and one per 9 seconds together give one
            // per 5.4 seconds.
            Assert.Equal(1 / (1 / 13.5 + 1 / 9.0), Data.GetGlobalAvgTime(), Digits);
            Assert.Equal((54 + 12 + 100) / 3.0, Data.GetProfitPerCar(), Digits);

            // Writes each item as the number of its upgrade type, a colon and its effect style, so
            // one string pins both the order and the kind of a whole row.
            string Roles(GameDataType kind) =>
                string.Join(' ', Data.ItemsOf(kind, 1).Select(item => $"{(int)item.upgradeType}:{item.effectStyle}"));
            Assert.Equal(
                ["6:9 6:7 13:8", "14:10 15:11 16:12 17:13 18:14", "10:2 6:16 6:16", "4:2 6:15 6:15 6:15 6:15 6:15"],
                new[] { Disassemble, WareHouse, Workshop, RepairPoint }.Select(Roles)
            );
            Assert.Equal((6, 3), (Data.GetConfigCount(RepairPoint), Data.GetConfigCount(WashPoint)));
            Assert.Equal((6, 8), (GameHelper.GetRepairComponent(6), GameHelper.GetModificationComponent(3)));
            Assert.Equal(40, GameHelper.GetTrailerSpawnTime(3, 1));

            // Stars were read before the workshop was built, so neither the building nor raising
            // every item here to level 5 may move them.
            foreach (var item in new[] { Workshop, Disassemble, WareHouse }.SelectMany(kind => Data.ItemsOf(kind, 1)))
                Playtest.Raise(item.datType, 1, item.serial, 5);
            Assert.Equal(stars, GameController.instance.GetCurrentSceneLevelAndProgress());

            WareHouseManager.instance.EarnBoxCarPart(12);
            garage.Host.Run(2);
            Assert.Equal("12", Stage.Find<GameInfoBar>()!.m_ComponentText!.Text);
        });

    [Fact]
    public void The_event_garage_pays_double_and_counts_its_booths_workshops_and_super_spots() =>
        Fresh.Run(() =>
        {
            using var garage = Enter(100);
            foreach (var area in new[] { BuildNoDust, BuildModificationWorkshop, BuildSuper })
                Playtest.Build(area, 1);
            // The doubling covers the booths' 10 + 20 but not the 6, which gives 66 rather than
            // 72.
            Assert.Equal(6 + 2 * (10 + 20), Data.GetNoDustProfit(1));

            Assert.Equal(206.0 / 9, Data.GetProfitPerSec(Workshop, 1), Digits);
            Assert.Equal(3_120_000, Data.GetSuperProfit(1));
            // The last argument is a tolerance here, whereas Digits elsewhere is a number of
            // decimal places.
            Assert.Equal(90, Data.GetSuperTime(1), 1e-4);
            // Three workshops at 9 seconds each join the 13.5 second rate, giving about 2.45
            // seconds.
            Assert.Equal(1 / (1 / 13.5 + 3 / 9.0), Data.GetGlobalAvgTime(), Digits);
            // Four incomes add up to 286 and are doubled to 572; the super spot adds 3,120,000 /
            // 27, and the whole is divided by 5, about 23,225.51.
            Assert.Equal((2 * (54 + 102 + 30 + 100) + 3_120_000.0 / 27) / 5, Data.GetProfitPerCar(), 2);
        });

    [Fact]
    public void A_new_event_starts_from_the_first_levels_with_no_stars_kept_and_no_absence_to_pay() =>
        Fresh.Run(() =>
        {
            using var garage = Enter(100);
            int[] Progress() =>
                [Data.GetTotalUpgradeLevel(), Data.GetSuperBuildModel().count, GameConfig.instance.GetSceneLevel(100)];
            var atFirst = Progress();
            Playtest.BuildEverything();
            Playtest.RaiseEverything(5);
            // The event garage is left before its data is cleared, so the next visit has to build
            // its state anew from what is kept.
            garage.GoTo(1);

            garage.Host.Calendar.Now += TimeSpan.FromHours(1);
            garage.Host.Run(1.1);
            GameConfig.instance.ClearData(true);
            garage.GoTo(100);
            garage.Host.Run(2);

            Assert.Equal(atFirst, Progress());
            Assert.Null(Panel.top);
            // The clock moved on an hour while the event garage was left, yet its absence must
            // come out near zero. Garage 1 was open for that hour and counts only the seconds
            // since it was left.
            Assert.InRange(MultiOffLineTimeManager.instance.GetOfflineTime(100).TotalSeconds, 0, 2);
            Assert.InRange(MultiOffLineTimeManager.instance.GetOfflineTime(1).TotalSeconds, 1, 10);
        });

    /// <summary>
    /// The caller owns the returned garage and must dispose of it, as the tests do with using. The
    /// pause comes after GoTo so that it reaches the spawn manager in use in the garage just
    /// entered.
    /// </summary>
    static SmallGarage Enter(int serial)
    {
        var garage = new SmallGarage(serial).Start();
        garage.GoTo(serial);
        CarSpawnManager.instance.Pause();
        return garage;
    }
}
