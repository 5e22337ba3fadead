/*
 * Holds SaveStore to the same rules as PlayerPrefs: Use redirects the static calls to a store
 * until its scope is disposed, and each asynchronous flow sees only its own redirection.
 * MemorySettingsStore instances stand behind it, so a test can look at the store directly and
 * compare.
 */
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

public sealed class SaveStoreTests : GameTest
{
    [Fact]
    public void Use_sends_calls_to_the_store_until_disposed_then_restores_the_previous_one()
    {
        var outer = new MemorySettingsStore();
        var inner = new MemorySettingsStore();
        using (SaveStore.Use(outer))
        {
            SaveStore.SetInt("k", 1);
            using (SaveStore.Use(inner))
            {
                SaveStore.SetInt("k", 2);
                Assert.Same(inner, SaveStore.Current);
            }

            // Disposing the inner scope must bring back the outer store itself, with the 1 written
            // before the inner scope opened.
            Assert.Same(outer, SaveStore.Current);
            Assert.Equal(1, SaveStore.GetInt("k"));
        }

        Assert.Equal(2, inner.GetInt("k"));
        Assert.NotSame(outer, SaveStore.Current);
    }

    [Fact]
    public async Task Parallel_flows_each_keep_their_own_store()
    {
        var stores = Enumerable.Range(0, 8).Select(_ => new MemorySettingsStore()).ToArray();
        // Needs exactly as many participants as there are tasks, since each wait blocks until all
        // eight have arrived.
        using var gate = new Barrier(stores.Length);
        var tasks = stores.Select((store, i) => Task.Run(() =>
        {
            using var scope = SaveStore.Use(store);
            gate.SignalAndWait();
            for (var n = 0; n < 100; n++) SaveStore.SetInt("who", i);
            gate.SignalAndWait();
            // The default of -1 matches no task number, so a write that went elsewhere shows up in
            // the result.
            return SaveStore.GetInt("who", -1);
        })).ToArray();

        var seen = await Task.WhenAll(tasks);
        Assert.Equal(Enumerable.Range(0, stores.Length), seen);
    }

    [Fact]
    public void Each_call_goes_to_the_store()
    {
        var store = new MemorySettingsStore();
        using var scope = SaveStore.Use(store);
        SaveStore.SetFloat("f", 1.5f);
        SaveStore.SetString("s", "x");
        // Mixes direct calls on the store with calls through SaveStore, so forwarding is checked
        // for writes, reads and deletes alike.
        store.SetInt("i", 4);
        Assert.Equal(4, SaveStore.GetInt("i"));
        Assert.Equal(1.5f, store.GetFloat("f"));
        Assert.True(SaveStore.HasKey("s"));
        SaveStore.DeleteKey("s");
        Assert.False(store.HasKey("s"));
        SaveStore.DeleteAll();
        Assert.Equal(0, store.Count);
    }
}
