using Garage.Game.Tables;
using static Garage.Content.Balance.BalanceKit;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Content.Balance;

/// <summary>
/// The numbers of the third garage, whose repairs and workshops use up the parts that its dismantling yard strips from
/// wrecks. Its repairs pay about three times the second garage's, and each asks for a few boxed parts. After changing
/// them, run <c>scripts/tool balance</c>, then <c>pace</c>.
/// </summary>
public static class ThirdGarageBalance
{
    const double YardGrowth = 1.17;

    static readonly BalanceKit Kit = new(bayGrowth: 1.2, storeGrowth: 1.24);

    /// <summary>The car that the dismantling guide brings into the first repair bay.</summary>
    public const int GuideCar = 1003;

    static readonly PointBalance RepairBay = new(
        RepairPoint,
        Kit.Faster("UI/Repair/Mechanics", atTop: 0.75, price: 3600),
        Kit.Repair(Tyre, "Tire", seconds: 6, earns: 2700, unlock: 0, price: 1500),
        Kit.Repair(Plate, "Sheetmetal", seconds: 6, earns: 3300, unlock: 8000, price: 2400),
        Kit.Repair(Window, "Window", seconds: 7, earns: 4500, unlock: 18_000, price: 4500),
        Kit.Repair(Bonnet, "Engine", seconds: 8, earns: 6300, unlock: 42_000, price: 8400),
        Kit.Repair(Chassis, "Chassis", seconds: 8, earns: 8700, unlock: 78_000, price: 15_000)
    );

    static readonly PointBalance CarWash = new(
        WashPoint,
        Kit.Faster("UI/Wash/Washers", atTop: 0.75, price: 4500),
        Kit.Wash(2, "WaterGun", earns: 1350, unlock: 0, price: 1800),
        Kit.Wash(3, "Polish", earns: 2700, unlock: 15_000, price: 6000),
        Kit.Wash(4, "Brushes", earns: 7800, unlock: 180_000, price: 30_000),
        Kit.Wash(5, "Foam", earns: 24_000, unlock: 720_000, price: 120_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 1800, ["CompleteTime"] = 10 },
    };

    // The workshop fits a body kit, then a spoiler on top, and asks parts for each.
    static readonly PointBalance Workshop = new(
        GameDataType.ModificationWorkshop,
        Kit.Faster("UI/Modification/Fitters", atTop: 0.75, price: 18_000),
        Kit.Fitting(2, "BodyKit", earns: 7500, unlock: 0, price: 9000),
        Kit.Fitting(3, "Spoiler", earns: 15_000, unlock: 90_000, price: 24_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 6000, ["CompleteTime"] = 14 },
    };

    // Whole numbers where the yard counts things; times above a second where it waits.
    static readonly PointBalance Yard = new(
        Disassemble,
        Yards("TowTruck", new Linear(2, 4, Decimals: 0), price: 3000),
        Yards("Interval", new Linear(40, 12, Decimals: 1), price: 2500),
        Yards("Forklift", new Linear(1, 2.5, Decimals: 2), price: 4000)
    );

    static readonly PointBalance Warehouse = new(
        WareHouse,
        Yards("Workers", new Linear(2, 8, Decimals: 0), price: 6000),
        Yards("Spanners", new Linear(8, 3, Decimals: 1), price: 3500),
        Yards("PartsMachine", new Linear(10, 3, Decimals: 1), price: 4500),
        Yards("Sorting", new Linear(1, 3, Decimals: 2), price: 8000),
        Yards("Crates", new Linear(10, 60, Decimals: 0), price: 5000)
    );

    public static GarageBalance Description { get; } =
        new()
        {
            Serial = 3,
            TopLevel = 50,
            StageLevels = [1, 10, 25],
            StarPercents = [6, 20, 58, 82, 100],
            LastStagePriceGrowth = 1.095,
            Areas =
            [
                new(BuildRepair, 0, 40_000, 200_000, 1_200_000),
                new(BuildWash, 0, 300_000),
                new(BuildParkingSpace, 0, 0, 9000, 45_000, 180_000, 750_000, 3_600_000, 9_000_000),
                new(BuildModificationWorkshop, 30_000, 3_000_000),
                new(BuildDisassemble, 0, 20_000, 150_000, 900_000),
                new(BuildRestaurant, 90_000),
                new(BuildCafe, 450_000),
                new(BuildCanteen, 2_400_000),
                new(BuildOil, 9_000_000),
            ],
            Points =
            [
                new(ParkingLot, Kit.Faster("UI/ParkingLot/Inspector", atTop: 0.87, price: 7500, growth: 1.17)),
                new(
                    AdRateConfig,
                    new ItemBalance("UI/AdRate/Billboard", new Speed(AtTop: 0.82), Price: 12_000, PriceGrowth: 1.15)
                ),
                RepairBay,
                RepairBay.Scaled(earnings: 2, prices: 3, unlockPrices: 1),
                RepairBay.Scaled(earnings: 5, prices: 10, unlockPrices: 3),
                RepairBay.Scaled(earnings: 12, prices: 36, unlockPrices: 10),
                CarWash,
                CarWash.Scaled(earnings: 10, prices: 30, unlockPrices: 12),
                Workshop,
                Workshop.Scaled(earnings: 12, prices: 40, unlockPrices: 15),
                Yard,
                Warehouse,
                Kit.Store(Restaurant, fillSeconds: 60, share: 0.15, price: 7500),
                Kit.Store(Cafe, fillSeconds: 90, share: 0.2, price: 40_000),
                Kit.Store(Canteen, fillSeconds: 120, share: 0.25, price: 180_000),
                Kit.Store(Oil, fillSeconds: 180, share: 0.3, price: 600_000),
            ],
            Cars =
            [
                new(3001, 0, "Pickup", Tyre, Plate, Window, Bonnet),
                new(3002, 0, "Van", Tyre, Plate, Bonnet, Chassis),
                new(GuideCar, 0, "Saloon", Tyre, Plate, Window, Bonnet, Chassis),
                Car(3004, 0, "Jeep"),
                Car(3005, 1, "Estate"),
                Car(3006, 1, "Taxi"),
                Car(3007, 1, "Hatchback"),
                Car(3008, 1, "Camper"),
                Car(3009, 2, "Coupe"),
                Car(3010, 2, "Pickup"),
                Car(3011, 2, "Sports"),
                Car(3012, 2, "Van"),
                Car(3013, 3, "Limousine"),
                Car(3014, 3, "Jeep"),
                Car(3015, 3, "Estate"),
                Car(3016, 3, "Sports"),
                Car(3017, 4, "Limousine"),
                Car(3018, 4, "Coupe"),
                Car(3019, 4, "Camper"),
                Car(3020, 4, "Sports"),
                Car(9001, CarRow.SpecialLevel, "Police"),
                Car(9002, CarRow.SpecialLevel, "IceCream"),
                Car(9003, CarRow.SpecialLevel, "Racer"),
            ],
            // A delivered part is two raw parts; a repair item asks one to four boxed parts, a workshop three, and
            // two more once it fits spoilers. The first column belongs to the bay's speed, which uses none.
            Parts = new Dictionary<string, double[]>
            {
                ["CarOutput"] = [2],
                ["RepairConsume"] = [0, 1, 1, 2, 3, 4],
                ["WashConsume"] = [0],
                ["ModificationConsume"] = [0, 3, 2],
            },
        };

    static ItemBalance Yards(string name, EffectCurve effect, double price) =>
        new("UI/Warehouse/" + name, effect, price, YardGrowth);
}
