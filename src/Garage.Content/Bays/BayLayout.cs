using Garage.Content.Garages.Layout;

namespace Garage.Content.Bays;

/// <summary>
/// A place at the car where a worker stands to work. East is the side that the camera sees; workers there stand behind
/// what they work on, so as not to hide it.
/// </summary>
public enum Mark
{
    Nose,
    EastFront,
    EastDoor,
    EastRear,
    WestFront,

    /// <summary>A step back from the door, to give a jet room.</summary>
    EastBack,

    /// <summary>Where the feet are of someone who lies under the car.</summary>
    Underneath,

    /// <summary>By the way out, clear of any machine.</summary>
    Gate,
}

/// <summary>A place for one item's models, and the place from which a worker reaches them.</summary>
public sealed record Station(string Name, Place Stand, Place Reach);

/// <summary>
/// Where things stand in a bay, measured from its centre. Equipment keeps to the walls, the tall at the back and in the
/// west, and leaves a gangway all round the car.
/// </summary>
public static class BayLayout
{
    const float Flank = 2.9f;

    public static readonly Station BackEast = new(nameof(BackEast), At(5.1f, -5.9f, 0), At(4.2f, -3.6f, 170));
    public static readonly Station Back = new(nameof(Back), At(0, -6.2f, 0), At(2.6f, -4.2f, 215));
    public static readonly Station BackWest = new(nameof(BackWest), At(-5, -5.7f, 0), At(-3.8f, -3.4f, 200));
    public static readonly Station West = new(nameof(West), At(-5.9f, 0.1f, 90), At(-3.5f, -0.6f, -80));
    public static readonly Station FrontWest = new(nameof(FrontWest), At(-5.7f, 5, 90), At(-3.4f, 4.2f, -70));
    public static readonly Station East = new(nameof(East), At(6.1f, 2, 0), At(4.1f, 1, 70));

    /// <summary>Where the staff wait for a car, in front of the gaps between items.</summary>
    public static IReadOnlyList<Place> Posts { get; } = [At(3.7f, -2.2f, 20), At(-3.2f, 4.7f, 60)];

    public static IReadOnlyList<Station> Stations { get; } = [BackEast, Back, BackWest, West, FrontWest, East];

    /// <summary>A node for every mark and every station, to go below a bay's park point.</summary>
    public static IEnumerable<Node> Marks() =>
        [
            .. Enum.GetValues<Mark>().Select(mark => PlaceOf(mark).NewNode($"{mark}")),
            .. Stations.Select(station => station.Reach.NewNode(station.Name)),
        ];

    static Place PlaceOf(Mark mark) =>
        mark switch
        {
            Mark.Nose => At(-1, 4.4f, 150),
            Mark.EastFront => At(Flank, 0.9f, -58),
            Mark.EastDoor => At(Flank, -1.4f, -58),
            Mark.EastRear => At(Flank + 0.3f, -2.8f, -40),
            Mark.WestFront => At(-Flank, 2.3f, 100),
            Mark.EastBack => At(3.9f, -2.3f, -55),
            Mark.Underneath => At(3.6f, 0, -90),
            _ => At(2.6f, 5.6f, 30),
        };

    static Place At(float x, float z, float heading) => new(new(x, 0, z), heading);
}
