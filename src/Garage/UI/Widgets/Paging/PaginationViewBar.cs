using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>Keeps one toggle for each page of a <see cref="PaginationView"/>, made from its first child.</summary>
public sealed class PaginationViewBar : Component
{
    readonly List<Toggle> btns = [];
    Node button = null!;

    public required PaginationView scrollViewPage { get; init; }

    public void ClickPage(bool selected, int page)
    {
        if (selected)
            scrollViewPage.Moveto(page);
    }

    protected override void OnCreated() => button = Node.Children[0].Inactive();

    protected override void OnStarted()
    {
        scrollViewPage.scrollViewContent.OnPageCountChange.Add(OnPageCountChange);
        scrollViewPage.OnPagePosChange.Add(OnPagePosChange);
        MatchPages();
    }

    // The count changes in the middle of a layout pass, which is no time to add widgets.
    void OnPageCountChange(int count) => After(0, MatchPages);

    void OnPagePosChange(int page) => btns.ElementAtOrDefault(page)?.IsOn = true;

    void MatchPages()
    {
        var pages = scrollViewPage.scrollViewContent.PageCount;
        while (btns.Count < pages)
        {
            var (toggle, page) = (button.Clone(Node).Require<Toggle>(), btns.Count);
            toggle.Node.SetActive(true);
            toggle.Changed.Add(selected => ClickPage(selected, page));
            btns.Add(toggle);
        }
        for (; btns.Count > pages; btns.RemoveAt(btns.Count - 1))
            btns[^1].Node.Destroy();
    }
}
