/*
 * Checks the managers of the wash, repair and parking spots: service timing, pay, the sign for
 * buying a space, upgrades and the saved list of parked cars. Most tests start a quiet host and
 * reach the managers through the shared Yard members. The last one builds its own host, because
 * the saved text has to be in place before the garage starts.
 */
using Garage.Cars;
using Garage.Content;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.ServicePoints;
using Garage.ServicePoints.Indicators;
using Garage.ServicePoints.Kinds;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.ServicePoints;

public sealed class SpotManagerTests
{
    [Fact]
    public void The_three_speed_factors_multiply_for_the_timer_and_for_the_bubble_which_is_full_just_before() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // The last stretch measured below lasts just 0.08 s, so short frames are needed to
            // tell it apart.
            host.FrameSeconds = 0.01;
            (Wash.SpeedUp, Wash.GlobalSpeedUp, Wash.SkinEffectSpeedUp) = (2, 2, 1.25f);
            List<int> heard = [];
            // Subscribed before the car is put in, so that the first events are heard as well.
            Wash.onServiceStateChanged += (_, state) => heard.Add(state);
            var bay = Wash.Parks[0];
            bay.Recover(CarSpawnManager.TutorialCarId);

            var seconds = bay.GetServiceTimer();
            // The factors give 2 * 2 * 1.25 = 5, and the bubble fills 0.4 s of service time early.
            // A timer of 10 s would fill it after 9.6 / 5 = 1.92 s and end the job after 2 s.
            Assert.Equal(
                (seconds - 0.4) / 5,
                host.Timed(() => bay.Car!.ServiceItemIndicator.GetFillAmount() >= 1),
                0.02
            );
            Assert.Equal(0.4 / 5, host.Timed(() => bay.waitForNextStep), 0.02);
            Assert.Equal([Park.ServiceBegin, Park.CarIn, Park.ServiceDone], heard);
            Assert.Equal([ServiceState.Finish, ServiceState.Finish, ServiceState.Finish], bay.Car!.ServiceStates);
        });

    [Fact]
    public void A_listener_can_hold_a_bay_between_two_jobs_and_no_job_is_paid_twice() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var payments = Payments();
            Line.StopSetCarService = true;
            Repair.onRepairItemState += (park, _, _, state) =>
            {
                if (state == Park.ServiceDone)
                    park.ServiceTimerPause();
            };
            var bay = CustomerAt(Repair, Repairs(2, 3)).Park!;

            // The listener pauses the timer whenever a job is done, so 30 s bring one payment at a
            // time. The third round resumes after the last job and must not add another.
            foreach (var paid in (int[])[1, 2, 2])
            {
                host.Run(30);
                Assert.Equal(paid, payments.Count);
                bay.ServiceTimerResume();
            }
        });

    [Fact]
    public void A_car_that_needs_no_repair_passes_the_bay_unpaid_and_shows_only_the_icons_it_has() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var payments = Payments();
            var car = CustomerAt(Parking, Repairs(), Service(ServiceType.Wash));
            host.RunUntil(() => Stage.Find<RepairListIndicator>() is not null, withinSeconds: 60);
            Assert.Single(Stage.FindAll<ShowImage>());
            host.RunUntil(() => !car.Node.ActiveSelf, withinSeconds: 90);
            // The payment is for the wash; the empty repair list earns nothing on the way.
            Assert.Single(payments);
        });

    [Fact]
    public void The_sign_stands_on_the_next_spot_and_lights_only_above_its_price() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var sign = Parking.Parks[2].NextIndicator!;
            // Having exactly the price does not light the sign; it takes one coin more.
            Playtest.GrantCoins(GameDataManager.instance.GetParkingSpaceBuildModel()!.cost);
            Assert.False(sign.m_Exclamation.ActiveSelf);
            Playtest.GrantCoins(1);
            Assert.True(sign.m_Exclamation.ActiveInHierarchy);

            GameDataManager.instance.GetParkingSpaceBuildModel()!.count += 2;
            // The count was changed directly in the model, so the spots have to be told to read it
            // again. Four are then open, serials 0 to 3, and the sign moves on to serial 4.
            Parking.RefreshParkState();
            Assert.Equal(
                [4],
                Parking.Parks.Where(park => park.NextIndicator!.Node.ActiveSelf).Select(park => park.Serial)
            );
            Assert.Equal(4, Parking.Parks.Count(park => park.IsUnlock));
        });

    [Fact]
    public void An_upgrade_counts_once_speeds_up_only_its_own_bay_and_a_new_repair_goes_to_the_next_car() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            // Copied into an array before the upgrades, as a lazy query would read the new factors
            // and find no difference.
            var factors = Repair.Parks.Select(park => park.ServiceTimeFactor).ToArray();
            foreach (var level in (int[])[2, 3])
            {
                Playtest.Raise(GameDataType.RepairPoint, 2, 1, level);
                // The running total must agree with a fresh count after both upgrades.
                Assert.Equal(Repair.GetCurrentItemUpgradeLevel(), Repair.CurrentItemUpgradeLevel);
            }
            // Points are numbered from 1 and serials from 0, so raising point 2 speeds up the
            // middle entry.
            Assert.Equal(
                [false, true, false],
                Repair.Parks.Select(park => park.ServiceTimeFactor > factors[park.Serial])
            );

            // This row does not ask for its last repair, yet once the chassis is unlocked a
            // request for one item returns just that.
            var noChassis = GameDataManager.instance.GetCarConfig(1, -1).First(row => row.repairs[^1] == 0);
            Playtest.Raise(GameDataType.RepairPoint, 1, CarControl.Repair_Chassis, 1);
            Assert.Equal([CarControl.Repair_Chassis], Repair.GetServiceData(noChassis, 1).Items);
            Assert.Equal([2, 3, 4, 5], Repair.GetServiceData(noChassis, 5).Items);
        });

    /// <summary>
    /// The chance is in percent and the pay is 1 or 2, so the mean is 1 plus the share of doubled
    /// pays: 50 gives 51 in 100, or 1.51. Over 40,000 draws the standard error is at most 0.0025.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01)]
    [InlineData(50, 0.51)]
    public void Pay_doubles_one_time_in_a_hundred_more_than_its_chance(double chance, double share) =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var pays = Enumerable
                .Range(0, 40_000)
                .Select(_ => ServicePay.DoubledByChance(1, chance, GameDataType.WashPoint));
            Assert.Equal(1 + share, pays.Average(), 0.006);
        });

    /// <summary>
    /// The second row starts with a typographic minus instead of a hyphen, and the fourth has two
    /// entries where the others have three, which loses even its first car.
    /// </summary>
    [Theory]
    [InlineData("1002_-1_-1", 1)]
    [InlineData("−1_-1_-1", 0)]
    [InlineData("0_x_-7", 0)]
    [InlineData("1002_-1", 0)]
    [InlineData("-1_1002_-1", 0)]
    public void Only_sound_entries_of_a_saved_list_come_back_and_leaving_at_once_does_not_wipe_it(
        string saved,
        int cars
    ) =>
        Fresh.Run(() =>
        {
            const string key = "Scene1RepairPointCarList";
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            new StringPersistentProperty(key, "").Value = saved;
            // Saves as soon as the scene is loaded, as a player leaving at once would. The stored
            // text must survive this unchanged, unsound entries included.
            Stage.SceneLoaded.Add(_ => Stage.Find<RepairManager>()?.Save());
            host.StartAfterTutorial();

            Assert.Equal(saved, new StringPersistentProperty(key, "").Value);
            Assert.Equal(cars, Repair.OccupiedCount);
            AssertCountersAreTrue();
        });
}
