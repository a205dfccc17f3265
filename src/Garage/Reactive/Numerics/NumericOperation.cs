namespace Garage.Reactive.Numerics;

/// <summary>Finds the arithmetic of int, long, float or double.</summary>
public static class NumericOperation<T>
{
    /// <summary>Null for any other type, which callers must not use.</summary>
    public static INumericOperation<T> Default { get; } = GetScalarOperation()!;

    public static INumericOperation<T>? GetScalarOperation() =>
        default(T) switch
        {
            int => new IntOperation() as INumericOperation<T>,
            long => new LongOperation() as INumericOperation<T>,
            float => new FloatOperation() as INumericOperation<T>,
            double => new DoubleOperation() as INumericOperation<T>,
            _ => null,
        };
}
