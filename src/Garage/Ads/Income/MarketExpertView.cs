using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.Ads.Income;

/// <summary>What an expert's card and their row in the shop share: a bar of videos watched, and the button for one more.</summary>
public abstract class MarketExpertView : VideoHireView
{
    public required Button watchAdBtn { get; init; }
    public required Label watchAdTxt { get; init; }

    /// <summary>Shown in the button's place once the expert is hired.</summary>
    public required Label haveGetTxt { get; init; }
    public required Image progressSlider { get; init; }
    public required Label progressNumTxt { get; init; }

    public MarketExpertInfo expert { get; protected set; } = null!;

    protected override Button WatchButton => watchAdBtn;
    protected override Label WatchCaption => watchAdTxt;
    protected override Label HiredMark => haveGetTxt;
    protected override Image Bar => progressSlider;
    protected override Label BarCount => progressNumTxt;
    protected override (string Watch, string Hired) CaptionKeys => ("BuildingDes5", "AdsAfterSubscribe");
    protected override int Watched => expert.curCount.Value;
    protected override double Needed => expert.UnlockCondition;
    protected override bool IsHired => expert.IsUnlocked;

    protected override void CountVideo() => MarketExpertManager.instance.AddProgress(expert);

    protected override void OnStarted()
    {
        LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);
        base.OnStarted();
    }
}
