/*
 * Drives the upgrade window with a simulated pointer and captures it for a repair bay, other
 * service spots, the billboard and the side stores. Visit brings the camera to a place and clicks
 * it in the world, which opens the window; clicks on items and on the cost button then act on that
 * window. The hint for a new bay is pictured first, before everything is built.
 */
using Garage.Cars;
using Garage.Engine.Hosting;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;
using Garage.Tools.Play;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>The upgrade window for every kind of place and in every state of an item, and what it does to the models.</summary>
public sealed class UpgradeShots : IShots
{
    const string CostButton = "Content/Detail/CostButton";

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var player = new PointerDriver(host);
        var bay = Spot(ServiceType.Repair);
        // One coin more than the next bay costs, so that it can be afforded.
        Playtest.GrantCoins(GarageManager.instance.GetParkManager(ServiceType.Repair)!.GetNextUnlockParkCost() + 1);
        CameraMoverAndZoomer.instance.FollowTarget(bay, 0, 0);
        host.Run(1);
        studio.CaptureBoth("upgrade-new-bay-hint");

        Playtest.BuildEverything();
        // Item 2 goes to level 9 and item 3 to level 50, while item 4 is left alone; the three
        // states pictured below rest on this.
        Playtest.Raise(GameDataType.RepairPoint, 1, 2, 9);
        Playtest.Raise(GameDataType.RepairPoint, 1, 3, 50);
        host.Run(4);

        Visit(bay);
        foreach (var (cell, state) in new[] { ("Item3", "top-level"), ("Item2", "repair"), ("Item4", "locked") })
        {
            player.Click(cell);
            host.Run(0.4);
            studio.CaptureBoth($"upgrade-{state}");
        }

        foreach (var (cell, change) in new[] { ("Item4", "unlock"), ("Item2", "next-stage") })
        {
            // Granted before the item is selected, so the price can be paid when the strip clicks
            // the cost button.
            Playtest.GrantCoins(1e5);
            player.Click(cell);
            var frame = 0;
            studio.Strip($"upgrade-{change}", frames: 4, secondsApart: 0.1, columns: 4, beforeEach: BuyAfterTheFirst);

            // Strip calls this before each picture. The first call sees 0 and leaves the item as
            // it was, the second sees 1 and buys, and the last two only watch the change.
            void BuyAfterTheFirst()
            {
                if (frame++ == 1)
                    player.Click(CostButton);
            }
        }

        Photograph("Wash", Spot(ServiceType.Wash));
        Photograph("Parking", Spot(ServiceType.Parking));
        Photograph("Billboard", Stage.Find("Cars/Spawner/Billboard")!);
        foreach (var store in Stage.FindAll<SubStore>())
            Photograph(store.Name, store.Node);

        void Photograph(string name, Node place)
        {
            Visit(place);
            studio.CaptureBoth($"upgrade-{name}");
        }

        void Visit(Node place)
        {
            // A window left from the previous visit would lie over the world, so it is closed
            // before the click.
            Launch.instance.CloseTopWindow();
            CameraMoverAndZoomer.instance.FollowTarget(place, 0, 0);
            // Lets the camera reach the place, since the click is aimed through its view.
            host.Run(0.4);
            player.ClickWorld(place.Position);
            host.Run(1.2);
        }
    }

    static Node Spot(ServiceType kind) => GarageManager.instance.GetParkManager(kind)!.Parks[0].CenterTrans;
}
