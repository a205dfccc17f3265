/*
 * Fills in the widgets of one drawn card and grows its copy bar, in steps that depend on their
 * order. Setup stores the card and the stack size, SetCardSerial turns a copy count into the start
 * and end of the bar, and PlayProgreeAnimate tweens between the two and then writes the final
 * count. CardFlipRow drives them: Setup while the card lies face down, SetCardSerial on the tap,
 * and the animation once the turn has ended.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Collection.Cards.Panels;

/// <summary>The face of a card just drawn: its copies grow on the bar from before the draw to after it.</summary>
public sealed class CardFace : Component
{
    const float ProgressSeconds = 0.6f;
    const int UnknownNeed = 4;

    CardInfo? m_Info;
    (float From, float To) progressRange;
    int m_Serial;
    int m_MaxSerial;
    int m_Amount = 1;

    public required Image iconImg { get; init; }
    public required Node newIndicator { get; init; }
    public required Label nameText { get; init; }
    public required Label descriptionText { get; init; }
    public required Image progressFill { get; init; }
    public required Label progressText { get; init; }
    public required Label levelText { get; init; }
    public required Image LevelIcon { get; init; }
    public required Image bg { get; init; }

    /// <summary>"x5" on a stack of the big box.</summary>
    public Label? amountText { get; init; }
    public bool isFirstUpgradeCard { get; init; }

    static CardManager Cards => CardManager.instance;

    bool AtTop => m_Info is { } info && info.cardLevel.Value >= Cards.maxLevel;

    public void Setup(CardInfo info, int amount, bool isNew)
    {
        (m_Info, m_Amount) = (info, amount);
        iconImg.Sprite = Cards.GetCardSprite(info.Id);
        newIndicator.SetActive(isNew);
        nameText.Text = CardTexts.Name(info.Id);
        descriptionText.Text = CardTexts.OwnedEffect(info.Id);
        bg.Sprite = Cards.GetBgSprite(info.Id);
        progressFill.FillAmount = 1;
        if (amountText is not null)
            amountText.Text = $"x{amount}";
    }

    /// <summary>Shows the copies as they were just before this card was added.</summary>
    public void SetCardSerial(int serial)
    {
        if (m_Info is null)
            return;
        m_Serial = isFirstUpgradeCard ? serial - 1 : serial;
        var need = Cards.GetCardNumMaxForID(m_Info.Id);
        // A need of zero or less falls back to UnknownNeed, which keeps the divisor below
        // positive.
        m_MaxSerial = need > 0 ? need : UnknownNeed;
        // The serial already includes this stack. With serial 7, amount 1 and a need of 10, the
        // count starts at 6 and the bar runs from 0.6 to 0.7.
        var before = m_Serial - m_Amount;
        var fill = Math.Max(0, (float)before / m_MaxSerial);
        progressFill.FillAmount = fill;
        // A bar that was full before the draw does not move, so its new count is written at once;
        // otherwise the old count stays until the tween ends.
        progressText.Text = AtTop
            ? Localization.GetText("Max")
            : CardTexts.Count(fill >= 1 ? m_Serial : Math.Max(before, 0), m_MaxSerial);
        levelText.Text = $"{m_Info.cardLevel.Value}";
        LevelIcon.Sprite = Cards.GetLevelIconSprite(m_Info.Id);
        progressRange = (fill, (float)m_Serial / m_MaxSerial);
    }

    public void PlayProgreeAnimate()
    {
        var (from, to) = progressRange;
        if (progressFill.FillAmount < 1)
            Tween
                .Float(from, to, ProgressSeconds, value => progressFill.FillAmount = Math.Clamp(value, from, to), this)
                .OnComplete(ShowCount);
        else
            ShowCount();
    }

    void ShowCount() =>
        progressText.Text = AtTop ? Localization.GetText("Max") : CardTexts.Count(m_Serial, m_MaxSerial);
}
