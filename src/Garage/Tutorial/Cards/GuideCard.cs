using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.Cards;

/// <summary>Once the second repair bay is open, shows the cards: the panel, a free box, and the buttons it unlocks.</summary>
public sealed class GuideCard : Guide
{
    public override bool Check() =>
        Flags.unlockParking2.Value
        && !Flags.GuideCardFinish.Value
        && GameConfig.instance.GarageOf(GameDataManager.instance.CurrentSceneSerial).PlaysFirstTutorial
        && Panel.top is null;

    public override bool IsCompleted() => Flags.GuideCardFinish.Value;
}

/// <summary>The old owner has found a box of cards.</summary>
public sealed class GuideCardStep1()
    : TapStep(f => f.GuideCardStep1Finish.Value, f => f.GuideCardStep1Finish.Value = true)
{
    protected override void OnStarted()
    {
        Flags.GuideCardInRunning = true;
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
    }
}

/// <summary>The cards button.</summary>
public sealed class GuideCardStep2() : TapStep(f => f.GuideCardStep2Finish, f => f.GuideCardStep2Finish = true);

/// <summary>The free box. From here on the guide counts as done at the next start, even if it is left.</summary>
public sealed class GuideCardStep3()
    : TapStep(f => f.GuideCardStep3Finish.Value, f => f.GuideCardStep3Finish.Value = true);

/// <summary>Back to the garage, once the box has been opened and put away.</summary>
public sealed class GuideCardStep4() : TapStep(f => f.GuideCardStep4Finish, f => f.GuideCardStep4Finish = true)
{
    public override bool IsReady() => base.IsReady() && Flags.GuideCardStep4Start;
}

/// <summary>What cards are for, and the buttons that now stay.</summary>
public sealed class GuideCardStep5() : TapStep(f => f.GuideCardStep5Finish, f => f.GuideCardStep5Finish = true)
{
    protected override void Finish()
    {
        Flags.GuideCardFinish.Value = true;
        Flags.guideHaveGetFreeCard.Value = true;
        base.Finish();
        HomePage.instance.ActiveCardGuideBtns(true);
        HomePage.instance.ActiveScene2Btns(true);
        Flags.GuideCardInRunning = false;
    }
}
