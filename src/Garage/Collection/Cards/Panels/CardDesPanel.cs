using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.Collection.Cards.Panels;

/// <summary>One card up close: what it is, what it does at its level, and how many copies the next level wants.</summary>
public sealed class CardDesPanel : DialogPanel
{
    const float ProgressSeconds = 0.6f;
    const int UnknownNeed = 4;

    CardInfo? m_Info;
    (float From, float To) progressRange;

    public required Image iconImg { get; init; }
    public required Node newIndicator { get; init; }
    public required Label nameText { get; init; }
    public required Label descriptionText { get; init; }
    public required Label effectText { get; init; }
    public required Image progressFill { get; init; }
    public required Label progressText { get; init; }
    public required Image bg { get; init; }
    public required Label rarityText { get; init; }
    public required Label levelText { get; init; }

    protected override float CloseSeconds => 0.3f;

    static CardManager Cards => CardManager.instance;

    public void Setup(CardInfo info)
    {
        m_Info = info;
        var id = info.Id;
        var owned = info.cardLevel.Value > 0;
        iconImg.Sprite = Cards.GetCardSprite(id);
        iconImg.Grey = !owned;
        newIndicator.SetActive(info.isNew.Value);
        nameText.Text = CardTexts.Name(id);
        descriptionText.Text = Localization.GetMultilineText($"Card{id}Desc");
        effectText.Text = CardTexts.Effect(
            id,
            owned ? Cards.GetCardPropertyForID(id) : Cards.GetLockCardPropertyForID(id)
        );

        // The bar stays one copy behind, so that a copy given here could be seen arriving.
        var have = Math.Max(Cards.GetCardNumForID(id), 0) is var copies and > 0 ? copies : 1;
        var need = Cards.GetCardNumMaxForID(id) is var needed and > 0 ? needed : UnknownNeed;
        progressText.Text = CardTexts.Count(have, need);
        progressRange = ((have - 1f) / need, (float)have / need);
        progressFill.FillAmount = progressRange.From;
        bg.Sprite = Cards.GetBgSprite(id);

        levelText.Node.SetActive(owned);
        levelText.Text = $"{Localization.GetText("CardText5")}{info.cardLevel.Value}";
        var rarity = (int)info.CardRarity;
        rarityText.Text = Localization.GetText($"Rarity{rarity + 3}");
        rarityText.Color = Cards.rarityColors[Math.Clamp(rarity - 1, 0, Cards.rarityColors.Count - 1)];
    }

    /// <summary>Fills the bar by the copy it is behind, and gives that copy. Nothing in the game calls it.</summary>
    public void PlayProgreeAnimate()
    {
        if (m_Info is null)
            return;
        var (from, to) = progressRange;
        Tween.Float(from, to, ProgressSeconds, value => progressFill.FillAmount = Math.Clamp(value, from, to), this);
        Cards.AddCarNum(m_Info.Id, 1);
    }

    protected override void OnLeaving()
    {
        AudioManager.instance.PlaySound("Card_click_close");
        base.OnLeaving();
    }
}
