namespace Garage.Engine.Navigation;

/// <summary>Offers a scene's walkable grid to the agents while it is enabled.</summary>
public sealed class NavSurface : Component
{
    public required NavGrid Grid { get; init; }

    protected override void OnEnabled() => NavGrid.InUse.Insert(0, Grid);

    protected override void OnDisabled() => NavGrid.InUse.Remove(Grid);
}
