using System.Runtime.CompilerServices;
using System.Threading;
using Garage.Engine.Input;
using Garage.Engine.Storage;

namespace Garage.Engine;

/// <summary>What a host hands to the <see cref="World"/> it runs.</summary>
public sealed record WorldOptions(
    Catalog Catalog,
    IDevice Device,
    PreferenceStore Preferences,
    TimeProvider Calendar,
    Random Random
);

/// <summary>One running game: its scenes, clocks and services, and the order of a frame. A host steps it.</summary>
public sealed class World
{
    static World? current;

    static int kindsOfSystem;

    readonly List<EngineSystem> systems = [];

    // Each kind of system has a slot of its own, the same in every world: a system is asked for many times a frame.
    EngineSystem?[] systemsBySlot = [];
    bool awaitsFirstResume;

    /// <summary>Makes a world and makes it the current one.</summary>
    public World(WorldOptions options)
    {
        Options = options;
        current = this;
    }

    public static World Current
    {
        // Asked for by everything, many times a frame: the refusal is kept out of the way of the answer.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => current ?? NoWorld();
    }

    static World NoWorld() => throw new InvalidOperationException("No host is running a world.");

    internal static World? Running => current;

    public WorldOptions Options { get; }

    /// <summary>Where the host puts pointer and key events.</summary>
    public InputQueue Input { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Set when the game asks its host to close.</summary>
    public bool QuitRequested { get; set; }

    internal FrameClock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal SceneSet Scenes { get; } = new();
    internal ScreenState Screen { get; } = new();

    public static T System<T>()
        where T : EngineSystem, new()
    {
        var (world, slot) = (Current, SystemSlot<T>.Index);
        var known = world.systemsBySlot;
        return slot < known.Length && known[slot] is { } system ? (T)system : world.Make<T>(slot);
    }

    T Make<T>(int slot)
        where T : EngineSystem, new()
    {
        var system = new T();
        if (slot >= systemsBySlot.Length)
            Array.Resize(ref systemsBySlot, Math.Max(slot + 1, 2 * systemsBySlot.Length));
        systemsBySlot[slot] = system;
        systems.Add(system);
        return system;
    }

    static class SystemSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kindsOfSystem) - 1;
    }

    /// <summary>Loads the catalog's first scene. The game hears resume and focus once that scene has started.</summary>
    public void Start()
    {
        if (Options.Catalog.FirstScene is { } name)
            Stage.Load(name);
        awaitsFirstResume = true;
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Step(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.BeginFrame();
        Run(Phase.Input);

        if (awaitsFirstResume)
        {
            awaitsFirstResume = false;
            AnnounceResume();
        }

        while (Clock.TakeFixedStep())
            Run(Phase.Fixed);
        Run(Phase.Update);
        Run(Phase.Routines);
        Run(Phase.Animation);
        Run(Phase.Late);
        Lifecycle.DestroyDoomed();
        Run(Phase.Layout);
    }

    /// <summary>Sets the screen's size in pixels.</summary>
    public void Resize(int width, int height) => Screen.Resize(width, height);

    /// <summary>Tells the game that it lost the focus and is paused.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        Lifecycle.Broadcast(Callback.Unfocused);
        Lifecycle.Broadcast(Callback.Paused);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        AnnounceResume();
    }

    /// <summary>Focus lost, pause, quit. The host saves afterwards.</summary>
    public void Quit()
    {
        Pause();
        Lifecycle.Broadcast(Callback.Quit);
    }

    static void AnnounceResume()
    {
        Lifecycle.Broadcast(Callback.Resumed);
        Lifecycle.Broadcast(Callback.Focused);
    }

    void Run(Phase phase)
    {
        Lifecycle.Run(phase);
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Run(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
