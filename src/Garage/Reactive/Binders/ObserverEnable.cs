namespace Garage.Reactive.Binders;

/// <summary>Enables and disables a component with a flag.</summary>
public sealed class ObserverEnable : Observer<bool>
{
    /// <summary>The binder itself if none is set.</summary>
    public Component? target { get; set; }
    public bool opposite { get; set; }

    protected override void UpdateValue(bool value) => (target ?? this).Enabled = value != opposite;
}
