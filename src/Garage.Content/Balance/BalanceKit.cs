using Garage.Game.Tables;

namespace Garage.Content.Balance;

/// <summary>
/// The kinds of item that every garage's balance is written in: a speed item, a job that earns by the car, and a store
/// whose full bar pays a share of the garage's income. A garage names its own growth of prices.
/// </summary>
public static class BalanceKit
{
    /// <summary>The five repairs' item numbers, which every garage's cars and bays are written in.</summary>
    public const int Tyre = 2,
        Plate = 3,
        Window = 4,
        Bonnet = 5,
        Chassis = 6;

    /// <summary>The five repairs, by their item numbers.</summary>
    public static readonly int[] AllRepairs = [Tyre, Plate, Window, Bonnet, Chassis];

    /// <summary>Makes a bay's work go faster, so that a minute holds more of it.</summary>
    public static ItemBalance Faster(string icon, double atTop, double price, double growth) =>
        new(icon, new Throughput(atTop), price, growth);

    /// <summary>A job of a bay that pays for each car, with the behaviour trees of its stem and an optional fixed time.</summary>
    public static ItemBalance Job(
        string folder,
        string name,
        string behaviours,
        double earns,
        double unlock,
        double price,
        double growth,
        int? seconds = null
    ) =>
        new($"UI/{folder}/{name}", new Earnings(earns), price, growth)
        {
            UnlockPrice = unlock,
            Seconds = seconds,
            Behavior = behaviours,
        };

    /// <summary>A side store: a full bar pays a share of what the garage earned while it filled.</summary>
    public static PointBalance Store(GameDataType kind, int fillSeconds, double share, double price, double growth) =>
        new(
            kind,
            new ItemBalance(
                $"UI/Store/{kind}",
                new Earnings(share, RisePerLevel: 0.03, LeapPerStage: 1.2, Decimals: 3),
                price,
                growth
            )
        )
        {
            Values = new Dictionary<string, double> { ["Income"] = fillSeconds, ["IncomeTime"] = fillSeconds },
        };

    /// <summary>A car that can need any repair.</summary>
    public static CarRow Car(int id, int level, string body) => new(id, level, body, AllRepairs);
}
