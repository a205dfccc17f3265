namespace Garage.Ads.Buffs.Kinds;

/// <summary>A boost that multiplies some speeds while it runs, and sets them back to 1 afterwards.</summary>
public abstract class SpeedBuff : AdvertisingBuff
{
    protected abstract float Factor { get; }

    public override string GetRewardDescription() => RewardText(duration, Factor);

    protected abstract void SetSpeed(float factor);

    /// <summary>Shows or hides the signs of the boost in the garage.</summary>
    protected virtual void Show(bool running)
    {
        if (running)
            ShowSceneBuffAnim(buffType);
        else
            StopSceneBuffAnim(buffType);
    }

    protected override void OnBuffStart()
    {
        base.OnBuffStart();
        SetSpeed(Factor);
        Show(true);
    }

    protected override void OnBuffEnd()
    {
        base.OnBuffEnd();
        SetSpeed(1);
        Show(false);
    }
}
