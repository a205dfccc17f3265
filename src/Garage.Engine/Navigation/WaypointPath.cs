namespace Garage.Engine.Navigation;

/// <summary>A path laid out in a scene, in world space, and found by its node's name.</summary>
public sealed class WaypointPath : Component
{
    public required Polyline Line { get; init; }

    public Vector3 Start => Line.Points[0];

    public Vector3 End => Line.Points[^1];

    /// <summary>The path of that name in the loaded scenes, whether or not it has woken yet.</summary>
    public static WaypointPath? Find(string name)
    {
        var known = World.System<Registry>().ByName;
        if (!known.GetValueOrDefault(name).IsAlive())
            foreach (var path in Stage.FindAll<WaypointPath>())
                known[path.Name] = path;
        return known.GetValueOrDefault(name).OrNull();
    }

    sealed class Registry : EngineSystem
    {
        public Dictionary<string, WaypointPath> ByName { get; } = [];
    }
}
