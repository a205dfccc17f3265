namespace Garage.Game.Boot;

/// <summary>Starts some managers, in order, when its scene starts.</summary>
public sealed class ManagerInitialize : Component
{
    public required IReadOnlyList<Template> managers { get; init; }

    protected override void OnCreated()
    {
        foreach (var manager in managers)
            manager.Instantiate();
    }
}
