namespace Garage.Game.Scenery;

/// <summary>An <see cref="ItemModelDisplayControl"/> that lives on a node of its own.</summary>
public sealed class PhotoStudioItemModelOnOff : Component
{
    public ItemModelDisplayControl? Control { get; private set; }

    public void Init(string record, IReadOnlyList<int> levels, IReadOnlyList<Node?> objects)
    {
        Control?.FreeObserver();
        Control = new(record, levels, objects);
    }

    protected override void OnDestroyed() => Control?.FreeObserver();
}
