using Garage.Desktop.Hosting;

namespace Garage.Desktop.Tests;

// The collector is one for the whole process: no other test may collect in the middle of these.
[Collection("Collector")]
public sealed class LargeObjectTests
{
    [Fact]
    public void Every_full_collection_once_the_heap_is_kept_lean_packs_the_large_objects_that_outlive_their_neighbours()
    {
        const int size = 200_000;
        var largeObjects = GC.MaxGeneration + 1;
        DesktopHost.KeepHeapLean();
        for (var collection = 0; collection < 4; collection++)
        {
            var kept = LeaveHoles(size);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
            GC.WaitForPendingFinalizers();
            var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            Assert.True(full.Compacted, $"collection {collection}");
            Assert.InRange(full.GenerationInfo[largeObjects].FragmentationAfterBytes, 0, size / 2);
            GC.KeepAlive(kept);
        }
    }

    /// <summary>Sixteen large arrays side by side, of which every other one is dropped.</summary>
    static List<byte[]> LeaveHoles(int size)
    {
        var kept = new List<byte[]>();
        for (var i = 0; i < 16; i++)
        {
            var array = new byte[size];
            if (i % 2 == 0)
                kept.Add(array);
        }
        return kept;
    }
}
