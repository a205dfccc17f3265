/*
 * Runs cars through the first garage in a headless game, from the check through repair and wash to
 * payment, and covers buying bays and stores, passing visitors and reopening a saved game. Quiet,
 * Customer, CustomerAt, Payments and the other unqualified helpers come from Yard by the static
 * using. Tests that place their own customers start from Quiet, while the one about arrivals lets
 * the spawn timer run. Payments is called before the money is due, because its list grows as
 * payments come in.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content;
using Garage.Content.Garages.Layout;
using Garage.Core.Numbers;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;
using Garage.ServicePoints.Unlocking;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Indicators;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Journeys;

/// <summary>The first garage, from the street to the till.</summary>
public sealed class GarageLoopJourneys
{
    [Fact]
    public void A_car_is_checked_repaired_item_by_item_washed_paid_for_as_shown_and_leaves_laughing() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var payments = Payments();
            var car = Customer(Repairs(2, 3), Service(ServiceType.Wash));

            host.RunUntil(() => Parking.Parks[0].IsCarArrived);
            AssertStandsOn(car, Parking.Parks[0]);
            // In the order of the car's jobs. Repairs counts items from 1 and ItemModels from 0,
            // so repairs 2 and 3 are found at 1 and 2.
            double[] prices =
            [
                Repair.Parks[0].ItemModels[1].effect,
                Repair.Parks[0].ItemModels[2].effect,
                Wash.GetProfit(1),
            ];
            // Both repairs happen in the same bay; the car moves only for the wash.
            Park[] places = [Repair.Parks[0], Repair.Parks[0], Wash.Parks[0]];
            for (var job = 0; job < prices.Length; job++)
            {
                host.RunUntil(() => car.ServiceStates[job] == ServiceState.Running, withinSeconds: 60);
                host.Run(1);
                AssertStandsOn(car, places[job]);
                Assert.True(car.ServiceItemIndicator is { isVisible: true, isCountDown: true });

                host.RunUntil(() => payments.Count > job);
                // Either the price or twice the price is accepted: a job priced at 10 may bring in
                // 10 or 20. The indicator is then held to the amount really paid, so it must show
                // the doubled sum when there is one.
                Assert.Contains(payments[job], (double[])[prices[job], 2 * prices[job]]);
                Assert.Equal("+" + payments[job].ToBigNumber(), Stage.Find<MoneyIndicator>()!.moneyText.Text);
            }

            host.RunUntil(() => Stage.Find<EmotionIndicator>() is not null);
            Assert.Equal(EmotionType.Laugh, Stage.Find<EmotionIndicator>()!.m_EmotionType);
            Assert.All(car.Node.GetAllInChildren<MeshRenderer>(), part => Assert.Equal(0, part.Dirt));
            host.RunUntil(() => Spawner.cars.Count == 0);
            // The car's node is switched off on leaving and not destroyed, so it can still be read
            // here.
            Assert.False(car.Node.ActiveSelf);
            Assert.Equal(3, payments.Count);
            AssertCountersAreTrue();
            Assert.Empty(host.Complaints);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Each_click_on_the_ring_takes_a_twentieth_off_the_check(int clicks) =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var space = CustomerAt(Parking).Park!;
            host.RunUntil(() => Stage.Find<CountdownCircle>() is not null);
            // The clock starts when the ring appears, not when the car arrives, because the ring
            // marks the beginning of the check.
            var began = Time.Scaled;

            // The ring is clicked through the pointer, so the view is moved to the inspector
            // first.
            host.LookAt(Inspector.Node);
            for (var i = 0; i < clicks; i++)
                new PointerDriver(host).Click(Stage.Find<CountdownCircle>()!.btn);
            host.RunUntil(() => space.waitForNextStep);

            Assert.Equal(20, space.ServiceTime);
            // Each click takes 5 percent of the full time, not of what is left: after 8 clicks 0.6
            // remains, so a check of 20 seconds would take 12. The row with no clicks confirms the
            // full time.
            Assert.Equal(space.GetServiceTimer() * (1 - 0.05 * clicks), Time.Scaled - began, 0.15);
        });

    [Fact]
    public void Cars_come_on_the_timer_and_with_the_spaces_full_the_head_of_the_line_gives_up() =>
        Fresh.Run(() =>
        {
            using var host = Playtest.Start();
            host.FrameSeconds = 0.05;
            // With the inspector paused no check is finished, so the first two cars keep their
            // spaces and the third is stuck in the line.
            Inspector.Pause();
            host.RunUntil(() => Spawner.SpawnCount == 1);
            Assert.Equal(GameDataManager.instance.GetCarSpawnTime(), host.Timed(() => Spawner.SpawnCount == 2), 0.1);

            host.RunUntil(() => Spawner.SpawnCount == 3);
            var third = Spawner.cars[2];
            // The five seconds of patience are timed from the moment the third car reaches the
            // head of the line, so its arrival is awaited first.
            host.RunUntil(() => third.Node.Position == Line.EntrancePath.End);
            Assert.Equal(5, host.Timed(() => third.State == CarState.TimeOut), 0.2);
            Assert.Equal(EmotionType.Anger, Stage.Find<EmotionIndicator>()!.m_EmotionType);
            host.RunUntil(() => !third.Node.ActiveSelf);
            Assert.Equal(0, GameHelper.CoinBalance());
        });

    [Fact]
    public void A_locked_repair_pays_nothing_and_the_driver_says_what_is_missing() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var payments = Payments();
            var car = CustomerAt(Repair, Repairs(CarControl.Repair_Window));

            var window = Repair.GetCurrentRepairItemModel(0, CarControl.Repair_Window).GetName();
            // Case is ignored because the name stands inside a sentence, where its capitals may
            // differ.
            Assert.Contains(
                window,
                Stage.Find<TalkBoxIndicator>()!.contentText.Text,
                StringComparison.OrdinalIgnoreCase
            );
            Assert.Equal(2, host.Timed(() => car.ServiceStates[0] == ServiceState.Unfinished), 0.11);
            host.RunUntil(() => Spawner.cars.Count == 0);
            Assert.Empty(payments);
        });

    [Fact]
    public void Buying_a_bay_at_its_sign_charges_once_and_the_next_car_uses_it() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var pointer = new PointerDriver(host);
            var (bay, price) = (Repair.Parks[1], Repair.GetNextUnlockParkCost());
            // One coin short of the price, so that the panel opens with its button disabled.
            Playtest.GrantCoins(price - 1);
            host.LookAt(bay.Node);
            pointer.ClickWorld(bay.Node.Position);
            var panel = pointer.Find<ParkUnlockPanel>();
            Assert.Equal(("Repair bay 2", price.ToBigNumber()), (panel.TitleText.Text, panel.CostText.Text));
            Assert.False(panel.CostBtn.Interactable);

            // Enough for the third bay as well, which a second click must not buy.
            Playtest.GrantCoins(1 + 1e6);
            pointer.Click(panel.CostBtn);
            // Raises the event directly, before a frame can close the panel, as a second press in
            // the same instant would.
            panel.CostBtn.Clicked.Raise();
            host.RunUntil(() => !panel.IsAlive());
            // One purchase leaves (price - 1) + 1 + 1,000,000 - price, which is exactly a million.
            // A second charge would show in the balance as well as in the number of bays.
            Assert.Equal((2, 1e6), (Repair.parkCount, GameHelper.CoinBalance()));
            // The sign has moved on: the two bays now owned show none, and the third offers
            // itself.
            Assert.Equal([false, false, true], Repair.Parks.Select(park => park.IsShowNextTip));
            Assert.NotEmpty(bay.Node.GetAllInChildren<GarageServer>());

            var car = CustomerAt(Parking, Repairs(2));
            host.RunUntil(() => car.Park!.waitForNextStep);
            // Sent to the repair while the first car still waits after its check, so that both
            // bays are needed and the waiting car has to take the new one.
            CustomerAt(Repair, Repairs(2, 3));
            host.RunUntil(() => bay.IsCarArrived);
            AssertStandsOn(car, bay);
        });

    [Fact]
    public void A_store_bought_at_its_sign_fills_up_and_pays_for_as_much_as_its_bar_shows() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var pointer = new PointerDriver(host);
            var store = SubStoreManager.Instance.GetSubStore(GameDataType.Restaurant)!;
            Playtest.GrantCoins(store.BuildModel!.cost);
            host.LookAt(store.Node);
            pointer.ClickWorld(store.Node.Position);
            pointer.Click(pointer.Find<ParkUnlockPanel>().CostBtn);
            Assert.True(store.IsUnlocked());

            var (fills, payments) = (0, Payments());
            SubStoreManager.Instance.profitFilledDelegate += _ => fills++;
            var fillSeconds = GameDataManager.instance.GetStoreIncomeTime(store.dataType);
            var full = store.CalcProfit(GameDataManager.instance.GetStoreIncome(store.dataType));
            // Runs five seconds past full. The surplus must add nothing, so the first payment
            // equals one full bar and the filling is reported once.
            host.Run(fillSeconds + 5);
            pointer.Click(store.SubStoreBtn);
            Assert.False(store.SubStoreBtn.Node.ActiveSelf);
            // Dividing by 2.0 keeps the half second of an odd fill time. The bar is tapped half
            // full and pays in proportion: if a full one is worth 100, between 48 and 52. It does
            // not count as a second filling.
            host.Run(fillSeconds / 2.0);
            pointer.Click(store.SubStoreBtn);

            Assert.True(full > 0);
            Assert.Equal((1, 2), (fills, payments.Count));
            Assert.Equal(full, payments[0], 0.01);
            Assert.Equal(0.5, payments[1] / full, 0.02);
        });

    [Fact]
    public void Traffic_and_pedestrians_visit_the_open_stores_and_pay_nothing() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            Playtest.BuildEverything();
            foreach (var store in SubStoreManager.Instance.SubStores.OfType<CarStore>())
            {
                host.RunUntil(() => store.HasCar, withinSeconds: 900);
                host.RunUntil(() => !store.HasCar);
                // The plan that belongs to this store is found by its position, and Single fails
                // unless exactly one matches.
                var stop = GaragePlan.First.Stores.Single(plan => plan.Center == store.Node.Position).CarStop;
                // Checked as the store lets the car go, before it has driven off, so a car must
                // still be within one unit of the planned stop.
                Assert.Contains(Stage.FindAll<CarControl>(), car => Vector3.Distance(car.Node.Position, stop) < 1);
            }

            var shop = Stage.Find<PasserbyStroe>()!;
            host.RunUntil(() =>
                Stage.FindAll<PasserbyControl>().Exists(walker => walker.state == PasserbyControl.Leaving)
            );
            var visitor = Stage.FindAll<PasserbyControl>().Find(walker => walker.state == PasserbyControl.Leaving)!;
            host.RunUntil(() => !visitor.Node.ActiveSelf);
            // The walker's last position can still be read after its node is switched off, and it
            // has to be back where it set out.
            Assert.True(Vector3.Distance(visitor.Node.Position, shop.startTrans.Position) < 0.2f);
            Assert.Equal(0, GameHelper.CoinBalance());
        });

    [Fact]
    public void After_closing_and_reopening_the_same_cars_stand_on_the_same_spots_and_in_the_line()
    {
        using var folder = new TempFolder();
        var before = Fresh.Run(() =>
        {
            using var host = Playtest.Start(folder);
            host.FrameSeconds = 0.1;
            Playtest.BuildEverything();
            Playtest.RaiseEverything(level: 15);
            // Every manager must have a car in its care, so that the saved game puts each kind of
            // place to the test.
            host.RunUntil(() => Managers.All(manager => manager.OccupiedCount > 0), withinSeconds: 600);

            // The save on losing the focus holds later ones back for five seconds, but not the one on closing.
            host.Away(TimeSpan.FromSeconds(1));
            // Changes the garage after the earlier save: one parked car is gone and a new customer
            // has come. Only a save made on closing can hold both, so reloading the older one
            // would fail the comparison.
            Parking.Parks.First(park => park.HasCar).Car = null;
            Customer();
            host.Quit();
            return Cars();
        });

        var after = Fresh.Run(() =>
        {
            // This session is given a seed of its own, so that matching cars have to come from the
            // save and not from a repeat of the same random draws.
            using var host = new HeadlessHost(GameContent.CreateCatalog(), folder, seed: 2);
            host.Start();
            host.RunUntil(() => Stage.Find<CarSpawnManager>()?.cars.Count > 0);
            host.Step();
            var cars = Cars();
            Assert.All(
                Managers.SelectMany(manager => manager.Parks).Where(park => park.HasCar),
                park => AssertStandsOn(park.Car!, park)
            );
            AssertCountersAreTrue();

            // A copy, because the spawner's own collection changes as cars come and go. Cars that
            // arrive later are not in it, and removing one of them does nothing, so the wait ends
            // when the restored cars have all left.
            var restored = Spawner.cars.ToHashSet();
            LeavePathManager.instance.onLeave += car => restored.Remove(car);
            host.FrameSeconds = 0.1;
            host.RunUntil(() => restored.Count == 0, withinSeconds: 600);
            return cars;
        });

        Assert.Equal(before, after);

        // Cars are described by text because the two sessions have different objects. An empty
        // place gives its identity with nothing after the colon, so free places are compared too.
        static string[] Cars() =>
            [
                .. Managers
                    .SelectMany(manager => manager.Parks)
                    .Select(park => $"{park.Identity}: {park.Car?.CarConfig.name}"),
                .. Spawner.cars.Where(car => car.State == CarState.LineUp).Select(car => $"Line: {car.CarConfig.name}"),
            ];
    }

    /// <summary>
    /// Asks more than the park's own record: the car must also be within 0.1 of the centre and
    /// turned less than 5 away from it. It is therefore to be called once the car has arrived, not
    /// while it is driving in.
    /// </summary>
    static void AssertStandsOn(CarControl car, Park park)
    {
        Assert.Same(car, park.Car);
        Assert.True(Vector3.Distance(car.Node.Position, park.CenterTrans.Position) < 0.1f);
        Assert.True(Rotations.Angle(car.Node.Rotation, park.CenterTrans.Rotation) < 5);
    }
}
