/*
 * Turns the index of the last offered special car into an id when the boost starts and has that
 * car created, taking the first id when no popup manager is alive.
 */
using Garage.Ads.Buffs.Views;
using Garage.Cars;

namespace Garage.Ads.Buffs.Kinds;

/// <summary>Sends for the special car that the offer showed.</summary>
public sealed class SpeCarBuff : AdvertisingBuff
{
    public int[] speId { get; init; } = [9001, 9002, 9003];

    public override string GetRewardDescription() => RewardText(duration);

    protected override void OnBuffStart()
    {
        base.OnBuffStart();
        var shown = UIBuffPopupMgr.instance.IsAlive() ? UIBuffPopupMgr.instance.speIndex : 0;
        CarSpawnManager.instance.CreateSpeCar(speId[shown]);
    }
}
