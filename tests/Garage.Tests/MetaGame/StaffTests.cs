/*
 * Checks how directors, market experts and skins change the figures of the garage, each test in a
 * fresh game of its own. A test usually notes a plain figure or sets up a counter, hires, watches
 * or equips, and then reads the effect through the managers. Hire covers the two steps a director
 * needs before it has any effect, and Overalls builds wash skins that differ only in id and speed.
 * The market tests run in two markets, where one must show the bonus and the other must leave the
 * income as it was.
 */
using System.Globalization;
using Garage.Ads.Income;
using Garage.Collection.Directors;
using Garage.Collection.Skins;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Tests.Cars;

namespace Garage.Tests.MetaGame;

public sealed class StaffTests
{
    const int RepairProfit = 2003,
        RepairSpeedDiscount = 3003,
        QuickChecks = 2002,
        AllRounder = 1002;

    /// <summary>
    /// The profit director acts on Props2 and the discount director on Props1, and only on points
    /// of their own area. In the second garage the repair points are split: point 3 answers to
    /// Scenes2RepairPoint1 and point 5 to Scenes2RepairPoint2, while point 2 gets nothing from the
    /// latter. The last row shows that an area name from the wash does not reach the gas point.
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
            // German writes a decimal comma and groups digits with a point, so "1.5" parsed by the
            // current culture would become 15. The culture is handed over as a step before the
            // game, so that the tables are read under it too.
            using var player = new Player(before: () =>
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE")
            );
            Hire(QuickChecks, "Scenes1ParkingLotConfig");
            Hire(AllRounder, "Scenes1WashPoint");
            var seconds = 20f;

            // The time is changed in place through the ref: 20 seconds become 18.5.
            DirectorCardManager.SetParkingCheckingTime(7, ref seconds);

            Assert.Equal(18.5f, seconds, tolerance: 1e-4f);
            Assert.Equal(
                (12, 0),
                (DirectorCardManager.GetWashManagerProfit(), DirectorCardManager.GetRepairManagerProfit(0))
            );
            // The all-rounder is listed for the repair area although it was hired for the wash,
            // while the parking director is not.
            Assert.Equal([AllRounder], DirectorCardManager.UpDirectorAllocatedCard("Scenes1RepairPoint"));
        });

    /// <summary>
    /// The first copy does not count towards a level: 2 collected show as 1 of 2. Two more make 3
    /// of 2, which allows the rise. The rise uses up 2, so 1 is left towards the 4 that the next
    /// level asks for.
    /// </summary>
    [Fact]
    public void A_director_rises_on_all_the_copies_ever_collected() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            DirectorCardManager.UpDirectorCardNum(RepairProfit, 2);
            Assert.Equal((1, 2, false), Progress());

            DirectorCardManager.UpDirectorCardNum(RepairProfit, 2);
            Assert.Equal((3, 2, true), Progress());

            DirectorCardManager.GetDirectorCardInfo(RepairProfit)!.cardLevel.Value++;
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
            // With the whole rate on rare cards, an epic one cannot come from the roll, only from
            // the count of boxes opened.
            DirectorCardRateManager.cardRateDict[2] = new(2, rareCardRate: 100, 0, 0);
            var opened = GameDataManager.instance.directorObtainGlodBoxNum;
            opened.Value = 15;

            // Starting from a count of 15, the ten draws hold one epic card, in first place, and
            // leave the count at 5.
            var drawn = DirectorCardRateManager.GetRandomCardID((int)DirectorBoxType.GoldBox, 10);

            Assert.Equal(
                ("1000000000", 5),
                (string.Concat(drawn.Select(DirectorCardManager.GetCardRareType)), opened.Value)
            );
            // The rates add up to the bounds 70, 85 and 90, each included in its own type. So 70
            // is still type 0, 71 is type 1 and 90 is type 2, while 91 lies past the sum and falls
            // back to type 0.
            Assert.Equal(
                [0, 1, 2, 0],
                ((int[])[70, 71, 90, 91]).Select(new DirectorCardRateInfo(1, 70, 15, 5).RareTypeOf)
            );
        });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1.1)]
    public void An_expert_raises_income_from_the_last_video_on_and_only_in_their_own_market(
        int market,
        double factor
    ) =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(market);
            var (experts, plain) = (MarketExpertManager.instance, Player.Tyres().effect);
            var painter = experts.expertList[0];
            // One short of the condition, so that the single video below is the one that tips it.
            painter.curCount.Value = (int)painter.UnlockCondition - 1;
            experts.expertList[3].curCount.Value = 1000;

            experts.Watch(painter);
            Assert.False(experts.VipAdUnlock);
            // Watch does not take effect at once: the flag is still false right after the call,
            // and the game has to run on before the income is compared.
            player.Host.RunUntil(() => experts.VipAdUnlock);

            Assert.Equal(factor * plain, Player.Tyres().effect, tolerance: 1e-3);
            Assert.Equal(0, experts.GetTotalEffect(1));
        });

    [Fact]
    public void A_skin_replaces_the_one_worn_and_taking_off_another_leaves_it_on() =>
        Fresh.Run(() =>
        {
            using var player = new Player();
            var wardrobe = new Wardrobe([Overalls(1, speed: 1.5f), Overalls(2, speed: 2)], []);
            var (first, second) = (wardrobe.Skins[0], wardrobe.Skins[1]);

            wardrobe.PutOn(first, everywhere: true);
            // Only this garage changes clothes. The first skin comes off here but stays saved as
            // worn in the second garage.
            wardrobe.PutOn(second, everywhere: false);
            Assert.Equal((false, 2), (first.Equipped, Yard.Wash.SkinEffectSpeedUp));
            Assert.True(IsWornInSecondGarage(first));

            // Taking off the first skin clears its mark in the second garage, but must not strip
            // the second skin, which is the one worn here.
            wardrobe.TakeOff(first, everywhere: true);
            Assert.Equal((second, 2), (wardrobe.Worn(ESkinType.WashMan), Yard.Wash.SkinEffectSpeedUp));
            Assert.False(IsWornInSecondGarage(first));

            // A new wardrobe over the same skin data knows what is worn only from the saves, which
            // Restore reads.
            var nextVisit = new Wardrobe(wardrobe.Skins.Select(skin => skin.SkinData), []);
            nextVisit.Restore();
            Assert.Equal(2, nextVisit.Product(ESkinEffctType.WashMan, ESkinEffectProp.ServiceSpeed));

            wardrobe.TakeOff(second, everywhere: false);
            // With nothing worn the factor is 1, not 0, because it multiplies the speed.
            Assert.Equal(1, Yard.Wash.SkinEffectSpeedUp);
            Assert.Empty(player.Host.Complaints);

            static bool IsWornInSecondGarage(Skin skin) =>
                new BoolPersistentProperty($"Scene_2_Skin_EQUIP_{skin.ID}").Value;
        });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1.25)]
    public void A_skin_of_the_video_market_raises_profits_there_for_as_long_as_it_is_worn(int market, double factor) =>
        Fresh.Run(() =>
        {
            using var player = Player.InMarket(market);
            SkinEffect profit = new()
            {
                SkinEffctType = ESkinEffctType.RepairMan,
                SkinEffectProp = ESkinEffectProp.MoveSpeed,
                SkinEffctValue = 0.25f,
                GameDataType = GameDataType.RepairPoint,
            };
            // The running manager has to be gone before its replacement is added, so that
            // SkinManager.instance gives the one with the single test skin.
            SkinManagerC.instance.Node.DestroyNow();
            Node.Create("Skins")
                .Add(
                    new SkinManagerC
                    {
                        SkinDatas =
                        [
                            new()
                            {
                                ID = 1,
                                SkinType = ESkinType.RepairMan,
                                SkinEffects = [profit],
                            },
                        ],
                    }
                );
            var (skins, plain) = (SkinManager.instance, Player.Tyres().effect);

            skins.SetupStateOfSkin(1, unlock: true, equip: true, equipAllOfScene: false);
            Assert.Equal(factor * plain, Player.Tyres().effect, tolerance: 1e-3);
            // The skin's effect is not credited to the point with serial 1, in either market, even
            // while the skin is worn.
            Assert.Equal(0, skins.GetSkinEffect(GameDataType.RepairPoint, itemSerial: 1));

            skins.Equip(1, equip: false);
            Assert.Equal(plain, Player.Tyres().effect);
        });

    static SkinData Overalls(int id, float speed) =>
        new()
        {
            ID = id,
            SkinType = ESkinType.WashMan,
            SkinEffects =
            [
                new()
                {
                    SkinEffctType = ESkinEffctType.WashMan,
                    SkinEffectProp = ESkinEffectProp.ServiceSpeed,
                    SkinEffctValue = speed,
                },
            ],
        };

    /// <summary>
    /// The copy comes first, so that the director is owned by the time it is given an area.
    /// </summary>
    static void Hire(int id, string area)
    {
        DirectorCardManager.UpDirectorCardNum(id, 1);
        DirectorCardManager.SetCardArea(id, area);
    }
}
