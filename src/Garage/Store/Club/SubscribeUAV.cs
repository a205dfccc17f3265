using Garage.Core.Timers;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Loading;
using Garage.ServicePoints.SideStores;

namespace Garage.Store.Club;

/// <summary>
/// The club's drone. It takes off when a side store's bar fills, visits every full store in the order in which they
/// filled, hovers two seconds over each while it collects, and lands when none is left.
/// </summary>
public sealed class SubscribeUAV : SubscribeSubBase
{
    const float HoverSeconds = 2;
    const string PathPrefix = "UVA";

    readonly LinkedList<SubStore> _FilledStores = [];
    Routine? setUp;
    SubStoreManager? servedManager;
    PathMover? _UAV;
    ParticleEmitter? _UAV_Collection_VFX;
    WaypointPath? _UAVGetOffPath;
    WaypointPath? _UAVGetDownPath;
    bool _IsUAVRunning;
    bool _IsUAVTakeOff;
    SubStore? _To;

    /// <summary>A model with a path mover, and a particle effect among its children.</summary>
    public required Template droneTemplate { get; init; }

    public string _UAVGetOff { get; init; } = "UAVGetOff";
    public string _UAVGetDown { get; init; } = "UAVGetDown";

    public bool _IsUVAReturning => _To is null;

    public bool IsFlying => _IsUAVRunning;

    /// <summary>The store that the drone is on its way to or over; none while it takes off empty or lands.</summary>
    public SubStore? Target => _To;

    /// <summary>The drone of this scene, once it is set up.</summary>
    public PathMover? Drone => _UAV.OrNull();

    public override void Init(ISubscribeControl sc)
    {
        base.Init(sc);
        GameConfig.instance.onPrepareToLoadScene += _ => Leave();
    }

    // Each scene gets one drone of its own.
    public override void OnStart()
    {
        if (servedManager.IsAlive() && servedManager == SubStoreManager.Instance.OrNull())
            return;
        Leave();
        setUp = StartRoutine(SetUp());
    }

    public void StoreProfitFilled(SubStore store)
    {
        if (_FilledStores.Contains(store) || store == _To)
            return;
        _FilledStores.AddLast(store);
        if (!_IsUAVRunning)
            LaunchUAV();
        else if (_IsUVAReturning)
        {
            _UAV!.Stop();
            _To = TakeNext();
            UVAMove(GetUVAPath(_To!), moveToPath: true);
        }
    }

    public void StoreProfitCollected(SubStore store)
    {
        if (store != _To)
        {
            _FilledStores.Remove(store);
            return;
        }
        _UAV!.Stop();
        GoOn();
    }

    IEnumerator<Wait> SetUp()
    {
        // Until the load is over, the manager may still be the one of the garage being left.
        while (!SubStoreManager.Instance.IsAlive() || SceneManager.instance.loadingScene)
            yield return Wait.Frame;
        var manager = SubStoreManager.Instance;
        servedManager = manager;
        manager.profitFilledDelegate += StoreProfitFilled;
        manager.profitCollectedDelegate += StoreProfitCollected;
        _UAVGetOffPath = GameHelper.GetPathManager(_UAVGetOff);
        _UAVGetDownPath = GameHelper.GetPathManager(_UAVGetDown);
        var drone = droneTemplate.Instantiate(manager.UVADefaultPoint.Position, Quaternion.Identity);
        drone.SetActive(false);
        _UAV = drone.Require<PathMover>();
        _UAV.Arrived.Add(UVAArrived);
        _UAV_Collection_VFX = drone.GetInChildren<ParticleEmitter>(includeInactive: true);

        // Stores that are full already want a visit as much as those that fill from now on.
        foreach (var store in manager.SubStores)
            if (store.ProfitFilled)
                StoreProfitFilled(store);
    }

    // What is queued or under way goes with the garage that is left, and so does a set-up still waiting for its
    // stores: a drone of that garage that is still in the air as the next one loads hears and does nothing more.
    void Leave()
    {
        setUp?.Stop();
        setUp = null;
        if (servedManager.IsAlive())
        {
            servedManager.profitFilledDelegate -= StoreProfitFilled;
            servedManager.profitCollectedDelegate -= StoreProfitCollected;
        }
        if (_UAV.IsAlive())
            _UAV.Arrived.Remove(UVAArrived);
        _FilledStores.Clear();
        (_To, _IsUAVRunning, _IsUAVTakeOff, servedManager, _UAV, _UAV_Collection_VFX) = (
            null,
            false,
            false,
            null,
            null,
            null
        );
    }

    void LaunchUAV()
    {
        _IsUAVRunning = true;
        _UAV!.Node.SetActive(true);
        _To = TakeNext();
        _IsUAVTakeOff = true;
        if (_UAVGetOffPath is { } path)
            UVAMove(path, moveToPath: false);
        else
            UVAArrived();
    }

    void UVAMove(WaypointPath path, bool moveToPath)
    {
        _UAV!.MoveToPath = moveToPath;
        _UAV.SetPath(path);
    }

    void UVAArrived()
    {
        if (_IsUVAReturning)
        {
            _UAV!.Node.SetActive(false);
            (_IsUAVRunning, _IsUAVTakeOff) = (false, false);
        }
        else if (_IsUAVTakeOff)
        {
            _IsUAVTakeOff = false;
            UVAMove(GetUVAPath(_To!), moveToPath: true);
        }
        else
            Hover(_To!);
    }

    void Hover(SubStore store)
    {
        store.SubStoreBtn.Active(false);
        var sparks = _UAV_Collection_VFX;
        sparks?.Play();
        Timer.Register(
            HoverSeconds,
            () =>
            {
                sparks?.Stop();
                Collect(store);
            },
            autoDestroyOwner: _UAV
        );
    }

    void Collect(SubStore store)
    {
        if (store != _To)
            return;
        if (store.IsAlive())
            store.CollectProfit(callBack: false);
        GoOn();
    }

    void GoOn()
    {
        _To = TakeNext();
        if (_To is { } next)
            UVAMove(GetUVAPath(next), moveToPath: true);
        else if (_UAVGetDownPath is { } home)
            UVAMove(home, moveToPath: true);
        else
            UVAArrived();
    }

    SubStore? TakeNext()
    {
        while (_FilledStores.First is { } first)
        {
            _FilledStores.RemoveFirst();
            if (first.Value.IsAlive())
                return first.Value;
        }
        return null;
    }

    // A store without a path of its own gets one that ends where the drone hovers over it.
    WaypointPath GetUVAPath(SubStore store)
    {
        var name = $"{PathPrefix}{store.dataType}{store.CurBuilding?.Name}";
        if (WaypointPath.Find(name) is { } prepared)
            return prepared;
        var hover = (store.CurBuildingUAVPoint ?? store.Node).Position;
        var path = new Node(name)
            .With(new WaypointPath { Line = new([hover, hover]) })
            .With([new Node("WayPoint0").At(hover), new Node("WayPoint1").At(hover)]);
        return path.Spawn(null).Require<WaypointPath>();
    }
}
