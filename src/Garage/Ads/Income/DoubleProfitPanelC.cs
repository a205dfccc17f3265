/*
 * Builds one card and one page dot for each expert held by MarketExpertManager. OnStarted fills
 * the pager and links the cards, so that a hire on one refreshes them all. Closing goes through
 * the override of Close, which a card's own close button calls too.
 */
using Garage.Ads.Pacing;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Widgets.Paging;

namespace Garage.Ads.Income;

/// <summary>The market experts, a card to a page in a loop, where market variant C hires them with videos.</summary>
public sealed class DoubleProfitPanelC : Panel
{
    public required SnapPager m_view { get; init; }
    public required Template m_original { get; init; }
    public required Template dotTemplate { get; init; }
    public required Node dotParent { get; init; }
    public required Button closeBtn { get; init; }
    public Animator? uiAnimator { get; init; }

    /// <summary>Set by those who open it; the experts refresh the income themselves.</summary>
    public RewardGainMultiplierPanel? rewardGainMultiplierPanel { get; set; }

    public override void Close()
    {
        // The sound depends on CloseAfter returning true, so a call that it turns down stays
        // silent.
        if (CloseAfter(UsualCloseSeconds, uiAnimator))
            UiSounds.Close();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        GuideStateManager.instance.guideSliderStart = true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        List<MarketExpertItemUI> cards = [];
        var dots = new PageDots(dotTemplate, dotParent);
        foreach (var (index, expert) in MarketExpertManager.instance.expertList.Index())
        {
            // Placed under the pager's content in the order of expertList, so page and expert
            // index agree.
            var card = m_original.Instantiate<MarketExpertItemUI>(m_view.Content.Node)!;
            card.SetDisp(index, expert);
            cards.Add(card);
            dots.Add();
        }
        // Each card shows the total bonus of the hired experts, so one hire makes that figure out
        // of date on the others as well.
        foreach (var card in cards)
            card.OnUnLock = () => cards.ForEach(other => other.Refresh());
        closeBtn.Clicked.Add(Close);
        // Follows the pager once the dots for the cards have been added.
        dots.Follow(m_view);
    }

    protected override void OnClose()
    {
        UserCategoryManager.ReportFullScreenClose();
        base.OnClose();
    }
}
