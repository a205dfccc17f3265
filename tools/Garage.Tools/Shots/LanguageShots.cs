/*
 * Plays the game in whatever language is current and prefixes each picture with that language's
 * lower-case code. LanguageShots builds up a rich garage, clicks a bay to open its upgrade window,
 * then opens five panels in turn. LanguageTutorialShots starts a fresh game instead, pictures the
 * first dialogs through a callback, and then plays the tutorial to its end.
 */
using Garage.Cars;
using Garage.Engine.Hosting;
using Garage.Game.Tables;
using Garage.Missions;
using Garage.Missions.CheckIn;
using Garage.Platform.Languages;
using Garage.ServicePoints;
using Garage.ServicePoints.Unlocking;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Windows;
using Garage.UI.World;

namespace Garage.Tools.Shots;

/// <summary>
/// What a player of the language reads most: the HUD, the upgrade window and five panels, at both window shapes, each
/// named after the language. <c>scripts/tool languageshots</c> takes every language.
/// </summary>
public sealed class LanguageShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var code = Localization.GetLanguage().ToLowerInvariant();
        Playtest.BuildEverything();
        Playtest.RaiseEverything(level: 4);
        Playtest.GrantCoins(1_234_567);
        host.Run(4);
        studio.CaptureBoth($"{code}-hud");

        // The repair manager and its first bay are taken as present because everything was built
        // above.
        var bay = GarageManager.instance.GetParkManager(ServiceType.Repair)!.Parks[0].CenterTrans;
        CameraMoverAndZoomer.instance.FollowTarget(bay, 0, 0);
        host.Run(0.4);
        // The click is aimed at a place in the world, so the camera is brought to the bay and
        // given 0.4 seconds before it.
        new PointerDriver(host).ClickWorld(bay.Position);
        host.Run(1.2);
        studio.CaptureBoth($"{code}-upgrade");
        Launch.instance.CloseTopWindow();
        host.Run(1);

        (string Name, Action Open)[] panels =
        [
            ("missions", () => MissionManager.instance.DisplayMissionPanel()),
            ("check-in", () => CheckInMgr.instance.OpenCheckInPanel()),
            ("settings", () => Panel.Open(nameof(SettingPanel))),
            ("new-bay", () => Panel.Open<ParkUnlockPanel>(nameof(ParkUnlockPanel))!.SetParkInfo(ServiceType.Wash, 2)),
            ("offline-profit", () => host.Away(TimeSpan.FromHours(3))),
        ];
        foreach (var (name, open) in panels)
        {
            // Clears whatever the previous opener, or the game itself, left open, so that each
            // picture shows its own panel.
            foreach (var shown in Stage.FindAll<Panel>())
                shown.Node.Destroy();
            host.Step();
            open();
            host.Run(0.9);
            studio.CaptureBoth($"{code}-{name}");
        }
    }
}

/// <summary>The first words of the tutorial in the language: its first dialogs, and the HUD once it is over.</summary>
public sealed class LanguageTutorialShots : IShots
{
    const int DialogsPictured = 3;

    public void Take(Studio studio)
    {
        var host = studio.Host.StartGame();
        var code = Localization.GetLanguage().ToLowerInvariant();
        var dialogs = 0;
        var player = new TutorialPlayer(host)
        {
            ReadingSeconds = 2.5,
            OnShown = _ =>
            {
                // The old count is compared and the new one names the picture: the first dialog
                // tests 0 and is named 1, the third tests 2 and is named 3, and the fourth fails
                // the test but is still counted.
                if (dialogs++ < DialogsPictured)
                    studio.CaptureBoth($"{code}-tutorial-{dialogs}");
            },
        };
        // Stops once three dialogs have been counted; the next call plays on from there with the
        // same player and callback.
        player.PlayUntil(() => dialogs >= DialogsPictured);
        player.PlayFirstTutorial();
        host.Run(3);
        studio.CaptureBoth($"{code}-tutorial-over");
    }
}
