namespace Garage.Ads.Interstitials;

/// <summary>What an interstitial gift pays.</summary>
public enum InterstitialGiftType
{
    Coins = 1,
    Diamonds = 2,
    CardBox = 3,
}

/// <summary>
/// One row of the interstitial gift table: its weight among the rows, what it pays, and the bounds of the number drawn.
/// For coins the number is minutes of income.
/// </summary>
public sealed class InterstitialAds_Rewardinfo
{
    public required int probability { get; init; }
    public required InterstitialGiftType type { get; init; }
    public required int Min { get; init; }
    public required int Max { get; init; }

    /// <summary>The amount of the last draw: coins, diamonds or boxes.</summary>
    public double Num { get; set; }
}
