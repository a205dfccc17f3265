/*
 * Registers timers owned by a component, so they end silently with it; the caller gets no handle
 * to pause or cancel.
 */
namespace Garage.Core.Timers;

/// <summary>Timers that belong to a component.</summary>
public static class TimerExtensions
{
    public static void AttachTimer(
        this Component behaviour,
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false
    ) => Timer.Register(duration, onComplete, onUpdate, isLooped, useRealTime, behaviour);
}
