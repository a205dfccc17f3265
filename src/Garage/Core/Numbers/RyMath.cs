/*
 * Wraps the platform's maths functions and adds interpolation, wrapping, angle and smoothing
 * helpers. The helpers build on one another: Repeat underlies PingPong and DeltaAngle, and the
 * angle versions use DeltaAngle to take the shorter way round before they hand over to plain
 * arithmetic. Nothing is stored here between calls; smoothing keeps its velocity in a variable
 * that the caller owns and passes by reference.
 */
namespace Garage.Core.Numbers;

/// <summary>Game maths in double precision, for amounts that outgrow a float. Angles between headings are degrees.</summary>
public static class RyMath
{
    public const double E = Math.E;
    public const double PI = Math.PI;
    public const double Infinity = double.PositiveInfinity;
    public const double NegativeInfinity = double.NegativeInfinity;
    public const double Deg2Rad = PI / HalfTurn;
    public const double Rad2Deg = HalfTurn / PI;
    public const double Epsilon = double.Epsilon;

    const double HalfTurn = 180;
    const double FullTurn = 360;
    const double RelativeTolerance = 1e-6;
    const double ShortestSmoothTime = 0.0001;

    public static double Sin(double f) => Math.Sin(f);

    public static double Cos(double f) => Math.Cos(f);

    public static double Tan(double f) => Math.Tan(f);

    public static double Asin(double f) => Math.Asin(f);

    public static double Acos(double f) => Math.Acos(f);

    public static double Atan(double f) => Math.Atan(f);

    public static double Atan2(double y, double x) => Math.Atan2(y, x);

    public static double Sqrt(double f) => Math.Sqrt(f);

    public static double Exp(double power) => Math.Exp(power);

    public static double Log(double f) => Math.Log(f);

    public static double Log(double f, double p) => Math.Log(f, p);

    public static double Log10(double f) => Math.Log10(f);

    public static double Pow(double f, double p) => Math.Pow(f, p);

    public static double Abs(double f) => Math.Abs(f);

    public static int Abs(int value) => value < 0 ? -value : value;

    public static double Min(double a, double b) => a < b ? a : b;

    public static int Min(int a, int b) => Math.Min(a, b);

    /// <summary>
    /// No values give 0, where LINQ's Min alone would throw. The other params overloads do the
    /// same.
    /// </summary>
    public static double Min(params double[] values) => values.Length == 0 ? 0 : values.Min();

    public static int Min(params int[] values) => values.Length == 0 ? 0 : values.Min();

    public static double Max(double a, double b) => a > b ? a : b;

    public static int Max(int a, int b) => Math.Max(a, b);

    public static double Max(params double[] values) => values.Length == 0 ? 0 : values.Max();

    public static int Max(params int[] values) => values.Length == 0 ? 0 : values.Max();

    public static double Ceil(double f) => Math.Ceiling(f);

    public static double Floor(double f) => Math.Floor(f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static double Round(double f) => Math.Round(f);

    public static long CeilToLong(double f) => (long)Ceil(f);

    public static long FloorToLong(double f) => (long)Floor(f);

    /// <summary>
    /// Inherits Round's halves: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static long RoundToLong(double f) => (long)Round(f);

    /// <summary>Zero counts as positive.</summary>
    public static double Sign(double f) => f >= 0 ? 1 : -1;

    /// <summary>Unlike <see cref="Math.Clamp(double, double, double)"/> it takes crossed limits: the lower is tested first.</summary>
    public static double Clamp(double value, double min, double max) => Scalar.Clamp(value, min, max);

    /// <inheritdoc cref="Clamp(double, double, double)"/>
    public static int Clamp(int value, int min, int max) => Scalar.Clamp(value, min, max);

    public static double Clamp01(double value) => Clamp(value, 0, 1);

    public static double Lerp(double a, double b, double t) => LerpUnclamped(a, b, Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 runs past the ends: from 0 to 10, 1.5 gives 15.
    /// </summary>
    public static double LerpUnclamped(double a, double b, double t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero. Descending ends work too: from 10 to 0, the
    /// value 7 gives 0.3.
    /// </summary>
    public static double InverseLerp(double a, double b, double value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Flooring wraps negatives upwards as well: -30 with length 360 gives -30 + 360 = 330. The
    /// clamp catches a rounding error that would land just outside the range.
    /// </summary>
    public static double Repeat(double t, double length) => Clamp(t - Floor(t / length) * length, 0, length);

    /// <summary>
    /// Rises and falls over a period of twice the length. With length 3, t = 5 is 2 away from the
    /// peak at 3, which gives 1.
    /// </summary>
    public static double PingPong(double t, double length) => length - Abs(Repeat(t, 2 * length) - length);

    /// <summary>
    /// The shortest signed turn, above -180 and up to 180. From 350 to 10, -340 wraps to 20; from
    /// 10 to 350, 340 is over half a turn and becomes -20. An exact half turn stays positive.
    /// </summary>
    public static double DeltaAngle(double current, double target)
    {
        var delta = Repeat(target - current, FullTurn);
        return delta > HalfTurn ? delta - FullTurn : delta;
    }

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360.
    /// </summary>
    public static double LerpAngle(double a, double b, double t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Returns the target itself once it is within reach, so steps neither overshoot nor leave a
    /// remainder. A negative maxDelta moves away from the target.
    /// </summary>
    public static double MoveTowards(double current, double target, double maxDelta) =>
        maxDelta >= Abs(target - current) ? target : current + Sign(target - current) * maxDelta;

    public static double MoveTowardsAngle(double current, double target, double maxDelta)
    {
        // The target is restated relative to current, so that MoveTowards goes the short way: from
        // 350 to 10 by 5, it heads for 370 and gives 355.
        var delta = DeltaAngle(current, target);
        return Abs(delta) < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    public static double SmoothStep(double from, double to, double t)
    {
        t = Clamp01(t);
        // Eases in and out, with no slope at either end: a t of 0.25 becomes 0.0625 × 2.5 =
        // 0.15625.
        t = t * t * (3 - 2 * t);
        return to * t + from * (1 - t);
    }

    /// <summary>
    /// Bends a value within ±absmax along a power curve and returns larger ones unchanged. The
    /// power works on the magnitude and the sign is put back after, because a negative base with a
    /// fractional exponent gives NaN. With absmax 10 and gamma 2, -5 becomes -2.5.
    /// </summary>
    public static double Gamma(double value, double absmax, double gamma) =>
        Abs(value) > absmax ? value : Sign(value) * Pow(Abs(value) / absmax, gamma) * absmax;

    /// <summary>
    /// The tolerance grows with the larger magnitude: around 1,000,000 it is about 1. The tiny
    /// floor is needed because the comparison is strict; without it, 0 and 0 would not count as
    /// equal.
    /// </summary>
    public static bool Approximately(double a, double b) =>
        Abs(b - a) < Max(RelativeTolerance * Max(Abs(a), Abs(b)), 8 * Epsilon);

    /// <summary>
    /// Steps by the engine's Time.Delta. The caller must keep currentVelocity between calls, one
    /// variable for each smoothed value.
    /// </summary>
    public static double SmoothDamp(
        double current,
        double target,
        ref double currentVelocity,
        double smoothTime,
        double maxSpeed = Infinity
    ) => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.Delta);

    /// <summary>One step of a critically damped spring, which never passes its target.</summary>
    public static double SmoothDamp(
        double current,
        double target,
        ref double currentVelocity,
        double smoothTime,
        double maxSpeed,
        double deltaTime
    )
    {
        // Keeps the division below from meeting a zero or negative time.
        smoothTime = Max(smoothTime, ShortestSmoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var decay = 1 / (1 + x + 0.48 * x * x + 0.235 * x * x * x); // Close to exp(-x).
        var maxChange = maxSpeed * smoothTime;
        // Limiting the distance limits the speed: the spring pulls towards a point at most
        // maxSpeed × smoothTime away. An infinite maxSpeed leaves the distance as it is.
        var change = Clamp(current - target, -maxChange, maxChange);
        var push = (currentVelocity + omega * change) * deltaTime;
        // From 0 to 10 at rest, with smoothTime 1 and a step of 0.1, change is -10, push is -2 and
        // decay about 0.819, so the output is 10 - 12 × 0.819, about 0.17.
        var output = current - change + (change + push) * decay;

        // Compares with the real target, not the limited one. When it is reached or passed, the
        // velocity is dropped too, or the next step would carry on beyond it.
        var overshot = (target > current) == (output > target);
        currentVelocity = overshot ? 0 : (currentVelocity - omega * push) * decay;
        return overshot ? target : output;
    }

    public static double SmoothDampAngle(
        double current,
        double target,
        ref double currentVelocity,
        double smoothTime,
        double maxSpeed = Infinity
    ) => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.Delta);

    /// <summary>
    /// Swaps the target for its equivalent nearest to current, so the spring takes the short way
    /// round. The result may therefore leave 0 to 360.
    /// </summary>
    public static double SmoothDampAngle(
        double current,
        double target,
        ref double currentVelocity,
        double smoothTime,
        double maxSpeed,
        double deltaTime
    ) =>
        SmoothDamp(
            current,
            current + DeltaAngle(current, target),
            ref currentVelocity,
            smoothTime,
            maxSpeed,
            deltaTime
        );
}
