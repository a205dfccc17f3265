using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Store.Event.Views;

/// <summary>An effect row: the item's picture, name and description, and what it does in figures.</summary>
public abstract class StrengthRow : Component
{
    public required Image Icon { get; init; }
    public required Label NameText { get; init; }
    public required Label DescText { get; init; }
    public required Image EffectIcon { get; init; }
    public required Label EffectText { get; init; }

    public StrengthItemData? itemData { get; protected set; }

    protected void Show(StrengthItemData item, string icon, string description, string effect)
    {
        itemData = item;
        var store = ActivityStoreManager.instance;
        Icon.Sprite = store.GetSprite(icon);
        NameText.Text = Localization.GetMultilineText(item.LocalName);
        DescText.Text = Localization.GetMultilineText(description);
        EffectIcon.Sprite = store.GetSprite(item.EffctIconName);
        EffectText.Text = effect;
    }

    /// <param name="showroomBays">How many showroom bays the item stands for where it is shown.</param>
    protected static string EffectOf(StrengthItemData item, float showroomBays = 1) =>
        item.StrengthType switch
        {
            EStrengthType.SeniorAccount or EStrengthType.IncreaseProfit => "+"
                + Localization.Format("SuperCustomerInfo", Number(item.Strengthvalue * 100)),
            EStrengthType.LuxuryCar => "+"
                + Localization.Format("SuperServiceSpotInfo", Number(item.Strengthvalue * showroomBays)),
            EStrengthType.OfflineEarnings => Localization.GetMultilineText("SuperOfflineInfo"),
            _ => "",
        };

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}

/// <summary>One of the two effects on a booster card.</summary>
public sealed class UIStrengthItem : StrengthRow
{
    public void Init(StrengthItemData item) => Show(item, item.IconName, item.LocalSimpleDesc, EffectOf(item));

    public void InitItemUI()
    {
        if (itemData is { } item)
            Init(item);
    }
}

/// <summary>
/// An effect that the VIP pack brings, on its panel. The pack unlocks all three booster packs, so a showroom bay counts
/// three times.
/// </summary>
public sealed class UIVIPItem : StrengthRow
{
    const float PacksUnlocked = 3;

    public required int ItemID { get; init; }

    public void Init()
    {
        if (ActivityStoreManager.instance.GetItemData(ItemID) is { } item)
            Show(item, item.VIPIconName, item.LocalDesc, EffectOf(item, PacksUnlocked));
    }

    protected override void OnCreated() => Init();
}
