/*
 * Builds a pager of manager cards with a dot for each and keeps the cards in step. OnStarted
 * instantiates a card per eligible manager, binds it with SetDisp and hooks its unlock callback,
 * then lets the dots follow the pager. The panel reports to UserCategoryManager as it closes.
 */
using Garage.Ads.Pacing;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Widgets.Paging;

namespace Garage.Game.Offline;

/// <summary>The offline managers, one card to a page.</summary>
public sealed class OfflineManagerPanelC : Panel
{
    public const string PanelName = nameof(OfflineManagerPanelC);

    readonly List<OfflineManagerItemUI> cards = [];

    public required SnapPager m_view { get; init; }
    public required Template CardTemplate { get; init; }
    public required Template dotObj { get; init; }
    public required Node dotParent { get; init; }
    public required Button closeBtn { get; init; }

    public override void Close()
    {
        if (CloseAfter(UsualCloseSeconds, realTime: false))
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
        var hasWarehouse = GameConfig.instance.GarageOf(GameDataManager.instance.CurrentSceneSerial).HasWarehouse;
        // The dismantler is left out where the garage has no warehouse; the indexes are given
        // after this filter, so pages stay consecutive.
        var m_list = OfflineManagerController.instance.configList.Where(manager =>
            hasWarehouse || !manager.IsDismantler
        );
        var dots = new PageDots(dotObj, dotParent);
        foreach (var (index, manager) in m_list.Index())
        {
            var card = CardTemplate.Instantiate<OfflineManagerItemUI>(m_view.Content.Node);
            card.SetDisp(index, manager);
            // A hire changes the team total on every card. The callback reads the list when it
            // runs, so cards added later are covered too.
            card.OnUnLock = () => cards.ForEach(other => other.Refresh());
            cards.Add(card);
            dots.Add();
        }
        closeBtn.Clicked.Add(Close);
        dots.Follow(m_view);
    }

    protected override void OnClose()
    {
        UserCategoryManager.ReportFullScreenClose();
        base.OnClose();
    }
}
