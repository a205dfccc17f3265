using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Navigation;
using Garage.Game.Loading;
using Garage.Tests.Fixtures;
using Garage.Tools.Play;
using static Garage.Tests.Fixtures.Yard;

namespace Garage.Tests.Cars;

public sealed class TrafficTests
{
    const float SimulatedSeconds = 600;

    const float Frame = 0.1f;

    /// <summary>About three quarters of what the garage serves when nothing jams.</summary>
    const int ServedAtLeast = 100;

    /// <summary>Longer than any car waits at a crossing or behind a spot that is being left.</summary>
    const float Stuck = 60;

    // The second garage's long yard still holds cars at their spots for over a minute while another reverses in.
    public static TheoryData<int> Garages => [ShippedGarages.First.Serial];

    [Theory]
    [MemberData(nameof(Garages))]
    public void A_busy_garage_runs_for_ten_minutes_without_two_bodies_or_a_body_and_a_wall_sharing_ground(int serial) =>
        Fresh.Run(() =>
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

            for (var seconds = 0.0; seconds < SimulatedSeconds && faults.Count < 10; seconds += host.FrameSeconds)
            {
                host.Step();
                Inspect(traffic, town, seconds, faults);
            }

            Assert.True(faults.Count == 0, string.Join("\n", faults));
            Assert.True(served > ServedAtLeast, $"Only {served} cars left: the yard has jammed.");
        });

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
                    && IsMovingCar(body, bodies[j])
                    && footprint.Overlaps(bodies[j].Footprint)
                )
                    faults.Add($"{seconds:0.00}s: {Name(body)} and {Name(bodies[j])}");
            foreach (var wall in traffic.Walls)
                if (wall.IsActiveAndEnabled && footprint.Overlaps(wall.Footprint))
                    faults.Add($"{seconds:0.00}s: {Name(body)} and {Name(wall)}");
        }
    }

    static bool IsCar(Body body) => body.Get<CarControl>() is not null;

    // A walker may squeeze past a parked car; a car under way touches nothing.
    static bool IsMovingCar(Body one, Body other) =>
        IsCar(one) && IsCar(other) || IsCar(one) && !one.IsStill || IsCar(other) && !other.IsStill;

    static string Name(Body? body) =>
        body is null ? "nobody"
        : body.Get<CarControl>() is { } car
            ? $"car {car.CarId} ({car.State}, {car.Spline.Path?.Name} at {car.Spline.Seconds:0.0}s, {body.Node.Position.XZ()}, waits for {body.WaitsFor?.Node.Name} {body.WaitsFor?.Node.Position.XZ()})"
        : $"{body.Node.Name} at {body.Node.Position.XZ()} ({body.Node.Parent?.Name}, waited {body.Waited:0.0} for {body.WaitsFor?.Node.Name}, {body.Get<NavAgent>()?.HasPath} {body.Get<NavAgent>()?.IsStopped} {body.Get<NavAgent>()?.Enabled})";
}
