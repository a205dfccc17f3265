/*
 * Moves a finger and a ripple about their parent's position in a loop of 0.9 seconds, worked out
 * afresh from the real time at each update, so no state is kept between frames.
 */
using Garage.Engine.Widgets;

namespace Garage.Content.Tutorial;

/// <summary>Makes the guides' hand press on its spot again and again: from the lower right, or from whichever side has room.</summary>
sealed class PressingHand : Component
{
    const float Period = 0.9f;
    const float Rest = 26;
    const float Travel = 30;
    const float FromBelow = 28;
    const float FromAbove = 152;
    const float LowestShare = 0.16f;

    public required RectTransform Finger { get; init; }
    public required Image Ripple { get; init; }

    /// <summary>
    /// Poses the hand at once, so that it does not show the pose of its last use.
    /// </summary>
    protected override void OnEnabled() => Update();

    protected override void Update()
    {
        var phase = (float)(Time.Real / Period % 1);
        // On a screen 1920 high the limit is about 307: a spot lower than that has no room below,
        // so the hand comes from above.
        var angle = Node.Position.Y < LowestShare * Screen.Height ? FromAbove : FromBelow;
        // A hand too wide for the room on the right is mirrored to the left, since a negative
        // angle flips the sign of the sine.
        if (Screen.Width - Node.Position.X < Finger.Size.X * Node.WorldScale.X)
            angle = -angle;
        var (sin, cos) = MathF.SinCos(angle * Scalar.DegToRad);
        Finger.Node.LocalEulerAngles = new(0, 0, angle);
        // The distance goes from 26 to 56 at half phase and back. At 28 degrees and phase 0 the
        // offset is about (12, -23), to the lower right.
        Finger.AnchoredPosition = new Vector2(sin, -cos) * (Rest + Travel * MathF.Sin(phase * MathF.PI));
        Ripple.Node.LocalScale = new(0.4f + 0.9f * phase);
        Ripple.Alpha = 0.7f * (1 - phase);
    }
}
