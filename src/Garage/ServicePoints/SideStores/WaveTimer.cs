using Garage.Core.Timers;

namespace Garage.ServicePoints.SideStores;

/// <summary>A looping timer whose every round is shorter than its interval by a new random factor.</summary>
static class WaveTimer
{
    public static Timer Register(float interval, Vector2 wave, Action action, Component owner)
    {
        Timer timer = null!;
        timer = Timer.Register(interval, Fire, isLooped: true, autoDestroyOwner: owner);
        Draw();
        return timer;

        void Draw() => timer.timeScale = Rng.Range(wave.X, wave.Y);

        void Fire()
        {
            action();
            Draw();
        }
    }
}
