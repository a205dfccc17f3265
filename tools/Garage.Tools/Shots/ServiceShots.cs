/*
 * Pictures the service bays in one running game, first the purchase of an item and a bay, then
 * each BayTrial. Trials are grouped by stage, with one sheet to a stage. The cells are lazy, so a
 * trial is played only when Sheet enumerates it, one after another on the shared clock. Each trial
 * therefore has to leave its bay empty for the next.
 */
using Garage.Cars;
using Garage.Content.Balance;
using Garage.Engine.Hosting;
using Garage.Game;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Windows;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The bays at work in the running game: buying for one, and every routine.</summary>
public sealed class ServiceShots : IShots
{
    static readonly (int, int) CloseUp = (620, 520);

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        // The spawn timer is put out of reach so that ordinary traffic does not mix with the cars
        // that the trials bring.
        CarSpawnManager.instance.RefreshTimer(float.MaxValue);
        Purchases(studio);

        foreach (var stage in BayTrial.All.GroupBy(trial => trial.Stage))
            studio.Sheet(
                $"services-stage{stage.Key}",
                stage.Select(trial => (trial.TreeName, InProgress(studio, trial))),
                columns: 3
            );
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
        // The level is raised directly while the window is still open, so the next picture shows
        // the window after the change.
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

        // Runs the clock first and takes the picture second, so the seconds are the delay since
        // the previous action.
        void After(double seconds, string caption)
        {
            host.Run(seconds);
            frames.Add((caption, studio.Picture(Studio.Tall)));
        }
    }

    static SKImage InProgress(Studio studio, BayTrial trial)
    {
        var cars = FirstGarageBalance.Description.Cars;
        // Spreads the car models over the trials, and the remainder keeps the index inside the
        // list. Item 2 at stage 1 gives 7, which in a list of five cars wraps to index 2.
        trial.Prepare(cars[(trial.Item * 3 + trial.Stage) % cars.Count].Id);
        studio.Look(trial.Bay.Node.Position + Vector3.UnitY * 2, 8.5f);
        studio.Host.Run(1.5);
        trial.Begin();
        studio.Host.Run(2.6);
        var picture = studio.WorldPicture(CloseUp);
        // The picture is already taken; this lets the service finish and the car leave before the
        // next trial prepares its own.
        studio.Host.RunUntil(() => !trial.Bay.HasCar);
        studio.Host.Run(2);
        return picture;
    }
}
