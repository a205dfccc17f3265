using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Reactive.Saving;
using Garage.UI.Panels;

namespace Garage.Tutorial.SideStore;

/// <summary>The steps of the side-store guide, as the bits of its saved progress.</summary>
[Flags]
public enum Guide_State_SubStore
{
    Dialog1 = 1,
    CameraMoveToStore = 2,
    WaitForBuild = 4,
    ShowBuildPanel = 8,
    Dialog2 = 16,
    CreateCar = 32,
    GainStoreMoney = 64,
    Dialog3 = 128,
    AllComplete = 256,
}

/// <summary>Once the first bay can do every repair, gives the player the restaurant and shows how its money is collected.</summary>
public sealed class GuideSubStore : Guide
{
    bool m_FirstLaunch;

    public static bool InRunning { get; internal set; }

    public static IntPersistentProperty Persistent => field ??= new("GuideSubStore");

    public GameDataType m_TargetDt { get; init; } = GameDataType.RepairPoint;
    public int m_TargetSerial { get; init; } = 1;

    static GameDataManager Data => GameDataManager.instance;

    public static void SetState(Guide_State_SubStore state) => Persistent.Value |= (int)state;

    public static void ResetAllState() => Persistent.Value = 0;

    /// <summary>Whether any of these steps is done.</summary>
    public static bool IsStepComplete(Guide_State_SubStore state) => (Persistent.Value & (int)state) != 0;

    public static bool IsThisGuideComplete() =>
        IsStepComplete(Guide_State_SubStore.ShowBuildPanel | Guide_State_SubStore.AllComplete);

    public override bool Check()
    {
        if (!m_FirstLaunch)
            Data.onUpgrade += OnUpgrade;
        m_FirstLaunch = true;

        // It does not break in on an open panel, which would hide the plot.
        return IsPrepareToLaunch() && Panel.top is null;
    }

    public bool IsPrepareToLaunch() =>
        GameConfig.instance.GarageOf(Data.CurrentSceneSerial).PlaysFirstTutorial
        && !IsThisGuideComplete()
        && IsAllItemUnlocked();

    public bool IsAllItemUnlocked() => Data.IsAllItemUnlocked(m_TargetDt, m_TargetSerial);

    protected override void OnDestroyed() => InRunning = false;

    // A player who has built a store unaided needs no lesson.
    void OnUpgrade(BaseModel model)
    {
        if (InRunning || model is not BuildModel || !Data.IsBelongToBuildStore(model.datType))
            return;
        SetState(Guide_State_SubStore.AllComplete);
        Data.onUpgrade -= OnUpgrade;
    }
}
