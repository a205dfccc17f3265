/*
 * Checks the garage's income arithmetic against figures worked out by hand from the small fixture
 * garage. Expected values are written as sums and quotients, so that the rule can be read from the
 * test. The tests cover base times and rewards, the slowest stage that limits income, bonuses that
 * add up on earnings, and discounts that add up on prices. Data, Repair and Bay come from
 * SmallGarage through the static using, and a SmallGarage has to be started before they are read.
 */
using Garage.Ads.Income;
using Garage.Cars;
using Garage.Collection.Cards;
using Garage.Collection.Directors;
using Garage.Collection.Skins;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Platform.Market;
using Garage.ServicePoints.Kinds;
using Garage.Tests.Fixtures;
using static Garage.Tests.Fixtures.SmallGarage;

namespace Garage.Tests.Game;

public sealed class EconomyTests
{
    const int Digits = 4;

    [Fact]
    public void Times_and_rewards_follow_the_items() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();

            Assert.Equal(13.5, Data.GetCarSpawnTime(), Digits);
            Assert.Equal(18, Data.GetCarCheckTime(), 1e-4);
            // The time is the mean of the two items, 13.5 seconds.
            Assert.Equal((9 + 18) / 2.0, Data.GetRepairTime(1), Digits);
            // Averages the rate of each item: 27 / 9 = 3 and 27 / 18 = 1.5 give 2.25. Dividing 27
            // by the mean time would give 2 instead.
            Assert.Equal((27.0 / 9 + 27.0 / 18) / 2, Data.GetProfitPerSec(GameDataType.RepairPoint, 1), Digits);
            // Wash items add up where repairs are averaged: 18 in total, earned over 9 seconds,
            // makes 2 a second.
            Assert.Equal(6 + 12, Data.GetWashProfit(1));
            Assert.Equal(18.0 / 9, Data.GetProfitPerSec(GameDataType.WashPoint, 1), Digits);
            Assert.Equal((30, 60), (Data.GetStoreIncome(GameDataType.Gas), Data.GetStoreIncomeTime(GameDataType.Gas)));
            Assert.Equal(3 / 30f, Data.GetParkUpgradeProgress(GameDataType.RepairPoint, 0));
            Assert.Equal((0, 0), Data.GetParkAvgProfitAndUnlockCount(GameDataType.NoDustPoint));
            // A count and level of -1 mark an area this garage does not have.
            Assert.Equal((-1, -1), (Data.GetNoDustBuildModel().level, Data.GetNoDustBuildModel().count));
        });

    [Fact]
    public void Income_runs_at_the_pace_of_the_slowest_of_checks_services_and_arrivals() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            const double PerCar = (27 + 27 + 12) / 2.0;
            Assert.Equal(PerCar, Data.GetProfitPerCar());
            // A car brings 33. The check takes 18 seconds and is slower than the arrivals at 13.5,
            // so it sets the pace.
            Assert.Equal(PerCar / 18, Data.GetGlobalProfitPerSec(), Digits);

            GarageManager.instance.GetParkManager<ParkingSpaceManager>()!.SpeedUp = 2;
            // Checks now take 18 / 2 = 9 seconds, so the services become the limit: (1/13.5 + 1/9)
            // / 3 is one car in 16.2 seconds, still slower than the arrivals.
            Assert.Equal(PerCar * (1 / 13.5 + 1 / 9.0) / 3, Data.GetGlobalProfitPerSec(), Digits);

            GarageManager.instance.GetParkManager<WashManager>()!.GlobalSpeedUp = 5;
            // A wash now takes 1.8 seconds, which leaves the arrivals as the slowest stage. The
            // figure without buffs ignores both speed-ups and stays at 33 / 18.
            Assert.Equal(PerCar / 13.5, Data.GetGlobalProfitPerSec(), Digits);
            Assert.Equal(9 / 5.0, GameHelper.GetWashTime(1, 1), Digits);
            Assert.Equal(PerCar / 18, Data.GetNoBuffedGlobalProfitPerSec(), Digits);
        });

    [Fact]
    public void Every_bonus_adds_to_an_earning_item_and_none_to_a_speed() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            CountryABC.Instance.type.Value = (int)CountryType.CountryC;
            var multiplier = 1.0;

            var card = CardManager.instance.GetCardInfoForID(1001);
            card.cardLevel.Value = 1;
            CardManager.instance.OnCardLevelUp(1001);
            Expect(card.Percent / 100.0);

            Expect(Employ(3001).Percent / 100.0);

            var expert = MarketExpertManager.instance.expertList[0];
            // Sets the count to exactly the unlock condition, so reaching it must be enough.
            expert.curCount.Value = (int)expert.UnlockCondition;
            Expect(expert.ExpertEffect / 100);

            RewardGainMultiplierManager.instance.IncrementGainId();
            Expect(1);

            var effect = new SkinEffect
            {
                SkinEffctType = ESkinEffctType.RepairMan,
                SkinEffectProp = ESkinEffectProp.ProfitMultiple,
                SkinEffctValue = 0.25f,
                GameDataType = GameDataType.RepairPoint,
            };
            // The present manager is removed at once, before another is added with a single skin
            // whose effect is known to be 0.25.
            SkinManagerC.instance.DestroyNow();
            Node.Create("Skins")
                .Add(
                    new SkinManagerC
                    {
                        SkinDatas =
                        [
                            new()
                            {
                                ID = 77,
                                SkinType = ESkinType.RepairMan,
                                SkinEffects = [effect],
                                DefaultUnlock = true,
                            },
                        ],
                    }
                )
                .Equip(77, true);
            Expect(0.25);

            // Bonuses gather in multiplier over successive calls, so the order of the calls
            // matters. They add up and do not compound: 0.25 and then 1 give 2.25, not 2.5. The
            // models hold computed effects and must be refreshed before they are read. Repair(1)
            // is a speed and has to stay at 0.1.
            void Expect(double bonus)
            {
                Assert.True(bonus > 0);
                multiplier += bonus;
                Data.RefreshModels(Data.GetRepairUpgradeModels(1));
                Assert.Equal(27 * multiplier, Repair(2).effect, Digits);
                Assert.Equal(54 * multiplier, Repair(2).nextEffect, Digits);
                Assert.Equal(0.1, Repair(1).effect);
            }
        });

    [Fact]
    public void Discounts_of_cards_and_directors_add_up_on_items_and_leave_areas_alone() =>
        Fresh.Run(() =>
        {
            using var garage = new SmallGarage().Start();
            var card = CardManager.instance.GetCardInfoForID(2016);
            card.cardLevel.Value = 1;
            CardManager.instance.OnCardLevelUp(2016);
            var percent = card.Percent + Employ(3003).Percent;

            // Keeps the discounted price above zero, so the comparisons below are meaningful.
            Assert.InRange(percent, 2, 99);
            // The percentages are added before they are applied: 10 and 5 would turn 100 into 85,
            // not 85.5. At index 99 the undiscounted price is 1600, and the same percentage comes
            // off it.
            Assert.Equal(100 - percent, GameData.instance.GetGameDataCostValue(Bay + ".Props1"), Digits);
            Assert.Equal(
                16 * (100 - percent),
                GameData.instance.GetGameDataCostValue(Bay + ".Props1", index: 99),
                Digits
            );
            Assert.Equal(200, GameData.instance.GetGameDataCostValue("Scenes1BuildConfig.Repair"));
        });

    /// <summary>
    /// Assigns the director to the first garage's repair area and sets both card number and level
    /// to 1, so that its Percent counts. The caller reads that Percent from the returned card.
    /// </summary>
    static DirectorCardInfo Employ(int id)
    {
        var director = DirectorCardManager.SetCardArea(id, "Scenes1RepairPoint")!;
        director.cardNum.Value = director.cardLevel.Value = 1;
        return director;
    }
}
