/*
 * Plays the chain in which a truck brings wrecks, workers strip them, a machine packs the loose
 * parts and the boxes form the stock that repairs draw on. Every test starts through InTheYard,
 * which prepares the saved data and only then starts the game. From there the tests reach the yard
 * through two managers, Area for storages and work spaces and Warehouse for parts, boxes, machine
 * and workers. Some let the chain run by itself, others call single steps to reach a state at
 * once.
 */
using Garage.Cars.Warehouse;
using Garage.Content;
using Garage.Content.Garages;
using Garage.Content.Warehouse;
using Garage.Engine.Hosting;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.Store;
using Garage.Store.Offers;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.Tutorial;
using Garage.UI.Indicators;
using Garage.UI.Panels;

namespace Garage.Tests.Cars;

/// <summary>The third garage's dismantling yard, from the tow truck to the stack of boxes, in its own scene.</summary>
public sealed class WarehouseTests
{
    const int Top = 50;

    static WareHouseManager Warehouse => WareHouseManager.instance;
    static DisassembleManager Area => DisassembleManager.instance;

    [Fact]
    public void A_truckload_of_wrecks_becomes_boxes_of_parts_that_a_repair_takes() =>
        Fresh.Run(() =>
        {
            using var host = InTheYard(before: () => { });
            // The yard's slowest waits at their shortest, so that a truck comes and goes in a minute or two.
            foreach (var item in new[] { 1, 2, 3 })
                Playtest.Raise(GameDataType.Disassemble, 1, item, Top);
            Playtest.Raise(GameDataType.WareHouse, 1, 3, Top);
            var worker = Warehouse.Servers[0];
            Assert.Equal(Warehouse.ServerSpeed, worker.Node.Get<NavAgent>()!.Speed);

            var states = new List<ETrailerCarState>();
            // Subscribed before the run so that the first states are not missed. Only the first
            // two are compared, as the truck may have moved on by the time a box is packed.
            TrailerCarManager.instance.StateChangeAction += (_, state) => states.Add(state);
            // Boxed parts come last in the chain, so waiting for them covers the truck, the
            // stripping and the packing together.
            host.RunUntil(() => Warehouse.BoxPartNum > 0, withinSeconds: 240);

            Assert.Equal([ETrailerCarState.Enter, ETrailerCarState.Arrive], states.Take(2));
            Assert.True(Warehouse.partsNum.Value >= 0);
            var bubble = Stage.FindAll<ComponentPopupBubble>().First(shown => shown.Node.ActiveInHierarchy);
            Assert.Matches(@"^\+\d+$", bubble.componentNum.Text);
            // A box that is partly full counts as a whole one: 25 parts in boxes of 10 would make
            // 3.
            Assert.Equal((int)Math.Ceiling(Warehouse.BoxPartNum / Warehouse.boxCapcity), Warehouse.boxCount);
            Assert.Equal(Warehouse.boxCount, Warehouse.Boxeses.Count(box => box.Node.ActiveSelf));

            var stock = Warehouse.BoxPartNum;
            ComponentsConsumeConfig.UpdateRepairComponents(3);
            // A repair takes its parts from the boxed stock, and exactly as many as its own cost.
            Assert.Equal(stock - ComponentsConsumeConfig.GetRepairComponent(3), Warehouse.BoxPartNum);
        });

    [Fact]
    public void A_saved_yard_comes_back_and_a_record_it_cannot_read_starts_empty() =>
        Fresh.Run(() =>
        {
            using var host = InTheYard(before: () =>
            {
                // The records for slot 0 can be read. Those for slot 1 hold broken JSON and a car
                // id of 99, and the game has to start in spite of them.
                new StringPersistentProperty(BrokenCarStorage.DataPrefix + 0).Value = """{"Value":[2,3]}""";
                new StringPersistentProperty(BrokenCarWorkSpace.DataPrefix + 0).Value =
                    """{"CarId":1,"CarPartNum":5}""";
                new StringPersistentProperty(BrokenCarWorkSpace.DataPrefix + 1).Value = "{not json";
                new StringPersistentProperty(BrokenCarStorage.DataPrefix + 1).Value = """{"Value":[99]}""";
            });
            Assert.Equal([2, 3], Area.Storages[0].BrokenCars.Select(car => car.Id));
            var wreck = Area.WorkSpaces[0].CurBrokenCar!;
            Assert.Equal((1, 5), (wreck.Id, wreck.RemainPartNum()));
            // The parts still to be seen on the wreck must number the same as those saved, so the
            // ones already taken have to be hidden on loading.
            Assert.Equal(
                5,
                wreck
                    .Node.GetAllInChildren<Garage.Engine.Rendering.MeshRenderer>()
                    .Count(part => part.Node.Parent?.Name == BrokenCar.PartsPath && part.Node.ActiveInHierarchy)
            );

            // A worker's promise is not saved: the car keeps all five parts that are still on it.
            wreck.AlocateCarPart();
            // The record is read back after a pause, by which time the yard is expected to have
            // been saved.
            host.World.Pause();
            host.World.Resume();
            Assert.Equal(
                """{"CarId":1,"CarPartNum":5}""",
                new StringPersistentProperty(BrokenCarWorkSpace.DataPrefix + 0).Value
            );

            // A part taken before a visit to another garage is gone when the player comes back.
            Area.WorkSpaces[0].GetCarPart();
            // Goes to the first garage and back. Each switch has to be waited out, because the
            // serial changes and the garage opens only as the host runs.
            foreach (var serial in new[] { 1, ShippedGarages.Third.Serial })
            {
                GameConfig.instance.SwitchScene(serial);
                host.RunUntil(() => GameConfig.instance.CurrentSceneSerial == serial && Playtest.IsInGarage());
            }
            // Five parts less the one taken leave four, on the same wreck.
            Assert.Equal(
                (1, 4),
                (Area.WorkSpaces[0].CurBrokenCar?.Id, Area.WorkSpaces[0].CurBrokenCar?.RemainPartNum())
            );
            Assert.Equal([2, 3], Area.Storages[0].BrokenCars.Select(car => car.Id));
        });

    [Fact]
    public void A_box_packs_what_its_cycle_began_with_and_a_full_stack_stops_the_machine() =>
        Fresh.Run(() =>
        {
            using var host = InTheYard(before: () => { });
            // Exactly one box's worth of loose parts, measured before the upgrade below.
            Warehouse.partsNum.Value = Warehouse.boxCapcity;
            Warehouse.StartPacking();
            // The upgrade falls between the start and the end of a packing cycle. If Packing took
            // the new capacity, the count would not end at 0: with 10 parts and a capacity gone up
            // to 20 it would come to -10.
            Playtest.Raise(GameDataType.WareHouse, 1, 5, Top);
            Warehouse.Packing();
            Assert.Equal(0, Warehouse.partsNum.Value);

            Warehouse.ConsumeBoxCarPart(Warehouse.BoxPartNum);
            Assert.Equal((0, false), (Warehouse.boxCount, Warehouse.IsBoxesFilled()));
            // Five boxes more than the stack has places for, so it must report itself full.
            Warehouse.EarnBoxCarPart(Warehouse.boxCapcity * (Warehouse.Boxeses.Count + 5));
            Assert.True(Warehouse.IsBoxesFilled());
            host.Run(2);
            Assert.Equal(EMachineState.Ready, Warehouse.Machine.State);
            // With the machine stopped, the workers must stand idle and not go on fetching parts.
            Assert.All(
                Warehouse.Servers.Where(worker => worker.IsUnlock),
                worker => Assert.Equal(EWHServerState.Idle, worker.CurrentState)
            );

            // A truck carries no more than it has slots for, and a worker past the last level works as at the last.
            var truck = Resources.Require<Template>(TowTrucks.PathOf("TowTruck_1")).Instantiate().Require<TrailerCar>();
            truck.Init(5);
            // Asked for five wrecks, this truck loads two, the number it has slots for.
            Assert.Equal((2, 2), (truck.capcity, truck.BrokenCars.Count));
            // Empties the stack again: while it is full the workers stay idle, and the wait below
            // would run out.
            Warehouse.ConsumeBoxCarPart(Warehouse.BoxPartNum);
            var worker = Warehouse.Servers[0];
            worker.Level = 9;
            Area.SetGuideBrokenCar(TrailerCarManager.instance.GenBrokenCar());
            host.RunUntil(() => worker.CurrentState == EWHServerState.Machine, withinSeconds: 60);
        });

    [Fact]
    public void The_dismantling_guide_runs_the_chain_by_hand_and_pays_its_start() =>
        Fresh.Run(() =>
        {
            // The flag is written after the finished tutorials, so this one guide is open again
            // when the game starts.
            using var host = InTheYard(before: () => new BoolPersistentProperty("GuideScene3InComplete").Value = false);
            var coins = GameHelper.CoinBalance();
            new TutorialPlayer(host).PlayRunningGuide();

            Assert.True(GuideStateManager.instance.GuideScene3InComplete.Value);
            // Only a lower bound: the guide must bring in at least 10,000 coins.
            Assert.InRange(GameHelper.CoinBalance() - coins, 10_000, double.MaxValue);
            // Once the guide is over the truck has to be back in its Spawn state, or the yard
            // would get no further wrecks.
            Assert.Equal(ETrailerCarState.Spawn, TrailerCarManager.instance.State);
            Assert.True(Warehouse.BoxPartNum > 0);
        });

    [Fact]
    public void Only_this_garage_offers_the_yard_manager_on_a_last_page_and_he_doubles_the_workers_pace() =>
        Fresh.Run(() =>
        {
            using var host = InTheYard(before: () => { });
            var pointer = new PointerDriver(host);
            pointer.Click(pointer.Find("HomePage/Offline"));
            // Gives the panel time to open before it is read; the same wait follows the purchases
            // below.
            host.Run(0.6);
            var offers = Assert.IsType<IAPManagerPanel>(Panel.top);
            Assert.Equal(3, offers.count);
            Assert.Equal(typeof(CarDismantlingManager), ShownPages(offers)[^1]);

            // The pages loop, so the last is one step back.
            pointer.Click(pointer.Find("IAPManagerPanel/Previous"));
            host.Run(1);
            pointer.Click(pointer.Find("DismantlingManager/Buy"));
            host.Run(0.6);
            pointer.Click(pointer.Find("PlayMoneyPanel/Buy"));
            host.Run(0.6);
            Assert.Equal((2, 2), (Warehouse.serverMoveSpeedUp, Warehouse.serverWorkSpeedUp));
            // The manager's factor of 2 has to reach the workers already in the yard, not just the
            // warehouse's own fields.
            Assert.All(Warehouse.Servers, worker => Assert.Equal(2 * worker.BaseAnimMoveSpeed, worker.WalkSpeed));
        });

    /// <summary>
    /// Lists the pages now switched on, in their order in the view. A page is known by the type of
    /// its last component, so adding another component after it would change the answer.
    /// </summary>
    static Type[] ShownPages(IAPManagerPanel offers) =>
        [
            .. offers
                .m_view.Content.Node.Children.Where(page => page.ActiveSelf)
                .Select(page => page.Components.Select(component => component.GetType()).Last()),
        ];

    /// <summary>
    /// Builds the host first, as the saves that follow need it, and starts the game last. The
    /// caller's action runs after the finished tutorials and the garage have been saved, so it can
    /// overwrite either, as the guide test does.
    /// </summary>
    static HeadlessHost InTheYard(Action before)
    {
        var host = new HeadlessHost(GameContent.CreateCatalog()) { FrameSeconds = 0.05 };
        Playtest.WriteFinishedTutorials();
        Playtest.SaveGarage(ShippedGarages.Third.Serial);
        before();
        return host.StartGame();
    }
}
