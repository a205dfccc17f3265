using Garage.Cars;
using Garage.Content.Balance;
using Garage.Content.Garages.Layout;
using Garage.Engine.Hosting;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Animations;
using Garage.ServicePoints.Kinds;
using Garage.ServicePoints.Unlocking;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Windows;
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
        Purchases(studio);
        Visit(studio, "services-visit-slow", frames: 30, secondsApart: 1.3);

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
        Visit(studio, "services-visit-fast", frames: 30, secondsApart: 0.5);
        studio.Look(GaragePlan.First.Bays[1].Center - Vector3.UnitX * 8, 22);
        studio.Host.RunUntil(
            () => BTManager.instance.ParkPoints.Count(point => point.mCurExternalBehavior is not null) > 1,
            200
        );
        host.Run(0.7);
        studio.Capture("services-built", Studio.Wide);
    }

    /// <summary>What the player sees on buying an item and a bay.</summary>
    static void Purchases(Studio studio)
    {
        var host = studio.Host;
        List<(string, SKImage)> frames = [];
        Launch.instance.ShowUpgradeWindow(GameDataType.RepairPoint, 1, 0);
        host.Run(1);
        new PointerDriver(host).Click("ItemUpgradeWindow/Content/Items/Item4");
        After(0.5, "Preview");
        Playtest.Raise(GameDataType.RepairPoint, 1, CarControl.Repair_Window, 1);
        After(0.3, "Bought");
        new PointerDriver(host).Escape();
        host.Run(1);
        Panel.Open<ParkUnlockPanel>(GameConstant.Panel_ParkUnlock)!.SetParkInfo(ServiceType.Repair, 1);
        After(1, "For sale");
        Panel.Close(GameConstant.Panel_ParkUnlock);
        Playtest.Build(GameDataType.BuildRepair, 2);
        After(1.3, "Built");
        host.Run(3);
        studio.Sheet("services-purchases", frames, columns: 4);

        void After(double seconds, string caption)
        {
            host.Run(seconds);
            frames.Add((caption, studio.Picture(Studio.Tall)));
        }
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
        car.Looks.InitParts();
        car.SetServiceData(GarageManager.instance.GetGuideServices(), 0);
        studio.Host.RunUntil(() => car.Park is RepairPoint, 200);
        studio.Host.Run(1.5);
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
