/*
 * Tests the preference store's round trip through a snapshot and the flags that tell when it needs
 * saving. Snapshot returns an array, TakeSnapshot a view that the tests copy before use, and
 * FromSnapshot builds a second store to read from.
 */
using Garage.Engine.Storage;

namespace Garage.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void A_snapshot_keeps_each_value_with_its_type()
    {
        var store = new PreferenceStore();
        store.SetString("text", "洗车 \"1\"");
        store.SetInt("whole", -7);
        store.SetFloat("real", float.NaN);

        var read = PreferenceStore.FromSnapshot(store.Snapshot());

        // Tuples compare their items with Equals, for which NaN equals NaN; the == operator would
        // call them different.
        Assert.Equal(
            ("洗车 \"1\"", -7, float.NaN),
            (read.GetString("text"), read.GetInt("whole"), read.GetFloat("real"))
        );
        // The value was stored as a float, so asking for an int gives the fallback 3.
        Assert.Equal(3, read.GetInt("real", 3));
        Assert.Throws<InvalidDataException>(() => PreferenceStore.FromSnapshot(store.Snapshot()[..^5]));
    }

    [Fact]
    public void A_snapshot_in_the_stores_own_buffer_holds_only_the_store_as_it_is_now()
    {
        var store = new PreferenceStore();
        for (var i = 0; i < 50; i++)
            store.SetString($"bay{i}", new string('x', i));
        Assert.Equal(store.Snapshot(), store.TakeSnapshot().ToArray());

        // A smaller store written over a larger one must leave nothing of it behind.
        store.DeleteAll();
        store.SetInt("coins", 3);
        var read = PreferenceStore.FromSnapshot(store.TakeSnapshot().ToArray());
        Assert.Equal(("coins", 3), (string.Join(",", read.Keys), read.GetInt("coins")));
        // Taking the snapshot has also marked the changes as saved.
        Assert.False(store.HasChanges);
    }

    [Fact]
    public void Only_a_flushed_change_makes_the_store_due()
    {
        var store = new PreferenceStore();
        store.SetInt("coins", 1);
        Assert.False(store.IsDue);
        store.Flush();
        Assert.True(store.IsDue);

        // The snapshot clears the due state. Setting the same 1 again is no change, so the next
        // Flush has nothing to make due.
        store.Snapshot();
        store.SetInt("coins", 1);
        store.Flush();
        Assert.False(store.IsDue);
    }
}
