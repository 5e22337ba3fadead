/*
 * Two tests work on a real SQLite file in a temporary folder and read it back after the lock or
 * refusal, because what stays on disk is the point. The third puts a FallbackSettingsStore over
 * FailingStore, whose failure can be switched on and off, so that the layer kept in memory and the
 * durable values under it can be compared directly. In the run tests the order matters: values are
 * written while the store works, then the failure begins, and the checks come after it has ended.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

/// <summary>
/// Settings files that read but cannot be written: refused at open without being touched, and a write that
/// fails in the middle of a run turns the fallback store to memory with one warning.
/// </summary>
public sealed class UnwritableSettingsTests : GameTest
{
    private readonly TempFolder _folder = new();

    private string SettingsPath => _folder.File(SqliteSettingsStore.FileName);

    /// <summary>
    /// The folder goes first because the base class may throw here when an unexpected error was
    /// logged, and the files would then be left behind.
    /// </summary>
    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("read-only", "it cannot be written")]
    [InlineData("locked", "another program holds it locked for more than 1 s")]
    public void Opening_an_unwritable_file_is_refused_and_leaves_it_as_it_was(string kind, string reason)
    {
        SettingsFileDamage.Save(SettingsPath, 40);
        // The locked case needs no preparation here; its lock is taken around the open below.
        if (kind == "read-only") SettingsFileDamage.MarkReadOnly(SettingsPath);
        var before = File.ReadAllBytes(SettingsPath);

        SettingsStoreException refused;
        // A using over null does nothing, so the read-only case passes through without a lock. In
        // the locked case the lock ends with this block, before the file is read again.
        using (kind == "locked" ? SettingsFileDamage.HoldExclusive(SettingsPath) : null)
        {
            // The one-second limit is also what the expected text "more than 1 s" refers to.
            refused = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(SettingsPath, busySeconds: 1));
        }

        Assert.Contains("is left as it is", refused.Message);
        Assert.Contains(reason, refused.Message);
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        // The settings file must be alone in the folder: a journal or other side file left by the
        // refused open fails the test.
        Assert.Equal([SqliteSettingsStore.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_lock_taken_mid_run_turns_the_store_to_memory_with_one_warning_and_the_file_keeps_its_values()
    {
        using var store = new FallbackSettingsStore(SqliteSettingsStore.Open(SettingsPath, busySeconds: 1));
        store.SetInt("Coin", 10);
        store.SetString("Name", "kept");

        using var log = new LogCapture("Progress will not be kept");
        using (SettingsFileDamage.HoldExclusive(SettingsPath))
        {
            // This is the first write to meet the lock. It must not throw, and the store has to
            // switch within this same call.
            store.SetInt("Coin", 11);
            Assert.True(store.InMemory);
            // These two changes come after the switch, so they must land in memory without a
            // second warning.
            store.SetInt("Coin", 12);
            store.DeleteKey("Name");
        }

        Assert.Equal([LogLevel.Warning], log.Messages.Select(m => m.Level));
        Assert.Equal(12, store.GetInt("Coin"));
        Assert.False(store.HasKey("Name"));
        // The file is opened afresh once the lock is gone. It still holds 10 and "kept", which
        // shows that 11, 12 and the deletion stayed in memory.
        using var file = SqliteSettingsStore.Open(SettingsPath);
        Assert.Equal(10, file.GetInt("Coin"));
        Assert.Equal("kept", file.GetString("Name"));
    }

    [Fact]
    public void After_the_switch_reads_see_the_run_changes_over_the_durable_values()
    {
        var durable = new FailingStore();
        durable.Inner.SetInt("Coin", 5);
        durable.Inner.SetInt("Gem", 2);
        durable.Inner.SetInt("Old", 1);
        var store = new FallbackSettingsStore(durable);
        // While the durable store works, a write goes through to it at once: Coin turns from 5 to
        // 6 underneath.
        store.SetInt("Coin", 6);
        Assert.Equal(6, durable.Inner.GetInt("Coin"));

        durable.Fail = true;
        using (var log = new LogCapture("Progress will not be kept"))
        {
            // The first failing call causes the switch and the warning; the delete and the new key
            // after it add no more. Coin also changes from an int to a float here.
            store.SetFloat("Coin", 1.5f);
            store.DeleteKey("Old");
            store.SetInt("New", 3);
            Assert.Single(log.Messages);
        }

        // The durable store answers again, but the fallback must not go back to it: underneath,
        // Coin stays 6 and New stays absent.
        durable.Fail = false;
        Assert.Equal(1.5f, store.GetFloat("Coin"));
        // The float written during the run hides the durable int 6, so asking for an int gives the
        // default 0.
        Assert.Equal(0, store.GetInt("Coin"));
        Assert.Equal(2, store.GetInt("Gem"));
        Assert.False(store.HasKey("Old"));
        Assert.Equal(3, store.GetInt("New"));
        Assert.Equal(6, durable.Inner.GetInt("Coin"));
        Assert.False(durable.Inner.HasKey("New"));

        // Deleting everything after the switch hides Gem from readers of the fallback but leaves
        // the durable copy in place.
        store.DeleteAll();
        Assert.False(store.HasKey("Gem"));
        Assert.True(durable.Inner.HasKey("Gem"));
    }

    /// <summary>A memory store whose every call fails while <see cref="Fail"/> is set.</summary>
    private sealed class FailingStore : ISettingsStore
    {
        /// <summary>
        /// Tests use this to seed and inspect values past the failure switch.
        /// </summary>
        public MemorySettingsStore Inner { get; } = new();

        public bool Fail { get; set; }

        public int GetInt(string key, int defaultValue = 0) => Check().GetInt(key, defaultValue);

        public void SetInt(string key, int value) => Check().SetInt(key, value);

        public float GetFloat(string key, float defaultValue = 0f) => Check().GetFloat(key, defaultValue);

        public void SetFloat(string key, float value) => Check().SetFloat(key, value);

        public string GetString(string key, string defaultValue = "") => Check().GetString(key, defaultValue);

        public void SetString(string key, string value) => Check().SetString(key, value);

        public bool HasKey(string key) => Check().HasKey(key);

        public void DeleteKey(string key) => Check().DeleteKey(key);

        public void DeleteAll() => Check().DeleteAll();

        /// <summary>
        /// The check runs before the inner store is reached, so a failing write changes nothing in
        /// it.
        /// </summary>
        private MemorySettingsStore Check() => Fail ? throw new SettingsStoreException("The disk went away.") : Inner;
    }
}
