using Garage.Reactive.Easing;

namespace Garage.Reactive.Binders;

/// <summary>Feeds a global number to the easing text on its node: at once at first, eased afterwards.</summary>
public abstract class NumberObserver<T> : Observer<T>
    where T : struct, INumber<T>
{
    protected override bool CatchesUpWhenEnabled => true;

    NumberText<T> numberText => field ??= Node.Require<NumberText<T>>();

    protected override void OnCreated() => JumpToValue();

    protected override void UpdateValue(T value) => numberText.targetValue = value;

    protected void JumpToValue()
    {
        if (observableProperty is { } property)
            numberText.SetValue(property.Value);
    }
}

/// <summary>Binds an <see cref="IntText"/>.</summary>
public class ObserverIntText : NumberObserver<int>;

/// <summary>Binds a <see cref="FloatText"/>.</summary>
public class ObserverFloatText : NumberObserver<float>;

/// <summary>Binds a <see cref="BigNumberText"/>.</summary>
public class ObserverBigNumberText : NumberObserver<double>
{
    /// <summary>Another purse is shown at once: easing to it would look like money earned or lost.</summary>
    public override void ResetObserver(string newObservableName)
    {
        base.ResetObserver(newObservableName);
        JumpToValue();
    }

    protected override void UpdateValue(double value)
    {
        if (double.IsNaN(value))
            Log.Error(Name + " 将设为 NaN");
        else
            base.UpdateValue(value);
    }
}
