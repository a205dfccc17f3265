using Garage.Game;
using Garage.Game.Map;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.NextGarage;

/// <summary>Once the stars open another garage on the map, shows the player the way there.</summary>
/// <remarks>
/// It also waits for the map button, which the billboard guide brings out in the first garage: its hand would otherwise
/// wait for ever on a button that is not there, with the overlay over the garage.
/// </remarks>
public sealed class Guide5 : Guide
{
    internal const string Word = "UnlockScene2";

    public override bool Check() =>
        !Flags.Guide5Finish.Value
        && Flags.Guide1To4Finish.Value
        && RebirthManager.instance.HaveSceneToUnlock()
        && !Panel.IsOpened(GameConstant.Panel_Rebirth)
        && HomePage.instance.RebirthButton.Node.ActiveSelf;
}

/// <summary>Gus has news.</summary>
public sealed class Guide5Step1() : TapStep(f => f.Guide5Step1Finish, f => f.Guide5Step1Finish = true)
{
    protected override void OnStarted()
    {
        Flags.Guide5InRunning = true;
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        QueueAnalytics(Guide5.Word, "Start");
    }
}

/// <summary>What the stars are for.</summary>
public sealed class Guide5Step2() : TapStep(f => f.Guide5Step2Finish, f => f.Guide5Step2Finish = true);

/// <summary>The hand on the map button.</summary>
public sealed class Guide5Step3() : TapStep(f => f.Guide5Step3Finish, f => f.Guide5Step3Finish = true);

/// <summary>The map, and the garage that has opened on it.</summary>
public sealed class Guide5Step4() : TapStep(f => f.Guide5Step4Finish, f => f.Guide5Step4Finish = true)
{
    protected override void OnStarted()
    {
        if (!Panel.IsOpened(GameConstant.Panel_Rebirth))
            Panel.Open(GameConstant.Panel_Rebirth);
    }
}

/// <summary>The hand on the new garage's button.</summary>
public sealed class Guide5Step5() : TapStep(f => f.Guide5Step5Finish, f => f.Guide5Step5Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        Flags.Guide5Finish.Value = true;
        Flags.Guide5InRunning = false;
        QueueAnalytics(Guide5.Word, "Complete");
    }
}
