using Garage.Cars;
using Garage.Content.Balance;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;

namespace Garage.Content.Vehicles;

/// <summary>The customers' cars, one template for each row of the car table. <see cref="CarLooks"/> tells what one holds.</summary>
public static class CarModels
{
    static readonly Color[] Paints =
    [
        .. new[] { 0xF0605D, 0x3EB8F0, 0xFFD23F, 0x3DC15B, 0xB57BEE, 0xFF9F43, 0xF4F4F4 }.Select(rgb => Color.Hex(rgb)),
    ];

    static readonly Mesh Body = Mesh.Build(m => m.Box(3, 1.3f, 6, Color.White).At(0, 0.5f, 0).Painted());
    static readonly Mesh Glass = Mesh.Build(m =>
        m.Block(2.6f, 1.1f, 3, Color.Hex(0x9AD4F5)).Taper(0.85f, 0.65f).At(0, 1.8f, -0.5f).Glass()
    );
    static readonly Mesh Tyres = Mesh.Build(m =>
        m.Cylinder(0.7f, 0.6f, Color.Hex(0x2B3140)).AlongX().At(1.35f, 0.7f, 1.9f).MirrorX().MirrorZ()
    );

    public static void Register(Catalog catalog)
    {
        foreach (var row in FirstGarageBalance.Description.Cars)
            catalog.AddTemplate($"Cars/{row.Name}", () => Customer(row));
        catalog.AddTemplate(
            nameof(CarAppearanceManager),
            () =>
                new Node().With(
                    new CarAppearanceManager
                    {
                        DirtyTextures =
                        [
                            .. Enumerable.Range(1, 6).Select(seed => new DirtTexture(Color.Hex(0x735436), seed)),
                        ],
                    }
                )
        );
    }

    /// <summary>The sponsor's car: a model only, facing +z.</summary>
    public static Node Vip() => Parts("Limousine", Color.Hex(0x25324B));

    static Node Customer(CarRow row)
    {
        var paint = Paints[row.Id % Paints.Length];
        var car = new Node().With(
            new Node("Parts").With(new Node("Container").With(Parts("Old", paint), Parts("New", paint)))
        );
        return car.With(
            new PathMover(),
            new CarAppearance { CarColors = Paints },
            new CarControl { carFixPoint = car.Add(new Node("FixPoint").At(0, 5, 0)) }
        );
    }

    static Node Parts(string name, Color paint) =>
        new Node(name).With(
            new Node("Body")
                .Tagged(CarLooks.BodyTag)
                .With(new MeshRenderer { Mesh = Body, Paint = paint })
                .With(new Node("yqg")),
            new Node("Glass").Tagged(CarLooks.GlassTag).With(Glass),
            new Node("Tyres").Tagged(CarLooks.TyreTag).With(Tyres)
        );
}
