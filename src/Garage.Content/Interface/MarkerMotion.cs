/*
 * Holds the animation graphs that the marker templates play, put together from a few small clip
 * builders so that markers open, zoom and close alike. The graphs are shared, and each marker runs
 * one through its own Animator. Key times are fractions of a clip's length.
 */
using Garage.Engine.Animation;
using Garage.ServicePoints.Indicators;
using Garage.UI.Indicators;

namespace Garage.Content.Interface;

/// <summary>How the markers over the garage pop up, answer a tap and go.</summary>
static class MarkerMotion
{
    const float OpenSeconds = 0.3f;
    const float CloseSeconds = 0.2f;

    /// <summary>
    /// No transitions are declared here, unlike in Bubble, so the clips are reached by name and not
    /// through a parameter.
    /// </summary>
    public static AnimationGraph Circle { get; } =
        new(
            Open("CountdownCircle_Open"),
            Rest(CountdownCircle.IdleAnimName),
            Zoom(CountdownCircle.ZoomAnimName),
            Close(CountdownCircle.CloseAnimName)
        );

    /// <summary>Its scale is nothing while it is shut, which is how a car knows that its bubble has gone.</summary>
    public static AnimationGraph Bubble { get; } =
        new AnimationGraph(
            new AnimationClip("RepairItem_Shut", 0).Scale("", (0, 0f)),
            Open("RepairItem_Open"),
            Rest(RingIndicator.IdleAnimName),
            Zoom(RingIndicator.ZoomAnimName),
            Close(RingIndicator.CloseAnimName)
        ).With(
            new("RepairItem_Open") { From = "RepairItem_Shut", If = RingIndicator.OpenParameter },
            new("RepairItem_Open") { From = RingIndicator.CloseAnimName, If = RingIndicator.OpenParameter },
            new(RingIndicator.CloseAnimName) { From = "RepairItem_Open", Unless = RingIndicator.OpenParameter },
            new(RingIndicator.CloseAnimName)
            {
                From = RingIndicator.IdleAnimName,
                Unless = RingIndicator.OpenParameter,
            },
            new(RingIndicator.CloseAnimName) { From = RingIndicator.ZoomAnimName, Unless = RingIndicator.OpenParameter }
        );

    public static AnimationGraph List { get; } = new(Open("RepairList_Open"), Close(RepairListIndicator.CloseAnimName));

    public static AnimationGraph Passing { get; } = new(Open("Emotion_Open"), Close(EmotionIndicator.CloseAnimName));

    /// <summary>
    /// Grows past full size to 1.15 at 0.6 × 0.3 = 0.18 seconds, then settles at 1.
    /// </summary>
    static AnimationClip Open(string name) =>
        new AnimationClip(name, OpenSeconds).Scale("", (0, 0), (0.6f, 1.15f), (1, 1));

    /// <summary>
    /// A clip of no length and without keys: a state to stand in between movements.
    /// </summary>
    static AnimationClip Rest(string name) => new(name, 0);

    static AnimationClip Zoom(string name) => new AnimationClip(name, 0.18f).Scale("", (0, 1), (0.35f, 1.22f), (1, 1));

    /// <summary>
    /// Swells to 1.1 in the first 0.05 seconds, then shrinks to nothing at 0.2. Bubble relies on
    /// that last key, since its closed state must also end at a scale of zero.
    /// </summary>
    static AnimationClip Close(string name) =>
        new AnimationClip(name, CloseSeconds).Scale("", (0, 1), (0.25f, 1.1f), (1, 0));
}
