using Garage.Game;
using Garage.UI.Rewards;

namespace Garage.Ads;

/// <summary>Pays a reward with flying icons, and tells whoever watches the balance.</summary>
public static class Payout
{
    const int MaxIcons = 50;

    /// <summary>One for each whole unit, up to fifty.</summary>
    public static int IconsFor(double amount) => (int)Math.Min(amount, MaxIcons);

    public static void Coins(double amount)
    {
        RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(amount, IconsFor(amount), "");
        GameHelper.CoinEarn(0);
    }

    public static void Diamonds(double amount, int perIcon)
    {
        RewardEffectSpawners.instance.ClaimDiamonds(int.CreateSaturating(amount), perIcon, "");
        GameHelper.DiamondEarn(0);
    }
}
