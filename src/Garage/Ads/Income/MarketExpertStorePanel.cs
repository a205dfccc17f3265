/*
 * Fills the shop's expert section with one row for each entry of the manager's expertList, plus a
 * line for their total effect. RefreshPanel is the way in, both from OnStarted and for callers: it
 * builds the rows the first time and afterwards redraws the same ones. Each row keeps its own
 * expert and calls back through OnUnLock, which rewrites the total and leaves the rows alone.
 */
using Garage.Core.Helpers;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Ads.Income;

/// <summary>The shop's section that lists the market experts.</summary>
public sealed class MarketExpertStorePanel : Component
{
    readonly List<MarketExpertStoreItem> rows = [];
    bool isInit;

    public required Label title { get; init; }
    public required Label TotalEffect { get; init; }
    public required Template RowTemplate { get; init; }

    public void RefreshPanel()
    {
        Init();
        ShowTotal();
        foreach (var row in rows)
            row.Refresh();
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply(title, TotalEffect);
        RefreshPanel();
    }

    void Init()
    {
        // RefreshPanel can be called before or after OnStarted, so whichever call comes first
        // builds the rows. Without the flag a second call would list each expert twice.
        if (isInit)
            return;
        isInit = true;
        foreach (var expert in MarketExpertManager.instance.expertList)
        {
            var row = RowTemplate.Instantiate<MarketExpertStoreItem>(Node);
            row.SetData(expert);
            row.OnUnLock = ShowTotal;
            rows.Add(row);
        }
        title.Text = Localization.GetText("BuildingDes10");
    }

    void ShowTotal() =>
        TotalEffect.Text = Localization.Format("BuildingDes6", MarketExpertManager.instance.GetTotalEffect(0));
}

/// <summary>One expert's row in <see cref="MarketExpertStorePanel"/>.</summary>
public sealed class MarketExpertStoreItem : MarketExpertView
{
    public required Label nameTxt { get; init; }
    public required Label desTxt { get; init; }
    public required Label effectDesTxt { get; init; }
    public required Label unlockTxt { get; init; }
    public required Image icon { get; init; }

    public void SetData(MarketExpertInfo info)
    {
        // The expert has to be set first, because Refresh reads it at once and it is null until
        // then.
        expert = info;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var manager = MarketExpertManager.instance;
        nameTxt.Text = Localization.GetText(expert.ExpertType);
        desTxt.Text = Localization.GetText(expert.ExpertDes);
        // An expert with no shop icon leaves the row's present sprite in place.
        icon.Sprite = manager.GetShopIconById(expert.id) ?? icon.Sprite;
        effectDesTxt.Text =
            expert.ExpertEffect > 0
                ? Localization.Format("BuildingDes7", expert.ExpertEffect)
                : Localization.GetText("BuildingDes9");
        unlockTxt.Text = Localization.Format("BuildingDes8", $"{(int)expert.UnlockCondition}".AddColorTag("red"));
    }
}
