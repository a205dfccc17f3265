using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.Content.UiKit;

/// <summary>How a card comes onto the screen.</summary>
public enum Arrival
{
    Pop,
    Rise,
}

/// <summary>Eases a panel in whenever it is switched on, and out again when it is closing or told to leave. Runs in real time.</summary>
public sealed class Entrance : Component
{
    const float InSeconds = 0.28f;
    const float OutSeconds = 0.18f;
    const float SmallestScale = 0.75f;
    const float Overshoot = 2.2f;

    float shown;
    float risen;
    bool leaving;

    public RectTransform? Card { get; init; }
    public Arrival Arrival { get; init; }

    public void Leave() => leaving = true;

    protected override void OnEnabled()
    {
        (shown, leaving) = (0, false);
        Pose();
    }

    protected override void Animate()
    {
        leaving |= Get<Panel>() is { IsClosing: true };
        if (shown == (leaving ? 0 : 1))
            return;
        shown = Math.Clamp(shown + Time.RealDelta / (leaving ? -OutSeconds : InSeconds), 0, 1);
        Pose();
    }

    void Pose()
    {
        Node.Require<CanvasGroup>().Alpha = Math.Min(1, shown * (leaving ? 1.3f : 2.5f));
        if (Card is null)
            return;
        var left = 1 - shown;
        if (Arrival == Arrival.Pop)
        {
            var eased = 1 - left * left * ((Overshoot + 1) * left - Overshoot);
            Card.Node.LocalScale = new(float.Lerp(SmallestScale, 1, eased));
            return;
        }
        var height = -left * left * left * Card.Size.Y;
        Card.AnchoredPosition += new Vector2(0, height - risen);
        risen = height;
    }
}
