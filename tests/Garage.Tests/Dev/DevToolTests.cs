/*
 * Drives the development panel and the level manager in a running playtest, each test inside its
 * own Fresh.Run. The first test notes its baselines, adds one car by hand and waits for it to pay
 * and leave before checking the counters. The second completes the same level twice with mixed
 * results and checks what is kept.
 */
using Garage.Cars;
using Garage.Dev;
using Garage.ServicePoints;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;

namespace Garage.Tests.Dev;

public sealed class DevToolTests
{
    [Theory]
    [InlineData(ServiceType.Parking)]
    [InlineData(ServiceType.Repair)]
    [InlineData(ServiceType.Wash)]
    public void A_car_placed_by_hand_is_served_alone_and_leaves_the_counters_true(ServiceType kind) =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.FrameSeconds = 0.05;
            Playtest.BuildEverything();
            var panel = Node.Create("Test")
                .Add(
                    new Test_Panel
                    {
                        serviceType = kind,
                        repairItem = [CarControl.Repair_Tyre],
                        parkSerial = 99,
                    }
                );
            host.Step(2);
            var (payments, spawned) = (Yard.Payments(), Yard.Spawner.SpawnCount);

            panel.SkipWait();
            panel.AddCar();
            Assert.Contains("parkSerial 99      out of range", host.Complaints);
            // Serial 99 has just been refused with a complaint, so no car was placed; 0 picks the
            // first spot, the one checked below.
            panel.parkSerial = 0;
            panel.AddCar();
            Assert.True(GarageManager.instance.GetParkManager(kind)!.Parks[0].HasCar);

            // A payment alone does not end the wait: a car that has paid but still stands on its
            // spot keeps it going.
            host.RunUntil(
                () => payments.Count > 0 && Yard.Managers.All(manager => !manager.Parks.Any(park => park.HasCar)),
                120
            );
            host.Run(30);
            Yard.AssertCountersAreTrue();
            Assert.InRange(Yard.Spawner.SpawnCount - spawned, 0, 1);
        });

    [Fact]
    public void Levels_unlock_in_turn_and_keep_only_their_best() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            var levels = LevelManager.instance;
            Assert.Equal((false, int.MaxValue), (levels.NextLevel(), levels.GetCostOfLevel(0)));

            levels.OnLevelComplete(score: 50, stars: 1, time: 30, cost: 12.5f);
            new PointerDriver(host).Click("LevelCompletePanel/NextButton");
            // This run is worse in score and time but better in stars and cost, so the record
            // mixes both runs, and the cost of 9.5 reads back as 9.
            levels.OnLevelComplete(score: 40, stars: 3, time: 45, cost: 9.5f);

            Assert.Equal(
                (50, 3, 30f, 9),
                (
                    levels.GetScoreOfLevel(0),
                    levels.GetStarsOfLevel(0),
                    levels.GetTimeOfLevel(0),
                    levels.GetCostOfLevel(0)
                )
            );
            // The tuple is evaluated left to right: the first call moves on to the level just
            // unlocked, the second finds none after it.
            Assert.Equal((true, false), (levels.NextLevel(), levels.NextLevel()));
            levels.unlockedLevels.Value = levels.maxLevels;
            Assert.False(levels.UnlockLevel());
        });
}
