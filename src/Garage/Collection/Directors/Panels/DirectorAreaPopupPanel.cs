/*
 * Runs the choice of a director for one work area. Init fixes the area and its present director,
 * and Select fills the list for one of two tabs. A press on a card reaches DistributionDirector,
 * which posts a free director after a short delay or first asks through
 * DirectorAreaMatchingPopupPanel, whose yes returns to ActionMatching. Both ways end in
 * UpdateDirectorAreaData, which saves the change and redraws. cardId says who works here, with -1
 * for nobody, and must be set before ShowGroups and Refill, which read it.
 */
using Garage.Collection.Directors.Areas;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Platform.Languages;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>
/// The panel of one work area: who works there, the directors who could, and the others. A director moves here from
/// another area only after a yes; after every change the garage's prices and profits are worked out again.
/// </summary>
public sealed class DirectorAreaPopupPanel : DialogPanel
{
    public const string PanelName = nameof(DirectorAreaPopupPanel);
    const float AssignDelay = 0.15f;

    /// <summary>
    /// Grows as needed and is reused by each refill, so cells beyond the current list stay in it,
    /// hidden.
    /// </summary>
    readonly List<DirectorCard> cells = [];
    TableType currentTableType;
    /// <summary>
    /// The director waiting for a yes, or -1 for none.
    /// </summary>
    int tempId = -1;
    DirectorAreaPoint? directorAreaPoint;

    public required Sprite starLit { get; init; }
    public required Sprite starEmpty { get; init; }
    public required IReadOnlyList<Sprite> cardLeversprites { get; init; }
    public required Button deallocationBtn { get; init; }
    public required IReadOnlyList<Toggle> tableBtns { get; init; }
    public required Template cellTemplate { get; init; }
    public required Node directorCardArea { get; init; }
    public required IReadOnlyList<Image> stars { get; init; }
    public required Label descText { get; init; }
    public required Node distributionObj { get; init; }
    public required Node unallocatedObj { get; init; }
    public required Button hrieBtn { get; init; }
    public required Node hrieObj { get; init; }
    public required Image peopleImg { get; init; }
    public required Image cardImg { get; init; }
    public required Label titleText { get; init; }
    public required Label nameText { get; init; }
    public required Button matchedCardBtn { get; init; }

    public int cardId { get; private set; } = -1;
    public DirectorAreaType currentAreaType { get; private set; }
    public IReadOnlyList<DirectorCard> Cells => cells;

    protected override float CloseSeconds => 0.35f;

    protected override bool IsFullScreen => true;

    /// <summary>
    /// The member's name is the form that is saved and matched, so renaming a member would cut off
    /// the posts already saved under it.
    /// </summary>
    string AreaName => currentAreaType.ToString();

    public void Init(int id, DirectorAreaType area, DirectorAreaPoint? point)
    {
        tempId = -1;
        (cardId, currentAreaType, directorAreaPoint) = (id, area, point);
        titleText.Text = Localization.GetText(DirectorCardManager.GetAreaName((int)area));
        ShowGroups();
        UpdateCardDistribution();
        Select(TableType.ALLOCATED);
    }

    /// <summary>Redraws the area's director, after a level-up in the details.</summary>
    public void UpdateCardDistribution()
    {
        if (DirectorCardManager.GetDirectorCardInfo(cardId) is not { } card)
            return;
        DirectorLooks.Stars(stars, starLit, starEmpty, card.cardLevel.Value);
        peopleImg.Sprite = card.bigPeopleSprite;
        cardImg.Sprite = DirectorLooks.ByRarity(cardLeversprites, cardId);
        nameText.Text = DirectorLooks.Name(cardId);
        descText.Text = DirectorLooks.Skill(card);
        DirectorItems.Refresh();
    }

    public void DistributionDirector(int id, DirectorCard cell)
    {
        if (DirectorCardManager.GetDirectorCardInfo(id) is not { } card)
            return;
        // A director without a post can start here at once; one who works elsewhere would leave
        // that area empty, so the player is asked first.
        if (card.directorArea.Value == "")
        {
            cell.PulseOnce();
            Timer.Register(AssignDelay, () => UpdateDirectorAreaData(id), useRealTime: true, autoDestroyOwner: this);
            return;
        }
        // Kept in a field because the confirmation calls ActionMatching without an id.
        tempId = id;
        cell.PulseOnce();
        Panel
            .Open<DirectorAreaMatchingPopupPanel>(
                DirectorCardManager.GetDirectorPrefabObj(DirectorAreaMatchingPopupPanel.PanelName)
            )
            ?.Init(id, AreaName, ActionMatching);
    }

    /// <summary>The player said yes to moving a director from another area.</summary>
    public void ActionMatching() =>
        Timer.Register(
            AssignDelay,
            () =>
            {
                UpdateDirectorAreaData(tempId);
                tempId = -1;
                // The director's former area has lost its figure as well, so all the areas are
                // refreshed and not just this point.
                DirectorAreaManager.mInstance?.UpdateAreaModel();
            },
            useRealTime: true,
            autoDestroyOwner: this
        );

    public void UpdateDirectorAreaData(int id)
    {
        // The present director goes home first, so that the area does not end up with two. The
        // newcomer needs no such step: a director has one saved area, and writing the new one
        // replaces the old.
        if (cardId != -1)
            DirectorCardManager.SetCardArea(cardId, "");
        DirectorCardManager.SetCardArea(id, AreaName);
        cardId = id;
        ShowGroups();
        UpdateCardDistribution();
        directorAreaPoint?.UpdateModel(cardId);
        Refill();
        DirectorItems.Refresh();
    }

    public void DeallocationOnclik()
    {
        if (cardId == -1)
            return;
        DirectorCardManager.SetCardArea(cardId, "");
        UiSounds.Play("ui_button_click");
        // Cleared before the list is refilled, because the list leaves out cardId; the director
        // just sent home can then appear in it again.
        cardId = -1;
        ShowGroups();
        directorAreaPoint?.UpdateModel(-1);
        Refill();
        DirectorItems.Refresh();
    }

    public void TableOnclik(string name)
    {
        // The tab names must match these strings as they stand. A press on the tab already shown
        // does nothing.
        if (name == "tabe1" && currentTableType == TableType.UNALLOCATED)
            Select(TableType.ALLOCATED);
        else if (name == "tabe2" && currentTableType == TableType.ALLOCATED)
            Select(TableType.UNALLOCATED);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        VaRuvadorur.LogEvent("Manager", "System", "Open");
        deallocationBtn.Clicked.Add(DeallocationOnclik);
        foreach (var tab in tableBtns)
            tab.Changed.Add(on =>
            {
                if (on)
                    TableOnclik(tab.Name);
            });
        hrieBtn.Clicked.Add(Hire);
        matchedCardBtn.Clicked.Add(() =>
        {
            if (DirectorCardManager.GetDirectorCardInfo(cardId) is { } card)
                DirectorCardDesPopupPanel.Show(card, UpdateCardDistribution);
        });
    }

    void ShowGroups()
    {
        distributionObj.SetActive(cardId != -1);
        unallocatedObj.SetActive(cardId == -1);
    }

    void Select(TableType table)
    {
        currentTableType = table;
        // Set without notifying, so that switching the toggles from code does not come back
        // through TableOnclik. The list position is the enum value, and 1 minus it is the other
        // tab, so this holds for exactly two tabs.
        tableBtns[(int)table].SetWithoutNotify(true);
        tableBtns[1 - (int)table].SetWithoutNotify(false);
        Refill();
    }

    void Refill()
    {
        var ids =
            currentTableType == TableType.ALLOCATED
                ? DirectorCardManager.UpDirectorAllocatedCard(AreaName)
                : DirectorCardManager.UpDirectorUnAllocatedCard(AreaName);
        UpdateAllocatedData(ids);
        // UpdateAllocatedData shows the hire button when a list is empty, but it belongs to the
        // tab of fitting directors, so it is hidden again here.
        if (currentTableType == TableType.UNALLOCATED)
            hrieObj.SetActive(false);
    }

    void UpdateAllocatedData(List<int> ids)
    {
        // Mysterious is 2, Epic 1 and Rare 0, so descending order puts the rarest first; directors
        // of equal rarity keep table order.
        var sorted = ids.Where(id => id != cardId).OrderByDescending(DirectorCardManager.GetCardRareType).ToList();
        hrieObj.SetActive(sorted.Count == 0);
        foreach (var cell in cells)
            cell.Node.SetActive(false);
        for (var n = 0; n < sorted.Count; n++)
        {
            // A new cell is made when the pool runs out. With 8 cells and 3 directors, the first 3
            // are filled again and the other 5 stay hidden.
            if (n == cells.Count)
                cells.Add(cellTemplate.Instantiate<DirectorCard>(directorCardArea));
            cells[n].Node.SetActive(true);
            cells[n].Init(sorted[n], DistributionDirector, currentTableType);
        }
    }

    // Off to the collection, where directors are found; a second press while it goes is ignored.
    void Hire()
    {
        if (IsClosing)
            return;
        Close();
        // Checked again because the collection should open just when Close has really begun. The
        // timer waits out the closing time and is given no owner, since this panel is the one
        // going away.
        if (IsClosing)
            Timer.Register(
                CloseSeconds,
                () => Panel.Open(DirectorCardManager.GetDirectorPrefabObj(DirectorCardPopupPanel.PanelName)),
                useRealTime: true
            );
    }
}
