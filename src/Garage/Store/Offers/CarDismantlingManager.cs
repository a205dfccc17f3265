using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Languages;

namespace Garage.Store.Offers;

/// <summary>
/// The page of the offers that hires a manager for the dismantling yard, whose workers then walk and work twice as fast.
/// Only the garage with a yard shows it.
/// </summary>
public sealed class CarDismantlingManager : Component
{
    public const string ModelPath = "Models/ManagerPerson/DismantlingManager";

    const int Faster = 2;

    bool isClickClose;

    public required LastingOfferButton offer { get; init; }
    public required Label rewardDescText { get; init; }
    public required Button closeBtn { get; init; }
    public required Image modelDisplayOnUi { get; init; }

    public bool CanPurchase() => offer.CanPurchase();

    protected override void OnCreated()
    {
        closeBtn.Clicked.Add(Close);
        offer.Purchased.Add(offer.Init);
        modelDisplayOnUi.Sprite = GameHelper.GetSprite(ModelPath);
        rewardDescText.Text = Localization.Format("CarDismantlingManagerDesc", Faster, Faster);
        LocalFonts.Apply(rewardDescText);
    }

    void Close()
    {
        if (isClickClose)
            return;
        isClickClose = true;
        IAPManagerPanel.CloseOpen();
    }
}
