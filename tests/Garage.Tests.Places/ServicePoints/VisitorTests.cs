/*
 * Sets up one side store at a time on a remote site and watches its visitors, walkers for the
 * well, the peddler and the car hire, and cars for the oil station. Plot() builds the nodes a
 * store expects and Open() attaches the store, initialises it, unlocks it and then silences the
 * other stores. The oil test does not use Open(), since its station takes its cars from a street
 * manager. The tests then run the host and look at the stage for visitors, countdown circles and
 * cars, which they identify by the name of the road they follow.
 */
using Garage.Cars;
using Garage.Content.Markers;
using Garage.Content.UiKit;
using Garage.Engine.Navigation;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.ServicePoints.SideStores;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using Garage.UI.Indicators;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.ServicePoints;

/// <summary>The stores that the first garage lacks, set up on the restaurant's tables or the test garage's, far from the town.</summary>
public sealed class VisitorTests
{
    /// <summary>
    /// The stores opened through Open() borrow the restaurant's rows for unlocking and for data, so
    /// building the restaurant is what opens them.
    /// </summary>
    const GameDataType Build = GameDataType.BuildRestaurant;
    const GameDataType Data = GameDataType.Restaurant;

    static readonly Vector3 Site = new(900, 0, 900);

    [Fact]
    public void The_well_serves_a_queue_of_at_most_eleven_one_by_one_and_those_who_left_are_gone() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (plot, start, end) = Plot();
            Open(
                plot,
                new WellStore
                {
                    buildType = Build,
                    dataType = Data,
                    popupPoints = [default],
                    startTrans = start,
                    endTrans = end,
                    spawnPasserbyInterval = 1,
                    icon = Icon,
                    passerbyParent = plot,
                }
            );

            // Keeps visitors after they have left the plot, so that the last check can tell the
            // destroyed from the living.
            HashSet<PasserbyControl> everyone = [];
            var longest = 0;
            for (var second = 0; second < 240; second++)
            {
                host.Run(1);
                everyone.UnionWith(plot.GetAllInChildren<PasserbyControl>());
                longest = Math.Max(
                    longest,
                    plot.GetAllInChildren<PasserbyControl>().Count(visitor => visitor.state == PasserbyControl.Coming)
                );
            }

            Assert.Equal(11, longest);
            // The upper limit is a full queue of 11 plus one visitor per 5 s: 11 + 240 / 5 = 59.
            Assert.InRange(everyone.Count, 30, 11 + 240 / 5);
            // Those served must have been destroyed. About one queue's worth may be alive, with a
            // few on their way out.
            Assert.InRange(everyone.Count(visitor => visitor.IsAlive()), 10, 14);
        });

    [Fact]
    public void The_peddler_wanders_in_his_box_and_stands_still_for_those_who_stop() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (plot, start, end) = Plot();
            var peddler = plot.Find("Model")!
                .Add(
                    new Node("personModel")
                        .With(new NavAgent(), new PeddlerPersonMove())
                        .With(new Node("point").At(1, 0, 0))
                );
            // The scale is the size of the peddler's area, 8 by 8 around the site.
            plot.Add(new Node("movePath").Scaled(8, 1, 8));
            Open(
                plot,
                new PeddlerStore
                {
                    buildType = Build,
                    dataType = Data,
                    popupPoints = [default],
                    startTrans = start,
                    endingTrans = end,
                    spawnPasserbyInterval = 6,
                    icon = Icon,
                    m_WaitTime = 1,
                    passerbyParent = plot,
                }
            );

            for (var customer = 0; customer < 3; customer++)
            {
                // Waits for the last customer's circle to go, then for the peddler to move, so
                // that the standing still measured next belongs to a new customer.
                host.RunUntil(() => Stage.Find<FakeCountdownCircle>() is null);
                var stood = peddler.Position;
                host.RunUntil(() => peddler.Position != stood);
                host.RunUntil(() => Stage.Find<FakeCountdownCircle>() is not null, withinSeconds: 300);
                stood = peddler.Position;
                host.Run(2.8);
                Assert.Equal(stood, peddler.Position);
                // The corner of an 8 by 8 box is 4 * √2, about 5.66, from its centre, so 6 holds
                // for the whole box.
                Assert.True(Vector3.Distance(stood, Site) < 6);
            }
            // Hidden visitors are counted too, so those who left cannot pile up unseen.
            Assert.InRange(plot.GetAllInChildren<PasserbyControl>(includeInactive: true).Count, 1, 4);
        });

    [Fact]
    public void A_visitor_of_the_car_hire_goes_in_and_a_car_comes_out() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            var (plot, start, end) = Plot();
            plot.Add(Road("Away"));
            Open(plot, CarHire(start, end));

            host.RunUntil(() => CarOn("Away") is not null, withinSeconds: 60);
            var car = CarOn("Away")!;
            // By the time the car is on the road the visitor must be gone. The next one is not due
            // for 20 s, so the stage is empty of walkers.
            Assert.Empty(Stage.FindAll<PasserbyControl>());
            host.RunUntil(() => !car.Node.ActiveSelf, withinSeconds: 3);
        });

    [Fact]
    public void A_hired_car_waits_in_the_car_hire_while_the_one_before_it_still_stands_at_the_door() =>
        Fresh.Run(() =>
        {
            using var host = Quiet();
            World.System<Traffic>().Ground = Traffic.Everywhere;
            var (plot, start, end) = Plot();
            plot.Add(Road("Away"));
            // Something stands on the road just past the door, so the first car stops with its tail in the doorway.
            var standing = new Node("Standing").At(Site + new Vector3(9, 0, 0)).With(new Body { Size = new(2, 2) });
            standing.Spawn();
            // A visitor every second keeps several hired cars waiting behind the blocked one.
            Open(plot, CarHire(start, end, visitorsEvery: 1));

            // The pool hands out the same cars again, so a car counts as gone where it was on the road and is no more.
            var (onTheRoad, gone) = (new List<CarControl>(), 0);
            host.RunUntil(() => Look() > 0, withinSeconds: 60);
            for (var frame = 0; frame < 20 * 60; frame++)
            {
                host.Step();
                // Look() runs first and refreshes onTheRoad, which the footprints on the right
                // then read. With fewer than two cars there is nothing to compare.
                Assert.False(
                    Look() > 1 && Footprint(onTheRoad[0]).Overlaps(Footprint(onTheRoad[1])),
                    $"Two hired cars on one spot at frame {frame}."
                );
            }
            // While the road is blocked no car may get away, not even by vanishing.
            Assert.Equal(0, gone);

            standing.DestroyNow();
            host.RunUntil(
                () =>
                {
                    // Must run in each frame, because it compares with the frame before; a car
                    // that left and was handed out again in between would be missed.
                    Look();
                    return gone >= 3;
                },
                withinSeconds: 30
            );

            // Updates both the list and the tally: a car from the last look that is no longer
            // active on "Away" is added to gone. Returns how many are there now.
            int Look()
            {
                var now = Stage
                    .FindAll<CarControl>()
                    .FindAll(car => car.Node.ActiveSelf && car.Spline.Path?.Name == "Away");
                gone += onTheRoad.Count(car => !now.Contains(car));
                onTheRoad = now;
                return now.Count;
            }

            static Footprint Footprint(CarControl car) => car.Node.Get<Body>()!.Footprint;
        });

    [Fact]
    public void The_oil_station_serves_cars_under_its_own_icon_only_from_its_third_stage_and_sends_them_on() =>
        Fresh.Run(() =>
        {
            using var host = TestGarage.WithParts(0);
            var (plot, _, _) = Plot();
            var station = plot.Add(
                new OilStore
                {
                    buildType = GameDataType.BuildOil,
                    dataType = GameDataType.Oil,
                    popupPoints = [default],
                    carEntrance = "OilIn",
                    carExit = "OilOut",
                    oilSprite = Icon,
                }
            );
            // The four roads share the same line and differ only in name, which is enough to tell
            // where a car has been sent.
            new Node("Street")
                .With([plot, .. new[] { "Up", "On", "OilIn", "OilOut" }.Select(Road)])
                .With(
                    new Scenes3SubStoreManager
                    {
                        entrancePathName = "Up",
                        exitPathName = "On",
                        UVADefaultPoint = plot,
                    }
                )
                .Spawn();
            host.Step(2);
            Playtest.Build(GameDataType.BuildOil);
            var pumps = GameDataManager.instance.GetItemUpgradeModel(GameDataType.Oil, 1, 1)!;

            RaiseTo(stage: 2);
            // At stage 2 a car turns up on the exit road while the station is still empty, so it
            // was sent past the pumps.
            host.RunUntil(() => CarOn("On") is not null);
            Assert.False(station.HasCar);

            RaiseTo(stage: 3);
            host.RunUntil(() => station.HasCar, withinSeconds: 20);
            var car = CarOn("OilIn")!;
            host.RunUntil(() => Stage.Find<FakeCountdownCircle>() is not null);
            Assert.Same(Icon, Stage.Find<FakeCountdownCircle>()!.icon.Sprite);
            // The timing starts when the circle appears and ends when the same car is on the way
            // out, so the circle stands for the whole stay.
            Assert.Equal(station.stayTime, host.Timed(() => CarOn("OilOut") == car), 0.11);
            Assert.False(station.HasCar);
            host.RunUntil(() => !car.Node.ActiveSelf, withinSeconds: 3);

            void RaiseTo(int stage)
            {
                // Goes up one level at a time until the stage is reached. It also stops at the
                // highest level, so a stage that does not exist fails in the check below instead
                // of looping forever.
                while (pumps.preUnlockLevel < stage && !pumps.isMax)
                    Playtest.Raise(GameDataType.Oil, 1, 1, pumps.level + 1);
                Assert.Equal(stage, pumps.preUnlockLevel);
            }
        });

    // Its cars drive away along "Away".
    static RentalStore CarHire(Node start, Node end, float visitorsEvery = 20) =>
        new()
        {
            buildType = Build,
            dataType = Data,
            popupPoints = [default],
            startTrans = start,
            endTrans = end,
            carPathName = "Away",
            spawnPasserbyInterval = visitorsEvery,
            wave = Vector2.One,
        };

    /// <summary>
    /// A straight road of 20 units along x. Its points are world positions starting at the site, so
    /// it does not matter which node it hangs under.
    /// </summary>
    static Node Road(string name) =>
        new Node(name).With(new WaypointPath { Line = new([Site, Site + new Vector3(20, 0, 0)]) });

    static CarControl? CarOn(string road) => Stage.FindAll<CarControl>().Find(car => car.Spline.Path?.Name == road);

    static Sprite Icon => Resources.Require<Sprite>(Icons.Coin);

    /// <summary>
    /// The names of the child nodes matter, since they are looked up by name, as the peddler's test
    /// does with "Model". Start and End lie 12 units out, giving walkers a way in and a way off.
    /// </summary>
    static (Node Plot, Node Start, Node End) Plot()
    {
        var plot = new Node("Store")
            .At(Site)
            .With(
                new Node("Model").With(new Node("Stage")),
                UnlockMarker.Create("Indicator", "UnlockStore", Vector2.One),
                new Node("IndicatorTrans")
            );
        return (plot, plot.Add(new Node("Start").At(-12, 0, -12)), plot.Add(new Node("End").At(12, 0, 0)));
    }

    /// <summary>
    /// The store has to be spawned and initialised before the building is unlocked, so that it is
    /// already known when the unlocking takes effect.
    /// </summary>
    static void Open(Node plot, SubStore store)
    {
        plot.With(store).Spawn();
        store.Init(SubStoreManager.Instance);
        Playtest.Build(Build);

        // The real restaurant opens too, and its rings would be taken for this store's.
        SubStoreManager.Instance.SpawnPause();
    }
}
