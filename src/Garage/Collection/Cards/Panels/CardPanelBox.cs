/*
 * Draws one box and passes taps on, while CardPanelBoxesArea holds the rules, prices and spending.
 * The area calls Init with a box id and itself, and from then on RefreshBox asks it for each text,
 * picture and state by that id. A tap goes to the area together with RefreshBox as a callback, so
 * the box redraws after something has been spent. The odds and the promised card come from
 * CardManager's box table instead.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Platform.Advertising;
using Garage.Platform.Languages;
using Garage.Store;
using Garage.Tutorial;
using Garage.UI;
using Garage.UI.Hud;

namespace Garage.Collection.Cards.Panels;

/// <summary>One box on the boxes tab: its picture, its price or count, its odds, and how far off its promised card is.</summary>
public sealed class CardPanelBox : Component
{
    const string PityColour = "#EF4B4B";

    CardPanelBoxesArea area = null!;
    string adGemOver = "";

    public int id { get; private set; } = -1;
    public required Button button { get; init; }
    public required Label titleText { get; init; }
    public required Image boxIcon { get; init; }
    public required Image buttonIcon { get; init; }
    public required Label buttonText { get; init; }

    /// <summary>The button's lip and face, which take the look of a price or of a gift.</summary>
    public required Image buttonBack { get; init; }
    public required Image buttonFace { get; init; }
    public required Button disabledButton { get; init; }
    public required Label buttonDisableText { get; init; }
    public required Node adsNumGo { get; init; }
    public required Label adsNum { get; init; }
    public required Toggle rarityToggle { get; init; }
    public required Node rarityInfoBg { get; init; }
    public required Label rarityTitleTxt { get; init; }
    public required Label rareInfoTxt { get; init; }
    public required Label epicInfoTxt { get; init; }
    public required Label legendInfoTxt { get; init; }
    public required Node rewardBg { get; init; }
    public required Label rewardText { get; init; }
    public required Node adVolumeObj { get; init; }
    public required Label adVolumeText { get; init; }

    static CardManager Cards => CardManager.instance;

    /// <summary>
    /// Stores the id and the area first, since the calls below look things up by them. The promise
    /// text is not set here; the area calls UpdateRewardText right after.
    /// </summary>
    public void Init(int boxId, CardPanelBoxesArea boxesArea)
    {
        (id, area) = (boxId, boxesArea);
        Node.Name = $"Box{boxId}";
        RefreshBox();
        adGemOver = Localization.GetText("ADGemOver");
        UpdateRarityInfo();
    }

    public void RefreshBox()
    {
        titleText.Text = area.GetTitleText(id);
        titleText.Color = area.GetTitleTextColor(id);
        var look = area.GetButtonBG(id);
        (buttonBack.Sprite, buttonFace.Sprite) = (look.Lip, look.Face);
        boxIcon.Sprite = area.GetBoxIcon(id);

        var icon = area.GetButtonIcon(id);
        buttonIcon.Sprite = icon;
        var showIcon = icon is not null && area.GetButtonIconShow(id);
        buttonIcon.Node.SetActive(showIcon);
        // Unless ads are removed, a ticket pays for this box in place of a video, so with tickets
        // in hand their counter replaces the button's icon. The 1 is what one opening costs.
        if (id == CardPanelBoxesArea.AdBox)
        {
            var tickets = Tickets;
            adVolumeObj.SetActive(area.GetButtonIconShow(id) && tickets > 0);
            buttonIcon.Node.SetActive(showIcon && tickets <= 0);
            adVolumeText.Text = CardTexts.Count(tickets, 1);
        }
        else
            adVolumeObj.SetActive(false);

        buttonText.Text = area.GetButtonDesc(id);
        adsNumGo.SetActive(area.ShowRedDot(id));
        adsNum.Text = area.GetRedDotStr(id);

        var enabled = area.BoxEnable(id);
        // Exactly one of the two buttons is shown, and the disabled one has its own label and
        // click handler.
        button.Node.SetActive(enabled);
        disabledButton.Node.SetActive(!enabled);
        if (!enabled)
            buttonDisableText.Text = area.GetBoxDisabledDesc(id);
    }

    /// <summary>"{0} more boxes to a {1} card", while the box promises one.</summary>
    public void UpdateRewardText(double count)
    {
        // A box that is missing from the table promises nothing, so its whole reward strip is
        // hidden.
        if (!Cards.cardBoxInfoDic.TryGetValue(id, out var box))
        {
            rewardBg.SetActive(false);
            return;
        }
        rewardBg.SetActive(box.ReWardNum > 0);
        var rarity = (int)box.Reward;
        if (rarity <= 0 || box.ReWardNum <= 0)
            return;
        // Counts down to the next multiple of ReWardNum. With 10 boxes per promise, a count of 23
        // leaves 7, and a count of 20 starts over at 10, not 0.
        var left = (int)(box.ReWardNum - count % box.ReWardNum);
        // Rarities start at 1 and the colour list at 0; the clamp gives a rarity beyond the list
        // the last colour.
        var colour = Cards.rarityColors[Math.Clamp(rarity - 1, 0, Cards.rarityColors.Count - 1)];
        rewardText.Text = Localization.Format(
            "CardText4",
            $"<color={PityColour}>{left}</color>",
            $"<color={CardTexts.Hex(colour)}>{Localization.GetText($"Rarity{rarity}")}</color>"
        );
    }

    protected override void OnCreated()
    {
        button.Clicked.Add(OnClicked);
        disabledButton.Clicked.Add(OnClickedDisabled);
        rarityToggle.Changed.Add(OnRarityToggle);
    }

    protected override void OnStarted() =>
        LocalFonts.Apply(
            titleText,
            buttonText,
            buttonDisableText,
            rarityTitleTxt,
            rareInfoTxt,
            epicInfoTxt,
            legendInfoTxt
        );

    /// <summary>
    /// The odds start closed when the box is shown, and are closed again when it is hidden.
    /// </summary>
    protected override void OnEnabled() => rarityToggle.IsOn = false;

    protected override void OnDisabled() => rarityToggle.IsOn = false;

    /// <summary>
    /// Polled each frame because a video can become ready at any moment. Until the free first box
    /// is taken the button is left alone, as that box needs no video.
    /// </summary>
    protected override void Update()
    {
        if (id != CardPanelBoxesArea.AdBox || !GuideStateManager.instance.guideHaveGetFreeCard.Value)
            return;
        var canOpen = IAPResults.IsPurchased(IAPType.RemoveAD) || ReRur.IsRewardedVideoReady();
        button.Interactable = canOpen;
    }

    static int Tickets => GameDataManager.instance.advertisementVolumeNum.Value;

    void OnClicked()
    {
        // Both tests are repeated in OnClickedBox, so a change to the rules belongs in the area,
        // not here.
        if (area.BoxCanOpen(id) && area.BoxEnable(id))
            area.OnClickedBox(id, RefreshBox);
    }

    void OnClickedDisabled()
    {
        if (id == CardPanelBoxesArea.AdBox)
            Toast.Show(adGemOver);
    }

    void OnRarityToggle(bool on)
    {
        rarityInfoBg.SetActive(on);
        if (on)
            UiSounds.Play("ui_button_click");
    }

    /// <summary>
    /// A box without a table entry gets shares of 0, which hides all three lines.
    /// </summary>
    void UpdateRarityInfo()
    {
        rarityTitleTxt.Text = Localization.GetText("BoxText1");
        Cards.cardBoxInfoDic.TryGetValue(id, out var box);
        Line(rareInfoTxt, "CardText1", box?.Rare ?? 0);
        Line(epicInfoTxt, "CardText2", box?.Epic ?? 0);
        Line(legendInfoTxt, "CardText3", box?.Legend ?? 0);
    }

    static void Line(Label label, string key, double share)
    {
        // A share of 0.125 reads 12.5 and one of 0.9 reads 90. The invariant culture keeps the
        // decimal point the same in every language.
        var percent = share * 100;
        label.Node.SetActive(percent > 0);
        label.Text = Localization.Format(key, percent.ToString("0.##", CultureInfo.InvariantCulture));
    }
}
