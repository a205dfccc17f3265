using Garage.Cars;
using Garage.Content.Garages.Layout;
using Garage.Game;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>One car from the street to a paid wash, the garage when it is busy, and the panel that sells a spot.</summary>
public sealed class GarageLoopShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        studio.CaptureBoth("loop-start");

        var spawner = CarSpawnManager.instance;
        spawner.SpawnCar();
        var car = spawner.cars[^1];
        car.SetServiceData(GarageManager.instance.GetGuideServices(), 0);
        host.Run(6);
        studio.Strip("loop-one-car", frames: 24, secondsApart: 3, size: (360, 400), beforeEach: () => Follow(car));
        studio.StopLooking();

        Panel.Open<ParkUnlockPanel>(GameConstant.Panel_ParkUnlock)!.SetParkInfo(ServiceType.Repair, 1);
        host.Run(1);
        studio.Capture("loop-unlock-panel", Studio.Tall);
        Panel.Close(GameConstant.Panel_ParkUnlock);

        Playtest.BuildEverything();
        Playtest.RaiseEverything(level: 25);
        host.Run(90);
        studio.Look(GaragePlan.First.Focus - new Vector3(8, 0, 16), size: 52);
        studio.Capture("loop-busy", Studio.Wide);

        // The markers over the world follow the camera a frame later.
        void Follow(CarControl followed)
        {
            studio.Look(followed.Node.Position, size: 16);
            host.Step();
        }
    }
}
