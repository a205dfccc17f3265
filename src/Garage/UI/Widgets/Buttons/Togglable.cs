using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Buttons;

/// <summary>Offers a node's switches the other way round, for signals that mean "off" by true.</summary>
public sealed class Togglable : Component
{
    public bool disabled
    {
        get => !Enabled;
        set => Enabled = !value;
    }

    public bool nonInteractable
    {
        get => Get<Selectable>() is not { Interactable: true };
        set => Get<Selectable>()?.Interactable = !value;
    }

    public void SetDeactive(bool deactive) => Node.SetActive(!deactive);
}
