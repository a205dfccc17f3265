using Garage.Collection.Skins;
using Garage.Game.Data;
using Garage.Game.Wallet;
using Garage.Reactive.Saving;
using Garage.UI.Rewards;

namespace Garage.Events;

/// <summary>
/// The coins earned during an event, and the rewards that they reach. The last reward is a staff outfit that the player
/// lacks, or the spare reward once none is left to win.
/// </summary>
/// <param name="rewardConfigs">In ascending order of their objectives; at most 31.</param>
/// <param name="substitute">Stands in for the last reward when there is no outfit to offer.</param>
public sealed class EventSceneRewards(
    IReadOnlyList<EventSceneRewardConfig> rewardConfigs,
    EventSceneRewardConfig? substitute = null
)
{
    public const int NoSkin = -1;

    readonly EventSceneRewardConfig[] configs =
    [
        .. rewardConfigs.Select((config, index) => config with { serial = index }),
    ];
    IntPersistentProperty m_RewardCollectPersistent = null!;
    IntPersistentProperty m_SkinPersistent = null!;
    DoublePersistentProperty m_Accumulated = null!;
    double m_CoinTemp;
    int sceneSerial;
    readonly HashSet<DoublePersistentProperty> watchedPurses = [];

    /// <summary>Raised after the earnings have risen.</summary>
    public event Action? Changed;

    public IReadOnlyList<EventSceneRewardConfig> Configs => configs;

    public double EventSceneTotalCoin => m_Accumulated.Value;

    /// <summary>The outfit that the last reward offers, if it offers one.</summary>
    public Skin? m_Skin { get; private set; }

    public int SkinId => m_SkinPersistent.Value;

    /// <summary>A bit for each reward that has been passed and not claimed.</summary>
    public int UncollectedFlags
    {
        get
        {
            var flags = 0;
            foreach (var config in configs)
                if (config.objective < EventSceneTotalCoin && !IsRewardCollected(config.serial))
                    flags |= GetRewardBitFlag(config.serial);
            return flags;
        }
    }

    public static int GetRewardBitFlag(int rewardSerial) => 1 << rewardSerial;

    public void InitRewardModule(int eventSceneSerial)
    {
        sceneSerial = eventSceneSerial;
        m_RewardCollectPersistent = new("EventSceneRewardCollection");
        m_SkinPersistent = new("EventSceneRewardSkin", NoSkin);
        m_Accumulated = new("EventSceneAccumulated");
        if (substitute is not null && configs.Length > 0)
            substitute = substitute with { serial = configs.Length - 1 };
        AddEventSceneCoinObserver();
    }

    /// <summary>Follows the event garage's purse; a second call only takes up its present value.</summary>
    public void AddEventSceneCoinObserver()
    {
        if (DataManager.instance.GetCoinPersistent(sceneSerial) is not { } purse)
            return;
        m_CoinTemp = purse.Value;
        if (watchedPurses.Add(purse))
            purse.AddObserver(EventSceneCoinChanged);
    }

    public bool IsRewardCollected(int rewardSerial)
    {
        if (rewardSerial < 0 || rewardSerial >= configs.Length)
        {
            Log.Error($"func IsRewardCollected ---> Reward Serial({rewardSerial}) error ~");
            return false;
        }
        return (m_RewardCollectPersistent.Value & GetRewardBitFlag(rewardSerial)) > 0;
    }

    public bool CanCollect(EventSceneRewardConfig config) =>
        !IsRewardCollected(config.serial) && EventSceneTotalCoin >= config.objective;

    /// <summary>Whether any reward has been reached and not yet claimed.</summary>
    public bool CanCollectReward() => configs.Any(CanCollect);

    public bool[] GetCollectData() => [.. configs.Select(config => IsRewardCollected(config.serial))];

    /// <summary>Claims a reward once: its bit is saved before it pays.</summary>
    public bool Claim(int rewardSerial)
    {
        if (rewardSerial < 0 || rewardSerial >= configs.Length || !CanCollect(configs[rewardSerial]))
            return false;
        m_RewardCollectPersistent.Value |= GetRewardBitFlag(rewardSerial);
        Grant(configs[rewardSerial]);
        return true;
    }

    /// <summary>
    /// After every scene load: picks the outfit for the last reward once per event, a locked one that the club does not
    /// already give, or else puts the spare reward in its place.
    /// </summary>
    public void UpdateSkinReward(SkinManager? skins)
    {
        if (skins is not null && m_SkinPersistent.Value == NoSkin && OfferableSkin(skins) is { } offered)
            m_SkinPersistent.Value = offered.ID;
        if (m_SkinPersistent.Value == NoSkin)
        {
            m_Skin = null;
            if (substitute is not null && configs.Length > 0)
                configs[^1] = substitute;
            return;
        }
        if (skins is not null)
            m_Skin = skins.GetSkin(m_SkinPersistent.Value);
    }

    /// <summary>Forgets an event: its purse, its earnings, its claims and its outfit.</summary>
    public void Reset()
    {
        // The purse first, or refilling it would count as income.
        DataManager.instance.ResetCoinPersistent(sceneSerial);
        m_Accumulated.Value = 0;
        m_RewardCollectPersistent.Value = 0;
        m_SkinPersistent.Value = NoSkin;
        m_Skin = null;
        if (rewardConfigs.Count > 0)
            configs[^1] = rewardConfigs[^1] with { serial = configs.Length - 1 };
    }

    static Skin? OfferableSkin(SkinManager skins)
    {
        bool Offerable(Skin? skin) => skin is { Unlocked: false, SkinData.Subscribe: false };
        var next = skins.GetNextSkin();
        return Offerable(next) ? next : skins.GetSkinsData().Find(skin => Offerable(skin));
    }

    void Grant(EventSceneRewardConfig config)
    {
        switch (config.rewardType)
        {
            case EventSceneRewardType.Diamond:
                RewardEffectSpawners.instance.ClaimDiamonds(config.amount, 1, "EventSceneReward");
                break;
            case EventSceneRewardType.CardBox:
                GameDataManager.instance.freeBoxNum.Value += config.amount;
                break;
            case EventSceneRewardType.BigCardBox:
                GameDataManager.instance.freeGoldBoxNum.Value += config.amount;
                break;
            case EventSceneRewardType.Skin:
                SkinManager.instance.Unlock(m_SkinPersistent.Value);
                break;
        }
    }

    void EventSceneCoinChanged(double coins)
    {
        var gained = coins - m_CoinTemp;
        m_CoinTemp = coins;
        if (gained <= 0)
            return;
        m_Accumulated.Value += gained;
        Changed?.Invoke();
    }
}
