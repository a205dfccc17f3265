/*
 * Implements INumericOperation<T> once over INumber<T>, so that the classes at the bottom only fix
 * T. Float and double take the base arithmetic as it stands, while int and long pass through
 * IntegerOperation, which replaces division, remainder and conversion from double. The objects
 * hold no state, and NumericOperation<T> picks the one for its type.
 */
using System.Globalization;

namespace Garage.Reactive.Numerics;

/// <summary>The arithmetic that all four number types share.</summary>
public abstract class ScalarOperation<T> : INumericOperation<T>
    where T : INumber<T>
{
    public string ToString(T t) => t.ToString(null, CultureInfo.InvariantCulture);

    public int Compare(T t1, T t2) => t1.CompareTo(t2);

    public T Sum(T t1, T t2) => t1 + t2;

    public T Diff(T t1, T t2) => t1 - t2;

    public T Multiple(T t1, T t2) => t1 * t2;

    public virtual T Divide(T t1, T t2) => t1 / t2;

    public virtual T Mod(T t1, T t2) => t1 % t2;

    public virtual T FromDouble(double v) => T.CreateTruncating(v);

    public double ToDouble(T t) => double.CreateTruncating(t);

    /// <summary>
    /// Throws OverflowException when the result does not fit an int. -1.5 gives -2 here and -1 from
    /// CeilToInt.
    /// </summary>
    public int FloorToInt(T t) => checked((int)Math.Floor(ToDouble(t)));

    public int CeilToInt(T t) => checked((int)Math.Ceiling(ToDouble(t)));

    public float ProgressOf(T current, T from, T to) => (float)(ToDouble(current - from) / ToDouble(to - from));

    public T Abs(T t) => t < T.Zero ? -t : t;
}

/// <summary>Whole-number arithmetic, in which dividing by 0 gives 0.</summary>
public abstract class IntegerOperation<T> : ScalarOperation<T>
    where T : IBinaryInteger<T>
{
    public override T Divide(T t1, T t2) => T.IsZero(t2) ? T.Zero : t1 / t2;

    /// <summary>
    /// Goes through Divide, so 7 mod 0 is 7 - 0 * 0 = 7.
    /// </summary>
    public override T Mod(T t1, T t2) => t1 - Divide(t1, t2) * t2;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4. Out of range throws.
    /// </summary>
    public override T FromDouble(double v) => T.CreateChecked(Math.Round(v));
}

/// <summary>The arithmetic of int.</summary>
public sealed class IntOperation : IntegerOperation<int>;

/// <summary>The arithmetic of long.</summary>
public sealed class LongOperation : IntegerOperation<long>;

/// <summary>The arithmetic of float.</summary>
public sealed class FloatOperation : ScalarOperation<float>;

/// <summary>The arithmetic of double.</summary>
public sealed class DoubleOperation : ScalarOperation<double>;
