/*
 * Builds the scene nodes for a garage's side stores from its ground plan. `Street` makes the root,
 * which holds the managers, the drone with its two flight paths, and one node per `StorePlan`.
 * `Store` assembles each of those nodes and, once its children exist, asks `Rules` for the
 * component that runs it, because some of these look up child nodes by name. Road names come from
 * `RoadPlan`, so they match the drives laid out there.
 */
using Garage.Content.Effects;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.Shops;
using Garage.Engine.Navigation;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;

namespace Garage.Content.Garages;

/// <summary>The side stores of a ground plan under their manager, with everything that the rules look for on them.</summary>
public static class GarageStores
{
    /// <summary>
    /// Added to the top of a stage's mesh: one that reaches 6 puts its point at 7.5.
    /// </summary>
    const float TillClearance = 1.5f;

    // The camera looks at this point, which lifts the store above the upgrade sheet.
    static readonly Vector3 WatchOffset = new(10, 0, 10);

    /// <summary>
    /// The plan must have at least one store, since the drone's rest is measured from the first.
    /// </summary>
    public static Node Street(GaragePlan plan)
    {
        // In the first garage the first store's centre is (49, 0, -35), so the drone rests at (65,
        // 12, -35), 7 beyond the building's east edge.
        var rest = plan.Stores[0].Center + new Vector3(16, 12, 0);
        var drone = new Node("UVADefaultPoint").At(rest);
        return new Node("Stores")
            .With(
                new PasserbyPoolManager(),
                new SubStoreManager
                {
                    entrancePathName = RoadPlan.StoreRoadIn,
                    exitPathName = RoadPlan.StoreRoadOut,
                    UVADefaultPoint = drone,
                }
            )
            .With([drone, .. DronePaths(rest), .. plan.Stores.Select(Store)]);
    }

    /// <summary>The club's drone climbs from its rest before it heads for a store, and drops back onto it.</summary>
    static Node[] DronePaths(Vector3 rest) =>
        [
            new Node("UAVGetOff").With(
                new WaypointPath { Line = new([rest, rest + new Vector3(0, 6, 0), rest + new Vector3(-4, 9, -4)]) }
            ),
            new Node("UAVGetDown").With(
                new WaypointPath { Line = new([rest + new Vector3(-4, 9, -4), rest + new Vector3(0, 6, 0), rest]) }
            ),
        ];

    /// <summary>
    /// The plan's points are in world space but children are placed relative to the store, hence
    /// the subtractions of the centre; the door, for one, ends up at (0, 0, 6.5).
    /// </summary>
    static Node Store(StorePlan plan)
    {
        // Held in an array so that the loop, the model and the till points all use the same nodes.
        Node[] stages = [.. StoreModels.Stages(plan.Data)];
        const float height = StoreModels.Height;
        foreach (var stage in stages)
            stage.Add(new Node("UAVPoint").At(0, height + 3, 0));

        // The building is an (x, z) rectangle, so its `Height` is the depth along z: 18 wide and
        // 12 deep.
        var walls = new Vector3(plan.Building.Width, height, plan.Building.Height);
        var store = new Node(plan.Data.ToString())
            .At(plan.Center)
            .With(
                // The first emitter below a store is the one that greets each new stage.
                Bursts.LevelUp("UnlockPs", plan.Building.Width / 2),
                new Node("Model") { Layer = Layers.Named("Store") }
                    .With(new BoxCollider { Center = new(0, height / 2, 0), Size = walls })
                    .With(stages),
                UnlockMarker.Create("Indicator", "UnlockStore", plan.Building.Size).With(StoreModels.Locked(plan)),
                new Node("IndicatorTrans"),
                new Node("WatchPoint").At(WatchOffset),
                new Node("Start").At(plan.WalkersFrom - plan.Center),
                new Node("Door").At(plan.Door - plan.Center)
            );
        // Comes last because `Rules` finds "Start" and "Door" among the children added above.
        // Popup points keep the order of the stages.
        return store.With(Rules(plan, store, [.. stages.Select(TillPoint)]));
    }

    /// <summary>Clear of the dish or the fruit on the roof, by which the store is known.</summary>
    static Vector3 TillPoint(Node stage) => new(0, stage.Require<MeshRenderer>().Mesh!.Bounds.Max.Y + TillClearance, 0);

    /// <summary>
    /// Car hire is told by its data and tested first; its kind would otherwise fall through to the
    /// walk-in default.
    /// </summary>
    static SubStore Rules(StorePlan plan, Node store, Vector3[] popupPoints)
    {
        // Parsing throws if the enum has no matching member: `Canteen` needs `BuildCanteen`.
        var (buildType, dataType) = (Enum.Parse<GameDataType>($"Build{plan.Data}"), plan.Data);
        if (dataType == GameDataType.CarRentalCenter)
            return new RentalStore
            {
                buildType = buildType,
                dataType = dataType,
                popupPoints = popupPoints,
                startTrans = store.Find("Start")!,
                endTrans = store.Find("Door")!,
                carPathName = $"{dataType}Exit",
            };
        // The two drive-in kinds take no walking points; visitors to the rest walk between "Start"
        // and "Door".
        return plan.Kind switch
        {
            ServiceType.Gas => new GasStore
            {
                buildType = buildType,
                dataType = dataType,
                popupPoints = popupPoints,
            },
            ServiceType.Restaurant => new RestaurantStore
            {
                buildType = buildType,
                dataType = dataType,
                popupPoints = popupPoints,
            },
            _ => new PasserbyStroe
            {
                buildType = buildType,
                dataType = dataType,
                popupPoints = popupPoints,
                startTrans = store.Find("Start")!,
                endTrans = store.Find("Door")!,
            },
        };
    }
}
