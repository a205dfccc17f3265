/*
 * Builds the balance of the second garage, with serial 2, as one immutable GarageBalance. A repair
 * bay, a car wash and a spray booth are each described once, and Description lists them along with
 * scaled copies for the later points of the same kind. A change to a base point therefore moves
 * all of its copies. Initializers run in textual order, so the kit comes first, then the points,
 * then Description, which would otherwise read fields that are still null.
 */
using Garage.Game.Tables;
using static Garage.Content.Balance.BalanceKit;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Content.Balance;

/// <summary>
/// The numbers of the second garage, which a player reaches with three stars in the first. Its first repairs pay about
/// what the first garage's did at its second bay, so that its opening minutes go as briskly. After changing them, run
/// <c>scripts/tool balance</c>, then <c>pace</c>.
/// </summary>
public static class SecondGarageBalance
{
    /// <summary>
    /// These growth rates are separate from the other garages' kits even where the numbers agree,
    /// so changing them here affects this garage alone.
    /// </summary>
    static readonly BalanceKit Kit = new(bayGrowth: 1.2, storeGrowth: 1.24);

    /// <summary>
    /// The first bay costs nothing and its tyres unlock for 0, so the garage can earn from the
    /// start. A factor leaves 0 as it is, so tyres come free with each of the six bays, while sheet
    /// metal rises from 2500 to 125,000 at the sixth. There the tyre price of 500 becomes 80,000.
    /// </summary>
    static readonly PointBalance RepairBay = new(
        RepairPoint,
        Kit.Faster("UI/Repair/Mechanics", atTop: 0.75, price: 1200),
        Kit.Repair(Tyre, "Tire", seconds: 6, earns: 900, unlock: 0, price: 500),
        Kit.Repair(Plate, "Sheetmetal", seconds: 6, earns: 1100, unlock: 2500, price: 800),
        Kit.Repair(Window, "Window", seconds: 7, earns: 1500, unlock: 6000, price: 1500),
        Kit.Repair(Bonnet, "Engine", seconds: 8, earns: 2100, unlock: 14_000, price: 2800),
        Kit.Repair(Chassis, "Chassis", seconds: 8, earns: 2900, unlock: 26_000, price: 5000)
    );

    /// <summary>
    /// Scaled replaces only the items, so the second wash keeps the basic reward of 600 and the
    /// time of 10 given in Values. Its foam, in contrast, unlocks for 2,400,000 instead of 240,000,
    /// and its price goes from 40,000 to 1,000,000.
    /// </summary>
    static readonly PointBalance CarWash = new(
        WashPoint,
        Kit.Faster("UI/Wash/Washers", atTop: 0.75, price: 1500),
        Kit.Wash(2, "WaterGun", earns: 450, unlock: 0, price: 600),
        Kit.Wash(3, "Polish", earns: 900, unlock: 5000, price: 2000),
        Kit.Wash(4, "Brushes", earns: 2600, unlock: 60_000, price: 10_000),
        Kit.Wash(5, "Foam", earns: 8000, unlock: 240_000, price: 40_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 600, ["CompleteTime"] = 10 },
    };

    // A booth sprays a car a new colour: the car is masked, sprayed and dried, and pays on the way out.
    static readonly PointBalance SprayBooth = new(
        NoDustPoint,
        Kit.Faster("UI/NoDust/Painters", atTop: 0.75, price: 6000),
        Kit.Spray(2, "Masking", earns: 1500, unlock: 0, price: 3000),
        Kit.Spray(3, "PaintGun", earns: 3000, unlock: 0, price: 6000),
        Kit.Spray(4, "Dryer", earns: 9000, unlock: 150_000, price: 30_000)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 2500, ["CompleteTime"] = 14 },
    };

    /// <summary>
    /// The points of a kind are numbered in the order listed, and the prices in Areas follow the
    /// same order: six for the repair bays, two each for washes and booths. Adding a bay thus takes
    /// an entry in both lists. The billboard starts at 8000 and its next level costs 9200; in the
    /// last stage, from level 25, LastStagePriceGrowth holds the growth to 1.095. Cars stay grouped
    /// by level, and only the first three list their repairs here. The special cars reuse ids 9001
    /// to 9003 from the first garage.
    /// </summary>
    public static GarageBalance Description { get; } =
        new()
        {
            Serial = 2,
            TopLevel = 50,
            StageLevels = [1, 10, 25],
            StarPercents = [6, 20, 58, 82, 100],
            LastStagePriceGrowth = 1.095,
            Areas =
            [
                new(BuildRepair, 0, 12_000, 45_000, 400_000, 650_000, 5_000_000),
                new(BuildWash, 0, 90_000),
                new(BuildParkingSpace, 0, 0, 3000, 15_000, 60_000, 250_000, 1_200_000, 3_000_000),
                new(BuildNoDust, 25_000, 700_000),
                new(BuildRestaurant, 30_000),
                new(BuildCanteen, 150_000),
                new(BuildGas, 650_000),
                new(BuildCafe, 3_000_000),
            ],
            Points =
            [
                new(ParkingLot, Kit.Faster("UI/ParkingLot/Inspector", atTop: 0.87, price: 2500, growth: 1.17)),
                // Dear, so that the arrivals too hold the garage up for a while, once its bays are many.
                new(
                    AdRateConfig,
                    new ItemBalance("UI/AdRate/Billboard", new Speed(AtTop: 0.82), Price: 8000, PriceGrowth: 1.15)
                ),
                RepairBay,
                RepairBay.Scaled(earnings: 2, prices: 3, unlockPrices: 1),
                RepairBay.Scaled(earnings: 4, prices: 8, unlockPrices: 2),
                RepairBay.Scaled(earnings: 10, prices: 30, unlockPrices: 8),
                RepairBay.Scaled(earnings: 20, prices: 70, unlockPrices: 20),
                RepairBay.Scaled(earnings: 40, prices: 160, unlockPrices: 50),
                CarWash,
                CarWash.Scaled(earnings: 8, prices: 25, unlockPrices: 10),
                SprayBooth,
                SprayBooth.Scaled(earnings: 12, prices: 40, unlockPrices: 15),
                Kit.Store(Restaurant, fillSeconds: 60, share: 0.15, price: 2500),
                Kit.Store(Canteen, fillSeconds: 120, share: 0.2, price: 14_000),
                Kit.Store(Gas, fillSeconds: 180, share: 0.25, price: 60_000),
                Kit.Store(Cafe, fillSeconds: 90, share: 0.3, price: 200_000),
            ],
            Cars =
            [
                new(2001, 0, "Hatchback", Tyre, Plate, Window, Bonnet),
                new(2002, 0, "Estate", Tyre, Plate, Window, Bonnet, Chassis),
                new(2003, 0, "Van", Tyre, Plate, Bonnet, Chassis),
                Car(2004, 0, "Saloon"),
                Car(2005, 1, "Taxi"),
                Car(2006, 1, "Pickup"),
                Car(2007, 1, "Coupe"),
                Car(2008, 1, "Hatchback"),
                Car(2009, 2, "Jeep"),
                Car(2010, 2, "Camper"),
                Car(2011, 2, "Estate"),
                Car(2012, 2, "Sports"),
                Car(2013, 3, "Limousine"),
                Car(2014, 3, "Coupe"),
                Car(2015, 3, "Van"),
                Car(2016, 3, "Sports"),
                Car(2017, 4, "Limousine"),
                Car(2018, 4, "Sports"),
                Car(2019, 4, "Camper"),
                Car(2020, 4, "Jeep"),
                Car(9001, CarRow.SpecialLevel, "Police"),
                Car(9002, CarRow.SpecialLevel, "IceCream"),
                Car(9003, CarRow.SpecialLevel, "Racer"),
            ],
        };
}
