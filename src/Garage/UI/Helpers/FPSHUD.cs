/*
 * Sums a rate for each frame until a countdown in real time runs out, then shows the mean with a
 * colour and starts over. Without a label, OnStarted disables the component.
 */
using System.Globalization;
using Garage.Engine.Widgets;

namespace Garage.UI.Helpers;

/// <summary>Shows the frame rate on the label beside it, in the colours of a traffic light.</summary>
public sealed class FPSHUD : Component
{
    const int WantedRate = 60;
    const float PoorRate = 20;
    const float BadRate = 10;

    Label? label;
    float accum;
    float timeleft;
    int frames;

    public float updateInterval { get; init; } = 0.5f;

    protected override void OnCreated() => Screen.TargetFrameRate = WantedRate;

    protected override void OnStarted()
    {
        (label, timeleft) = (Get<Label>(), updateInterval);
        if (label is not null)
            return;
        Log.Info($"{nameof(FPSHUD)} needs a text component.");
        Enabled = false;
    }

    protected override void Update()
    {
        timeleft -= Time.RealDelta;
        // Dividing the scale by the scaled delta undoes slow motion: 0.5 / 0.01 is 50. A delta of
        // zero adds nothing, but its frame still counts.
        accum += Time.Delta > 0 ? Time.Scale / Time.Delta : 0;
        frames++;
        if (timeleft > 0 || label is null)
            return;

        var fps = accum / frames;
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{fps:F2} FPS");
        // Green from 20 up, yellow from 10 to just under 20, red below 10.
        label.Color = new(fps < PoorRate ? 1 : 0, fps < BadRate ? 0 : 1, 0);
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
