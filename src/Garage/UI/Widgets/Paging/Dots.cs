using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Paging;

/// <summary>One page's dot under a carousel.</summary>
public sealed class DotUI : Component
{
    public required Node m_smallUI { get; init; }
    public required Node m_largeUI { get; init; }

    public void SetDisp(bool isLarge)
    {
        m_smallUI.SetActive(!isLarge);
        m_largeUI.SetActive(isLarge);
    }
}

/// <summary>The dots under a carousel, one a page, of which the page in view has the large one.</summary>
public sealed class PageDots(Template dot, Node parent)
{
    readonly List<DotUI> dots = [];

    public int Count => dots.Count;

    /// <summary>Adds the next page's dot, named by its number from 1.</summary>
    public void Add()
    {
        var node = dot.Instantiate(parent);
        node.Name = $"Dot{dots.Count + 1}";
        dots.Add(node.Require<DotUI>());
    }

    /// <summary>Marks the page in view, now and whenever the carousel turns.</summary>
    public void Follow(SnapPager pager)
    {
        pager.PageChanged.Add(Mark);
        Mark(pager.Page);
    }

    void Mark(int page)
    {
        for (var i = 0; i < dots.Count; i++)
            dots[i].SetDisp(i == page);
    }
}

/// <summary>The dots of "Loading...", which appear one by one and start over.</summary>
public sealed class DotsAnim : Component
{
    float mTimer;
    int mCount = 1;

    public required Node[] Dots { get; init; }
    public required float IntervalTime { get; init; }

    protected override void Update()
    {
        mTimer += Time.Delta;
        if (mTimer <= IntervalTime)
            return;
        mTimer = 0;
        for (var i = 0; i < Dots.Length; i++)
            Dots[i].SetActive(i < mCount);
        mCount = (mCount + 1) % (Dots.Length + 1);
    }
}
