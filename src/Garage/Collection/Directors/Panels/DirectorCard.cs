/*
 * Shows one director as a list entry whose look depends on which of the two tables it sits in.
 * Init stores the id, the assign callback and the table, then fills the widgets from the
 * director's card data. The assign button passes the id and this card to that callback, while the
 * details button opens the popup and gives it UpdateCardDistribution, which repeats Init with the
 * stored values.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>The two lists of the area panel: directors who fit the area, and the others the player has.</summary>
public enum TableType
{
    ALLOCATED,
    UNALLOCATED,
}

/// <summary>One director in the area panel's list, with a button to put them to work here.</summary>
public sealed class DirectorCard : Component
{
    const float PulseSeconds = 0.1f;
    const float Pulse = 1.1f;

    Action<int, DirectorCard>? onclikAction;

    public required Sprite starLit { get; init; }
    public required Sprite starEmpty { get; init; }
    public required IReadOnlyList<Sprite> iconSprite { get; init; }
    public required IReadOnlyList<Image> starImages { get; init; }
    public required Image frameImg { get; init; }
    public required Image peopleImg { get; init; }
    public required Label nameText { get; init; }
    public required Label desc { get; init; }
    public required Label desc1 { get; init; }
    public required Button allocatedBtn { get; init; }
    public required Button detailsBtn { get; init; }
    public required Node workingObj { get; init; }

    /// <summary>
    /// Stays -1 until Init. Both click handlers read it at click time, so a card given another
    /// director needs no new handlers.
    /// </summary>
    public int id { get; private set; } = -1;
    public TableType currentType { get; private set; }

    public void Init(int cardId, Action<int, DirectorCard> assign, TableType table)
    {
        (id, onclikAction, currentType) = (cardId, assign, table);
        // For an unknown director the id, callback and table are already stored, but the labels
        // and images keep what they had.
        if (DirectorCardManager.GetDirectorCardInfo(id) is not { } card)
            return;
        nameText.Text = DirectorLooks.Name(id);
        if (card.cardLevel.Value > 0)
            desc.Text = DirectorLooks.Skill(card);
        frameImg.Sprite = DirectorLooks.ByRarity(iconSprite, id);
        peopleImg.Sprite = card.bigPeopleSprite;
        DirectorLooks.Stars(starImages, starLit, starEmpty, card.cardLevel.Value);
        // Directors who fit get the skill text and the assign button; the others get the area text
        // instead.
        var fits = table == TableType.ALLOCATED;
        allocatedBtn.Node.SetActive(fits);
        desc.Node.SetActive(fits);
        desc1.Node.SetActive(!fits);
        desc1.Text = Localization.Format("ManageCollectionText7", DirectorLooks.Area(card));
        // The working mark needs both the ALLOCATED table and a directorArea that is filled in.
        workingObj.SetActive(fits && card.directorArea.Value != "");
    }

    /// <summary>Redraws the stars and the skill after a level-up in the details.</summary>
    public void UpdateCardDistribution() => Init(id, onclikAction!, currentType);

    /// <summary>Swells and settles, to show which card was chosen.</summary>
    public void PulseOnce()
    {
        // The scale jumps to 1.1 at once; only the way back to 1 is animated, over 0.1 seconds.
        Node.LocalScale = new Vector3(Pulse);
        Node.ScaleTo(1, PulseSeconds);
    }

    protected override void OnCreated()
    {
        allocatedBtn.Clicked.Add(() =>
        {
            UiSounds.Play("ui_button_click");
            onclikAction?.Invoke(id, this);
        });
        detailsBtn.Clicked.Add(() =>
        {
            if (DirectorCardManager.GetDirectorCardInfo(id) is { } card)
                DirectorCardDesPopupPanel.Show(card, UpdateCardDistribution);
        });
    }

    protected override void OnStarted() => LocalFonts.Apply(desc, desc1, nameText);
}
