/*
 * Models the extras of a car by adding shapes to a MeshBuilder at places worked out from CarShape.
 * Methods that take just those two can serve as a Fitting themselves; those that need a colour or
 * height return a lambda of that kind. Most roof pieces are modelled about the origin as a group,
 * then moved to RoofCenter. Side panels go through OnFlank, which fills the right side only, so
 * its callers finish with MirrorX. Pieces marked Painted are given Color.White, whereas plain
 * White comes from CarPalette.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Vehicles.CarPalette;

namespace Garage.Content.Vehicles;

/// <summary>What cars carry and wear beyond their plain bodies. Most of it is on the roof, which is what the player sees.</summary>
public static class CarFittings
{
    /// <summary>
    /// How far the roof panel stands above the roof. Crown adds it to its own height so as to rest
    /// on the panel.
    /// </summary>
    internal const float PanelHeight = 0.1f;

    /// <summary>
    /// The gap that keeps a flat piece from lying in the same plane as the surface behind it.
    /// Layers add up: a second one needs twice the gap.
    /// </summary>
    const float Proud = 0.02f;

    /// <summary>
    /// The slab is 0.26 thick and starts 0.16 below the roof, so just PanelHeight of it shows and
    /// no slit can open beneath its edge.
    /// </summary>
    internal static void RoofPanel(MeshBuilder m, CarShape car, Color color) =>
        m.Extrude(
                Outlines.RoundedRect(car.RoofWidth, car.RoofLength + 0.1f, 0.25f, 1),
                0.16f + PanelHeight,
                color,
                PanelHeight
            )
            .At(car.RoofCenter - new Vector3(0, 0.16f, 0))
            .Glossy();

    /// <summary>
    /// The length is the space between the wheels. On a car 8 long with default wheels, Axle is 4 -
    /// 0.7 - 0.6 = 2.7, and 2 * (2.7 - 0.7) gives a band of 4.
    /// </summary>
    public static Fitting Band(Color color) =>
        (m, car) =>
            m.OnFlank(
                    car,
                    car.Deck - 0.32f,
                    Proud,
                    flank => flank.Panel(2 * (car.Axle - car.WheelRadius), 0.36f, color)
                )
                .MirrorX();

    public static Fitting Doors(Color color, Color badge) =>
        (m, car) =>
            m.OnFlank(
                    car,
                    car.Sill + 0.1f,
                    Proud,
                    flank =>
                    {
                        flank.Panel(2 * (car.Axle - car.WheelRadius) - 0.3f, car.Deck - car.Sill + 0.1f, color);
                        // A panel faces its own -z, which OnFlank turns outwards. Moving the star
                        // by -Proud therefore lifts it off the door, to 0.04 from the car's side.
                        flank.Polygon(Outlines.Star(0.45f, 0.22f), badge).Turn(x: -90).At(0, 0.6f, -Proud);
                    }
                )
                .MirrorX();

    public static Fitting Wing(Color color, float height) =>
        (m, car) =>
        {
            var foot = new Vector3(0, car.Belt, car.Rear + 0.5f);
            m.Block(0.14f, height, 0.45f, Plastic).Lean(z: -0.15f).At(foot + new Vector3(car.Side / 2, 0, 0)).MirrorX();
            // The blade starts 0.05 below the tops of the uprights, so that they run into it and
            // leave no gap when it is tilted.
            m.Box(2.9f, 0.12f, 0.85f, color).Turn(x: 10).At(foot + new Vector3(0, height - 0.05f, -0.15f)).Glossy();
            m.Box(0.1f, 0.42f, 1, Color.White).At(foot + new Vector3(1.48f, height - 0.2f, -0.15f)).Painted().MirrorX();
        };

    public static Fitting Awning(Color color) =>
        (m, car) =>
        {
            const int Strips = 6;
            const float Strip = 0.5f;
            m.Group(cloth =>
                {
                    // Centres the row on the group's origin: six strips of 0.5 have their middles
                    // at -1.25, -0.75 and so on to 1.25. Strips / 2f keeps the division in floats,
                    // so an odd count would be centred too. The turn below then lays the row along
                    // the car.
                    for (var i = 0; i < Strips; i++)
                        cloth
                            .Wedge(Strip, 0.3f, 0.6f, i % 2 == 0 ? color : White)
                            .At((i + 0.5f - Strips / 2f) * Strip, 0, 0);
                })
                .Turn(y: -90)
                .At(car.RoofCenter + new Vector3(car.RoofWidth / 2 + 0.28f, -0.34f, -0.5f))
                .MirrorX();
        };

    public static void Chequers(MeshBuilder m, CarShape car) =>
        m.OnFlank(
                car,
                car.Deck - 0.42f,
                Proud,
                flank =>
                {
                    // The upper squares stand at -0.9, -0.3, 0.3 and 0.9, the lower at -0.6, 0 and
                    // 0.6. That half-step shift puts each lower square under a gap; change the
                    // spacing of both rows together.
                    flank.Panel(0.3f, 0.3f, Shadow).At(-0.9f, 0.3f, 0).Repeat(4, x: 0.6f);
                    flank.Panel(0.3f, 0.3f, Shadow).At(-0.6f, 0, 0).Repeat(3, x: 0.6f);
                }
            )
            .MirrorX();

    public static void TaxiSign(MeshBuilder m, CarShape car) =>
        m.Group(sign =>
            {
                sign.Block(1.4f, 0.2f, 0.7f, Shadow, bevel: 0);
                sign.Block(1.3f, 0.5f, 0.6f, White, bevel: 0.1f).Taper(0.8f, 0.6f).At(0, 0.2f, 0).Glowing();
            })
            .At(car.RoofCenter);

    public static void LightBar(MeshBuilder m, CarShape car) =>
        m.Group(bar =>
            {
                bar.Block(1.9f, 0.22f, 0.7f, Plastic, bevel: 0);
                // The lamps differ in colour, so they are placed one by one instead of mirrored:
                // red on the car's left, blue on its right.
                bar.Block(0.85f, 0.42f, 0.6f, Red, bevel: 0.14f).At(-0.47f, 0.22f, 0).Glowing();
                bar.Block(0.85f, 0.42f, 0.6f, Blue.Lighter(0.15f), bevel: 0.14f).At(0.47f, 0.22f, 0).Glowing();
            })
            .At(car.RoofCenter);

    public static void Bed(MeshBuilder m, CarShape car)
    {
        // Needs more than 0.46 between the cabin's back and the car's rear, or front - rear is no
        // longer a positive length. With CabinRear at -1 and Rear at -4, the bed runs from -1.1 to
        // -3.64 and its middle is at -2.37.
        var (x, front, rear) = (car.Side - 0.33f, car.CabinRear - 0.1f, car.Rear + 0.36f);
        m.Tile(2 * x, front - rear, Plastic).At(0, car.Belt + Proud, (front + rear) / 2);
        // Twice Proud, because the floor already lies one Proud above the belt.
        m.Tile(0.12f, front - rear, Shadow).At(-0.6f, car.Belt + 2 * Proud, (front + rear) / 2).Repeat(4, x: 0.4f);
        m.Ribbon(
                [new(x, 0, front), new(x, 0, rear), new(-x, 0, rear), new(-x, 0, front)],
                0.26f,
                Color.White,
                height: 0.5f,
                closed: true
            )
            .At(0, car.Belt - 0.15f, 0)
            .Painted();
    }

    public static void Crates(MeshBuilder m, CarShape car)
    {
        // The crate is placed from the car's rear and the drum from the cabin. They overlap across
        // the car, so only the length of the bed keeps them apart: about 2.9 from CabinRear to
        // Rear.
        m.Block(1.05f, 1, 1.05f, WorldPalette.Earth, bevel: 0.1f).Turn(y: 12).At(0.3f, car.Belt, car.Rear + 1.15f);
        m.Cylinder(0.42f, 1.1f, Blue, 8).At(-0.48f, car.Belt, car.CabinRear - 0.7f);
    }

    public static void RoofRails(MeshBuilder m, CarShape car) =>
        m.Block(0.14f, 0.2f, car.RoofLength - 0.5f, Chrome)
            .Taper(1, 0.9f)
            .At(car.RoofCenter + new Vector3(car.RoofWidth / 2 - 0.3f, 0, 0))
            .MirrorX();

    public static void Luggage(MeshBuilder m, CarShape car) =>
        m.Group(load =>
            {
                load.Block(1.3f, 0.6f, 1.4f, WorldPalette.Wood, bevel: 0.14f).At(0, 0, -0.5f);
                // The strap is a slightly larger block around the same middle as the case, so it
                // shows 0.02 at the sides and 0.03 on top.
                load.Block(1.34f, 0.63f, 0.18f, Cream, bevel: 0).At(0, 0, -0.5f);
                load.Block(1.1f, 0.48f, 0.8f, Teal, bevel: 0.14f).Turn(y: 8).At(0, 0, 0.75f);
            })
            .At(car.RoofCenter);

    public static void Parcel(MeshBuilder m, CarShape car) =>
        m.Group(parcel =>
            {
                parcel.Block(1.4f, 0.85f, 1.7f, WorldPalette.Earth, bevel: 0.08f);
                parcel.Block(0.3f, 0.88f, 1.74f, Blue, bevel: 0);
                // Kept 0.01 lower than the other ribbon, so that their tops do not share a plane
                // where they cross.
                parcel.Block(1.44f, 0.87f, 0.3f, Blue, bevel: 0);
            })
            .At(car.RoofCenter);

    public static void Ladder(MeshBuilder m, CarShape car) =>
        m.Group(ladder =>
            {
                ladder.Block(0.16f, 0.26f, 4.2f, Yellow).At(0.48f, 0, 0).MirrorX();
                // Rungs lie at -1.6, -0.8, 0, 0.8 and 1.6. Each reaches 0.45 to either side, past
                // the rails' inner faces at 0.4, so its ends are hidden.
                ladder.Tile(0.9f, 0.18f, Yellow).At(0, 0.2f, -1.6f).Repeat(5, z: 0.8f);
            })
            .At(car.RoofCenter);

    public static void Surfboard(MeshBuilder m, CarShape car) =>
        m.Group(board =>
            {
                board.Extrude(
                    [(0, 2.5f), (0.5f, 1.6f), (0.68f, 0), (0.42f, -2), (-0.42f, -2), (-0.68f, 0), (-0.5f, 1.6f)],
                    0.18f,
                    Yellow,
                    0.08f
                );
                board.Tile(0.26f, 3.9f, Red).At(0, 0.2f, 0.1f);
                board.Wedge(0.1f, 0.55f, 0.6f, Red).Turn(y: 180).At(0, 0.18f, -1.5f);
            })
            .At(car.RoofCenter + new Vector3(0, 0.2f, 0));

    public static void SpareWheel(MeshBuilder m, CarShape car) =>
        m.Group(wheel =>
            {
                // Points are radius and height: tread, then sidewall, up to a hole of 0.42 that
                // the chrome disc fills. The second disc is turned over to close the back. All
                // three use 8 sides, so their edges meet. The group's turn then points the hub to
                // the rear.
                wheel.Lathe([(0.72f, 0), (0.72f, 0.35f), (0.42f, 0.45f)], WorldPalette.Rubber, 8);
                wheel.Disc(0.42f, Chrome, sides: 8).At(0, 0.45f, 0);
                wheel.Disc(0.72f, WorldPalette.Rubber, sides: 8).Turn(x: 180);
            })
            .Turn(x: -90)
            .At(0, car.Deck + 0.1f, car.Rear);

    public static void Spotlights(MeshBuilder m, CarShape car) =>
        m.Group(lamp =>
            {
                lamp.Block(0.42f, 0.5f, 0.3f, Gold, bevel: 0);
                // Turned to face forwards and set 0.02 in front of the housing, whose face is at
                // 0.15.
                lamp.Panel(0.32f, 0.3f, White).Turn(y: 180).At(0, 0.15f, 0.17f).Glowing();
            })
            .At(-0.6f, car.Roof, car.Cowl - car.Rake - 0.4f)
            .Repeat(3, x: 0.6f);

    /// <summary>The sleeping space over a camper's cab.</summary>
    public static void Loft(MeshBuilder m, CarShape car)
    {
        // Sunk 0.25 into the roof, so its top is at -0.25 + 0.8 = 0.55, the height at which the
        // two pieces below stand on it.
        m.Box(car.RoofWidth + 0.2f, 0.8f, car.RoofLength + 0.6f, Cream, bevel: 0.3f)
            .At(car.RoofCenter + new Vector3(0, -0.25f, 0.25f));
        m.Block(0.9f, 0.16f, 0.9f, WorldPalette.Glass).At(car.RoofCenter + new Vector3(0, 0.55f, 1)).Glossy();
        m.Block(1, 0.3f, 0.8f, Primer, bevel: 0).Taper(0.8f, 0.8f).At(car.RoofCenter + new Vector3(0, 0.55f, -1.1f));
    }

    public static void Intakes(MeshBuilder m, CarShape car) =>
        m.OnFlank(car, car.Sill + 0.3f, Proud, flank => flank.Panel(0.7f, 0.6f, Shadow).Lean(x: -0.3f).At(-0.5f, 0, 0))
            .MirrorX();

    /// <summary>
    /// Starts 0.3 above the sill and takes its height from what remains, so its top meets the belt.
    /// Its back reaches 0.01 inside the nose, which leaves no gap.
    /// </summary>
    public static void Radiator(MeshBuilder m, CarShape car) =>
        m.Block(1, car.Belt - car.Sill - 0.3f, 0.22f, Gold, bevel: 0.08f)
            .At(0, car.Sill + 0.3f, car.Front + 0.1f)
            .Glossy();

    /// <summary>A racing car's front wing, side pods and air box.</summary>
    public static void Aerofoils(MeshBuilder m, CarShape car)
    {
        m.Box(3.1f, 0.14f, 0.7f, White).Turn(x: 8).At(0, 0.4f, car.Front - 0.05f);
        // The blade ends at 1.55 and this plate covers 1.53 to 1.63, so it caps the tip. These
        // widths are fixed and do not follow car.Width.
        m.Block(0.1f, 0.42f, 0.8f, Color.White).At(1.58f, 0.3f, car.Front - 0.05f).Painted().MirrorX();
        m.Block(0.8f, 0.75f, 2.1f, Color.White, bevel: 0.22f)
            .Taper(0.9f, 0.75f)
            .At(1.1f, car.Sill, 0)
            .Painted()
            .MirrorX();
        m.Wedge(0.6f, 0.95f, 1.3f, White).At(0, car.Belt, car.CabinRear - 0.3f);
    }

    public static void Cornet(MeshBuilder m, CarShape car) =>
        m.Group(cornet =>
            {
                // Modelled upright, then tipped forwards by 66 degrees from a point 1.5 behind the
                // roof's centre. The topmost ball, 3.25 up the cornet, ends about 1.47 ahead of
                // that centre.
                cornet.Lathe([(0.1f, -0.2f), (0.66f, 1.6f)], Color.Hex(0xE5A558), 8);
                cornet.Sphere(0.8f, White, 8).At(0, 1.85f, 0);
                cornet.Sphere(0.62f, Pink, 8).At(0, 2.55f, 0);
                cornet.Sphere(0.24f, Red, 5).At(0, 3.25f, 0).Glossy();
            })
            .Turn(x: 66)
            .At(car.RoofCenter + new Vector3(0, 0.15f, -1.5f));

    public static void Crown(MeshBuilder m, CarShape car) =>
        m.Group(crown =>
            {
                crown.Lathe([(0.62f, 0), (0.7f, 0.45f)], Gold, 10).TwoSided().Glossy();
                crown.Dome(0.6f, Red, 8).At(0, 0.15f, 0);
                // At must come before Ring: the point is first moved 0.6 out from the middle, and
                // the five copies are then spread around that middle, 72 degrees apart.
                crown
                    .Cone(0.3f, 0.7f, Gold, sides: 4)
                    .Scale(1.4f, 1, 0.5f)
                    .Turn(x: 14)
                    .At(0, 0.38f, 0.6f)
                    .Glossy()
                    .Ring(5);
            })
            .Scale(1.4f)
            .At(car.RoofCenter + new Vector3(0, PanelHeight, 0));

    /// <summary>Lays what is modelled like a <see cref="BoxShapes.Panel"/> on the car's right side, its x along the car.</summary>
    internal static Shape OnFlank(
        this MeshBuilder m,
        CarShape car,
        float height,
        float proud,
        Action<MeshBuilder> model
    ) => m.Group(model).Turn(y: -90).At(car.Side + proud, height, 0);
}
