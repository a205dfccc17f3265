/*
 * Waits on scaled time, fixing the duration at the start and moving the start forward by the
 * length of each pause.
 */
using Garage.Engine.Behaviours;

namespace Garage.ServicePoints.Animations.Tasks;

/// <summary>The task "Wait": so many seconds at the pace of the spot.</summary>
public sealed class WaitAction : BehaviourTask
{
    float waitDuration;
    double startTime;
    double pauseTime;

    public float waitTime { get; init; } = 1;
    public bool randomWait { get; init; }
    public float randomWaitMin { get; init; } = 1;
    public float randomWaitMax { get; init; } = 1;

    protected override void OnStart()
    {
        startTime = Time.Scaled;
        waitDuration = randomWait ? Rng.Range(randomWaitMin, randomWaitMax) : waitTime;
        // The speed is read once, so a later change leaves a running wait alone. At speed 2 a wait
        // of 3 lasts 1.5; without a positive speed it stays 3.
        if (Node.Get<ParkPoint>()?.GetCurSpeed() is > 0 and var speed)
            waitDuration /= speed;
    }

    protected override TaskResult OnUpdate() =>
        startTime + waitDuration < Time.Scaled ? TaskResult.Success : TaskResult.Running;

    protected override void OnPause(bool paused)
    {
        if (paused)
            pauseTime = Time.Scaled;
        else
            startTime += Time.Scaled - pauseTime;
    }
}
