/*
 * Counts whole seconds down from initSeconds and writes them on its label as a clock. Launch
 * starts from the top, and Update gathers frame time until CountSecond can take a second off. Once
 * few seconds remain, Update also pulses the colour and CountSecond plays a sound. At zero the
 * count stops and onFinish is raised.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Widgets.Texts;

/// <summary>Counts whole seconds down on its label, and pulses a warning near the end.</summary>
public sealed class CountdownTime : Component
{
    const float WarningPulseSeconds = 0.2f;

    Color originColor;
    int seconds;
    float countTime;
    bool running;
    bool warning;

    public int initSeconds { get; set; } = 300;
    public string textFormat { get; set; } = "{0}";
    public string textFormatKey { get; init; } = "";
    public int warnSeconds { get; init; } = 10;
    public Color warnColor { get; init; } = new(1, 0, 0);
    public string warnSound { get; init; } = "";
    public bool launchOnAwake { get; init; } = true;
    public bool showHours { get; init; }
    public bool realTime { get; init; }
    public Signal onFinish { get; set; } = new();

    /// <summary>
    /// Setting it starts the countdown afresh, even one that was paused or stopped.
    /// </summary>
    public int Duration
    {
        get => initSeconds;
        set
        {
            initSeconds = value;
            Launch();
        }
    }

    // Taken on first use, because a panel may launch a countdown that has not been shown yet.
    Label text
    {
        get
        {
            // The colour is recorded together with the label, before anything here tints it.
            if (field is null)
                originColor = (field = Node.Require<Label>()).Color;
            return field;
        }
    }

    public void Launch()
    {
        Reset();
        running = true;
    }

    /// <summary>
    /// Leaves running as it is, so a countdown under way goes on from the full time.
    /// </summary>
    public void Reset()
    {
        (warning, seconds, countTime) = (false, initSeconds, 0);
        RefreshText();
        text.Color = originColor;
    }

    public void Pause() => running = false;

    public void Resume() => running = true;

    public void Stop()
    {
        running = false;
        Reset();
    }

    public int GetTimeRemaining() => seconds;

    protected override void OnCreated()
    {
        if (textFormatKey.Length > 0)
            textFormat = Localization.GetMultilineText(textFormatKey);
        if (launchOnAwake)
            Launch();
    }

    protected override void Update()
    {
        if (!running)
            return;
        countTime += realTime ? Time.RealDelta : Time.Delta;
        if (countTime >= 1)
            CountSecond();
        // The colour reaches warnColor 0.2 seconds into a second and is back at originColor after
        // 0.4.
        if (warning)
            text.Color = Color.Lerp(
                originColor,
                warnColor,
                (1 - MathF.Cos(countTime / WarningPulseSeconds * MathF.PI)) / 2
            );
        if (seconds > 0)
            return;
        // Cleared before the signal, so that a handler may call Launch and have the new countdown
        // keep running.
        running = false;
        text.Color = originColor;
        onFinish.Raise();
    }

    void CountSecond()
    {
        // The rest is kept, so 1.25 leaves 0.25 for the next second. A frame of several seconds is
        // worked off one second per Update.
        countTime -= 1;
        // The second is taken off before the test, so with warnSeconds at 10 the warning begins at
        // 9; it lasts until Reset.
        warning |= --seconds < warnSeconds;
        if (warning)
            UiSounds.Play(warnSound);
        RefreshText();
    }

    void RefreshText()
    {
        var left = TimeSpan.FromSeconds(seconds);
        // 300 seconds read 05:00. From an hour on the longer form is used, as mm would drop the
        // hours: 3900 seconds read 01:05:00.
        var clock = left.ToString(showHours || left.TotalHours >= 1 ? "c" : @"mm\:ss", CultureInfo.InvariantCulture);
        text.Text = string.Format(CultureInfo.InvariantCulture, textFormat, clock);
    }
}
