/*
 * Grows the second garage in two stages and pictures each. Part of it is built and raised to one
 * middle level, then photographed from home and at the spray booth. Both sets of pictures must
 * come before BuildOut, which carries the same running garage on past the half-built state.
 */
using Garage.Cars;
using Garage.Content.Garages;
using Garage.Game.Tables;
using Garage.ServicePoints;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>The second garage as the player meets it, half built, fully built, and its spray booth at work.</summary>
public sealed class SecondGarageShots : IShots
{
    const int HalfwayLevel = 12;

    public void Take(Studio studio)
    {
        var garage = ShippedGarages.Second;
        var tour = GarageTour.Start(studio, garage, "garage2");

        Playtest.Build(GameDataType.BuildRepair, 3);
        Playtest.Build(GameDataType.BuildNoDust, 1);
        Playtest.Build(GameDataType.BuildParkingSpace, 5);
        Playtest.Build(GameDataType.BuildRestaurant);
        Playtest.Build(GameDataType.BuildCafe);
        Playtest.RaiseEverything(HalfwayLevel);
        CarSpawnManager.instance.RefreshTimer(1);
        // Gives the new bays a minute and a half of game time to fill before the first picture.
        studio.Host.Run(90);
        tour.FromHome("half");

        var booth = garage.Plan.SpotsOf(ServiceType.NoDust).First();
        tour.Watch("booth", booth.Center, 14, pictures: 6, seconds: 2.5, (640, 640));

        tour.BuildOut();
        tour.Limits();
    }
}
