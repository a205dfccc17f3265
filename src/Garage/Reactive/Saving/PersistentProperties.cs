using Garage.Reactive.Geometry;

namespace Garage.Reactive.Saving;

/// <summary>An integer that is read from the save when made, and saved at every change.</summary>
public sealed class IntPersistentProperty(string? name, int defaultValue = 0, bool global = false)
    : IntObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<int> saved = new(
        (key, fallback) => RyPrefs.GetInt(key, fallback),
        (key, value) => RyPrefs.SetInt(key, value)
    );

    private protected override Persistence<int> persistence => saved;
}

/// <summary>A flag that is read from the save when made, and saved at every change.</summary>
public sealed class BoolPersistentProperty(string? name, bool defaultValue = false, bool global = false)
    : BoolObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<bool> saved = new(
        (key, fallback) => RyPrefs.GetBool(key, fallback),
        (key, value) => RyPrefs.SetBool(key, value)
    );

    private protected override Persistence<bool> persistence => saved;
}

/// <summary>A float that is read from the save when made, and saved at every change.</summary>
public sealed class FloatPersistentProperty(string? name, float defaultValue = 0, bool global = false)
    : FloatObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<float> saved = new(
        (key, fallback) => RyPrefs.GetFloat(key, fallback),
        (key, value) => RyPrefs.SetFloat(key, value)
    );

    private protected override Persistence<float> persistence => saved;
}

/// <summary>A double that is read from the save when made, and saved at every change.</summary>
public sealed class DoublePersistentProperty(string? name, double defaultValue = 0, bool global = false)
    : DoubleObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<double> saved = new(
        (key, fallback) => RyPrefs.GetDouble(key, fallback),
        (key, value) => RyPrefs.SetDouble(key, value)
    );

    private protected override Persistence<double> persistence => saved;
}

/// <summary>A 64-bit integer that is read from the save when made, and saved at every change.</summary>
public sealed class LongPersistentProperty(string? name, long defaultValue = 0, bool global = false)
    : LongObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<long> saved = new(
        (key, fallback) => RyPrefs.GetLong(key, fallback),
        (key, value) => RyPrefs.SetLong(key, value)
    );

    private protected override Persistence<long> persistence => saved;
}

/// <summary>A text that is read from the save when made, and saved at every change.</summary>
public sealed class StringPersistentProperty(string? name, string defaultValue = "", bool global = false)
    : StringObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<string> saved = new(
        (key, fallback) => RyPrefs.GetString(key, fallback),
        (key, value) => RyPrefs.SetString(key, value)
    );

    private protected override Persistence<string> persistence => saved;
}

/// <summary>A date and time that is read from the save when made, and saved at every change.</summary>
public sealed class DateTimePersistentProperty(string? name, DateTime defaultValue = default, bool global = false)
    : DateTimeObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<DateTime> saved = new(
        (key, fallback) => RyPrefs.GetDateTime(key, fallback),
        (key, value) => RyPrefs.SetDateTime(key, value)
    );

    private protected override Persistence<DateTime> persistence => saved;
}

/// <summary>A duration that is read from the save when made, and saved at every change.</summary>
public sealed class TimeSpanPersistentProperty(string? name, TimeSpan defaultValue = default, bool global = false)
    : TimeSpanObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<TimeSpan> saved = new(
        (key, fallback) => RyPrefs.GetTimeSpan(key, fallback),
        RyPrefs.SetTimeSpan
    );

    private protected override Persistence<TimeSpan> persistence => saved;
}

/// <summary>A colour that is read from the save when made, and saved at every change.</summary>
public sealed class ColorPersistentProperty(string? name, Color defaultValue = default, bool global = false)
    : ColorObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<Color> saved = new(
        (key, fallback) => RyPrefs.GetColor(key, fallback),
        (key, value) => RyPrefs.SetColor(key, value)
    );

    private protected override Persistence<Color> persistence => saved;
}

/// <summary>A 2D vector that is read from the save when made, and saved at every change.</summary>
public sealed class Vector2PersistentProperty(string? name, Vector2 defaultValue = default, bool global = false)
    : Vector2ObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<Vector2> saved = new(
        (key, fallback) => RyPrefs.GetVector2(key, fallback),
        (key, value) => RyPrefs.SetVector2(key, value)
    );

    private protected override Persistence<Vector2> persistence => saved;
}

/// <summary>A 3D vector that is read from the save when made, and saved at every change.</summary>
public sealed class Vector3PersistentProperty(string? name, Vector3 defaultValue = default, bool global = false)
    : Vector3ObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<Vector3> saved = new(
        (key, fallback) => RyPrefs.GetVector3(key, fallback),
        (key, value) => RyPrefs.SetVector3(key, value)
    );

    private protected override Persistence<Vector3> persistence => saved;
}

/// <summary>A rectangle that is read from the save when made, and saved at every change.</summary>
public sealed class RectPersistentProperty(string? name, Rect defaultValue = default, bool global = false)
    : RectObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<Rect> saved = new(
        (key, fallback) => RyPrefs.GetRect(key, fallback),
        (key, value) => RyPrefs.SetRect(key, value)
    );

    private protected override Persistence<Rect> persistence => saved;
}

/// <summary>A box that is read from the save when made, and saved at every change.</summary>
public sealed class BoundsPersistentProperty(string? name, Bounds defaultValue = default, bool global = false)
    : BoundsObservableProperty(defaultValue, name, global)
{
    static readonly Persistence<Bounds> saved = new(
        (key, fallback) => RyPrefs.GetBounds(key, fallback),
        (key, value) => RyPrefs.SetBounds(key, value)
    );

    private protected override Persistence<Bounds> persistence => saved;
}
