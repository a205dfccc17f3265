/*
 * Routes a claim to the spawner of its currency, found by type or by node name among the children.
 * Raise returns a spawner only if it is active and aimed at a counter, and brings this node to the
 * front so that the icons are drawn over its siblings. When Raise gives null, Credit adds the
 * amount straight to the global balance and reports the earning itself, as the spawner would have
 * done.
 */
using Garage.Core;
using Garage.Core.Numbers;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Wallet;
using Garage.Missions;
using Garage.Platform.Analytics;
using Garage.Reactive;

namespace Garage.UI.Rewards;

/// <summary>The way rewards reach the wallet: credited at once, while a burst of icons flies to the counter.</summary>
/// <remarks>Each claim answers whether it was credited. Without an active spawner it is credited all the same, with no icons.</remarks>
public sealed class RewardEffectSpawners : Singleton<RewardEffectSpawners>
{
    const string WholeCoins = "ICoins";

    public bool ClaimCoins(int count, int countPerEffect, string reason) =>
        Raise<RewardICoinEffectSpawner>()?.Claim(count, countPerEffect, reason) ?? Credit(WholeCoins, count, reason);

    public bool ClaimCoins(double count, double countPerEffect, string reason) =>
        Raise<RewardDCoinEffectSpawner>()?.Claim(count, countPerEffect, reason)
        ?? Credit(GameHelper.GetCoinPersistentKey(), count, reason);

    /// <summary>
    /// The type argument matters: count is an int, and inference would look for an int balance,
    /// while these coins are kept as double.
    /// </summary>
    public bool ClaimCoinsWithSpecificCount(int count, int effectCount, string reason) =>
        Raise<RewardDCoinEffectSpawner>()?.ClaimWithSpeciflcEffectCount(count, effectCount, reason)
        ?? Credit<double>(GameHelper.GetCoinPersistentKey(), count, reason);

    public bool ClaimCoinsWithSpecificCount(double count, int effectCount, string reason)
    {
        // Checked before anything else, so an infinite or NaN amount neither reaches the missions
        // nor the balance.
        if (!RewardSplit.Of(count, effectCount, reason).IsSound)
            return false;
        if (MissionManager.instance is var missions && missions.IsAlive())
            missions.RecordCion(count);
        return Raise<RewardDCoinEffectSpawner>()?.ClaimWithSpeciflcEffectCount(count, effectCount, reason)
            ?? Credit(GameHelper.GetCoinPersistentKey(), count, reason);
    }

    /// <param name="flyAfter">Seconds before the icons set off, for a show that they would cover; the credit is at once.</param>
    public bool ClaimDiamonds(int count, int countPerEffect, string reason, float flyAfter = 0) =>
        Raise<RewardDiamondEffectSpawner>()?.Claim(count, countPerEffect, reason, flyAfter)
        ?? Credit(GameHelper.DIAMOND, count, reason);

    public bool ClaimComponents(double count, double countPerEffect, string reason) =>
        Raise<RewardComponentEffectSpawner>()?.Claim(count, countPerEffect, reason)
        ?? Credit(
            DataManager.instance.GetCarPartPersistent(GameConfig.instance.CurrentSceneSerial)?.Name,
            count,
            reason
        );

    /// <summary>
    /// Picks the number type under which the balance is kept. Convert.ToInt32 rounds halves to the
    /// even number, so 2.5 pays 2 and 3.5 pays 4, and it throws beyond the int range. A
    /// countPerEffect of 0.4 becomes 0, which pays without icons.
    /// </summary>
    public bool Claim(string name, NumberType countType, double count, double countPerEffect, string reason) =>
        countType switch
        {
            NumberType.BigNumber => Claim(name, count, countPerEffect, reason),
            NumberType.Integer => Claim(name, Convert.ToInt32(count), Convert.ToInt32(countPerEffect), reason),
            _ => false,
        };

    /// <summary>
    /// A name of "Gem" looks for a node "GemEffectSpawner". A spawner there of another number type
    /// is not found, and the claim is credited directly.
    /// </summary>
    public bool Claim<T>(string name, T count, T countPerEffect, string reason)
        where T : struct, INumber<T> =>
        Raise(Node.Find(name + "EffectSpawner")?.Get<RewardEffectSpawner<T>>())?.Claim(count, countPerEffect, reason)
        ?? Credit(name, count, reason);

    TSpawner? Raise<TSpawner>()
        where TSpawner : Component, IRewardSpawner => Raise(Node.GetInChildren<TSpawner>());

    /// <summary>
    /// Null means "no icons" and is what leads callers to Credit. A false from a spawner's own
    /// claim stays false and does not fall through to it.
    /// </summary>
    TSpawner? Raise<TSpawner>(TSpawner? spawner)
        where TSpawner : Component, IRewardSpawner
    {
        if (spawner is not { IsActiveAndEnabled: true, IsAimed: true })
            return null;
        Node.MoveToFront();
        return spawner;
    }

    static bool Credit<T>(string? name, T count, string reason)
        where T : struct, INumber<T>
    {
        // Both name and number type must match a global balance; otherwise nothing is credited or
        // reported.
        if (ObservableProperty<T>.GetGlobal(name) is not { } balance)
            return false;
        balance.Value += count;
        VaRuvadorur.Earn(balance.Name, double.CreateChecked(count), reason);
        return true;
    }
}
