/*
 * Checks that the static PlayerPrefs calls reach whichever store Use has put in place, and that
 * disposing the scope from Use brings the earlier store back. The tests cover nested scopes,
 * scopes open in parallel tasks, and the forwarding of single calls.
 */
using Ragline.Engine.Storage;

namespace Ragline.Tests.StorageTests;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void Use_sends_calls_to_the_store_until_disposed_then_restores_the_previous_one()
    {
        var outer = new MemorySettingsStore();
        var inner = new MemorySettingsStore();
        using (PlayerPrefs.Use(outer))
        {
            PlayerPrefs.SetInt("k", 1);
            using (PlayerPrefs.Use(inner))
            {
                PlayerPrefs.SetInt("k", 2);
                Assert.Same(inner, PlayerPrefs.Current);
            }

            Assert.Same(outer, PlayerPrefs.Current);
            Assert.Equal(1, PlayerPrefs.GetInt("k"));
        }

        // The inner store keeps its value after its scope has ended; leaving a scope only changes
        // where calls go.
        Assert.Equal(2, inner.GetInt("k"));
        Assert.NotSame(outer, PlayerPrefs.Current);
    }

    [Fact]
    public async Task Parallel_flows_each_keep_their_own_store()
    {
        var stores = Enumerable.Range(0, 8).Select(_ => new MemorySettingsStore()).ToArray();
        using var gate = new Barrier(stores.Length);
        var tasks = stores.Select((store, i) => Task.Run(() =>
        {
            using var scope = PlayerPrefs.Use(store);
            // The first wait lets no task write until all eight scopes are open. The second lets
            // none read until all have written, so with one shared store the tasks would read the
            // same number.
            gate.SignalAndWait();
            for (var n = 0; n < 100; n++) PlayerPrefs.SetInt("who", i);
            gate.SignalAndWait();
            return PlayerPrefs.GetInt("who", -1);
        })).ToArray();

        var seen = await Task.WhenAll(tasks);
        // WhenAll keeps the order of the tasks, so place i must hold i.
        Assert.Equal(Enumerable.Range(0, stores.Length), seen);
    }

    [Fact]
    public void Each_call_goes_to_the_store()
    {
        var store = new MemorySettingsStore();
        using var scope = PlayerPrefs.Use(store);
        PlayerPrefs.SetFloat("f", 1.5f);
        PlayerPrefs.SetString("s", "x");
        // Written straight to the store and read through PlayerPrefs, which shows that the front
        // keeps no copy of its own.
        store.SetInt("i", 4);
        Assert.Equal(4, PlayerPrefs.GetInt("i"));
        Assert.Equal(1.5f, store.GetFloat("f"));
        Assert.True(PlayerPrefs.HasKey("s"));
        PlayerPrefs.DeleteKey("s");
        Assert.False(store.HasKey("s"));
        PlayerPrefs.DeleteAll();
        Assert.Equal(0, store.Count);
    }
}
