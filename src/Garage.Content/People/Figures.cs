/*
 * Assembles the game's people by taking a body from Person, an outfit from Wardrobe, and adding
 * skins, tools, particles and control components. Worker and Inspector are called directly, while
 * Register adds one catalog template for each passer-by. Workers and the inspector both carry the
 * sweat effect from Hurry and the skins added by the Dressed calls; passers-by get neither.
 * Effects and the scanner gun start inactive and wait for other code to switch them on.
 */
using Garage.Cars.Staff;
using Garage.Collection.Skins;
using Garage.Content.Collection;
using Garage.Content.Town;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;

namespace Garage.Content.People;

/// <summary>The people: workers, the maintenance man and passers-by, each with the components that the rules need.</summary>
public static class Figures
{
    /// <summary>
    /// Shared by the scanner's lens, its light and both particle effects. Static fields are set
    /// from top to bottom, so it must stay above the meshes that use it.
    /// </summary>
    static readonly Color Beam = Color.Hex(0x5CF2FF);

    static readonly Mesh Clipboard = Mesh.Build(m =>
    {
        m.Box(1, 0.08f, 1.25f, WorldPalette.Wood);
        m.Tile(0.84f, 1.05f, Color.White).At(0, 0.1f, -0.02f).Glowing();
        // One tile repeated three times makes the written lines, at z -0.3, -0.06 and 0.18.
        m.Tile(0.56f, 0.07f, WorldPalette.Iron).At(0, 0.12f, -0.3f).Repeat(3, z: 0.24f);
        m.Block(0.42f, 0.12f, 0.2f, WorldPalette.Steel).At(0, 0.08f, 0.52f);
    });

    static readonly Mesh Pencil = Mesh.Build(m =>
        m.Rod(new(-0.1f, -0.3f, 0.3f), new(0.08f, 0.55f, 0), 0.07f, WorldPalette.Workshop, 4)
    );

    static readonly Mesh Scanner = Mesh.Build(m =>
    {
        m.Box(0.22f, 0.6f, 0.26f, WorldPalette.Iron).At(0, -0.25f, 0);
        m.Box(0.6f, 0.45f, 1, WorldPalette.Super).At(0, 0.25f, 0.25f);
        m.Box(0.48f, 0.3f, 0.12f, Beam).At(0, 0.32f, 0.76f).Glowing();
    });

    /// <summary>
    /// A flat triangle that starts at the scanner's lens and widens to 2.6 units at z 3.4. It is
    /// two-sided because a single face would vanish when seen from behind.
    /// </summary>
    static readonly Mesh ScannerLight = Mesh.Build(m =>
        m.Face([new(0, 0.47f, 0.8f), new(-1.3f, 0.2f, 3.4f), new(1.3f, 0.2f, 3.4f)], Beam.WithAlpha(0.55f))
            .TwoSided()
            .Glowing()
    );

    public static void Register(Catalog catalog)
    {
        // Each pass of the loop has its own serial, so each template keeps the number it was
        // registered with.
        foreach (var serial in Enumerable.Range(0, PasserbyPoolManager.TemplateCount))
            catalog.AddTemplate(PasserbyPoolManager.PathOf(serial), () => Passerby(serial));
    }

    /// <param name="person">Any number; neighbouring numbers give different faces and builds.</param>
    public static Node Worker(ServiceType trade, int person = 0)
    {
        // The outfit is made once and passed to the body and to both skin calls, so that the skins
        // are variations on the same person. Calling Wardrobe again with other arguments would mix
        // two people.
        var outfit = Wardrobe.Worker(trade, person);
        return Person
            .Create("Worker", outfit)
            .Dressed(outfit)
            .Dressed(trade, outfit)
            .With(Hurry())
            .With(new GarageServer());
    }

    public static Node Inspector()
    {
        var man = Person
            .Create("Inspector", Wardrobe.Inspector, PersonMoves.Inspecting)
            .Dressed(Wardrobe.Inspector)
            .Dressed(ESkinType.MaintenanceMan, Wardrobe.Inspector)
            .With(Hurry());
        // Relies on the body having a node at Person.Hand; if that path and the skeleton drift
        // apart, Find gives null and the additions below throw.
        var hand = man.Find(Person.Hand)!;
        // The beam needs a transparent material for its alpha of 0.55 to show, and as light it
        // must cast no shadow.
        var light = new MeshRenderer
        {
            Mesh = ScannerLight,
            Material = Material.Transparent,
            CastsShadow = false,
        };
        // Add returns what was added, so the tool fields hold nodes, whereas the two particle
        // fields hold emitters whose parent nodes are inactive. To show an effect, its node has to
        // be activated. The gun hides its light along with itself, being the parent, while
        // clipboard and pencil start visible.
        return man.With(
            new NavAgent(),
            new NavMove(),
            new MaintenanceManAnimation(),
            new MaintenanceManControl
            {
                ScannerGun = hand.Add(
                    new Node("ScannerGun").With(Scanner).With(new Node("Light").With(light)).Inactive()
                ),
                File = man.Find(Person.LeftHand)!
                    .Add(new Node("File").At(0.2f, 0.22f, 0.15f).Turned(-35, 0, 0).With(Clipboard)),
                Pen = hand.AddModel("Pen", Pencil),
                FlashParticle = man.Add(new Node("Flash").At(0, 2.6f, 0).Inactive()).Add(Flash()),
                LightingParticle = man.Add(
                        new Node("Lighting")
                            .At(0, 2.4f, 0)
                            .With(new Trail { Color = WorldPalette.Super, Width = 1.4f })
                            .Inactive()
                    )
                    .Add(Lightning()),
            }
        );
    }

    /// <summary>
    /// The serial indexes Wardrobe.Townsfolk directly, so that list needs at least
    /// PasserbyPoolManager.TemplateCount entries.
    /// </summary>
    static Node Passerby(int serial) =>
        Person
            .Create("Passerby", Wardrobe.Townsfolk[serial], PersonMoves.Strolling)
            .With(new NavAgent(), new NavMove(), new PasserbyControl());

    /// <summary>The drops of sweat that fly while the player hurries someone.</summary>
    static Node Hurry() =>
        new Node("Sparks")
            .At(0, 3.4f, 0)
            .With(
                new ParticleEmitter
                {
                    Shape = ParticleShape.Streak,
                    Color = Color.White,
                    SecondColor = WorldPalette.Water,
                    Burst = 6,
                    Rate = 30,
                    Spread = 75,
                    Speed = (5, 8),
                    Gravity = 16,
                    Size = (0.3f, 0.45f),
                    Lifetime = (0.3f, 0.45f),
                }
            )
            .Inactive();

    /// <summary>
    /// A single burst, as Loops is false: 20 sparkles at once plus 60 a second for 0.45 seconds,
    /// about 47 in all.
    /// </summary>
    static ParticleEmitter Flash() =>
        new()
        {
            Shape = ParticleShape.Sparkle,
            Color = Beam,
            SecondColor = Color.White,
            Loops = false,
            Burst = 20,
            Rate = 60,
            Duration = 0.45f,
            Spread = 180,
            Area = new(1.6f, 3.6f, 1.6f),
            Speed = (2, 5),
            Size = (1.8f, 3),
            Lifetime = (0.3f, 0.5f),
        };

    /// <summary>
    /// Unlike Flash, it sets neither a burst nor a duration. At 22 a second, each living 0.2 to
    /// 0.35 seconds, roughly six sparkles are visible at a time.
    /// </summary>
    static ParticleEmitter Lightning() =>
        new()
        {
            Shape = ParticleShape.Sparkle,
            Color = WorldPalette.Super,
            SecondColor = Beam,
            Rate = 22,
            Spread = 120,
            Area = new(2.2f, 3, 2.2f),
            Speed = (3, 5),
            Size = (1.6f, 2.4f),
            Lifetime = (0.2f, 0.35f),
        };
}
