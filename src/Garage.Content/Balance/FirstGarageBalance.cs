/*
 * Builds the balance of the first garage as one immutable GarageBalance, which is created once
 * when the class is first used. The repair bay and the car wash are each described once in a
 * static field, and Description combines them with the areas, stores and cars. Later repair bays
 * are copies made by Scaled, so a change to the base bay carries through to all three. Static
 * initializers run from top to bottom, so the kit must stay above the points, and the points above
 * Description.
 */
using Garage.Game.Loading;
using Garage.Game.Tables;
using static Garage.Content.Balance.BalanceKit;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Content.Balance;

/// <summary>The numbers of the first garage. After changing them, run <c>scripts/tool balance</c>, then <c>pace</c>.</summary>
public static class FirstGarageBalance
{
    /// <summary>
    /// Nearly all items are built through this kit, so its growth rates reach across the whole
    /// garage. The inspector passes a growth of its own, and the billboard is built without the
    /// kit.
    /// </summary>
    static readonly BalanceKit Kit = new(bayGrowth: 1.2, storeGrowth: 1.24);

    // The tutorial hands out exactly these, for the first bay and then for each of its first two repairs.
    const double TutorialBay = 5000;
    /// <summary>
    /// Tyres and sheet metal both take this as their unlock price, so one handout pays for exactly
    /// one of them. Scaling applies to it too: 3000 becomes 2400 at the second bay and 36,000 at
    /// the third.
    /// </summary>
    const double TutorialRepair = 3000;

    /// <summary>
    /// The order matters: speed comes first, and the missions address tyres to chassis as items 2
    /// to 6. Scaled multiplies the price of each item, speed included, but leaves the speed effect
    /// as it is.
    /// </summary>
    static readonly PointBalance RepairBay = new(
        RepairPoint,
        Kit.Faster("UI/Repair/Mechanics", atTop: 0.75, price: 600),
        Kit.Repair(Tyre, "Tire", seconds: 6, earns: 500, unlock: TutorialRepair, price: 300),
        Kit.Repair(Plate, "Sheetmetal", seconds: 6, earns: 600, unlock: TutorialRepair, price: 480),
        Kit.Repair(Window, "Window", seconds: 7, earns: 800, unlock: 3500, price: 850),
        Kit.Repair(Bonnet, "Engine", seconds: 8, earns: 1100, unlock: 7000, price: 1500),
        Kit.Repair(Chassis, "Chassis", seconds: 8, earns: 1500, unlock: 12_000, price: 2600)
    );

    /// <summary>
    /// The numbers 2 to 5 are the items' places in the list, counted from 1 with speed first. The
    /// water gun unlocks for nothing, so a new wash can earn from it at once.
    /// </summary>
    static readonly PointBalance CarWash = new(
        WashPoint,
        Kit.Faster("UI/Wash/Washers", atTop: 0.75, price: 900),
        Kit.Wash(2, "WaterGun", earns: 200, unlock: 0, price: 300),
        Kit.Wash(3, "Polish", earns: 400, unlock: 2500, price: 1000),
        Kit.Wash(4, "Brushes", earns: 1200, unlock: 30_000, price: 5000),
        Kit.Wash(5, "Foam", earns: 4000, unlock: 120_000, price: 20_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 300, ["CompleteTime"] = 10 },
    };

    /// <summary>
    /// Points are numbered by their order within a kind, so the three bays here become repair
    /// points 1 to 3, matching the three prices under BuildRepair. Swapping two bays would swap
    /// their tables. At the second bay a tyre price of 300 becomes 2250, at the third 13,800.
    /// </summary>
    public static GarageBalance Description { get; } =
        new()
        {
            Serial = GameConfig.FirstSceneSerial,
            TopLevel = 50,
            StageLevels = [1, 10, 25],
            StarPercents = [6, 20, 58, 82, 100],
            LastStagePriceGrowth = 1.095,
            Areas =
            [
                new(BuildRepair, TutorialBay, 24_000, 1_000_000),
                new(BuildWash, 0),
                new(BuildParkingSpace, 0, 0, 1500, 10_000, 40_000, 150_000, 800_000, 1_800_000),
                new(BuildRestaurant, 20_000),
                new(BuildCanteen, 100_000),
                new(BuildGas, 1_500_000),
            ],
            Points =
            [
                // Dear at first, so that each takes its turn as the bottleneck once the second bay is open.
                new(ParkingLot, Kit.Faster("UI/ParkingLot/Inspector", atTop: 0.87, price: 1600, growth: 1.17)),
                new(
                    AdRateConfig,
                    new ItemBalance("UI/AdRate/Billboard", new Speed(AtTop: 0.82), Price: 2800, PriceGrowth: 1.15)
                ),
                RepairBay,
                // A new bay turns away every repair but tyres and lowers the income shown, so the rest unlock cheaply.
                RepairBay.Scaled(earnings: 4, prices: 7.5, unlockPrices: 0.8),
                RepairBay.Scaled(earnings: 16, prices: 46, unlockPrices: 12),
                CarWash,
                Kit.Store(Restaurant, fillSeconds: 60, share: 0.15, price: 1500),
                Kit.Store(Canteen, fillSeconds: 120, share: 0.2, price: 9000),
                Kit.Store(Gas, fillSeconds: 180, share: 0.25, price: 50_000),
            ],
            Cars =
            [
                new(1001, 0, "Hatchback", Tyre, Plate, Window, Bonnet),
                new(1002, 0, "Pickup", Tyre, Plate, Bonnet, Chassis),
                new(1003, 0, "Saloon", Tyre, Plate, Window, Bonnet, Chassis),
                Car(1004, 0, "Van"),
                Car(1005, 1, "Hatchback"),
                Car(1006, 1, "Taxi"),
                Car(1007, 1, "Estate"),
                Car(1008, 1, "Pickup"),
                Car(1009, 2, "Saloon"),
                Car(1010, 2, "Van"),
                Car(1011, 2, "Jeep"),
                Car(1012, 2, "Taxi"),
                Car(1013, 3, "Estate"),
                Car(1014, 3, "Jeep"),
                Car(1015, 3, "Coupe"),
                Car(1016, 3, "Camper"),
                Car(1017, 4, "Coupe"),
                Car(1018, 4, "Sports"),
                Car(1019, 4, "Limousine"),
                Car(1020, 4, "Jeep"),
                Car(9001, CarRow.SpecialLevel, "Police"),
                Car(9002, CarRow.SpecialLevel, "IceCream"),
                Car(9003, CarRow.SpecialLevel, "Racer"),
                Car(9004, CarRow.SpecialLevel, "Grand"),
            ],
        };
}
