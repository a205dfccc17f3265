/*
 * Shows a text in a bubble for a given time: Create fetches a box and Init fills it, then hands
 * the timing and the closing clip to Linger.
 */
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Indicators;

/// <summary>A speech bubble.</summary>
public sealed class TalkBoxIndicator : LingeringIndicator
{
    public required Label contentText { get; init; }

    public static TalkBoxIndicator? Create(string content, float duration, Node? follow, Vector3 offset)
    {
        var box = Create<TalkBoxIndicator>(follow, offset);
        // No box, nothing to fill: the caller gets null.
        box?.Init(content, duration);
        return box;
    }

    public void Init(string content, float duration)
    {
        contentText.Text = content;
        Linger(duration, EmotionIndicator.CloseAnimName);
    }

    protected override void OnStarted() => LocalFonts.Apply(contentText);
}
