namespace Garage.Reactive;

/// <summary>
/// The saved values that share one name. Each scene's managers make their global values anew while the registry keeps
/// the very first, so a change to any of them has to reach the others.
/// </summary>
sealed class Namesakes<T>
{
    static readonly Dictionary<string, Namesakes<T>> byName = [];

    // Weak, or every scene ever entered would be kept alive through its values' observers.
    readonly List<WeakReference<ObservableProperty<T>>> members = [];

    public static Namesakes<T> Join(ObservableProperty<T> property)
    {
        if (!byName.TryGetValue(property.Name, out var namesakes))
            byName[property.Name] = namesakes = new();
        namesakes.members.RemoveAll(static member => !member.TryGetTarget(out _));
        namesakes.members.Add(new(property));
        return namesakes;
    }

    /// <returns>Those that changed and have yet to tell their observers, or null if none did.</returns>
    public List<ObservableProperty<T>>? BringInStepWith(ObservableProperty<T> changed)
    {
        if (members.Count == 1 || !ObservableProperty<T>.IsRegistered(changed.Name))
            return null;

        List<ObservableProperty<T>>? followers = null;
        foreach (var member in members)
        {
            if (
                !member.TryGetTarget(out var namesake)
                || ReferenceEquals(namesake, changed)
                || namesake.Equals(changed.Value)
            )
                continue;
            namesake.Adopt(changed.Value);
            (followers ??= []).Add(namesake);
        }
        return followers;
    }
}
