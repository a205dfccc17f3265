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

    static readonly TimeSpan activityMaxOfflineTime = TimeSpan.FromHours(72);

    readonly Dictionary<int, DateTimePersistentProperty> onlineTimeMap = [];
    readonly Dictionary<int, TimeSpanObservableProperty> offlineTimeMap = [];
    IntPersistentProperty _maxOfflineHours = null!;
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
        RecalculateScenesOfflineTime(now);
        if (!onlineTimeMap.TryGetValue(CurSceneIndex, out var lastSeen))
            return;
        lastSeen.Value = now;
        OnOfflineTimeChange?.Invoke();
    }

    public void RecalculateScenesOfflineTime(DateTime now)
    {
        foreach (var (serial, lastSeen) in onlineTimeMap)
            offlineTimeMap[serial].Value = lastSeen.Value == default ? TimeSpan.Zero : now - lastSeen.Value;
    }

    protected override void Initialize()
    {
        InitMaxOfflineTime();
        InitDateTimePersistent();
        UpdateOnlineTime();
        GameConfig.instance.onSceneLoadComplete += ForgetLastEvent;
    }

    protected override void Update()
    {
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
        foreach (var scene in GameConfig.instance.sceneConfigs)
        {
            onlineTimeMap[scene.serial] = new(OnlineTimePrefix + scene.serial);
            offlineTimeMap[scene.serial] = new(TimeSpan.Zero);
        }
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
