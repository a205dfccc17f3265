using Garage.Engine.Navigation;

namespace Garage.Content.Garages.Layout;

/// <summary>A storage rack or a workspace of the dismantling yard, and where a forklift stands to load it.</summary>
/// <param name="Points">A storage's car slots, or a workspace's work points, about <paramref name="Center"/>.</param>
public sealed record YardBay(int Index, Place Center, Place Stop, IReadOnlyList<Place> Points);

/// <summary>One forklift: the workspace that it feeds, the storages it keeps, and where it waits and loads.</summary>
public sealed record ForkliftPlan(int Index, int WorkSpace, IReadOnlyList<int> Storages, Place Idle, Place Trailer);

/// <summary>
/// The dismantling yard west of a garage's bays, in world space. The tow truck comes in from the back street by the
/// east gate, loops round and stops heading south; forklifts wait on the aisle across the middle, the storages stand
/// along the south fence, the workspaces and the parts machine along the north one.
/// <code>
///    north fence:  workspace 1   workspace 0   homes  machine  boxes
///    -------------------- aisle --------------------+   truck   |
///    idle 1         idle 0             trailer stops |    loop   |
///    storage 3  storage 2  storage 1  storage 0      |           |
///    south fence ------------------------------ out gate ---- in gate
/// </code>
/// </summary>
public sealed class WarehousePlan
{
    public const float Width = 78;

    /// <summary>Car slots in a storage.</summary>
    public const int SlotsPerStorage = 2;

    public const string TruckIn = "TrailerEnter";
    public const string TruckOut = "TrailerLeave";

    const float NorthZ = -5;
    const float SouthZ = -55.5f;
    const float AisleZ = -26;
    const float TruckInU = 12;
    const float TruckStopU = 26;
    const float TruckTopZ = -22;
    const float TruckStopZ = -36;
    const float TrailerU = 31.5f;
    const float TrailerApproachU = 37;
    const float StorageZ = -46;
    const float StorageStopZ = -39;
    const float WorkZ = -11;
    const float WorkStopZ = -17.5f;
    const float IdleZ = -31;
    const float SlotSpacing = 4.8f;
    const float CornerRadius = 2;
    const float TruckRadius = 6;

    static readonly float[] StorageU = [38, 49, 60, 71];
    static readonly float[] WorkU = [40, 64];
    static readonly float[] IdleU = [45, 67];
    static readonly float[] TrailerZ = [-31, -35];

    // Around a wreck that faces north: beside its front and rear wheels, each worker facing it.
    static readonly Place[] WorkPoints =
    [
        new(new(-2.7f, 0, 1.3f), 90),
        new(new(2.7f, 0, 1.3f), -90),
        new(new(-2.7f, 0, -1.3f), 90),
        new(new(2.7f, 0, -1.3f), -90),
    ];

    readonly Func<float, float, Vector3> at;
    readonly float eastX;

    /// <param name="at">A point of the ground, measured from the garage's corner.</param>
    /// <param name="eastX">The yard's east fence, measured from the corner.</param>
    /// <param name="westX">The tunnels' mouths, where the tow truck appears and vanishes.</param>
    internal WarehousePlan(Func<float, float, Vector3> at, float eastX, float westX, float inLane, float outLane)
    {
        (this.at, this.eastX) = (at, eastX);
        Area = Rect.FromCorners(At(Width, SouthZ).XZ(), At(0, NorthZ).XZ());
        Storages =
        [
            .. StorageU.Select(
                (u, index) =>
                    new YardBay(
                        index,
                        new(At(u, StorageZ)),
                        new(At(u, StorageStopZ), 180),
                        [
                            .. Enumerable
                                .Range(0, SlotsPerStorage)
                                .Select(slot => new Place(
                                    new((slot - (SlotsPerStorage - 1) / 2f) * SlotSpacing, 0, 0)
                                )),
                        ]
                    )
            ),
        ];
        WorkSpaces =
        [
            .. WorkU.Select((u, index) => new YardBay(index, new(At(u, WorkZ)), new(At(u, WorkStopZ), 0), WorkPoints)),
        ];
        Forklifts =
        [
            .. IdleU.Select(
                (u, index) =>
                    new ForkliftPlan(
                        index,
                        index,
                        [2 * index, 2 * index + 1],
                        new(At(u, IdleZ), 180),
                        new(At(TrailerU, TrailerZ[index]), 90)
                    )
            ),
        ];
        TruckStop = new(At(TruckStopU, TruckStopZ), 180);
        Machine = new(At(18, -10), 180);
        Drop = At(18, -14.5f);
        Boxes = new(At(5, -12), 180);
        WorkerHomes = [.. Enumerable.Range(0, 8).Select(index => new Place(At(22 + index * 1.6f, -16.5f), 180))];

        var tunnel = at(westX - RoadPlan.TunnelDepth, 0).X;
        TruckPaths =
        [
            (
                TruckIn,
                Polyline.Rounded(
                    [
                        At(0, inLane) with
                        {
                            X = tunnel,
                        },
                        At(TruckInU, inLane),
                        At(TruckInU, TruckTopZ),
                        At(TruckStopU, TruckTopZ),
                        TruckStop.Position,
                    ],
                    TruckRadius
                )
            ),
            (
                TruckOut,
                Polyline.Rounded(
                    [TruckStop.Position, At(TruckStopU, outLane), At(0, outLane) with { X = tunnel }],
                    TruckRadius
                )
            ),
        ];
    }

    public Rect Area { get; }
    public IReadOnlyList<YardBay> Storages { get; }
    public IReadOnlyList<YardBay> WorkSpaces { get; }
    public IReadOnlyList<ForkliftPlan> Forklifts { get; }

    /// <summary>Where the tow truck waits to be unloaded, its cab to the south.</summary>
    public Place TruckStop { get; }

    /// <summary>The parts machine, its intake towards the workers.</summary>
    public Place Machine { get; }

    /// <summary>Where a worker drops a part into the machine.</summary>
    public Vector3 Drop { get; }

    /// <summary>The pallets on which the packed boxes are stacked.</summary>
    public Place Boxes { get; }

    /// <summary>Where the workers wait, one to each.</summary>
    public IReadOnlyList<Place> WorkerHomes { get; }

    /// <summary>The ground that the tow truck drives round, where nothing else goes.</summary>
    public Vector3 LoopMiddle => At((TruckInU + TruckStopU) / 2, (TruckTopZ + SouthZ) / 2 + 4);

    /// <summary>The sign with the yard's name, over the gates.</summary>
    public Vector3 Gate => At((TruckInU + TruckStopU) / 2, SouthZ);

    public IReadOnlyList<(string Name, Polyline Line)> TruckPaths { get; }

    /// <summary>Every path that a forklift drives, named from where to where, such as "Idle0ToTrailer0".</summary>
    public IEnumerable<(string Name, Polyline Line)> ForkliftPaths =>
        Forklifts.SelectMany(forklift =>
        {
            var (idle, trailer, work) = (
                ("Idle", forklift.Index, Approach(forklift.Idle)),
                ("Trailer", forklift.Index, TrailerApproach(forklift.Trailer)),
                ("Work", forklift.WorkSpace, Approach(WorkSpaces[forklift.WorkSpace].Stop))
            );
            var storages = forklift.Storages.Select(index => ("Storage", index, Approach(Storages[index].Stop)));
            return new[] { (idle, trailer), (trailer, work), (work, idle) }
                .Concat(
                    storages.SelectMany(storage =>
                        new[] { (idle, storage), (trailer, storage), (storage, work), (storage, idle) }
                    )
                )
                .Select(leg => Path(leg.Item1, leg.Item2));
        });

    /// <summary>What the workers walk round: the racks, the wrecks on the workspaces, the machine and the boxes.</summary>
    public IEnumerable<Rect> Obstacles =>
        [
            .. Storages.Select(storage =>
                Rect.FromCenter(storage.Center.Position.XZ(), new(SlotsPerStorage * SlotSpacing + 1, 7))
            ),
            .. WorkSpaces.Select(workspace => Rect.FromCenter(workspace.Center.Position.XZ(), new(3, 6))),
            Rect.FromCenter(Machine.Position.XZ(), new(7, 5)),
            Rect.FromCenter(Boxes.Position.XZ(), new(7, 7)),
        ];

    static (string, Polyline) Path(
        (string Area, int Index, Vector3[] Approach) from,
        (string Area, int Index, Vector3[] Approach) to
    ) =>
        (
            $"{from.Area}{from.Index}To{to.Area}{to.Index}",
            Polyline.Rounded([.. from.Approach.Reverse(), .. to.Approach], CornerRadius)
        );

    // From the aisle straight in to a stop.
    Vector3[] Approach(Place stop) => [stop.Position with { Z = At(0, AisleZ).Z }, stop.Position];

    // Down beside the truck, then sideways up to its bed.
    Vector3[] TrailerApproach(Place stop) =>
        [At(TrailerApproachU, AisleZ), stop.Position with { X = At(TrailerApproachU, 0).X }, stop.Position];

    /// <summary>A point of the yard, <paramref name="u"/> west of its east fence.</summary>
    Vector3 At(float u, float z) => at(eastX - u, z);
}
