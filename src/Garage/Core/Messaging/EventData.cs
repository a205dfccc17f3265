using System.Collections;

namespace Garage.Core.Messaging;

/// <summary>The kinds of notice.</summary>
public enum NotifyEventType
{
    RedPoint = 0,
}

/// <summary>A listener of the <see cref="NotifyEventManager"/>.</summary>
public delegate void EventListenerDelegate(EventData evt);

/// <summary>A notice, with a free table of arguments.</summary>
public sealed class EventData(NotifyEventType type, Hashtable? arguments, object? sender)
{
    public EventData(NotifyEventType type, object? sender)
        : this(type, null, sender) { }

    public Hashtable Params { get; set; } = arguments ?? [];
    public NotifyEventType Type { get; set; } = type;
    public object? Sender { get; set; } = sender;

    /// <summary>A copy that shares this notice's argument table.</summary>
    public EventData Clone() => new(Type, Params, Sender);
}
