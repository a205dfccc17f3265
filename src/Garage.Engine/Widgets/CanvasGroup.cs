namespace Garage.Engine.Widgets;

/// <summary>Fades, disables or lets the pointer through everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    protected override void OnEnabled() => Node.Rect.Group = this;

    protected override void OnDisabled() => Node.Rect.Group = null;
}
