namespace Garage.Reactive.Numerics;

/// <summary>Comparisons of integers, to pass where a condition is wanted.</summary>
public static class IntCondition
{
    public static bool Equal(int one, int two) => one == two;

    public static bool Less(int one, int two) => one < two;

    public static bool Greater(int one, int two) => one > two;

    public static bool NoLess(int one, int two) => one >= two;

    public static bool NoGreater(int one, int two) => one <= two;
}

/// <summary>Comparisons of floats, to pass where a condition is wanted.</summary>
public static class FloatCondition
{
    public static bool Equal(float one, float two) => one == two;

    public static bool Less(float one, float two) => one < two;

    public static bool Greater(float one, float two) => one > two;

    public static bool NoLess(float one, float two) => one >= two;

    public static bool NoGreater(float one, float two) => one <= two;
}
