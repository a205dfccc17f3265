using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Engine.Rendering;
using Garage.ServicePoints;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>
/// What a bay brings out once an item of it reaches level 30, in a garage whose record asks for it: a third mechanic at
/// a repair bay, and two water jets over a wash. They stand hidden until then.
/// </summary>
static class BayExtras
{
    // The rules pop the first jet in at this scale, which turns it inside out; its model is turned back in here.
    const float FirstJetScale = -1.21627f;

    static readonly Place HelperPost = new(new(-3.6f, 0, -3.2f), 40);

    static readonly Mesh Jet = Mesh.Build(m =>
    {
        m.Tube([new(-3.2f, 0, 0), new(-3.2f, 4.2f, 0), new(3.2f, 4.2f, 0), new(3.2f, 0, 0)], 0.16f, Steel, sides: 6);
        for (var i = 0; i < 5; i++)
            m.Cone(0.55f, 1.6f, Water.WithAlpha(0.55f), top: 0.1f, sides: 8)
                .Turn(x: 180)
                .At(-2.4f + 1.2f * i, 4.1f, 0)
                .Glowing();
        m.Disc(2.2f, Water.WithAlpha(0.3f), sides: 14).Scale(1.4f, 1, 0.6f).At(0, 0.05f, 0);
    });

    public static Node Helper(SpotPlan bay, int index) =>
        new Node($"Helper{bay.Serial}")
            .At(bay.Center + HelperPost.Position)
            .Turned(HelperPost.Heading)
            .With(Person.Create("Helper", Wardrobe.Worker(ServiceType.Repair, 5 + index), PersonMoves.Hammering))
            .Inactive();

    public static Node FirstJet(SpotPlan bay) =>
        new Node($"Jet1_{bay.Serial}")
            .At(bay.Center + new Vector3(0, 0, 2.2f))
            .Scaled(FirstJetScale)
            .With(
                new Node("Water")
                    .Scaled(1 / FirstJetScale)
                    .With(new MeshRenderer { Mesh = Jet, Material = Material.Transparent })
            )
            .Inactive();

    public static Node SecondJet(SpotPlan bay) =>
        new Node($"Jet2_{bay.Serial}")
            .At(bay.Center + new Vector3(0, 0, -2.2f))
            .With(new MeshRenderer { Mesh = Jet, Material = Material.Transparent })
            .Inactive();
}
