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

    double due = double.PositiveInfinity;

    public HeapTrimmer() => Stage.SceneLoaded.Add(_ => due = Time.Real + SecondsAfterLoad);

    public void BetweenFrames()
    {
        if (Time.Real < due)
            return;
        due = double.PositiveInfinity;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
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
}
