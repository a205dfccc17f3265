namespace Garage.Desktop.Hosting;

/// <summary>
/// Hands back to the system the memory that building a scene left behind. Play allocates too little to make the runtime
/// do so by itself.
/// </summary>
sealed class HeapTrimmer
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
    }
}
