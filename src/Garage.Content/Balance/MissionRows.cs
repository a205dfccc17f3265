/*
 * Lists the first garage's missions as rows that SharedTables turns into columns. Each row joins
 * an id, a goal and a reward: small helpers such as Raise, Open and Coins build the last two, and
 * Row flattens them into one anonymous object. SharedTables reads the columns from the type of the
 * first row, so all rows must come from Row.
 */
using Garage.Missions;

namespace Garage.Content.Balance;

/// <summary>The missions, in the order in which they lead a player through a garage. Progress is saved by id.</summary>
static class MissionRows
{
    /// <summary>
    /// Item numbers within a repair bay, in the order of the bay's item list. Speed also serves for
    /// the inspector, the first item of the parking lot.
    /// </summary>
    const int Speed = 1,
        Tyres = 2,
        Bodywork = 3,
        Windows = 4,
        Engine = 5,
        Chassis = 6;
    /// <summary>
    /// Item numbers within the car wash; they start at 2 because its speed is item 1.
    /// </summary>
    const int Rinse = 2,
        Polish = 3,
        Brushes = 4,
        Foam = 5;
    /// <summary>
    /// The kinds of service that Serve counts, passed on as the goal's Data.
    /// </summary>
    const int Repairs = 0,
        Washes = 1;

    /// <summary>
    /// Type holds a MissionType number. Data narrows it to an item or a service, or is 0 where
    /// there is nothing to narrow. Target is the level, count or sum to reach, and Text is a
    /// localization key.
    /// </summary>
    readonly record struct Goal(int Type, int Data, int Target, string Text);

    readonly record struct Reward(int Type, double Amount);

    /// <summary>Ids 1 to 100. Some counters are keyed by id alone, so another garage must take other ids.</summary>
    public static IReadOnlyList<object> FirstGarage { get; } =
    [
        Row(1, Raise(Bay(1), Tyres, 3), Coins(1000)),
        Row(2, Open(Space(3)), Coins(1500)),
        Row(3, Serve(Repairs, 5), Diamonds(10)),
        Row(4, Raise(Wash, Polish, 1), Coins(1500)),
        Row(5, Raise(Bay(1), Windows, 1), Coins(2000)),
        Row(6, Raise(Bay(1), Speed, 3), Coins(2000)),
        Row(7, Raise(Bay(1), Engine, 1), Coins(3000)),
        Row(8, Raise(Bay(1), Tyres, 10), Coins(4000)),
        Row(9, Raise(Bay(1), Chassis, 1), Coins(6000)),
        Row(10, Open(Bay(2)), Coins(8000)),
        Row(11, RaiseAll(Bay(2), 1), Diamonds(20)),
        Row(12, Collect(2), Diamonds(10)),
        Row(13, Inspector(5), Coins(6000)),
        Row(14, Serve(Washes, 8), Diamonds(10)),
        Row(15, Open(Space(4)), Coins(10_000)),
        Row(16, Advertise(5), Coins(12_000)),
        Row(17, Raise(Wash, Brushes, 1), Coins(15_000)),
        Row(18, Earn(500_000), Diamonds(15)),
        Row(19, RaiseAll(Bay(1), 10), Coins(30_000)),
        Row(20, Inspector(10), Coins(25_000)),
        Row(21, Serve(Repairs, 25), Coins(40_000)),
        Row(22, Open(Space(5)), Diamonds(15)),
        Row(23, Advertise(12), Coins(50_000)),
        Row(24, Raise(Wash, Foam, 1), Coins(60_000)),
        Row(25, RaiseAll(Bay(2), 10), Diamonds(25)),
        Row(26, Raise(Bay(1), Tyres, 25), Coins(80_000)),
        Row(27, Open(Bay(3)), Coins(200_000)),
        Row(28, RaiseAll(Bay(3), 1), Diamonds(40)),
        Row(29, Collect(10), Diamonds(15)),
        Row(30, Open(Space(6)), Coins(150_000)),
        Row(31, RaiseAll(Wash, 10), Coins(200_000)),
        Row(32, Advertise(25), Diamonds(20)),
        Row(33, Serve(Washes, 30), Coins(300_000)),
        Row(34, Raise(Bay(3), Tyres, 10), Coins(300_000)),
        Row(35, Inspector(25), Diamonds(20)),
        Row(36, Earn(20_000_000), Coins(500_000)),
        Row(37, Open(Space(7)), Diamonds(25)),
        Row(38, RaiseAll(Bay(3), 10), Coins(600_000)),
        Row(39, Serve(Repairs, 60), Diamonds(25)),
        Row(40, RaiseAll(Bay(1), 25), Coins(800_000)),
        Row(41, Collect(20), Coins(1_000_000)),
        Row(42, Open(Space(8)), Diamonds(30)),
        Row(43, RaiseAll(Bay(2), 25), Coins(1_500_000)),
        Row(44, Earn(100_000_000), Diamonds(30)),
        Row(45, RaiseAll(Wash, 25), Coins(2_500_000)),
        Row(46, RaiseAll(Bay(3), 25), Diamonds(50)),
    ];

    static int Wash => (int)MissionType.WashPoint1;

    /// <summary>
    /// Relies on the repair points having consecutive numbers in MissionType: Bay(3) is
    /// RepairPoint1 + 2.
    /// </summary>
    static int Bay(int number) => (int)MissionType.RepairPoint1 + number - 1;

    /// <summary>
    /// Consecutive like the bays. The missions begin at Space(3), since the first two spaces cost
    /// nothing in the first garage.
    /// </summary>
    static int Space(int number) => (int)MissionType.ParkingPoint1 + number - 1;

    /// <summary>
    /// Chooses the text by number: anything from the first parking space upwards is called a space,
    /// and lower numbers get the general text. The target of 1 means opened.
    /// </summary>
    static Goal Open(int point) => new(point, 0, 1, point >= Space(1) ? "MissionOpenSpace" : "MissionOpen");

    /// <summary>
    /// Reaching level 1 is the same as unlocking the item, so it gets the unlocking text; higher
    /// levels get the raising text.
    /// </summary>
    static Goal Raise(int point, int item, int level) =>
        new(point, item, level, level == 1 ? "MissionUnlockItem" : "MissionRaiseItem");

    /// <summary>
    /// Puts AllItems in place of an item number, so the level applies to the point's items
    /// together.
    /// </summary>
    static Goal RaiseAll(int point, int level) =>
        new(point, MissionGoal.AllItems, level, level == 1 ? "MissionUnlockAll" : "MissionRaiseAll");

    static Goal Inspector(int level) => Raise(Space(1), Speed, level);

    static Goal Advertise(int level) => new((int)MissionType.Promo, 1, level, "MissionAdvertise");

    /// <summary>
    /// The target is an int, so a sum may not pass about 2.1 billion; the largest here is 100
    /// million.
    /// </summary>
    static Goal Earn(int coins) => new((int)MissionType.Coin, 0, coins, "MissionEarn");

    static Goal Serve(int service, int cars) => new((int)MissionType.CarService, service, cars, "MissionService");

    static Goal Collect(int times) => new((int)MissionType.OtherBusiness, 0, times, "MissionReceive");

    static Reward Coins(double amount) => new(MissionModel.CoinReward, amount);

    static Reward Diamonds(int amount) => new(MissionModel.DiamondReward, amount);

    /// <summary>
    /// The property names become the column names of the table, so renaming one renames its column.
    /// </summary>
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
