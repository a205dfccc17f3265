namespace Garage.Ads.Buffs.Kinds;

/// <summary>A boost with no effect of its own, for a scene that listens to the manager's events.</summary>
public sealed class SkipShootingTimeBuff : AdvertisingBuff
{
    public override void OnUpdate(float deltaTime)
    {
        if (!isRunning)
            occurrenceTime += deltaTime;
    }

    public override string GetRewardDescription() => RewardText();
}
