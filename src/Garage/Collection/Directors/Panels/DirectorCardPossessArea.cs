/*
 * Draws one director in a cell, either owned or still to find, and opens the details popup when
 * tapped. For an owned director, Init, OpenBoxInit and SpecialOfferDesInit are three ways to fill
 * the same cell; the first two share Show and differ in where the copy count and the new label
 * come from. Each fill stores the card in directorCardInfo1, which the tap handler reads later, so
 * a pooled cell can be filled again without rewiring its button.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Collection.Directors.Panels;

/// <summary>A director the player has: stars, copies towards the next level, and whether they are at work.</summary>
public sealed class DirectorCardPossessArea : Component
{
    public required Sprite starLit { get; init; }
    public required Sprite starEmpty { get; init; }
    public required IReadOnlyList<Sprite> rareSprites { get; init; }
    public required IReadOnlyList<Image> starImgs { get; init; }
    public required Label cardText { get; init; }
    public required Label nameText { get; init; }
    public required Node checkObj { get; init; }
    public required Image progressImg { get; init; }
    public required Button desBtn { get; init; }
    public required Image rareImage { get; init; }
    public Node? newLabel { get; init; }
    public required Image peopleImage { get; init; }

    /// <summary>The bar and its count, which a preview of a gift leaves out.</summary>
    public required Node downObj { get; init; }

    public DirectorCardInfo? directorCardInfo1 { get; private set; }

    public void Init(DirectorCardInfo card)
    {
        Show(card, DirectorCardManager.GetCurrentCardNum(card.id));
        checkObj.SetActive(card.directorArea.Value != "");
        newLabel?.SetActive(card.isNewLabelDirector.Value);
    }

    /// <summary>As a box opening shows it: the copies as they were just after this one came.</summary>
    public void OpenBoxInit(DirectorCardInfo card, int cardNum)
    {
        // The new label here follows a flag of its own, so clearing the collection's flag by a tap
        // does not touch the one read for a box opening.
        Show(card, DirectorCardManager.GetTempCurrentCardNum(card.id, cardNum));
        newLabel?.SetActive(card.isNewLabelFliDirector.Value);
        checkObj.SetActive(false);
    }

    public void OpenBoxInit(DirectorCardInfo card) => OpenBoxInit(card, card.cardNum.Value);

    /// <summary>As a gift's preview shows it: only who it is.</summary>
    public void SpecialOfferDesInit(DirectorCardInfo card)
    {
        directorCardInfo1 = card;
        DirectorLooks.Stars(starImgs, starLit, starEmpty, 0);
        newLabel?.SetActive(false);
        checkObj.SetActive(false);
        peopleImage.Sprite = card.bigPeopleSprite;
        rareImage.Sprite = DirectorLooks.ByRarity(rareSprites, card.id);
        nameText.Text = DirectorLooks.Name(card.id);
        // Show turns this node on again, so a cell used for a preview gets its bar back at the
        // next ordinary fill.
        downObj.SetActive(false);
    }

    /// <summary>
    /// Serves as the details popup's callback and redraws the card from its current level and
    /// copies; before any fill it does nothing.
    /// </summary>
    public void UpdateData()
    {
        if (directorCardInfo1 is { } card)
            Init(card);
    }

    protected override void OnCreated() =>
        desBtn.Clicked.Add(() =>
        {
            // The card is looked up at the moment of the tap, so one handler serves whichever
            // director the cell shows by then.
            if (directorCardInfo1 is not { } card)
                return;
            // The flag is cleared before the popup gets its callback, because UpdateData runs
            // Init, which reads the flag again and would bring the label back.
            card.isNewLabelDirector.Value = false;
            newLabel?.SetActive(false);
            DirectorCardDesPopupPanel.Show(card, UpdateData);
        });

    protected override void OnStarted() => LocalFonts.Apply(cardText, nameText);

    void Show(DirectorCardInfo card, int copies)
    {
        directorCardInfo1 = card;
        DirectorLooks.Stars(starImgs, starLit, starEmpty, card.cardLevel.Value);
        rareImage.Sprite = DirectorLooks.ByRarity(rareSprites, card.id);
        peopleImage.Sprite = card.bigPeopleSprite;
        nameText.Text = DirectorLooks.Name(card.id);
        // The level is held inside the table: with 5 entries, level 7 uses entry 4. The table must
        // not be empty, since Clamp throws when its upper bound is -1.
        var need = card.CardLevelNums[Math.Clamp(card.cardLevel.Value, 0, card.CardLevelNums.Length - 1)];
        cardText.Text = $"{copies}/{need}";
        var next = DirectorCardManager.GetCardLevelNum(card.id);
        // The cast avoids integer division: 3 copies of 4 fill 0.75, and 6 of 4 are held at 1. A
        // target of zero or less shows a full bar.
        progressImg.FillAmount = next > 0 ? Math.Clamp((float)copies / next, 0, 1) : 1;
        downObj.SetActive(true);
    }
}

/// <summary>A director still to be found: only a picture, and the details on a tap.</summary>
public sealed class DirectorCardUnPossessArea : Component
{
    public required Button desBtn { get; init; }
    public required Image iocn { get; init; }
    public required Label nameText { get; init; }

    public DirectorCardInfo? directorCardInfo1 { get; private set; }

    public void Init(DirectorCardInfo card)
    {
        directorCardInfo1 = card;
        iocn.Sprite = card.bigPeopleSprite;
        nameText.Text = DirectorLooks.Name(card.id);
    }

    /// <summary>
    /// Handed to the details popup as its callback; being empty, it leaves the cell as Init set it
    /// until the panel fills the grid again.
    /// </summary>
    public void UpdateData() { }

    protected override void OnCreated() =>
        desBtn.Clicked.Add(() =>
        {
            if (directorCardInfo1 is { } card)
                DirectorCardDesPopupPanel.Show(card, UpdateData);
        });
}
