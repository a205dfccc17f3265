/*
 * Presents a single director and lets the player raise their level. Show opens the popup and
 * passes the card and a redraw callback to Init, which fills the fixed texts, picks the owned or
 * unowned view and leaves the level-dependent parts to UpdateUpgradeData. Each level-up goes
 * through that same method again, then refreshes DirectorItems and calls the opener back. The
 * overload taking an id is a reduced display with no level-up and no callback.
 */
using Garage.Collection.Directors.Areas;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;
using Garage.UI.Widgets;

namespace Garage.Collection.Directors.Panels;

/// <summary>One director up close: who they are, where they work, their skill now and at the next level, and the level-up.</summary>
public sealed class DirectorCardDesPopupPanel : DialogPanel
{
    public const string PanelName = nameof(DirectorCardDesPopupPanel);
    const string Rise = "<color=#20CF6F>";

    Action? updateDataAction;

    public required IReadOnlyList<Sprite> frameSprites { get; init; }
    public required Button upgradeBtn { get; init; }
    public required DirectorCardPossessArea possessView { get; init; }
    public required DirectorCardUnPossessArea unpossessView { get; init; }
    public required Image frameImg { get; init; }
    public required Label nameText { get; init; }
    public required Label gradeText { get; init; }
    public required Label desText { get; init; }
    public required Label desNumText { get; init; }
    public required Label areaText { get; init; }
    public required WidgetBurst levelEffect { get; init; }

    /// <summary>The rarity's words in the colour of its frame, by rarity type; with none, as the layout has them.</summary>
    public IReadOnlyList<Color> rarityColors { get; init; } = [];

    public DirectorCardInfo? directorCardInfo { get; private set; }

    protected override float CloseSeconds => 0.35f;

    /// <summary>Opens the details of a director from wherever they are shown; the callback redraws the opener after a level-up.</summary>
    public static void Show(DirectorCardInfo card, Action? updated) =>
        Panel.Open<DirectorCardDesPopupPanel>(DirectorCardManager.GetDirectorPrefabObj(PanelName))?.Init(card, updated);

    public void Init(DirectorCardInfo card, Action? updated)
    {
        UiSounds.Open();
        (directorCardInfo, updateDataAction) = (card, updated);
        Describe(card);
        var owned = card.IsOwned;
        possessView.Node.SetActive(owned);
        unpossessView.Node.SetActive(!owned);
        if (owned)
            possessView.Init(card);
        else
            unpossessView.Init(card);
        upgradeBtn.Node.SetActive(owned);
        // Runs last because it fills the skill numbers and sets whether the button shown above can
        // be pressed.
        UpdateUpgradeData();
    }

    /// <summary>The new player's gift shows its director this way: who, not how far along.</summary>
    public void Init(int id)
    {
        UiSounds.Open();
        if (DirectorCardManager.GetDirectorCardInfo(id) is not { } card)
            return;
        // Set only once the card is found, so an unknown id leaves the previous director in place.
        // The redraw callback is not touched, and hiding the button below keeps the level-up out
        // of reach.
        directorCardInfo = card;
        Describe(card);
        upgradeBtn.Node.SetActive(false);
        // Index 0 is the level 1 value, shown whatever level the director really has.
        desNumText.Text = DirectorLooks.Percent(card.CardLevelPropertys[0]);
        possessView.Node.SetActive(true);
        unpossessView.Node.SetActive(false);
        possessView.SpecialOfferDesInit(card);
    }

    public void UpgradeBtnOnclik()
    {
        // Asks again at click time whether the upgrade is allowed, rather than relying on the
        // button's last drawn state.
        if (directorCardInfo is not { } card || !DirectorCardManager.IsDirectorCardUpgrade(card.id))
            return;
        // The level must rise before the redraws below, since they read it from the card.
        if (card.cardLevel.Value < DirectorCardInfo.MaxLevel)
            card.cardLevel.Value++;
        AudioManager.instance.PlaySound("card_upgrade");
        levelEffect.Play();
        UpdateUpgradeData();
        DirectorItems.Refresh();
        // Comes last, so the opener redraws with the new level already in place.
        updateDataAction?.Invoke();
    }

    public void UpdateUpgradeData()
    {
        if (directorCardInfo is not { } card)
            return;
        var level = card.cardLevel.Value;
        var values = card.CardLevelPropertys;
        // Levels count from 1 and the values from 0, so values[level - 1] is the present skill and
        // values[level] the next. Level 3 shows values[2] > values[3], level 0 shows zero >
        // values[0], and the top level shows the last value alone. The list needs at least
        // MaxLevel entries for the middle case.
        desNumText.Text = level switch
        {
            >= DirectorCardInfo.MaxLevel => $"  {Rise}{DirectorLooks.Percent(values[^1])}</color>  ",
            <= 0 => $"{DirectorLooks.Percent(0)}   {Rise} >   {DirectorLooks.Percent(values[0])}</color>",
            _ =>
                $"{DirectorLooks.Percent(values[level - 1])}   {Rise} >   {DirectorLooks.Percent(values[level])}</color>",
        };
        // The level is tested here as well, so the button goes dead at MaxLevel whatever the
        // manager answers.
        upgradeBtn.Interactable =
            DirectorCardManager.IsDirectorCardUpgrade(card.id) && level < DirectorCardInfo.MaxLevel;
        if (card.IsOwned)
            possessView.Init(card);
        else
            unpossessView.Init(card);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelByClickBlank = true;
        upgradeBtn.Clicked.Add(UpgradeBtnOnclik);
    }

    void Describe(DirectorCardInfo card)
    {
        frameImg.Sprite = DirectorLooks.ByRarity(frameSprites, card.id);
        areaText.Text = DirectorLooks.Area(card);
        nameText.Text = DirectorLooks.Name(card.id);
        gradeText.Text = DirectorLooks.Rarity(card.id);
        // The rarity type is clamped to the list: with three colours, a type of 5 takes the last
        // one. An empty list skips this, as there would be nothing to index.
        if (rarityColors.Count > 0)
            gradeText.Color = rarityColors[
                Math.Clamp(DirectorCardManager.GetCardRareType(card.id), 0, rarityColors.Count - 1)
            ];
        desText.Text = DirectorLooks.SkillInWords(card.id);
    }
}
