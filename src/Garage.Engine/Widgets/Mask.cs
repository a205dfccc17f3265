namespace Garage.Engine.Widgets;

/// <summary>Cuts everything below it to its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    protected override void OnEnabled() => Node.Rect.Mask = this;

    protected override void OnDisabled() => Node.Rect.Mask = null;
}
