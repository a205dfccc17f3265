using Garage.Cars;
using Garage.Engine.Hosting;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Tools.Play;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>The upgrade window for every kind of place, and in every state of an item.</summary>
public sealed class UpgradeShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var player = new PointerDriver(host);
        Playtest.BuildEverything();
        Playtest.Raise(GameDataType.RepairPoint, 1, 2, 7);
        Playtest.Raise(GameDataType.RepairPoint, 1, 3, 50);
        Playtest.GrantCoins(4000);
        host.Run(40);

        var bay = GarageManager.instance.GetParkManager(ServiceType.Repair)!.Parks[0].CenterTrans;
        CameraMoverAndZoomer.instance.FollowTarget(bay, 0, 0);
        host.Step(2);
        player.ClickWorld(bay.Position);
        host.Run(1.2);
        foreach (var (cell, state) in new[] { ("Item2", "repair"), ("Item3", "top-level"), ("Item5", "locked") })
        {
            player.Click(cell);
            host.Run(0.4);
            studio.CaptureBoth(state);
        }

        foreach (
            var kind in new[]
            {
                GameDataType.WashPoint,
                GameDataType.ParkingLot,
                GameDataType.AdRateConfig,
                GameDataType.Restaurant,
            }
        )
        {
            Launch.instance.ShowUpgradeWindow(kind, 1, 0);
            host.Run(0.4);
            studio.CaptureBoth(kind.ToString());
        }
    }
}
