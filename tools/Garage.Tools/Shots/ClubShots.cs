/*
 * Shows the club's offer, joins, shows the offer again as a member, and then follows the drone.
 * The drone's moments can't be timed in advance, so the code waits on its state and aims the
 * camera at it once the state is reached. StopLooking gives up that view at the end.
 */
using Garage.Store;
using Garage.Store.Club;
using Garage.Tools.Play;
using Garage.UI.Panels;

namespace Garage.Tools.Shots;

/// <summary>The garage club: its offer before and after joining, and its drone on its round of the stores.</summary>
public sealed class ClubShots : IShots
{
    const double LongestWait = 400;

    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        // Longer frames make the long waits cheaper: 400 seconds take 6000 frames at 15 a second.
        host.FrameSeconds = 1.0 / 15;
        Playtest.BuildEverything();
        Panel.Open(SubscribeControl.PanelName);
        host.Run(1.5);
        studio.CaptureBoth("club-offer");

        SubscribeControl.instance.SubscribeStart();
        host.Run(0.5);
        studio.CaptureBoth("club-member");
        Panel.Close(SubscribeControl.PanelName);
        host.RunUntil(() => Panel.top is null, LongestWait);

        var drone = Stage.Find<SubscribeUAV>(includeInactive: true)!;
        host.RunUntil(() => drone.IsFlying, LongestWait);
        host.Run(1.5);
        studio.Look(drone.Drone!.Node.Position, 14);
        host.Step(2);
        studio.Capture("club-drone-flying");
        // The mover stops playing when the drone has ended its flight, and the view is then
        // centred 4 below it.
        host.RunUntil(() => drone.Drone!.Node.Get<Engine.Navigation.PathMover>()!.IsPlaying is false, LongestWait);
        studio.Look(drone.Drone!.Node.Position - Vector3.UnitY * 4, 12);
        host.Step(2);
        studio.Capture("club-drone-collecting");
        studio.StopLooking();
        _ = IAPManager.instance;
    }
}
