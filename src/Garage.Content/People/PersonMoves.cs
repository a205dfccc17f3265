/*
 * Defines the clips for the joints of Person and packs them into graphs that differ in the clip
 * they start with. Clips is built once from small helpers: Loop starts a clip, Stride, Writing and
 * Scanning build whole families, and Swinging, Arms, Braced and Kneeling add a pose for some
 * limbs. StartingWith then puts one clip first, and Inspecting adds transitions driven by an
 * integer. Time runs from 0 to 1 over a clip, and angles are degrees of pitch, yaw and roll.
 */
using Garage.Cars.Staff;
using Garage.Engine.Animation;
using static Garage.Content.People.Person;

namespace Garage.Content.People;

/// <summary>The clips that every <see cref="Person"/> can play. All of them loop; work is done on what lies ahead.</summary>
public static class PersonMoves
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    /// <summary>
    /// Differs from Walk only in the case of its first letter, yet names a separate, slower clip.
    /// Names must be compared with case, as StartingWith does.
    /// </summary>
    public const string Stroll = "walk";
    public const string Run = "Run";

    /// <summary>Kneeling, turning a spanner at the height of a wheel's hub.</summary>
    public const string Spanner = "Spanner";
    public const string Hammer = "Hammer";
    public const string Weld = "Weld";
    public const string Wipe = "Wipe";

    /// <summary>Sweeping something held in both hands from side to side.</summary>
    public const string Spray = "Spray";

    /// <summary>Bent over an engine.</summary>
    public const string Reach = "Reach";

    /// <summary>Working on something overhead, such as a car on a lift.</summary>
    public const string Overhead = "Overhead";

    /// <summary>On the back, with the feet where the person stood and the head 3.5 ahead.</summary>
    public const string Lie = "Lie";

    /// <summary>Walking with a <see cref="Load"/>.</summary>
    public const string Carry = "Carry";

    /// <summary>Standing with a <see cref="Load"/>.</summary>
    public const string Hold = "Hold";
    public const string Write = "Write";
    public const string Scan = "Scan";
    public const string Cheer = "Cheer";
    public const string Wave = "Wave";

    /// <summary>The moment a blow of a hammer or a spanner's pull lands, which rocks what it lands on.</summary>
    public const string Attack = "Attack";

    // The maintenance man stands too close to a car to hold anything out towards it.
    const string WriteAlongside = "WriteAlongside";
    const string ScanAlongside = "ScanAlongside";

    const float BlendSeconds = 0.14f;
    /// <summary>
    /// How far the arms hang out from the trunk, in degrees.
    /// </summary>
    const float ArmSplay = 12;

    /// <summary>
    /// Must stay above the graphs, because static initializers run in the order they are written
    /// and StartingWith reads this array. A pose has to be the same at 0 and 1 or the loop jumps,
    /// so keyed turns repeat their first key at the end. A negative pitch swings a hanging limb
    /// ahead: -90 holds an arm level, and -165 is nearly overhead. Hammer raises the Attack event
    /// at 0.8, the key where the arm has come down from -165 to -66, which is 0.4 seconds into its
    /// half second; move the key and the event together.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        Loop(Idle, 4)
            .Scale(Body, t => new(1, 1 + 0.025f * Sin(t, 2), 1))
            .Turn(Body, t => new(0, 5 * Sin(t), 2 * Sin(t)))
            .Turn(
                Head,
                (0, new(-6, 0, 0)),
                (0.2f, new(-6, 0, 0)),
                (0.3f, new(-10, 35, 4)),
                (0.5f, new(-10, 35, 4)),
                (0.62f, new(-4, -28, -3)),
                (0.85f, new(-4, -28, -3)),
                (1, new(-6, 0, 0))
            )
            .Arms(t => new(4 * Sin(t, 2), 0, ArmSplay + 2 * Sin(t, 2))),
        Stride(Walk, 0.56f, 36, 4).Swinging(38),
        Stride(Stroll, 0.7f, 32, 2).Swinging(30),
        Stride(Run, 0.42f, 56, 15).Swinging(70),
        Stride(Carry, 0.56f, 30, -5).Arms(t => new(-72 + 3 * Sin(t, 2), -6, 0)),
        Loop(Hold, 1.2f).Turn(Body, t => new(-4 + 2 * Sin(t), 0, 0)).Arms(t => new(-72 + 4 * Sin(t), -6, 0)),
        Loop(Spanner, 0.6f)
            .Kneeling()
            .Turn(Body, t => new(14 + 4 * Sin(t), 9 * Sin(t), 5 * Cos(t)))
            .Turn(Head, _ => new(4, 0, 0))
            .Turn(RightArm, t => new(-78 + 20 * Sin(t), -18 + 14 * Cos(t), 0))
            .Turn(Hand, t => new(0, 0, 45 * Sin(t)))
            .Turn(LeftArm, _ => new(-85, 8, 0))
            .Event(0.5f, Attack),
        Loop(Hammer, 0.5f)
            .Braced()
            .Turn(Body, (0, new(14, -10, 0)), (0.6f, new(-8, 16, 0)), (0.8f, new(16, -12, 0)), (1, new(14, -10, 0)))
            .Turn(
                RightArm,
                (0, new(-72, -8, 0)),
                (0.6f, new(-165, 10, 18)),
                (0.8f, new(-66, -8, 0)),
                (1, new(-72, -8, 0))
            )
            .Turn(Hand, (0, new(35, 0, 0)), (0.6f, new(10, 0, 0)), (0.8f, new(45, 0, 0)), (1, new(35, 0, 0)))
            .Turn(LeftArm, _ => new(-50, 0, -20))
            .Event(0.8f, Attack),
        Loop(Weld, 1.6f)
            .Braced()
            .Turn(Body, t => new(16, 10 * Sin(t), 0))
            .Turn(Head, t => new(-6, -14, 8 + Sin(t, 12)))
            .Turn(RightArm, t => new(-80 + 3 * Sin(t, 10), -16, 0))
            .Turn(LeftArm, _ => new(-135, 22, 0)),
        Loop(Wipe, 0.55f)
            .Braced()
            .Turn(Body, t => new(14 + 4 * Cos(t), 12 * Sin(t), 6 * Sin(t)))
            .Turn(RightArm, t => new(-100 + 22 * Cos(t), -6 + 26 * Sin(t), 0))
            .Turn(LeftArm, t => new(15, 0, -30 - 6 * Sin(t))),
        Loop(Spray, 1.7f)
            .Braced()
            .Turn(Body, t => new(-4 + Sin(t, 14), 24 * Sin(t), 0))
            .Turn(RightArm, t => new(-76 + 6 * Sin(t, 2), -26, 0))
            .Turn(Hand, _ => new(-8, 26, 0))
            .Turn(LeftArm, t => new(-80 + 6 * Sin(t, 2), 40, 0)),
        Loop(Reach, 0.9f)
            .Move(Figure, t => new(0, 0.12f + 0.05f * Sin(t, 2), 0))
            .Turn(Body, t => new(36 + 5 * Sin(t, 2), 8 * Sin(t), 0))
            .Turn(Head, _ => new(-8, 0, 0))
            .Turn(RightArm, t => new(-112 + 18 * Sin(t, 2), -12, 0))
            .Turn(LeftArm, t => new(-112 - 18 * Sin(t, 2), 12, 0))
            .Turn(LeftLeg, t => new(35 + 14 * Sin(t), 0, 0)),
        Loop(Overhead, 0.6f)
            .Turn(Body, t => new(-8, 8 * Sin(t), 0))
            .Turn(Head, _ => new(-28, 0, 0))
            .Turn(RightArm, t => new(-145 + 14 * Sin(t), 12, 0))
            .Turn(LeftArm, t => new(-145 - 10 * Sin(t), -12, 0)),
        Loop(Lie, 1.2f)
            .Move(Figure, t => new(0, 0.7f, 0.12f * Sin(t)))
            .Turn(Figure, _ => new(-90, 180, 0))
            .Turn(RightArm, t => new(-110 + 20 * Sin(t, 3), -10, 0))
            .Turn(LeftArm, t => new(-110 - 12 * Sin(t, 3), 10, 0))
            .Turn(RightLeg, t => new(10 + 10 * Sin(t, 2), 0, 12))
            .Turn(LeftLeg, t => new(10 - 10 * Sin(t, 2), 0, -12)),
        Writing(Write),
        Writing(WriteAlongside).Turn(Figure, _ => new(0, 75, 0)),
        Scanning(Scan),
        Scanning(ScanAlongside).Turn(Figure, _ => new(0, 60, 0)),
        Loop(Cheer, 0.55f)
            .Move(Figure, t => new(0, 0.7f * Hop(t), 0))
            .Scale(Figure, t => new(1.05f - 0.08f * Hop(t), 0.92f + 0.14f * Hop(t), 1))
            .Turn(Head, _ => new(-18, 0, 0))
            .Arms(t => new(0, 0, 112 + 30 * Hop(t)))
            .Turn(RightLeg, t => new(0, 0, 20 * Hop(t)))
            .Turn(LeftLeg, t => new(0, 0, -20 * Hop(t))),
        Loop(Wave, 0.6f)
            .Turn(Body, t => new(0, 0, 5 + 3 * Sin(t)))
            .Turn(Head, _ => new(-12, 0, 6))
            .Turn(RightArm, t => new(0, 0, 122 + 20 * Sin(t)))
            .Turn(LeftArm, _ => new(0, 0, -ArmSplay)),
    ];

    /// <summary>Every clip, starting at rest.</summary>
    public static AnimationGraph Standing { get; } = StartingWith(Idle);

    /// <summary>Every clip, starting at work with a hammer.</summary>
    public static AnimationGraph Hammering { get; } = StartingWith(Hammer);

    /// <summary>Every clip, starting under way.</summary>
    public static AnimationGraph Strolling { get; } = StartingWith(Stroll);

    /// <summary>Every clip, chosen by the maintenance man's integer.</summary>
    public static AnimationGraph Inspecting { get; } =
        StartingWith(Idle)
            .With(
                On(MaintenanceManAnimationType.Idle, Idle),
                On(MaintenanceManAnimationType.Walk, Walk),
                On(MaintenanceManAnimationType.Run, Run),
                On(MaintenanceManAnimationType.Talk1, WriteAlongside),
                On(MaintenanceManAnimationType.Talk2, Wave),
                On(MaintenanceManAnimationType.Talk3, Reach),
                On(MaintenanceManAnimationType.Talk4, Cheer),
                On(MaintenanceManAnimationType.Scanning, ScanAlongside)
            );

    /// <summary>
    /// False sorts before true, so the named clip moves to the front and the others keep their
    /// order. A name that matches nothing leaves Idle first. Each call makes a new graph, so the
    /// transitions given to Inspecting do not reach Standing.
    /// </summary>
    static AnimationGraph StartingWith(string first) =>
        new([.. Clips.OrderBy(clip => clip.Name != first)]) { BlendSeconds = BlendSeconds };

    /// <summary>
    /// Leads to the clip while the maintenance man's state parameter equals the number of the given
    /// type.
    /// </summary>
    static Transition On(MaintenanceManAnimationType type, string clip) =>
        new(clip) { When = (MaintenanceManAnimation.StateParameter, (int)type) };

    static AnimationClip Loop(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>
    /// One cycle is two steps. The legs swing in opposition by up to step degrees, and the figure
    /// is highest when they pass each other, at 0 and 0.5, and lowest when they are furthest apart:
    /// a step of 36 gives a rise of 0.16. The head yaws against the body, 6 degrees to its 7, to
    /// keep the face ahead, and tips back by half the lean, so a run leaning 15 pitches it by
    /// -13.5. The arms are left to the caller.
    /// </summary>
    static AnimationClip Stride(string name, float seconds, float step, float lean) =>
        Loop(name, seconds)
            .Move(Figure, t => new(0, step / 220 * MathF.Abs(Cos(t)), 0))
            .Turn(Body, t => new(lean, 7 * Sin(t), 3 * Cos(t)))
            .Turn(Head, t => new(-6 - lean / 2, -6 * Sin(t), 0))
            .Turn(RightLeg, t => new(-step * Sin(t), 0, 0))
            .Turn(LeftLeg, t => new(step * Sin(t), 0, 0));

    /// <summary>
    /// The left arm holds still while the right makes 12 small strokes in 2.4 seconds. The head is
    /// bent down for the first half, then lifts and looks from one side to the other before bending
    /// again.
    /// </summary>
    static AnimationClip Writing(string name) =>
        Loop(name, 2.4f)
            .Turn(Body, t => new(4 + 4 * Cos(t), 6 * Sin(t), 0))
            .Turn(
                Head,
                (0, new(16, -8, 0)),
                (0.5f, new(18, -4, 0)),
                (0.62f, new(-12, 14, 6)),
                (0.85f, new(-12, -10, -6)),
                (1, new(16, -8, 0))
            )
            .Turn(LeftArm, _ => new(-66, 18, 0))
            .Turn(RightArm, t => new(-84 + 5 * Sin(t, 12), -36 + 8 * Sin(t, 4), 0));

    /// <summary>
    /// The body's yaw sweeps the level right arm from side to side, while the arm itself dips twice
    /// in each sweep.
    /// </summary>
    static AnimationClip Scanning(string name) =>
        Loop(name, 1.3f)
            .Braced()
            .Turn(Body, t => new(8, 22 * Sin(t), 0))
            .Turn(RightArm, t => new(-90 + 12 * Sin(t, 2), -8, 0))
            .Turn(LeftArm, _ => new(18, 0, -28));

    /// <summary>
    /// The arms go in opposition, each against the leg on its own side in Stride, so this cannot
    /// use Arms, which would move both ahead together.
    /// </summary>
    static AnimationClip Swinging(this AnimationClip clip, float degrees) =>
        clip.Turn(RightArm, t => new(degrees * Sin(t), 0, ArmSplay))
            .Turn(LeftArm, t => new(-degrees * Sin(t), 0, -ArmSplay));

    /// <summary>Turns the right arm, and the left as its mirror image.</summary>
    static AnimationClip Arms(this AnimationClip clip, Func<float, Vector3> right) =>
        clip.Turn(RightArm, right).Turn(LeftArm, t => right(t) * new Vector3(1, -1, -1));

    /// <summary>
    /// Feet apart, the right one back and the left one ahead, for work done standing still.
    /// </summary>
    static AnimationClip Braced(this AnimationClip clip) =>
        clip.Turn(RightLeg, _ => new(14, 0, 6)).Turn(LeftLeg, _ => new(-14, 0, -6));

    // The legs have no knees: one is laid back along the ground, and the other is shortened and planted ahead.
    static AnimationClip Kneeling(this AnimationClip clip) =>
        clip.Move(Figure, _ => new(0, -0.48f, 0))
            .Turn(RightLeg, _ => new(82, 0, 0))
            .Move(LeftLeg, _ => new(0, 0.15f, 0.45f))
            .Scale(LeftLeg, _ => new(1, 0.68f, 1));

    /// <summary>
    /// Cycles is a whole number, so that the wave ends where it began and the loop has no seam.
    /// </summary>
    static float Sin(float t, int cycles = 1) => MathF.Sin(t * cycles * MathF.Tau);

    static float Cos(float t) => MathF.Cos(t * MathF.Tau);

    /// <summary>
    /// Half a wave: 0 at both ends and 1 in the middle, so a jump leaves the ground and lands once
    /// per loop.
    /// </summary>
    static float Hop(float t) => MathF.Sin(t * MathF.PI);
}
