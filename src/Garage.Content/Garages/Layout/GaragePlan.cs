using Garage.Engine.Navigation;
using Garage.Game.Tables;
using Garage.ServicePoints;

namespace Garage.Content.Garages.Layout;

/// <summary>
/// The ground plan of a garage, in world space; rectangles are (x, z). The camera looks from +x +z, so that is the way
/// things face. Streets come out of tunnels in the hills to the west (-x) and south (-z), where cars appear and vanish.
/// <code>
///         | store  store  store |
///  tunnel ====== back street ===+ S
///         |  bay bay bay bay    | i     -z
///         |  ---- yard ---- exit  d      ^
///         |   parking spaces  B | e      +-> +x
///         |   -- aisle -- gate  |
///  tunnel ==== queue ===== VIP  |
///         ====== main street ===+
/// </code>
/// </summary>
public sealed class GaragePlan
{
    public const float StreetWidth = 10;
    public const float PavementWidth = 3;
    public const float BaySize = 16;
    public const float SpaceWidth = 5.5f;
    public const float SpaceLength = 10;

    public const float BayWallThickness = 0.6f;

    /// <summary>Room that a walker keeps from a wall, to the middle of its body.</summary>
    const float ShoulderRoom = 0.7f;

    /// <summary>The same beside a car, where a smoothed path may also shave a corner by half a cell.</summary>
    const float CarSideRoom = 0.85f;

    /// <summary>Room to leave for the largest car.</summary>
    public static readonly Vector2 CarFootprint = new(3.4f, 7.4f);

    // Measured from the corner.
    internal const float QueueZ = 1.5f;
    internal const float MainStreetZ = 9;
    internal const float SideStreetX = 15;
    internal const float BackStreetZ = -63;
    internal const float GateX = -6;
    internal const float AisleZ = -8.5f;
    internal const float YardZ = -30;
    internal const float ForecourtZ = -76.5f;

    const float ParkingZ = -18;
    const float FirstSpaceX = -16;
    const float BayZ = -45;
    const float FirstBayX = -11;
    const float BayPitch = BaySize + 1;
    const float StoreZ = -88;
    const float FirstStoreX = -42;
    const float StorePitch = 28;
    const float StreetLength = 135;
    const float PatrolLength = SpaceLength / 2;
    const float PatrolBack = 2;

    // A strip of lawn and two fences between the bays and the dismantling yard.
    const float WarehouseGap = 3;

    /// <summary>How far east the back street is seen, past the junction.</summary>
    internal const float OutOfSight = 182;

    public GaragePlan(GarageDescription description)
    {
        Description = description;
        ParkingSpaces = [.. Enumerable.Range(0, description.ParkingSpaces).Select(Space)];
        Bays = [.. description.Bays.Select(Bay)];
        Stores = [.. description.Stores.Select(Store)];

        var corner = description.Corner;
        var parkingWest = ParkingSpaces[^1].Area.XMin - corner.X;
        var lotWest = MathF.Min(parkingWest, Bays[^1].Area.XMin - corner.X) - 6;
        var groundsWest = description.HasWarehouse ? lotWest - WarehouseGap - WarehousePlan.Width : lotWest;
        WestX = MathF.Min(-StreetLength, MathF.Min(groundsWest, Stores[^1].Plot.XMin - corner.X) - 24);
        if (description.HasWarehouse)
            Warehouse = new(
                At,
                lotWest - WarehouseGap,
                WestX,
                BackStreetZ - StreetWidth / 4,
                BackStreetZ + StreetWidth / 4
            );

        Lot = Between(lotWest, -55, 7, -4);
        Yard = Between(lotWest + 1, YardZ - 7, 10, YardZ + 7);
        Aisle = Between(parkingWest, -13, GateX + 4, -4.5f);
        Gate = Between(GateX - 4.5f, -4.5f, GateX + 4, -1);
        Island = Between(FirstSpaceX + SpaceWidth / 2 + 2, YardZ + 7, 7, -13);
        MainStreet = Between(
            WestX,
            MainStreetZ - StreetWidth / 2,
            SideStreetX + StreetWidth / 2,
            MainStreetZ + StreetWidth / 2
        );
        QueueLane = Between(WestX, -1, SideStreetX - StreetWidth / 2, MainStreetZ - StreetWidth / 2);
        SideStreet = Between(
            SideStreetX - StreetWidth / 2,
            -StreetLength,
            SideStreetX + StreetWidth / 2,
            MainStreetZ + StreetWidth / 2
        );
        BackStreet = Between(
            WestX,
            BackStreetZ - StreetWidth / 2,
            SideStreetX - StreetWidth / 2,
            BackStreetZ + StreetWidth / 2
        );
        Roads = new(this);
    }

    public static GaragePlan First { get; } = new(GarageDescription.First);

    public GarageDescription Description { get; }

    /// <summary>Driven through, towards -z.</summary>
    public IReadOnlyList<SpotPlan> ParkingSpaces { get; }

    /// <summary>Open towards +z, where cars reverse in; the middle <see cref="CarFootprint"/> and the way out stay clear.</summary>
    public IReadOnlyList<SpotPlan> Bays { get; }

    public IReadOnlyList<StorePlan> Stores { get; }

    /// <summary>The dismantling yard, in a garage that has one.</summary>
    public WarehousePlan? Warehouse { get; }

    /// <summary>The garage's ground and its yard's, whose west edge the neighbourhood keeps clear of.</summary>
    public float GroundsWest => Warehouse?.Area.XMin ?? Lot.XMin;

    /// <summary>Every path that cars drive, and the way-point map.</summary>
    public RoadPlan Roads { get; }

    /// <summary>The garage's own ground, inside its fence.</summary>
    public Rect Lot { get; }

    /// <summary>The two-way drive between the parking spaces and the bays; its east end is the exit.</summary>
    public Rect Yard { get; }

    /// <summary>The one-way drive from the gate to the parking spaces.</summary>
    public Rect Aisle { get; }

    /// <summary>Where the aisle crosses the pavement.</summary>
    public Rect Gate { get; }

    /// <summary>The green beside the parking spaces, on which the billboard stands.</summary>
    public Rect Island { get; }

    /// <summary>Each street ends at a tunnel's mouth; paths run on for <see cref="RoadPlan.TunnelDepth"/> under the hill.</summary>
    public Rect MainStreet { get; }

    public Rect SideStreet { get; }

    public Rect BackStreet { get; }

    /// <summary>The kerbside lane of the main street, in which customers wait.</summary>
    public Rect QueueLane { get; }

    public Place Billboard => new(At(0, -18), 45);

    /// <summary>At the head of the island's footpath.</summary>
    public Place InspectorStation => new(At(-9.2f, -14.6f), 30);

    public Place NextCarBoard => new(At(2.5f, -8), 45);

    /// <summary>Where the camera looks at first.</summary>
    public Vector3 Focus => At(Description.Focus.X, Description.Focus.Y);

    /// <summary>The ground that the camera can be made to look at: straight at the last store, bay and yard bay.</summary>
    public Rect PanArea =>
        Rect.FromCorners(
            new(MathF.Min(MathF.Min(Stores[^1].Center.X, Bays[^1].Center.X), YardWestX), Stores[0].Center.Z),
            At(5, 0).XZ()
        );

    // The dismantling yard's westmost storage or workspace, whose wrecks the player watches stripped.
    float YardWestX =>
        Warehouse?.Storages.Concat(Warehouse.WorkSpaces).Min(bay => bay.Center.Position.X) ?? float.MaxValue;

    /// <summary>
    /// Where the maintenance man may stroll without being run over: the edge of the island and the back halves of the
    /// first gaps between spaces, clear of the cars that turn in from the aisle.
    /// </summary>
    public IEnumerable<Rect> PatrolAreas =>
        ParkingSpaces
            .Take(3)
            .Select(space =>
                Rect.FromCenter(
                    InspectionPoint(space).Position.XZ() - new Vector2(0, PatrolBack),
                    new(0.5f, PatrolLength)
                )
            )
            .Append(new(Island.XMin + 0.5f, Island.YMin + 1, 3, Island.Height - 5));

    /// <summary>Where traffic is seen: up to the tunnels' mouths and round the back street's far bend.</summary>
    public Rect Ground =>
        Rect.FromCorners(
            new(MainStreet.XMin, SideStreet.YMin),
            At(OutOfSight - CarFootprint.Y, MainStreetZ + StreetWidth).XZ()
        );

    /// <summary>The tunnels' mouths, measured from the corner.</summary>
    internal float WestX { get; }

    /// <summary>Where the maintenance man checks a parked car: on the side that the camera sees, facing it.</summary>
    public static Place InspectionPoint(SpotPlan space) =>
        new(space.Center + new Vector3(SpaceWidth / 2, 0, 0.5f), -90);

    public IEnumerable<SpotPlan> SpotsOf(ServiceType kind) =>
        ParkingSpaces.Concat(Bays).Where(spot => spot.Kind == kind);

    /// <summary>A bay's walls and gate posts, about its centre: the open side faces +z.</summary>
    public static IEnumerable<Rect> BayWalls(Vector2 center)
    {
        const float edge = BaySize / 2 - BayWallThickness / 2;
        const float post = 1;
        return
        [
            Rect.FromCenter(center + new Vector2(0, -edge), new(2 * edge + BayWallThickness, BayWallThickness)),
            Rect.FromCenter(center + new Vector2(-edge, 0), new(BayWallThickness, 2 * edge)),
            Rect.FromCenter(center + new Vector2(edge, 0), new(BayWallThickness, 2 * edge)),
            Rect.FromCenter(center + new Vector2(-edge, edge), new(post)),
            Rect.FromCenter(center + new Vector2(edge, edge), new(post)),
        ];
    }

    /// <summary>The lot and the stores' forecourts and pavement, less the places where cars stand and walls rise.</summary>
    public NavGrid CreateWalkableGrid()
    {
        var shops = Rect.FromCorners(new(BackStreet.XMin, Stores[0].Plot.YMin), new(BackStreet.XMax, BackStreet.YMin));
        var grid = new NavGrid(Rect.FromCorners(shops.Min with { X = MathF.Min(shops.XMin, GroundsWest) }, Lot.Max))
            .Open(Lot)
            .Open(shops);
        if (Warehouse is { } yard)
        {
            grid.Open(yard.Area);
            foreach (var obstacle in yard.Obstacles)
                grid.Block(obstacle);
        }
        foreach (var spot in ParkingSpaces.Concat(Bays))
            grid.Block(Rect.FromCenter(spot.Area.Center, CarFootprint + new Vector2(2 * CarSideRoom)));
        foreach (var wall in Bays.SelectMany(bay => BayWalls(bay.Area.Center)))
            grid.Block(Rect.FromCenter(wall.Center, wall.Size + new Vector2(2 * ShoulderRoom)));
        foreach (var store in Stores)
            grid.Block(store.Building);
        return grid;
    }

    /// <summary>A point of the ground, measured from the corner.</summary>
    internal Vector3 At(float x, float z) => (Description.Corner + new Vector2(x, z)).OnGround();

    Rect Between(float west, float south, float east, float north) =>
        Rect.FromCorners(At(west, south).XZ(), At(east, north).XZ());

    SpotPlan Space(int serial) =>
        new(
            ServiceType.Parking,
            serial,
            Rect.FromCenter(At(FirstSpaceX - serial * SpaceWidth, ParkingZ).XZ(), new(SpaceWidth, SpaceLength)),
            CarHeading: 180
        );

    SpotPlan Bay(ServiceType kind, int place) =>
        new(
            kind,
            Description.Bays.Take(place).Count(other => other == kind),
            Rect.FromCenter(At(FirstBayX - place * BayPitch, BayZ).XZ(), new(BaySize)),
            CarHeading: 0
        );

    StorePlan Store(ServiceType kind, int place)
    {
        var x = FirstStoreX - place * StorePitch;
        var kerb = BackStreetZ - StreetWidth / 2;
        return new(
            kind,
            Plot: Between(x - 13, StoreZ - 8, x + 13, kerb - PavementWidth),
            Building: Between(x - 9, StoreZ - 6, x + 9, StoreZ + 6),
            CarStop: At(x, ForecourtZ),
            WalkersFrom: At(x - 20, kerb - PavementWidth - 1.5f),
            Door: At(x, StoreZ + 6.5f)
        )
        {
            Data =
                kind == ServiceType.Rental && Description.HiresCars
                    ? GameDataType.CarRentalCenter
                    : Enum.Parse<GameDataType>(kind.ToString()),
        };
    }
}
