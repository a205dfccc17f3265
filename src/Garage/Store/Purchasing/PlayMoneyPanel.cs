/*
 * Puts one product to the player and hands the answer to the callback given to Ask. Buy answers
 * true, while leaving the panel answers false if nothing has been answered yet. Both go through
 * Answer, which lets only the first through.
 */
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Assets;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Store.Purchasing;

/// <summary>The local store's till. It says that nothing is charged, and answers exactly once.</summary>
public sealed class PlayMoneyPanel : DialogPanel
{
    readonly DoubleClickGuard presses = new();
    Action<bool>? onAnswer;

    public required Image Picture { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label Price { get; init; }
    public required Button BuyButton { get; init; }
    public required Button CancelButton { get; init; }

    public void Ask(Product product, Action<bool> onAnswer)
    {
        this.onAnswer = onAnswer;
        Picture.Sprite = ResourceManager.instance.LoadSprite(product.Definition.IconPath);
        Title.Text = product.LocalizedTitle;
        Description.Text = product.LocalizedDescription;
        Price.Text = product.LocalizedPriceString;

        // The click that opened the dialog must not also answer it.
        presses.Accept();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BuyButton.Clicked.Add(Buy);
        CancelButton.Clicked.Add(Decline);
    }

    /// <summary>
    /// Covers Decline and any other way out, so the caller is not left waiting. After Buy has
    /// answered, this does nothing.
    /// </summary>
    protected override void OnLeaving()
    {
        base.OnLeaving();
        Answer(false);
    }

    void Decline()
    {
        if (presses.Accept())
            Close();
    }

    void Buy()
    {
        // A press the guard refuses, or a close that cannot be started, ends here without a sale.
        if (!presses.Accept() || !CloseAfter(CloseSeconds))
            return;
        UiSounds.Play(GameConstant.Sound_Subscription);
        Answer(true);
    }

    void Answer(bool confirmed)
    {
        // The callback is forgotten before it runs, so closing the panel from inside it cannot
        // answer again.
        var tell = onAnswer;
        onAnswer = null;
        tell?.Invoke(confirmed);
    }
}
