using System.Diagnostics.CodeAnalysis;
using Garage.Reactive.Saving;

namespace Garage.Reactive;

/// <summary>
/// A value that tells its observers when it changes. A global one can also be found by its name, in a registry
/// for each type of value that lasts the run and keeps the first value registered under a name.
/// </summary>
public class ObservableProperty<T> : IEquatable<T>
{
    static readonly Dictionary<string, ObservableProperty<T>> globalProperties = [];

    readonly Signal<T> valueChangeEvent = new();
    readonly Namesakes<T>? namesakes;
    T value;

    public ObservableProperty(T initialValue = default!, string? name = "", bool global = false)
    {
        Name = name ?? "";
        value = GetInitValue(initialValue);
        if (Storage is not null)
            namesakes = Namesakes<T>.Join(this);
        if (global)
            Register(Name, this);
    }

    public string Name { get; }

    public T Value
    {
        get => value;
        set
        {
            if (Equals(value))
                return;
            SetValue(value);
            var followers = namesakes?.BringInStepWith(this);
            OnValueChanged(value);
            followers?.ForEach(static follower => follower.OnValueChanged(follower.Value));
        }
    }

    public virtual IEqualityComparer<T> equalityComparer => EqualityComparer<T>.Default;

    /// <summary>How the value is saved under its name, if it is. The constructor asks, so it must not use instance state.</summary>
    private protected virtual Persistence<T>? persistence => null;

    Persistence<T>? Storage => Name.Length > 0 ? persistence : null;

    public static implicit operator T(ObservableProperty<T> property) => property.Value;

    public static bool operator ==(ObservableProperty<T>? property, T value) =>
        property is null ? value is null : property.Equals(value);

    public static bool operator !=(ObservableProperty<T>? property, T value) => !(property == value);

    public static bool IsRegistered([NotNullWhen(true)] string? name) => GetGlobal(name) is not null;

    public static ObservableProperty<T>? GetGlobal(string? name) =>
        name is null ? null : globalProperties.GetValueOrDefault(name);

    /// <returns>False if the name is empty or taken.</returns>
    public static bool Register(string? name, ObservableProperty<T> property)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        if (globalProperties.TryAdd(name, property))
            return true;
        Log.Warning("Duplicated global observable property: " + name);
        return false;
    }

    public static bool Unregister(string name) => globalProperties.Remove(name);

    public static void RemoveGlobal(string name) => Unregister(name);

    public static void UnregisterAll() => globalProperties.Clear();

    public static T? GetValue(string? name) => GetGlobal(name) is { } property ? property.Value : default;

    public static bool SetValue(string? name, T value) =>
        WithGlobal(name, value, static (property, value) => property.Value = value);

    public static bool AddObserver(string? name, Action<T> observer) =>
        WithGlobal(name, observer, static (property, observer) => property.AddObserver(observer));

    public static bool RemoveObserver(string? name, Action<T> observer) =>
        WithGlobal(name, observer, static (property, observer) => property.RemoveObserver(observer));

    public static bool RemoveAllObservers(string? name)
    {
        GetGlobal(name)?.RemoveAllObservers();
        return IsRegistered(name);
    }

    /// <param name="observer">Called at each change. A component's method dies with the component.</param>
    /// <param name="owner">What any other observer dies with.</param>
    public void AddObserver(Action<T> observer, SceneObject? owner = null) => valueChangeEvent.Add(observer, owner);

    public void RemoveObserver(Action<T> observer) => valueChangeEvent.Remove(observer);

    public void RemoveAllObservers() => valueChangeEvent.Clear();

    public bool Equals(T? other) => equalityComparer.Equals(value, other);

    public override bool Equals(object? obj) => obj is ObservableProperty<T> other && Equals(other.value);

    public override int GetHashCode() => value is null ? 0 : equalityComparer.GetHashCode(value);

    /// <summary>Takes over a namesake's value, which that one has saved already.</summary>
    internal void Adopt(T shared) => value = shared;

    protected virtual T GetInitValue(T initialValue) =>
        Storage is { } storage ? storage.Load(Name, initialValue) : initialValue;

    protected virtual void SetValue(T v)
    {
        value = v;
        Storage?.Store(Name, v);
    }

    protected virtual void OnValueChanged(T v) => valueChangeEvent.Raise(v);

    static bool WithGlobal<TArgument>(string? name, TArgument argument, Action<ObservableProperty<T>, TArgument> act)
    {
        if (GetGlobal(name) is not { } property)
            return false;
        act(property, argument);
        return true;
    }
}
