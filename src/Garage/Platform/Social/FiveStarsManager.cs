/*
 * Decides when to open the rating prompt. The director guide and the first no-dust build go
 * through RequestSoon, which asks after a delay, while Update polls for the end of the card guide
 * and asks at once. Each moment has its own saved flag, and HasFiveStat blocks them all through
 * MayAsk. Ask opens the panel and gives it OnOpenFiveStarsPage to run on a yes.
 */
using Garage.Core;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Languages;
using Garage.Reactive.Saving;
using Garage.Tutorial;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Platform.Social;

/// <summary>Asks for a rating at three good moments, once each, and never again after the player has said yes.</summary>
public sealed class FiveStarsManager : Singleton<FiveStarsManager>
{
    const float RequestDelay = 2;

    /// <summary>
    /// Created on first access. The property's own name is passed as the saved name, so renaming it
    /// would lose track of earlier answers.
    /// </summary>
    public BoolPersistentProperty HasFiveStat => field ??= new(nameof(HasFiveStat));

    public BoolPersistentProperty FiveStatRepair3Request => field ??= new(nameof(FiveStatRepair3Request));

    public BoolPersistentProperty FiveStatNoDust1Request => field ??= new(nameof(FiveStatNoDust1Request));

    public BoolPersistentProperty CardGuideFinishRequest => field ??= new(nameof(CardGuideFinishRequest));

    /// <summary>
    /// Asks after the director guide. A player who will not be asked again gets the gift button at once, which the
    /// prompt's close would have shown.
    /// </summary>
    public void StartCoroutineRepair3Request()
    {
        if (MayAsk(FiveStatRepair3Request))
            RequestSoon(FiveStatRepair3Request);
        else if (GameDataManager.instance.unlockGiftBtn.Value)
            HomePage.instance.ActiveInitGuideGiftBtn(true);
    }

    public void OnOpenFiveStarsPage()
    {
        HasFiveStat.Value = true;
        Toast.Show(Localization.GetText("FiveStarsThanks"));
        RateManager.instance.OpenRate();
    }

    /// <summary>
    /// Runs every frame, so the saved flags come first and end the test early. A missing
    /// GuideStateManager fails the pattern and gives false, and an open panel postpones the prompt.
    /// </summary>
    public bool ChceckGuideCardFinish() =>
        MayAsk(CardGuideFinishRequest)
        && GuideStateManager.instance is { GuideCardFinish.Value: true, InGuide: false }
        && Panel.top is null;

    public void GuideCardFinish()
    {
        // Set before asking, or Update could open the prompt again in a later frame.
        CardGuideFinishRequest.Value = true;
        Ask();
    }

    protected override void OnStarted()
    {
        // A yes given later leaves the handler subscribed; MayAsk then makes it do nothing.
        if (!HasFiveStat.Value)
            GameDataManager.instance.onUpgrade += OnUpgrade;
    }

    protected override void Update()
    {
        if (ChceckGuideCardFinish())
            GuideCardFinish();
    }

    void OnUpgrade(BaseModel model)
    {
        // Only a count of exactly 1 matches, so further upgrades of the same model pass by. The
        // garage is looked up only after that match.
        if (
            model is BuildModel { datType: GameDataType.BuildNoDust, count: 1 }
            && GameConfig.instance.GarageOf(GameController.instance.currentSceneSerial).AsksRatingAtFirstNoDust
        )
            RequestSoon(FiveStatNoDust1Request);
    }

    bool MayAsk(BoolPersistentProperty hasAsked) => !hasAsked.Value && !HasFiveStat.Value;

    void RequestSoon(BoolPersistentProperty hasAsked)
    {
        if (!MayAsk(hasAsked))
            return;
        // Marked before the delay, so a second trigger during the wait does not queue another
        // prompt.
        hasAsked.Value = true;
        After(RequestDelay, Ask);
    }

    void Ask() => Panel.Open<FiveStarsPanel>(GameConstant.Panel_FiveStars)?.SetRequestInfo(OnOpenFiveStarsPage);
}
