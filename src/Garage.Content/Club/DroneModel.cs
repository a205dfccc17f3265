/*
 * Builds the drone in two forms from the same body and rotor meshes: a working one that follows a
 * path, spins its rotors and can throw up coins, and a still one for a picture. RotorAt places the
 * rotors for both, so they keep the same layout. The spinning clip reaches its parts by node path,
 * which ties its strings to the names given in Build.
 */
using Garage.Content.Town;
using Garage.Content.UiKit;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;

namespace Garage.Content.Club;

/// <summary>The club's drone: four spinning rotors, a camera eye, and a beam of coins while it collects.</summary>
public static class DroneModel
{
    const float Speed = 11;
    /// <summary>
    /// Shared by the arms, the hubs and the rotor nodes, so that the rotors stay over the arm ends
    /// when it changes.
    /// </summary>
    const float RotorReach = 1.35f;

    // Big enough to be seen over a store at the usual zoom.
    const float Size = 1.4f;

    /// <summary>
    /// The colours stay above the meshes because static fields are initialised in the order they
    /// are written; a mesh built before them would read unset colours.
    /// </summary>
    static readonly Color Shell = Color.Hex(0x2F80ED);
    static readonly Color Frame = Color.Hex(0xDDE4EE);
    static readonly Color Dark = Color.Hex(0x25324B);

    /// <summary>
    /// The eye looks along positive z, the side where the front rotors sit. One hub is modelled and
    /// mirrored over x and z to give four, and each skid part is mirrored over x.
    /// </summary>
    static readonly Mesh Body = Mesh.Build(m =>
    {
        m.Box(1.5f, 0.55f, 1.5f, Shell).At(0, 0.2f, 0).Top(Shell.Lighter(0.25f));
        m.Dome(0.55f, Shell.Lighter(0.15f)).At(0, 0.47f, 0);
        m.Rod(new(-RotorReach, 0.35f, -RotorReach), new(RotorReach, 0.35f, RotorReach), 0.12f, Frame);
        m.Rod(new(-RotorReach, 0.35f, RotorReach), new(RotorReach, 0.35f, -RotorReach), 0.12f, Frame);
        m.Cylinder(0.2f, 0.3f, Dark).At(RotorReach, 0.3f, RotorReach).MirrorX().MirrorZ();
        m.Sphere(0.28f, Dark).At(0, 0, 0.62f);
        m.Sphere(0.13f, Color.Hex(0x5CF2FF)).At(0, 0.02f, 0.86f).Glowing();
        m.Box(0.9f, 0.45f, 0.7f, Palette.Coin).At(0, -0.35f, 0);
        m.Rod(new(-0.5f, -0.3f, 0), new(-0.5f, -0.75f, 0), 0.06f, Dark).MirrorX();
        m.Rod(new(-0.5f, -0.75f, -0.45f), new(-0.5f, -0.75f, 0.45f), 0.06f, Dark).MirrorX();
    });

    static readonly Mesh Rotor = Mesh.Build(m =>
    {
        m.Box(1.3f, 0.05f, 0.2f, Frame.WithAlpha(0.9f));
        m.Disc(0.65f, Frame.WithAlpha(0.25f)).At(0, 0.03f, 0);
    });

    /// <summary>
    /// A turn takes 0.25 seconds, so four a second, and ends on a full 360 degrees so that the loop
    /// shows no jump. Rotors on one diagonal turn against those on the other. Only the body bobs,
    /// by 0.03 before scaling, and it returns to its start for the same seamless loop.
    /// </summary>
    static readonly AnimationGraph Spinning = new(
        new AnimationClip("Spin", 0.25f, loops: true)
            .Turn("Rotors/FrontLeft", t => new(0, t * 360, 0))
            .Turn("Rotors/FrontRight", t => new(0, -t * 360, 0))
            .Turn("Rotors/BackLeft", t => new(0, -t * 360, 0))
            .Turn("Rotors/BackRight", t => new(0, t * 360, 0))
            .Move("Body", (0, new(0, 0, 0)), (0.5f, new(0, 0.03f, 0)), (1, new(0, 0, 0)))
    );

    /// <summary>
    /// Body and rotors are separate nodes and need the same scale to stay aligned: a rotor at 1.35
    /// ends up 1.35 * 1.4 = 1.89 from the middle along each axis. The beam is outside that scaling,
    /// so its sizes are final. It does not play when enabled and has to be started.
    /// </summary>
    public static Node Build() =>
        new Node("Drone")
            .With(new PathMover { Speed = Speed, LookAhead = 0.02f }, new Animator { Graph = Spinning })
            .With(
                new Node("Body").Scaled(Size, Size, Size).With(new MeshRenderer { Mesh = Body }),
                new Node("Rotors")
                    .Scaled(Size, Size, Size)
                    .With(
                        RotorAt("FrontLeft", -1, 1),
                        RotorAt("FrontRight", 1, 1),
                        RotorAt("BackLeft", -1, -1),
                        RotorAt("BackRight", 1, -1)
                    ),
                new Node("Beam")
                    .At(0, -0.8f, 0)
                    .With(
                        new ParticleEmitter
                        {
                            Shape = ParticleShape.Coin,
                            Color = Palette.Coin,
                            SecondColor = Palette.Coin.Lighter(0.3f),
                            PlayOnEnable = false,
                            Rate = 14,
                            Direction = Vector3.UnitY,
                            Spread = 25,
                            Speed = (3, 5),
                            Size = (0.7f, 1),
                            Lifetime = (0.5f, 0.8f),
                            Area = new(2.5f, 0, 2.5f),
                        }
                    )
            );

    /// <summary>A still picture of the drone, for the club's offer.</summary>
    public static Node Still() =>
        new Node("Drone").With(
            new Node("Body").With(new MeshRenderer { Mesh = Body }),
            new Node("Rotors").With(
                RotorAt("FrontLeft", -1, 1),
                RotorAt("FrontRight", 1, 1),
                RotorAt("BackLeft", -1, -1),
                RotorAt("BackRight", 1, -1)
            )
        );

    /// <summary>
    /// The signs x and z pick the corner: -1 and 1 give (-1.35, 0.5, 1.35), the front left. The
    /// blades and the blur disc have see-through colours, hence the transparent material, and cast
    /// no shadow, which would otherwise follow the whole disc.
    /// </summary>
    static Node RotorAt(string name, int x, int z) =>
        new Node(name)
            .At(x * RotorReach, 0.5f, z * RotorReach)
            .With(
                new MeshRenderer
                {
                    Mesh = Rotor,
                    Material = Material.Transparent,
                    CastsShadow = false,
                }
            );
}
