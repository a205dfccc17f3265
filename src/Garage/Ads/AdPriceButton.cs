/*
 * Turns a price that the caller passes in into the look of one button. It neither asks for the
 * price nor handles the tap, so Show must be called again whenever the price may have changed.
 */
using Garage.Engine.Widgets;

namespace Garage.Ads;

/// <summary>The face of a button that pays by <see cref="AdPayment"/>: a video, a ticket, or nothing.</summary>
public sealed class AdPriceButton : Component
{
    int shownTickets;

    public required Button button { get; init; }
    public required Node watchVideoIcon { get; init; }
    public required Node adVolumeObj { get; init; }
    public required Label adVolumeText { get; init; }
    public required Label watchVideoText { get; init; }
    public required Label getRewardText { get; init; }

    public void Show(AdPrice price)
    {
        button.Interactable = price != AdPrice.Unavailable;
        watchVideoIcon.SetActive(price is AdPrice.Video or AdPrice.Unavailable);
        adVolumeObj.SetActive(price == AdPrice.Ticket);
        watchVideoText.Node.SetActive(price != AdPrice.Free);
        getRewardText.Node.SetActive(price == AdPrice.Free);
        // The label is rewritten only when the count has changed: 3 tickets read 3/1. The field's
        // initial 0 cannot hide a first ticket.
        if (price != AdPrice.Ticket || shownTickets == AdPayment.Tickets)
            return;
        shownTickets = AdPayment.Tickets;
        adVolumeText.Text = $"{shownTickets}/1";
    }
}
