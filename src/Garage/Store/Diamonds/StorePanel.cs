/*
 * Sells diamond packs for money. The panel passes each grid button its index, and the button reads
 * its amount, icon and product number from the panel's arrays at that index. A click goes back
 * from the button to the panel, which starts the purchase and grants the diamonds only in the
 * completion callback. The price label is set in Init and again when the store's ready flag
 * changes.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI;

namespace Garage.Store.Diamonds;

/// <summary>A diamond shop that sells its packs through the store.</summary>
public abstract class PricedDiamondShopPanel : DiamondShopPanel
{
    public override int[] buyDiamondsCount { get; init; } = [80, 500, 1200, 2500, 6500, 14000];
    public override int[] buyDiamondsPerCount { get; init; } = [16, 50, 60, 85, 165, 280];
    /// <summary>
    /// Matched to the other arrays by position: seq 2 means 1200 diamonds, product 2 and the event
    /// name Gem_1200. A pack added to one array needs an entry in the others.
    /// </summary>
    public int[] productIndexs { get; init; } = [0, 1, 2, 3, 4, 5];

    public void OnClickedBuyDiamondButton(int seq)
    {
        var pack = $"Gem_{buyDiamondsCount[seq]}";
        VaRuvadorur.LogEvent("IAP", pack, "Click");
        // Comes after the Click event, so clicks made before the store is ready are logged too.
        if (!IAPManager.instance.iapInitSuccess.Value)
            return;
        IAPManager.instance.PurchaseProduct(
            productIndexs[seq],
            _ =>
            {
                Collect(seq);
                VaRuvadorur.LogEvent("IAP", pack, "Complete");
            }
        );
    }

    protected override void InitDiamondIapGrid(Node button, int seq) =>
        button.Get<StorePanelBuyDiamondButton>()!.Init(this, seq);
}

/// <summary>Sells diamonds through the store.</summary>
public sealed class StorePanel : PricedDiamondShopPanel;

/// <summary>One pack of a <see cref="PricedDiamondShopPanel"/>, with its price.</summary>
public sealed class StorePanelBuyDiamondButton : Component
{
    PricedDiamondShopPanel? storePanel;
    int seq;

    public required Button button { get; init; }
    public required Label gainText { get; init; }
    public required Label priceText { get; init; }
    public required Image icon { get; init; }

    protected override void OnStarted()
    {
        button.Clicked.Add(OnClickedBuyDiamondPanel);
        IAPManager.instance.iapInitSuccess.AddObserver(OnIapInitSuccess, owner: this);
    }

    public void Init(PricedDiamondShopPanel storePanel, int seq)
    {
        this.storePanel = storePanel;
        this.seq = seq;
        gainText.Text = $"{storePanel.buyDiamondsCount[seq]:N0}";
        icon.Sprite = storePanel.buyDiamondsIcons[seq];

        // Fills the label now, since the flag may have changed before this button had a panel to
        // read from.
        OnIapInitSuccess(IAPManager.instance.iapInitSuccess.Value);
    }

    /// <summary>
    /// Ignores the flag's value: the product lookup decides, and a null product shows the loading
    /// text. Init must have run, because storePanel is read here.
    /// </summary>
    void OnIapInitSuccess(bool value) =>
        priceText.Text =
            IAPManager.instance.GetProductByIndex(storePanel!.productIndexs[seq])?.LocalizedPriceString
            ?? Localization.GetMultilineText("IapLoading");

    void OnClickedBuyDiamondPanel()
    {
        if (!storePanel.IsAlive())
        {
            Log.Error("找不到StorePanel");
            return;
        }
        UiSounds.Click();
        storePanel.OnClickedBuyDiamondButton(seq);
    }
}
