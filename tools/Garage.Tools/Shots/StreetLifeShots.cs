/*
 * Films moving things in a fully built garage: the sponsor's car at the gate, the inspector under
 * two effects, and a car leaving the wash at boosted speed. Each scene waits for a condition in
 * the game rather than a fixed time, then takes a strip with the camera following its subject. The
 * scenes share one running game, so an effect is switched off before the next begins.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content.Garages.Layout;
using Garage.Engine.Widgets;
using Garage.Game.Scenery;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>Cars and people in the running game: the sponsor's car, the inspector in a hurry, and the speed boost.</summary>
public sealed class StreetLifeShots : IShots
{
    const int BoostedSpeed = 5;

    public void Take(Studio studio)
    {
        var (host, plan) = (studio.Host.StartAfterTutorial(), GaragePlan.First);
        Playtest.BuildEverything();
        Playtest.RaiseEverything(level: 25);
        host.Run(40);
        // The canvases stay off for the rest of the set, because Strip pictures the whole screen,
        // HUD included.
        foreach (var canvas in Stage.FindAll<Canvas>().ToArray())
            canvas.Enabled = false;

        SceneItemManager.instance.ShowVipCar();
        host.Run(3);
        Look(plan.Gate.Center.OnGround(), 20);
        studio.Strip("street-gate", frames: 8, secondsApart: 0.8, size: (480, 520), columns: 4);

        var inspector = MaintenanceManManager.instance.GetMaintenanceMan(0)!;
        inspector.ActiveLighting(true);
        Check("street-check-lightning", () => inspector.Animator.curAnimationType == MaintenanceManAnimationType.Run);
        inspector.ActiveLighting(false);
        inspector.ActiveFlash(true);
        host.Run(2);
        Check("street-check-flash", () => inspector.FlashParticle.ParticleCount > 0);

        CarControl.SpeedRate = BoostedSpeed;
        host.RunUntil(() => Washing() is not null, 120);
        // The car is kept in a variable because Washing looks for a car that is washing now, and
        // this one is followed after it has stopped.
        var car = Washing()!;
        // The strip starts as the car leaves the wash state, so its eight frames cover the first
        // 1.4 seconds after it.
        host.RunUntil(() => car.State != CarState.Wash);
        studio.Strip(
            "street-boost",
            frames: 8,
            secondsApart: 0.2,
            size: (400, 420),
            columns: 4,
            beforeEach: () => Look(car.Node.Position, 16)
        );

        static CarControl? Washing() => CarSpawnManager.instance.cars.FirstOrDefault(car => car.State == CarState.Wash);

        // Waits until the effect shows, then follows the inspector for six frames.
        void Check(string name, Func<bool> begins)
        {
            host.RunUntil(begins);
            studio.Strip(
                name,
                frames: 6,
                secondsApart: 0.15,
                size: (300, 300),
                beforeEach: () => Look(inspector.Node.Position, 12)
            );
        }

        // Picture steps the game only when the size changes, so this step gives the moved camera a
        // frame in the other pictures too.
        void Look(Vector3 at, float size)
        {
            studio.Look(at, size);
            host.Step();
        }
    }
}
