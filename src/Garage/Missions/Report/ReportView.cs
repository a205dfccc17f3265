/*
 * Holds what the head of the report and its rows share: rate arithmetic, and subscriptions to
 * events of the garage. Each Follow method attaches a refresh action to one kind of event and adds
 * the matching removal to unsubscribe. OnDestroyed runs all the removals, so the longer-lived
 * managers don't go on calling a view that is gone.
 */
using Garage.Ads.Buffs;
using Garage.Cars;
using Garage.Core.Timers;
using Garage.Game;
using Garage.Game.Data;
using Garage.ServicePoints;
using Garage.ServicePoints.Kinds;

namespace Garage.Missions.Report;

/// <summary>A part of the report whose figures follow the garage while the report is open.</summary>
public abstract class ReportView : Component
{
    // A boost announces itself before it has changed any speed.
    const float BuffSettleSeconds = 0.1f;
    const float Negligible = 0.01f;

    Action? unsubscribe;

    protected static GameDataManager Data => GameDataManager.instance;
    protected static ParkingSpaceManager? Spaces => GarageManager.instance.GetParkManager<ParkingSpaceManager>();

    /// <summary>Rounds down to tenths.</summary>
    public static float OneDecimal(float value) => MathF.Abs(value) < Negligible ? 0 : MathF.Floor(value * 10) / 10;

    public static int UsedParkCount() => Spaces?.Parks.Count(space => space.IsCarArrived) ?? 0;

    /// <summary>
    /// Times under a hundredth of a second give 0, which also avoids dividing by zero. Otherwise 7
    /// seconds gives 8.57, cut to 8.5, and 8 seconds over 3 steps gives 2.5.
    /// </summary>
    protected static float PerMinute(double seconds, int steps = 1) =>
        seconds < Negligible ? 0 : OneDecimal(GameConstant.SecondsPerMin / (float)seconds / steps);

    /// <summary>
    /// The factors multiply, and a missing manager counts as 1, which leaves a time unchanged.
    /// </summary>
    protected static float SpeedOf(ParkManager? manager) =>
        manager is null ? 1 : manager.SpeedUp * manager.GlobalSpeedUp * manager.SkinEffectSpeedUp;

    protected override void OnDestroyed() => unsubscribe?.Invoke();

    protected void FollowBuffs(Action refresh)
    {
        if (Stage.Find<AdvertisingBuffMgr>() is not { } boosts)
            return;
        // The refresh waits briefly in real time, so it still comes when game time is slowed or
        // stopped.
        void OnChange(AdvertisingBuff buff) =>
            Timer.Register(BuffSettleSeconds, refresh, useRealTime: true, autoDestroyOwner: this);
        boosts.onAdsBuffStart += OnChange;
        boosts.onAdsBuffEnd += OnChange;
        unsubscribe += () =>
        {
            boosts.onAdsBuffStart -= OnChange;
            boosts.onAdsBuffEnd -= OnChange;
        };
    }

    protected void FollowParking(Action refresh)
    {
        void OnChange(Park space, CarControl? car, int state) => refresh();
        foreach (var space in Spaces?.Parks ?? [])
        {
            space.onStateChanged += OnChange;
            unsubscribe += () => space.onStateChanged -= OnChange;
        }
    }

    protected void FollowUpgrades(Action refresh)
    {
        // Kept in a local so that the removal reaches the very object that was subscribed to.
        var data = Data;
        void OnChange(BaseModel model) => refresh();
        data.onUpgrade += OnChange;
        unsubscribe += () => data.onUpgrade -= OnChange;
    }

    protected void FollowDepartures(Action refresh)
    {
        var exit = LeavePathManager.instance;
        void OnChange(CarControl car) => refresh();
        exit.onLeave += OnChange;
        unsubscribe += () => exit.onLeave -= OnChange;
    }
}
