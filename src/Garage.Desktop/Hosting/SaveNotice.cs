/*
 * Queues messages through Tell and shows them one at a time, oldest first, as a banner that Paint
 * both draws and times. Paint has to run once a frame, since each call also moves the clock of the
 * message at the head of the queue. That clock, shownFor, belongs to the head alone and starts
 * again from zero for the next one.
 */
using Garage.Engine.Text;
using SkiaSharp;

namespace Garage.Desktop.Hosting;

/// <summary>A banner about the save. The host paints it, so that it shows whatever scene or panel is up.</summary>
sealed class SaveNotice
{
    const float Seconds = 9;
    const float FadeSeconds = 0.4f;
    const float LongestCountedFrame = 0.1f;
    const float CanvasHeight = 1920;
    const float Width = 960;
    const float Padding = 36;
    const float Top = 220;
    const float FontSize = 40;

    static readonly SKColor Warning = new(0xFFEF4B4B);
    static readonly SKColor GoodNews = new(0xFF3DC15B);

    readonly Queue<(TextBlock Text, SKColor Colour)> waiting = [];
    float shownFor;

    public void Tell(string message, bool isWarning = true)
    {
        var text = new TextBlock(Markup.Parse(message), Fonts.Body);
        text.Break(FontSize, Width - 2 * Padding);
        waiting.Enqueue((text, isWarning ? Warning : GoodNews));
    }

    /// <summary>Paints the banner if one is due; answers whether it did.</summary>
    public bool Paint(SKCanvas canvas)
    {
        if (!waiting.TryPeek(out var shown))
            return false;
        var text = shown.Text;
        // Opacity climbs over the first 0.4 seconds and falls over the last 0.4: at 0.2 seconds
        // the fraction is 0.5 and alpha 127, and from 0.4 to 8.6 it stays at 255.
        var alpha = (byte)(255 * Scalar.Clamp01(Math.Min(shownFor, Seconds - shownFor) / FadeSeconds));
        using var paint = new SKPaint { IsAntialias = true, Color = shown.Colour.WithAlpha(alpha) };
        canvas.Save();
        canvas.Translate(Screen.Width / 2f, 0);
        canvas.Scale(Screen.Height / CanvasHeight);
        canvas.DrawRoundRect(-Width / 2, Top, Width, text.Height + 2 * Padding, Padding, Padding, paint);
        canvas.Translate(-text.Width / 2, Top + Padding);
        paint.Color = SKColors.White.WithAlpha(alpha);
        text.Draw(canvas, paint, align: 0.5f, useTagColours: false);
        canvas.Restore();

        // A stall counts as 0.1 seconds at most, so one long frame cannot use up the banner's time
        // unseen.
        shownFor += Math.Min(Time.RealDelta, LongestCountedFrame);
        if (shownFor < Seconds)
            return true;
        shownFor = 0;
        waiting.Dequeue();
        return true;
    }
}
