/*
 * Credits a claim to the real balance, then plays it out as icons that each carry a share of the
 * amount. While icons are out, the counter observes itemCount, which starts at the old balance and
 * grows in OnReceived as they land. Claims may overlap: they share itemCount and the two icon
 * counts, and the counter goes back to the real balance when the last expected icon has landed or
 * the spawner is disabled. Claiming needs a target and an observer, so IsAimed must hold first.
 */
using Garage.Core.Pools;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Reactive;
using Garage.Reactive.Binders;

namespace Garage.UI.Rewards;

/// <summary>What the facade asks of a spawner of any currency.</summary>
public interface IRewardSpawner
{
    /// <summary>Whether it knows a counter to fly to.</summary>
    bool IsAimed { get; }
}

/// <summary>
/// Flies one currency to its counter. The balance is credited at once; meanwhile the counter follows a private total
/// that grows as each icon lands.
/// </summary>
public abstract class RewardEffectSpawner<T> : RyTransformPool, IRewardSpawner
    where T : struct, INumber<T>
{
    // More icons than this cannot be told apart, and a huge reward in tiny shares must not stall the frame.
    const int MostIconsPerClaim = 200;

    readonly ObservableProperty<T> itemCount = new();
    /// <summary>
    /// Icons expected and icons landed, summed over overlapping claims; both return to zero only
    /// when the counter is released.
    /// </summary>
    int effectCount;
    int receivedCount;

    public RectTransform? target { get; set; }
    public Node? targetObserverObject { get; set; }
    public string soundEffect { get; init; } = "";
    public float explodeTime { get; init; } = 0.5f;
    public float moveTime { get; init; } = 1;
    public float scaleTime { get; init; } = 0.5f;
    public float minScale { get; init; } = 1;
    public float maxScale { get; init; } = 1;
    public float endScale { get; init; } = 1;
    public float spawnInterval { get; init; }
    public float minSpawnRadius { get; init; } = 10;
    public float maxSpawnRadius { get; init; } = 450;

    public bool claiming { get; private set; }

    public bool IsAimed => target.IsAlive() && targetObserver?.observableProperty is not null;

    Observer<T>? targetObserver => targetObserverObject.OrNull()?.Get<Observer<T>>();

    ObservableProperty<T> targetCount => targetObserver!.observableProperty!;

    string targetName => targetCount.Name;

    public virtual bool Claim(T count, T countPerEffect, string reason) => Claim(count, countPerEffect, reason, 0);

    /// <summary>Credits at once, and lets the icons set off only after <paramref name="flyAfter"/> seconds of game time,
    /// the counter holding still until they arrive.</summary>
    public bool Claim(T count, T countPerEffect, string reason, float flyAfter)
    {
        // Written as a negation so that NaN, which fails every comparison, also takes the path
        // without icons.
        if (!(countPerEffect > T.Zero && count > T.Zero))
        {
            CreditWithoutIcons(count, reason);
            return true;
        }

        Node.MoveToFront();
        if (!claiming)
        {
            // Copied before the credit below, so the counter does not jump ahead of the icons. A
            // claim that joins a running one keeps the total already shown.
            itemCount.Value = targetCount.Value;
            targetObserver!.ChangeObserveTarget(itemCount);
        }
        targetCount.Value += count;
        OnBeginClaim(count, reason);

        var shares = Shares(count, countPerEffect);
        // Counted before the routine starts, so an early landing cannot pass for the last one.
        effectCount += shares.Count;
        StartRoutine(SpawnLoop(shares, flyAfter));
        return true;
    }

    /// <summary>
    /// Adding 1 to the whole quotient keeps the icons within effectCount: 10 over 3 gives shares of
    /// 4, 4 and 2. An effectCount of 0 pays without icons.
    /// </summary>
    public bool ClaimWithSpeciflcEffectCount(int count, int effectCount, string reason) =>
        Claim(T.CreateChecked(count), T.CreateChecked(effectCount == 0 ? 0 : count / effectCount + 1), reason);

    /// <summary>
    /// Takes two claims because the last share differs: 10 over 3 flies 3 and 3, then 4. An unsound
    /// split credits nothing and returns false.
    /// </summary>
    public bool ClaimWithSpeciflcEffectCount(double count, int effectCount, string reason) =>
        RewardSplit.Of(count, effectCount, reason) is { IsSound: true } split
        && Claim(T.CreateChecked(split.Rest), T.CreateChecked(split.Share), reason)
        && Claim(T.CreateChecked(split.Last), T.CreateChecked(split.Last), reason);

    public void OnReceived(T share)
    {
        // An icon that lands after the release changes nothing, since the balance already holds
        // its share.
        if (!claiming)
            return;
        itemCount.Value += share;
        if (++receivedCount >= effectCount)
            ReleaseCounter();
    }

    protected virtual void OnBeginClaim(T count, string reason)
    {
        claiming = true;
        VaRuvadorur.Earn(targetName, double.CreateChecked(count), reason);
    }

    protected virtual void OnEndClaim() => claiming = false;

    protected override void OnDisabled()
    {
        if (claiming)
            ReleaseCounter();
    }

    void CreditWithoutIcons(T count, string reason)
    {
        OnBeginClaim(count, reason);
        targetCount.Value += count;
        // With icons of an earlier claim still out, claiming must stay set, or their landings
        // would be ignored and the counter not released.
        if (effectCount == 0)
            OnEndClaim();
    }

    void ReleaseCounter()
    {
        effectCount = receivedCount = 0;
        targetObserver?.ResetObserveTarget(itemCount);
        OnEndClaim();
    }

    static List<T> Shares(T count, T countPerEffect)
    {
        List<T> shares = [];
        // The last permitted icon takes all that remains, so the shares still add up: 1000 in ones
        // gives 199 icons of 1 and one of 801.
        for (var rest = count; rest > T.Zero; rest -= shares[^1])
            shares.Add(shares.Count == MostIconsPerClaim - 1 ? rest : T.Min(rest, countPerEffect));
        return shares;
    }

    IEnumerator<Wait> SpawnLoop(List<T> shares, float flyAfter)
    {
        if (flyAfter > 0)
            yield return Wait.Seconds(flyAfter);
        var destination = Node.InverseTransformPoint(target!.Node.Position).XY();
        foreach (var share in shares)
        {
            if (spawnInterval > 0)
                yield return Wait.Seconds(spawnInterval);
            SpawnEffect(share, destination);
        }
    }

    void SpawnEffect(T share, Vector2 destination)
    {
        if (Create<RewardEffect<T>>() is not { } icon)
        {
            // A share without an icon counts as landed at once; otherwise receivedCount would not
            // reach effectCount and the counter would stay on the private total.
            OnReceived(share);
            return;
        }
        var start = Rng.OnUnitCircle * Rng.Range(minSpawnRadius, maxSpawnRadius);
        icon.Play(
            share,
            soundEffect,
            start,
            Rng.Range(minScale, maxScale),
            destination,
            endScale,
            explodeTime,
            moveTime,
            scaleTime
        );
    }
}
