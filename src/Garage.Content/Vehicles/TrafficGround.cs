using Garage.Engine.Navigation;

namespace Garage.Content.Vehicles;

/// <summary>Tells the traffic, while a garage is loaded, where its bodies can be seen.</summary>
sealed class TrafficGround : Component
{
    public required Rect Area { get; init; }

    protected override void OnEnabled() => World.System<Traffic>().Ground = Area;

    protected override void OnDisabled() => World.System<Traffic>().Ground = Traffic.Everywhere;
}
