using Garage.Core.Numbers;

namespace Garage.Reactive.Easing;

/// <summary>A shown number that runs toward its target instead of jumping, and then settles on it exactly.</summary>
public abstract class LerpScalar<T> : Component
    where T : struct, INumber<T>
{
    /// <summary>The last stretch, as a share of the whole way, that is jumped.</summary>
    const double TOL = 0.01;

    static readonly bool IsWhole = T.IsZero(T.CreateTruncating(0.5));

    T _targetValue;
    double minDiff;

    /// <summary>The shown value before rounding.</summary>
    double fValue;

    public Signal<T> onValueChanging { get; } = new();

    /// <summary>Raised on arrival, and again in each frame spent there.</summary>
    public Signal<T> onValueChanged { get; } = new();

    public float changeSpeed { get; set; } = 10;

    public T value
    {
        get => T.CreateTruncating(IsWhole ? Math.Round(fValue) : fValue);
        protected set => fValue = Widen(value);
    }

    public T targetValue
    {
        get => _targetValue;
        set
        {
            if (_targetValue.Equals(value))
                return;
            _targetValue = value;
            OnTargetValueChanged();
        }
    }

    double Gap => Math.Abs(Widen(_targetValue) - Widen(value));

    /// <summary>Shows the value at once.</summary>
    public virtual void SetValue(T value)
    {
        minDiff = 0;
        targetValue = value;
        Arrive();
    }

    protected virtual void OnTargetValueChanged()
    {
        // Nothing eases away from NaN or infinity.
        if (!T.IsFinite(value) && T.IsFinite(_targetValue))
            value = _targetValue;
        minDiff = Gap * TOL;
    }

    protected override void Update()
    {
        if (Gap < minDiff)
        {
            Arrive();
            return;
        }
        fValue = RyMath.Lerp(fValue, Widen(_targetValue), Time.Delta * changeSpeed);
        OnValueChanging();
    }

    protected virtual void OnValueChanging() => onValueChanging.Raise(value);

    protected virtual void OnValueChanged() => onValueChanged.Raise(value);

    static double Widen(T number) => double.CreateTruncating(number);

    void Arrive()
    {
        value = _targetValue;
        OnValueChanging();
        OnValueChanged();
    }
}

/// <summary>An easing double.</summary>
public class LerpDouble : LerpScalar<double>;

/// <summary>An easing float.</summary>
public class LerpFloat : LerpScalar<float>;

/// <summary>An easing integer.</summary>
public class LerpInt : LerpScalar<int>;
