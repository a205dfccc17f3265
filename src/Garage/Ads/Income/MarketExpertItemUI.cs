/*
 * Fills one expert's card from its table row and the manager's totals. DoubleProfitPanelC calls
 * SetDisp once after creating the card, and Refresh again after a hire. The effect value decides
 * which of two blocks is visible: the income bonus or the drone's feature. Progress and hiring are
 * left to the base view.
 */
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Languages;
using Garage.UI.Panels;

namespace Garage.Ads.Income;

/// <summary>One expert's card in <see cref="DoubleProfitPanelC"/>.</summary>
public sealed class MarketExpertItemUI : MarketExpertView
{
    public const string rootPath = "Models/MarketExpert/";

    public required Label typeTxt { get; init; }
    public required Label nameTxt { get; init; }
    public required Label desTxt { get; init; }
    public required Image icon { get; init; }
    public required Label progressTitleTxt { get; init; }
    public required Image modelImage { get; init; }

    /// <summary>Shown for an expert who raises income.</summary>
    public required Node effect { get; init; }
    public required Label totalEffectTxt { get; init; }
    public required Label effectTxt { get; init; }

    /// <summary>Shown for the drone pilot instead.</summary>
    public required Node dronesEffect { get; init; }
    public required Label dronesEffectTxt { get; init; }
    public required Label dronesEffectTxt1 { get; init; }
    public required Button closeBtn { get; init; }

    public int Index { get; private set; }

    public void SetDisp(int index, MarketExpertInfo info)
    {
        (Index, expert) = (index, info);
        // The expert has to be set first, because Refresh reads it throughout.
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var manager = MarketExpertManager.instance;
        typeTxt.Text = "  " + Localization.GetText(expert.ExpertType);
        nameTxt.Text = Localization.GetText(expert.ExpertName);
        desTxt.Text = Localization.GetText(expert.ExpertDes);
        // The id counts from 1 and is clamped to the icon list, so an id past the end shows the
        // last icon, and an empty list gives no sprite.
        icon.Sprite = manager.GetIconById(expert.id);
        progressTitleTxt.Text = Localization.Format("BuildingDes8", expert.UnlockCondition);
        modelImage.Sprite = GameHelper.GetSprite(rootPath + expert.ModelPath);
        // The table marks an expert without an income bonus with exactly -1. Both blocks get their
        // texts below, but only the matching one is visible.
        var raisesIncome = expert.ExpertEffect != -1;
        effect.SetActive(raisesIncome);
        dronesEffect.SetActive(!raisesIncome);
        // Serial 0 asks for the general bonus, since GetTotalEffect returns 0 for serial 1. Hired
        // experts of 20, 30 and -1 give 50, as negative effects count as zero.
        totalEffectTxt.Text = Localization.Format("BuildingDes6", manager.GetTotalEffect(0));
        effectTxt.Text = Localization.Format("BuildingDes7", expert.ExpertEffect);
        dronesEffectTxt.Text = Localization.GetText("BuildingDes9");
        dronesEffectTxt1.Text = Localization.GetText("AutoCollectReward");
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Looks the panel up at the moment of the tap and does nothing if it is not there.
        closeBtn.Clicked.Add(() => Panel.GetExist<DoubleProfitPanelC>(nameof(DoubleProfitPanelC))?.Close());
    }
}
