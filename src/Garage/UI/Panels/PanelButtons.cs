using Garage.UI.Widgets.Buttons;

namespace Garage.UI.Panels;

/// <summary>Closes or cancels the panel it sits in.</summary>
public sealed class PanelCloseButton : SimpleButton
{
    public bool closeOnly { get; init; }

    protected override void OnClick()
    {
        var panel = Node.GetInParent<Panel>();
        if (closeOnly)
            panel?.Close();
        else
            panel?.Cancel();
    }
}

/// <summary>Opens a panel by name.</summary>
public sealed class OpenPanelButton : SimpleButton
{
    public required string panelName { get; init; }

    protected override void OnClick()
    {
        if (panelName.Length > 0)
            Panel.Open(panelName);
    }
}

/// <summary>Closes a panel by name.</summary>
public sealed class ClosePanelButton : SimpleButton
{
    public required string panelName { get; init; }

    protected override void OnClick()
    {
        if (panelName.Length > 0)
            Panel.Close(panelName);
    }
}
