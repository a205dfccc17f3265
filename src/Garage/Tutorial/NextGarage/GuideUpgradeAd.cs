using Garage.Engine.Rendering;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Analytics;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.NextGarage;

/// <summary>
/// Once a wash or repair item of the first bays reaches level 10, shows the billboard, pays for its first upgrades and
/// leads the player through them; it ends by bringing out the map and the other buttons of the next stage.
/// </summary>
public sealed class GuideUpgradeAd : Guide
{
    const int ReadyLevel = 10;

    float lastCheck;

    /// <summary>The least real time between two looks at the levels.</summary>
    public float checkInterval { get; init; } = 0.5f;

    /// <summary>
    /// Its steps wait on the first garage's ad rate with the HUD hidden, so it starts only in the garage of the first
    /// tutorial: anywhere else it could never end.
    /// </summary>
    public override bool Check()
    {
        if (!Flags.Guide1To4Finish.Value || Flags.GuideUpgradeAdSendMoney.Value || Panel.top is not null)
            return false;
        if (!GameConfig.instance.Garage.PlaysFirstTutorial)
            return false;
        var now = (float)Time.Real;
        if (now >= lastCheck + checkInterval)
        {
            lastCheck = now;
            if (LevelsReached())
                Flags.GuideAdReady.Value = true;
        }
        return Flags.GuideAdReady.Value;
    }

    static bool LevelsReached()
    {
        var data = GameDataManager.instance;
        return data.GetWashUpgradeModels(1).Any(item => item.level >= ReadyLevel)
            || data.GetRepairUpgradeModels(1).Any(item => item.level >= ReadyLevel);
    }
}

/// <summary>Gus has a word about getting known, with the HUD put away.</summary>
public sealed class GuideUpgradeAdStepDialog1()
    : TapStep(f => f.GuideUpgradeAdStepDialog1, f => f.GuideUpgradeAdStepDialog1 = true)
{
    protected override void OnStarted()
    {
        Flags.GuideAdInRunning = true;
        HomePage.instance.Node.SetActive(false);
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
    }
}

/// <summary>The camera goes to the billboard, the upgrades are paid for, and a click opens the ad-rate window.</summary>
public sealed class GuideUpgradeAdStepSendMoneyAndFollowAd : GuideStep
{
    /// <summary>The billboard that the camera goes to.</summary>
    public required string adPos { get; init; }

    public required double sendMoney { get; init; }

    /// <summary>Points at the billboard while the step lasts.</summary>
    public required Node arrow { get; init; }

    /// <summary>The billboard's models, one for each stage: the arrow stands just over the one that shows.</summary>
    public required string models { get; init; }

    /// <summary>How far over the top of the billboard the tip of the arrow hovers.</summary>
    public float arrowGap { get; init; } = 1;

    public override bool IsCompleted()
    {
        if (!Launch.instance.IsWindowOpened<ItemUpgradeLuaWindow>() || !Flags.GuideUpgradeAdSendMoney.Value)
            return false;
        arrow.SetActive(false);
        return true;
    }

    public override void OnCliclFullScene() => OpenAdRate();

    public override void OnClickTarget() => OpenAdRate();

    protected override void OnStarted()
    {
        if (Stage.Find(adPos) is { } billboard)
            Follow(billboard);
        GameHelper.CoinEarn(sendMoney);
        Flags.GuideUpgradeAdSendMoney.Value = true;
        if (Stage.Find(models) is { } shown)
            arrow.Position = arrow.Position with { Y = TopOf(shown) + arrowGap };
        arrow.SetActive(true);
    }

    static float TopOf(Node models)
    {
        var top = models.Position.Y;
        foreach (var model in models.GetAllInChildren<Renderer>())
            top = MathF.Max(top, model.Bounds.Max.Y);
        return top;
    }

    static void OpenAdRate()
    {
        Launch.instance.ShowAdRate(1, 0);
        VaRuvadorur.LogEvent("PromotingEvent", "Billboard", "Click");
    }
}

/// <summary>Waits while the player raises the first ad-rate item to level 5, then closes the window.</summary>
public sealed class GuideUpgradeAdStepUpgrade : GuideStep
{
    const int TargetLevel = 5;
    const string FirstAdRateItem = "Scenes1AdRateConfig.Props1";

    public override bool IsCompleted()
    {
        if (SavedGlobal.Double(FirstAdRateItem).Value < TargetLevel)
            return false;
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        return true;
    }
}

/// <summary>The HUD comes back with the map, check-in and invest buttons.</summary>
public sealed class GuideUpgradeAdStepDialog2()
    : TapStep(f => f.GuideUpgradeAdStepDialog2, f => f.GuideUpgradeAdStepDialog2 = true)
{
    protected override void Finish()
    {
        Flags.GuideAdInRunning = false;
        base.Finish();
        Flags.GuideAdFinish.Value = true;
        StopFollowing();
        var hud = HomePage.instance;
        hud.Node.SetActive(true);
        hud.ActiveAdGuideBtns(true);
        hud.ShowButtonAnim(hud.RebirthButton);
    }
}
