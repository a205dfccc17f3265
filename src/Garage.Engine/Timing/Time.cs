using System.Runtime.CompilerServices;

namespace Garage.Engine.Timing;

/// <summary>The clocks of the current world. Game time is scaled and capped per frame; real time is neither.</summary>
public static class Time
{
    /// <summary>The length of a fixed step, in game seconds.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The most that one frame advances game time, before scaling.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>Game seconds in this frame; inside a fixed step, the step's length.</summary>
    public static float Delta
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => World.Current.Clock.Delta;
    }

    public static float RealDelta => World.Current.Clock.RealDelta;

    /// <summary>Game seconds since the start.</summary>
    public static double Scaled => World.Current.Clock.Scaled;

    /// <summary>Real seconds since the start, as of the beginning of this frame.</summary>
    public static double Real => World.Current.Clock.Real;

    public static long Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = Math.Max(0, value);
    }

    public static TimeProvider Calendar => World.Current.Options.Calendar;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    /// <summary>The clock of that name, made on first use.</summary>
    public static Clock Clock(string name)
    {
        var clocks = World.Current.Clock.Named;
        return clocks.TryGetValue(name, out var clock) ? clock : clocks[name] = new(name);
    }
}

/// <summary>A speed of its own for the animators, agents, particles and trees below a node. See <see cref="Node.Clock"/>.</summary>
public sealed class Clock(string name)
{
    public string Name => name;

    public float Scale
    {
        get;
        set
        {
            if (field != value)
                Reordered();
            field = value;
        }
    } = 1;

    /// <summary>Changes whenever a clock's scale, or which clock a node runs on, may have changed.</summary>
    internal static int Version { get; private set; }

    internal static void Reordered()
    {
        // What coasts owes steps at the scale it ran at until now.
        World.Running?.Lifecycle.FoldCoasters();
        Version++;
    }

    /// <summary>A node is about to run on another clock or under another parent: that changes the pace below it alone.</summary>
    internal static void Reordered(Node below)
    {
        World.Running?.Lifecycle.FoldCoasters(below);
        Version++;
    }
}
