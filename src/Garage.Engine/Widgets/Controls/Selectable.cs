namespace Garage.Engine.Widgets;

/// <summary>A control: it lights up under the pointer, darkens when pressed, and turns grey, children and all, when it cannot be used.</summary>
public abstract class Selectable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    const float HoverLight = 0.06f;
    const float PressLight = -0.05f;

    public bool Interactable { get; set; } = true;

    /// <summary>Looks as if it could not be used, yet still answers.</summary>
    public bool Grey { get; set; }

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Off for a control with no face of its own, such as one that covers the screen.</summary>
    public bool LightsUp { get; set; } = true;

    /// <summary>The graphic that stands for the control; by default the one on its own node.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? Node.Get<Graphic>();
        set;
    }

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Whether it, and every group above it, is interactable.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && Enabled && Node.ActiveInHierarchy;
        }
    }

    internal bool InvitesClick => IsUsable && !Grey;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsUsable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    internal Look Restyle(Look look)
    {
        if (Grey || (!Interactable && GreysWhenDisabled))
            return look with { Grey = true };
        return LightsUp && IsHovered && IsUsable ? look with { Light = IsPressed ? PressLight : HoverLight } : look;
    }

    protected override void OnEnabled()
    {
        Node.Rect.Control = this;
        IsHovered = IsPressed = false;
    }

    protected override void OnDisabled()
    {
        Node.Rect.Control = null;
        IsHovered = IsPressed = false;
    }
}
