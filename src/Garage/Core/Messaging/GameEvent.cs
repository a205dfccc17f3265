namespace Garage.Core.Messaging;

/// <summary>What a <see cref="GameEvent"/> reports.</summary>
public enum GameEventType
{
    SkinChange = 0,
    SkinEffectChange = 1,
    TimingActive = 10,
    WHServerGuideWorkEnd = 20,
    WHServerArriveMachine = 21,
    ForkliftCarWorkEnd = 23,
}

/// <summary>A listener of the <see cref="GameEventSystem"/>.</summary>
public delegate void EventDel(GameEvent e);

/// <summary>An object that listens to the bus between its <see cref="RegEvent"/> and <see cref="RemoveEvent"/>.</summary>
public interface IEventHandler
{
    void RegEvent();

    void RemoveEvent();

    void OnEvent(GameEvent e);
}

/// <summary>One event on the bus: its type, and whichever arguments that type carries.</summary>
public sealed class GameEvent(GameEventType eventType)
{
    const int NotLocal = -1;

    public GameEvent(GameEventType eventType, bool arg)
        : this(eventType) => BoolArg = arg;

    public GameEvent(GameEventType eventType, string arg)
        : this(eventType) => StrArg = arg;

    public GameEvent(GameEventType eventType, int arg)
        : this(eventType) => IntArg = arg;

    public GameEvent(GameEventType eventType, float arg)
        : this(eventType) => FloatArg = arg;

    public GameEvent(GameEventType eventType, object? arg)
        : this(eventType) => ObjArg = arg;

    public int LocalID { get; set; } = NotLocal;
    public GameEventType EventType { get; } = eventType;
    public bool BoolArg { get; set; }
    public string? StrArg { get; set; }
    public int IntArg { get; set; }
    public float FloatArg { get; set; }
    public object? ObjArg { get; set; }
}
