using Garage.Ads.Pacing;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Store.Diamonds;

/// <summary>A shop with one button for each pack of diamonds.</summary>
public abstract class DiamondShopPanel : DialogPanel
{
    public abstract int[] buyDiamondsCount { get; init; }

    /// <summary>The diamonds that each flying icon of a pack carries.</summary>
    public abstract int[] buyDiamondsPerCount { get; init; }
    public required IReadOnlyList<Sprite> buyDiamondsIcons { get; init; }
    public required Template storePanelBuyDiamondButtonPrototype { get; init; }
    public required Node buttonParent { get; init; }

    protected override float CloseSeconds => 1;
    protected override bool IsFullScreen => true;

    public void Collect(int index)
    {
        RewardEffectSpawners.instance.ClaimDiamonds(buyDiamondsCount[index], buyDiamondsPerCount[index], "Shop");
        UserCategoryManager.instance.HaveBeenIap();
    }

    protected override void OnStarted()
    {
        for (var seq = 0; seq < buyDiamondsCount.Length; seq++)
            InitDiamondIapGrid(storePanelBuyDiamondButtonPrototype.Instantiate(buttonParent), seq);
        base.OnStarted();
        VaRuvadorur.LogEvent("IAP", "Shop", "Panel");
    }

    protected abstract void InitDiamondIapGrid(Node button, int seq);
}
