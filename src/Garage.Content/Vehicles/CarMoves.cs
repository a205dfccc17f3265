/*
 * Defines the two animation graphs that car nodes share: Parts for a whole set, Bonnet for the
 * bonnet alone. Clips are formulas over t, which runs from 0 to 1, and reach nodes by name, so the
 * names in Sprung must match those CarModels gives.
 */
using Garage.Cars;
using Garage.Engine.Animation;

namespace Garage.Content.Vehicles;

/// <summary>How a set of car parts rocks on its springs, and how its bonnet swings.</summary>
static class CarMoves
{
    const string Idle = "Idle";
    const string Brake = "Brake";

    /// <summary>
    /// The glass is a sibling of the body, not its child, so both need the same movement or the
    /// windows would drift out of their frames. Wheels are left out and stay on the road.
    /// </summary>
    static readonly string[] Sprung = ["Body", "Glass"];
    static readonly string[] Drives = [CarLooks.MoveNormalAnimName, CarLooks.MoveWobbleAnimName];

    public static AnimationGraph Parts { get; } =
        new AnimationGraph(
            new(Idle, 1),
            new AnimationClip(CarLooks.MoveNormalAnimName, 0.5f, loops: true).Rock(
                t => 0.04f + 0.04f * Sin(t, 1),
                t => new(-1 + 0.4f * Sin(t, 1), 0, 0)
            ),
            new AnimationClip(CarLooks.MoveWobbleAnimName, 0.6f, loops: true).Rock(
                t => 0.14f * MathF.Abs(Sin(t, 1)),
                t => new(1.8f * Sin(t, 2), 1.5f * Sin(t + 0.25f, 1), 5 * Sin(t, 1))
            ),
            new AnimationClip(Brake, 0.6f).Rock(_ => 0, t => new(3.5f * (1 - t) * Sin(t, 1.5f), 0, 0)),
            new AnimationClip(CarLooks.ShakeAnimName, 0.5f).Rock(
                t => 0.3f * (1 - t) * MathF.Abs(Sin(t, 1)),
                t => new(0, 0, 7 * (1 - t) * Sin(t, 3))
            )
        )
        {
            // No transition joins the two drives directly. When a drive's flag drops, Brake plays,
            // and from there either drive can start; if neither flag is set, Brake runs out into
            // Idle. A shake also ends in Idle, from where a drive that is still flagged resumes.
            BlendSeconds = 0.1f,
        }.With([
            new(CarLooks.ShakeAnimName) { Trigger = CarLooks.ShakeAnimName },
            new(Idle) { From = CarLooks.ShakeAnimName, AtEnd = true },
            new(Idle) { From = Brake, AtEnd = true },
            .. Drives.SelectMany(drive =>
                new Transition[]
                {
                    new(drive) { From = Idle, If = drive },
                    new(drive) { From = Brake, If = drive },
                    new(Brake) { From = drive, Unless = drive },
                }
            ),
        ]);

    /// <summary>
    /// The empty path means the node that holds the Animator. Open is a loop that sways between -55
    /// and -61 degrees.
    /// </summary>
    public static AnimationGraph Bonnet { get; } =
        new AnimationGraph(
            new(CarLooks.BonnetCloseTrigger, 1),
            new AnimationClip(CarLooks.BonnetOpenTrigger, 0.5f, loops: true).Turn(
                "",
                t => new(-58 + 3 * Sin(t, 1), 0, 0)
            )
        )
        {
            BlendSeconds = 0.25f,
        }.TriggeredByName();

    static AnimationClip Rock(this AnimationClip clip, Func<float, float> lift, Func<float, Vector3> tilt)
    {
        foreach (var part in Sprung)
            clip.Move(part, t => new(0, lift(t), 0)).Turn(part, tilt);
        return clip;
    }

    /// <summary>
    /// Whole cycles bring a looping clip back to its starting value, so no jump shows. Brake's 1.5
    /// cycles are faded out by 1 - t instead.
    /// </summary>
    static float Sin(float t, float cycles) => MathF.Sin(t * cycles * MathF.Tau);
}
