/*
 * Checks that the in-memory store returns the latest value per key, forgets deleted keys and
 * counts calls.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class MemoryPreferenceStoreTests
{
    [Fact]
    public void Keeps_values_and_counts_sets_and_saves()
    {
        var store = new MemoryPreferenceStore();

        store.SetString("a", "1");
        store.SetString("a", "2");
        store.SetString("b", "3");
        store.Save();
        store.DeleteKey("b");

        Assert.Equal("2", store.GetString("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal("none", store.GetString("b", "none"));
        // Both sets of "a" count, so two keys give three; the delete adds nothing.
        Assert.Equal(3, store.SetCount);
        Assert.Equal(1, store.SaveCount);
    }
}
