using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Buttons;

/// <summary>Makes a toggle a tab: while it is on, its contents show and it cannot be clicked again.</summary>
public sealed class TabToggle : Component
{
    Toggle toggle = null!;

    public required Node[] contents { get; init; }

    public void OnValueChanged(bool selected)
    {
        toggle.Interactable = !selected;
        foreach (var content in contents)
            content.SetActive(selected);
    }

    protected override void OnStarted()
    {
        toggle = Node.Require<Toggle>();
        OnValueChanged(toggle.IsOn);
        toggle.Changed.Add(OnValueChanged);
    }
}
