using Garage.Cars;

namespace Garage.Content.Vehicles;

/// <summary>
/// Eases a leaving or passing car off the one in front, so that two that set out together do not drive as one. Cars on
/// their way to a spot are left alone: their time is the player's money.
/// </summary>
sealed class SafeDistance : Component
{
    const float BumperToBumper = 7.5f;
    const float BrakingDistance = 1.5f;
    const float HalfLane = 2.6f;
    const float SameWay = 0.5f;

    // Never a full stop, so that nothing can hold a car up for good.
    const float Crawl = 0.15f;

    readonly Clock pace = new(nameof(SafeDistance));

    public required CarControl Car { get; init; }

    static List<SafeDistance> Traffic => World.System<Road>().Cars;

    bool IsOnTheRoad => Car.State is CarState.None or CarState.TimeOut or CarState.Fake && Car.Spline.IsPlaying;

    protected override void OnEnabled() => Traffic.Add(this);

    protected override void OnDisabled() => Traffic.Remove(this);

    protected override void Update()
    {
        pace.Scale = IsOnTheRoad ? Scalar.Lerp(Crawl, 1, (GapAhead() - BumperToBumper) / BrakingDistance) : 1;
        if (pace.Scale < 1)
            Node.Clock = pace;
        else if (Node.Clock == pace)
            Node.Clock = null;
    }

    // Measured along the two cars' mean heading, so that of any pair only one is behind.
    float GapAhead()
    {
        var gap = BumperToBumper + BrakingDistance;
        foreach (var other in Traffic)
        {
            var apart = other.Node.Position - Node.Position;
            if (
                other == this
                || apart.Length() > gap
                || !other.IsOnTheRoad
                || Vector3.Dot(Node.Forward, other.Node.Forward) < SameWay
            )
                continue;
            var heading = (Node.Forward + other.Node.Forward).Normalized();
            if (Vector3.Dot(apart, heading) > 0 && Vector3.Cross(apart, heading).Length() < HalfLane)
                gap = apart.Length();
        }

        return gap;
    }

    sealed class Road : EngineSystem
    {
        public List<SafeDistance> Cars { get; } = [];
    }
}
