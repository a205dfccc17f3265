namespace Garage.Core.Messaging;

/// <summary>The scene's hub of notices, such as a red dot that came or went.</summary>
public sealed class NotifyEventManager : Singleton<NotifyEventManager>
{
    readonly ListenerTable<NotifyEventType, EventListenerDelegate> listeners = new();

    /// <returns>How many listeners the type has now.</returns>
    public int AddEventListener(NotifyEventType eventType, EventListenerDelegate listener) =>
        listeners.Add(eventType, listener);

    public void RemoveEventListener(NotifyEventType eventType, EventListenerDelegate listener) =>
        listeners.Remove(eventType, listener);

    public void RemoveEventListener(NotifyEventType eventType, int index) => listeners[eventType]?.RemoveAt(index);

    public void RemoveAll() => listeners.Clear();

    /// <summary>Calls the notice's listeners, none of which may add or remove a listener of the same type.</summary>
    public void Dispatcher(EventData evt)
    {
        if (listeners[evt.Type] is not { } list)
            return;
        try
        {
            foreach (var listener in list)
                listener(evt);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"Error dispatcher event{evt.Type}:{e.Message} {e.StackTrace}", e);
        }
    }
}
