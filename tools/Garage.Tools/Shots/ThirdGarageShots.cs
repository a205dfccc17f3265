using Garage.Cars.Warehouse;
using Garage.Content.Garages;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive.Saving;
using Garage.Tools.Play;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The third garage as the player meets it, its dismantling yard at work, and the garage fully built.</summary>
public sealed class ThirdGarageShots : IShots
{
    public void Take(Studio studio)
    {
        Guide(studio);
        Yard(studio);
    }

    // Every step of the dismantling guide, on the first visit.
    static void Guide(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        new BoolPersistentProperty("GuideScene3InComplete").Value = false;
        GameConfig.instance.SwitchScene(ShippedGarages.Third.Serial);
        host.RunUntil(Playtest.IsInGarage);
        var coins = GameHelper.CoinBalance();
        List<(string, SKImage)> pictures = [];
        new TutorialPlayer(host)
        {
            ReadingSeconds = 1,
            OnShown = step => pictures.Add((step.Name, studio.Picture())),
        }.PlayRunningGuide();
        pictures.Add(($"paid {GameHelper.CoinBalance() - coins:0}", studio.Picture()));
        foreach (var (index, sheet) in pictures.Chunk(8).Index())
            studio.Sheet($"garage3-guide-{index + 1}", sheet, 4);
    }

    static void Yard(Studio studio)
    {
        var garage = ShippedGarages.Third;
        var yard = garage.Plan.Warehouse!;
        var host = studio.Host;
        GameConfig.instance.SwitchScene(garage.Serial);
        host.RunUntil(Playtest.IsInGarage);
        var tour = new GarageTour(studio, garage, "garage3");
        host.Run(35);
        tour.Capture("new");

        tour.Watch("yard", yard.Area.Center.OnGround(), 30, pictures: 6, seconds: 20, (800, 600));
        tour.BuildOut();

        // A workshop fits a body kit, then a spoiler, and the car drives off with them.
        var workshop = garage.Plan.SpotsOf(Garage.ServicePoints.ServiceType.Modification).First();
        tour.Watch("workshop", workshop.Center, 14, pictures: 9, seconds: 3, (640, 640));
        studio.Look(yard.Area.Center.OnGround(), 30);
        studio.Capture("garage3-yard-full", (1600, 900));

        studio.Look(yard.Machine.Position, 14);
        studio.Capture("garage3-machine", (960, 540));

        // A full stack stops the machine and sends the workers home.
        WareHouseManager.instance.EarnBoxCarPart(1e6);
        host.Run(6);
        studio.Look(yard.Machine.Position, 16);
        studio.Capture("garage3-warehouse-full", (960, 540));
        studio.StopLooking();
    }
}
