/*
 * Creates as many maintenance men as the game data asks for when it starts, each at a random spawn
 * point and all under one container node. From then on it steps their state machines in
 * LateUpdate, in the order of their ids. The men live in one list, which the lookup by index
 * reads.
 */
using Garage.Core;
using Garage.Game.Data;

namespace Garage.Cars.Staff;

/// <summary>Creates the maintenance men and steps them, after everything else has had its frame.</summary>
public sealed class MaintenanceManManager : Singleton<MaintenanceManManager>
{
    readonly List<MaintenanceManControl> m_MaintenanceMans = [];

    public required Template Prefab { get; init; }

    /// <summary>Its children are where he may start; of several, the last is never used.</summary>
    public required Node spawnPointContainer { get; init; }

    public float patrolSpeed { get; init; } = 4;
    public float runSpeed { get; init; } = 6;

    public IReadOnlyList<MaintenanceManControl> MaintenanceMans => m_MaintenanceMans;
    public int MaintenanceManCount => m_MaintenanceMans.Count;
    public IReadOnlyList<Node> SpawnPoints => spawnPointContainer.Children;
    public Node MaintenanceManContainer => field ??= Node.Create("MaintenanceManContainer");

    /// <summary>
    /// An index out of range is logged and gives null, so callers must be ready for no man.
    /// </summary>
    public MaintenanceManControl? GetMaintenanceMan(int index)
    {
        if (index >= 0 && index < MaintenanceManCount)
            return m_MaintenanceMans[index];
        Log.Error(
            MaintenanceManCount == 0
                ? "MaintenanceManManager.GetMaintenanceMan ------> Has no MaintenanceMan"
                : $"MaintenanceManManager.GetMaintenanceMan ------> Out Of Range ! MaintenanceMan count is {MaintenanceManCount} your index is {index}"
        );
        return null;
    }

    protected override void OnStarted()
    {
        // Ids run from 0 in the order of adding, so a man's id is also his index in the list.
        for (var id = 0; id < GameDataManager.instance.GetMaintenanceManCount(); id++)
        {
            var man = Prefab.Instantiate(MaintenanceManContainer).Require<MaintenanceManControl>();
            // Four points give an index from 0 to 2, and a single point gives 0. The container
            // needs at least one child.
            man.Node.Position = SpawnPoints[Rng.Range(0, Math.Max(1, SpawnPoints.Count - 1))].Position;
            // He is placed first, because Initialize starts his state machine, which may send him
            // walking from where he stands.
            man.Initialize(id, patrolSpeed, runSpeed);
            m_MaintenanceMans.Add(man);
        }
    }

    protected override void LateUpdate()
    {
        foreach (var man in m_MaintenanceMans)
            man.OnUpdate();
    }
}
