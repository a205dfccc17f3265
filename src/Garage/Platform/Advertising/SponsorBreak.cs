using Garage.Engine.Input;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;

namespace Garage.Platform.Advertising;

/// <summary>
/// The game's own stand-in for an ad: a few modal seconds with one of the town's shops. It runs on real time and
/// outlives scene loads. A rewarded break pays when it is closed after its end, so the reward is seen arriving.
/// </summary>
public sealed class SponsorBreak : Component
{
    const float RewardedSeconds = 5;
    const float InterstitialSeconds = 3;
    const float ThanksSeconds = 0.8f;
    const float FadeSeconds = 0.2f;

    static int? lastSponsor;

    Action<AdEvent>? report;
    bool paysReward;
    bool isClosing;
    float length;
    float watched;
    int secondsShown;

    public required CanvasGroup Curtain { get; init; }

    /// <summary>Where the sponsor's advert goes.</summary>
    public required Node Billboard { get; init; }

    public required Template[] Adverts { get; init; }

    public required Button CloseButton { get; init; }

    public required Image ProgressBar { get; init; }

    public required Label Caption { get; init; }

    public required string Jingle { get; init; }

    bool HasEnded => watched >= length;

    public void Begin(AdKind kind, Action<AdEvent> onEvent)
    {
        report = onEvent;
        paysReward = kind == AdKind.RewardedVideo;
        length = paysReward ? RewardedSeconds : InterstitialSeconds;
        Curtain.Alpha = 0;
        CloseButton.Clicked.Add(Close, this);
        Stage.Keep(Node);
        Keyboard.Capture(this);

        lastSponsor = ((lastSponsor ?? Rng.Range(0, Adverts.Length)) + 1) % Adverts.Length;
        Adverts[lastSponsor.Value].Instantiate(Billboard);
        AudioManager.instance.PlaySound(Jingle);
        ShowProgress();
        report(AdEvent.Displayed);
    }

    protected override void Update()
    {
        // Capped, or minimising the window would count as watching.
        var step = Math.Min(Time.RealDelta, Time.MaxDelta);
        Curtain.Alpha = Math.Clamp(Curtain.Alpha + (isClosing ? -step : step) / FadeSeconds, 0, 1);
        if (isClosing)
        {
            if (Curtain.Alpha == 0)
                Node.Destroy();
            return;
        }

        watched += step;
        ShowProgress();
        if (watched >= length + ThanksSeconds || Keyboard.WasPressed(Key.Escape, this))
            Close();
    }

    void Close()
    {
        // The second half of a double click on the button that began the break must not end it.
        if (isClosing || watched < FadeSeconds)
            return;

        isClosing = true;
        if (paysReward && HasEnded)
            report?.Invoke(AdEvent.Rewarded);
        report?.Invoke(AdEvent.Hidden);
    }

    void ShowProgress()
    {
        ProgressBar.FillAmount = Math.Min(watched / length, 1);
        var secondsLeft = Math.Max(0, (int)MathF.Ceiling(length - watched));
        if (secondsLeft == secondsShown)
            return;

        secondsShown = secondsLeft;
        var key = (paysReward, HasEnded) switch
        {
            (true, false) => "SponsorRewardIn",
            (true, true) => "SponsorRewardEarned",
            (false, false) => "SponsorBackIn",
            (false, true) => "SponsorThanks",
        };
        Caption.Text = Localization.Format(key, secondsLeft);
    }
}
