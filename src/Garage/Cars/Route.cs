using Garage.Engine.Navigation;
using Garage.Game.Data;

namespace Garage.Cars;

/// <summary>Something that a <see cref="Route"/> can drive.</summary>
public interface IRoute
{
    PathMover Spline { get; }
    Action? OnMoveEnd { get; set; }

    void SetPath(WaypointPath path, float fullPos);

    void Free();
}

/// <summary>The owner of a <see cref="Route"/>, told of each of its paths by index.</summary>
public interface IRouteDelegate
{
    void Prepare(Route route, int index);

    void Move(Route route, int index);

    void End(Route route, int index);

    void RouteComplete(Route route);
}

/// <summary>A drive along several paths, one after another.</summary>
public sealed class Route(IRouteDelegate delegator)
{
    const float LookAhead = 0.05f;

    public IRouteDelegate Delegator => delegator;
    public IReadOnlyList<WaypointPath> Paths { get; private set; } = [];
    public IRoute Movement { get; private set; } = null!;
    public int CurrentPathIndex { get; private set; }
    public int MaxPathCount => Paths.Count;

    /// <summary>Paths that the scene lacks have been reported by the map, and are left out.</summary>
    public void SetPath(IEnumerable<WaypointPath?>? paths) => Paths = [.. paths?.OfType<WaypointPath>() ?? []];

    public void SetMovement(IRoute movement)
    {
        Movement = movement;
        movement.OnMoveEnd = OnPathEnd;
        Reset();
    }

    public void Reset() => CurrentPathIndex = 0;

    public WaypointPath GetCurrentPath() => Paths[CurrentPathIndex];

    public void Run()
    {
        var index = CurrentPathIndex;
        delegator.Prepare(this, index);
        Movement.SetPath(GetCurrentPath(), 0);
        if (index == 0 && MaxPathCount > 1 && IsReversed(MaxPathCount - 1))
            Movement.Spline.Claim(Paths);
        delegator.Move(this, index);
    }

    /// <summary>Sets the mover up for a path: forwards, or in reverse where the scene's orientation table says so.</summary>
    public void Steer(int index)
    {
        var mover = Movement.Spline;
        mover.MoveToPath = false;
        mover.LookAhead = LookAhead;
        mover.Backwards = IsReversed(index);
    }

    // A car that will reverse across the yard waits where it stands until the ground for the whole way is its own.
    bool IsReversed(int index) => GameDataManager.instance.GetOrientation(Paths[index].Name) <= 0;

    void OnPathEnd()
    {
        delegator.End(this, CurrentPathIndex);
        if (++CurrentPathIndex < MaxPathCount)
        {
            Run();
            return;
        }

        Movement.OnMoveEnd = null;
        delegator.RouteComplete(this);
    }
}
