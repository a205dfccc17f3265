/*
 * Builds two trees from a ground plan. Garage makes an area for each kind of service the plan has,
 * and Area makes a Spot for each planned spot and joins them under one manager; Animations makes a
 * separate park point for each bay. Child names are the contract between the steps: Spot names the
 * finished look "Model" and the locked one "Plot", and Area finds them by those names.
 */
using Garage.Cars;
using Garage.Content.Bays;
using Garage.Content.Effects;
using Garage.Content.Frontage;
using Garage.Content.Garages.Layout;
using Garage.Content.Markers;
using Garage.Content.MetaGame;
using Garage.Engine.Physics;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Kinds;
using Garage.ServicePoints.Unlocking;

namespace Garage.Content.Garages;

/// <summary>The spots of a ground plan under their managers, with everything that the rules look for on them.</summary>
public static class GarageSpots
{
    // The income formula counts on this length of a check.
    const float CheckSeconds = 20;

    // A click's ray goes on through what it hits: a tall box would also answer for the spot behind it.
    internal const float ClickHeight = 0.5f;

    /// <summary>
    /// The names carry an item number before the underscore. Range takes a start and a count, so
    /// the repair list runs from RepairBehavior2_3 to RepairBehavior6_3.
    /// </summary>
    static readonly SuperServiceBehavior[] SuperTrees =
    [
        new(ServiceType.Wash, ["WashBehavior2_3", "WashBehavior5_3"]),
        new(ServiceType.Repair, [.. Enumerable.Range(2, 5).Select(item => $"RepairBehavior{item}_3")]),
    ];

    /// <summary>
    /// An event's wash plays every item in turn, each for a quarter of the wash: the water gun, the polish, the brushes
    /// and the foam. The first step only leads to the second; the last ends the routine. Other garages never read it.
    /// </summary>
    static readonly Scene3WashBTStepData[] EventWashSteps =
    [
        new(0, 0, 0, IsFirstStep: true, IsLastStep: false),
        new(2, 0, 0.25f, IsFirstStep: false, IsLastStep: false),
        new(3, 0.25f, 0.5f, IsFirstStep: false, IsLastStep: false),
        new(4, 0.5f, 0.75f, IsFirstStep: false, IsLastStep: false),
        new(5, 0.75f, 0.97f, IsFirstStep: false, IsLastStep: false),
        new(0, 0.97f, 1, IsFirstStep: false, IsLastStep: true),
    ];

    /// <summary>
    /// A kind without spots in the plan gets no area and so no manager either.
    /// </summary>
    public static Node Garage(GaragePlan plan) =>
        new Node("Garage")
            .With(new GarageManager())
            .With([.. ParkKind.All.Where(kind => plan.SpotsOf(kind.Service).Any()).Select(kind => Area(kind, plan))]);

    /// <summary>A park point for every bay.</summary>
    public static Node Animations(GaragePlan plan) =>
        new Node("Animations")
            .With(new BTManager { WashStepDatas = EventWashSteps })
            .With([
                .. plan.Bays.Select(bay =>
                    new Node(bay.Identity)
                        .At(bay.Center)
                        .With([.. BayLayout.Marks()])
                        .With(
                            new ParkPoint
                            {
                                ParkPointData = new(Enum.Parse<EParkType>(bay.Kind.ToString()), bay.Serial),
                            }
                        )
                ),
            ]);

    static Node Area(ParkKind kind, GaragePlan plan)
    {
        SpotPlan[] plans = [.. plan.SpotsOf(kind.Service)];
        // Must be an array. The spots are used three times below, and a lazy query would build new
        // ones each time, so the listed models would not be those in the tree. It also keeps both
        // lists in step: entry 0 of each belongs to the first spot.
        Node[] spots = [.. plans.Select(Spot)];
        var manager = Manager(kind.Service);
        var area = new Node(kind.Service.ToString())
            .With(spots)
            .With(
                manager,
                new ParkApperanceControl
                {
                    buildType = kind.BuildType,
                    objects = [.. spots.Select(spot => spot.Find("Model")!)],
                    temporaryObjects = [.. spots.Select(spot => spot.Find("Plot")!)],
                }
            );
        // The hint gets the very manager that was added to the area, not a second one.
        return kind.Service == ServiceType.Repair ? area.With(NewBayHint.Create(manager)) : area;
    }

    /// <summary>
    /// The spot is moved to its centre but not turned; the car's heading is on the "Center" child
    /// alone. The plan's serial counts from 0, while BayModels.Built is given a number from 1.
    /// </summary>
    static Node Spot(SpotPlan plan)
    {
        var spot = new Node(plan.Identity)
        {
            Layer = Layers.Named(plan.Kind == ServiceType.Parking ? "ParkSpace" : plan.Kind.ToString()),
        }
            .At(plan.Center)
            .With(Point(plan.Kind), new BoxCollider { Size = new(plan.Area.Width, ClickHeight, plan.Area.Height) })
            .With(
                new Node("Center").Turned(plan.CarHeading),
                (
                    plan.Kind == ServiceType.Parking
                        ? ParkingModels.Built()
                        : BayModels.Built(plan.Kind, plan.Serial + 1)
                ).Named("Model"),
                (plan.Kind == ServiceType.Parking ? ParkingModels.Locked() : BayModels.Locked(plan.Kind)).Named("Plot"),
                UnlockMarker.Create("Next", "Unlock", plan.Area.Size)
            );

        if (plan.Kind == ServiceType.Parking)
        {
            // The inspection point is in the plan's coordinates, but its node hangs below the
            // spot. As the spot is neither turned nor scaled, subtracting its centre is enough: a
            // centre at x 10 and a point at x 12 give a local x of 2. Parking spaces end here,
            // without the bay parts below.
            var inspection = GaragePlan.InspectionPoint(plan);
            return spot.With(inspection.NewNode("ServicePoint").At(inspection.Position - plan.Center));
        }

        // The wall and the boost ring go below "Model", so they belong to the object that Area
        // lists for the finished spot. The wall takes over the spot's layer.
        spot.Find("Model")!.Add(BayModels.BackWall()).Layer = spot.Layer;
        spot.Find("Model")!.Add(BoostRing.Create());
        spot.With(Bursts.Coins("Celebrate"), Bursts.LevelUp("LevelUp", plan.Area.Width / 3));
        // The workers are created with the spot but start inactive.
        spot.With([.. BayModels.Staff(plan).Select(worker => worker.Inactive())]);
        // Serial 0 is the first repair bay. The arrow is added to the spot first, and the
        // component then holds that same node.
        if (plan is { Kind: ServiceType.Repair, Serial: 0 })
            spot.With(new Repair1Build { Arrow = spot.Add(PointingArrow.Create(height: 7)) });
        return spot;
    }

    /// <summary>
    /// Kinds not named here become super bays. Point has the same cases and must stay in step: a
    /// kind added to one switch alone would pair its manager with the wrong type of spot.
    /// </summary>
    static ParkManager Manager(ServiceType kind) =>
        kind switch
        {
            ServiceType.Parking => new ParkingSpaceManager { waitForCheckTime = CheckSeconds },
            ServiceType.Wash => new WashManager(),
            ServiceType.Repair => new RepairManager(),
            ServiceType.NoDust => new NoDustManager(),
            ServiceType.Modification => new ModificationManager(),
            _ => new SuperManager { behaviors = SuperTrees },
        };

    /// <summary>
    /// Returns a new component on each call, as each spot needs its own.
    /// </summary>
    static Park Point(ServiceType kind) =>
        kind switch
        {
            ServiceType.Parking => new ParkingSpace(),
            ServiceType.Wash => new WashPoint(),
            ServiceType.Repair => new RepairPoint(),
            ServiceType.NoDust => new NoDustPoint(),
            ServiceType.Modification => new ModificationPoint(),
            _ => new SuperPoint(),
        };
}
