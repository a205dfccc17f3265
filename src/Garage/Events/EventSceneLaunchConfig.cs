using Garage.Cars;
using Garage.Game;
using Garage.Reactive.Saving;

namespace Garage.Events;

/// <summary>
/// Brings the first two cars of an event at once, a second apart, instead of leaving a fresh garage to wait for its
/// spawn timer. It does so on the first visit of each event, and on the very first visit ever.
/// </summary>
public sealed class EventSceneLaunchConfig : Component
{
    const int CarsAtOnce = 2;
    const float SecondsBetweenCars = 1;

    BoolPersistentProperty m_FirstLaunch = null!;

    public bool IsFirstLaunch => m_FirstLaunch.Value;

    protected override void OnCreated()
    {
        m_FirstLaunch = new("EventSceneLaunchConfig.firstLaunch", true);
        if (EventSceneManager.instance.ClearDataNeeded.Value)
            m_FirstLaunch.Value = true;
    }

    protected override void OnStarted() => Messages.Listen(GameConstant.Event_CarPoolManager_CarReady, CarReady);

    // Only this component's own listener: the spawner and the stores listen to the same message.
    protected override void OnDestroyed() => Messages.Forget(GameConstant.Event_CarPoolManager_CarReady, CarReady);

    void CarReady()
    {
        if (!m_FirstLaunch.Value)
            return;
        m_FirstLaunch.Value = false;
        StartRoutine(SpawnCars());
    }

    static IEnumerator<Wait> SpawnCars()
    {
        for (var car = 0; car < CarsAtOnce; car++)
        {
            CarSpawnManager.instance.SpawnCar();
            yield return Wait.Seconds(SecondsBetweenCars);
        }
    }
}
