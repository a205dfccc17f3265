/*
 * Registers a template for each car in the shipped garages and assembles the node tree behind it.
 * Register turns a row into a design, and Customer builds the car when the template is used: an
 * old and a new set of parts from Parts, side by side in one container with the effects and
 * anchors, and the game's components on the root. Showpiece returns a single new set without those
 * components, and Picture renders that. Meshes come from CarMeshes and movements from CarMoves,
 * which finds its parts by node name.
 */
using Garage.Cars;
using Garage.Content.Balance;
using Garage.Content.Garages;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Content.Vehicles;

/// <summary>The customers' cars, one template for each row of the car table. <see cref="CarLooks"/> tells what one holds.</summary>
public static class CarModels
{
    /// <summary>Holds empty nodes on the skin of the body, for the services to aim at.</summary>
    public const string Anchors = "Parts/Container/Anchors";

    internal const int PictureSide = 384;

    /// <summary>
    /// Added to the roof's height for the FixPoint node, so tall cars carry it higher.
    /// </summary>
    const float BubbleClearance = 2;
    const int DirtPatterns = 6;

    static readonly Color Stain = Color.Hex(0x96632F);

    public static void Register(Catalog catalog)
    {
        // Garages may list the same car, and a second template of that name must not be added, so
        // the first row with an Id wins.
        foreach (var row in ShippedGarages.All.SelectMany(garage => garage.Balance.Cars).DistinctBy(row => row.Id))
        {
            var design = CarDesigns.Of(row);
            catalog.AddTemplate($"Cars/{row.Name}", () => Customer(design));
        }
        // Made once, outside the factory below, so each manager built from the template shares
        // these textures. Seeds 1 to 6 vary the pattern and darken the stain from 0.03 to 0.18.
        DirtTexture[] dirt =
        [
            .. Enumerable.Range(1, DirtPatterns).Select(seed => new DirtTexture(Stain.Darker(0.03f * seed), seed)),
        ];
        catalog.AddTemplate(
            nameof(CarAppearanceManager),
            () => new Node().With(new CarAppearanceManager { DirtyTextures = dirt })
        );
    }

    /// <summary>A car as new, for show: its wheels roll when it is moved, but it takes no part in the game.</summary>
    public static Node Showpiece(CarDesign design) => Parts("Car", design, isOld: false, smokes: false);

    public static Sprite Picture(CarRow row) =>
        ModelPicture.Of(row.Name, () => Showpiece(CarDesigns.Of(row)), PictureSide, PictureSide);

    static Node Customer(CarDesign design)
    {
        var shape = design.Shape;
        var (old, mended) = (Parts("Old", design, isOld: true), Parts("New", design, isOld: false));
        var glints = CarEffects.Glints(shape, always: false);
        // The nesting of Parts, Container and Anchors must agree with the path in the Anchors
        // constant.
        var container = new Node("Container").With(old, mended, CarEffects.SpeedTrail(shape), AnchorsOf(shape), glints);
        var car = new Node().With(new Node("Parts").With(container));
        // Order matters from here: the control needs the car's root for its FixPoint, and both
        // Weathering components need the control, so they join sets that are already in the tree.
        var control = new CarControl
        {
            carFixPoint = car.Add(new Node("FixPoint").At(0, shape.Roof + BubbleClearance, 0)),
        };
        old.Add(new Weathering { Car = control, Meshes = CarMeshes.Of(design, isOld: true) });
        mended.Add(new Weathering { Car = control, Meshes = CarMeshes.Of(design, isOld: false) });
        return car.With(
            new PathMover(),
            new Body { Size = new(2 * CarShape.HalfTrack, shape.Length) },
            new CarAppearance { CarColors = CarPalette.Paints },
            new WashedShine
            {
                Body = mended.Find("Body")!.Require<MeshRenderer>(),
                Glints = glints.Require<ParticleEmitter>(),
            },
            control
        );
    }

    /// <summary>
    /// The bonnet is a child of the body, so it rocks with it while its own Animator swings it.
    /// That is why the body mesh is asked for without a bonnet. The worn glass starts disabled, and
    /// only an old set gets the broken chassis with its sparks.
    /// </summary>
    static Node Parts(string name, CarDesign design, bool isOld, bool smokes = true)
    {
        var (shape, meshes) = (design.Shape, CarMeshes.Of(design, isOld));
        var bonnet = Painted("yqg", meshes.Bonnet(isMuddy: false))
            .At(shape.Hinge)
            .With(new Animator { Graph = CarMoves.Bonnet });
        if (smokes)
            bonnet.Add(CarEffects.Smoke(shape));
        var set = new Node(name).With(
            Painted("Body", meshes.Body(isMuddy: false, withBonnet: false)).Tagged(CarLooks.BodyTag).With(bonnet),
            new Node("Glass")
                .Tagged(CarLooks.GlassTag)
                .With(
                    new MeshRenderer
                    {
                        Mesh = meshes.WornGlass,
                        CastsShadow = false,
                        Enabled = false,
                    }
                ),
            RollingWheels.Create(shape, meshes.Axle).Tagged(CarLooks.TyreTag),
            new Node("WY").At(0, shape.Belt, shape.Rear + 0.5f),
            new Node("PQJ").At(0, shape.Sill, shape.Rear),
            new Node("BXG").At(0, shape.Sill, shape.Front)
        );
        if (isOld)
            set.Add(
                new Node("Chassis")
                    .Tagged(CarLooks.ChassisTag)
                    .With(new MeshRenderer { Mesh = meshes.BrokenChassis, CastsShadow = false })
                    .With(CarEffects.Sparks(shape))
            );
        return set.With(new Animator { Graph = CarMoves.Parts });

        Node Painted(string part, Mesh mesh) =>
            new Node(part).With(new MeshRenderer { Mesh = mesh, Paint = design.Paint });
    }

    static Node AnchorsOf(CarShape car) =>
        new Node("Anchors").With(
            new Node("WheelFL").At(-CarShape.HalfTrack, car.WheelRadius, car.Axle),
            new Node("WheelFR").At(CarShape.HalfTrack, car.WheelRadius, car.Axle),
            new Node("WheelRL").At(-CarShape.HalfTrack, car.WheelRadius, -car.Axle),
            new Node("WheelRR").At(CarShape.HalfTrack, car.WheelRadius, -car.Axle),
            new Node("DoorL").At(-car.Side, car.Deck, 0),
            new Node("DoorR").At(car.Side, car.Deck, 0),
            new Node("Engine").At(0, car.Belt, car.Cowl + car.BonnetLength / 2),
            new Node("Windscreen").At(car.OnCabin(new(0, car.CabinHeight / 2, car.CabinLength / 2))),
            new Node("Roof").At(car.RoofCenter),
            new Node("Front").At(0, car.Deck, car.Front),
            new Node("Rear").At(0, car.Deck, car.Rear),
            new Node("Under").At(0, car.Sill, 0)
        );
}
