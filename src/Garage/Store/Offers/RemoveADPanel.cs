/*
 * When the offer's purchase completes, its Purchased signal runs ShowGemAnimation, which pays
 * diamonds for the ad tickets still held and empties their count.
 */
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Store.Offers;

/// <summary>Sells the end of ads, and turns every ad ticket held into six diamonds.</summary>
public sealed class RemoveADPanel : DialogPanel
{
    public const string ModelPath = "Models/ManagerPerson/dog";
    public const int DiamondsPerTicket = 6;
    const int DiamondsPerIcon = 10;

    public required LastingOfferButton offer { get; init; }
    public required Label advertisementTxt { get; init; }
    public required Label gemTxt { get; init; }
    public required Image DisplayOnUi { get; init; }

    protected override bool IsFullScreen => true;

    public void ShowGemAnimation()
    {
        var tickets = GameDataManager.instance.advertisementVolumeNum;
        // The claim reads the count before it is zeroed: 4 tickets give 4 * 6 = 24 diamonds. With
        // none held nothing is claimed, so a second run pays nothing.
        if (tickets.Value > 0)
            RewardEffectSpawners.instance.ClaimDiamonds(tickets.Value * DiamondsPerTicket, DiamondsPerIcon, "");
        tickets.Value = 0;
        ShowExchange();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        offer.Purchased.Add(ShowGemAnimation);
        DisplayOnUi.Sprite = GameHelper.GetSprite(ModelPath);
        ShowExchange();
    }

    void ShowExchange()
    {
        // Shows the rate for a single ticket, not what the player holds.
        advertisementTxt.Text = "1";
        gemTxt.Text = $"{DiamondsPerTicket}";
    }
}
