using Garage.Cars;
using Garage.Content.Garages;
using Garage.Engine.Rendering;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>The third garage as the player meets it, its dismantling yard at work, and the garage fully built.</summary>
public sealed class ThirdGarageShots : IShots
{
    public void Take(Studio studio)
    {
        var garage = ShippedGarages.Third;
        var yard = garage.Plan.Warehouse!;
        Playtest.SaveGarage(garage.Serial);
        var host = studio.Host.StartAfterTutorial();
        host.FrameSeconds = 1.0 / 30;
        var camera = Camera.Main!.Node;
        var home = camera.Position;
        host.Run(35);
        studio.CaptureBoth("garage3-new");

        studio.Sheet(
            "garage3-yard",
            Enumerable
                .Range(0, 6)
                .Select(step =>
                {
                    host.Run(20);
                    studio.Look(yard.Area.Center.OnGround(), 30);
                    return ($"{(step + 1) * 20} s", studio.WorldPicture((800, 600)));
                }),
            columns: 3
        );
        studio.StopLooking();

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        CarSpawnManager.instance.RefreshTimer(1);
        host.Run(90);
        camera.Position = home;
        studio.CaptureBoth("garage3-full");
        studio.Look(yard.Area.Center.OnGround(), 30);
        studio.Capture("garage3-yard-full", (1600, 900));
        studio.StopLooking();
    }
}
