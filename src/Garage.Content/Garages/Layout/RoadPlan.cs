using System.Text.Json;
using Garage.Engine.Navigation;
using Garage.ServicePoints;
using static Garage.Content.Garages.Layout.GaragePlan;

namespace Garage.Content.Garages.Layout;

/// <summary>A named stretch that a car drives without stopping, forwards or in reverse.</summary>
public sealed record Drive(string Name, Polyline Line, bool Reverses = false);

/// <summary>The lanes of a <see cref="GaragePlan"/>: every path that a car drives, and which of them lead from where to where. Traffic keeps right.</summary>
public sealed class RoadPlan
{
    /// <summary>From the tunnel to the head of the queue.</summary>
    public const string Entrance = "Entrance";

    /// <summary>Along the back street up to the first store, for the cars that the stores may catch.</summary>
    public const string StoreRoadIn = "StoreRoadIn";

    public const string StoreRoadOut = "StoreRoadOut";

    /// <summary>Round the corner the other way, from tunnel to tunnel.</summary>
    public const string Passing = "Passing";

    public const string VipArrival = "VipArrival";
    public const string VipDeparture = "VipDeparture";

    /// <summary>How far paths run on behind a tunnel's mouth.</summary>
    public const float TunnelDepth = 6;

    const string FromTheLine = "None";
    const string Leave = "Leave";
    const string TimeOut = "TimeOut";
    const float LaneOffset = StreetWidth / 4;
    const float TurnRadius = 5;
    const float StreetRadius = 7;

    /// <summary>How far a car drives past a bay before it reverses in.</summary>
    const float Overrun = 7;

    /// <summary>A car visits the kinds of spot in this order, and may skip any after the repair.</summary>
    static readonly ServiceType[] LaterServices = [ServiceType.Wash, ServiceType.NoDust, ServiceType.Modification];

    readonly GaragePlan plan;
    readonly Dictionary<string, Drive> drives = [];
    readonly Dictionary<string, Dictionary<string, string[]>> map = [];

    internal RoadPlan(GaragePlan plan)
    {
        this.plan = plan;
        AddStreets();
        foreach (var space in plan.ParkingSpaces)
            Link(
                FromTheLine,
                space.Identity,
                Add(
                    $"To{space.Identity}",
                    TurnRadius,
                    QueueHead,
                    plan.At(GateX, QueueZ),
                    plan.At(GateX, AisleZ),
                    space.Center with
                    {
                        Z = plan.At(0, AisleZ).Z,
                    },
                    space.Center
                )
            );

        foreach (var spot in plan.ParkingSpaces.Concat(plan.Bays))
        {
            foreach (var bay in plan.Bays.Where(bay => Follows(bay.Kind, spot.Kind)))
                AddWayBetween(spot, bay);
            var lane = YardLane(towards: 1);
            Link(
                Leave,
                spot.Identity,
                Add(
                    $"Leave{spot.Identity}",
                    TurnRadius,
                    spot.Center,
                    spot.Center with
                    {
                        Z = lane,
                    },
                    SouthTunnel with
                    {
                        Z = lane,
                    },
                    SouthTunnel
                )
            );
        }

        foreach (var store in plan.Stores)
            AddVisit(store);
    }

    public IReadOnlyCollection<Drive> Drives => drives.Values;

    /// <summary>Origin, then destination, then the names of the paths to drive in order.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string[]>> WayPointMap => map;

    public string WayPointMapJson => JsonSerializer.Serialize(map);

    /// <summary>By path name: 1 forwards, -1 in reverse.</summary>
    public Dictionary<string, int> Orientations =>
        drives.ToDictionary(drive => drive.Key, drive => drive.Value.Reverses ? -1 : 1);

    Vector3 QueueHead => plan.At(GateX - 8, QueueZ);

    Vector3 SouthTunnel => new(plan.At(SideStreetX - LaneOffset, 0).X, 0, plan.SideStreet.YMin - TunnelDepth);

    Vector3 StoreFork => plan.At(plan.WestX + 6, BackStreetZ - LaneOffset);

    // Straight over the junction and out of sight: turning off would merge with the cars that leave the garage.
    Vector3 BackStreetEnd => plan.At(OutOfSight, BackStreetZ - LaneOffset);

    public Drive this[string name] => drives[name];

    /// <summary>A node that holds a <see cref="WaypointPath"/> for every drive.</summary>
    public Node CreatePaths() =>
        new Node("Paths").With([
            .. Drives.Select(drive => new Node(drive.Name).With(new WaypointPath { Line = drive.Line })),
        ]);

    static bool Follows(ServiceType next, ServiceType previous) =>
        previous switch
        {
            ServiceType.Parking => next is ServiceType.Repair or ServiceType.Super,
            ServiceType.Super => false,
            _ => Array.IndexOf(LaterServices, next) > Array.IndexOf(LaterServices, previous),
        };

    void AddStreets()
    {
        var west = plan.WestX - TunnelDepth;
        float near = MainStreetZ - LaneOffset,
            far = MainStreetZ + LaneOffset;
        var mainCorner = plan.At(SideStreetX - LaneOffset, near);
        var vipStop = plan.At(3, QueueZ);

        Add(Entrance, 0, plan.At(west, QueueZ), QueueHead);
        Link(
            Leave,
            TimeOut,
            Add(
                TimeOut,
                StreetRadius,
                QueueHead,
                plan.At(GateX - 5, QueueZ),
                plan.At(GateX + 1, near),
                mainCorner,
                SouthTunnel
            )
        );
        Add(
            Passing,
            StreetRadius + 2 * LaneOffset,
            SouthTunnel + new Vector3(2 * LaneOffset, 0, 0),
            plan.At(SideStreetX + LaneOffset, far),
            plan.At(west, far)
        );
        Add(
            VipArrival,
            StreetRadius,
            plan.At(west, near),
            plan.At(GateX - 4, near),
            plan.At(GateX + 4, QueueZ),
            vipStop
        );
        Add(VipDeparture, StreetRadius, vipStop, mainCorner with { Z = vipStop.Z }, SouthTunnel);
        Add(StoreRoadIn, 0, plan.At(west, BackStreetZ - LaneOffset), StoreFork);
        Add(StoreRoadOut, TurnRadius, StoreFork, BackStreetEnd);
    }

    void AddWayBetween(SpotPlan from, SpotPlan bay)
    {
        var towards = bay.Center.X >= from.Center.X ? 1 : -1;
        var mouth = bay.Center with { Z = YardLane(towards) };
        var turningPoint = mouth + new Vector3(towards * Overrun, 0, 0);
        var reverse = $"Into{bay.Identity}From{(towards > 0 ? "East" : "West")}";
        drives[reverse] = new(reverse, Polyline.Rounded([turningPoint, mouth, bay.Center], Overrun), Reverses: true);
        Link(
            from.Identity,
            bay.Identity,
            Add(
                $"{from.Identity}To{bay.Identity}",
                TurnRadius,
                from.Center,
                from.Center with
                {
                    Z = mouth.Z,
                },
                turningPoint
            ),
            reverse
        );
    }

    void AddVisit(StorePlan store)
    {
        const float Swerve = 12;
        const float Straight = 5;
        var stop = store.CarStop;
        Add(
            $"{store.Data}Entrance",
            TurnRadius,
            StoreFork,
            StoreFork with
            {
                X = stop.X - Swerve,
            },
            stop with
            {
                X = stop.X - Straight,
            },
            stop
        );
        Add(
            $"{store.Data}Exit",
            TurnRadius,
            stop,
            stop with
            {
                X = stop.X + Straight,
            },
            StoreFork with
            {
                X = stop.X + Swerve,
            },
            BackStreetEnd
        );
    }

    float YardLane(int towards) => plan.At(0, YardZ - towards * LaneOffset).Z;

    string Add(string name, float radius, params Vector3[] corners)
    {
        drives.Add(name, new(name, Polyline.Rounded(corners, radius)));
        return name;
    }

    void Link(string origin, string destination, params string[] paths)
    {
        map.TryAdd(origin, []);
        map[origin].Add(destination, paths);
    }
}
