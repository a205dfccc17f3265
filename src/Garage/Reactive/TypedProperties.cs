namespace Garage.Reactive;

/// <summary>An integer that can be observed.</summary>
public class IntObservableProperty(int value = 0, string? name = "", bool global = false)
    : ObservableProperty<int>(value, name, global);

/// <summary>A flag that can be observed.</summary>
public class BoolObservableProperty(bool value = false, string? name = "", bool global = false)
    : ObservableProperty<bool>(value, name, global);

/// <summary>A float that can be observed.</summary>
public class FloatObservableProperty(float value = 0, string? name = "", bool global = false)
    : RealObservableProperty<float>(value, name, global);

/// <summary>A double that can be observed.</summary>
public class DoubleObservableProperty(double value = 0, string? name = "", bool global = false)
    : RealObservableProperty<double>(value, name, global);

/// <summary>A 64-bit integer that can be observed.</summary>
public class LongObservableProperty(long value = 0, string? name = "", bool global = false)
    : ObservableProperty<long>(value, name, global);

/// <summary>A text that can be observed.</summary>
public class StringObservableProperty(string value = "", string? name = "", bool global = false)
    : ObservableProperty<string>(value, name, global);

/// <summary>A date and time that can be observed.</summary>
public class DateTimeObservableProperty(DateTime value = default, string? name = "", bool global = false)
    : ObservableProperty<DateTime>(value, name, global);

/// <summary>A duration that can be observed.</summary>
public class TimeSpanObservableProperty(TimeSpan value = default, string? name = "", bool global = false)
    : ObservableProperty<TimeSpan>(value, name, global);

/// <summary>A number that keeps its value when given NaN, which would spread to every sum it entered. Its observers still hear the NaN.</summary>
public abstract class RealObservableProperty<T>(T value, string? name, bool global)
    : ObservableProperty<T>(value, name, global)
    where T : IFloatingPoint<T>
{
    protected override void SetValue(T v)
    {
        if (T.IsNaN(v))
            Log.Error(Name + " will set to NaN");
        else
            base.SetValue(v);
    }
}
