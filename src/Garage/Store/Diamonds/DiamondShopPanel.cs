/*
 * Lays out a grid of diamond packs and pays out a chosen one. OnStarted creates a button for each
 * entry of buyDiamondsCount, and the derived shop fills each through InitDiamondIapGrid. A pack is
 * known by its position throughout, so the arrays and the buttons must keep the same order.
 */
using Garage.Ads.Pacing;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Store.Diamonds;

/// <summary>A shop with one button for each pack of diamonds.</summary>
public abstract class DiamondShopPanel : DialogPanel
{
    readonly List<Node> storePanelBuyDiamondButtons = [];

    public abstract int[] buyDiamondsCount { get; init; }

    /// <summary>The diamonds that each flying icon of a pack carries.</summary>
    public abstract int[] buyDiamondsPerCount { get; init; }
    public required IReadOnlyList<Sprite> buyDiamondsIcons { get; init; }
    public required Template storePanelBuyDiamondButtonPrototype { get; init; }
    public required Node buttonParent { get; init; }

    protected override float CloseSeconds => 1;

    protected virtual bool ReportsItsOpening => true;
    protected override bool IsFullScreen => true;

    /// <summary>
    /// The index must lie within both arrays; otherwise the lookup throws before anything is
    /// claimed.
    /// </summary>
    public void Collect(int index)
    {
        RewardEffectSpawners.instance.ClaimDiamonds(buyDiamondsCount[index], buyDiamondsPerCount[index], "Shop");
        UserCategoryManager.instance.HaveBeenIap();
    }

    /// <summary>
    /// Fills the existing buttons again without creating any, so it can be repeated.
    /// </summary>
    public void RefreshDiamondIapGrid()
    {
        foreach (var (seq, button) in storePanelBuyDiamondButtons.Index())
            InitDiamondIapGrid(button, seq);
    }

    protected override void OnStarted()
    {
        InitDiamondsIap();
        base.OnStarted();
        if (ReportsItsOpening)
            VaRuvadorur.LogEvent("IAP", "Shop", "Panel");
    }

    protected abstract void InitDiamondIapGrid(Node button, int seq);

    void InitDiamondsIap()
    {
        // Adds only what is missing, so a second call reuses the buttons already there.
        while (storePanelBuyDiamondButtons.Count < buyDiamondsCount.Length)
            storePanelBuyDiamondButtons.Add(storePanelBuyDiamondButtonPrototype.Instantiate(buttonParent));
        RefreshDiamondIapGrid();
    }
}
