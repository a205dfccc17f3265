/*
 * Builds the meshes under a car: a sound axle, a worn axle, and the broken pipes of a battered
 * car. Both axles model a single wheel through Wheel, move it out to the half track and mirror it,
 * then let Shaft join the two where the wheels are open. Axles are centred on the origin, so that
 * turning the mesh about x rolls both wheels.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Vehicles.CarPalette;

namespace Garage.Content.Vehicles;

/// <summary>Models what is under a car. Both wheels of an axle are one mesh, about the axle's middle.</summary>
static class RunningGear
{
    const float TyreWidth = 0.62f;
    const int Sides = 10;

    static readonly Color Perished = Color.Hex(0x4D4440);

    public static Mesh Axle(CarDesign design) =>
        Mesh.Build(m =>
        {
            var radius = design.Shape.WheelRadius;
            Wheel(m, radius, WorldPalette.Rubber, design.Rims, Plastic).At(CarShape.HalfTrack, 0, 0).MirrorX();
            Shaft(m, design.Shape);
        });

    /// <summary>Its wheels are bald, rusty and buckled, so they stagger as they turn.</summary>
    public static Mesh WornAxle(CarDesign design) =>
        Mesh.Build(m =>
        {
            // The tilt is part of the mesh, so it goes round with the axle and shows as a wobble.
            // Mirroring comes last and makes the two wheels lean opposite ways.
            var radius = design.Shape.WheelRadius;
            m.Group(wheel =>
                {
                    Wheel(wheel, radius, Perished, Rust.Lighter(0.15f), Shadow);
                    // A single pale patch across the tread, 0.04 wider than the tyre on either
                    // side, which makes the turning easy to see.
                    wheel.Block(TyreWidth + 0.08f, 0.34f, 0.4f, Cream, bevel: 0).At(-TyreWidth / 2, radius - 0.34f, 0);
                })
                .Turn(z: 11)
                .At(CarShape.HalfTrack + 0.12f, 0.04f, 0)
                .MirrorX();
            Shaft(m, design.Shape);
        });

    /// <summary>An exhaust that drags along the ground, and pipes that sag from under the doors.</summary>
    public static Mesh BrokenChassis(CarShape car) =>
        Mesh.Build(m =>
        {
            var tip = ExhaustTip(car);
            var hook = new Vector3(0.2f, car.Sill + 0.2f, car.Rear + 0.5f);
            m.Rod(hook, tip, 0.12f, Plastic, 4);
            // A thicker, rusty piece along the same line, from 35 to 82 percent of the way to the
            // tip.
            m.Rod(Vector3.Lerp(hook, tip, 0.35f), Vector3.Lerp(hook, tip, 0.82f), 0.3f, Rust, 6);
            // Stops the pipes 0.1 short of the wheels: an axle at 2.5 with a radius of 0.7 gives
            // 1.7, so they run from z = 1.7 to -1.7.
            var reach = car.Axle - car.WheelRadius - 0.1f;
            m.Tube(
                    [
                        new(car.Side - 0.3f, car.Sill + 0.2f, reach),
                        new(CarShape.HalfTrack, 0.3f, reach * 0.6f),
                        new(CarShape.HalfTrack + 0.1f, 0.18f, -reach * 0.4f),
                        new(car.Side - 0.3f, car.Sill, -reach),
                    ],
                    0.17f,
                    Rust,
                    4
                )
                .MirrorX();
        });

    /// <summary>
    /// Kept in one place, so that whatever is put at the pipe's end stays with the modelled tip.
    /// </summary>
    public static Vector3 ExhaustTip(CarShape car) => new(1, 0.12f, car.Rear - 0.95f);

    /// <summary>Its outer face is on the origin and looks along +x.</summary>
    static Shape Wheel(MeshBuilder m, float radius, Color tyre, Color rim, Color slots) =>
        m.Group(wheel =>
            {
                var hub = radius * 0.6f;
                // The profile is turned about y, with the outer face at height 0 and the tyre
                // below it. The final turn by -90 degrees swings +y to +x, which puts that face on
                // the origin and the tyre inwards of it.
                wheel.Lathe([(0, -TyreWidth), (radius, -TyreWidth), (radius, -0.13f), (hub, 0)], tyre, Sides);
                wheel.Disc(hub, rim, sides: Sides).Glossy();
                wheel
                    .Polygon([(0, hub * 0.25f), (hub * 0.3f, hub * 0.8f), (-hub * 0.3f, hub * 0.8f)], slots)
                    .At(0, 0.02f, 0)
                    .Ring(4);
            })
            .Turn(z: -90);

    static void Shaft(MeshBuilder m, CarShape car)
    {
        // Each end reaches the middle of a tyre's width, so the shaft's ends stay hidden inside
        // the wheels.
        if (car.HasOpenWheels)
            m.Box(2 * (CarShape.HalfTrack - TyreWidth / 2), 0.2f, 0.2f, Plastic).Centered();
    }
}
