using Garage.Ads;
using Garage.Ads.Pacing;
using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Panels;

/// <summary>A panel with a close button, which plays its closing animation once and then goes.</summary>
public abstract class DialogPanel : Panel
{
    public required Button closeButton { get; init; }

    protected virtual float CloseSeconds => UsualCloseSeconds;

    /// <summary>Whether its closing counts towards the next interstitial.</summary>
    protected virtual bool IsFullScreen => false;

    public override void Close()
    {
        // Leaving under a video would forfeit its reward.
        if (!RewardedVideo.IsPending && CloseAfter(CloseSeconds))
            OnLeaving();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        closeButton.Clicked.Add(Close);
    }

    protected override void OnStarted() => LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);

    /// <summary>The closing animation has begun.</summary>
    protected virtual void OnLeaving()
    {
        UiSounds.Close();

        // Long enough to swallow the rest of a double click; after that, a panel that has faded must not be in the way.
        Timer.Register(
            DoubleClickGuard.Seconds,
            () => Node.Require<CanvasGroup>().BlocksRaycasts = false,
            useRealTime: true,
            autoDestroyOwner: this
        );
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (IsFullScreen)
            UserCategoryManager.ReportFullScreenClose();
    }
}
