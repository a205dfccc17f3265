using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Navigation;
using Garage.Game.Loading;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Cars;

/// <summary>
/// Every garage, fully built and busy for an hour, keeps every body off every other and off the walls: cars, passers-by,
/// the inspector and the staff of different bays. Each garage is a test of its own, but the fixture plays them all side
/// by side from the start, since the tests of one class run one by one.
/// </summary>
public sealed class TrafficTests(TrafficTests.BusyGarages garages) : IClassFixture<TrafficTests.BusyGarages>
{
    const float SimulatedSeconds = 3600;

    const float Frame = 0.1f;

    /// <summary>Well under what a garage's bays serve in four minutes when nothing jams: the first garage serves some 40.</summary>
    const int ServedAtLeast = 20;

    /// <summary>Longer than any body waits at a crossing, behind a spot that is being left, or for a car to reverse in.</summary>
    const float Stuck = 45;

    const int FaultsShown = 10;

    public static TheoryData<int> Garages => [.. ShippedGarages.All.Select(garage => garage.Serial)];

    [Theory]
    [MemberData(nameof(Garages))]
    public async Task A_busy_garage_keeps_every_body_off_the_others_and_the_walls_and_keeps_them_moving(int serial)
    {
        var (faults, served) = await garages.Of(serial);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(served >= ServedAtLeast, $"Only {served} cars left: the yard has jammed.");
    }

    /// <summary>Plays every shipped garage at once, each on a thread and in a game of its own.</summary>
    public sealed class BusyGarages
    {
        readonly Dictionary<int, Task<(List<string> Faults, int Served)>> runs = ShippedGarages.All.ToDictionary(
            garage => garage.Serial,
            garage => Start(garage.Serial)
        );

        public Task<(List<string> Faults, int Served)> Of(int serial) => runs[serial];

        // The game that plays is loaded anew, so the garage goes in as its serial alone.
        static Task<(List<string> Faults, int Served)> Start(int serial) =>
            Task.Run(() => Fresh.Run(() => Play(serial)));
    }

    static (List<string> Faults, int Served) Play(int serial)
    {
        using var host = Quiet();
        if (serial != GameConfig.instance.CurrentSceneSerial)
        {
            GameConfig.instance.SwitchScene(serial);
            host.RunUntil(() => GameConfig.instance.CurrentSceneSerial == serial && Playtest.IsInGarage());
        }

        host.FrameSeconds = Frame;
        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        Spawner.RefreshTimer(1);
        var town = ShippedGarages.Of(serial)!.Plan.Ground;
        var traffic = World.System<Traffic>();
        var faults = new List<string>();
        var served = 0;
        LeavePathManager.instance.onLeave += _ => served++;

        for (var seconds = 0.0; seconds < SimulatedSeconds && faults.Count < FaultsShown; seconds += host.FrameSeconds)
        {
            host.Step();
            Inspect(traffic, town, seconds, faults);
        }

        return (faults, served);
    }

    static void Inspect(Traffic traffic, Rect town, double seconds, List<string> faults)
    {
        var bodies = traffic.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsActiveAndEnabled || !town.Contains(body.Node.Position.XZ()))
                continue;
            var footprint = body.Footprint;
            if (body.Waited > Stuck)
                faults.Add($"{seconds:0}s: {Name(body)} has waited {body.Waited:0}s for {Name(body.WaitsFor)}");
            for (var j = i + 1; j < bodies.Count; j++)
                if (
                    bodies[j].IsActiveAndEnabled
                    && !AreCrewmates(body, bodies[j])
                    && footprint.Overlaps(bodies[j].Footprint)
                )
                    faults.Add($"{seconds:0.00}s: {Name(body)} and {Name(bodies[j])}");
            foreach (var wall in traffic.Walls)
                if (wall.IsActiveAndEnabled && footprint.Overlaps(wall.Footprint))
                    faults.Add($"{seconds:0.00}s: {Name(body)} and {Name(wall)}");
        }
    }

    // The staff of one bay work shoulder to shoulder round its car, and cross each other's steps as they go.
    static bool AreCrewmates(Body one, Body other) => one.Crew is not null && one.Crew == other.Crew;

    // A car's id names its kind, and two cars of one kind may well be in the yard at once: this tells the bodies apart.
    static int Identity(Body? body) =>
        body is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(body);

    static string Name(Body? body) =>
        body is null ? "nobody"
        : body.Get<CarControl>() is { } car
            ? $"car {car.CarId} #{Identity(body)} ({car.State}, {car.Spline.Path?.Name} at {car.Spline.Seconds:0.0}s, {body.Node.Position.XZ()}, waits for {body.WaitsFor?.Node.Name} #{Identity(body.WaitsFor)} {body.WaitsFor?.Node.Position.XZ()})"
        : $"{body.Node.Name} #{Identity(body)} at {body.Node.Position.XZ()} ({body.Node.Parent?.Name}, waited {body.Waited:0.0} for {body.WaitsFor?.Node.Name}, {body.Get<NavAgent>()?.HasPath} {body.Get<NavAgent>()?.IsStopped} {body.Get<NavAgent>()?.Enabled})";
}
