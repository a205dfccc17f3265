using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.UI.Rewards;

/// <summary>
/// One reward of a run, popped up over <see cref="InvestRewardBGPanel"/>: a large picture and its amount, such as
/// "+12.5K". It shows what has already been paid and pays nothing itself; <see cref="RewardParade"/> opens, fills and
/// closes it.
/// </summary>
public sealed class InvestRewardDetailsPanel : Panel
{
    /// <summary>Long enough for the card to shrink away before the next reward takes its place.</summary>
    public const float CloseSeconds = 0.3f;

    public required Image iconImg { get; init; }
    public required Label amountText { get; init; }

    public void Setup(Sprite? icon, string text)
    {
        iconImg.Sprite = icon;
        amountText.Text = text;
    }

    public override void Close() => CloseAfter(CloseSeconds, realTime: false);

    protected override void OnStarted() => LocalFonts.Apply(amountText);
}
