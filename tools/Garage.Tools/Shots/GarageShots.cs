using Garage.Content.Garages;
using Garage.Game.Tables;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>The first garage as the player sees it: new, half built, and fully built with a full queue.</summary>
public sealed class GarageShots : IShots
{
    const int HalfwayLevel = 12;

    public void Take(Studio studio)
    {
        var tour = GarageTour.Start(studio, ShippedGarages.First, "garage");

        Playtest.Build(GameDataType.BuildRepair, 2);
        Playtest.Build(GameDataType.BuildParkingSpace, 5);
        Playtest.Build(GameDataType.BuildRestaurant);
        Playtest.RaiseEverything(HalfwayLevel);
        studio.Host.Run(70);
        tour.FromHome("half");

        tour.BuildOut();
        tour.Limits();
    }
}
