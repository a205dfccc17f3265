using Garage.Core;
using Garage.Platform.Network;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Missions.Login;

/// <summary>
/// One clock for the whole run: when the game was last seen online, and how long the player was away since. Each away
/// span is added to the running totals named in <see cref="totalOfflineTimeObserables"/>. The time comes from the
/// network clock, which answers with the machine's own while it has no address.
/// </summary>
public sealed class OfflineTimeManager : BaseManager<OfflineTimeManager>
{
    const string Busy = "updating offline time, please wait...";

    public bool useSystemTime { get; init; }
    public IReadOnlyList<string> totalOfflineTimeObserables { get; init; } = [];
    public bool useSplashScene { get; init; } = true;

    public DateTimePersistentProperty onlineTime { get; private set; } = null!;
    public DateTimePersistentProperty lastOnlineTime { get; private set; } = null!;
    public TimeSpanObservableProperty offlineTime { get; } = new();
    public bool updatingOfflineTime { get; private set; }

    readonly List<TimeSpanPersistentProperty> totals = [];

    public void UpdateOnlineTime()
    {
        if (!Begin())
            return;
        GetTime(MeasureFrom, Fail);
    }

    public void RecordOfflineTime()
    {
        if (!Begin())
            return;
        GetTime(
            now =>
            {
                // Never back: a clock put back before a pause and right after it would measure the day between.
                if (now > lastOnlineTime.Value)
                    lastOnlineTime.Value = now;
                updatingOfflineTime = false;
            },
            Fail
        );
    }

    public void ResetTotalOfflineTime(string name)
    {
        if (ObservableProperty<TimeSpan>.GetGlobal(name) is { } total)
            total.Value = TimeSpan.Zero;
    }

    protected override void Initialize()
    {
        onlineTime = new("OnlineTime");
        lastOnlineTime = new("LastOnlineTime");
        foreach (var name in totalOfflineTimeObserables)
            totals.Add(new TimeSpanPersistentProperty(name, default, global: true));
        if (useSplashScene)
            UpdateOnlineTime();
    }

    // A desktop game is left by losing the focus as often as by pausing, and by quitting.
    protected override void OnPause(bool paused)
    {
        if (paused)
            RecordOfflineTime();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            RecordOfflineTime();
            return;
        }
        lastOnlineTime = new("LastOnlineTime");
        UpdateOnlineTime();
    }

    protected override void OnQuit()
    {
        updatingOfflineTime = false;
        if (Time.Now > lastOnlineTime.Value)
            lastOnlineTime.Value = Time.Now;
    }

    bool Begin()
    {
        if (updatingOfflineTime)
        {
            Log.Info(Busy);
            return false;
        }
        updatingOfflineTime = true;
        return true;
    }

    void MeasureFrom(DateTime now)
    {
        onlineTime.Value = now;
        // A time that is not later than the last (the clock was put back) measures nothing, and ends the request.
        if (now > lastOnlineTime.Value && lastOnlineTime.Value != default)
        {
            offlineTime.Value = now - lastOnlineTime.Value;
            Log.Info($"offline time:{offlineTime.Value}");
            foreach (var total in totals)
                total.Value += offlineTime.Value;
        }
        if (now > lastOnlineTime.Value)
            lastOnlineTime.Value = now;
        updatingOfflineTime = false;
    }

    void Fail(string _) => updatingOfflineTime = false;

    void GetTime(Action<DateTime> onFetched, Action<string> onFailed)
    {
        if (useSystemTime)
            onFetched(Time.Now);
        else
            StartRoutine(RyTime.GetNetworkTime(onFetched, onFailed));
    }
}
