/*
 * Sells two ticket packs and animates the counter up to the new total. Init and ShowPrice fill the
 * labels, and prices are refreshed when the store becomes ready. Buy turns a button's name into a
 * pack index, which selects the matching entry in the arrays. The purchase's completion credits
 * the saved tickets at once, then starts a routine whose landing icons raise a separate, displayed
 * number.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;

namespace Garage.Store.Offers;

/// <summary>The main shop's block of ad tickets, each of which stands in for one video. Bought tickets fly to the counter.</summary>
public sealed class AdvertisementVolumePanel : Component
{
    const float FlySeconds = 0.5f;
    const float FlyInterval = 0.1f;
    /// <summary>
    /// Times adVolumeFlyNums this should equal adVolumeNums: 5 icons bring 10 tickets and 15 bring
    /// 30. With fewer icons the counter would stop short of the saved total.
    /// </summary>
    const int TicketsPerIcon = 2;

    /// <summary>
    /// These three arrays are parallel, one entry for each pack. The price is looked up by id but
    /// the purchase goes by catalogue index, so both must name the same product.
    /// </summary>
    static readonly string[] ProductIds = ["somecoupons", "manycoupons"];
    static readonly string[] Words = ["Coupons_10", "Coupons_30"];
    static readonly int[] CatalogueIndices = [21, 22];

    /// <summary>
    /// The number on display, which trails the saved tickets while icons are in the air. It is
    /// never written back to them.
    /// </summary>
    int tempAdvertisementVolumeNum;

    public required IReadOnlyList<Label> buyTexts { get; init; }
    public required Label adVolumeText { get; init; }
    public required IReadOnlyList<Label> adVolumeNumText { get; init; }

    /// <summary>Named "buy1" and "buy2".</summary>
    public required IReadOnlyList<Button> buys { get; init; }
    public required Node parentTran { get; init; }
    public required Node targetObj { get; init; }
    public required IReadOnlyList<Node> originObjs { get; init; }
    public required Template flyingTicket { get; init; }
    public int[] adVolumeNums { get; init; } = [10, 30];
    public int[] adVolumeFlyNums { get; init; } = [5, 15];

    static IntPersistentProperty Tickets => GameDataManager.instance.advertisementVolumeNum;

    public void Init()
    {
        tempAdvertisementVolumeNum = Tickets.Value;
        adVolumeText.Text = $"{tempAdvertisementVolumeNum}";
        for (var pack = 0; pack < adVolumeNumText.Count; pack++)
            adVolumeNumText[pack].Text = $"x{adVolumeNums[pack]}";
        ShowPrice();
    }

    public void ShowPrice()
    {
        var isReady = IAPManager.instance.iapInitSuccess.Value;
        for (var pack = 0; pack < buyTexts.Count; pack++)
            buyTexts[pack].Text =
                isReady && IAPManager.instance.GetProduct(ProductIds[pack]) is { } product
                    ? product.LocalizedPriceString
                    : Localization.GetMultilineText("IapLoading");
    }

    public void Buy(string buttonName)
    {
        GameHelper.PlaySound(GameConstant.Sound_Click);
        // The names must match those of the button nodes, since OnStarted passes Node.Name.
        // Another name plays the click sound and does nothing more.
        var pack = buttonName switch
        {
            "buy1" => 0,
            "buy2" => 1,
            _ => -1,
        };
        if (pack < 0)
            return;
        Queue(Words[pack], "Click");
        // Each purchase keeps its own pack: a later click must not change what an earlier one pays.
        if (IAPManager.instance.iapInitSuccess.Value)
            IAPManager.instance.PurchaseProduct(CatalogueIndices[pack], _ => PurchaseModeSwitch(pack));
    }

    /// <summary>The grant of one pack.</summary>
    public void PurchaseModeSwitch(int pack)
    {
        Queue(Words[pack], "Complete");
        // Credited before the animation, so the tickets are paid even if the panel has gone and no
        // icons can fly.
        Tickets.Value += adVolumeNums[pack];
        if (this.IsAlive())
            StartRoutine(FlyAdVolumeEffect(pack, adVolumeFlyNums[pack]));
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply([.. buyTexts, adVolumeText, .. adVolumeNumText]);
        Init();
        foreach (var button in buys)
            button.Clicked.Add(() => Buy(button.Node.Name));
        IAPManager.instance.iapInitSuccess.AddObserver(_ => ShowPrice(), owner: this);
    }

    /// <summary>
    /// The first icon leaves at once and the others 0.1 seconds apart: with 5 icons the last leaves
    /// after 0.4 seconds and lands at about 0.9.
    /// </summary>
    IEnumerator<Wait> FlyAdVolumeEffect(int pack, int icons)
    {
        for (var i = 0; i < icons; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(FlyInterval);
            var icon = flyingTicket.Instantiate(parentTran);
            // The tween moves LocalPosition, so both ends are converted from world positions into
            // the parent's space.
            icon.LocalPosition = parentTran.InverseTransformPoint(originObjs[pack].Position);
            icon.SetActive(true);
            var destination = parentTran.InverseTransformPoint(targetObj.Position);
            Tween
                .To(() => icon.LocalPosition, at => icon.LocalPosition = at, destination, FlySeconds, icon)
                .OnComplete(() => Land(icon));
        }
    }

    void Land(Node icon)
    {
        // The cap keeps the display from passing the saved total. From 7 tickets, a pack of 10
        // shows 9, 11, 13, 15, 17; if spending lowers the total to 12 meanwhile, it stops at 12.
        tempAdvertisementVolumeNum = Math.Min(tempAdvertisementVolumeNum + TicketsPerIcon, Tickets.Value);
        adVolumeText.Text = $"{tempAdvertisementVolumeNum}";
        icon.Destroy();
    }

    /// <summary>
    /// The event is handed over as a delegate, so it is logged when the queue runs it.
    /// </summary>
    static void Queue(string word, string step) =>
        GameController.instance.AddAnalyticsToQueue(() => VaRuvadorur.LogEvent("IAP", word, step));
}
