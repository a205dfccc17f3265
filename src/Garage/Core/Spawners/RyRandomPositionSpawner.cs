/*
 * Keeps a list of free positions, filled from the markers at start. OnSpawn takes one from near
 * the front for each object, and Recycle puts the object's position back at the end, so the front
 * holds those free longest. Spawn gives null while the list is empty, before a pool is touched.
 */
namespace Garage.Core.Spawners;

/// <summary>Spawns onto markers, one object to each, preferring those that have been free longest.</summary>
public abstract class RyRandomPositionSpawner<T, P> : RyRandomSpawner<T, P>
    where T : Component
    where P : RyRandomPositionSpawner<T, P>
{
    const int SpareMarkers = 2;

    readonly List<Vector3> spawnPositions = [];

    /// <summary>The parent of the markers; the child "Positions" if none is set.</summary>
    public Node? positions { get; set; }

    int MarkerCount => positions?.ChildCount ?? 0;

    public override T? Spawn() => spawnPositions.Count > 0 ? base.Spawn() : null;

    public override void Recycle(Node child)
    {
        spawnPositions.Add(child.Position);
        base.Recycle(child);
    }

    protected override void OnStarted()
    {
        positions ??= Node.Find("Positions");
        if (positions is null || maxCount <= 0 || maxCount > MarkerCount - SpareMarkers)
        {
            Log.Warning("maxCount must between 0 and positions.childCount - 2");
            return;
        }
        spawnPositions.AddRange(positions.Children.Select(marker => marker.Position));
        base.OnStarted();
    }

    protected override void OnSpawn(T obj)
    {
        // With 10 markers and maxCount 4, the pick is among the first 3 free positions; the check
        // at start keeps this half at 1 or more.
        var candidates = Math.Min((MarkerCount - maxCount) / 2, spawnPositions.Count);
        var index = Rng.Range(0, candidates);
        obj.Node.Position = spawnPositions[index];
        spawnPositions.RemoveAt(index);
        base.OnSpawn(obj);
    }
}
