namespace Garage.Ads.CoinIncrease;

/// <summary>One phase of the older coin-income offer: how long it runs, its rate, and when the next may be offered.</summary>
public sealed record CoinIncreaseInfo(int duration, int rate, float timeElapsedToDisplayNext);
