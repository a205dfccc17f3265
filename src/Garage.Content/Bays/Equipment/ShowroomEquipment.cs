using Garage.Content.Garages.Layout;
using Garage.Content.People;
using Garage.Content.Town;
using Garage.Engine.Rendering;
using Garage.ServicePoints;

namespace Garage.Content.Bays.Equipment;

/// <summary>
/// A showroom bay, where one car gets every service at once: the best machines of a repair bay and of a wash round a
/// red carpet, under spotlights, with a crew of three. Its routines are the repair and wash routines of their top stage.
/// </summary>
public static class ShowroomEquipment
{
    const int TopStage = 3;

    /// <summary>The wash's machines stand where a repair bay keeps nothing, or where its mechanics' tools would be.</summary>
    static readonly (BayItem Item, Place Stand)[] Machines =
    [
        (RepairEquipment.Tire, RepairEquipment.Tire.Station.Stand),
        (RepairEquipment.Sheetmetal, RepairEquipment.Sheetmetal.Station.Stand),
        (RepairEquipment.Window, RepairEquipment.Window.Station.Stand),
        (RepairEquipment.Engine, RepairEquipment.Engine.Station.Stand),
        (RepairEquipment.Chassis, RepairEquipment.Chassis.Station.Stand),
        (WashEquipment.WaterGun, BayLayout.Back.Stand),
        (WashEquipment.Foam, new(new(5.9f, 0, 5.6f), -90)),
    ];

    /// <summary>A third of the crew, who hands tools to the two at work. More would cost a frame more than they show.</summary>
    static readonly Place[] Helpers = [new(new(2.6f, 0, 5.4f), 200)];

    static readonly Mesh Showroom = Mesh.Build(Decor);

    /// <summary>Fills a showroom bay's container, named after its table, which shows once the bay is built.</summary>
    public static Node Fill(Node container, SpotPlan bay)
    {
        foreach (var (item, stand) in Machines)
            container.Add(stand.NewNode(item.Name).With(item.Stages[TopStage - 1].Build(item.ModelName(TopStage))));
        container.AddModel("Showroom", Showroom).Static();
        foreach (var (place, index) in Helpers.Select((place, index) => (place, index)))
            container.Add(
                Person
                    .Create(
                        $"Helper{index}",
                        Wardrobe.Worker(ServiceType.Super, bay.Serial * Helpers.Length + index + 2)
                    )
                    .At(place.Position)
                    .Turned(place.Heading)
            );
        return container;
    }

    /// <summary>A red carpet under the car, and spotlights on stands at the back corners.</summary>
    static void Decor(MeshBuilder m)
    {
        var carpet = Color.Hex(0xC8323C);
        m.Tile(4.2f, 9, carpet).At(0, 0.06f, 0.6f);
        m.Tile(0.25f, 9, WorldPalette.Super).At(2.2f, 0.07f, 0.6f).MirrorX();
        for (var side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * 6.6f, 0, -6.6f);
            m.Cylinder(0.5f, 0.2f, WorldPalette.Iron, sides: 8).At(foot);
            m.Cylinder(0.1f, 4.4f, WorldPalette.Iron, sides: 5).At(foot);
            m.Cylinder(0.45f, 0.9f, WorldPalette.Iron, sides: 8)
                .Turn(x: 125, y: side * -40)
                .At(foot + new Vector3(0, 4.6f, 0));
            m.Disc(0.36f, WorldPalette.Lamplight, sides: 8)
                .Turn(x: 125 - 90, y: side * -40)
                .At(foot + new Vector3(side * -0.4f, 4.2f, 0.55f))
                .Glowing();
        }
    }
}
