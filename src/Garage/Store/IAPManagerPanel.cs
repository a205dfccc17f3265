using Garage.Ads.Income;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Offline;
using Garage.UI.Panels;
using Garage.UI.Widgets.Paging;

namespace Garage.Store;

/// <summary>The offers that are bought once, a page each, in a loop with a dot for each page.</summary>
public sealed class IAPManagerPanel : DialogPanel
{
    public const string PanelName = nameof(IAPManagerPanel);

    public required SnapPager m_view { get; init; }

    /// <summary>The pages in order. A page with an <see cref="OfferPage"/> for another garage is left out.</summary>
    public required IReadOnlyList<Template> listItem { get; init; }
    public required Template dotTemplate { get; init; }
    public required Node dotParent { get; init; }

    public int count => Dots.Count;

    protected override bool IsFullScreen => true;

    PageDots Dots => field ??= new(dotTemplate, dotParent);

    /// <summary>Closes the open offers, if any: what their pages' own close buttons do.</summary>
    public static void CloseOpen() => GetExist<IAPManagerPanel>(PanelName)?.Close();

    public void SetRewardGainMultiplierPanel(RewardGainMultiplierPanel panel)
    {
        foreach (var page in m_view.Content.Node.GetAllInChildren<DoubleProfitPanel>(includeInactive: true))
            page.rewardGainMultiplierPanel = panel;
    }

    /// <summary>Shows the page that holds an offer of this kind.</summary>
    public void Show<T>()
        where T : Component
    {
        var page = 0;
        foreach (var child in m_view.Content.Node.Children)
        {
            if (!child.ActiveSelf)
                continue;
            if (child.Get<T>() is not null)
                m_view.Show(page);
            page++;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Dots.Follow(m_view);
    }

    void Init()
    {
        var serial = GameDataManager.instance.CurrentSceneSerial;
        foreach (var template in listItem)
        {
            var page = template.Instantiate(m_view.Content.Node);
            if (page.Get<OfferPage>() is { } offered && !offered.IsOfferedIn(serial))
            {
                page.SetActive(false);
                continue;
            }
            Dots.Add();
        }
    }
}

/// <summary>Marks a page of <see cref="IAPManagerPanel"/> that only one garage offers.</summary>
public sealed class OfferPage : Component
{
    public required int SceneSerial { get; init; }

    public bool IsOfferedIn(int serial) => serial == SceneSerial;
}
