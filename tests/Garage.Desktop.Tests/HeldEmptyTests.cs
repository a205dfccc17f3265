using Garage.Desktop.Hosting;

namespace Garage.Desktop.Tests;

// The collector is one for the whole process: no other test may collect in the middle of these.
[Collection("Collector")]
public sealed class HeldEmptyTests
{
    const long Allowed = 4 << 20;

    [Fact]
    public void A_trim_gives_back_what_the_collector_holds_empty_once_it_holds_more_than_it_may()
    {
        LeaveEmptied(48 << 20);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Assert.InRange(HeldEmpty(), Allowed + 1, long.MaxValue);

        Assert.True(HeapTrimmer.GiveBackHeldEmpty());
        Assert.InRange(HeldEmpty(), 0, Allowed);
        Assert.False(HeapTrimmer.GiveBackHeldEmpty());
    }

    static long HeldEmpty()
    {
        var last = GC.GetGCMemoryInfo();
        return last.TotalCommittedBytes - last.HeapSizeBytes;
    }

    /// <summary>Small objects that outlive two collections, into the oldest generation, and are then let go.</summary>
    static void LeaveEmptied(int bytes)
    {
        var kept = new List<byte[]>();
        for (var i = 0; i < bytes / 1024; i++)
            kept.Add(new byte[1000]);
        GC.Collect();
        GC.Collect();
        GC.KeepAlive(kept);
    }
}
