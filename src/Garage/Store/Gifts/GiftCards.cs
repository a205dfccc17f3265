/*
 * Supplies what GiftStoreBase needs to sell four gift packs: two amounts, a purchase test and the
 * grant. The base calls CheckActive, Init and AddButtonEvent in that order when a card starts, and
 * PurchaseModeSwitch once the store reports the purchase complete. The two packs bought once take
 * their state from a saved bit in IAPResults; the other two keep the base's CanPurchase and stay
 * on sale. Grants may run after the card is gone, so they pay through shared managers and touch
 * the card's own nodes only behind IsAlive. GiftPopups opens the panels behind the description
 * buttons.
 */
using Garage.Cars.Warehouse;
using Garage.Collection.Directors;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Reactive.Saving;
using Garage.UI.Panels;
using Garage.UI.Rewards;

namespace Garage.Store.Gifts;

/// <summary>Bought once: director Vera and 300 diamonds.</summary>
public sealed class NewuserGift : GiftStoreBase
{
    public const int CardId = 1002;
    const int Diamonds = 300;

    /// <summary>
    /// Null until Init has run, because its key needs the card's type.
    /// </summary>
    BoolPersistentProperty rebirthBtn = null!;

    public required Button cardDescButton { get; init; }
    public required Node cardRedDot { get; init; }

    /// <summary>Shown while the pack can still be bought.</summary>
    public required Node purchaseObj { get; init; }

    /// <summary>The card, then the diamonds.</summary>
    public required IReadOnlyList<Sprite> rewardSprites { get; init; }

    protected override string Word => "NewUserGifts";

    /// <summary>
    /// The base reads this for the price text, the button's state and the check in Buy, so setting
    /// the bit is enough to close the sale in all three.
    /// </summary>
    public override bool CanPurchase() => !IAPResults.IsPurchased(IAPType.NewUserGifts);

    public override double GetMoneyNum() => 1;

    public override int GetGemNum() => Diamonds;

    protected override void Init()
    {
        base.Init();
        purchaseObj.SetActive(CanPurchase());
        // The key includes the type, so newuser gives "rebirthBtnnewuser". Renaming that enum
        // member would lose the saved value. The dot is set once from the stored value and then
        // follows its changes.
        rebirthBtn = new($"rebirthBtn{type}");
        cardRedDot.SetActive(rebirthBtn.Value);
        rebirthBtn.AddObserver(cardRedDot.SetActive, owner: this);
    }

    protected override void AddButtonEvent()
    {
        base.AddButtonEvent();
        cardDescButton.Clicked.Add(GiftPopups.OpenDirector);
    }

    protected override void PurchaseModeSwitch()
    {
        DirectorCardManager.UpDirectorCardNum(CardId, 1);
        // Must come before the SetActive below, which asks CanPurchase again and hides the offer
        // because the bit is now set. When IAPManager has already set the bit for this product,
        // the call changes nothing.
        IAPResults.SetPurchase(IAPType.NewUserGifts);
        if (this.IsAlive())
            purchaseObj.SetActive(CanPurchase());
        // Stands outside the IsAlive check because it credits the diamonds as well as showing the
        // rewards.
        ClaimDiamondsAfterShow((rewardSprites[0], 1), rewardSprites[1]);
    }
}

/// <summary>Bought once: five mystery director boxes and 1,000 diamonds.</summary>
public sealed class SpecofferGift : GiftStoreBase
{
    const int Boxes = 5;
    const int Diamonds = 1000;

    public required Node purchaseObj { get; init; }

    /// <summary>The box, then the diamonds.</summary>
    public required IReadOnlyList<Sprite> rewardSprites { get; init; }

    protected override string Word => "SpecialOfferPack";

    public override bool CanPurchase() => !IAPResults.IsPurchased(IAPType.SpecialOfferPack);

    public override double GetMoneyNum() => Boxes;

    public override int GetGemNum() => Diamonds;

    protected override void Init()
    {
        base.Init();
        purchaseObj.SetActive(CanPurchase());
    }

    protected override void PurchaseModeSwitch()
    {
        // Adds to the stored count, so boxes the player already has are kept.
        GameDataManager.instance.directorFreeMysteriousBoxNum.Value += Boxes;
        IAPResults.SetPurchase(IAPType.SpecialOfferPack);
        if (this.IsAlive())
            purchaseObj.SetActive(CanPurchase());
        ClaimDiamondsAfterShow((rewardSprites[0], Boxes), rewardSprites[1]);
    }
}

/// <summary>Bought again and again: five hours of the garage's income and 200 diamonds.</summary>
public sealed class CashpackGift : GiftStoreBase
{
    /// <summary>
    /// Also read by SpecialOfferPopopPanel for its title and its "5H" label, so the amount paid and
    /// the text change together. An income of 100 a second gives 100 * 60 * 60 * 5 = 1,800,000
    /// coins.
    /// </summary>
    public const int Hours = 5;
    const int Diamonds = 200;
    const int FlyingCoins = 50;

    public required Button moneyDescribeBtn { get; init; }

    protected override string Word => "CashPack";

    // Worked out again at the grant, so that it follows the income at that moment.
    public override double GetMoneyNum() =>
        GameDataManager.instance.GetGlobalProfitPerSec() * GameConstant.SecondsPerMin * 60 * Hours;

    public override int GetGemNum() => Diamonds;

    protected override void AddButtonEvent()
    {
        base.AddButtonEvent();
        // The amount is computed at the press, so the popup follows the current income, while the
        // card's own text is filled once in Init.
        moneyDescribeBtn.Clicked.Add(() => GiftPopups.Open()?.Init(GetMoneyNum()));
    }

    protected override void PurchaseModeSwitch()
    {
        RewardEffectSpawners.instance.ClaimCoinsWithSpecificCount(GetMoneyNum(), FlyingCoins, "");
        ClaimDiamonds();
    }
}

/// <summary>Bought again and again in the garage with a warehouse: two hours of its parts and 200 diamonds.</summary>
public sealed class ComponentGift : GiftStoreBase
{
    const int Minutes = 120;
    /// <summary>
    /// Integer division, so Minutes has to stay a multiple of 60: 150 would also be shown as 2
    /// hours.
    /// </summary>
    const int Hours = Minutes / 60;
    const int Diamonds = 200;
    const int FlyingParts = 100;

    public required Button descBtn { get; init; }
    public required Sprite iconSprite { get; init; }
    public required Sprite moneySprite { get; init; }

    protected override string Word => "ComponentGifts";

    /// <summary>
    /// When this is false the base switches the node off and skips Init and AddButtonEvent, so no
    /// price observer or click handler is added.
    /// </summary>
    public override bool CheckActive() => Stage.Find<WareHouseManager>() is not null;

    /// <summary>
    /// Rounds down to whole parts: 2.51 a minute gives 301.2 over 120 minutes, hence 301. Without a
    /// warehouse the result is 0.
    /// </summary>
    public override double GetMoneyNum() =>
        Stage.Find<WareHouseManager>() is { } warehouse ? Math.Floor(warehouse.ProfitPerMinute() * Minutes) : 0;

    public override int GetGemNum() => Diamonds;

    protected override void AddButtonEvent()
    {
        base.AddButtonEvent();
        // The panel reads this array by position and casts what it finds: 0 and 7 must be sprites,
        // 2 and 3 strings. The three vectors keep moneySprite at index 7. Hours serves both the
        // "2H" label and the title's format argument.
        descBtn.Clicked.Add(() =>
            GiftPopups
                .Open()
                ?.Init(
                    [
                        iconSprite,
                        Hours,
                        "GiftText10",
                        $"{GetMoneyNum():0}",
                        new Vector3(-20, 44, 0),
                        new Vector3(82, 90, 0),
                        new Vector3(0, -108, 0),
                        moneySprite,
                    ],
                    isRewardbg: true
                )
        );
    }

    protected override void PurchaseModeSwitch()
    {
        ClaimDiamonds("Shop");
        // Read once, so that the total and the share derived from it agree even if the warehouse's
        // profit changes. The share is a hundredth of the total but at least 1: 5,000 parts give
        // 50, and 40 parts give 1 instead of 0.4.
        var parts = GetMoneyNum();
        RewardEffectSpawners.instance.ClaimComponents(parts, Math.Max(1, parts / FlyingParts), "Shop");
    }
}

/// <summary>Where the gift cards' description buttons lead.</summary>
static class GiftPopups
{
    const string DirectorPopup = "DirectorCardDesPopupPanel";

    /// <summary>
    /// Can return null, so callers fill the panel through "?." and a press then has no further
    /// effect.
    /// </summary>
    public static SpecialOfferPopopPanel? Open() => Panel.Open<SpecialOfferPopopPanel>(nameof(SpecialOfferPopopPanel));

    /// <summary>The directors' own popup, once their panels have loaded.</summary>
    public static void OpenDirector()
    {
        if (DirectorCardManager.GetDirectorPrefabObj(DirectorPopup) is { } template)
            Panel.Open(template);
    }
}
