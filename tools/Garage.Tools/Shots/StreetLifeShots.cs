using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Content.Garages.Layout;
using Garage.Engine.Widgets;
using Garage.Game.Scenery;
using Garage.Tools.Play;

namespace Garage.Tools.Shots;

/// <summary>Cars and people in the running game: the queue, the sponsor's car, a check, and the speed boost.</summary>
public sealed class StreetLifeShots : IShots
{
    const int BoostedSpeed = 5;

    public void Take(Studio studio)
    {
        var (host, plan) = (studio.Host.StartAfterTutorial(), GaragePlan.First);
        Playtest.BuildEverything();
        Playtest.RaiseEverything(level: 25);
        host.Run(40);
        foreach (var canvas in Stage.FindAll<Canvas>().ToArray())
            canvas.Enabled = false;

        SceneItemManager.instance.ShowVipCar();
        host.Run(3);
        Look(plan.Gate.Center.OnGround(), 20);
        studio.Strip("street-gate", frames: 8, secondsApart: 0.8, size: (480, 520), columns: 4);
        Look(plan.Gate.Center.OnGround() - new Vector3(10, 0, 10), 36);
        studio.Capture("street", Studio.Wide);

        var inspector = MaintenanceManManager.instance.GetMaintenanceMan(0)!;
        host.RunUntil(() => inspector.Animator.curAnimationType == MaintenanceManAnimationType.Talk1);
        host.Run(0.3);
        Look(inspector.Node.Position, 12);
        studio.Capture("street-check", (900, 700));

        CarControl.SpeedRate = BoostedSpeed;
        host.RunUntil(() => Washing() is not null, 120);
        var car = Washing()!;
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

        void Look(Vector3 at, float size)
        {
            studio.Look(at, size);
            host.Step();
        }
    }
}
