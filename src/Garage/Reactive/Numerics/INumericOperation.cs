namespace Garage.Reactive.Numerics;

/// <summary>Arithmetic for code that is generic over the type of an amount.</summary>
public interface INumericOperation<T>
{
    string ToString(T t);
    int Compare(T t1, T t2);
    T Sum(T t1, T t2);
    T Diff(T t1, T t2);
    T Multiple(T t1, T t2);
    T Divide(T t1, T t2);
    T Mod(T t1, T t2);
    T FromDouble(double v);
    double ToDouble(T t);
    int FloorToInt(T t);
    int CeilToInt(T t);

    /// <summary>How far <paramref name="current"/> has come: 0 at the start, 1 at the end, not clamped.</summary>
    float ProgressOf(T current, T from, T to);
    T Abs(T t);
}
