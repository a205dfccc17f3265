/*
 * Sends simulated customers through the spray booth, the modification workshop, the super spot and
 * both forms of wash, and checks timing, pay, stock and what is shown. A test creates its host
 * first, because the managers and Playtest calls that follow act on the garage it sets up. It then
 * unlocks or arranges the spots it needs, places a car with CustomerAt and lets the host run until
 * a condition holds. The list from Payments() is fetched before the car arrives and fills up as
 * jobs are paid, so its order is also the order of the jobs.
 */
using System.Globalization;
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Unlocking;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Indicators;
using static Garage.Tests.Fixtures.TestGarage;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.ServicePoints;

public sealed class OtherKindsTests
{
    [Fact]
    public void A_car_is_sprayed_a_new_colour_and_modified_while_the_booth_changes_its_tree_at_half_time() =>
        Fresh.Run(() =>
        {
            using var host = WithEveryKind();
            Playtest.Build(GameDataType.BuildNoDust);
            Playtest.Build(GameDataType.BuildModificationWorkshop);
            var payments = Payments();
            var car = CustomerAt(Repair, Repairs(2), Service(ServiceType.NoDust), Service(ServiceType.Modification));
            var body = car.Node.GetAllInChildren<MeshRenderer>().First(part => part.Node.Tag == CarLooks.BodyTag);
            // The paint is read before any service has run, so that the later comparison on the
            // same mesh can show a change.
            var (oldPaint, booth) = (body.Paint, BTManager.instance.GetParkPoint(EParkType.NoDust, 0)!);

            host.RunUntil(() => booth.mCurExternalBehavior?.Name == "Spray2_1");
            // Timing starts at the frame in which the first tree is seen, so the second has to
            // follow after half of ServiceSeconds.
            Assert.Equal(ServiceSeconds / 2.0, host.Timed(() => booth.mCurExternalBehavior?.Name == "Spray3_1"), 0.2);
            Assert.NotEqual(oldPaint, body.Paint);
            host.RunUntil(() => Spawner.cars.Count == 0, withinSeconds: 60);

            Assert.Null(booth.mCurExternalBehavior);
            // One entry per job, in the order the car asked for them. Spraying is paid for two
            // items and modification for one; the event bonus multiplies the item part but not
            // BasicReward.
            Assert.Equal(
                [EventBonus * RepairPay, BasicReward + EventBonus * 2 * ItemPay, BasicReward + EventBonus * ItemPay],
                payments
            );
            AssertCountersAreTrue();
        });

    [Fact]
    public void A_super_spot_takes_a_car_from_its_check_and_does_every_job_at_a_bonus_while_the_next_goes_the_usual_way() =>
        Fresh.Run(() =>
        {
            using var host = WithEveryKind();
            Playtest.Build(GameDataType.BuildSuper);
            var payments = Payments();
            // Two repairs and a wash make three jobs, which gives the three payments and the 3 *
            // ServiceSeconds expected below.
            var car = CustomerAt(Parking, Repairs(3, 6), Service(ServiceType.Wash));
            host.RunUntil(() => car.State == CarState.Super);
            // The first car must already have given up its parking space, since the next one is
            // sent to the same manager.
            Assert.Equal(0, Parking.OccupiedCount);

            // Its repair is locked, so that only the super spot pays.
            var next = CustomerAt(Parking, Repairs(6));
            host.RunUntil(() => car.ServiceStates[0] == ServiceState.Running);
            // The clock starts with the first job running, so the drive to the spot is left out;
            // the three jobs together take 2 s more than their own length.
            Assert.Equal(3 * ServiceSeconds + 2, host.Timed(() => payments.Count == 3), 0.3);
            Assert.Equal(ServiceType.Repair, next.Park!.Service);
            host.RunUntil(() => Spawner.cars.Count == 0);

            // Item 6 is paid here although it is locked for ordinary repairs. The factor 1 +
            // EventBonus * SuperBonus applies to the whole of each payment, the wash's BasicReward
            // included.
            Assert.Equal(
                new[] { EventBonus * RepairPay, EventBonus * RepairPay, BasicReward }.Select(pay =>
                    pay * (1 + EventBonus * SuperBonus)
                ),
                payments
            );
            Assert.False(BTManager.instance.GetParkPoint(EParkType.Super, 0)!.mCustomBehaviorTree.Enabled);
            AssertCountersAreTrue();
        });

    /// <summary>
    /// A repair costs 20 parts and a modification 2.5, and the stock has to exceed that. A stock of
    /// 20.5 leaves 0.5 and shows "-20", while exactly 20 stays untouched, shows no bubble and earns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ServiceType.Repair, 20.5, 0.5, "-20")]
    [InlineData(ServiceType.Repair, 20, 20, null)]
    [InlineData(ServiceType.Modification, 3, 0.5, "-2.5")]
    [InlineData(ServiceType.Modification, 2.5, 2.5, null)]
    public void A_service_that_uses_parts_is_paid_only_when_the_stock_is_above_its_own_price(
        ServiceType kind,
        double stock,
        double left,
        string? shown
    ) =>
        Fresh.Run(() =>
        {
            // German writes a decimal comma, so the expected "-2.5" shows that the bubble's text
            // does not follow the current culture.
            CultureInfo.CurrentCulture = new("de-DE");
            using var host = WithParts(stock);
            Playtest.Build(GameDataType.BuildModificationWorkshop);
            var payments = Payments();
            var car = CustomerAt(
                GarageManager.instance.GetParkManager(kind)!,
                kind == ServiceType.Repair ? Repairs(2) : Service(kind)
            );
            Assert.Equal(shown is null, Stage.Find<TalkBoxIndicator>() is not null);

            // A car that cannot be served is released after 2 s instead of the full service time.
            Assert.Equal(shown is null ? 2 : ServiceSeconds, host.Timed(() => car.Park!.waitForNextStep), 0.11);
            Assert.Equal(
                (left, shown),
                (WareHouseManager.instance.BoxPartNum, Stage.Find<ComponentPopupBubble>()?.componentNum.Text)
            );
            Assert.Equal(shown is null ? 0 : 1, payments.Count);
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        });

    [Fact]
    public void The_events_wash_plays_one_item_after_another_skips_a_locked_one_and_starts_over_with_the_next_car() =>
        Fresh.Run(() =>
        {
            using var host = WithEveryKind();
            // Level 0 locks item 5, so the step from 0.4 to 0.6 must pass without a tree.
            Wash.Parks[0].ItemModels.Single(item => item.serial == 5).level = 0;
            // The steps cover the progress from 0 to 1 without a gap. Item 3 is named twice, in
            // the middle and as the last step, and only the middle one is expected to play a tree.
            BTManager.instance.WashStepDatas =
            [
                new(ItemSerial: 0, 0, 0.2f, IsFirstStep: true, false),
                new(ItemSerial: 3, 0.2f, 0.4f, false, false),
                new(ItemSerial: 5, 0.4f, 0.6f, false, false),
                new(ItemSerial: 2, 0.6f, 0.8f, false, false),
                new(ItemSerial: 3, 0.8f, 1, false, IsLastStep: true),
            ];
            var bay = BTManager.instance.GetParkPoint(EParkType.Wash, 0)!;

            for (var car = 0; car < 2; car++)
            {
                CustomerAt(Wash, Service(ServiceType.Wash));
                host.Step();
                // The samples are the midpoints of the five steps. They must be taken in rising
                // order, because TreeAt moves the simulation forward, and ToList makes that happen
                // just once.
                Assert.Equal(
                    [null, "Spray3_1", null, "Spray2_1", null],
                    new[] { 0.1, 0.3, 0.5, 0.7, 0.9 }.Select(TreeAt).ToList()
                );
                // The bay has to be free before the second car comes, for which the same five
                // results must hold again.
                host.RunUntil(Wash.CanPark);
            }

            string? TreeAt(double progress)
            {
                host.RunUntil(() => bay.Park.GetServiceProgress() >= progress);
                return bay.mCurExternalBehavior?.Name;
            }
        });

    [Fact]
    public void In_the_third_garage_level_thirty_brings_out_another_hand_and_the_jet_of_either_item_of_a_pair() =>
        Fresh.Run(() =>
        {
            using var host = WithParts(0);
            var (hand, firstJet, secondJet) = (Node.Create("Hand"), Node.Create("First"), Node.Create("Second"));
            // Level 29 is one short of the threshold, so the hand must still be hidden after the
            // next frames.
            Playtest.Raise(GameDataType.RepairPoint, 1, item: 4, level: 29);
            new Node()
                .With(
                    new ParkApperanceControl
                    {
                        buildType = GameDataType.BuildRepair,
                        objects = [new()],
                        repairPerson3Obj = [hand],
                    },
                    new ParkApperanceControl
                    {
                        buildType = GameDataType.BuildWash,
                        objects = [new()],
                        wash1Obj = [firstJet],
                        wash2Obj = [secondJet],
                    }
                )
                .Spawn();
            host.Step(2);
            Assert.Equal((false, false, false), (hand.ActiveSelf, firstJet.ActiveSelf, secondJet.ActiveSelf));

            Playtest.Raise(GameDataType.RepairPoint, 1, item: 4, level: 30);
            Playtest.Raise(GameDataType.WashPoint, 1, item: 5, level: 30);
            // With item 5 at 30 and item 3 at only 5, the second jet must show and the first must
            // not.
            Playtest.Raise(GameDataType.WashPoint, 1, item: 3, level: 5);
            host.Run(1);
            Assert.Equal((true, false, true), (hand.ActiveSelf, firstJet.ActiveSelf, secondJet.ActiveSelf));
            Assert.Equal(Vector3.One, secondJet.LocalScale);
        });

    [Fact]
    public void A_drive_through_wash_rolls_the_car_in_holds_it_and_rolls_it_out() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var bay = new AutopilotItem
            {
                Serial = 0,
                StartPointTrans = new Node().At(0, 0, 0),
                StopPointTrans = new Node().At(10, 0, 0),
                EndPointTrans = new Node().At(30, 0, 0),
                StopProgress = 0.3f,
                ResumeProgress = 0.7f,
            };
            new Node().With(new AutopilotManager(), bay).Spawn();
            var car = CustomerAt(Wash, Service(ServiceType.Wash));
            // The car covers 0 to 10 while progress runs to 0.3, waits until 0.7, then covers 10
            // to 30. Progress 0.15 is half of the first leg, x = 5; 0.5 falls in the hold, x = 10;
            // 0.85 is half of the last leg, x = 10 + 20 / 2 = 20.
            foreach (var (progress, x) in new[] { (0.15, 5.0), (0.5, 10), (0.85, 20) })
            {
                host.RunUntil(() => car.Park!.GetServiceProgress() >= progress);
                Assert.Equal(x, car.Node.Position.X, 0.5);
            }
        });
}
