namespace Garage.Engine.Widgets;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Clicks it from code. Nothing happens while it cannot be used.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked.Raise();
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Click();
}
