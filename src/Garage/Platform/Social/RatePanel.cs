/*
 * Connects two buttons in OnCreated: laterButton just closes the dialog, while rateButton first
 * reports the click and calls RateManager.GotoRate, then closes it too.
 */
using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.Platform.Social;

/// <summary>A plain "rate now or later" dialog.</summary>
public sealed class RatePanel : Panel
{
    public required Button rateButton { get; init; }

    public required Button laterButton { get; init; }

    public void Rate()
    {
        OnClick("Rate");
        RateManager.instance.GotoRate();
        Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rateButton.Clicked.Add(Rate);
        laterButton.Clicked.Add(Close);
    }
}
