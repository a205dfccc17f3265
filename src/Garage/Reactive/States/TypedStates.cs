using Garage.Reactive.Saving;

namespace Garage.Reactive.States;

/// <summary>A stat in double precision.</summary>
public class DoubleObservableState(double value = 0, string? name = "", bool global = false)
    : ObservableState<double>(value, name, global);

/// <summary>A stat in single precision.</summary>
public class FloatObservableState(float value = 0, string? name = "", bool global = false)
    : ObservableState<float>(value, name, global);

/// <summary>A stat whose base value is saved with the next flush.</summary>
public sealed class DoublePersistentState(string? name, double defaultValue = 0, bool global = false)
    : DoubleObservableState(defaultValue, name, global)
{
    static readonly Persistence<double> saved = new(
        (key, fallback) => RyPrefs.GetDouble(key, fallback),
        (key, value) => RyPrefs.SetDouble(key, value),
        flushes: false
    );

    private protected override Persistence<double> persistence => saved;
}

/// <summary>A stat whose base value is saved with the next flush.</summary>
public sealed class FloatPersistentState(string? name, float defaultValue = 0, bool global = false)
    : FloatObservableState(defaultValue, name, global)
{
    static readonly Persistence<float> saved = new(
        (key, fallback) => RyPrefs.GetFloat(key, fallback),
        (key, value) => RyPrefs.SetFloat(key, value),
        flushes: false
    );

    private protected override Persistence<float> persistence => saved;
}
