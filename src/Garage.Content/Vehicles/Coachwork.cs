/*
 * Builds the meshes of one car from its design and shape: Body, the separate Bonnet, MudCakes and
 * WornGlass. Each public method adds shapes to one mesh builder. Cabin parts are modelled upright,
 * with their foot at height zero, and then warped by car.OnCabin into their place on the car.
 * Body, MudCakes and WornGlass all end in Crush, so on a battered car the layers bend alike and
 * stay on top of each other. Bonnet is built in the space of its own hinge and tilts itself
 * instead.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Vehicles.CarPalette;

namespace Garage.Content.Vehicles;

/// <summary>Models the body, the bonnet and the windows of one design, either as new or battered.</summary>
sealed class Coachwork(CarDesign design, bool isBattered)
{
    /// <summary>
    /// Also taken off the lengths of windows and stripes, so that these flat pieces end before a
    /// rounded edge begins.
    /// </summary>
    const float Rounding = 0.24f;
    /// <summary>
    /// The step between flat layers, which would flicker or vanish if they shared a height. On the
    /// cabin, panes stand 2 steps out, their glint 3, clouded panes 4 and tape 5; keep that order
    /// when adding a layer.
    /// </summary>
    const float Proud = 0.02f;
    const float WindowFoot = 0.12f;
    /// <summary>
    /// Shared by the tub's outline and RoundedEnd, so that the corners of the deck and the bonnet
    /// follow those of the tub below.
    /// </summary>
    const int CornerSegments = 2;

    static readonly Color Plaster = Color.Hex(0xFFE3B8);
    static readonly Color TailLamp = Color.Hex(0xFF3B30);
    static readonly Color GlassFoot = Color.Hex(0x2B5D8F);
    static readonly Color GlassTop = Color.Hex(0x8FD8FA);
    static readonly Color Clouded = Color.Hex(0x77805F);
    static readonly Color Tape = Color.Hex(0xFFE9A8);

    readonly CarShape car = design.Shape;
    readonly Color coat = isBattered ? new(0.8f, 0.8f, 0.78f) : Color.White;

    /// <summary>
    /// The thickness of the layer between deck and belt, which the rear deck and the bonnet both
    /// fill.
    /// </summary>
    float Shoulder => car.Belt - car.Deck;
    /// <summary>
    /// X is the width of the front and rear panes, Y the height of every pane, measured from
    /// WindowFoot up to where the roof's rounding starts.
    /// </summary>
    Vector2 Windscreen => new(car.CabinWidth - 2 * Rounding + 0.06f, car.CabinHeight - Rounding - WindowFoot);
    /// <summary>
    /// The height for anything laid on the roof. It clears the coloured roof panel where the design
    /// has one, so patches and mud do not sink into it.
    /// </summary>
    Vector3 RoofTop =>
        car.RoofCenter + new Vector3(0, (design.RoofColor is null ? 0 : CarFittings.PanelHeight) + 2 * Proud, 0);

    public Mesh Body() =>
        Mesh.Build(m =>
        {
            var plan = Outlines.RoundedRect(car.Width, car.Length, car.CornerRadius, CornerSegments);
            Paint(m.Extrude(plan, car.Deck - car.Sill, coat.Darker(0.14f)).Gradient(coat).At(0, car.Sill, 0));
            // RoundedEnd grows towards +z, so the half turn makes it run backwards from the cowl,
            // with its round corners at the rear.
            Paint(
                m.Extrude(RoundedEnd(car.Cowl - car.Rear), Shoulder, coat, Rounding)
                    .Turn(y: 180)
                    .At(0, car.Deck, car.Cowl)
            );
            // The extra 0.1 of height is taken back by the offset, so the top stays at CabinHeight
            // while the foot reaches 0.1 below the cabin's base and leaves no gap there.
            Paint(
                m.Block(car.CabinWidth, car.CabinHeight + 0.1f, car.CabinLength, coat, Rounding)
                    .At(0, -0.1f, 0)
                    .Warp(car.OnCabin)
            );
            m.Group(Windows).Warp(car.OnCabin).Glossy();
            Engine(m);
            Lamps(m);
            Bumpers(m);
            if (!car.HasOpenWheels)
                ArchesAndMirrors(m);
            if (design.Stripes is { } stripes)
            {
                Stripes(m, car.RoofLength - Rounding, stripes).At(car.RoofCenter);
                // Runs from Rear + Rounding to CabinRear. With Rear at -4 and CabinRear at -2, the
                // length is 1.76 and the middle is at -2.88, which gives -3.76 to -2.
                Stripes(m, car.CabinRear - car.Rear - Rounding, stripes)
                    .At(0, car.Belt, (car.CabinRear + car.Rear + Rounding) / 2);
            }
            if (design.RoofColor is { } roof)
                CarFittings.RoofPanel(m, car, roof);
            foreach (var fitting in design.Fittings)
                fitting(m, car);
            if (isBattered)
                Scars(m);
            // Has to come last: it bends what is in the mesh by now, fittings, roof panel and
            // scars included.
            Crush(m.All);
        });

    /// <summary>Modelled about its hinge, on top of the cowl.</summary>
    public Mesh Bonnet(bool isMuddy) =>
        Mesh.Build(m =>
        {
            var length = car.BonnetLength;
            Paint(m.Extrude(RoundedEnd(length), Shoulder, coat, Rounding));
            // The flat underside, flipped to face down, which shows once the bonnet is raised.
            m.Polygon(RoundedEnd(length), Primer).Scale(1, -1, 1);
            if (design.Stripes is { } stripes)
                Stripes(m, length - 2 * Rounding, stripes).At(0, Shoulder + Proud, length / 2);
            if (isBattered)
            {
                // A crumple: a low five-sided cone, stretched over the bonnet and leaning, with
                // its foot sunk a little into the surface so that no edge floats.
                Paint(
                    m.Cone(1, 0.42f, coat.Darker(0.1f), sides: 5)
                        .Scale(car.Side * 0.8f, 1, length * 0.38f)
                        .Lean(0.3f, -0.1f)
                        .At(0, Shoulder - Proud, length / 2)
                        .Faceted()
                );
                Blotch(m, 0.45f).At(-car.Side * 0.45f, Shoulder + 2 * Proud, length * 0.6f);
            }
            // On a battered bonnet the mud sits higher, at 0.2 above the top, because of the
            // crumple beneath it.
            if (isMuddy)
                Mud.Splat(m, MathF.Min(car.Side, length) * 0.42f)
                    .At(car.Side * 0.35f, Shoulder + (isBattered ? 0.2f : Proud), length / 2);
            // Tapers the height towards the nose, then lowers everything so that the top edge at
            // the hinge is at the origin. With a Shoulder of 0.5 and a Nose of 0.8, the top is at
            // 0 by the hinge and at 0.4 - 0.5 = -0.1 in front.
            m.All.Warp(p => p with { Y = p.Y * float.Lerp(1, car.Nose, p.Z / length) - Shoulder });
            // Follows the warp, so that the bonnet tilts about its hinge line and not about its
            // underside.
            if (isBattered)
                m.All.Turn(x: -7, z: 3);
        });

    public Mesh MudCakes() =>
        Mesh.Build(m =>
        {
            var radius = MathF.Min(car.RoofWidth, car.RoofLength) * 0.36f;
            Mud.Skirt(m, car);
            // The splat's own discs add one and two steps more, so they lie at 0.06 and 0.08 above
            // RoofTop, over the plaster strips at 0.02 and 0.04.
            Mud.Splat(m, radius).At(RoofTop + new Vector3(0.25f, 2 * Proud, -car.RoofLength * 0.2f));
            // A long roof gets a second, smaller splat, turned so that the same cluster does not
            // look repeated.
            if (car.RoofLength > 3)
                Mud.Splat(m, radius * 0.7f)
                    .Turn(y: 100)
                    .At(RoofTop + new Vector3(-0.45f, 2 * Proud, car.RoofLength * 0.33f));
            Crush(m.All);
        });

    /// <summary>Clouded panes, crossed with tape, that cover the body's own.</summary>
    public Mesh WornGlass() =>
        Mesh.Build(m =>
        {
            // At 0.08 out, these cover both the body's panes at 0.04 and their glint at 0.06,
            // which remain in the body's mesh.
            Panes(m, 4 * Proud, Clouded.Darker(0.45f), Clouded).Glass();
            // One strip starts left of the middle and leans across it. Mirroring in x makes the
            // cross, and mirroring in z puts the same cross on the windscreen.
            m.Panel(Windscreen.X / 6, Windscreen.Y, Tape)
                .Lean(x: Windscreen.X * 0.6f)
                .At(-Windscreen.X * 0.3f, WindowFoot, -car.CabinLength / 2 - 5 * Proud)
                .MirrorX()
                .MirrorZ();
            // OnCabin goes first, because Crush measures heights from the belt in the car's space,
            // not in the cabin's.
            Crush(m.All.Warp(car.OnCabin));
        });

    static Shape Blotch(MeshBuilder m, float radius) =>
        m.Polygon(
                [
                    (-1, -0.2f),
                    (-0.5f, 0.3f),
                    (-0.4f, 0.9f),
                    (0.3f, 0.6f),
                    (1, 0.5f),
                    (0.7f, -0.2f),
                    (0.5f, -0.8f),
                    (-0.3f, -0.6f),
                ],
                Rust
            )
            .Scale(radius);

    /// <summary>
    /// Two strips centred on their origin, each from 0.09 to 0.43 off the middle, which leaves a
    /// gap of 0.18 between them.
    /// </summary>
    static Shape Stripes(MeshBuilder m, float length, Color color) =>
        m.Tile(0.34f, length, color).At(0.26f, Proud, 0).Glossy().MirrorX();

    /// <summary>
    /// Shapes in the car's own coat go through here, which leaves them matt on a battered car.
    /// </summary>
    void Paint(Shape shape) => shape.Painted(glossy: !isBattered);

    /// <summary>A plan from the origin towards +z, whose far corners are the car's.</summary>
    (float X, float Z)[] RoundedEnd(float length)
    {
        // The outline runs right along the near edge, then round both far corners. With a Side of
        // 2, a radius of 0.5 and a length of 3, the first arc goes from (2, 2.5) to (1.5, 3) and
        // the second from (-1.5, 3) to (-2, 2.5). The radius must not exceed the length, or the
        // arcs would start behind the near edge.
        var radius = car.CornerRadius;
        return
        [
            (-car.Side, 0),
            (car.Side, 0),
            .. Outlines.Arc(radius, 0, 90, CornerSegments, car.Side - radius, length - radius),
            .. Outlines.Arc(radius, 90, 180, CornerSegments, radius - car.Side, length - radius),
        ];
    }

    void Windows(MeshBuilder m)
    {
        Panes(m, 2 * Proud, GlassFoot, GlassTop);
        m.Panel(Windscreen.X / 7, Windscreen.Y, GlassTop.Lighter(0.6f))
            .Lean(x: Windscreen.X / 5)
            .Turn(y: 180)
            .At(-Windscreen.X / 8, WindowFoot, car.CabinLength / 2 + 3 * Proud);
    }

    /// <summary>All round an upright cabin.</summary>
    Shape Panes(MeshBuilder m, float proud, Color foot, Color top) =>
        m.Group(_ =>
        {
            const float Pillar = 0.16f;
            // One pillar is added because n panes have only n - 1 pillars between them. A cabin
            // 4.48 long, fully glazed with 2 windows, gives (4.48 - 0.48 + 0.16) / 2 = 2.08, so
            // panes of 1.92 that fill the 4 between the roundings. The row starts at the front, so
            // a smaller Glazed leaves the rear of the side blank.
            var pitch = (car.CabinLength - 2 * Rounding + Pillar) * car.Glazed / car.SideWindows;
            Pane(Windscreen.X).At(0, WindowFoot, -car.CabinLength / 2 - proud).MirrorZ();
            Pane(pitch - Pillar)
                .Turn(y: -90)
                .At(car.CabinWidth / 2 + proud, WindowFoot, car.CabinLength / 2 - Rounding - (pitch - Pillar) / 2)
                .Repeat(car.SideWindows, z: -pitch)
                .MirrorX();

            Shape Pane(float width) => m.Panel(width, Windscreen.Y, foot).Gradient(top);
        });

    /// <summary>Low enough to hide inside the closed bonnet.</summary>
    void Engine(MeshBuilder m) =>
        m.Group(bay =>
            {
                // Smaller than the bay on each side, and tapered below by the same nose factor as
                // the bonnet, so that the parts stay under it towards the front.
                var (width, length) = (car.Width - 0.7f, car.BonnetLength - 0.45f);
                bay.Tile(width, length, Shadow).At(0, Proud, length / 2 + 0.1f);
                bay.Block(width * 0.5f, 0.26f, length * 0.7f, WorldPalette.Steel, bevel: 0).At(0, 0, length * 0.55f);
                bay.Block(width * 0.14f, 0.12f, length * 0.6f, TailLamp, bevel: 0)
                    .At(width * 0.14f, 0.26f, length * 0.55f)
                    .MirrorX();
                bay.Block(width * 0.16f, 0.24f, length * 0.35f, Gold, bevel: 0).At(width * 0.38f, 0, length * 0.6f);
            })
            .Warp(p => p with { Y = p.Y * float.Lerp(1, car.Nose, p.Z / car.BonnetLength) })
            .At(0, car.Deck, car.Cowl);

    void Lamps(MeshBuilder m)
    {
        // The lamps keep clear of the rounded corners, but never come closer to the middle than
        // 0.28. With a Side of 2 and a corner radius of 0.8, x is 2 - 0.4 - 0.3 = 1.3.
        var (x, y) = (MathF.Max(0.28f, car.Side - car.CornerRadius * 0.5f - 0.3f), car.Deck - 0.28f);
        var size = car.HasOpenWheels ? 0.5f : 1;
        Headlamp(WorldPalette.Lamplight).At(-x, y, car.Front).Glowing();
        // The battered car's second lamp is unlit and hangs out of its socket: turned, lower and
        // further forward.
        if (isBattered)
            Headlamp(Plastic).Turn(x: 25, z: 20).At(x, y - 0.1f, car.Front + 0.08f);
        else
            Headlamp(WorldPalette.Lamplight).At(x, y, car.Front).Glowing();
        m.Panel(2 * x, 0.4f, Shadow).Turn(y: 180).At(0, y - 0.2f, car.Front + Proud);
        m.Block(0.62f * size, 0.34f, 0.36f, TailLamp, bevel: 0).At(x, y - 0.12f, car.Rear + 0.12f).Glowing().MirrorX();
        m.Panel(0.7f * size, 0.3f, White).At(0, y - 0.16f, car.Rear - Proud);

        // Both kinds are built about the origin, facing +z, and scaled there, so that the callers
        // can turn and place them alike.
        Shape Headlamp(Color color) =>
            (
                car.HasRoundLamps
                    ? m.Lathe([(0.34f, -0.3f), (0.34f, 0.08f), (0, 0.18f)], color, 7).Turn(x: 90)
                    : m.Box(0.68f, 0.38f, 0.44f, color, bevel: 0).Centered().At(0, 0, -0.12f)
            ).Scale(size);
    }

    void Bumpers(MeshBuilder m)
    {
        var (half, swept) = (car.Side - 0.03f, car.CornerRadius * 0.8f);
        Bumper(isBattered ? 11 : 0);
        // The group gathers what Bumper adds to m, so that the finished front bumper can be swung
        // round to the rear.
        m.Group(_ => Bumper(isBattered ? 8 : 0)).Turn(y: 180);

        // The one number sets the whole damage: 11 rolls the bumper by 11 degrees, swings it by
        // 5.5 and pushes it out by about 0.14, while 0 leaves it straight.
        void Bumper(float sag) =>
            m.Extrude(
                    [
                        (-half, -swept),
                        (half, -swept),
                        (half, 0.06f - swept / 3),
                        (half - swept, 0.22f),
                        (swept - half, 0.22f),
                        (-half, 0.06f - swept / 3),
                    ],
                    0.38f,
                    isBattered ? Primer.Darker(0.2f) : design.Trim
                )
                .Turn(y: sag / 2, z: sag)
                .At(0, car.Sill - 0.06f, car.Front + sag / 80)
                .Glossy();
    }

    void ArchesAndMirrors(MeshBuilder m)
    {
        // The second limit keeps the arch from rising more than 0.1 above the deck: with a wheel
        // radius of 0.7 and a deck at 1.4, it is 0.8 instead of 0.84.
        var radius = MathF.Min(car.WheelRadius + 0.14f, car.Deck - car.WheelRadius + 0.1f);
        // Measured from the wheel's centre, so that the straight sides of the arch end at the
        // sill.
        var below = car.Sill - car.WheelRadius;
        m.OnFlank(
                car,
                car.WheelRadius,
                3 * Proud,
                flank =>
                    flank
                        .Polygon([(radius, below), .. Outlines.Arc(radius, 10, 170, 5), (-radius, below)], Shadow)
                        .Turn(x: -90)
                        .At(car.Axle, 0, 0)
                        .MirrorX()
            )
            .MirrorX();
        Paint(m.Block(0.44f, 0.3f, 0.18f, coat).At(car.Side, car.Belt - 0.02f, car.Cowl - 0.42f).MirrorX());
    }

    /// <summary>An odd door, rust and a sticking plaster: marks that tell from afar, and under mud.</summary>
    void Scars(MeshBuilder m)
    {
        var door = car.Deck - car.Sill;
        m.OnFlank(
                car,
                car.Sill,
                3 * Proud,
                flank =>
                {
                    flank.Box(1.1f, door + 0.1f, 0.12f, Primer).Turn(y: -7, z: -6).At(0.3f, 0.06f, -0.04f);
                    Blotch(flank, 0.42f).Turn(x: -90).At(-0.7f, door * 0.6f, 0);
                }
            )
            .MirrorX();
        m.Group(roof =>
            {
                // Shrinks the marks on roofs shorter than 2: a roof of 1.5 has them at three
                // quarters.
                var size = MathF.Min(1, car.RoofLength / 2);
                Blotch(roof, 0.5f * size).At(-0.3f, 0, -car.RoofLength * 0.22f);
                roof.Tile(1.3f * size, 0.34f * size, Plaster).Turn(y: 35).At(0.15f, Proud, car.RoofLength * 0.18f);
                roof.Tile(1.3f * size, 0.34f * size, Plaster.Darker(0.08f))
                    .Turn(y: -45)
                    .At(0.15f, 2 * Proud, car.RoofLength * 0.18f);
            })
            .At(RoofTop);
    }

    /// <summary>Knocks everything above the belt askew.</summary>
    void Crush(Shape shape)
    {
        if (!isBattered)
            return;
        shape.Warp(p =>
        {
            // Zero up to the belt and one from a cabin's height above it, so the lower body keeps
            // its shape. At full rise a point 1 to the right, level with the roof's centre in z,
            // moves by 0.14 in x and by -0.12 - 0.11 = -0.23 in y; 1 to the left, it drops by only
            // 0.01. That is what tilts the roof.
            var rise = Scalar.Clamp01((p.Y - car.Belt) / car.CabinHeight);
            return p + rise * new Vector3(0.14f, -0.12f - 0.11f * p.X + 0.05f * (p.Z - car.RoofCenter.Z), 0);
        });
    }
}
