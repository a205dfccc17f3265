using Garage.Core.Timers;

namespace Garage.Ads.Popups;

/// <summary>Queues ad popups as their cool-downs run out. No garage has one: the offers come from <see cref="AdvertisingBuffMgr"/>.</summary>
public sealed class AdsPopupManager : Component
{
    public required IReadOnlyList<AdsPopupConfig> configs { get; init; }
    public int ConfigCount => configs.Count;

    /// <summary>The cool-downs that are still running, by the popup's name.</summary>
    public Dictionary<string, Timer> m_CdTimerDict { get; } = [];
    public Queue<AdsPopupConfig> m_CompleteQueue { get; } = [];

    protected override void OnCreated()
    {
        foreach (var config in configs)
            m_CdTimerDict[config.name] = Timer.Register(config.cd, () => Enqueue(config), autoDestroyOwner: this);
    }

    public AdsPopupConfig? GetConfig(string configName) => configs.FirstOrDefault(config => config.name == configName);

    void Enqueue(AdsPopupConfig config)
    {
        m_CompleteQueue.Enqueue(config);
        m_CdTimerDict.Remove(config.name);
    }
}
