using System.Runtime.InteropServices;

namespace Garage.Desktop.Hosting;

/// <summary>
/// Hands back to the system the memory that building a scene left behind. Play allocates too little to make the runtime
/// do so by itself, and the C library keeps what the graphics driver freed (its shader compiler's among it) for reuse.
/// </summary>
public sealed partial class HeapTrimmer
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

    /// <summary>
    /// How much the collector may hold empty, beside what its objects fill, before a trim in play collects in full and
    /// gives the rest back. Its own collections keep the regions they empty for what it expects to be allocated next:
    /// once the largest garage has been built up in play, some 8 MB that play then never fills. Right after a load's
    /// collection it holds next to none.
    /// </summary>
    const long HeldEmptyAllowed = 4 << 20;

    /// <summary>
    /// The least time between two such collections in play. Each holds the frame it comes in some 10 ms longer, as the
    /// collector's own full collections, which come every minute or so, do.
    /// </summary>
    const double SecondsBetweenCollections = 60;

    static bool trimsInPlay;

    double due = double.PositiveInfinity;
    double nextTrim = double.PositiveInfinity;
    double nextCollection;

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
            nextCollection = now + SecondsBetweenCollections;
            CollectFully();
            TrimNativeHeap();
        }
        else if (now >= nextTrim)
        {
            nextTrim = now + SecondsBetweenTrims;
            if (now >= nextCollection && GiveBackHeldEmpty())
                nextCollection = now + SecondsBetweenCollections;
            TrimNativeHeap();
        }
    }

    /// <summary>
    /// Collects in full, and gives back all that the collector then holds empty, if it holds more empty than it may
    /// (<see cref="HeldEmptyAllowed"/>) as of its last collection.
    /// </summary>
    /// <returns>Whether it collected.</returns>
    public static bool GiveBackHeldEmpty()
    {
        var last = GC.GetGCMemoryInfo();
        if (last.TotalCommittedBytes - last.HeapSizeBytes <= HeldEmptyAllowed)
            return false;
        CollectFully();
        return true;
    }

    static void CollectFully() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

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
