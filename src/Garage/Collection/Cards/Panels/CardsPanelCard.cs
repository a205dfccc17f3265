/*
 * Draws one card from the card manager's data and handles taps on it. Init binds the card to an id
 * and must come first, since Refresh and the tap handler look everything up by that id. A tap
 * tries a level-up: if it succeeds, effects play at once and the new figures appear after a delay;
 * if not, the details panel opens and the card is redrawn straight away.
 */
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.UI.Panels;
using Garage.UI.Widgets;

namespace Garage.Collection.Cards.Panels;

/// <summary>One card of the collection. A tap raises it when it has the copies, and otherwise shows its details.</summary>
public sealed class CardsPanelCard : Component
{
    const float UpgradeSoundDelay = 0.7f;
    const float RefreshDelay = 1.7f;
    const float PulseSeconds = 0.25f;
    const string DetailPanel = "CardDesPanel";

    public int cardId { get; private set; } = -1;
    public required Button cardFront { get; init; }
    public required Image bg { get; init; }
    public required Node newLabel { get; init; }
    public required Label nameText { get; init; }
    public required Label descriptionText { get; init; }
    public required Image icon { get; init; }
    public required Node sliderArea { get; init; }
    public required Image sliderFill { get; init; }
    public required Label sliderText { get; init; }
    public required Node unlockButtonArea { get; init; }
    public required Label unlockButtonText { get; init; }
    public required Label levelText { get; init; }
    public required Image LevelIcon { get; init; }

    /// <summary>Bursts when the card rises a level.</summary>
    public required WidgetBurst levelUpEffect { get; init; }

    static CardManager Cards => CardManager.instance;

    public void Init(int id)
    {
        cardId = id;
        Node.Name = $"Card{id}";
        Node.SetActive(id >= 0);
        Refresh();
    }

    public void Refresh()
    {
        var info = Cards.GetCardInfoForID(cardId);
        var level = info.cardLevel.Value;
        icon.Sprite = Cards.GetCardSprite(cardId);
        icon.Grey = level <= 0;
        bg.Sprite = Cards.GetBgSprite(cardId);
        newLabel.SetActive(info.isNew.Value);
        nameText.Text = CardTexts.Name(cardId);
        descriptionText.Text = CardTexts.OwnedEffect(cardId);

        var (count, need) = (Cards.GetCardNumForID(cardId), Cards.GetCardNumMaxForID(cardId));
        sliderFill.FillAmount = CardTexts.Fill(count, need);
        // Negative figures are shown as 0.
        sliderText.Text = CardTexts.Count(Math.Max(count, 0), Math.Max(need, 0));
        levelText.Text = $"{level}";
        LevelIcon.Sprite = Cards.GetLevelIconSprite(cardId);
        LevelIcon.Node.SetActive(level > 0);

        // With 3 copies of 5 the bar stands at 0.6 and reads "3/5"; with 5 of 5 the button takes
        // its place. A card at level 0 with 0 of 0 shows neither.
        var canRise = count > 0 && need > 0 && count >= need;
        unlockButtonArea.SetActive(canRise);
        sliderArea.SetActive(!canRise && !(count == 0 && need == 0 && level <= 0));
        unlockButtonText.Text = Localization.GetMultilineText(level == 0 ? "Unlock" : "UpgradeButton");
        // Must come after the general case, because it overrides the button, bar and text set
        // there.
        if (level >= Cards.maxLevel)
        {
            unlockButtonArea.SetActive(false);
            sliderArea.SetActive(true);
            sliderFill.FillAmount = 1;
            sliderText.Text = Localization.GetText("Max");
        }
    }

    protected override void OnCreated() => cardFront.Clicked.Add(OnClickedCard);

    protected override void OnStarted() => LocalFonts.Apply(nameText, descriptionText, unlockButtonText, levelText);

    void OnClickedCard()
    {
        // The call both tests and performs the level-up, so the level logged below is read after
        // it.
        if (Cards.CardLevelUp(cardId))
        {
            // The tabs are held for 3.75 seconds, longer than the 1.7 before the refresh, so
            // switching tabs can't rebuild the grid in the meantime.
            CardsPanel.BlockForAWhile();
            VaRuvadorur.LogEvent("Card", "Level", Cards.GetCardLevelForID(cardId));
            Timer.Register(
                UpgradeSoundDelay,
                () => AudioManager.instance.PlaySound("card_upgrade"),
                autoDestroyOwner: this
            );
            Celebrate();
            // Until this runs the card still shows its old level and count, while the burst and
            // pulse play.
            Timer.Register(RefreshDelay, Refresh, autoDestroyOwner: this);
            return;
        }
        AudioManager.instance.PlaySound("Card_click_open");
        // Cleared before the Refresh below, which reads it to hide the new label.
        Cards.GetCardInfoForID(cardId).isNew.Value = false;
        Panel.Open<CardDesPanel>(DetailPanel)?.Setup(Cards.GetCardInfoForID(cardId));
        Refresh();
    }

    void Celebrate()
    {
        levelUpEffect.Play();
        // Ends a pulse still running before the next one starts, so that two don't drive the scale
        // at once. The new one takes half a second, up to 1.12 and back to 1.
        Node.KillTweens(complete: true);
        new Sequence(Node).Append(Node.ScaleTo(1.12f, PulseSeconds)).Append(Node.ScaleTo(1, PulseSeconds));
    }
}
