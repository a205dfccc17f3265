using Garage.Collection.Directors.Areas;
using Garage.Collection.Directors.Panels;
using Garage.Engine.Animation;
using Garage.Engine.Rendering;
using Garage.Platform.Social;
using Garage.Tutorial.Overlay;
using Garage.UI.Hud;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.Tutorial.Directors;

/// <summary>
/// A step of the director guide that a resumed guide passes over unseen when its flag says it is done, so that the
/// guide picks up where it was left.
/// </summary>
public abstract class SkippableDirectorStep(Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set)
    : TapStep(isSet, set)
{
    protected override void OnStarted()
    {
        if (!IsCompleted())
            return;
        var overlay = GuideCanvas.instance;
        overlay.Hide();
        overlay.Clear();
        Node.SetActive(false);
    }
}

/// <summary>Directors have arrived: the areas come out.</summary>
public sealed class GuideDriectorStep1()
    : TapStep(f => f.GuideDirectorCardStep1Finish.Value, f => f.GuideDirectorCardStep1Finish.Value = true)
{
    public override bool IsCompleted()
    {
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        return base.IsCompleted();
    }

    protected override void OnStarted()
    {
        GuideDirectorCard.Report("Start");
        DirectorAreaManager.mInstance?.ActiveModel();
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        Flags.GuideDirectorCardRun = true;
    }

    protected override void Finish()
    {
        Launch.instance.CloseWindow<ItemUpgradeLuaWindow>();
        base.Finish();
    }
}

/// <summary>The directors' button.</summary>
public sealed class GuideDriectorStep2()
    : TapStep(f => f.GuideDirectorCardStep2Finish, f => f.GuideDirectorCardStep2Finish = true);

/// <summary>What the boxes hold.</summary>
public sealed class GuideDriectorStep3()
    : TapStep(f => f.GuideDirectorCardStep3Finish, f => f.GuideDirectorCardStep3Finish = true);

/// <summary>The free box.</summary>
public sealed class GuideDriectorStep4()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep4Finish, f => f.GuideDirectorCardStep4Finish = true);

/// <summary>Its odds.</summary>
public sealed class GuideDriectorStep5()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep5Finish, f => f.GuideDirectorCardStep5Finish = true);

/// <summary>Open it. From here on, a later start resumes the guide after the box.</summary>
public sealed class GuideDriectorStep6()
    : SkippableDirectorStep(
        f => f.GuideDirectorCardStep6Finish.Value,
        f => f.GuideDirectorCardStep6Finish.Value = true
    );

/// <summary>Once the director is out of the box: close the box.</summary>
public sealed class GuideDriectorStep7()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep7Finish, f => f.GuideDirectorCardStep7Finish = true)
{
    public override bool IsReady() => base.IsReady() && Flags.GuideDirectorCardStep7Start;
}

/// <summary>Close the directors' panel.</summary>
public sealed class GuideDriectorStep8()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep8Finish, f => f.GuideDirectorCardStep8Finish = true);

/// <summary>Where directors work: the camera goes to the area that it speaks of.</summary>
public sealed class GuideDriectorStep9_1()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep9Finish_1, f => f.GuideDirectorCardStep9Finish_1 = true)
{
    protected override void OnStarted()
    {
        base.OnStarted();
        if (!IsCompleted() && DirectorAreaManager.mInstance is { } areas)
            GuideDriectorStep10.LookAt(this, areas);
    }
}

/// <summary>From now on the area answers a tap.</summary>
public sealed class GuideDriectorStep9()
    : TapStep(f => f.GuideDirectorCardStep9Finish, f => f.GuideDirectorCardStep9Finish = true);

/// <summary>The camera goes to the area, which shows an arrow, until its panel is open.</summary>
public sealed class GuideDriectorStep10()
    : FlagStep(f => f.GuideDirectorCardStep10Finish, f => f.GuideDirectorCardStep10Finish = true)
{
    const float Snap = 3;
    const float Zoom = 15;
    const float ZoomSeconds = 0.5f;

    public override bool IsCompleted()
    {
        if (!Flags.GuideDirectorCardStep10Finish && Panel.IsOpened(DirectorAreaPopupPanel.PanelName))
        {
            Finish();
            HomePage.instance.Node.SetActive(true);
            DirectorAreaManager.mInstance?.CloseArrow();
        }
        return base.IsCompleted();
    }

    protected override void OnStarted()
    {
        if (Flags.GuideDirectorCardStep10Finish || DirectorAreaManager.mInstance is not { } areas)
            return;
        HomePage.instance.Node.SetActive(false);
        LookAt(this, areas);
        areas.OpenArrow();
    }

    /// <summary>Keeps the camera on the area, close enough to see it, for as long as the step lasts.</summary>
    internal static void LookAt(GuideStep step, DirectorAreaManager areas)
    {
        step.Follow(areas.targetTran, Snap);
        if (Camera.Main is { } camera)
            Tween.Float(camera.OrthographicSize, Zoom, ZoomSeconds, size => camera.OrthographicSize = size, camera);
    }
}

/// <summary>Put the director to work here.</summary>
public sealed class GuideDriectorStep11()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep11Finish, f => f.GuideDirectorCardStep11Finish = true);

/// <summary>Back to the garage, where the director now stands. The guide counts as done from here.</summary>
public sealed class GuideDriectorStep12()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep12Finish, f => f.GuideDirectorCardStep12Finish = true)
{
    protected override void Finish()
    {
        base.Finish();
        GuideDirectorCard.Report("Complete");
        Flags.GuideDirectorCardInComplete.Value = true;
        Flags.GuideDirectorCardRun = false;
    }
}

/// <summary>A last word, and then the rating request.</summary>
public sealed class GuideDriectorStep13()
    : SkippableDirectorStep(f => f.GuideDirectorCardStep13Finish, f => f.GuideDirectorCardStep13Finish = true)
{
    protected override void Finish()
    {
        StopFollowing();
        base.Finish();
        FiveStarsManager.instance.StartCoroutineRepair3Request();
    }
}
