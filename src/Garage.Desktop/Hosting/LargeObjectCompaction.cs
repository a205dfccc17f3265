using System.Runtime;

namespace Garage.Desktop.Hosting;

/// <summary>
/// Has every full collection compact the large object heap along with the rest. Left alone, the runtime never moves
/// what is in it, so the holes left by the arrays that play makes anew (the scenery's squares as they are merged again,
/// the streams as they grow, the sounds as they are read) stay committed, and in the largest garage they came to some
/// 4 MB of the 11 that heap held. A full collection comes every minute or so in play, and moving what is left takes it a
/// few milliseconds more.
/// </summary>
sealed class LargeObjectCompaction
{
    static bool started;

    LargeObjectCompaction() { }

    /// <summary>From the next full collection on. To be called once; a second call changes nothing.</summary>
    public static void Start()
    {
        if (started)
            return;
        started = true;
        Ask();
        _ = new LargeObjectCompaction();
    }

    // The runtime forgets the request once it has compacted, so it is made again after each collection that finds this
    // object unreachable: once the object is in the oldest generation, that is after every full one.
    ~LargeObjectCompaction()
    {
        Ask();
        GC.ReRegisterForFinalize(this);
    }

    static void Ask() => GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
}
