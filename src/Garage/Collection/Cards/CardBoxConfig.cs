using Garage.Core;

namespace Garage.Collection.Cards;

/// <summary>The card box table: the odds of each box and the card it guarantees.</summary>
public sealed class CardBoxConfig() : BaseConfig(1)
{
    public List<double> CardBoxID { get; init; } = [];
    public List<string> CardBoxType { get; init; } = [];
    public List<double> Rare { get; init; } = [];
    public List<double> Epic { get; init; } = [];
    public List<double> Legend { get; init; } = [];
    public List<double> RewardNum { get; init; } = [];
    public List<double> Reward { get; init; } = [];
    public List<double> Cost { get; init; } = [];

    public CardBoxInfo Row(int i) =>
        new(CardBoxID[i], CardBoxType[i], Rare[i], Epic[i], Legend[i], RewardNum[i], Reward[i], Cost[i]);
}

/// <summary>One card box. Every <paramref name="ReWardNum"/>th opening holds a card of rarity <paramref name="Reward"/>.</summary>
public sealed record CardBoxInfo(
    double CardBoxId,
    string CardBoxType,
    double Rare,
    double Epic,
    double Legend,
    double ReWardNum,
    double Reward,
    double Cost
);
