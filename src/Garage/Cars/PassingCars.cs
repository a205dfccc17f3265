using Garage.Engine.Navigation;

namespace Garage.Cars;

/// <summary>Driving for cars that are only traffic.</summary>
public static class PassingCars
{
    /// <summary>Drives along a path, from <paramref name="startAt"/> seconds into it. A missing path ends at once.</summary>
    public static void DrivePast(this CarControl car, WaypointPath? path, Action onEnd, float startAt = 0)
    {
        if (path is null)
            onEnd();
        else
            car.SetPath(CarState.Fake, path, startAt, moveToPath: false, onEnd);
    }
}
