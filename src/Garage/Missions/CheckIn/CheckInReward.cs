using System.Globalization;
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Platform.Languages;

namespace Garage.Missions.CheckIn;

/// <summary>What a day of the check-in pays.</summary>
public enum CheckInRewardType
{
    Diamond,
    CardPack,
    Card,
    Profit,
    GoldCardPack,
}

/// <summary>Where a day of the check-in stands.</summary>
public enum CheckInRewardState
{
    Collected,
    CollectedToday,
    Pending,
    Wait,
    Next,
}

/// <summary>
/// One day of the check-in: diamonds, card boxes, a card, or <see cref="amount"/> minutes of the garage's income.
/// </summary>
public sealed class CheckInReward
{
    public required CheckInRewardType rewardType { get; init; }

    /// <summary>The text key of its name; empty for diamonds and coins.</summary>
    public string rewardName { get; init; } = "";
    public required Sprite? icon { get; init; }
    public required int amount { get; init; }
    public required int day { get; init; }

    public CheckInRewardState state { get; set; }
    public bool isLast { get; set; }

    public string GetRewardNameLocalized() => rewardName.Length == 0 ? "" : Localization.GetMultilineText(rewardName);

    /// <summary>What a Profit day pays now, at <paramref name="rate"/> times.</summary>
    public double ProfitCoins(int rate) =>
        rewardType == CheckInRewardType.Profit
            ? GameDataManager.instance.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin * amount * rate
            : 0;

    public string GetProfit(int rate) => rewardType == CheckInRewardType.Profit ? ProfitCoins(rate).ToBigNumber() : "";

    public string GetDescription(int rate) =>
        rewardType switch
        {
            CheckInRewardType.Diamond => " x" + Whole(rate * amount),
            CheckInRewardType.Profit => " +" + GetProfit(rate),
            _ => GetRewardNameLocalized() + " x" + Whole(rate * amount),
        };

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
