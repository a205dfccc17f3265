namespace Garage.Engine.Maths;

/// <summary>The one random source, handed in by the host so that a test can seed it.</summary>
public static class Rng
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 OnUnitCircle => MathF.SinCos(Value * MathF.Tau) is var (sin, cos) ? new(cos, sin) : default;

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            return new(OnUnitCircle * MathF.Sqrt(1 - z * z), z);
        }
    }

    public static Random Source => World.Current.Options.Random;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> towards, but not including, <paramref name="max"/>; equal ends give that end.</summary>
    public static int Range(int min, int max) => max >= min ? Source.Next(min, max) : Source.Next(max, min) + 1;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
