/*
 * Shows a picture and an amount, plus a name when the reward is a card, and closes by itself. The
 * opener fills it through Setup; its start then sets a timer, which begins the animated close
 * after closeDelay seconds.
 */
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.UI.Rewards;

/// <summary>Shows one reward for a moment, and closes itself.</summary>
public sealed class RewardDetailsPanel : Panel
{
    public required Image iconImg { get; init; }
    public required Label amountText { get; init; }
    public required Label CardNameText { get; init; }
    public float closeDelay { get; init; } = 1;

    public void Setup(Sprite? icon, string text, bool isCard = false, string cardName = "")
    {
        iconImg.Sprite = icon;
        amountText.Text = text;
        CardNameText.Text = cardName;
        CardNameText.Node.SetActive(isCard);
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply(amountText);
        LocalFonts.Apply(CardNameText);
        // The timer is tied to this panel, so it does not outlive a panel destroyed early.
        Timer.Register(
            closeDelay,
            () => CloseAfter(UsualCloseSeconds, Get<Animator>(), realTime: false),
            autoDestroyOwner: this
        );
    }
}
