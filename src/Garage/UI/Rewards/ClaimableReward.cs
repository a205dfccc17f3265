using System.Globalization;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;

namespace Garage.UI.Rewards;

/// <summary>
/// A reward described wholly by its data: what it pays into (a purse by name), how much, and how it looks in a list.
/// The same record is shown and paid.
/// </summary>
public class ClaimableReward : IReward
{
    public string name { get; init; } = "";
    public NumberType countType { get; init; }
    public Sprite? icon { get; init; }
    public double count { get; init; }

    /// <summary>What each flying icon carries; 0 or less pays at once, without icons.</summary>
    public double countPerEffect { get; init; }
    public string countFormat { get; init; } = "{0}";

    /// <summary>Coins, paid into whichever garage is open when they are claimed, whatever <see cref="name"/> says.</summary>
    public bool isGarageCoins { get; init; }

    public virtual Sprite? iconSprite => icon;

    public virtual string countText =>
        string.Format(CultureInfo.InvariantCulture, countFormat, NumberFormatter.ToString(countType, count));

    public virtual bool Claim(string reason) =>
        isGarageCoins
            ? RewardEffectSpawners.instance.ClaimCoins(count, countPerEffect, reason)
            : RewardEffectSpawners.instance.Claim(name, countType, count, countPerEffect, reason);
}

/// <summary>A reward that holds rewards: claiming it pays itself, and opening it pays what it holds.</summary>
public sealed class ComplexReward : ClaimableReward
{
    public IReadOnlyList<ClaimableReward> rewards { get; init; } = [];
    public string reason { get; private set; } = "";

    public override bool Claim(string reason)
    {
        this.reason = reason;
        return base.Claim(reason);
    }

    public void Open()
    {
        var why = name.Length == 0 ? reason : reason + "Of" + name;
        foreach (var reward in rewards)
            reward.Claim(why);
    }
}
