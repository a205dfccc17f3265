/*
 * Queues cars that are done and lets one go per update, freeing its spot first; a car that timed
 * out skips the queue. Both ways meet in Leave, which closes the car's indicators, picks a path by
 * spot or by timeout, starts a route and raises onLeave. This object is also the route's delegate:
 * RouteComplete puts the car away and keeps the route for the next one.
 */
using Garage.Core;
using Garage.Engine.Navigation;
using Garage.Game;
using Garage.Game.Data;
using Garage.Missions;
using Garage.ServicePoints;
using Garage.UI.Indicators;

namespace Garage.Cars;

/// <summary>Sends cars out of the garage, each with a face that tells how it was served, and back to their pool.</summary>
public sealed class LeavePathManager : Singleton<LeavePathManager>, IRouteDelegate
{
    /// <summary>The way-point map's origin of every way out.</summary>
    public const string Category = "Leave";

    public const string TimeOutTarget = "TimeOut";

    const float EmotionSeconds = 2;
    const int ServedCarMission = 4;

    readonly Queue<CarControl> m_Cars = [];
    /// <summary>
    /// Finished routes, reused by Leave before it creates a new one.
    /// </summary>
    readonly Stack<Route> idleRoutes = [];

    public event Action<CarControl>? onLeave;

    /// <summary>The last service of every car.</summary>
    public static ServiceData GetServiceData() => new(ServiceType.None, "");

    /// <summary>
    /// With three slots, 3 completed services give Laugh, 2 give Insipid, and 1 or 0 give Anger. A
    /// count above the slots gives None.
    /// </summary>
    public static EmotionType GetEmotionType(int completeCount) =>
        completeCount switch
        {
            > CarControl.SlotCount => EmotionType.None,
            CarControl.SlotCount => EmotionType.Laugh,
            CarControl.SlotCount - 1 => EmotionType.Insipid,
            _ => EmotionType.Anger,
        };

    /// <summary>The legs of a way out that is named by number: "Leave7_0", "Leave7_1" and so on.</summary>
    public static WaypointPath?[] GetPath(int id, int count) =>
        [.. Enumerable.Range(0, count).Select(leg => GameHelper.GetPathManager($"{Category}{id}_{leg}"))];

    /// <summary>Turns a model about by mirroring it, when the orientation is negative.</summary>
    public static void AdjustOrientation(Node model, int orientation)
    {
        // Absolute values make the result independent of the present sign, so repeating the call
        // does not flip the model back. An orientation of 0 counts as positive.
        var (scale, sign) = (model.LocalScale, orientation < 0 ? -1 : 1);
        model.LocalScale = new(MathF.Abs(scale.X) * sign, scale.Y, MathF.Abs(scale.Z) * sign);
    }

    public static IEnumerator<Wait> AdjustOrientationNextFrame(Node model, int orientation)
    {
        yield return Wait.Frame;
        AdjustOrientation(model, orientation);
    }

    public void SetCarForService(CarControl car) => m_Cars.Enqueue(car);

    /// <summary>The head of the line has waited too long.</summary>
    public void TimeOutToLeave(CarControl car)
    {
        // Must be set before Leave, which reads it to choose the timeout path even if the car has
        // a spot.
        car.State = CarState.TimeOut;
        Leave(car);
    }

    public void LeaveGarage(CarControl car)
    {
        car.State = CarState.None;
        Leave(car);
    }

    public void Prepare(Route route, int index) => route.Steer(index);

    public void Move(Route route, int index) { }

    public void End(Route route, int index) { }

    public void RouteComplete(Route route)
    {
        // The car is freed before its route becomes idle, because the route's next use gives it
        // another car.
        route.Movement.Free();
        idleRoutes.Push(route);
    }

    protected override void Update()
    {
        if (!m_Cars.TryDequeue(out var car))
            return;
        car.Park?.FreeCar();
        LeaveGarage(car);
    }

    static void ShowEmotion(CarControl car) =>
        EmotionIndicator.Create(
            GetEmotionType(car.ServiceCompleteCount),
            EmotionSeconds,
            car.carFixPoint,
            Vector3.Zero
        );

    void Leave(CarControl car)
    {
        car.CloseServiceListIndicator();
        car.HiddenServiceItemIndicator();
        // A car without a spot also takes the timeout path, as it has no identity to look up.
        var target = car.State == CarState.TimeOut ? TimeOutTarget : car.Park?.Identity ?? TimeOutTarget;
        var route = idleRoutes.TryPop(out var idle) ? idle : new Route(this);
        route.SetPath(GameDataManager.instance.GetPathManagers(Category, target));
        route.SetMovement(car);
        if (route.MaxPathCount > 0)
        {
            route.Run();
            ShowEmotion(car);
        }

        // Only a car with all its slots completed counts towards the mission.
        if (car.ServiceCompleteCount >= CarControl.SlotCount)
            MissionManager.instance.RecordCarServiceCount(ServedCarMission);
        onLeave?.Invoke(car);

        if (route.MaxPathCount > 0)
            return;
        Log.Error($"There is no way out from {target}; car {car.CarId} is put away.");
        // No route ran that could report its end, so completion is called by hand. It comes after
        // onLeave, so listeners get the car before it is freed.
        RouteComplete(route);
    }
}
