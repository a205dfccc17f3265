using Garage.Game.Loading;
using Garage.Game.Tables;
using static Garage.Game.Tables.GameDataType;

namespace Garage.Content.Balance;

/// <summary>The numbers of the first garage. After changing them, run <c>scripts/tool balance</c>.</summary>
public static class FirstGarageBalance
{
    const double EarningGrowth = 1.15;
    const double SpeedGrowth = 1.16;

    // The tutorial hands out exactly these, for the first bay and then for each of its first two repairs.
    const double TutorialBay = 5000;
    const double TutorialRepair = 3000;

    const int Tyre = 2,
        Plate = 3,
        Window = 4,
        Bonnet = 5,
        Chassis = 6;

    static readonly PointBalance RepairBay = new(
        RepairPoint,
        Faster("UI/Repair/Mechanics", atTop: 0.75, price: 400),
        Repair(Tyre, "Tire", seconds: 6, earns: 500, unlock: TutorialRepair, price: 300),
        Repair(Plate, "Sheetmetal", seconds: 6, earns: 600, unlock: TutorialRepair, price: 400),
        Repair(Window, "Window", seconds: 7, earns: 800, unlock: 3500, price: 700),
        Repair(Bonnet, "Engine", seconds: 8, earns: 1100, unlock: 7000, price: 1200),
        Repair(Chassis, "Chassis", seconds: 8, earns: 1500, unlock: 16_000, price: 2000)
    );

    static readonly PointBalance CarWash = new(
        WashPoint,
        Faster("UI/Wash/Washers", atTop: 0.75, price: 500),
        Wash(2, "WaterGun", earns: 200, unlock: 0, price: 300),
        Wash(3, "Polish", earns: 300, unlock: 2500, price: 600),
        Wash(4, "Brushes", earns: 450, unlock: 12_000, price: 1500),
        Wash(5, "Foam", earns: 700, unlock: 50_000, price: 3500)
    )
    {
        Values = new Dictionary<string, double> { ["BasicReward"] = 300, ["CompleteTime"] = 10 },
    };

    public static GarageBalance Description { get; } =
        new()
        {
            Serial = GameConfig.FirstSceneSerial,
            TopLevel = 50,
            StageLevels = [1, 10, 25],
            StarPercents = [6, 22, 50, 78, 100],
            Areas =
            [
                new(BuildRepair, TutorialBay, 9000, 250_000),
                new(BuildWash, 0),
                new(BuildParkingSpace, 0, 0, 1500, 6000, 25_000, 100_000, 500_000, 2_500_000),
                new(BuildRestaurant, 20_000),
                new(BuildCanteen, 150_000),
                new(BuildGas, 1_200_000),
            ],
            Points =
            [
                new(ParkingLot, Faster("UI/ParkingLot/Inspector", atTop: 0.8, price: 300)),
                new(AdRateConfig, Faster("UI/AdRate/Billboard", atTop: 0.75, price: 500)),
                RepairBay,
                RepairBay.Scaled(earnings: 4, prices: 5, unlockPrices: 2),
                RepairBay.Scaled(earnings: 16, prices: 25, unlockPrices: 20),
                CarWash,
                Store(Restaurant, fillSeconds: 60, price: 4000),
                Store(Canteen, fillSeconds: 120, price: 25_000),
                Store(Gas, fillSeconds: 240, price: 150_000),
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
            ],
        };

    static ItemBalance Faster(string icon, double atTop, double price) =>
        new(icon, new Speed(atTop), price, SpeedGrowth);

    static ItemBalance Repair(int item, string name, int seconds, double earns, double unlock, double price) =>
        new("UI/Repair/" + name, new Earnings(earns), price, EarningGrowth)
        {
            UnlockPrice = unlock,
            Seconds = seconds,
            Behavior = $"RepairBehavior{item}",
        };

    static ItemBalance Wash(int item, string name, double earns, double unlock, double price) =>
        new("UI/Wash/" + name, new Earnings(earns), price, EarningGrowth)
        {
            UnlockPrice = unlock,
            Behavior = $"WashBehavior{item}",
        };

    // A full bar pays a share of what the garage earned while it filled.
    static PointBalance Store(GameDataType kind, int fillSeconds, double price) =>
        new(kind, new ItemBalance($"UI/Store/{kind}", new Linear(0.15, 0.64), price, SpeedGrowth))
        {
            Values = new Dictionary<string, double> { ["Income"] = fillSeconds, ["IncomeTime"] = fillSeconds },
        };

    static CarRow Car(int id, int level, string body) => new(id, level, body, Tyre, Plate, Window, Bonnet, Chassis);
}
