using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI.Rewards;

namespace Garage.Store.Gifts;

/// <summary>
/// A card that sells one gift pack: its two amounts, its price, and the grant in the purchase's completion. The name
/// of its <see cref="SpecialOfferType"/> is the product whose price it shows.
/// </summary>
public abstract class GiftStoreBase : Component
{
    /// <summary>Diamonds are always paid in icons of this many.</summary>
    protected const int DiamondsPerIcon = 10;

    public enum SpecialOfferType
    {
        newuser,
        specoffer,
        cashpack,
        components_supply_kit,
        none,
    }

    public required Button buyBtn { get; init; }
    public required Label buyText { get; init; }
    public required Label itemText1 { get; init; }
    public required Label itemText2 { get; init; }
    public required SpecialOfferType type { get; init; }
    public required int IAPIndex { get; init; }

    /// <summary>The pack's name in analytics.</summary>
    protected abstract string Word { get; }

    public virtual bool CanPurchase() => true;

    public virtual bool CheckActive() => true;

    public virtual double GetMoneyNum() => 0;

    public virtual int GetGemNum() => 0;

    public void ShowPrice()
    {
        var canPurchase = CanPurchase();
        buyText.Text =
            !canPurchase ? Localization.GetText("IapPurchased")
            : IAPManager.instance.iapInitSuccess.Value && IAPManager.instance.GetProduct($"{type}") is { } product
                ? product.LocalizedPriceString
            : Localization.GetMultilineText("IapLoading");
        buyBtn.Interactable = canPurchase;
    }

    public void Buy()
    {
        GameHelper.PlaySound(GameConstant.Sound_Click);
        if (!CanPurchase())
            return;
        Report("Click");
        if (IAPManager.instance.iapInitSuccess.Value)
            IAPManager.instance.PurchaseProduct(IAPIndex, _ => Complete());
    }

    /// <summary>Shows two rewards in turn; both must be paid already.</summary>
    /// <summary>
    /// Credits the diamonds at once, then shows the first reward and the diamonds in turn. The diamonds' icons fly in
    /// once the last popup has closed: at once, they would cover the first.
    /// </summary>
    protected void ClaimDiamondsAfterShow((Sprite? Icon, int Amount) first, Sprite? diamonds)
    {
        const int Rewards = 2;
        ClaimDiamonds(flyAfter: RewardParade.Length(Rewards) + RewardParade.GapSeconds);
        RewardParade.Show([new(first.Icon, $"+{first.Amount}"), new(diamonds, $"+{GetGemNum()}")]);
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply(itemText1, itemText2, buyText);
        if (!CheckActive())
        {
            Node.SetActive(false);
            return;
        }
        Init();
        AddButtonEvent();
    }

    protected virtual void Init()
    {
        itemText1.Text = "x" + Digit.Format(GetMoneyNum());
        itemText2.Text = $"x{GetGemNum()}";
        Report("Ask");
        ShowPrice();
        IAPManager.instance.iapInitSuccess.AddObserver(_ => ShowPrice(), owner: this);
    }

    protected virtual void AddButtonEvent() => buyBtn.Clicked.Add(Buy);

    /// <summary>The grant: it runs in the purchase's completion, so nothing waits on a show.</summary>
    protected abstract void PurchaseModeSwitch();

    /// <param name="flyAfter">Seconds before the icons set off; the diamonds are credited at once all the same.</param>
    protected void ClaimDiamonds(string reason = "", float flyAfter = 0) =>
        RewardEffectSpawners.instance.ClaimDiamonds(GetGemNum(), DiamondsPerIcon, reason, flyAfter);

    void Complete()
    {
        Report("Complete");
        PurchaseModeSwitch();
        if (this.IsAlive())
            ShowPrice();
    }

    void Report(string step) => VaRuvadorur.LogEvent("IAP", Word, step);
}
