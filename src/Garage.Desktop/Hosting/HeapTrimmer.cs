using System.Runtime.InteropServices;

namespace Garage.Desktop.Hosting;

/// <summary>
/// Hands back to the system the memory that building a scene left behind. Play allocates too little to make the runtime
/// do so by itself, and the C library keeps what the graphics driver freed (its shader compiler's among it) for reuse.
/// </summary>
sealed partial class HeapTrimmer
{
    // Late enough for the scenery to be merged and the music made, and about when the loading screen lifts.
    const double SecondsAfterLoad = 2;

    /// <summary>
    /// How often the game gives back what the C library holds free in play. The driver and Skia free buffers and
    /// pictures as play goes on: in a full garage a trim gives back some 9 MB, of which the driver takes a third again in
    /// the next frame and most of the rest only over the next thousand or so. A trim takes about a millisecond.
    /// </summary>
    const double SecondsBetweenTrims = 10;

    /// <summary>
    /// The arenas the C library may keep: its own and one that every other thread shares. By default it makes one for
    /// each thread that finds another's busy, up to eight a core, and each keeps what its threads freed for them alone:
    /// the driver's drawing threads, Skia's painters and the runtime's made some 35 in a garage.
    /// </summary>
    const int Arenas = 2;

    const int ArenaMaxOption = -8;

    static bool trimsInPlay;

    double due = double.PositiveInfinity;
    double nextTrim = double.PositiveInfinity;

    public HeapTrimmer() => Stage.SceneLoaded.Add(_ => due = Time.Real + SecondsAfterLoad);

    /// <summary>
    /// Keeps the C library's heap lean for the game: few arenas, and what it holds free given back in play, not only
    /// after a load. To be called once, before the window and its driver's threads are made.
    /// </summary>
    public static void KeepLean()
    {
        trimsInPlay = true;
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocOption(ArenaMaxOption, Arenas);
        }
        catch (EntryPointNotFoundException) { }
    }

    public void BetweenFrames()
    {
        var now = Time.Real;
        if (now >= due)
        {
            due = double.PositiveInfinity;
            if (trimsInPlay)
                nextTrim = now + SecondsBetweenTrims;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            TrimNativeHeap();
        }
        else if (now >= nextTrim)
        {
            nextTrim = now + SecondsBetweenTrims;
            TrimNativeHeap();
        }
    }

    static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        // A C library other than GNU's has no such call, and gives back what it frees by itself.
        catch (EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}
