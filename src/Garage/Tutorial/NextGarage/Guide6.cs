using Garage.Cars;
using Garage.Game;
using Garage.UI.Windows;

namespace Garage.Tutorial.NextGarage;

/// <summary>Introduces the management window through the next-car notice, and pays for a first promotion.</summary>
/// <remarks>Nothing in the game sets <see cref="GuideStateManager.Guide6Ready"/>, so it waits for a reason to start.</remarks>
public sealed class Guide6 : Guide
{
    internal const string Word = "PromotingEvent";

    public override bool Check() => Flags.Guide1To4Finish.Value && Flags.Guide6Ready && !Flags.HasClickPromoBtn.Value;
}

/// <summary>Gus wants a word about the staff.</summary>
public sealed class Guide6Step1() : TapStep(f => f.Guide6Step1Finish, f => f.Guide6Step1Finish = true)
{
    protected override void OnStarted()
    {
        QueueAnalytics(Guide6.Word, "Start");
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
    }
}

/// <summary>The camera goes to the next-car notice, whose arrow shows until the management window is open.</summary>
public sealed class Guide6Step2() : FlagStep(f => f.Guide6Step2Finish, f => f.Guide6Step2Finish = true)
{
    static NextCarNotice Notice => CarSpawnManager.instance.Notice;

    public override bool IsCompleted()
    {
        if (!Flags.Guide6Step2Finish && Launch.instance.IsWindowOpened<ManagementWindow>())
        {
            Notice.HideArrow();
            Finish();
            StopFollowing();
        }
        return base.IsCompleted();
    }

    protected override void OnStarted()
    {
        Follow(Notice.Node);
        Notice.ShowArrow();
    }
}

public sealed class Guide6Step2_2() : TapStep(f => f.Guide6Step2_2Finish, f => f.Guide6Step2_2Finish = true);

public sealed class Guide6Step2_3() : TapStep(f => f.Guide6Step2_3Finish, f => f.Guide6Step2_3Finish = true);

/// <summary>The hand on a promotion.</summary>
public sealed class Guide6Step3() : TapStep(f => f.Guide6Step3Finish, f => f.Guide6Step3Finish = true);

/// <summary>Pays for the promotion, and the hand on its button.</summary>
public sealed class Guide6Step4() : TapStep(f => f.Guide6Step4Finish, f => f.Guide6Step4Finish = true)
{
    const double Gift = 1000;

    protected override void OnStarted() => GameHelper.CoinEarn(Gift);

    protected override void Finish()
    {
        base.Finish();
        Flags.Guide6Finish.Value = true;
        QueueAnalytics(Guide6.Word, "Complete");
    }
}

public sealed class Guide6Step5() : TapStep(f => f.Guide6Step5Finish, f => f.Guide6Step5Finish = true);

/// <summary>The hand on the window's close button.</summary>
public sealed class Guide6Step6() : TapStep(f => f.Guide6Step6Finish, f => f.Guide6Step6Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        Flags.Guide6Finish.Value = true;
    }
}

/// <summary>A place in the scene that the guide's template keeps; it does nothing of its own.</summary>
public sealed class Guide6Step7 : Component;
