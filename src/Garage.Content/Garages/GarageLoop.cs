using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content.Bays.Equipment;
using Garage.Content.Effects;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.People;
using Garage.Content.Vehicles;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;

namespace Garage.Content.Garages;

/// <summary>Puts the rules of the car loop on a ground plan: roads, spots, staff, the entrance line and the stores.</summary>
public static class GarageLoop
{
    // Fast enough for the line's spacing, which is in seconds of the entrance path, to leave a gap between bumpers.
    const float CustomerSpeed = 11;

    // Any slower, and the run to the far parking spaces would cost more than those spaces bring.
    const float InspectorSpeed = 9;

    public static void Register(Catalog catalog)
    {
        CarModels.Register(catalog);
        Figures.Register(catalog);
        UnlockContent.Register(catalog);
        BayEquipment.Register(catalog);
        HandTool.Register(catalog);
        WorkEffects.Register(catalog);
    }

    /// <summary>The roots, in the order in which they must be created. They come after the data manager and the scene's controller.</summary>
    public static IEnumerable<Node> Roots(GaragePlan plan) =>
        [
            plan.Roads.CreatePaths().With(new NavSurface { Grid = plan.CreateWalkableGrid() }),
            GarageSpots.Garage(plan),
            new Node("Staff").With(new GarageServerManager()),
            GarageSpots.Animations(plan),
            MaintenanceMan(plan),
            Cars(plan),
            GarageStores.Street(plan),
            UnlockContent.Manager(plan),
        ];

    static Node Cars(GaragePlan plan)
    {
        var spawner = new CarSpawnManager { defaultCarMoveSpeed = CustomerSpeed };
        var passing = new WaypointPath { Line = plan.Roads[RoadPlan.Passing].Line };
        return new Node("Cars").With(
            new Node("Pool").With(new CarPoolManager()),
            new Node("Spawner")
                .With(spawner)
                .With(NextCarBoard.Create(plan.NextCarBoard), BillboardClickArea(plan.Billboard)),
            new Node("Line").With(
                new CarDispatchManager { entrancePathName = RoadPlan.Entrance, spawnManager = spawner }
            ),
            new Node("Exit").With(new LeavePathManager()),
            new Node("Traffic").With(passing, new FakeCarManager { Path = passing })
        );
    }

    static Node BillboardClickArea(Place place) =>
        place
            .NewNode("Billboard")
            .With(new BoxCollider { Center = new(0, 5, 0), Size = new(11, 10, 2) })
            .OnLayer(Layers.Named("CarNotice"))
            .With(Bursts.LevelUp("LevelUp", radius: 4).At(0, 3, 0));

    static Node MaintenanceMan(GaragePlan plan)
    {
        var patrol = new Node("MoveRange").With(new MoveRange());
        foreach (var area in plan.PatrolAreas)
            patrol.Add(new Node("Road").At(area.Center.OnGround()).Scaled(area.Width, 1, area.Height));
        var starts = new Node("SpawnPoints").With(new Node("Start").At(patrol.Children[^1].LocalPosition));
        return new Node("MaintenanceMan")
            .With(patrol, starts)
            .With(
                new MaintenanceManManager
                {
                    Prefab = new Template(Figures.Inspector),
                    spawnPointContainer = starts,
                    runSpeed = InspectorSpeed,
                }
            );
    }
}
