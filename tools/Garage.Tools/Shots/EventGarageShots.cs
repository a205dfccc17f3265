/*
 * Drives one run of the game in the event garage and pictures it as it grows. GarageTour.Start
 * comes first, because it saves the garage's serial before the game starts. The reward and shop
 * panels are pictured next, then the tour builds the garage out, watches a wash bay and a showroom
 * bay, and ends at the corners of the camera's range.
 */
using Garage.Content.Garages;
using Garage.Events;
using Garage.Game;
using Garage.ServicePoints;
using Garage.Store.Shop;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>The event garage as the player meets it, fully built, its showroom bays at work, and its reward panel.</summary>
public sealed class EventGarageShots : IShots
{
    public void Take(Studio studio)
    {
        var garage = ShippedGarages.Event;
        var host = studio.Host;
        var tour = GarageTour.Start(studio, garage, "garage100", seconds: 20);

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

        // BuildOut buys the areas and then runs 90 seconds, so the two bays watched below exist
        // and have had time to draw cars.
        tour.BuildOut();
        tour.Watch(
            "wash",
            garage.Plan.SpotsOf(ServiceType.Wash).First().Center,
            14,
            pictures: 6,
            seconds: 2,
            (640, 640)
        );
        var showroom = garage.Plan.SpotsOf(ServiceType.Super).First();
        tour.Watch("showroom", showroom.Center, 16, pictures: 6, seconds: 2, (640, 640));

        studio.Look(garage.Plan.ParkingSpaces[^1].Center + new Vector3(-40, 0, 6), 22);
        studio.Capture("garage100-fair", Studio.Wide);
        studio.StopLooking();

        tour.Limits();
    }
}
