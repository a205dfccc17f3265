using Garage.Reactive;
using Garage.Reactive.Saving;

namespace Garage.Game.Data;

/// <summary>
/// Saved values that are found by name. The registry keeps them for the whole run, so a scene that is entered again
/// takes up the ones it made before.
/// </summary>
static class SavedGlobal
{
    public static IntPersistentProperty Int(string name, int initial = 0) =>
        ObservableProperty<int>.GetGlobal(name) as IntPersistentProperty ?? new(name, initial, true);

    public static DoublePersistentProperty Double(string name, double initial = 0) =>
        ObservableProperty<double>.GetGlobal(name) as DoublePersistentProperty ?? new(name, initial, true);

    public static DateTimePersistentProperty Date(string name) =>
        ObservableProperty<DateTime>.GetGlobal(name) as DateTimePersistentProperty ?? new(name, default, true);

    public static BoolPersistentProperty Bool(string name, bool initial = false) =>
        ObservableProperty<bool>.GetGlobal(name) as BoolPersistentProperty ?? new(name, initial, true);
}
