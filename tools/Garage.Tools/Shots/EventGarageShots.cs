using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Rendering;
using Garage.Events;
using Garage.Game;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Store.Shop;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>The event garage as the player meets it, fully built, its showroom bays at work, and its reward panel.</summary>
public sealed class EventGarageShots : IShots
{
    public void Take(Studio studio)
    {
        var garage = ShippedGarages.Event;
        Playtest.SaveGarage(garage.Serial);
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        var camera = Camera.Main!.Node;
        var home = camera.Position;
        host.Run(20);
        studio.CaptureBoth("garage100-new");

        Panel.Open(GameConstant.Panel_EventSceneReward);
        EventSceneManager.instance.OpenRewardPanel();
        host.Run(2);
        studio.CaptureBoth("garage100-rewards");
        Panel.Close(GameConstant.Panel_EventSceneReward);
        host.Run(1);
        foreach (var shop in new[] { nameof(ActivityStorePanel), GameConstant.Panel_VIP, GameConstant.Panel_Rebirth })
        {
            Panel.Open(shop);
            host.Run(2);
            studio.CaptureBoth($"garage100-{shop}");
            Panel.Close(shop);
            host.Run(1);
        }

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        CarSpawnManager.instance.RefreshTimer(1);
        host.Run(90);
        camera.Position = home;
        studio.CaptureBoth("garage100-full");

        var wash = garage.Plan.SpotsOf(ServiceType.Wash).First();
        studio.Sheet(
            "garage100-wash",
            Enumerable
                .Range(0, 6)
                .Select(step =>
                {
                    host.Run(2);
                    studio.Look(wash.Center, 14);
                    return ($"{step * 2} s", studio.WorldPicture((640, 640)));
                }),
            columns: 3
        );
        studio.StopLooking();

        var showroom = garage.Plan.SpotsOf(ServiceType.Super).First();
        studio.Sheet(
            "garage100-showroom",
            Enumerable
                .Range(0, 6)
                .Select(step =>
                {
                    host.Run(2);
                    studio.Look(showroom.Center, 16);
                    return ($"{step * 2} s", studio.WorldPicture((640, 640)));
                }),
            columns: 3
        );
        studio.StopLooking();

        studio.Look(garage.Plan.ParkingSpaces[^1].Center + new Vector3(-40, 0, 6), 22);
        studio.Capture("garage100-fair", Studio.Wide);
        studio.StopLooking();

        var pan = garage.Plan.PanArea;
        Vector2[] corners = [pan.Min, new(pan.XMax, pan.YMin), new(pan.XMin, pan.YMax), pan.Max];
        studio.Sheet(
            "garage100-limits",
            corners.Select(corner =>
            {
                studio.Look(corner.OnGround(), CameraMoverAndZoomer.instance.cameraSizeMax);
                return ($"{corner}", studio.WorldPicture((960, 540)));
            }),
            columns: 2
        );
    }
}
