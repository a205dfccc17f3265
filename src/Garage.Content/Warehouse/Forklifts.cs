/*
 * Builds the forklift models and their animations. The meshes and graphs are static and shared,
 * while Create makes a node for each forklift that holds a model of every level, all inactive, so
 * that its user shows the one in force. A model has two animators: one on the level moves the
 * shell and the beacon, one on the car point moves the forks and the wreck's point, so lifting and
 * driving can play at once.
 */
using Garage.Cars.Warehouse;
using Garage.Content.Bays;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Warehouse;

/// <summary>
/// The forklift at each stage of its speed item: an open yellow one, one with a cab and a beacon, and a heavy orange one
/// with a double mast. Each faces +z; a wreck hangs on the forks at "CarPoint/Point", which rise and fall.
/// </summary>
public static class Forklifts
{
    const float ForkZ = 1.9f;
    const float Raise = 1.3f;

    /// <summary>
    /// The position in this list is the level, which also indexes Bodies and names the nodes.
    /// </summary>
    static readonly (Color Body, bool Cab, bool Heavy)[] Levels =
    [
        (Yellow, false, false),
        (Color.Hex(0x3EB8F0), true, false),
        (Color.Hex(0xFF8A2B), true, true),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Levels, which
    /// it reads.
    /// </summary>
    static readonly Mesh[] Bodies =
    [
        .. Levels.Select(level => Mesh.Build(m => Body(m, level.Body, level.Cab, level.Heavy))),
    ];

    /// <summary>
    /// The tines start at the origin and reach 2.6 forward, to where Held puts the wreck's point.
    /// </summary>
    static readonly Mesh Forks = Mesh.Build(m =>
    {
        m.Block(2.2f, 1.1f, 0.2f, Iron, bevel: 0.05f).At(0, 0.2f, 0);
        m.Box(0.3f, 0.12f, 2.6f, Chrome, bevel: 0.02f).At(0.55f, 0.2f, 1.3f).MirrorX();
    });

    /// <summary>
    /// The shell's height is the size of a sine over a full turn, so it hops twice in each loop, by
    /// 0.04, and ends where it began.
    /// </summary>
    static readonly AnimationGraph BodyMoves = new(
        new AnimationClip(ForkliftCar.CarIdleAnim, 2, loops: true).Turn("Beacon", t => new(0, 90 * t, 0)),
        new AnimationClip(ForkliftCar.CarMoveAnim, 0.5f, loops: true)
            .Move("Shell", t => new(0, 0.04f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0))
            .Turn("Beacon", t => new(0, 720 * t, 0))
    );

    // The forks stay where each lift leaves them.
    static readonly Vector3 Held = new(0, 0.55f, 2.6f);

    /// <summary>
    /// Must stay below Held, which Lift reads while this field is being set; above it, the points
    /// would be built around zero. The two lifts share their end heights, so each starts where the
    /// other stopped.
    /// </summary>
    static readonly AnimationGraph ForkMoves = new(
        new AnimationClip("Rest", 1),
        Lift(ForkliftCar.CarWorkUpAnim, 0, Raise),
        Lift(ForkliftCar.CarWorkDownAnim, Raise, 0)
    );

    /// <summary>
    /// Forks and Point are siblings, so both are moved, by the same amount. A key sets the whole
    /// local position, hence the added Held: raising takes the point from a height of 0.55 to 1.85.
    /// </summary>
    static AnimationClip Lift(string name, float from, float to) =>
        new AnimationClip(name, 0.8f)
            .Move("Forks", (0, new(0, from, 0)), (1, new(0, to, 0)))
            .Move("Point", (0, Held + new Vector3(0, from, 0)), (1, Held + new Vector3(0, to, 0)));

    /// <summary>
    /// Takes a level from 0 to 2; any other throws.
    /// </summary>
    public static Mesh Picture(int level) => Bodies[level];

    public static Node Create(ForkliftPlanView plan) =>
        new Node($"Forklift{plan.Index}")
            .At(plan.Position)
            .Turned(plan.Heading)
            .With([.. Levels.Select((_, level) => Model(level).Inactive())])
            .With(new PathMover { Speed = 10 });

    /// <summary>
    /// The node names are the paths that the clips look up, so rename them together.
    /// </summary>
    static Node Model(int level) =>
        new Node($"Level{level}")
            .With(
                new Node("Shell").With(new MeshRenderer { Mesh = Bodies[level] }),
                new Node("Beacon").At(0, Levels[level].Cab ? 3.75f : 3.2f, -0.3f).With(Beacon),
                new Node(ForkliftCar.CarPointPath)
                    .At(0, 0, ForkZ)
                    .With(
                        new Node("Forks").With(new MeshRenderer { Mesh = Forks }),
                        new Node("Point")
                            .At(Held)
                            .Scaled(TowTrucks.WreckScale, TowTrucks.WreckScale, TowTrucks.WreckScale)
                    )
                    .With(new Animator { Graph = ForkMoves })
            )
            .With(new Animator { Graph = BodyMoves });

    static readonly Mesh Beacon = Mesh.Build(m =>
    {
        m.Cylinder(0.2f, 0.2f, Iron, sides: 8);
        m.Sphere(0.22f, Color.Hex(0xFF9F1C), 8).Glowing().At(0.18f, 0.3f, 0);
    });

    static void Body(MeshBuilder m, Color paint, bool cab, bool heavy)
    {
        var width = heavy ? 2.6f : 2.2f;
        m.Box(width, 1.1f, 3.2f, paint, bevel: 0.3f).At(0, 0.45f, -0.2f);
        m.Box(width + 0.1f, 1, 1, Iron, bevel: 0.3f).At(0, 0.5f, -1.75f);
        m.SpareWheel(0.55f, Chrome).Turn(z: -90).At(width / 2 + 0.05f, 0.55f, 0.9f).MirrorX();
        m.SpareWheel(0.45f, Chrome).Turn(z: -90).At(width / 2 + 0.05f, 0.45f, -1.2f).MirrorX();
        m.Box(1.2f, 0.5f, 1, Rubber, bevel: 0.2f).At(0, 1.55f, -0.6f);
        // The posts start at 1.5 and are 1.7 high, so they end at 3.2, where the roof is placed.
        m.Block(0.15f, 1.7f, 0.15f, Iron, bevel: 0).At(width / 2 - 0.2f, 1.5f, 0.6f).MirrorX();
        m.Block(0.15f, 1.7f, 0.15f, Iron, bevel: 0).At(width / 2 - 0.2f, 1.5f, -1.2f).MirrorX();
        m.Box(width, 0.15f, 2, cab ? paint.Darker(0.15f) : Iron, bevel: 0.05f).At(0, 3.2f, -0.3f);
        if (cab)
            m.Panel(width - 0.4f, 1.2f, Pane).Glass().At(0, 1.9f, 0.62f);

        // The mast, twice over on the heavy one.
        var masts = heavy ? 2 : 1;
        // The second mast stands 0.2 further in and 0.15 further forward, at z = 1.7, still behind
        // the forks at ForkZ.
        for (var mast = 0; mast < masts; mast++)
            m.Block(0.22f, 3.6f, 0.22f, Steel, bevel: 0).At(0.85f - 0.2f * mast, 0.2f, 1.55f + 0.15f * mast).MirrorX();
        m.Block(1.9f, 0.2f, 0.22f, Steel, bevel: 0).At(0, 3.6f, 1.55f);
        m.Hazard(width - 0.2f, 0.2f, Rubber).At(0, 1.56f, -2.26f).Turn(x: 90);
    }
}

/// <summary>Where a forklift waits, as its model is placed.</summary>
public readonly record struct ForkliftPlanView(int Index, Vector3 Position, float Heading);
