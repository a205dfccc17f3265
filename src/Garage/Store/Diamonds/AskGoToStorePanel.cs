using Garage.Engine.Widgets;
using Garage.Store.Shop;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Store.Diamonds;

/// <summary>Tells the player that their diamonds are too few, and offers the way to the main shop's diamonds.</summary>
public sealed class AskGoToStorePanel : DialogPanel
{
    public required Button yesButton { get; init; }
    public required Button noButton { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        yesButton.Clicked.Add(YesButtonClicked);
        noButton.Clicked.Add(NoButtonClicked);
    }

    void YesButtonClicked()
    {
        if (!CloseAfter(0))
            return;
        UiSounds.Open();
        MainShop.Open(atDiamonds: true);
    }

    void NoButtonClicked() => Close();
}
