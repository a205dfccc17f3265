namespace Garage.Engine.Scenes;

interface ISignal
{
    void CopyListeners(ISignal original, Cloner cloner);
}

/// <summary>
/// The listener list of a signal. Unlike a C# event, it skips listeners whose node or component is destroyed, and removing
/// a listener removes every copy of it. A raise works on the list as it was when the raise began.
/// </summary>
public abstract class SignalBase<TListener> : ISignal
    where TListener : Delegate
{
    private protected Entry[] Entries { get; private set; } = [];

    public int ListenerCount => Entries.Length;

    /// <param name="listener">Added twice, it runs twice.</param>
    /// <param name="owner">What the listener dies with, for a lambda; a method of a component dies with that.</param>
    public void Add(TListener listener, SceneObject? owner = null) =>
        Entries = [
            .. Array.FindAll(Entries, static entry => entry.IsLive),
            new(listener, owner ?? listener.Target as SceneObject, IsAuthored: false),
        ];

    /// <summary>Wires a listener in a template: it runs before the others, cannot be removed, and is kept by clones.</summary>
    public void AddAuthored(TListener listener) =>
        Entries = [
            .. Entries.Where(entry => entry.IsAuthored),
            new(listener, listener.Target as SceneObject, IsAuthored: true),
            .. Entries.Where(entry => !entry.IsAuthored),
        ];

    public void Remove(TListener listener) =>
        Entries = Array.FindAll(Entries, entry => entry.IsAuthored || !entry.Listener.Equals(listener));

    /// <summary>Removes all but the authored listeners.</summary>
    public void Clear() => Entries = Array.FindAll(Entries, static entry => entry.IsAuthored);

    void ISignal.CopyListeners(ISignal original, Cloner cloner)
    {
        Entries = [];
        foreach (var entry in ((SignalBase<TListener>)original).Entries)
            if (entry.IsAuthored)
                AddAuthored((TListener)cloner.Remap(entry.Listener)!);
    }

    private protected readonly record struct Entry(TListener Listener, SceneObject? Owner, bool IsAuthored)
    {
        public bool IsLive => Owner is not { IsDestroyed: true };
    }
}

/// <summary>An event without arguments that templates and code can both listen to.</summary>
public class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (var entry in Entries)
            if (entry.IsLive)
                entry.Listener();
    }
}

/// <summary>An event with one argument that templates and code can both listen to.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var entry in Entries)
            if (entry.IsLive)
                entry.Listener(value);
    }
}

/// <summary>An event with two arguments that templates and code can both listen to.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var entry in Entries)
            if (entry.IsLive)
                entry.Listener(first, second);
    }
}
