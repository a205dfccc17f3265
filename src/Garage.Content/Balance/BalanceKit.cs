using Garage.Game.Tables;

namespace Garage.Content.Balance;

/// <summary>
/// The kinds of item that every garage's balance is written in: a speed item, a job that earns by the car, and a store
/// whose full bar pays a share of the garage's income. A garage names its own growth of prices, once, in its kit.
/// </summary>
/// <param name="bayGrowth">How much dearer a bay's item gets from level to level.</param>
/// <param name="storeGrowth">
/// The same for a store, whose share is of the whole garage's income, which grows faster than any one bay's.
/// </param>
public sealed class BalanceKit(double bayGrowth, double storeGrowth)
{
    /// <summary>The five repairs' item numbers, which every garage's cars and bays are written in.</summary>
    public const int Tyre = 2,
        Plate = 3,
        Window = 4,
        Bonnet = 5,
        Chassis = 6;

    /// <summary>The five repairs, by their item numbers.</summary>
    public static readonly int[] AllRepairs = [Tyre, Plate, Window, Bonnet, Chassis];

    /// <summary>Makes a bay's work go faster, so that a minute holds more of it; priced as the bays are unless told.</summary>
    public ItemBalance Faster(string icon, double atTop, double price, double? growth = null) =>
        new(icon, new Throughput(atTop), price, growth ?? bayGrowth);

    /// <summary>A repair of a repair bay, which takes a fixed time.</summary>
    public ItemBalance Repair(int item, string name, int seconds, double earns, double unlock, double price) =>
        Job("Repair", item, name, earns, unlock, price, seconds);

    /// <summary>A step of a car wash.</summary>
    public ItemBalance Wash(int item, string name, double earns, double unlock, double price) =>
        Job("Wash", item, name, earns, unlock, price);

    /// <summary>A step of a spray booth.</summary>
    public ItemBalance Spray(int item, string name, double earns, double unlock, double price) =>
        Job("NoDust", item, name, earns, unlock, price);

    /// <summary>A fitting of a modification workshop.</summary>
    public ItemBalance Fitting(int item, string name, double earns, double unlock, double price) =>
        Job("Modification", item, name, earns, unlock, price);

    /// <summary>A side store: a full bar pays a share of what the garage earned while it filled.</summary>
    public PointBalance Store(GameDataType kind, int fillSeconds, double share, double price) =>
        new(
            kind,
            new ItemBalance(
                $"UI/Store/{kind}",
                new Earnings(share, RisePerLevel: 0.03, LeapPerStage: 1.2, Decimals: 3),
                price,
                storeGrowth
            )
        )
        {
            Values = new Dictionary<string, double> { ["Income"] = fillSeconds, ["IncomeTime"] = fillSeconds },
        };

    /// <summary>A car that can need any repair.</summary>
    public static CarRow Car(int id, int level, string body) => new(id, level, body, AllRepairs);

    // A job of a bay pays for each car; its icon and behaviour tree are named by the bay's stem and the item's number.
    ItemBalance Job(
        string stem,
        int item,
        string name,
        double earns,
        double unlock,
        double price,
        int? seconds = null
    ) =>
        new($"UI/{stem}/{name}", new Earnings(earns), price, bayGrowth)
        {
            UnlockPrice = unlock,
            Seconds = seconds,
            Behavior = $"{stem}Behavior{item}",
        };
}
