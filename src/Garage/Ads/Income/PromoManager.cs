using System.Globalization;
using Garage.Core;
using Garage.Core.Timers;
using Garage.Game.Loading;
using Garage.Missions;
using Garage.Platform.Analytics;
using Garage.Reactive.Saving;
using Garage.Tutorial;

namespace Garage.Ads.Income;

/// <summary>
/// The garage's advertising campaigns: one runs at a time, on game time, and the save keeps its index and the seconds
/// left. The car spawner hears when one starts and ends.
/// </summary>
public sealed class PromoManager : Singleton<PromoManager>
{
    static readonly string[] AnalyticsNames = ["Newspaper", "WirelessBroadcasting", "TV", "SocialNetwork"];

    Timer? m_PromoTimer;
    int runningIndex = -1;

    public event Action<int>? onPromoStart;
    public event Action<int>? onPromoEnd;

    public List<PromoConfig> promos { get; init; } = [];

    /// <summary>The index and the seconds left, joined by an underscore.</summary>
    StringPersistentProperty Running => field ??= new("ActivityPromo", "");

    IntPersistentProperty[] Counts =>
        field ??= [.. Enumerable.Range(1, AnalyticsNames.Length).Select(n => new IntPersistentProperty($"Promo{n}"))];

    public bool HasActivityPromo() => !string.IsNullOrEmpty(Running.Value);

    public int GetActivityPromoIndex() =>
        !HasActivityPromo() ? -1
        : int.TryParse(Running.Value.Split('_')[0], CultureInfo.InvariantCulture, out var index) ? index
        : 0;

    public int GetActivityPromoTimeRemaining() =>
        Running.Value.Split('_') is [_, var seconds, ..]
        && int.TryParse(seconds, CultureInfo.InvariantCulture, out var left)
            ? left
            : 0;

    public PromoConfig? GetActivityPromo() => GetPromoBy(GetActivityPromoIndex());

    public PromoConfig? GetPromoBy(int index) => index >= 0 && index < promos.Count ? promos[index] : null;

    public int CurrentPromoTimeRemaining() =>
        m_PromoTimer is { isDone: false } timer ? (int)MathF.Floor(timer.GetTimeRemaining()) : 0;

    public int GetPromoItemCount(int index) => index >= 0 && index < Counts.Length ? Counts[index].Value : 0;

    public int GetPromoTatleCount() => Counts.Sum(count => count.Value);

    /// <summary>Starts a campaign, in place of any that runs. Paying for it is the caller's business.</summary>
    /// <returns>False for an index with no campaign, when nothing changes.</returns>
    public bool Run(int index)
    {
        if (GetPromoBy(index) is not { } promo)
            return false;
        GuideStateManager.instance.HasClickPromoBtn.Value = true;
        TimerCancel();
        if (index < Counts.Length)
            Counts[index].Value++;
        Begin(index, promo.duration);
        onPromoStart?.Invoke(index);
        VaRuvadorur.LogEvent("PromotingEvent", AnalyticsName(index), GetPromoItemCount(index));
        if (MissionManager.instance is var missions && missions.IsAlive())
            missions.CheckComplete();
        return true;
    }

    /// <summary>Stops the campaign without ending it: no end event, and the save still names it.</summary>
    public void TimerCancel()
    {
        m_PromoTimer?.Cancel();
        m_PromoTimer = null;
    }

    protected override void OnCreated()
    {
        // A damaged or foreign entry names no campaign: drop it rather than run a campaign that is not there.
        if (HasActivityPromo() && (!NamesACampaign(Running.Value) || GetActivityPromoTimeRemaining() <= 0))
            Running.Value = "";
        if (GetActivityPromo() is not null)
            Begin(GetActivityPromoIndex(), GetActivityPromoTimeRemaining());
        GameConfig.instance.onPrepareToLoadScene += SaveOnLeaving;
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroyed()
    {
        if (GameConfig.instance is var config && config.IsAlive())
            config.onPrepareToLoadScene -= SaveOnLeaving;
    }

    void SaveOnLeaving(int _) => Save();

    bool NamesACampaign(string saved) =>
        int.TryParse(saved.Split('_')[0], CultureInfo.InvariantCulture, out var index) && GetPromoBy(index) is not null;

    void Begin(int index, float seconds)
    {
        runningIndex = index;
        m_PromoTimer = Timer.Register(seconds, Complete);
        Write(index, (int)seconds);
    }

    void Complete()
    {
        m_PromoTimer = null;
        var index = runningIndex;
        runningIndex = -1;
        onPromoEnd?.Invoke(index);
        Running.Value = "";
    }

    void Save()
    {
        if (m_PromoTimer is { isDone: false } timer && HasActivityPromo())
            Write(runningIndex, (int)MathF.Ceiling(timer.GetTimeRemaining()));
    }

    void Write(int index, int seconds) =>
        Running.Value = string.Create(CultureInfo.InvariantCulture, $"{index}_{seconds}");

    static string AnalyticsName(int index) =>
        index < AnalyticsNames.Length ? AnalyticsNames[index] : $"Promo{index + 1}";
}
