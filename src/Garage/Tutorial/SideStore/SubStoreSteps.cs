/*
 * Runs the side-store lesson as a chain of steps, each tied to one bit of the progress saved in
 * GuideSubStore. A step counts as done when its bit is set, which a click, a timer or an opened
 * panel brings about through StepComplete. The first dialog clears the bits, pauses spawning and
 * stops the store. The guest's step lets the store run again, and the last dialog resumes spawning
 * and marks the whole guide complete.
 */
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Tables;
using Garage.Platform.Analytics;
using Garage.ServicePoints.SideStores;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.SideStore;

/// <summary>A step of the side-store guide, which is over when its bit is saved.</summary>
public abstract class SubStoreStep(Guide_State_SubStore m_State) : GuideStep
{
    const float StoreSnap = 1;

    // The same view as a click on the plot gives.
    static readonly Vector3 StoreOffset = new(-15.56f, 0, -17.25f);

    public GameDataType m_StoreType { get; init; } = GameDataType.Restaurant;

    protected SubStore Store => SubStoreManager.Instance.GetSubStore(m_StoreType)!;

    public override bool IsCompleted() => GuideSubStore.IsStepComplete(m_State);

    public override void OnCliclFullScene() => StepComplete();

    public override void OnClickTarget() => StepComplete();

    protected static void Report(string phase) => VaRuvadorur.LogEvent("Guide", "BuildStore1", phase);

    /// <summary>
    /// Overrides must call this base method, or the bit stays unset and IsCompleted keeps returning
    /// false.
    /// </summary>
    protected virtual void StepComplete() => GuideSubStore.SetState(m_State);

    protected void WatchStore() =>
        KeepCameraOn(() =>
            View.FollowTargetoffset(Store.WatchPoint, StoreSnap, StoreOffset, Forever, autoStopFollow: false)
        );
}

/// <summary>The old owner has an idea.</summary>
public sealed class Guide_SubStore_Dialog1() : SubStoreStep(Guide_State_SubStore.Dialog1)
{
    protected override void OnStarted()
    {
        // While this is set, GuideSubStore ignores the building of a store, which would otherwise
        // count as the player managing unaided and mark the guide complete.
        GuideSubStore.InRunning = true;
        // Bits left from a run that broke off would make later steps complete at once.
        GuideSubStore.ResetAllState();
        SubStoreManager.Instance.SpawnPause();
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        Report("Start");
        Store.IsStop = true;
    }
}

/// <summary>The camera goes over to the plot.</summary>
public sealed class Guide_SubStore_MoveToStore() : SubStoreStep(Guide_State_SubStore.CameraMoveToStore)
{
    const string WatchPointName = "GuideStoreWatchPoint";
    const float EndsAfter = 2;

    public float m_MoveTime { get; init; } = 6;
    public Vector3 WatchPosition { get; init; } = new(21, 0, -35);

    /// <summary>
    /// Looks the node up by name, so it exists only after this step's OnStarted has created it. The
    /// build step relies on that order.
    /// </summary>
    internal static Node WatchPoint => Stage.Find($"/{WatchPointName}")!;

    protected override void OnStarted()
    {
        Follow(Node.Create(WatchPointName).At(WatchPosition), m_MoveTime);
        // The step ends after 2, whatever m_MoveTime is, and a click ends it sooner.
        After(EndsAfter, StepComplete);
    }
}

/// <summary>Pays for the store, and waits for a click on its plot.</summary>
public sealed class Guide_SubStore_WaitForBuild() : SubStoreStep(Guide_State_SubStore.WaitForBuild)
{
    public GameDataType m_StoreBuildType { get; init; } = GameDataType.BuildRestaurant;

    public override bool IsCompleted()
    {
        // This check also changes state: finding the unlock panel open saves the bit, so the step
        // ends however the panel came to open.
        if (Panel.IsOpened(GameConstant.Panel_ParkUnlock))
            StepComplete();
        return base.IsCompleted();
    }

    protected override void OnStarted()
    {
        // Grants the full build cost whatever the player already has, so the store is affordable.
        GameHelper.CoinEarn(GameDataManager.instance.GetBuildModel(m_StoreBuildType)!.cost);
        Follow(Guide_SubStore_MoveToStore.WatchPoint);
    }
}

/// <summary>Build it.</summary>
public sealed class Guide_SubStore_ShowBuildPanel() : SubStoreStep(Guide_State_SubStore.ShowBuildPanel);

/// <summary>How a store earns.</summary>
public sealed class Guide_SubStore_Dialog2() : SubStoreStep(Guide_State_SubStore.Dialog2);

/// <summary>The first guest drives in.</summary>
public sealed class Guide_SubStore_CreateCar() : SubStoreStep(Guide_State_SubStore.CreateCar)
{
    const float VisitSeconds = 8;

    protected override void OnStarted()
    {
        SubStoreManager.Instance.SpawnGuideCar();
        After(VisitSeconds, StepComplete);
        WatchStore();
    }

    /// <summary>
    /// Both the timer and an early click come through here, so the store is released whichever ends
    /// the step.
    /// </summary>
    protected override void StepComplete()
    {
        base.StepComplete();
        Store.IsStop = false;
    }
}

/// <summary>Collect the takings.</summary>
public sealed class Guide_SubStore_GainMoney() : SubStoreStep(Guide_State_SubStore.GainStoreMoney)
{
    protected override void OnStarted() => WatchStore();
}

/// <summary>The old owner's last word on stores.</summary>
public sealed class Guide_SubStore_Dialog3() : SubStoreStep(Guide_State_SubStore.Dialog3)
{
    protected override void StepComplete()
    {
        base.StepComplete();
        // Saved on top of this step's own bit, as IsThisGuideComplete looks at AllComplete and
        // ShowBuildPanel but not at Dialog3.
        GuideSubStore.SetState(Guide_State_SubStore.AllComplete);
        GuideSubStore.InRunning = false;
        SubStoreManager.Instance.SpawnResume();
        StopFollowing();
        Report("Complete");
    }
}
