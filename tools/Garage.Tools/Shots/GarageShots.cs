using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Engine.Rendering;
using Garage.Game.Tables;
using Garage.Tools.Play;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>The first garage as the player sees it: new, half built, and fully built with a full queue.</summary>
public sealed class GarageShots : IShots
{
    const int HalfwayLevel = 12;

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        var camera = Camera.Main!.Node;
        var home = camera.Position;
        host.Run(35);
        studio.CaptureBoth("garage-new");

        Playtest.Build(GameDataType.BuildRepair, 2);
        Playtest.Build(GameDataType.BuildParkingSpace, 5);
        Playtest.Build(GameDataType.BuildRestaurant);
        Playtest.RaiseEverything(HalfwayLevel);
        host.Run(70);
        FromHome("garage-half");

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        CarSpawnManager.instance.RefreshTimer(1);
        host.Run(90);
        FromHome("garage-full");

        var pan = GaragePlan.First.PanArea;
        Vector2[] corners = [pan.Min, new(pan.XMax, pan.YMin), new(pan.XMin, pan.YMax), pan.Max];
        studio.Sheet(
            "garage-limits",
            corners.Select(corner =>
            {
                studio.Look(corner.OnGround(), CameraMoverAndZoomer.instance.cameraSizeMax);
                return ($"{corner}", studio.WorldPicture((960, 540)));
            }),
            columns: 2
        );

        // The camera glides to whatever is built.
        void FromHome(string name)
        {
            camera.Position = home;
            studio.CaptureBoth(name);
        }
    }
}
