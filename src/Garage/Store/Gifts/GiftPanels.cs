using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.Store.Gifts;

/// <summary>The gift packs, a card each, opened by the HUD's gift button.</summary>
public sealed class GiftPackPopopPanel : DialogPanel
{
    /// <summary>How long both gift panels give their closing animation.</summary>
    public const float PopupCloseSeconds = 0.35f;

    protected override float CloseSeconds => PopupCloseSeconds;
    protected override bool IsFullScreen => true;
}

/// <summary>Explains what a gift card holds: so many hours of coins, or of car parts. A press anywhere closes it.</summary>
public sealed class SpecialOfferPopopPanel : Panel
{
    public required Node clinkBg { get; init; }
    public required Button closeBtn { get; init; }
    public required Label rewardtxt { get; init; }
    public required Label topTitle { get; init; }
    public required Image rewardIocn { get; init; }
    public required Node rewardbg { get; init; }
    public required Label rewardTimeText { get; init; }
    public required Node rewardTimeBg { get; init; }
    public required Image moneyIcon { get; init; }

    /// <summary>The cash pack: so many coins, five hours' worth.</summary>
    public void Init(double money)
    {
        rewardtxt.Text = Digit.Format(money);
        topTitle.Text = Localization.Format("GiftText3", CashpackGift.Hours);
        rewardTimeText.Text = $"{CashpackGift.Hours}H";
    }

    /// <summary>
    /// The parts kit: its picture, its hours, the key of its title, its amount, three places, and the coin picture.
    /// </summary>
    public void Init(object[] data, bool isRewardbg)
    {
        rewardIocn.Sprite = (Sprite)data[0];
        rewardTimeText.Text = $"{data[1]}H";
        topTitle.Text = Localization.Format((string)data[2], data[1]);
        rewardtxt.Text = (string)data[3];
        rewardbg.SetActive(isRewardbg);
        moneyIcon.Sprite = (Sprite)data[7];
    }

    public override void Close() => CloseAfter(GiftPackPopopPanel.PopupCloseSeconds);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Hit == clinkBg)
            Close();
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply(topTitle, rewardtxt);
        closeBtn.Clicked.Add(Close);
    }
}
