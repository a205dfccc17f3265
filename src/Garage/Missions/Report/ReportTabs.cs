/*
 * Builds the tab handles of the report, lays them out, and fills the list below with the rows of
 * the chosen tab. Init creates the handles once and draws the first tab. A click on another handle
 * goes through ClickTab, which updates _curTabIndex, the handles, their sizes and the rows, in
 * that order. Rows are destroyed and built anew at each change, while the handles stay.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.Missions.Report;

/// <summary>The tabs of the report and the rows of the chosen one.</summary>
public sealed class ReportTabs : Component
{
    readonly List<ReportTabTitle> _tabTitles = [];
    readonly List<ReportTabItem> _tabItems = [];
    int _curTabIndex;

    public required Node TitleRoot { get; init; }
    public required Node TabItemRoot { get; init; }
    public required float SelectWidth { get; init; }
    public required float SelectHeight { get; init; }
    public required float NormalWidth { get; init; }
    public required float NormalHeight { get; init; }

    /// <summary>The gap before each title.</summary>
    public required float Specing { get; init; }
    public required float Duration { get; init; }

    static IReadOnlyList<ReportTabData> datas => ReportManager.instance.ReportTabDatas;

    /// <summary>The first of the least profitable points is marked, and then the first of the most profitable, if it is another.</summary>
    public static ReportMedalType[] MedalsFor(List<double> profits)
    {
        var medals = new ReportMedalType[profits.Count];
        if (profits.Count == 0)
            return medals;
        // The lowest is written last and wins where both fall on one point: profits of 5 and 5
        // give Less and None, and a single point gets Less. Profits of 3, 9, 3 and 9 give Less,
        // Best, None and None.
        medals[profits.IndexOf(profits.Max())] = ReportMedalType.Best;
        medals[profits.IndexOf(profits.Min())] = ReportMedalType.Less;
        return medals;
    }

    public void Init()
    {
        for (var index = 0; index < datas.Count; index++)
        {
            var title = ReportManager.instance.ReportTabTitle.Instantiate<ReportTabTitle>(TitleRoot);
            title.Init(datas[index], index);
            title.Select(_curTabIndex);
            title.OnClickTab = ClickTab;
            _tabTitles.Add(title);
        }
        RefreshTitleSize(seconds: 0);
        RefreshTabItems();
    }

    public void ClickTab(int index)
    {
        // A click on the open tab must not rebuild its rows or replay the animation.
        if (index == _curTabIndex)
            return;
        _curTabIndex = index;
        foreach (var title in _tabTitles)
            title.Select(index);
        RefreshTitleSize(Duration);
        RefreshTabItems();
    }

    void RefreshTitleSize(float seconds)
    {
        var left = 0f;
        for (var index = 0; index < _tabTitles.Count; index++)
        {
            var size =
                index == _curTabIndex ? new Vector2(SelectWidth, SelectHeight) : new Vector2(NormalWidth, NormalHeight);
            var rect = _tabTitles[index].Node.Rect;
            var (fromSize, start) = (rect.SizeDelta, rect.AnchoredPosition);
            // X is the middle of the handle, so half its width is added. With a gap of 10, a
            // chosen width of 200 and a normal one of 100, the first two middles lie at 110 and
            // 270.
            var to = start with { X = left + Specing + size.X / 2 };
            left += Specing + size.X;

            void Move(float share)
            {
                rect.SizeDelta = Vector2.Lerp(fromSize, size, share);
                rect.AnchoredPosition = Vector2.Lerp(start, to, share);
            }
            // An earlier move may still be running on this handle, and two would fight over its
            // size and position. The new move starts from wherever the old one had got to.
            Tween.KillAll(rect);
            if (seconds > 0)
                Tween.Float(0, 1, seconds, Move, rect);
            else
                Move(1);
        }
    }

    /// <summary>
    /// Needs at least one tab, since the current index is looked up straight away. Kinds without a
    /// template are left out.
    /// </summary>
    void RefreshTabItems()
    {
        ClearItems();
        var tab = datas[_curTabIndex];
        foreach (var kind in tab.ReportTabItemTypes)
        {
            if (ReportManager.instance.GetTabItemPref(kind) is not { } template)
                continue;
            foreach (var index in RowsOf(kind))
            {
                var row = template.Instantiate<ReportTabItem>(TabItemRoot);
                row.Init(index);
                _tabItems.Add(row);
            }
        }
        // Comes after the rows are built, because their Init is what works out the profits to
        // compare.
        if (tab.TabType == ReportTabType.Park)
            CalcMedal();
    }

    /// <summary>
    /// The inspection and the billboard have a single row and no manager to ask; ManagerOf would
    /// throw for them. Points are numbered before the locked ones are dropped, so with the second
    /// of three locked the rows are 0 and 2, which still match Parks.
    /// </summary>
    static IEnumerable<int> RowsOf(ReportTabItemType kind) =>
        kind is ReportTabItemType.Chcek or ReportTabItemType.Promote
            ? [0]
            : ReportTabParkItem
                .ManagerOf(kind)
                ?.Parks.Index()
                .Where(spot => spot.Item.IsUnlock)
                .Select(spot => spot.Index)
                ?? [];

    void ClearItems()
    {
        // A destroyed row also gives up its subscriptions, through OnDestroyed in ReportView.
        foreach (var row in _tabItems)
            row.Node.Destroy();
        _tabItems.Clear();
    }

    void CalcMedal()
    {
        var rows = _tabItems.OfType<ReportTabParkItem>().ToList();
        foreach (var (row, medal) in rows.Zip(MedalsFor(rows.ConvertAll(row => row.Profit))))
            row.SetMedal(medal);
    }
}
