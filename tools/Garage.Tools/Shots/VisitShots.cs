/*
 * Follows a single car through repair, wash and exit, once in a garage with only its first bay
 * unlocked and once with everything built and raised. Visit spawns the car, gives it a fixed list
 * of services and keeps the camera on it until it is gone. The slow visit has to come first,
 * because both use the same game.
 */
using Garage.Cars;
using Garage.ServicePoints;
using Garage.Tools.Play;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>One car from the street to the way out: in a new garage, and in the fastest.</summary>
public sealed class VisitShots : IShots
{
    const int MostFrames = 42;
    const int WhileParked = 4;

    public void Take(Studio studio)
    {
        studio.Host.StartAfterTutorial().FrameSeconds = 1.0 / 30;
        Playtest.UnlockFirstBay();
        Visit(studio, "visit-slow", secondsApart: 1.5, [CarControl.Repair_MetalPlate, CarControl.Repair_Window]);

        Playtest.BuildEverything();
        Playtest.RaiseEverything(int.MaxValue);
        Visit(studio, "visit-fast", secondsApart: 1.2, [CarControl.Repair_Tyre, CarControl.Repair_Chassis]);
    }

    static void Visit(Studio studio, string name, double secondsApart, int[] repairs)
    {
        var spawner = CarSpawnManager.instance;
        spawner.SpawnCar();
        // Taken straight after spawning, while the new car is still the last in the list.
        var car = spawner.cars[^1];
        var wash = GarageManager.instance.GetParkManager(ServiceType.Wash)!.GetServiceData(null, 0)!;
        car.Looks.InitParts();
        car.SetServiceData([new(ServiceType.Repair, "", repairs), wash, LeavePathManager.GetServiceData()], 0);
        studio.Host.Run(5);
        List<(string, SKImage)> frames = [];
        var start = Time.Scaled;
        // Ends when the car has left the spawner's list or been switched off, and at 42 frames at
        // the latest.
        while (spawner.cars.Contains(car) && car.Node.ActiveSelf && frames.Count < MostFrames)
        {
            studio.Look(car.Node.Position + Vector3.UnitY * 2, 10);
            frames.Add(($"{Time.Scaled - start:0.#} s", studio.WorldPicture((300, 270))));
            var isParked = car.Park?.Service == ServiceType.Parking && !car.IsMoving();
            // A car waiting in a parking space hardly changes, so its pictures are four times as
            // far apart: 6 seconds instead of 1.5 in the slow visit. The captions read the clock
            // and stay right across the uneven steps.
            studio.Host.Run(isParked ? WhileParked * secondsApart : secondsApart);
        }
        studio.Sheet(name, frames);
        studio.Host.Run(20);
    }
}
