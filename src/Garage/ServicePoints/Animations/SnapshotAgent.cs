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
    // Each node in the order it was first recorded, beside its snapshots. Every step of a tree that starts records what
    // it is about to change, many times a second, and a tree changes only a few nodes: looking through them costs less
    // than a dictionary's hash of the node.
    readonly List<(Node Subject, List<SnapshotBase> Taken)> mSnapshots = [];
    readonly List<(Node Subject, List<SnapshotBase> Taken)> mVIPCustomSnapshots = [];

    /// <summary>Only the first change of each kind to a node counts.</summary>
    public bool NeedRecord(Node? subject, SnapshotBase snapshot, ESnapshotType set) =>
        NeedRecord(subject, snapshot, Of(set), out _);

    public void TakeSnapshot(Node subject, SnapshotBase snapshot, ESnapshotType set)
    {
        var snapshots = Of(set);
        if (!NeedRecord(subject, snapshot, snapshots, out var taken))
            return;
        snapshot.Record();
        if (taken is null)
            snapshots.Add((subject, taken = []));
        taken.Add(snapshot);
    }

    /// <summary>A node gets its pose back last, once it is under its old parent again.</summary>
    public void RevertSnapshot(ESnapshotType set)
    {
        foreach (var (subject, snapshots) in Of(set))
        {
            var count = snapshots.Count;
            for (var i = 0; i < count; i++)
            {
                if (snapshots[i].ESnapType != ESnapType.Transform && subject.IsAlive())
                    snapshots[i].Revert();
            }
            for (var i = 0; i < count; i++)
            {
                if (snapshots[i].ESnapType == ESnapType.Transform && subject.IsAlive())
                    snapshots[i].Revert();
            }
        }
    }

    public void ClearSnapshot(ESnapshotType set) => Of(set).Clear();

    static bool NeedRecord(
        Node? subject,
        SnapshotBase snapshot,
        List<(Node Subject, List<SnapshotBase> Taken)> snapshots,
        out List<SnapshotBase>? taken
    )
    {
        taken = null;
        if (!subject.IsAlive())
            return false;
        foreach (var (recorded, kept) in snapshots)
        {
            if (recorded != subject)
                continue;
            taken = kept;
            foreach (var earlier in kept)
            {
                if (earlier.ESnapType == snapshot.ESnapType)
                    return false;
            }
            return true;
        }
        return true;
    }

    List<(Node Subject, List<SnapshotBase> Taken)> Of(ESnapshotType set) =>
        set == ESnapshotType.VIPCustom ? mVIPCustomSnapshots : mSnapshots;
}
