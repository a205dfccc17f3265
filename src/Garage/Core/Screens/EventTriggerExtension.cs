/*
 * Binds and unbinds listeners through the first entry of their kind, which binding adds when the
 * lookup finds none.
 */
using Garage.Engine.Widgets;

namespace Garage.Core.Screens;

/// <summary>An event trigger's listeners by kind of event.</summary>
public static class EventTriggerExtension
{
    public static EventTrigger.Entry? FindEntry(this EventTrigger trigger, PointerEventKind type) =>
        trigger.Entries.FirstOrDefault(entry => entry.Kind == type);

    public static void BindEvent(this EventTrigger trigger, PointerEventKind type, Action<PointerEvent> action)
    {
        if (trigger.FindEntry(type) is not { } entry)
            trigger.Entries.Add(entry = new() { Kind = type });
        entry.Callback.Add(action);
    }

    /// <summary>
    /// The entry stays in the trigger even with no listeners left, and a kind without an entry is
    /// ignored.
    /// </summary>
    public static void UnbindEvent(this EventTrigger trigger, PointerEventKind type, Action<PointerEvent> action) =>
        trigger.FindEntry(type)?.Callback.Remove(action);
}
