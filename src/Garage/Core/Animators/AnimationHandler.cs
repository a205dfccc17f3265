/*
 * Turns clip events into signals: an event arrives by name, OnAnimationEvent picks the method of
 * that name, and the method raises its signal.
 */
using Garage.Core.Handlers;
using Garage.Engine.Animation;

namespace Garage.Core.Animators;

/// <summary>Signals the clip events that are named like its methods.</summary>
public sealed class AnimationHandler : BaseHandler, IAnimationEventListener
{
    public Signal onAnimationStart { get; } = new();
    public Signal onAnimationEnd { get; } = new();
    public Signal onAnimationFrame { get; } = new();

    public void OnAnimationStart() => onAnimationStart.Raise();

    public void OnAnimationEnd() => onAnimationEnd.Raise();

    public void OnAnimationFrame() => onAnimationFrame.Raise();

    /// <summary>
    /// Names must match exactly, case included, and others are ignored. Renaming one of the methods
    /// therefore changes the event name that clips must carry.
    /// </summary>
    void IAnimationEventListener.OnAnimationEvent(string name)
    {
        if (name == nameof(OnAnimationStart))
            OnAnimationStart();
        else if (name == nameof(OnAnimationEnd))
            OnAnimationEnd();
        else if (name == nameof(OnAnimationFrame))
            OnAnimationFrame();
    }
}
