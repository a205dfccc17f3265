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
