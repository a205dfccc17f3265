/*
 * Ends the first tutorial in three steps: the first car is released and followed until its wash is
 * done, a dialog is clicked away, and a second car is put on a spot for repair. Guide.Update moves
 * on when a step has switched itself off, which it does once its flag is set. The step flags live
 * only in memory, while the last step also writes the two saved flags and lets the car spawner
 * resume.
 */
using Garage.Cars;
using Garage.ServicePoints;
using Garage.UI.Hud;

namespace Garage.Tutorial.FirstRun;

/// <summary>The first car is washed, a second one comes, and the garage is the player's.</summary>
public sealed class Guide4 : Guide
{
    internal const string Word = "CarWashLot";

    /// <summary>
    /// Guide3Finish is not saved, so this can hold only under the manager that saw the third guide
    /// end.
    /// </summary>
    public override bool Check() => Flags.Guide3Finish && !Flags.Guide4Finish && !Flags.Guide1To4Finish;
}

/// <summary>The wash.</summary>
public sealed class Guide4Step1() : FlagStep(f => f.Guide4Step1Finish, f => f.Guide4Step1Finish = true)
{
    const float AdmiringSeconds = 2;

    protected override void OnStarted()
    {
        Follow(Flags.GetFirstCar().Node);
        FirstRunScene.ReleaseCar();
        FirstRunScene.Wash.OnNext(Park.ServiceDone, _ => OnWashed());
        QueueAnalytics(Guide4.Word, "Start");
    }

    void OnWashed()
    {
        StopFollowing();
        After(AdmiringSeconds, Finish);
    }
}

/// <summary>The old owner's last advice.</summary>
public sealed class Guide4Step2() : TapStep(f => f.Guide4Step2Finish, f => f.Guide4Step2Finish = true);

/// <summary>A second car is already waiting, so that the garage does not stand empty as normal play begins.</summary>
public sealed class Guide4Step3() : FlagStep(f => f.Guide4Step3Finish, f => f.Guide4Step3Finish = f.Guide4Finish = true)
{
    const float HandOnDelay = 1;
    const float EndsAfter = 6;

    protected override void OnStarted()
    {
        // Timed before the car is looked up, so the tutorial still ends after 6 seconds when
        // AddRepairCar returns null.
        After(EndsAfter, Finish);
        if (AddRepairCar() is { } car)
            Follow(car.Node);
    }

    protected override void Finish()
    {
        base.Finish();
        Flags.Guide1To4Finish.Value = true;
        Flags.AllGuideFinish.Value = true;
        CarSpawnManager.instance.Resume();
        StopFollowing();
        Guide1.HurrySpots(false);
        HomePage.instance.ActiveInitGuideBtns(true);
        QueueAnalytics(Guide4.Word, "Complete");
    }

    static CarControl? AddRepairCar()
    {
        if (CarSpawnManager.instance.GetCar(CarSpawnManager.TutorialCarId, fake: false) is not { } car)
        {
            Log.Error($"Car Id: {CarSpawnManager.TutorialCarId}      can't find this car");
            return null;
        }
        var parking = FirstRunScene.Parking;
        var space = parking.GetParkByIndex<Park>(0)!;
        car.SetCarConfig(space, CarState.Repair, 1, 1, CarDispatchManager.GetGuideServices());
        space.Car = car;
        // The car is put on its spot directly, so both counts are raised by hand here.
        parking.OccupiedCountIncrease();
        parking.ArrivedCountIncrease();
        car.ShowCurrentServiceIndicator(error: false);
        CarDispatchManager.instance.SetCarToServiceQueue(car, HandOnDelay);
        return car;
    }
}
