/*
 * Simulates eight hours of play minute by minute at the largest frame time, once per seed, while
 * Meddle adds upgrades, buildings, boosts and special cars. After each minute it checks the
 * counters, the age of the cars present and the income; after each hour it counts the objects in
 * the scene. The object counts and the error log are judged at the end.
 */
using Garage.Ads.Buffs;
using Garage.Cars;
using Garage.Content.Balance;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Tools.Play;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Journeys;

/// <summary>A whole working day, in the coarsest frames that the engine takes.</summary>
public sealed class LongDayJourney
{
    const int Minutes = 8 * 60;
    const int LongestVisitSeconds = 15 * 60;

    static readonly GameDataType[] Areas =
    [
        GameDataType.BuildParkingSpace,
        GameDataType.BuildRepair,
        GameDataType.BuildRestaurant,
        GameDataType.BuildCanteen,
        GameDataType.BuildGas,
    ];

    static readonly AdvertisingBuffType[] Boosts =
    [
        AdvertisingBuffType.Accelerate,
        AdvertisingBuffType.Science,
        AdvertisingBuffType.AccelerateWash,
        AdvertisingBuffType.AccelerateRepair,
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Eight_hours_with_upgrades_and_boosts_leave_no_car_stuck_and_no_objects_piling_up(int seed) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start(seed: seed);
            host.FrameSeconds = Time.MaxDelta;
            Dictionary<CarControl, double> cameAt = [];
            // Both handlers must be attached before time runs, since the lookup by car below
            // throws for one whose arrival was missed. Assigning through the indexer restarts the
            // clock when the same car object is spawned again.
            Spawner.onCarSpawned += car => cameAt[car] = Time.Scaled;
            Spawner.onSpeCarSpawned += car => cameAt[car] = Time.Scaled;
            List<int> objects = [];

            for (var minute = 1; minute <= Minutes; minute++)
            {
                var coins = GameHelper.CoinBalance();
                Meddle(minute);
                host.Run(60);

                AssertCountersAreTrue();
                Assert.All(
                    Spawner.cars,
                    car => Assert.True(Time.Scaled - cameAt[car] < LongestVisitSeconds, $"Stuck as {car.State}")
                );
                // The first 59 minutes may pass without a gain; from minute 60 the balance must
                // rise in every single one.
                Assert.True(minute < 60 || GameHelper.CoinBalance() > coins, $"Nothing was earned in minute {minute}");
                if (minute % 60 == 0)
                    objects.Add(Stage.Roots.SelectMany(root => root.Subtree()).Sum(node => node.Components.Count + 1));
            }

            // The pools grow to the largest crowd of each kind of car, and then hardly at all.
            Assert.True(objects[^1] < objects[^3] * 1.1, string.Join(", ", objects));
            Assert.DoesNotContain(host.Logged, entry => entry.Level == LogLevel.Error);
        });

    /// <summary>
    /// Minute 105 is divisible by 5, 3 and 7, so it raises everything to level 21, adds one
    /// building, starts a boost and sends a special car.
    /// </summary>
    static void Meddle(int minute)
    {
        if (minute % 5 == 0)
        {
            Playtest.RaiseEverything(level: minute / 5);
            var area = Rng.Pick(Areas);
            Playtest.Build(area, GameDataManager.instance.GetBuildModel(area)!.count + 1);
        }

        if (minute % 3 == 0)
            AdvertisingBuffMgr.instance.BuffStart(Rng.Pick(Boosts));

        if (minute % 7 == 0)
            Spawner.CreateSpeCar(Rng.Pick(FirstGarageBalance.Description.Cars).Id);
    }
}
