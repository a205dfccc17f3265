/*
 * Plays the bridge game three times through a simulated pointer: a win on the first level, a
 * braced bridge on the second, and an unbraced one that fails. A round enters the game, draws the
 * bridge, starts it and waits for a result. Pictures are taken at fixed delays after the start, so
 * changing the frames run before one shifts what it catches. The garage has to be back before the
 * next round enters.
 */
using Garage.Ads.Buffs;
using Garage.Engine.Hosting;
using Garage.Events;
using Garage.Events.Bridge;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>The bridge game: its offer, both levels while building and while the car crosses, and a bridge that breaks.</summary>
public sealed class BridgeShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        var pointer = new PointerDriver(host);
        AdvertisingBuffMgr.instance.OnBuffClick(AdvertisingBuffType.BridgingGame, false);
        host.Run(1);
        studio.Capture("bridge-offer", Studio.Tall);

        BridgeBuilder.Enter(host);
        studio.CaptureBoth("bridge-level1");
        BridgeBuilder.Draw(pointer, new(-10, 0), new(0, 0));
        // This stroke is driven by hand so that it can be pictured half drawn. It starts at (0,
        // 0), where the first one ended, and is let go at (10, 0) after the capture.
        pointer.MoveTo(PointerDriver.OnScreen(new(0, 0, 0)));
        pointer.Press();
        pointer.MoveTo(PointerDriver.OnScreen(new(4, 1, 0)));
        pointer.MoveTo(PointerDriver.OnScreen(new(6, 2, 0)));
        studio.Capture("bridge-level1-drawing", Studio.Tall);
        pointer.MoveTo(PointerDriver.OnScreen(new(10, 0, 0)));
        pointer.Release();
        host.Run(0.5);
        studio.CaptureBoth("bridge-level1-built");
        BrigeManager.instance.StartGame();
        host.Run(1);
        studio.Capture("bridge-level1-turning", Studio.Wide);
        host.Run(2.5);
        studio.CaptureBoth("bridge-level1-crossing");
        // Waits for the outcome for at most 20, then half a second more so that the result is on
        // screen.
        host.RunUntil(() => BrigeManager.instance.HasResult, 20);
        host.Run(0.5);
        studio.Capture("bridge-level1-won", Studio.Tall);

        BridgeBuilder.AwaitGarage(host);
        studio.Capture("bridge-prize", Studio.Tall);
        BridgeBuilder.Enter(host);
        studio.CaptureBoth("bridge-level2");
        BridgeBuilder.Build(pointer, BridgeBuilder.SecondLevel);
        host.Run(0.5);
        studio.CaptureBoth("bridge-level2-built");
        BrigeManager.instance.StartGame();
        host.Run(4.5);
        studio.CaptureBoth("bridge-level2-crossing");

        host.RunUntil(() => BrigeManager.instance.HasResult, 20);
        BridgeBuilder.AwaitGarage(host);
        // The level is set before entering, because the unbraced bridge drawn next belongs to the
        // second level.
        BridgeGameDataManager.instance.bridgeSmallLevelScene.Value = BridgeGameDataManager.LastLevel;
        BridgeBuilder.Enter(host);
        BridgeBuilder.Build(pointer, BridgeBuilder.SecondLevelUnbraced);
        BrigeManager.instance.StartGame();
        host.Run(1.6);
        studio.Capture("bridge-level2-breaking", Studio.Wide);
        // HasResult ends the wait for a lost bridge just as it does for a won one.
        host.RunUntil(() => BrigeManager.instance.HasResult, 20);
        host.Run(2.2);
        studio.Capture("bridge-level2-lost", Studio.Tall);
    }
}
