using Garage.Game.Wallet;
using Garage.Reactive.Saving;

namespace Garage.Events;

/// <summary>The coins earned during an event, and which of its objectives they have reached.</summary>
/// <param name="objectives">The earnings at which each reward can be claimed.</param>
public sealed class EventSceneRewards(IReadOnlyList<double> objectives)
{
    IntPersistentProperty m_RewardCollectPersistent = null!;
    DoublePersistentProperty m_Accumulated = null!;
    double m_CoinTemp;
    int sceneSerial;

    public double EventSceneTotalCoin => m_Accumulated.Value;

    /// <summary>A bit for each reward that has been passed and not claimed.</summary>
    public int UncollectedFlags
    {
        get
        {
            var flags = 0;
            for (var serial = 0; serial < objectives.Count; serial++)
            {
                if (objectives[serial] < EventSceneTotalCoin && !IsRewardCollected(serial))
                    flags |= 1 << serial;
            }
            return flags;
        }
    }

    public void InitRewardModule(int eventSceneSerial)
    {
        sceneSerial = eventSceneSerial;
        m_RewardCollectPersistent = new("EventSceneRewardCollection");
        m_Accumulated = new("EventSceneAccumulated");
        if (DataManager.instance.GetCoinPersistent(sceneSerial) is not { } purse)
            return;
        m_CoinTemp = purse.Value;
        purse.AddObserver(EventSceneCoinChanged);
    }

    public bool IsRewardCollected(int rewardSerial) => (m_RewardCollectPersistent.Value & (1 << rewardSerial)) != 0;

    public bool CanCollectReward() =>
        objectives is [var first, ..] && EventSceneTotalCoin >= first && !IsRewardCollected(0);

    public void Reset()
    {
        // The purse first, or refilling it would count as income.
        DataManager.instance.ResetCoinPersistent(sceneSerial);
        m_Accumulated.Value = 0;
        m_RewardCollectPersistent.Value = 0;
    }

    void EventSceneCoinChanged(double coins)
    {
        m_Accumulated.Value += Math.Max(0, coins - m_CoinTemp);
        m_CoinTemp = coins;
    }
}
