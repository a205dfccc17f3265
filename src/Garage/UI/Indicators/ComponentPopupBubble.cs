/*
 * Shows a text and an icon that hold still, rise together and close, after which the bubble
 * returns to its pool. Create takes it from the pool, and Init dresses it as a gain or a loss and
 * starts the routine that times the rest. With the constants here that takes 0.4 + 1 + 0.5 = 1.9
 * seconds, frame rounding aside.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;

namespace Garage.UI.Indicators;

/// <summary>Car parts gained or used up.</summary>
[LateStepShowsOnly]
public sealed class ComponentPopupBubble : Indicator
{
    const float HoldSeconds = 0.4f;
    const float RiseTo = 80;
    const float RiseSeconds = 1;
    const float CloseSeconds = 0.5f;

    public required Label componentNum { get; init; }
    public required Image componentIcon { get; init; }

    /// <summary>For a loss, then for a gain.</summary>
    public required Sprite[] componentSprites { get; init; }
    public Color redColor { get; init; } = new Color32(254, 71, 39);
    public Color greenColor { get; init; } = new Color32(61, 221, 78);

    /// <summary>
    /// Null when the pool has no bubble to give.
    /// </summary>
    public static ComponentPopupBubble? Create(string content, Node? follow, Vector3 offset, bool isGreen)
    {
        var bubble = Create<ComponentPopupBubble>(follow, offset);
        bubble?.Init(content, isGreen);
        return bubble;
    }

    protected override void OnStarted() => LocalFonts.Apply(componentNum);

    void Init(string content, bool isGreen)
    {
        componentNum.Text = content;
        componentNum.Color = isGreen ? greenColor : redColor;
        // Needs two sprites in the order loss, gain.
        componentIcon.Sprite = componentSprites[isGreen ? 1 : 0];
        StartRoutine(Show([componentNum.Node, componentIcon.Node]));
    }

    IEnumerator<Wait> Show(Node[] parts)
    {
        // The bubble is pooled, and its last showing left the parts raised at 80.
        foreach (var part in parts)
            part.At(part.LocalPosition.X, 0, 0);
        yield return Wait.Seconds(HoldSeconds);
        foreach (var part in parts)
            part.LocalMoveTo(part.LocalPosition with { Y = RiseTo }, RiseSeconds);
        // The move runs by itself, so the routine waits as long as it takes.
        yield return Wait.Seconds(RiseSeconds);
        // The clip is looked up by the name that EmotionIndicator uses, so this animator needs one
        // called Emotion_Close. The wait after it is a fixed time, not the clip's length, and a
        // longer clip would be cut off by the recycling.
        m_Ani.Play(EmotionIndicator.CloseAnimName);
        yield return Wait.Seconds(CloseSeconds);
        RecycleSelf();
    }
}
