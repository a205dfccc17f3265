/*
 * Scales a node through three steps in a row, with either the shared standard settings or a
 * record's own.
 */
using Garage.Engine.Animation;

namespace Garage.UI.Widgets.Buttons;

/// <summary>The squash, swell and settle with which a button answers a click.</summary>
public sealed record ClickPulse
{
    static readonly ClickPulse Standard = new();

    public float onceClickSmallScale { get; init; } = 0.7f;
    public float onceClickSmallDuration { get; init; } = 0.15f;
    public float onceClickBiggerScale { get; init; } = 1.2f;
    public float onceClickBiggerDuration { get; init; } = 0.15f;
    public float onceClickNormalScale { get; init; } = 1;
    public float onceClickNormalDuration { get; init; } = 0.15f;

    public static void Play(Node node) => Standard.PlayOn(node);

    public void PlayOn(Node node)
    {
        // Finishes a pulse that a quick second click interrupts, so that the next does not set out
        // from a half-shrunk node.
        node.KillTweens(complete: true);
        // Takes 3 × 0.15 = 0.45 seconds by default, in real time, so that buttons still answer
        // while the game is paused.
        new Sequence(node)
            .Append(node.ScaleTo(onceClickSmallScale, onceClickSmallDuration))
            .Append(node.ScaleTo(onceClickBiggerScale, onceClickBiggerDuration))
            .Append(node.ScaleTo(onceClickNormalScale, onceClickNormalDuration))
            .UseRealTime();
    }
}
