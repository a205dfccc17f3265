/*
 * Shows the directors on two tab pages, a shop and a collection whose grids hold owned and missing
 * directors. OnCreated wires the tabs and calls Init, which fills both grids and then selects the
 * shop. A tab press goes through OnTableOnclik, which changes the page index, and
 * UpdataTableActive copies that index to the page nodes and the toggles. Grid cells are pooled: a
 * refresh hides them all, shows as many as there are cards and instantiates only those still
 * lacking.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Analytics;
using Garage.Platform.Market;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Collection.Directors.Panels;

/// <summary>The directors' panel: the box shop, which it opens on, and the collection of those found and still to find.</summary>
public sealed class DirectorCardPopupPanel : DialogPanel
{
    public const string PanelName = nameof(DirectorCardPopupPanel);
    /// <summary>
    /// Page numbers index tableObjs and tableBtns alike, so both lists must hold the collection
    /// first and the shop second.
    /// </summary>
    const int CollectionPage = 0;
    const int ShopPage = 1;

    /// <summary>
    /// These pools only grow. The cell at position n shows the nth card of the latest list, and
    /// surplus cells stay hidden for reuse.
    /// </summary>
    readonly List<DirectorCardPossessArea> possessCardObjs = [];
    readonly List<DirectorCardUnPossessArea> unpossessCardObjs = [];

    public required Label cardTxt { get; init; }
    public required Node possessCardParent { get; init; }
    public required Node unpossessCardParent { get; init; }

    /// <summary>The heading and grid of directors still to find, hidden once there are none.</summary>
    public required Node unpossessSection { get; init; }
    public required Template possessTemplate { get; init; }
    public required Template unpossessTemplate { get; init; }

    /// <summary>"table1" (the collection) and "table2" (the shop).</summary>
    public required IReadOnlyList<Toggle> tableBtns { get; init; }
    public required IReadOnlyList<Node> tableObjs { get; init; }

    public int cuttentTableIndex { get; private set; } = ShopPage;

    protected override float CloseSeconds => 0.35f;

    protected override bool IsFullScreen => true;

    public void Init()
    {
        UpdateAllCardInfo();
        cuttentTableIndex = ShopPage;
        UpdataTableActive();
    }

    public void UpdataTableActive()
    {
        for (var page = 0; page < tableObjs.Count; page++)
        {
            tableObjs[page].SetActive(page == cuttentTableIndex);
            // Setting the toggle without notifying keeps its Changed handler from calling back
            // into OnTableOnclik while the pages are being switched.
            tableBtns[page].SetWithoutNotify(page == cuttentTableIndex);
        }
    }

    public void OnTableOnclik(string name)
    {
        var page = name switch
        {
            "table1" => CollectionPage,
            "table2" => ShopPage,
            _ => -1,
        };
        // A toggle with any other name leaves the page as it is and makes no sound.
        if (page < 0)
            return;
        UiSounds.Play("ui_button_click");
        cuttentTableIndex = page;
        UpdataTableActive();
        // Refilling on entry picks up directors gained while the shop page was showing.
        if (page == CollectionPage)
            UpdateAllCardInfo();
    }

    public void UpdateAllCardInfo()
    {
        cardTxt.Text = $"{DirectorCardManager.GetPossessCardNum()}/{DirectorCardManager.GetCardSum()}";
        UpdatePossessCardData();
        UpdateUnPossessCardData();
    }

    public void UpdatePossessCardData()
    {
        var owned = DirectorCardManager.GetObtainDirectorCard();
        foreach (var cell in possessCardObjs)
            cell.Node.SetActive(false);
        for (var n = 0; n < owned.Count; n++)
        {
            // Each pass adds at most one cell, so n never runs past Count and the equality test is
            // enough: with 2 cells and 3 cards, n = 2 makes the third.
            if (n == possessCardObjs.Count)
                possessCardObjs.Add(possessTemplate.Instantiate<DirectorCardPossessArea>(possessCardParent));
            possessCardObjs[n].Node.SetActive(true);
            possessCardObjs[n].Init(owned[n]);
        }
    }

    public void UpdateUnPossessCardData()
    {
        var missing = DirectorCardManager.GetNotDirectorCard();
        foreach (var cell in unpossessCardObjs)
            cell.Node.SetActive(false);
        for (var n = 0; n < missing.Count; n++)
        {
            if (n == unpossessCardObjs.Count)
                unpossessCardObjs.Add(unpossessTemplate.Instantiate<DirectorCardUnPossessArea>(unpossessCardParent));
            unpossessCardObjs[n].Node.SetActive(true);
            unpossessCardObjs[n].Init(missing[n]);
        }
        unpossessSection.SetActive(missing.Count > 0);
    }

    /// <summary>To the main shop, whose purchases may bring directors; nothing in the panel calls it.</summary>
    public void ShopBtnOnclik()
    {
        UiSounds.Open();
        // The store covers purchases made elsewhere, so the count and both grids are refreshed
        // when it closes.
        Panel.Open(CountryABC.Instance.IsC ? "ActivityStorePanelC" : "ActivityStorePanel", onClose: UpdateAllCardInfo);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        VaRuvadorur.LogEvent("Manager", "System", "Click");
        foreach (var tab in tableBtns)
            tab.Changed.Add(on =>
            {
                // The handler also receives the off state; ignoring it means that only the tab
                // being turned on selects a page.
                if (on)
                    OnTableOnclik(tab.Name);
            });
        Init();
    }
}
