/*
 * Builds a garage around one extra scene and returns a host already standing in it, which the
 * caller must dispose of. Both public methods go through Enter, which makes a balance and a plan
 * for the same serial, registers the scene, packs the tables, starts the game and switches over.
 * WithEveryKind adds two kinds of spot in the event's scene, while WithParts adds parts tables and
 * then stocks the warehouse.
 */
using Garage.Cars.Warehouse;
using Garage.Content;
using Garage.Content.Balance;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Events;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.Tools.Play;

namespace Garage.Tests.Fixtures;

/// <summary>A small garage with the kinds of spot that the first one lacks, and round numbers.</summary>
static class TestGarage
{
    /// <summary>What the event multiplies the effect of every earning item by.</summary>
    public const double EventBonus = 2;

    public const double RepairPay = 100;
    public const double BasicReward = 1000;
    public const double ItemPay = 10;
    public const double SuperBonus = 0.5;
    /// <summary>
    /// At the host's 0.05 seconds a frame, this is 80 frames before any speed effect.
    /// </summary>
    public const int ServiceSeconds = 4;

    /// <summary>One spot of every kind, in the event's scene. Item k of its wash and its booth plays the tree "Spray{k}_1".</summary>
    public static HeadlessHost WithEveryKind() =>
        Enter(
            GameConfig.FirstEventSerial,
            [
                Timed(GameDataType.NoDustPoint, items: 4),
                new(GameDataType.Super, Speed, new("Icons/coin", new Linear(SuperBonus, 1), 1, 1)),
            ],
            [ParkKind.NoDust, ParkKind.Super]
        );

    /// <summary>The scene with an oil station's tables, whose services use up parts: repair item k takes 10k, and a modification 2.5.</summary>
    public static HeadlessHost WithParts(double stock)
    {
        // The oil station is the restaurant's point under another kind, so it has the restaurant's
        // figures.
        var host = Enter(
            GameConfig.WarehouseSceneSerial,
            [Restaurant with { Kind = GameDataType.Oil }],
            [],
            new()
            {
                ["CarOutput"] = [1],
                ["RepairConsume"] = [10, 20, 30, 40, 50, 60],
                ["WashConsume"] = [0],
                ["ModificationConsume"] = [0, 2.5, 7],
            }
        );
        // Stocked last, because the warehouse belongs to the scene that Enter has just loaded.
        Yards.Warehouse().EarnBoxCarPart(stock);
        return host;
    }

    static PointBalance Restaurant =>
        FirstGarageBalance.Description.Points.Single(point => point.Kind == GameDataType.Restaurant);

    /// <summary>
    /// The effect starts at 0, so at the first level it does not alter the service time.
    /// </summary>
    static ItemBalance Speed => new("Icons/speed", new Linear(0, 0.5), 1, 1);

    /// <summary>
    /// The count includes Speed: with 4 items the range yields 2, 3 and 4, giving Speed and three
    /// earners that use Spray2 to Spray4.
    /// </summary>
    static PointBalance Timed(GameDataType kind, int items) =>
        new(
            kind,
            [
                Speed,
                .. Enumerable.Range(2, items - 1).Select(item => Earner(ItemPay) with { Behavior = $"Spray{item}" }),
            ]
        )
        {
            Values = new Dictionary<string, double>
            {
                ["BasicReward"] = BasicReward,
                ["CompleteTime"] = ServiceSeconds,
            },
        };

    static ItemBalance Earner(double pay) => new("Icons/coin", new Earnings(pay), 1, 1);

    static HeadlessHost Enter(
        int serial,
        PointBalance[] morePoints,
        ParkKind[] moreKinds,
        Dictionary<string, double[]>? parts = null
    )
    {
        // The plan takes its bays from this list, so a kind passed in moreKinds also needs its
        // point in morePoints.
        ParkKind[] bays = [ParkKind.Repair, ParkKind.Wash, ParkKind.Modification, .. moreKinds];
        var balance = FirstGarageBalance.Description with
        {
            Serial = serial,
            Parts = parts,
            Areas =
            [
                .. Enum.GetValues<GameDataType>()
                    .Where(kind => kind.IsArea())
                    .Select(kind =>
                        kind == GameDataType.BuildParkingSpace ? new AreaBalance(kind, 0, 0) : new(kind, 1)
                    ),
            ],
            Points =
            [
                new(GameDataType.ParkingLot, new ItemBalance("Icons/staff", new Linear(0.9, 0.95), 1, 1)),
                new(GameDataType.AdRateConfig, Speed),
                new(
                    GameDataType.RepairPoint,
                    [Speed, .. Enumerable.Repeat(Earner(RepairPay) with { Seconds = ServiceSeconds }, 5)]
                ),
                Timed(GameDataType.WashPoint, items: 5),
                Timed(GameDataType.ModificationWorkshop, items: 3),
                Restaurant,
                .. morePoints,
            ],
        };
        var plan = new GaragePlan(
            GarageDescription.First with
            {
                Serial = serial,
                ParkingSpaces = 2,
                Bays = [.. bays.Select(kind => kind.Service)],
                Stores = [ServiceType.Restaurant],
            }
        );

        var catalog = GameContent.CreateCatalog();
        catalog.AddScene($"Game{serial}", () => GarageScene.Roots(balance, plan));
        var host = new HeadlessHost(catalog) { FrameSeconds = 0.05 };
        host.Pack(balance);
        // Covers Spray2 to Spray5, the highest that the five wash items ask for. Each tree becomes
        // a bare wait of 99, far above ServiceSeconds, so that it does not finish before the
        // service.
        for (var item = 2; item <= 5; item++)
            host.Pack($"{BTManager.TreeFolder}/Spray{item}_1.json", """{ "task": "Wait", "waitTime": 99 }""");
        host.StartAfterTutorial();
        // Only the event's scene needs this launch, and it comes after the game has started and
        // before the switch.
        if (serial == GameConfig.FirstEventSerial)
            EventSceneManager.instance.EventFirstLaunch();
        GameConfig.instance.SwitchScene(serial);
        // IsInGarage can already hold in the garage being left, so the serial is checked too.
        // While no data manager is found, the comparison is with null and the wait goes on.
        host.RunUntil(() => Stage.Find<GameDataManager>()?.CurrentSceneSerial == serial && Playtest.IsInGarage());
        return Yard.Quiet(host);
    }
}
