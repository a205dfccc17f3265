using Garage.Game.Loading;
using Garage.Game.Tables;
using static Garage.Content.Balance.BalanceKit;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Content.Balance;

/// <summary>
/// The numbers of the weekly event's garage. An event lasts three days and starts again from nothing, so it pays and
/// grows faster than a garage that is kept: its bays open with three repairs and every wash, and the next bay is minutes
/// away, not hours. After changing them, run <c>scripts/tool balance</c>.
/// </summary>
public static class EventGarageBalance
{
    const double BayGrowth = 1.18;

    static readonly BalanceKit Kit = new(BayGrowth, storeGrowth: 1.22);

    static readonly PointBalance RepairBay = new(
        RepairPoint,
        Kit.Faster("UI/Repair/Mechanics", atTop: 0.75, price: 900),
        Kit.Repair(Tyre, "Tire", seconds: 6, earns: 700, unlock: 0, price: 400),
        Kit.Repair(Plate, "Sheetmetal", seconds: 6, earns: 850, unlock: 0, price: 600),
        Kit.Repair(Window, "Window", seconds: 7, earns: 1200, unlock: 4000, price: 1100),
        Kit.Repair(Bonnet, "Engine", seconds: 8, earns: 1700, unlock: 9000, price: 2000),
        Kit.Repair(Chassis, "Chassis", seconds: 8, earns: 2400, unlock: 18_000, price: 3600)
    );

    // Every wash item comes with the bay: the event's wash plays its steps one after the other.
    static readonly PointBalance CarWash = new(
        WashPoint,
        Kit.Faster("UI/Wash/Washers", atTop: 0.75, price: 1200),
        Kit.Wash(2, "WaterGun", earns: 350, unlock: 0, price: 500),
        Kit.Wash(3, "Polish", earns: 700, unlock: 0, price: 1500),
        Kit.Wash(4, "Brushes", earns: 1800, unlock: 0, price: 7000),
        Kit.Wash(5, "Foam", earns: 5000, unlock: 0, price: 25_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 500, ["CompleteTime"] = 12 },
    };

    static readonly PointBalance SprayBooth = new(
        NoDustPoint,
        Kit.Faster("UI/NoDust/Painters", atTop: 0.75, price: 5000),
        Kit.Spray(2, "Masking", earns: 1200, unlock: 0, price: 2500),
        Kit.Spray(3, "PaintGun", earns: 2500, unlock: 0, price: 5000),
        Kit.Spray(4, "Dryer", earns: 7000, unlock: 90_000, price: 20_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 2000, ["CompleteTime"] = 14 },
    };

    // A workshop fits body kits and spoilers: its first two items come with it, the third is bought.
    static readonly PointBalance Workshop = new(
        GameDataType.ModificationWorkshop,
        Kit.Faster("UI/Modification/Fitters", atTop: 0.75, price: 6000),
        Kit.Fitting(2, "BodyKit", earns: 3000, unlock: 0, price: 6000),
        Kit.Fitting(3, "Spoiler", earns: 8000, unlock: 150_000, price: 30_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 4000, ["CompleteTime"] = 16 },
    };

    // A showroom bay does every service of a car at once, at the first bays' first-level pay, and adds a share of what
    // each pays. It takes every checked car while it is free, so its takings rise steeply: a few levels a stage keep
    // it ahead of the raised bays that would have had the car.
    static readonly PointBalance ShowroomBay = new(
        Super,
        Kit.Faster("UI/Super/Crew", atTop: 0.6, price: 20_000),
        new ItemBalance("UI/Super/Bonus", new Linear(0.5, 35, Decimals: 2), 25_000, BayGrowth)
    );

    public static GarageBalance Description { get; } =
        new()
        {
            Serial = GameConfig.FirstEventSerial,
            TopLevel = 40,
            StageLevels = [1, 8, 20],
            StarPercents = [6, 20, 58, 82, 100],
            LastStagePriceGrowth = 1.09,
            Areas =
            [
                new(BuildRepair, 0, 8000, 30_000, 120_000, 400_000, 1_200_000, 3_000_000, 8_000_000),
                new(BuildWash, 0, 60_000, 900_000),
                new(BuildParkingSpace, 0, 0, 2000, 8000, 30_000, 100_000, 300_000, 800_000, 2_000_000, 5_000_000),
                new(BuildNoDust, 20_000, 1_500_000),
                new(BuildModificationWorkshop, 50_000, 2_500_000),
                // Showroom bays are not sold: each booster pack that brings one raises this by a level.
                new(BuildSuper, 0, 0, 0),
                new(BuildRestaurant, 15_000),
                new(BuildCanteen, 80_000),
                new(BuildGas, 400_000),
                new(BuildCafe, 1_000_000),
                new(BuildCarRentalCenter, 3_000_000),
            ],
            Points =
            [
                new(ParkingLot, Kit.Faster("UI/ParkingLot/Inspector", atTop: 0.87, price: 2000, growth: 1.16)),
                new(
                    AdRateConfig,
                    new ItemBalance("UI/AdRate/Billboard", new Speed(AtTop: 0.82), Price: 3000, PriceGrowth: 1.14)
                ),
                RepairBay,
                RepairBay.Scaled(earnings: 1.6, prices: 2, unlockPrices: 1),
                RepairBay.Scaled(earnings: 2.5, prices: 4, unlockPrices: 2),
                RepairBay.Scaled(earnings: 4, prices: 8, unlockPrices: 4),
                RepairBay.Scaled(earnings: 7, prices: 16, unlockPrices: 8),
                RepairBay.Scaled(earnings: 12, prices: 35, unlockPrices: 16),
                RepairBay.Scaled(earnings: 20, prices: 70, unlockPrices: 35),
                RepairBay.Scaled(earnings: 35, prices: 140, unlockPrices: 70),
                CarWash,
                CarWash.Scaled(earnings: 6, prices: 20, unlockPrices: 1),
                CarWash.Scaled(earnings: 25, prices: 90, unlockPrices: 1),
                SprayBooth,
                SprayBooth.Scaled(earnings: 10, prices: 35, unlockPrices: 12),
                Workshop,
                Workshop.Scaled(earnings: 10, prices: 35, unlockPrices: 12),
                ShowroomBay,
                ShowroomBay.Scaled(earnings: 1, prices: 2, unlockPrices: 1),
                ShowroomBay.Scaled(earnings: 1, prices: 4, unlockPrices: 1),
                Kit.Store(Restaurant, fillSeconds: 60, share: 0.15, price: 2000),
                Kit.Store(Canteen, fillSeconds: 120, share: 0.2, price: 10_000),
                Kit.Store(Gas, fillSeconds: 180, share: 0.25, price: 40_000),
                Kit.Store(Cafe, fillSeconds: 90, share: 0.3, price: 120_000),
                Kit.Store(CarRentalCenter, fillSeconds: 150, share: 0.35, price: 300_000),
            ],
            Cars =
            [
                new(3001, 0, "Hatchback", Tyre, Plate, Window, Bonnet),
                new(3002, 0, "Saloon", Tyre, Plate, Window, Bonnet, Chassis),
                new(3003, 0, "Pickup", Tyre, Plate, Bonnet, Chassis),
                Car(3004, 0, "Taxi"),
                Car(3005, 0, "Estate"),
                Car(3006, 0, "Van"),
                // A senior account brings these instead: dearer cars that need every repair.
                Car(3007, 1, "Sports"),
                Car(3008, 1, "Limousine"),
                Car(3009, 1, "Coupe"),
                Car(3010, 1, "Camper"),
                Car(3011, 1, "Jeep"),
                Car(9001, CarRow.SpecialLevel, "Police"),
                Car(9002, CarRow.SpecialLevel, "IceCream"),
                Car(9003, CarRow.SpecialLevel, "Racer"),
            ],
        };
}
