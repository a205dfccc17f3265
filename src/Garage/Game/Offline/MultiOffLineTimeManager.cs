using Garage.Core;
using Garage.Game.Loading;
using Garage.Game.Map;
using Garage.Platform.Network;
using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.Offline;

/// <summary>Knows when the player was last seen in each garage, and so how long each has been left alone.</summary>
public sealed class MultiOffLineTimeManager : BaseManager<MultiOffLineTimeManager>
{
    public const int NoScene = -1;

    const string OnlineTimePrefix = "OnlineTime_";
    const string LatestSeenKey = "LatestSeenTime";

    static readonly TimeSpan activityMaxOfflineTime = TimeSpan.FromHours(72);

    // The clock and the frames may disagree by this much before a difference counts as the clock being set.
    static readonly TimeSpan LargestDrift = TimeSpan.FromSeconds(5);

    readonly Dictionary<int, DateTimePersistentProperty> onlineTimeMap = [];
    readonly Dictionary<int, TimeSpanObservableProperty> offlineTimeMap = [];
    IntPersistentProperty _maxOfflineHours = null!;

    // The game's own calendar is the device's clock, corrected so that it never runs backwards: a clock set back
    // pays nothing, and a span of time is never paid for twice. The latest it has shown is kept in the save.
    DateTimePersistentProperty latestSeen = null!;

    // How far the device's clock is behind the game's calendar. It grows when the clock is set back, and shrinks when
    // the clock is set forward again, in play or during a pause; the rest of a pause is time away, not a jump.
    TimeSpan clockBehind;
    DateTime lastReading;
    double steadySeconds;
    double steadyAtLastReading = double.NaN;
    bool hasPausedSinceReading;

    // After a pause the clock is read in the first frame of play, whose length, with any frames while paused, is how
    // long the pause lasted.
    bool isPaused;
    bool isAwaitingPlay;
    double pauseSeconds;
    BoolPersistentProperty _isPurchasedActivityOffline = null!;
    float updateTime;
    bool updatingOfflineTime;

    public event Action? OnOfflineTimeChange;

    /// <summary>False to ask the network for the time.</summary>
    public bool useSystemTime { get; init; } = true;

    public float updateInterval { get; init; } = 1;
    public int DefaultMaxOfflineHour { get; init; } = 2;

    /// <summary>The longest absence that an ordinary garage pays for.</summary>
    public TimeSpan maxOfflineTime { get; set; }

    public TimeSpan defaultMaxOfflineTime => TimeSpan.FromHours(DefaultMaxOfflineHour);

    /// <summary>The serial of the scene that the player is watching, or <see cref="NoScene"/>.</summary>
    public int CurSceneIndex { get; set; } = NoScene;

    public int ScenesCount => RebirthManager.instance.TotalSceneCount;

    public void SetCurSceneIndex(int serial) => CurSceneIndex = serial;

    public bool IsActivityScene(int serial) => GameConfig.instance.IsEventScene(serial);

    public void SetMaxOfflineHour(int hours)
    {
        _maxOfflineHours.Value = hours;
        maxOfflineTime = TimeSpan.FromHours(hours);
    }

    public void SetActivityOfflineIAPState(bool owned) => _isPurchasedActivityOffline.Value = owned;

    /// <summary>The longest absence that a scene pays for.</summary>
    public TimeSpan GetCap(int serial) =>
        !IsActivityScene(serial) ? maxOfflineTime
        : _isPurchasedActivityOffline.Value ? activityMaxOfflineTime
        : defaultMaxOfflineTime;

    /// <summary>Reads the clock, then gives the absence up to the cap. Asking about the present scene ends its absence.</summary>
    public TimeSpan GetSceneOfflineTime(int serial)
    {
        RecordOfflineTime();
        if (offlineTimeMap.TryGetValue(serial, out var away))
            return away.Value > GetCap(serial) ? GetCap(serial) : away.Value;
        Log.Error($"获取场景离线时间错误，index({serial})");
        return TimeSpan.Zero;
    }

    public TimeSpan GetCurSceneOfflineTime() => GetSceneOfflineTime(CurSceneIndex);

    /// <summary>The whole absence, as of the last reading of the clock.</summary>
    public TimeSpan GetOfflineTime(int serial)
    {
        if (offlineTimeMap.TryGetValue(serial, out var away))
            return away.Value;
        Log.Error("获取场景离线时间错误");
        return TimeSpan.Zero;
    }

    public TimeSpan GetRemainOfflineTime(int serial) => GetCap(serial) - GetSceneOfflineTime(serial);

    public void UpdateOnlineTime() => RecordOfflineTime();

    public void RecordOfflineTime()
    {
        if (isAwaitingPlay)
            return;
        if (updatingOfflineTime)
        {
            Log.Info("updating offline time, please wait...");
            return;
        }
        updatingOfflineTime = true;
        GetCurrentTime(OnClockRead, _ => updatingOfflineTime = false);
    }

    public void GetCurrentTime(Action<DateTime> onSuccess, Action<string> onError)
    {
        if (useSystemTime)
            onSuccess(Time.Now);
        else
            StartRoutine(RyTime.GetNetworkTime(onSuccess, onError));
    }

    public void UpdateScenesOnlineTime(DateTime now)
    {
        now = Correct(now);
        if (now > latestSeen.Value)
            latestSeen.Value = now;
        RecalculateScenesOfflineTime(now);
        if (!onlineTimeMap.TryGetValue(CurSceneIndex, out var lastSeen))
            return;
        if (now > lastSeen.Value)
            lastSeen.Value = now;
        OnOfflineTimeChange?.Invoke();
    }

    /// <summary>Never less than nothing: a garage seen later than <paramref name="now"/> has not been left yet.</summary>
    public void RecalculateScenesOfflineTime(DateTime now)
    {
        foreach (var (serial, lastSeen) in onlineTimeMap)
            offlineTimeMap[serial].Value =
                lastSeen.Value == default || lastSeen.Value > now ? TimeSpan.Zero : now - lastSeen.Value;
    }

    protected override void Initialize()
    {
        InitMaxOfflineTime();
        InitDateTimePersistent();
        UpdateOnlineTime();
        GameConfig.instance.onSceneLoadComplete += ForgetLastEvent;
    }

    protected override void OnPause(bool paused)
    {
        isPaused = paused;
        if (!paused || isAwaitingPlay)
            return;
        // A clock set just before the pause is then a jump, not time away.
        RecordOfflineTime();
        (hasPausedSinceReading, isAwaitingPlay, pauseSeconds) = (true, true, 0);
    }

    protected override void Update()
    {
        if (isAwaitingPlay)
        {
            // The pause is time away, which the calendar counts: the steady clock leaves it out.
            pauseSeconds += Math.Max(0, Time.RealDelta);
            if (isPaused)
                return;
            (isAwaitingPlay, updateTime) = (false, 0);
            RecordOfflineTime();
            return;
        }
        steadySeconds += Time.RealDelta;
        updateTime += Time.RealDelta;
        if (updateTime < updateInterval)
            return;
        updateTime %= updateInterval;
        RecordOfflineTime();
    }

    void InitMaxOfflineTime()
    {
        _maxOfflineHours = new("MaxOfflineHours", DefaultMaxOfflineHour);
        _isPurchasedActivityOffline = new("IsPurchasedActivityOffline");
        maxOfflineTime = TimeSpan.FromHours(_maxOfflineHours.Value);
    }

    void InitDateTimePersistent()
    {
        latestSeen = new(LatestSeenKey);
        foreach (var scene in GameConfig.instance.sceneConfigs)
        {
            onlineTimeMap[scene.serial] = new(OnlineTimePrefix + scene.serial);
            offlineTimeMap[scene.serial] = new(TimeSpan.Zero);
            if (onlineTimeMap[scene.serial].Value > latestSeen.Value)
                latestSeen.Value = onlineTimeMap[scene.serial].Value;
        }
    }

    DateTime Correct(DateTime now)
    {
        var corrected = now + clockBehind;
        if (!double.IsNaN(steadyAtLastReading))
        {
            var expected = hasPausedSinceReading
                ? lastReading
                : lastReading + TimeSpan.FromSeconds(steadySeconds - steadyAtLastReading);
            var jump = corrected - expected;
            // Over a pause, the calendar may move on as far as the pause lasted; beyond that, the clock was set.
            var setForward = jump - TimeSpan.FromSeconds(hasPausedSinceReading ? pauseSeconds : 0);
            if (jump < TimeSpan.Zero && (hasPausedSinceReading || jump < -LargestDrift))
                corrected = expected;
            else if (setForward > LargestDrift)
                corrected -= setForward < clockBehind ? setForward : clockBehind;
        }
        if (corrected < latestSeen.Value)
            corrected = latestSeen.Value;
        clockBehind = corrected - now;
        (lastReading, steadyAtLastReading, hasPausedSinceReading, pauseSeconds) = (corrected, steadySeconds, false, 0);
        return corrected;
    }

    void OnClockRead(DateTime now)
    {
        // A listener that throws must not stop the clock for the rest of the run.
        try
        {
            UpdateScenesOnlineTime(now);
        }
        finally
        {
            updatingOfflineTime = false;
        }
    }

    void ForgetLastEvent()
    {
        var config = GameConfig.instance;
        if (config.ClearDataNeeded && onlineTimeMap.TryGetValue(config.EventSceneSerial, out var lastSeen))
            lastSeen.Value = default;
    }
}
