using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>The second garage as the player meets it, half built, fully built, and its spray booth at work.</summary>
public sealed class SecondGarageShots : IShots
{
    const int HalfwayLevel = 12;

    public void Take(Studio studio)
    {
        var garage = ShippedGarages.Second;
        Playtest.SaveGarage(garage.Serial);
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        var camera = Camera.Main!.Node;
        var home = camera.Position;
        host.Run(35);
        studio.CaptureBoth("garage2-new");

        Playtest.Build(GameDataType.BuildRepair, 3);
        Playtest.Build(GameDataType.BuildNoDust, 1);
        Playtest.Build(GameDataType.BuildParkingSpace, 5);
        Playtest.Build(GameDataType.BuildRestaurant);
        Playtest.Build(GameDataType.BuildCafe);
        Playtest.RaiseEverything(HalfwayLevel);
        CarSpawnManager.instance.RefreshTimer(1);
        host.Run(90);
        FromHome("garage2-half");

        var booth = garage.Plan.SpotsOf(Garage.ServicePoints.ServiceType.NoDust).First();
        studio.Sheet(
            "garage2-booth",
            Enumerable
                .Range(0, 6)
                .Select(step =>
                {
                    host.Run(2.5);
                    studio.Look(booth.Center, 14);
                    return ($"{step * 2.5:0.0} s", studio.WorldPicture((640, 640)));
                }),
            columns: 3
        );
        studio.StopLooking();

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        CarSpawnManager.instance.RefreshTimer(1);
        host.Run(90);
        FromHome("garage2-full");

        var pan = garage.Plan.PanArea;
        Vector2[] corners = [pan.Min, new(pan.XMax, pan.YMin), new(pan.XMin, pan.YMax), pan.Max];
        studio.Sheet(
            "garage2-limits",
            corners.Select(corner =>
            {
                studio.Look(corner.OnGround(), CameraMoverAndZoomer.instance.cameraSizeMax);
                return ($"{corner}", studio.WorldPicture((960, 540)));
            }),
            columns: 2
        );

        void FromHome(string name)
        {
            camera.Position = home;
            studio.CaptureBoth(name);
        }
    }
}
