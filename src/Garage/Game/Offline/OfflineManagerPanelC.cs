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
    readonly List<DotUI> m_dotUIList = [];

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
        var m_list = OfflineManagerController.instance.configList.Where(manager =>
            hasWarehouse || !manager.IsDismantler
        );
        foreach (var (index, manager) in m_list.Index())
        {
            var card = CardTemplate.Instantiate<OfflineManagerItemUI>(m_view.Content.Node);
            card.SetDisp(index, manager);
            card.OnUnLock = () => cards.ForEach(other => other.Refresh());
            cards.Add(card);

            var dot = dotObj.Instantiate(dotParent);
            dot.Name = $"Dot{index + 1}";
            m_dotUIList.Add(dot.Get<DotUI>()!);
        }
        closeBtn.Clicked.Add(Close);
        m_view.PageChanged.Add(MarkPage);
        MarkPage(m_view.Page);
    }

    protected override void OnClose()
    {
        UserCategoryManager.ReportFullScreenClose();
        base.OnClose();
    }

    void MarkPage(int page)
    {
        foreach (var (index, dot) in m_dotUIList.Index())
            dot.SetDisp(index == page);
    }
}
