using Garage.Content.Town;
using Garage.Content.UiKit;
using Garage.Engine.Rendering;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bridge;

/// <summary>The shapes of the bridge levels: cliffs over the sea, posts, planks and girders, seen flat and solid.</summary>
static class BridgeModels
{
    /// <summary>Across a deck, in z: room for a car with a little to spare.</summary>
    public const float DeckWidth = 3.6f;

    /// <summary>Of a beam's collider and of its flat view, across the beam.</summary>
    public const float BeamThickness = 0.3f;

    public const float CliffDepth = 12;

    /// <summary>
    /// How far toward the viewer the flat views are drawn: the cliffs, rocks and brackets stand across the drawing plane,
    /// and would hide the posts, a beam being drawn and the puff of one taken away.
    /// </summary>
    public const float FlatFront = -(CliffDepth / 2 + 2);

    // Drawn a little fatter than it collides, so that it reads at a glance.
    const float FlatWidth = 0.5f;

    static readonly Color Rock = Color.Hex(0xC9B08A);
    static readonly Color DarkRock = Color.Hex(0xA68B6A);
    static readonly Color Sand = Color.Hex(0xE9D3A1);
    static readonly Color Sea = Color.Hex(0x39A9DB);
    static readonly Color DeepSea = Color.Hex(0x2A86BD);
    static readonly Color Shallows = WorldPalette.Water;
    static readonly Color Foam = Color.Hex(0xD9F3FF);
    static readonly Color Sail = Super;
    static readonly Color Plank = Color.Hex(0xC98A4B);
    static readonly Color PlankEdge = Color.Hex(0x8F5A2E);
    static readonly Color Girder = Color.Hex(0xE85D4A);
    static readonly Color Bolt = Iron;

    public static Color Sky { get; } = Color.Hex(0xA8DDF5);

    /// <summary>The flat deck: a bright bar from 0 to 1 along y.</summary>
    public static Mesh FlatDeck { get; } = Mesh.Build(m => FlatBar(m, Palette.Video));

    public static Mesh FlatSupport { get; } = Mesh.Build(m => FlatBar(m, Palette.Header));

    /// <summary>The glow behind a flat beam that a tap has picked, so that the second tap is seen to take it away.</summary>
    public static Mesh FlatPicked { get; } =
        Mesh.Build(m => m.Box(FlatWidth + 1.1f, 1, 0.1f, Palette.Coin, bevel: 0).At(0, 0, FlatFront + 0.08f));

    public static Mesh FlatPin { get; } =
        Mesh.Build(m =>
        {
            m.Cylinder(0.34f, 0.12f, Palette.Ink, sides: 16).AlongZ().At(0, 0, FlatFront - 0.1f);
            m.Cylinder(0.2f, 0.14f, Palette.Paper, sides: 16).AlongZ().At(0, 0, FlatFront - 0.12f);
        });

    /// <summary>A post that beams start from, seen flat: a bigger ring.</summary>
    public static Mesh FlatPost { get; } =
        Mesh.Build(m =>
        {
            m.Cylinder(0.55f, 0.12f, Palette.Ink, sides: 20).AlongZ().At(0, 0, FlatFront - 0.1f);
            m.Cylinder(0.38f, 0.14f, Palette.Positive, sides: 20).AlongZ().At(0, 0, FlatFront - 0.12f);
            m.Cylinder(0.16f, 0.16f, Palette.Paper, sides: 12).AlongZ().At(0, 0, FlatFront - 0.14f);
        });

    /// <summary>A plank road from 0 to 1 along y, its thickness across x and its width in z.</summary>
    public static Mesh SolidDeck { get; } =
        Mesh.Build(m =>
        {
            m.Box(BeamThickness, 1, DeckWidth, Plank, bevel: 0.04f);
            m.Box(BeamThickness + 0.06f, 1, 0.22f, PlankEdge, bevel: 0.03f).At(0, 0, DeckWidth / 2).MirrorZ();
        });

    /// <summary>The dashes of a beam that is being drawn.</summary>
    public static Mesh AimLine { get; } =
        Mesh.Build(m =>
        {
            m.Box(0.3f, 0.07f, 0.05f, Palette.Ink, 0).At(0, 0.015f, FlatFront - 0.2f).Repeat(7, y: 1 / 7f);
            m.Box(0.2f, 0.05f, 0.05f, Palette.Paper, 0).At(0, 0.025f, FlatFront - 0.25f).Repeat(7, y: 1 / 7f);
        });

    public static Mesh SolidSupport { get; } =
        Mesh.Build(m => m.Box(0.26f, 1, 0.26f, Girder, bevel: 0.05f).At(0, 0, DeckWidth / 2 - 0.2f).MirrorZ());

    /// <summary>The bolt through a deck's end.</summary>
    public static Mesh DeckBolt { get; } =
        Mesh.Build(m => m.Cylinder(0.24f, DeckWidth + 0.5f, Bolt, sides: 8).AlongZ().Glossy());

    public static Mesh GirderBolt { get; } =
        Mesh.Build(m =>
            m.Cylinder(0.2f, 0.5f, Steel, sides: 8).AlongZ().At(0, 0, DeckWidth / 2 - 0.2f).MirrorZ().Glossy()
        );

    /// <summary>A steel plate on a cliff, where a post holds the bridge.</summary>
    public static Mesh Bracket { get; } =
        Mesh.Build(m =>
        {
            m.Box(0.9f, 0.9f, DeckWidth + 0.8f, Iron, bevel: 0.08f).Centered();
            m.Cylinder(0.3f, DeckWidth + 1.1f, Steel, sides: 10).AlongZ().Glossy();
        });

    /// <summary>The water, lying flat from its near edge away from the viewer; turned upright it stands before the cliffs' feet.</summary>
    public static Mesh Water { get; } =
        Mesh.Build(m =>
        {
            const float Width = 500;
            const float Depth = 520;
            m.Tile(Width, Depth, Sea).At(0, 0, Depth / 2).TwoSided();
            // Both faces carry the foam: the water is seen from above in play, and from the front while building.
            for (var row = 0; row < 24; row++)
                foreach (var side in (ReadOnlySpan<float>)[0.04f, -0.04f])
                    m.Tile(5 + row % 3 * 4, 0.3f, Foam)
                        .At(-60 + row * 37 % 120, side, 1.5f + row * 2.2f + row * row * 0.12f)
                        .Repeat(4, x: 38)
                        .TwoSided();
        });

    /// <summary>
    /// Crests along the water's near edge, in the sea's own plane: the top of the sea while it stands upright before
    /// the cliffs, where it meets the air, and out of the picture once it lies flat.
    /// </summary>
    public static Mesh Crests { get; } =
        Mesh.Build(m =>
        {
            const float Width = 500;
            const float Step = 2.6f;
            foreach (var side in (ReadOnlySpan<float>)[0.06f, -0.06f])
            {
                m.Tile(Width, 1.1f, Shallows).At(0, side, 0.55f).TwoSided();
                for (var x = -Width / 2; x < Width / 2; x += Step)
                    m.Disc(0.75f, Shallows, sides: 10).At(x, side, 0.25f).TwoSided();
                m.Tile(Width, 0.18f, Foam).At(0, side * 1.3f, 1.35f).TwoSided();
            }
        });

    /// <summary>
    /// The body of the water under its surface, from just behind the upright sea's plane: while the camera turns to look
    /// across the sea, the feet of the cliffs stand in water and not in the sky.
    /// </summary>
    public static Mesh Depths { get; } =
        Mesh.Build(m =>
        {
            const float Width = 500;
            const float Depth = 519;
            const float Height = 40;
            m.Box(Width, Height, Depth, DeepSea, bevel: 0).At(0, -Height - 0.05f, 1 + Depth / 2);
        });

    /// <summary>
    /// Foam streaks on the water out where the solid view looks, in the sea's own plane: seen from above once it lies
    /// flat, and far below the picture while it stands upright.
    /// </summary>
    public static Mesh Ripples { get; } =
        Mesh.Build(m =>
        {
            var dice = new Random(11);
            for (var streak = 0; streak < 90; streak++)
                m.Tile(1.2f + dice.NextSingle() * 3.4f, 0.2f + dice.NextSingle() * 0.12f, Foam)
                    .At(-70 + dice.NextSingle() * 140, 0.04f, 100 + dice.NextSingle() * 190);
        });

    /// <summary>Surf where the rock meets the water: along the faces across the gap, the cliffs' fronts, and round each pillar.</summary>
    public static Mesh Surf(float face, float cliffWidth, IReadOnlyList<float> pillars) =>
        Mesh.Build(m =>
        {
            var dice = new Random(5);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                for (var z = -CliffDepth / 2; z <= CliffDepth / 2; z += 1.5f)
                    Splash(m, dice, new(side * (face + 0.3f), z), alongZ: true);
                for (var x = 0.6f; x < cliffWidth; x += 2.1f)
                    Splash(m, dice, new(side * (face + x), -CliffDepth / 2 - 0.5f), alongZ: false);
            }
            foreach (var x in pillars)
            {
                const float HalfWidth = 2.1f,
                    HalfDepth = CliffDepth * 0.3f + 0.6f;
                for (var along = -HalfWidth; along <= HalfWidth; along += 1.4f)
                {
                    Splash(m, dice, new(x + along, -HalfDepth), alongZ: false);
                    Splash(m, dice, new(x + along, HalfDepth), alongZ: false);
                }
                for (var along = -HalfDepth; along <= HalfDepth; along += 1.4f)
                {
                    Splash(m, dice, new(x - HalfWidth, along), alongZ: true);
                    Splash(m, dice, new(x + HalfWidth, along), alongZ: true);
                }
            }
        });

    /// <summary>Little sailing boats, along z, floating on the origin, each with a hull of its own colour.</summary>
    public static Mesh[] Sailboats { get; } = [.. new[] { Workshop, Walls, Spray }.Select(Sailboat)];

    static Mesh Sailboat(Color hull) =>
        Mesh.Build(m =>
        {
            m.Profile([(-1.9f, 0.75f), (-1.5f, -0.2f), (1.3f, -0.2f), (2.2f, 0.85f)], 1.5f, hull, bevel: 0.08f);
            m.Box(1.3f, 0.12f, 3.4f, Plank, bevel: 0.04f).At(0, 0.7f, 0.1f);
            m.Box(1.56f, 0.14f, 0.2f, Color.White, bevel: 0.04f).At(0, 0.55f, 0).Repeat(2, z: 1.6f);
            m.Cylinder(0.07f, 4.6f, Iron, sides: 6).At(0, 0.7f, 0.3f);
            m.Profile([(-1.5f, 1.3f), (0.2f, 1.3f), (0.2f, 5.1f)], 0.06f, Color.White).At(0, 0, 0.2f);
            m.Profile([(0.42f, 1.5f), (1.9f, 1.1f), (0.42f, 4.4f)], 0.06f, Sail).At(0, 0, 0);
        });

    /// <summary>A marker buoy, floating on the origin.</summary>
    public static Mesh Buoy { get; } =
        Mesh.Build(m =>
        {
            m.Cylinder(0.42f, 0.5f, Color.White, sides: 8).At(0, -0.2f, 0);
            m.Cone(0.4f, 1.1f, Girder, top: 0.18f, sides: 8).At(0, 0.3f, 0);
            m.Sphere(0.14f, Lamplight, sides: 6).At(0, 1.5f, 0).Glowing();
        });

    public static Mesh Cliff(float width, float top, bool facesRight, int seed) =>
        Mesh.Build(m =>
        {
            var dice = new Random(seed);
            var side = facesRight ? 1 : -1;
            const float Bottom = -40;
            var height = top - Bottom;
            m.Box(width, height, CliffDepth, Rock, bevel: 0.6f).At(-side * width / 2, Bottom, 0);
            // Ledges and boulders break up the face, and stay behind its edge so that nothing hangs over the gap.
            for (var ledge = 0; ledge < 7; ledge++)
            {
                var y = top - 11 + ledge * 1.25f + dice.NextSingle() * 0.3f;
                var reach = 2 + dice.NextSingle() * 3;
                m.Box(reach, 0.7f + dice.NextSingle() * 0.4f, CliffDepth + 1.2f, ledge % 2 == 0 ? DarkRock : Sand, 0.3f)
                    .At(-side * (reach / 2 + 0.4f + dice.NextSingle() * 4), y, 0);
            }
            m.Box(width, 0.5f, CliffDepth + 0.4f, Grass, bevel: 0.2f).At(-side * width / 2, top - 0.45f, 0);
            // The road the car comes on and leaves by.
            m.Box(width - 0.2f, 0.08f, DeckWidth + 0.4f, Asphalt, bevel: 0.02f).At(-side * width / 2, top - 0.06f, 0);
            m.Box(1.6f, 0.02f, 0.25f, Marking).At(-side * 2.5f, top + 0.02f, 0).Repeat(8, x: -side * 3.4f);
            for (var tree = 0; tree < 6; tree++)
                m.AnyTree(dice)
                    .At(-side * (5 + tree * 4.5f + dice.NextSingle() * 2), top - 0.2f, 3.6f + dice.NextSingle() * 1.6f);
            for (var bush = 0; bush < 5; bush++)
                m.Bush(0.7f + dice.NextSingle() * 0.5f)
                    .At(-side * (3 + bush * 5.5f + dice.NextSingle() * 2), top - 0.2f, -3.8f - dice.NextSingle());
            m.Lamp().At(-side * 1.6f, top - 0.2f, -2.6f);
            m.Rock(1.6f).At(-side * 2, -7.6f, -5.4f);
            m.Rock(1.1f).At(-side * 5, -7.8f, -6.2f);
        });

    /// <summary>A stack of rock from the sea, for the middle of a bridge to rest on.</summary>
    public static Mesh Pillar(float top, int seed) =>
        Mesh.Build(m =>
        {
            var dice = new Random(seed);
            const float Bottom = -30;
            m.Box(3.4f, top - Bottom, CliffDepth * 0.6f, Rock, bevel: 0.5f).At(0, Bottom, 0);
            for (var stone = 0; stone < 4; stone++)
                m.Box(3.8f + dice.NextSingle(), 1.2f, CliffDepth * 0.6f + 0.8f, stone % 2 == 0 ? DarkRock : Sand, 0.3f)
                    .At(dice.NextSingle() - 0.5f, -9 + stone * 2.4f, 0);
            m.Box(3.6f, 0.4f, CliffDepth * 0.6f + 0.3f, Grass, bevel: 0.15f).At(0, top - 0.4f, 0);
        });

    /// <summary>Clouds over the sea.</summary>
    public static Mesh Distance(int seed) =>
        Mesh.Build(m =>
        {
            var dice = new Random(seed);
            for (var cloud = 0; cloud < 9; cloud++)
            {
                var at = new Vector3(
                    -110 + cloud * 28 + dice.Next(-6, 6),
                    14 + dice.Next(0, 14),
                    60 + dice.Next(0, 60)
                );
                m.Sphere(3.2f, Color.White, sides: 7).At(at);
                m.Sphere(2.4f, Color.White, sides: 7).At(at + new Vector3(3.4f, -0.6f, 0));
                m.Sphere(2.1f, Color.White, sides: 7).At(at + new Vector3(-3, -0.8f, 0.5f));
            }
        });

    static void Splash(MeshBuilder m, Random dice, Vector2 at, bool alongZ)
    {
        var (length, width) = (1.1f + dice.NextSingle() * 1.2f, 0.45f + dice.NextSingle() * 0.4f);
        var (x, z) = alongZ ? (width, length) : (length, width);
        var shift = (dice.NextSingle() - 0.5f) * 0.3f;
        m.Box(x, 0.1f, z, Foam, bevel: 0.04f).At(at.X + (alongZ ? shift : 0), 0.02f, at.Y + (alongZ ? 0 : shift));
    }

    static void FlatBar(MeshBuilder m, Color color)
    {
        m.Box(FlatWidth + 0.18f, 1, 0.1f, Palette.Ink, bevel: 0).At(0, 0, FlatFront + 0.02f);
        m.Box(FlatWidth, 1, 0.1f, color, bevel: 0).At(0, 0, FlatFront - 0.02f);
    }
}
