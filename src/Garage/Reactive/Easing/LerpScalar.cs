using Garage.Core.Numbers;

namespace Garage.Reactive.Easing;

/// <summary>A shown number that runs toward its target instead of jumping, and then settles on it exactly.</summary>
public abstract class LerpScalar<T> : Component
    where T : struct, INumber<T>
{
    /// <summary>The last stretch, as a share of the whole way, that is jumped.</summary>
    const double TOL = 0.01;

    T _targetValue;
    double minDiff;

    public Signal<T> onValueChanging { get; } = new();

    /// <summary>Raised on arrival, and again in each frame spent there.</summary>
    public Signal<T> onValueChanged { get; } = new();

    public float changeSpeed { get; set; } = 10;

    public T value { get; protected set; }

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

    double Gap => Math.Abs(double.CreateTruncating(_targetValue) - double.CreateTruncating(value));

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
        value = Approach(Math.Clamp(Time.Delta * changeSpeed, 0, 1));
        OnValueChanging();
    }

    /// <summary>The shown value after closing this share of the gap.</summary>
    protected abstract T Approach(float share);

    protected virtual void OnValueChanging() => onValueChanging.Raise(value);

    protected virtual void OnValueChanged() => onValueChanged.Raise(value);

    void Arrive()
    {
        value = _targetValue;
        OnValueChanging();
        OnValueChanged();
    }
}

/// <summary>An easing double.</summary>
public class LerpDouble : LerpScalar<double>
{
    protected override double Approach(float share) => RyMath.Lerp(value, targetValue, share);
}

/// <summary>An easing float.</summary>
public class LerpFloat : LerpScalar<float>
{
    protected override float Approach(float share) => value + (targetValue - value) * share;
}

/// <summary>An easing integer.</summary>
public class LerpInt : LerpScalar<int>
{
    // A double, because past 16 million a float cannot hold every integer and the text would rest on a wrong one.
    double fValue;

    public override void SetValue(int value)
    {
        fValue = value;
        base.SetValue(value);
    }

    protected override int Approach(float share)
    {
        fValue = RyMath.Lerp(fValue, targetValue, share);
        return (int)Math.Round(fValue);
    }
}
