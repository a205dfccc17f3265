using Garage.Cars.Staff;
using Garage.Engine.Behaviours;
using Garage.Game.Data;

namespace Garage.ServicePoints.Animations;

/// <summary>Plays the trees of one spot on a clock of its own, and undoes what they changed when they end.</summary>
public sealed class ParkPoint : Component
{
    // How much faster the animation runs for each share of time that the speed item saves.
    const float SpeedItemWeight = 3.333f;

    public required ParkPointData ParkPointData { get; init; }

    /// <summary>At a super spot: the tree that runs beside those of the jobs.</summary>
    public string CustomTreeName { get; init; } = "";

    public SnapshotAgent SnapshotAgent { get; } = new();
    public BehaviourRunner mBehaviorTree { get; private set; } = null!;
    public CustomBehavior mCustomBehaviorTree { get; private set; } = null!;
    public BehaviourTree? mCurExternalBehavior { get; private set; }
    public ParkPointItemModel? mCurItemModel { get; private set; }

    /// <summary>A service runs whose tree is to be changed part of the way through.</summary>
    public bool InAnim { get; set; }

    public bool IsSwitched { get; set; }
    public int Scene3WashStep { get; set; }

    /// <summary>The index of the running super job; -1 when there is none.</summary>
    public int SuperJobIndex { get; set; } = -1;

    public Park Park => ParkPointData.Park!;
    public string GlobalClockKey => $"{ParkPointData.Type}{ParkPointData.ParkIndex}";
    public Clock Clock => field ??= BTManager.GetGlobalClock(this);

    public void Init(BTManager manager)
    {
        ParkPointData.Park = BTManager.GetPark(ParkPointData.Type, ParkPointData.ParkIndex);
        mBehaviorTree = Node.Add(new BehaviourRunner { Enabled = false });
        mCustomBehaviorTree = Node.Add(
            new CustomBehavior { Enabled = false, Tree = manager.GetBehaviorItem(CustomTreeName) }
        );
    }

    public void StartBehavior(ParkPointItemModel model, BehaviourTree tree)
    {
        StopBehavior();
        (mCurExternalBehavior, mCurItemModel) = (tree, model);
        SetBTSpeed();
        mBehaviorTree.Tree = tree;
        mBehaviorTree.Enabled = true;
    }

    /// <summary>Leaves the scene one frame to settle between two trees. Stopping in the meantime calls it off.</summary>
    public void StartBehaviorNextFrame(ParkPointItemModel model, BehaviourTree tree) =>
        StartRoutine(NextFrame(model, tree));

    public void StopBehavior()
    {
        StopAllRoutines();
        if (mCurExternalBehavior is null)
            return;
        mCurExternalBehavior = null;
        BehaviorEnd();
    }

    public void BehaviorEnd()
    {
        mBehaviorTree.Enabled = false;
        mBehaviorTree.Tree = null;
        Undo(ESnapshotType.Normal);
    }

    public void StartCustomBehavior() => mCustomBehaviorTree.Enabled = true;

    public void StopCustomBehavior()
    {
        mCustomBehaviorTree.Enabled = false;
        Undo(ESnapshotType.VIPCustom);
    }

    /// <summary>Ends the tree of a task that cannot go on.</summary>
    public void EndTreeOf(BehaviourRunner owner)
    {
        if (owner is CustomBehavior)
            StopCustomBehavior();
        else
            BehaviorEnd();
    }

    public void SetBTSpeed() => Clock.Scale = GetCurSpeed();

    public float GetCurSpeed()
    {
        var speedItem = mCurItemModel is { } model
            ? GameDataManager.instance.GetItemUpgradeModels(model.DataType, model.Serial)?[0]
            : null;
        return ((float)(speedItem?.effect ?? 0) * SpeedItemWeight + 1)
            * BTManager.instance.SpeedRate
            * GetParkTimeScale();
    }

    public float GetParkTimeScale() => Park.Owner.SpeedUp * Park.Owner.GlobalSpeedUp * Park.Owner.SkinEffectSpeedUp;

    public void Record(Node subject, SnapshotBase snapshot, BehaviourRunner owner) =>
        SnapshotAgent.TakeSnapshot(
            subject,
            snapshot,
            owner is CustomBehavior ? ESnapshotType.VIPCustom : ESnapshotType.Normal
        );

    public GarageServer? GetServer(int index) => GarageServerManager.instance.GetParkServer(Park, index);

    public int GetSuperParkCurItemIndex() => SuperJobIndex;

    void Undo(ESnapshotType set)
    {
        SnapshotAgent.RevertSnapshot(set);
        SnapshotAgent.ClearSnapshot(set);
    }

    IEnumerator<Wait> NextFrame(ParkPointItemModel model, BehaviourTree tree)
    {
        yield return Wait.Frame;
        StartBehavior(model, tree);
    }
}
