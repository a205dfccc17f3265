namespace Garage.ServicePoints.Animations;

/// <summary>The two trees of a spot, each with its own snapshots.</summary>
public enum ESnapshotType
{
    Normal = 0,
    VIPCustom = 1,
}

/// <summary>Remembers how things were before a tree first changed them, and puts them back.</summary>
public sealed class SnapshotAgent
{
    readonly OrderedDictionary<Node, List<SnapshotBase>> mSnapshotsDic = [];
    readonly OrderedDictionary<Node, List<SnapshotBase>> mVIPCUstomSnapshotDic = [];

    /// <summary>Only the first change of each kind to a node counts.</summary>
    public bool NeedRecord(Node? subject, SnapshotBase snapshot, ESnapshotType set) =>
        subject.IsAlive()
        && Of(set).GetValueOrDefault(subject)?.Exists(taken => taken.ESnapType == snapshot.ESnapType) != true;

    public void TakeSnapshot(Node subject, SnapshotBase snapshot, ESnapshotType set)
    {
        if (!NeedRecord(subject, snapshot, set))
            return;
        snapshot.Record();
        Of(set).TryAdd(subject, []);
        Of(set)[subject].Add(snapshot);
    }

    /// <summary>A node gets its pose back last, once it is under its old parent again.</summary>
    public void RevertSnapshot(ESnapshotType set)
    {
        foreach (var (subject, snapshots) in Of(set))
        {
            foreach (var snapshot in snapshots.OrderBy(taken => taken.ESnapType == ESnapType.Transform))
            {
                if (subject.IsAlive())
                    snapshot.Revert();
            }
        }
    }

    public void ClearSnapshot(ESnapshotType set) => Of(set).Clear();

    OrderedDictionary<Node, List<SnapshotBase>> Of(ESnapshotType set) =>
        set == ESnapshotType.VIPCustom ? mVIPCUstomSnapshotDic : mSnapshotsDic;
}
