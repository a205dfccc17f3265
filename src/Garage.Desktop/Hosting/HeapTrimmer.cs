using System.Runtime.InteropServices;

namespace Garage.Desktop.Hosting;

/// <summary>
/// Hands back to the system the memory that building a scene, or much in it, left behind. Play allocates too little to
/// make the runtime do so by itself: it gives back the regions of its heap that it has emptied only as they age, which
/// is counted in collections, and an hour of play makes a few dozen. And the C library keeps what the graphics driver
/// freed while a scene was built (its shader compiler's among it) for reuse.
/// </summary>
sealed partial class HeapTrimmer
{
    // Late enough for the scenery to be merged and the music made, and about when the loading screen lifts.
    const double SecondsAfterLoad = 2;

    /// <summary>How often the collector is asked how much it holds beyond its heap, which costs next to nothing.</summary>
    const double SecondsBetweenLooks = 10;

    /// <summary>
    /// How much the collector may hold beyond its heap before it is made to give it back: a few of its regions. Building
    /// a whole garage leaves some 25 MB; play itself gathers this much in some minutes, so that the collection (about as
    /// long as any full one, 25 to 45 ms) comes as seldom as that.
    /// </summary>
    const long SpareBytes = 16 << 20;

    double due = double.PositiveInfinity;
    double nextLook = double.PositiveInfinity;

    // No more looks until then: what the load left is given back all at once.
    public HeapTrimmer() =>
        Stage.SceneLoaded.Add(_ => (due, nextLook) = (Time.Real + SecondsAfterLoad, double.PositiveInfinity));

    public void BetweenFrames()
    {
        var now = Time.Real;
        if (now >= due)
        {
            (due, nextLook) = (double.PositiveInfinity, now + SecondsBetweenLooks);
            CollectAll();
            TrimNativeHeap();
        }
        else if (now >= nextLook)
        {
            nextLook = now + SecondsBetweenLooks;
            var held = GC.GetGCMemoryInfo();
            // The C library's heap is left alone here: the driver takes again each frame most of what it holds free.
            if (held.TotalCommittedBytes - held.HeapSizeBytes > SpareBytes)
                CollectAll();
        }
    }

    /// <summary>A full collection that also gives back every region it leaves empty.</summary>
    static void CollectAll() =>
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
}
