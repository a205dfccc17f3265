/*
 * Delivers events synchronously, in the order the listeners were added. Global listeners are keyed
 * by event type, local ones by a number made of a local id and the type, and a push reaches only
 * one of the two tables. Handlers in EventHandlers are told to register when InitEventHandler
 * runs, so they must be in the list by then.
 */
namespace Garage.Core.Messaging;

/// <summary>The event bus. It lasts for the run and holds a listener until its owner drops it.</summary>
public sealed class GameEventSystem
{
    /// <summary>
    /// Spaces the ids apart: id 7 with type 21 gives key 700021. Event types must stay from 0 to
    /// 99,999 for keys to be unique.
    /// </summary>
    const int LocalCoff = 100_000;

    readonly ListenerTable<GameEventType, EventDel> _listeners = new();
    readonly ListenerTable<long, EventDel> _localListeners = new();

    GameEventSystem() => Log.Info("EventSystem Init");

    public static GameEventSystem Instance => field ??= new();

    public static List<IEventHandler> EventHandlers { get; } = [];

    public static void PushEventStatic(GameEvent evt) => Instance.PushEvent(evt);

    public static void PushLocalEventStatic(int localId, GameEventType eventType) =>
        Instance.PushLocalEvent(localId, eventType);

    /// <summary>
    /// RegEvent must not change EventHandlers, since that would break the enumeration.
    /// </summary>
    public void InitEventHandler()
    {
        foreach (var handler in EventHandlers)
            handler.RegEvent();
    }

    public void RegisterEvent(GameEventType eventType, EventDel callBack)
    {
        _listeners.Add(eventType, callBack);
        Log.Info($"RegisterEvent {eventType} {callBack}");
    }

    /// <summary>
    /// Removes one entry per call, so a listener added twice must be dropped twice.
    /// </summary>
    public void DropListener(GameEventType eventType, EventDel callBack) => _listeners.Remove(eventType, callBack);

    public int GetRegEventHandler(GameEventType eventType) => _listeners[eventType]?.Count ?? 0;

    public void PushEvent(GameEventType eventType) => PushEvent(new GameEvent(eventType));

    public void PushEvent(GameEvent evt) => Dispatch(_listeners[evt.EventType], evt);

    public void RegisterLocalEvent(int localId, GameEventType eventType, EventDel callBack)
    {
        _localListeners.Add(LocalKey(localId, eventType), callBack);
        Log.Info($"RegLocalEvent is {localId} key {eventType}");
    }

    public void DropLocalListener(int localId, GameEventType eventType, EventDel callBack)
    {
        _localListeners.Remove(LocalKey(localId, eventType), callBack);
        Log.Info($"Drop localListener {localId} {eventType}");
    }

    public void PushLocalEvent(int localId, GameEventType eventType) =>
        PushLocalEvent(localId, new GameEvent(eventType) { LocalID = localId });

    /// <summary>
    /// Leaves LocalID as the caller set it, unlike the overload above.
    /// </summary>
    public void PushLocalEvent(long localId, GameEvent evt) =>
        Dispatch(_localListeners[LocalKey(localId, evt.EventType)], evt);

    static long LocalKey(long localId, GameEventType eventType) => localId * LocalCoff + (long)eventType;

    // The live list is walked, so a listener added on the way hears this very event.
    static void Dispatch(List<EventDel>? listeners, GameEvent evt)
    {
        for (var i = 0; i < listeners?.Count; i++)
            listeners[i](evt);
    }
}
