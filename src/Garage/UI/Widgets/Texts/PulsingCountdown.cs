/*
 * Runs beats of one second, each animating the graphic on the same node. Count starts a beat,
 * Update moves it on, and EndBeat asks Advance whether another follows; if not, onFinish is raised
 * and the node may be destroyed. Subclasses decide in Advance what is shown next, and make the
 * first call to Count themselves or leave it to their user.
 */
using System.Globalization;
using Garage.Engine.Widgets;

namespace Garage.UI.Widgets.Texts;

/// <summary>Counts in beats of one second, on each of which its graphic swells and fades.</summary>
public abstract class PulsingCountdown : Component
{
    Graphic graphic = null!;
    float beat;
    bool counting;
    bool paused;

    public float scaleRate { get; init; } = 1.5f;
    public float fadeDelay { get; init; } = 0.5f;
    public string countSound { get; init; } = "";
    public bool destoryOnFinish { get; init; }
    public Signal onFinish { get; } = new();

    /// <summary>The game seconds counted so far.</summary>
    protected float Elapsed { get; private set; }

    /// <summary>
    /// Does not lift a pause: the sound plays, but the beat waits for Resume.
    /// </summary>
    public void Count()
    {
        UiSounds.Play(countSound);
        (counting, beat) = (true, 0);
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    /// <summary>Moves on to the next thing to show, and answers whether it has a beat of its own.</summary>
    protected abstract bool Advance();

    protected override void OnCreated() => graphic = Node.Require<Graphic>();

    protected override void Update()
    {
        if (!counting || paused)
            return;
        beat += Time.Delta;
        Elapsed += Time.Delta;
        counting = beat < 1;
        // A finished beat is shown as 0, which restores full size and opacity for the next thing
        // or for the end.
        Show(counting ? beat : 0);
        if (!counting)
            EndBeat();
    }

    void Show(float progress)
    {
        // Growth is quick at first: with a scaleRate of 1.5 the scale is 1 at the start and
        // already 1.4375 halfway.
        var scale = float.Lerp(scaleRate, 1, MathF.Pow(1 - progress, 3));
        Node.Scaled(scale, scale, 1);
        // Opaque until fadeDelay, then fading: with 0.5, a progress of 0.75 gives an alpha of 0.5.
        graphic.Alpha = 1 - Scalar.InverseLerp(fadeDelay, 1, progress);
    }

    void EndBeat()
    {
        if (Advance())
        {
            // Starts again from 0, so time beyond the second is dropped from the beat but stays in
            // Elapsed.
            Count();
            return;
        }
        onFinish.Raise();
        if (destoryOnFinish)
            Node.Destroy();
    }
}

/// <summary>5, 4, 3, 2, 1 on a label.</summary>
public sealed class Countdown : PulsingCountdown
{
    float maxTime;

    public int count { get; set; } = 5;
    public bool countOnStart { get; init; } = true;

    /// <summary>
    /// Falls from 1 as time passes: 2 of 5 seconds give 0.6.
    /// </summary>
    public float progress => 1 - Elapsed / maxTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken once, so a count set later does not change what progress is measured against.
        maxTime = count;
        ShowCount();
    }

    protected override void OnStarted()
    {
        if (countOnStart)
            Count();
    }

    protected override bool Advance()
    {
        count--;
        ShowCount();
        // Zero is written on the label but gets no beat, so 5 makes five beats.
        return count > 0;
    }

    void ShowCount() => Node.Require<Label>().Text = count.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A countdown in pictures.</summary>
public sealed class CountdownImage : PulsingCountdown
{
    /// <summary>
    /// Starts before the first picture, as Advance steps on before it shows one.
    /// </summary>
    int index = -1;

    public required Sprite[] sprites { get; init; }

    protected override void OnStarted()
    {
        // With no sprites no beat starts, and onFinish is not raised.
        if (Advance())
            Count();
    }

    protected override bool Advance()
    {
        if (++index >= sprites.Length)
            return false;
        Node.Require<Image>().Sprite = sprites[index];
        return true;
    }
}
