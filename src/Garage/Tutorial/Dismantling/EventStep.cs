using Garage.Core.Messaging;

namespace Garage.Tutorial.Dismantling;

/// <summary>
/// A step that waits for one event of the bus. It listens only once it has begun, so an event that came earlier is not
/// counted and the step waits for the next one.
/// </summary>
public abstract class EventStep(GameEventType type, Func<GuideStateManager, bool> isSet, Action<GuideStateManager> set)
    : FlagStep(isSet, set),
        IEventHandler
{
    public void RegEvent() => GameEventSystem.Instance.RegisterEvent(type, OnEvent);

    public void RemoveEvent() => GameEventSystem.Instance.DropListener(type, OnEvent);

    public void OnEvent(GameEvent e)
    {
        if (e.EventType != type)
            return;
        Finish();
        OnHeard();
        RemoveEvent();
    }

    /// <summary>What the step does as it begins, once it listens.</summary>
    protected abstract void Begin();

    /// <summary>What it does when its event comes, after its flag is set.</summary>
    protected virtual void OnHeard() { }

    protected override void OnStarted()
    {
        RegEvent();
        Begin();
    }

    protected override void OnDestroyed() => RemoveEvent();
}
