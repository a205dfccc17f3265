namespace Garage.Reactive.Binders;

/// <summary>Switches a node with a flag. Its own node, once hidden, stays so: the binder sleeps with it.</summary>
public class ObserverActive : Observer<bool>
{
    /// <summary>The binder's own node if none is set.</summary>
    public Node? target { get; set; }
    public bool opposite { get; set; }

    protected override void UpdateValue(bool value) => (target ?? Node).SetActive(value != opposite);
}
