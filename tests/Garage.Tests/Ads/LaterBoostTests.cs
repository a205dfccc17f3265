/*
 * Tests the boosts that need more than the first garage has: faster services, a faster crew for
 * wrecks and a shower of parts, along with the limit of five offers at a time. A test first brings
 * about the situation that calls for the boost, then waits for its condition or its offer, opens
 * the offer and watches the video. The effect is read from the managers while the boost runs and
 * again after its duration. QueueFor sets up the waiting car for the service boosts.
 */
using Garage.Ads.Buffs;
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Engine.Animation;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Store;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Ads.Buffs.AdvertisingBuffType;

namespace Garage.Tests.Ads;

/// <summary>The boosts that the first garage has no use for.</summary>
public sealed class LaterBoostTests
{
    const string WatchButton = "BuffADConfirmPanel/Watch";
    /// <summary>
    /// Used as a speed factor, this makes work take a thousand times as long, so a car stays where
    /// it is for the length of a test while the speed is still above zero.
    /// </summary>
    const float AllButStopped = 0.001f;

    [Theory]
    [InlineData(AccelerateNoDust, ServiceType.NoDust, GameDataType.BuildNoDust, 3.5)]
    [InlineData(AccelerateModification, ServiceType.Modification, GameDataType.BuildModificationWorkshop, 5)]
    public void A_car_that_is_kept_waiting_for_a_service_brings_its_boost(
        AdvertisingBuffType boost,
        ServiceType service,
        GameDataType area,
        double patience
    ) =>
        Fresh.Run(() =>
        {
            using var player = new Player(TestGarage.WithEveryKind());
            // The area has to be built before its park manager is asked for, since the lookup on
            // the next line counts on finding one.
            Playtest.Build(area);
            var (bays, buff) = (GarageManager.instance.GetParkManager(service)!, Player.Boost(boost));
            QueueFor(player, service);

            // QueueFor returns at the moment the repaired car begins to wait, so the time measured
            // from here is the patience of the boost. CheckCondition is polled and not called
            // once.
            Assert.InRange(player.Host.Timed(buff.CheckCondition), patience - 0.25, patience + 1);
            player.OpenOffer(boost);
            player.Watch(WatchButton);
            Assert.Equal(2, bays.SpeedUp);

            player.Host.Run(buff.duration);
            Assert.Equal(1, bays.SpeedUp);
        });

    [Fact]
    public void A_wreck_that_lies_about_brings_a_boost_for_the_crew_unless_they_have_a_manager() =>
        Fresh.Run(() =>
        {
            using var player = new Player(TestGarage.WithParts(0));
            var (buff, crew) = (Player.Boost(AccelerateDisassemble), WareHouseManager.instance);
            var yard = Yards.AreaWithWreck();
            // The cell shows whether the boost reaches the animation: its play flag must be on
            // while the boost for its type runs and off afterwards. The animator is created inside
            // the initialiser, so it is on the yard's node before the cell is.
            var cell = yard.Node.Add(
                new AccelerateRepairBuffAnimCell
                {
                    animBuffType = AccelerateDisassemble,
                    anim = yard.Node.Add(
                        new Animator
                        {
                            Graph = new(new AnimationClip("LineIdle", 1), new AnimationClip("LineSpeedUp", 1)),
                        }
                    ),
                }
            );

            Assert.Equal(15, player.Host.Timed(buff.CheckCondition), tolerance: 0.3);
            player.OpenOffer(AccelerateDisassemble);
            player.Watch(WatchButton);
            Assert.Equal((2, 2, true), (crew.serverMoveSpeedUp, crew.serverWorkSpeedUp, cell.play));

            player.Host.Run(buff.duration);
            Assert.Equal((1, 1, false), (crew.serverMoveSpeedUp, crew.serverWorkSpeedUp, cell.play));
            // Once this purchase is made the condition must be false, whatever wreck is lying
            // about.
            IAPResults.SetPurchase(IAPType.carDismantling);
            Assert.False(buff.CheckCondition());
        });

    [Fact]
    public void A_shower_of_parts_pays_the_minutes_of_output_that_it_showed() =>
        Fresh.Run(() =>
        {
            using var player = new Player(TestGarage.WithParts(0));
            var warehouse = WareHouseManager.instance;
            warehouse.boxCapcity = 50;

            var shown = player.OpenOffer(ComponentProfit).currencyText.Text;
            player.Watch(WatchButton);
            player.Host.Run(5);

            // The warehouse starts with no parts, so what it holds now is the payout alone. The
            // fraction is cut off to match the whole number on the offer, and the range below
            // checks that the payout is worth two to five minutes of output.
            Assert.Equal(shown, $"{(long)warehouse.BoxPartNum}");
            Assert.InRange(warehouse.BoxPartNum / warehouse.ProfitPerMinute(), 2, 5);
        });

    [Fact]
    public void A_sixth_offer_waits_until_one_of_five_has_gone() =>
        Fresh.Run(() =>
        {
            using var player = new Player(TestGarage.WithParts(1000));
            Playtest.BuildEverything();
            Yards.AreaWithWreck();
            QueueFor(player, ServiceType.Modification);
            Yard.Parking.GlobalSpeedUp = AllButStopped;
            Yard.CustomerAt(Yard.Parking);
            // Sixteen seconds outlast the 15 that a wreck needs to bring its boost, as well as the
            // 5 of the waiting car.
            player.Host.Run(16);

            // Keep these in the order of their enum values, because they are compared with a
            // sorted list. SpecialCar has to come after them for the same reason, as it is
            // appended at the end below.
            AdvertisingBuffType[] five =
            [
                Sponsor,
                Science,
                AccelerateModification,
                AccelerateDisassemble,
                ComponentProfit,
            ];
            foreach (var type in five)
                player.AwaitOffer(type);
            // With no wait left the sixth boost is due at once, yet a second later the same five
            // offers must still be the only ones.
            Player.Boost(SpecialCar).waitTime = 0;
            player.Host.Run(1);
            Assert.Equal(five, Player.Offers.Select(view => view.buffType).Order());

            // Opening an offer takes it off the list, and the place it frees must go to the boost
            // that was waiting.
            player.OpenOffer(Science);
            Assert.Equal(
                five.Except([Science]).Append(SpecialCar),
                Player.Offers.Select(view => view.buffType).Order()
            );
        });

    /// <summary>One car blocks the service's only bay, and another is done with its repair and waits behind it.</summary>
    static void QueueFor(Player player, ServiceType service)
    {
        var bays = GarageManager.instance.GetParkManager(service)!;
        // The bay is slowed before the first car arrives, so that car never clears it in time. The
        // second car needs its repair first and can then go no further, which is the state waited
        // for at the end.
        bays.GlobalSpeedUp = AllButStopped;
        Yard.CustomerAt(bays, Yard.Service(service));
        Yard.CustomerAt(Yard.Repair, Yard.Repairs(2), Yard.Service(service));
        player.Host.RunUntil(() => Yard.Repair.Parks[0].waitForNextStep);
    }
}
