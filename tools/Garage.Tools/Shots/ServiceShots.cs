using Garage.Cars;
using Garage.Content.Balance;
using Garage.Engine.Widgets;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Kinds;
using Garage.Tools.Play;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The bays at work in the running game: every routine, and a visit at the slowest and at the fastest pace.</summary>
public sealed class ServiceShots : IShots
{
    static readonly (int, int) CloseUp = (620, 520);

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        CarSpawnManager.instance.RefreshTimer(float.MaxValue);
        studio.Capture("services-new", Studio.Tall);
        Visit(studio, "services-visit-slow", frames: 30, secondsApart: 1.1);

        foreach (var stage in BayTrial.All.GroupBy(trial => trial.Stage))
            studio.Sheet(
                $"services-stage{stage.Key}",
                stage.Select(trial => (trial.TreeName, InProgress(studio, trial))),
                columns: 3
            );

        BTManager.instance.TestBT = false;
        Playtest.BuildEverything();
        Playtest.RaiseEverything(level: 50);
        host.Run(5);
        Visit(studio, "services-visit-fast", frames: 30, secondsApart: 0.4);
    }

    static SKImage InProgress(Studio studio, BayTrial trial)
    {
        var cars = FirstGarageBalance.Description.Cars;
        trial.Prepare(cars[(trial.Item * 3 + trial.Stage) % cars.Count].Id);
        studio.Look(trial.Bay.Node.Position + Vector3.UnitY * 2, 8.5f);
        studio.Host.Run(1.5);
        trial.Begin();
        studio.Host.Run(2.6);
        var picture = WithoutMarkers(studio, CloseUp);
        studio.Host.RunUntil(() => !trial.Bay.HasCar);
        studio.Host.Run(2);
        return picture;
    }

    static void Visit(Studio studio, string name, int frames, double secondsApart)
    {
        var spawner = CarSpawnManager.instance;
        spawner.SpawnCar();
        var car = spawner.cars[^1];
        car.SetServiceData(GarageManager.instance.GetGuideServices(), 0);
        studio.Host.RunUntil(
            () => car.Park is RepairPoint bay && Vector3.Distance(bay.Node.Position, car.Node.Position) < 8,
            200
        );
        studio.Strip(
            name,
            frames,
            secondsApart,
            (330, 300),
            beforeEach: () =>
            {
                studio.Look(car.Node.Position + Vector3.UnitY * 2, 11);
                studio.Host.Step();
            }
        );
        studio.Host.Run(10);
    }

    static SKImage WithoutMarkers(Studio studio, (int, int) size)
    {
        var canvases = Stage.FindAll<Canvas>().Where(canvas => canvas.Enabled).ToList();
        canvases.ForEach(canvas => canvas.Enabled = false);
        var picture = studio.Picture(size);
        canvases.ForEach(canvas => canvas.Enabled = true);
        return picture;
    }
}
