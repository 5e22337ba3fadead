/*
 * Checks that state taken from one run is enough to continue or replay it elsewhere. The first
 * test copies random states and clocks from a played World into a fresh one and steps both side by
 * side. The second wraps a settings store in a recorder, starts its record over, and checks which
 * value counts as read for each key.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

/// <summary>What a world carries from before a battle, read in one world and set in another.</summary>
public class WorldStartStateTests : GameTest
{
    [Fact]
    public void A_world_given_another_worlds_random_states_and_clocks_draws_and_steps_alike()
    {
        using var played = new World(5);
        // Uneven deltas leave a remainder between fixed steps, which the assertion on
        // FixedAccumulator confirms; without one, a lost remainder would go unnoticed.
        var deltas = new[] { 0.013f, 0.021f, 0.017f, 0.016f, 0.033f };
        for (var i = 0; i < 37; i++)
        {
            played.Frame(deltas[i % deltas.Length]);
            played.Random.NextUInt();
        }

        // The scale is never set on the fresh world directly, so it has to arrive with the
        // restored clocks.
        played.Time.TimeScale = 0.5f;
        var random = played.Random.State;
        var side = played.SideRandom.State;
        var clocks = played.Clocks;
        Assert.True(clocks.FixedAccumulator > 0f);

        using var fresh = new World(99);
        fresh.Random.Restore(random);
        fresh.SideRandom.Restore(side);
        fresh.RestoreClocks(clocks);
        Assert.Equal(clocks, fresh.Clocks);
        // Both worlds are compared after each frame, so a difference shows in the frame where it
        // begins.
        for (var i = 0; i < 23; i++)
        {
            played.Frame(deltas[i % deltas.Length]);
            fresh.Frame(deltas[i % deltas.Length]);
            Assert.Equal(played.Random.NextUInt(), fresh.Random.NextUInt());
            Assert.Equal(played.SideRandom.NextUInt(), fresh.SideRandom.NextUInt());
            Assert.Equal(played.Clocks, fresh.Clocks);
        }

        // A state of four zeros is refused instead of being taken over.
        Assert.Throws<ArgumentException>(() => fresh.Random.Restore((0u, 0u, 0u, 0u)));
    }

    [Fact]
    public void Starting_over_counts_every_key_the_run_knew_as_read_now_with_its_value_now()
    {
        var inner = new MemorySettingsStore();
        inner.SetInt("Coins", 10);
        inner.SetString("Keys.Jump", "W");
        inner.SetFloat("Volume", 0.5f);
        var store = new ReadRecordingSettingsStore(inner);
        // Before the restart Coins and Volume are read, Keys.Jump is only written, and Missing is
        // read without having a value.
        store.GetInt("Coins");
        store.GetFloat("Volume");
        store.SetString("Keys.Jump", "Up");
        store.GetInt("Missing");
        store.SetInt("Coins", 40);

        // Coins is fixed at 40 here, so the later write of 55 and its read do not change the
        // record. Missing has no value and yields no entry, while Diamonds is new and enters at
        // its first read.
        store.StartOver();
        store.SetInt("Coins", 55);
        store.GetInt("Coins");
        inner.SetInt("Diamonds", 3);
        store.GetInt("Diamonds");

        // Sorting by key keeps the check independent of the order in which the store lists its
        // reads.
        var reads = store.Reads.OrderBy(r => r.Key, StringComparer.Ordinal).ToArray();
        Assert.Equal(
            new (string, SettingKind, object)[]
            {
                ("Coins", SettingKind.Int, 40), ("Diamonds", SettingKind.Int, 3), ("Keys.Jump", SettingKind.Text, "Up"), ("Volume", SettingKind.Float, 0.5f),
            },
            reads);
    }
}
