namespace Garage.Missions.Invest;

/// <summary>What a rung of the invest ladder pays: minutes of income, diamonds, or free card boxes.</summary>
public enum InvestType
{
    COIN1,
    COIN2,
    DIAMON1,
    DIAMON2,
    CARD1,
    CARD2,
}
