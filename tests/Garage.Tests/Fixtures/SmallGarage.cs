/*
 * Sets up the game with hand-checkable numbers for garage 1 and whichever further garages a test
 * asks for. Balance works out the figures of one garage; the constructor uses the same object to
 * register the scene and to pack its tables, so the two agree. Start must be called before the
 * game is played, and GoTo then moves between the garages. Roots runs when a scene is built,
 * putting the small figures into scenery borrowed from the first garage.
 */
using Garage.Cars;
using Garage.Cars.Warehouse;
using Garage.Content;
using Garage.Content.Balance;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Game.Tables;
using Garage.Platform;
using Garage.Tools.Play;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Tests.Fixtures;

/// <summary>
/// The real game, with garages whose numbers are small enough to work out by hand. Every item has levels 0 to 5, in
/// stages from 1, 3 and 5, and costs 50 to unlock, then 100, 200, 400, 800.
/// </summary>
sealed class SmallGarage : IDisposable
{
    public const string Bay = "Scenes1RepairPoint1Config";
    public const GameDataType Workshop = GameDataType.ModificationWorkshop;

    /// <summary>
    /// RepairConsume lines up with the six items of the repair bay: 0 for the speed item, then 2 to
    /// 6.5 for the five jobs. ModificationConsume does the same for the workshop's three items.
    /// </summary>
    static readonly Dictionary<string, double[]> Parts = new()
    {
        ["CarOutput"] = [20],
        ["RepairConsume"] = [0, 2, 3, 4, 5, 6.5],
        ["WashConsume"] = [0],
        ["ModificationConsume"] = [0, 7, 8],
    };

    /// <summary>
    /// Garage 1 is included without being asked for, so new SmallGarage(3) registers the scenes
    /// Game and Game3.
    /// </summary>
    public SmallGarage(params int[] furtherScenes)
    {
        var catalog = GameContent.CreateCatalog();
        PlatformServices.Ads = null;
        var garages = furtherScenes.Prepend(1).Select(Balance).ToList();
        // Each pass of the loop has its own balance for the lambda to capture, so a scene built
        // later still gets its own figures.
        foreach (var balance in garages)
            catalog.AddScene(balance.Serial == 1 ? "Game" : $"Game{balance.Serial}", () => Roots(balance));
        Host = new HeadlessHost(catalog);
        // Pack writes into the host's data folder, so the host must exist by now.
        garages.ForEach(Host.Pack);
    }

    public HeadlessHost Host { get; }

    public static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Items count from 1 and the list from 0, so Repair(2) reads index 1.
    /// </summary>
    public static ItemUpgradeModel Repair(int item) => Data.GetRepairUpgradeModels(1)[item - 1];

    /// <summary>
    /// Pauses the spawner only once the game is running, and returns itself so that the call can
    /// follow the constructor.
    /// </summary>
    public SmallGarage Start()
    {
        Host.StartAfterTutorial();
        CarSpawnManager.instance.Pause();
        return this;
    }

    /// <summary>
    /// Pass 1 or a serial given to the constructor, since only those garages carry the small
    /// figures.
    /// </summary>
    public void GoTo(int serial)
    {
        RebirthManager.instance.ChangeScene(serial);
        Host.RunUntil(Playtest.IsInGarage);
    }

    public void Dispose() => Host.Dispose();

    // The first garage's scenery is made for its own items.
    static IEnumerable<Node> Roots(GarageBalance balance)
    {
        var first = FirstGarageBalance.Description;
        // Trims the scenery to the kinds of point this garage also has. A kind that the first
        // garage lacks gets no scenery from here, though it is still in the balance given to the
        // managers below.
        var looks = first with
        {
            Serial = balance.Serial,
            Points = [.. first.Points.Where(point => balance.Points.Any(own => own.Kind == point.Kind))],
        };
        // The data and controller roots are swapped by name for ones made from the full balance,
        // not from the trimmed looks. The greeters gain their warehouse additions only in a garage
        // with parts; other roots pass through unchanged.
        return GarageScene
            .Roots(looks, GaragePlan.First)
            .Select(root =>
                root.Name switch
                {
                    nameof(GameDataManager) => GarageManagers.Data(
                        balance,
                        GaragePlan.First.Roads.WayPointMapJson,
                        GaragePlan.First.Roads.Orientations
                    ),
                    nameof(GameController) => GarageManagers.Controller(balance),
                    "Greeters" when balance.Parts is not null => root.With(Yards.NoTrucks())
                        .With(Yards.WarehouseTree()),
                    _ => root,
                }
            );
    }

    public static GarageBalance Balance(int serial)
    {
        // Speeds are 0.1, 0.2 ... 0.5; an item that earns n at level 1 earns 2n at level 2, and so on.
        var speed = Item(new Linear(0.1, 0.5));
        // Speed comes first, so job k is item k + 1: item 2 starts at 27 and takes 10 seconds, and
        // item 6 starts at 60.
        var bay = new PointBalance(
            RepairPoint,
            speed,
            Job(27, 10),
            Job(27, 20),
            Job(40, 10),
            Job(50, 10),
            Job(60, 10) with
            {
                CostsDiamonds = true,
            }
        );
        var kinds = PointsOf(serial);
        // The stores fall through to the last case, with a single item. Disassemble and WareHouse
        // do not put speed first, so item numbers there differ from those of the other services.
        PointBalance Point(GameDataType kind) =>
            kind switch
            {
                RepairPoint => bay,
                WashPoint => Service(kind, speed, Earning(12), Earning(20), Earning(30), Earning(40)),
                NoDustPoint => Service(kind, speed, Earning(10), Earning(20), Earning(30)),
                Workshop => Service(kind, speed, Earning(100), Earning(200)),
                Super => new(kind, speed, Item(new Linear(0.5, 0.9))),
                Disassemble => Service(kind, Earning(2), Item(new Linear(40, 20)), speed),
                WareHouse => Service(kind, Earning(1), speed, speed, Earning(3), Earning(4)),
                _ => new(kind, Earning(1)) { Values = Values("Income", 30.9, "IncomeTime", 60) },
            };
        // Area figures rise by 100 a point, so three repair points give 100, 200 and 300. The
        // warehouse is left out of the areas but keeps its point.
        return FirstGarageBalance.Description with
        {
            Serial = serial,
            TopLevel = 5,
            StageLevels = [1, 3, 5],
            StarPercents = [20, 40, 60, 80, 100],
            Areas =
            [
                new(BuildParkingSpace, 0, 0, 500),
                .. kinds
                    .Where(points => points.Kind != WareHouse)
                    .Select(points => new AreaBalance(
                        AreaOf(points.Kind),
                        [.. Enumerable.Range(1, points.Count).Select(point => 100.0 * point)]
                    )),
            ],
            Points =
            [
                new(ParkingLot, speed),
                new(AdRateConfig, speed),
                .. kinds.SelectMany(points => Enumerable.Repeat(Point(points.Kind), points.Count)),
            ],
            Parts = serial == GameConfig.WarehouseSceneSerial ? Parts : null,
        };
    }

    /// <summary>
    /// Balance takes both its areas and its points from these counts, so they cannot disagree. Any
    /// serial besides 1, 2 and 3 gets the last set.
    /// </summary>
    static (GameDataType Kind, int Count)[] PointsOf(int serial) =>
        serial switch
        {
            1 => [(RepairPoint, 3), (WashPoint, 1), .. Stores(Gas)],
            2 => [(RepairPoint, 6), (WashPoint, 2), (NoDustPoint, 2), .. Stores(Gas, Cafe)],
            3 =>
            [
                (RepairPoint, 6),
                (WashPoint, 3),
                (Workshop, 3),
                (Disassemble, 1),
                (WareHouse, 1),
                .. Stores(Cafe, Oil),
            ],
            _ =>
            [
                (RepairPoint, 8),
                (WashPoint, 3),
                (NoDustPoint, 2),
                (Workshop, 2),
                (Super, 3),
                .. Stores(Gas, Cafe, CarRentalCenter),
            ],
        };

    /// <summary>
    /// The later Prepend ends up in front: Stores(Gas) gives Restaurant, Canteen, Gas, one of each.
    /// </summary>
    static IEnumerable<(GameDataType, int)> Stores(params GameDataType[] further) =>
        further.Prepend(Canteen).Prepend(Restaurant).Select(store => (store, 1));

    /// <summary>
    /// RepairPoint becomes BuildRepair, and Super becomes BuildSuper. Parse throws when the enum
    /// has no such member, so a new kind with an area needs its Build counterpart.
    /// </summary>
    static GameDataType AreaOf(GameDataType kind) => Enum.Parse<GameDataType>($"Build{kind}".Replace("Point", ""));

    static ItemBalance Item(EffectCurve effect) =>
        new("UI/Repair/Tire", effect, Price: 100, PriceGrowth: 2) { UnlockPrice = 50 };

    /// <summary>
    /// Runs evenly to five times the first value at level 5: Earning(12) gives 12, 24, 36, 48, 60.
    /// </summary>
    static ItemBalance Earning(double first) => Item(new Linear(first, first * 5));

    static ItemBalance Job(double first, int seconds) =>
        Earning(first) with
        {
            Seconds = seconds,
            Behavior = "RepairBehavior2",
        };

    static PointBalance Service(GameDataType kind, params ItemBalance[] items) =>
        new(kind, items) { Values = Values("BasicReward", 6, "CompleteTime", 10) };

    static Dictionary<string, double> Values(string first, double one, string second, double other) =>
        new() { [first] = one, [second] = other };
}
