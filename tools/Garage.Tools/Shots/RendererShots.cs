/*
 * Builds a small scene straight from engine parts, with no game running, and pictures it whole,
 * close up, and as a sheet of mesh primitives. Street, Cars, Effects and Widgets each return a
 * tree that Take spawns, while Showroom puts itself on the stage and hands back only its texture.
 * The meshes are static and shared, so a change to Car shows in the street, the card's picture and
 * the showroom. The trail is swept last, just before the capture, because it fades quickly.
 */
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Tools.Shots;

/// <summary>A test card for the renderer: light, shadows, overlays, particles, and widgets in three scripts.</summary>
public sealed class RendererShots : IShots
{
    /// <summary>
    /// Keep the colours above the meshes. Static fields are initialised in the order they are
    /// written, and a mesh built before them would read unset colours.
    /// </summary>
    static readonly Color Grass = Color.Hex(0x8CCB5E);
    static readonly Color Asphalt = Color.Hex(0x56606E);
    static readonly Color Pavement = Color.Hex(0xDAD6CB);
    static readonly Color Wall = Color.Hex(0xFFF4DF);
    static readonly Color Orange = Color.Hex(0xFF9F43);
    static readonly Color Blue = Color.Hex(0x3EB8F0);
    static readonly Color Red = Color.Hex(0xF0605D);
    static readonly Color Yellow = Color.Hex(0xFFD23F);
    static readonly Color Ink = Color.Hex(0x25324B);

    static readonly Mesh Car = Mesh.Build(m =>
    {
        m.Box(2.9f, 1.2f, 6, Color.White, bevel: 0.35f).At(0, 0.5f, 0).Painted();
        m.Block(2.6f, 1, 3.6f, Color.Hex(0x5F9CC9)).Taper(0.85f, 0.68f).At(0, 1.65f, -0.4f).Glass();
        m.Block(2.3f, 0.25f, 2.5f, Color.White, bevel: 0.15f).At(0, 2.55f, -0.4f).Painted();
        // The centre is as high as the radius, 0.72, so the wheel rests on the ground. Mirroring
        // across X and Z turns this one wheel into four; the lamp below is mirrored across X only
        // and gives two.
        m.Cylinder(0.72f, 0.6f, Ink, bevel: 0.18f).AlongX().At(1.3f, 0.72f, 1.8f).MirrorX().MirrorZ();
        m.Disc(0.36f, Pavement).AlongX().At(1.62f, 0.72f, 1.8f).MirrorX().MirrorZ();
        m.Dome(0.28f, Yellow).AlongZ().At(0.9f, 1.15f, 3.1f).Glowing().MirrorX();
    });

    static readonly Mesh House = Mesh.Build(m =>
    {
        m.Block(11, 5.5f, 9, Wall);
        // Starts 0.1 below the top of the 5.5-high walls, so no gap shows between them.
        m.Roof(12.4f, 3.6f, 10.6f, Red, bevel: 0.2f).At(0, 5.4f, 0);
        m.Block(1.3f, 3, 1.3f, Pavement).At(3, 7, 1.5f);
        // The wall's face is at 9 / 2 = 4.5, so 4.53 keeps the windows just in front of it.
        // Repeating by 3.2 puts them at -3.2, 0 and 3.2.
        m.Panel(1.8f, 2, Blue).Turn(y: 180).At(-3.2f, 1.8f, 4.53f).Repeat(3, x: 3.2f);
    });

    static readonly Mesh Tree = Mesh.Build(m =>
    {
        m.Cone(0.5f, 3, Color.Hex(0x9A6B45), top: 0.35f);
        m.Sphere(2.4f, Color.Hex(0x4FA64B), sides: 8).At(0, 4.4f, 0).Gradient(Color.Hex(0x7CCB55)).Faceted();
    });

    /// <summary>
    /// Holds recipes, not meshes: each is built when Take makes the sheet, and its name becomes the
    /// caption.
    /// </summary>
    static readonly (string Name, Action<MeshBuilder> Model)[] Kit =
    [
        ("Box", m => m.Box(2, 1.4f, 3, Orange)),
        ("Block, tapered", m => m.Block(2, 2, 2, Blue).Taper(0.6f, 0.6f).Top(Wall)),
        ("Cylinder", m => m.Cylinder(1, 1.5f, Red, bevel: 0.2f)),
        ("Cone", m => m.Cone(1, 2, Yellow)),
        ("Sphere", m => m.Sphere(1.2f, Blue).Glossy()),
        ("Capsule", m => m.Capsule(0.6f, 2.4f, Orange)),
        ("Torus", m => m.Torus(1.2f, 0.4f, Asphalt)),
        ("Lathe", m => m.Lathe([(0, 0), (0.7f, 0), (1, 1.4f), (0.85f, 1.4f), (0.7f, 0.6f), (0, 0.6f)], Blue)),
        ("Cutout", m => m.Cutout(Outlines.Star(1, 0.55f), 0.4f, Yellow, bevel: 0.1f)),
        ("Extrude", m => m.Extrude(Outlines.RoundedRect(3, 2, 0.6f), 0.6f, Grass, bevel: 0.15f)),
        ("Ribbon", m => m.Ribbon([new(0, 0, 0), new(0, 0, 3), new(2, 0, 4)], 0.5f, Pavement, height: 0.5f)),
        ("Tube", m => m.Tube([new(0, 0, 0), new(0, 1, 0), new(0.4f, 1.6f, 0), new(1.2f, 1.7f, 0)], 0.2f, Red)),
    ];

    public void Take(Studio studio)
    {
        Street().Static().Spawn();
        Cars().Spawn();
        Effects().Spawn();
        Widgets().Spawn();
        studio.Look(Vector3.Zero, size: 42);
        // Gives the emitters time to fill the air; at a rate of 6 a second, 1.5 seconds allow
        // about nine particles each.
        studio.Host.Run(seconds: 1.5);
        // Comes after the wait, since a trail lasting 0.6 seconds would have faded during it.
        SweepTrail(studio);
        studio.CaptureBoth("renderer");
        studio.Look(new Vector3(0, 0, -3), size: 15);
        studio.Capture("renderer-close", Studio.Wide);
        studio.Models(
            "renderer-kit",
            Kit.Select(shape => (shape.Name, new Node().With(Mesh.Build(shape.Model)))),
            side: 200
        );
    }

    static Node Street()
    {
        var street = new Node("Street").With(
            Mesh.Build(m =>
            {
                // The layers of ground differ slightly in height, grass at -0.04, asphalt at 0 and
                // the dashes at 0.02, because surfaces at one height would flicker through each
                // other.
                m.Tile(500, 500, Grass).At(0, -0.04f, 0);
                m.Tile(500, 16, Asphalt);
                m.Tile(3, 0.4f, Wall).At(-150, 0.02f, 0).Repeat(50, x: 6);
                // The asphalt ends at 16 / 2 = 8, and a strip 5 wide centred on 10.5 begins at 8,
                // so they meet edge to edge.
                m.Block(500, 0.3f, 5, Pavement).At(0, 0, 10.5f).MirrorZ();
            })
        );
        for (var i = 0; i < 45; i++)
        {
            // Nine plots to a row and five rows. Integer division comes first, so i = 22 gives x =
            // 0 and z = 2 * 42 - 104 = -20. The rows at -20 and 22 leave the road between them
            // clear.
            var plot = new Vector3((i % 9 - 4) * 24, 0, i / 9 * 42 - 104);
            street.AddModel("House", House, plot);
            street.AddModel("Tree", Tree, plot + new Vector3(11, 0, 3), heading: i * 40);
        }
        var sign = new WorldText
        {
            Text = "GARAGE",
            FontSize = 2,
            Color = Yellow,
            Outline = Ink,
        };
        var icon = new SpriteRenderer
        {
            Sprite = ModelPicture.Of(Tree),
            Size = new(4),
            FacesCamera = true,
        };
        // The sign stands before the house at z = -20, whose roof reaches -20 + 5.3 = -14.7; at
        // -14.4 it clears the eaves.
        return street.With(
            new Node("Icon").At(0, 3, 10).With(icon),
            new Node("Sign").At(0, 4.5f, -14.4f).Turned(180).With(sign)
        );
    }

    static Node Cars()
    {
        // Each look tries a different mix of the renderer's settings: full dirt and cracks, plain
        // paint, partial dirt with another pattern, a flash over paint, a flash alone, and half
        // transparency.
        MeshRenderer[] looks =
        [
            new()
            {
                Paint = Blue,
                Dirt = 1,
                Cracks = 1,
            },
            new() { Paint = Red },
            new()
            {
                Paint = Yellow,
                Dirt = 0.6f,
                PatternSeed = 1,
            },
            new() { Paint = Orange, FlashStrength = 0.4f },
            new()
            {
                Flash = Color.Hex(0x3DC15B),
                FlashOnly = true,
                FlashStrength = 0.2f,
            },
            new() { Paint = Blue, Color = Color.White.WithAlpha(0.5f) },
        ];
        var cars = new Node("Cars");
        foreach (var (i, look) in looks.Index())
        {
            look.Mesh = Car;
            // Every second car has a negative X scale, which reverses the winding of its
            // triangles, so wrong culling or lighting of mirrored models would show here.
            var mirror = i % 2 == 0 ? 1 : -1;
            // Three to a row: i = 4 stands at x = 0, z = 4.
            cars.Add(new Node().At(i % 3 * 9 - 9, 0, i / 3 * 8 - 4).Turned(90).Scaled(mirror, 1, 1).With(look));
        }
        return cars;
    }

    static Node Effects()
    {
        var effects = new Node("Effects");
        // Goes through the enum itself, so a new particle shape gets an emitter unasked, 3.5
        // further along the row.
        foreach (var (i, shape) in Enum.GetValues<ParticleShape>().Index())
        {
            var emitter = new ParticleEmitter
            {
                Shape = shape,
                Color = shape is ParticleShape.Coin or ParticleShape.Streak or ParticleShape.Star
                    ? Yellow
                    : Color.White,
                Size = shape == ParticleShape.Streak ? (0.15f, 0.25f) : (0.8f, 1.3f),
                Speed = (3, 6),
                Rate = 6,
            };
            effects.Add(new Node().At(i * 3.5f - 14, 0.5f, -10).With(emitter));
        }
        return effects;
    }

    static void SweepTrail(Studio studio)
    {
        var comet = Node.Create("Trail")
            .With(
                new Trail
                {
                    Color = Blue,
                    Width = 1.2f,
                    Seconds = 0.6f,
                }
            );
        // The node is moved a little and the host stepped each time, so the trail has a path to
        // draw. One jump to the end would leave no curve.
        for (var frame = 0; frame < 30; frame++)
        {
            comet.At(frame * 0.6f - 4, 1, 10 + MathF.Sin(frame * 0.2f));
            studio.Host.Step();
        }
    }

    /// <summary>A perspective camera that films a car of its own, half grey, far below the street.</summary>
    static RenderTexture Showroom()
    {
        // The camera's mask has only this layer's bit set, so the car must be on the same layer to
        // be filmed.
        var layer = Layers.Named("Showroom");
        var camera = new Camera
        {
            Target = new RenderTexture(200, 200),
            Orthographic = false,
            LayerMask = 1 << layer,
            Background = Color.Clear,
            Greyness = 0.5f,
        };
        var car = new Node("Car").Turned(140).With(new MeshRenderer { Mesh = Car, Paint = Red });
        // OnLayer is called last, once the car and camera have joined the node.
        Node.Create("Showroom")
            .At(0, -500, 0)
            .With(car, new Node("Camera").At(0, 4, -7).Turned(25, 0, 0).With(camera))
            .OnLayer(layer);
        return camera.Target;
    }

    static Node Widgets()
    {
        var canvas = new Node("Canvas").With(new Canvas(), new CanvasScaler());
        // The card is itself placed with Place, and the node it returns is the parent of the
        // pictures and labels below.
        var card = Place(canvas, new Image { Color = Wall }, new(0.5f, 0), new(0, 170), new(1000, 280));
        Place(card, new Image { Sprite = ModelPicture.Of(Car) }, new(0, 0.5f), new(150, 0), new(256, 256));
        Place(card, new TextureImage { Texture = Showroom() }, new(1, 0.5f), new(-130, 0), new(240, 240));
        // The three lines sit at heights 80, 0 and -80 about the card's middle.
        foreach (var (i, line) in new[] { "A tidy little garage", "街角的修车行", "مرآب صغير أنيق" }.Index())
            Place(
                card,
                new Label
                {
                    Text = line,
                    FontSize = 52,
                    Color = Ink,
                },
                new(0.52f, 0.5f),
                new(0, 80 - 80 * i),
                new(460, 76)
            );
        return canvas;
    }

    /// <summary>
    /// Both anchors are set to one point, so the size is the graphic's full size and the position
    /// its offset from that point. With separate anchors, the size would be added to the span
    /// between them.
    /// </summary>
    static Node Place(Node parent, Graphic graphic, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = parent.Add(new Node().With(graphic));
        (node.Rect.AnchorMin, node.Rect.AnchorMax) = (anchor, anchor);
        (node.Rect.SizeDelta, node.Rect.AnchoredPosition) = (size, position);
        return node;
    }
}
