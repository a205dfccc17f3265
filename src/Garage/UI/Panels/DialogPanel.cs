using Garage.Ads;
using Garage.Ads.Pacing;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;

namespace Garage.UI.Panels;

/// <summary>A panel with a close button, which plays its closing animation once and then goes.</summary>
public abstract class DialogPanel : Panel
{
    public required Animator anim { get; init; }
    public required Button closeButton { get; init; }

    protected virtual float CloseSeconds => 0.5f;

    /// <summary>Whether its closing counts towards the next interstitial.</summary>
    protected virtual bool IsFullScreen => false;

    public override void Close()
    {
        // Leaving under a video would forfeit its reward.
        if (!RewardedVideo.IsPending && CloseAfter(CloseSeconds, anim))
            OnLeaving();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        closeButton.Clicked.Add(Close);
    }

    protected override void OnStarted()
    {
        if (ResourceManager.instance.localFont is not { } font)
            return;
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.Font = font;
    }

    /// <summary>The closing animation has begun.</summary>
    protected virtual void OnLeaving() => UiSounds.Close();

    protected override void OnClose()
    {
        base.OnClose();
        if (IsFullScreen)
            UserCategoryManager.ReportFullScreenClose();
    }
}
