using System.Globalization;
using System.Numerics;
using Garage.Reactive;

namespace Garage.Events;

/// <summary>The kinds of value that <see cref="EventSceneDataReset"/> can put back.</summary>
public enum PersistentType
{
    Int,
    Long,
    Float,
    Double,
    Bool,
    String,
}

/// <summary>One value to put back: a global observable value of this type and name, set to this text's value.</summary>
public sealed record PersistentReset(PersistentType type, string key, string defaultValue);

/// <summary>
/// Puts named values back to what a new event starts from. It sits on the event manager, which finds it as its
/// <see cref="EventSceneManager.DataReset"/>; the manager's own wipe does the work today, so nothing runs it yet.
/// </summary>
public sealed class EventSceneDataReset : Component
{
    public IReadOnlyList<PersistentReset> configs { get; init; } = [];

    public void ResetData()
    {
        foreach (var config in configs)
            ResetData(config);
    }

    /// <summary>A text that is not a number of the type counts as 0, or false; a key that names no such value is logged.</summary>
    public void ResetData(PersistentReset config)
    {
        var text = config.defaultValue;
        var key = config.key;
        var done = config.type switch
        {
            PersistentType.Int => ObservableProperty<int>.SetValue(key, Number<int>(text)),
            PersistentType.Long => ObservableProperty<long>.SetValue(key, Number<long>(text)),
            PersistentType.Float => ObservableProperty<float>.SetValue(key, Number<float>(text)),
            PersistentType.Double => ObservableProperty<double>.SetValue(key, Number<double>(text)),
            PersistentType.Bool => ObservableProperty<bool>.SetValue(key, bool.TryParse(text, out var on) && on),
            PersistentType.String => ObservableProperty<string>.SetValue(key, text),
            _ => false,
        };
        if (!done)
            Log.Error($"func ResetData ----- can't reset data! key : {key} type : {config.type}");
    }

    static T Number<T>(string text)
        where T : struct, INumber<T> =>
        T.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : T.Zero;
}
