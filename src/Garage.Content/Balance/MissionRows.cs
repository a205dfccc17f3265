using Garage.Missions;

namespace Garage.Content.Balance;

/// <summary>The missions, in the order in which they lead a player through a garage. Progress is saved by id.</summary>
static class MissionRows
{
    const int Speed = 1,
        Tyres = 2,
        Bodywork = 3,
        Windows = 4,
        Engine = 5,
        Chassis = 6;
    const int Rinse = 2,
        Polish = 3,
        Brushes = 4,
        Foam = 5;
    const int Repairs = 0,
        Washes = 1;

    readonly record struct Goal(int Type, int Data, int Target, string Text);

    readonly record struct Reward(int Type, double Amount);

    /// <summary>Ids 1 to 100. Some counters are keyed by id alone, so another garage must take other ids.</summary>
    public static IReadOnlyList<object> FirstGarage { get; } =
    [
        Row(1, Raise(Bay(1), Tyres, 3), Coins(1000)),
        Row(2, Open(Space(3)), Coins(1500)),
        Row(3, Serve(Repairs, 5), Diamonds(10)),
        Row(4, Raise(Wash, Polish, 1), Coins(2000)),
        Row(5, Raise(Bay(1), Windows, 1), Coins(2500)),
        Row(6, Inspector(5), Diamonds(10)),
        Row(7, Advertise(5), Coins(3000)),
        Row(8, Open(Bay(2)), Diamonds(20)),
        Row(9, Serve(Washes, 8), Coins(4000)),
        Row(10, Raise(Bay(1), Engine, 1), Coins(5000)),
        Row(11, Open(Space(4)), Coins(5000)),
        Row(12, Raise(Bay(2), Bodywork, 1), Diamonds(10)),
        Row(13, Earn(150_000), Coins(10_000)),
        Row(14, MeetVip(1), Diamonds(20)),
        Row(15, Raise(Wash, Rinse, 10), Coins(8000)),
        Row(16, Raise(Wash, Brushes, 1), Coins(10_000)),
        Row(17, Collect(3), Diamonds(15)),
        Row(18, Raise(Bay(1), Chassis, 1), Coins(12_000)),
        Row(19, Inspector(10), Coins(12_000)),
        Row(20, Open(Space(5)), Diamonds(15)),
        Row(21, Advertise(15), Coins(20_000)),
        Row(22, RaiseAll(Bay(1), 10), Diamonds(25)),
        Row(23, Serve(Repairs, 30), Coins(30_000)),
        Row(24, Raise(Wash, Foam, 1), Coins(30_000)),
        Row(25, Raise(Bay(2), Speed, 10), Coins(40_000)),
        Row(26, Open(Space(6)), Diamonds(20)),
        Row(27, Earn(2_000_000), Coins(80_000)),
        Row(28, Open(Bay(3)), Diamonds(40)),
        Row(29, RaiseAll(Wash, 10), Coins(100_000)),
        Row(30, Collect(10), Coins(120_000)),
        Row(31, RaiseAll(Bay(2), 10), Diamonds(25)),
        Row(32, Inspector(25), Coins(200_000)),
        Row(33, Open(Space(7)), Coins(250_000)),
        Row(34, Advertise(25), Diamonds(25)),
        Row(35, Serve(Washes, 40), Coins(400_000)),
        Row(36, RaiseAll(Bay(3), 10), Diamonds(30)),
        Row(37, RaiseAll(Bay(1), 25), Coins(800_000)),
        Row(38, Open(Space(8)), Diamonds(30)),
        Row(39, Earn(50_000_000), Coins(2_000_000)),
        Row(40, RaiseAll(Bay(3), 25), Diamonds(50)),
    ];

    static int Wash => (int)MissionType.WashPoint1;

    static int Bay(int number) => (int)MissionType.RepairPoint1 + number - 1;

    static int Space(int number) => (int)MissionType.ParkingPoint1 + number - 1;

    static Goal Open(int point) => new(point, 0, 1, point >= Space(1) ? "MissionOpenSpace" : "MissionOpen");

    static Goal Raise(int point, int item, int level) =>
        new(point, item, level, level == 1 ? "MissionUnlockItem" : "MissionRaiseItem");

    static Goal RaiseAll(int point, int level) => new(point, MissionGoal.AllItems, level, "MissionRaiseAll");

    static Goal Inspector(int level) => Raise(Space(1), Speed, level);

    static Goal Advertise(int level) => new((int)MissionType.Promo, 1, level, "MissionRaiseItem");

    static Goal Earn(int coins) => new((int)MissionType.Coin, 0, coins, "MissionEarn");

    static Goal Serve(int service, int cars) => new((int)MissionType.CarService, service, cars, "MissionService");

    static Goal MeetVip(int times) => new((int)MissionType.WatchAdv, 0, times, "MissionSponsor");

    static Goal Collect(int times) => new((int)MissionType.OtherBusiness, 0, times, "MissionReceive");

    static Reward Coins(double amount) => new(MissionModel.CoinReward, amount);

    static Reward Diamonds(int amount) => new(MissionModel.DiamondReward, amount);

    static object Row(int id, Goal goal, Reward reward) =>
        new
        {
            id,
            type = goal.Type,
            type2 = goal.Data,
            requiredType = 0,
            requiredValue = goal.Target,
            rewardType = reward.Type,
            rewardValue = reward.Amount,
            localization = goal.Text,
        };
}
