/*
 * Checks the per-world slots that hold one component for each type. TryClaim fills a slot that has
 * no live holder, Set and Replace overwrite it, Clear empties it for its holder, and Get returns
 * the holder while it is alive. The tests put several Manager components into worlds and destroy
 * some of them to see how the slot reacts.
 */
using Ragline.Engine.Core;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class WorldSingletonsTests : GameTest
{
    [Fact]
    public void A_slot_keeps_its_first_claimant_forgets_a_destroyed_one_and_is_per_world()
    {
        var world = new World();
        var other = new World();
        var first = new GameObject(world, "a").AddComponent<Manager>();
        var second = new GameObject(world, "b").AddComponent<Manager>();
        var elsewhere = new GameObject(other, "c").AddComponent<Manager>();

        Assert.True(world.Singletons.TryClaim(first));
        Assert.False(world.Singletons.TryClaim(second));
        Assert.True(other.Singletons.TryClaim(elsewhere));
        Assert.Same(first, world.Singletons.Get<Manager>());
        Assert.Same(elsewhere, other.Singletons.Get<Manager>());

        world.Singletons.Clear(second); // not the holder: nothing changes
        Assert.Same(first, world.Singletons.Get<Manager>());

        // DestroyImmediate takes effect without a frame, so the slot counts as free straight away
        // and the second claim succeeds.
        world.DestroyImmediate(first.GameObject);
        Assert.Null(world.Singletons.Get<Manager>());
        Assert.True(world.Singletons.TryClaim(second));

        world.Singletons.Set(first); // Set replaces, even with a dead holder the next Get drops it
        Assert.Null(world.Singletons.Get<Manager>());
        // The count is 0 because the Get before it removed the dead entry.
        Assert.Equal(0, world.Singletons.Count);
    }

    [Fact]
    public void Replace_hands_back_the_live_older_holder_only()
    {
        var world = new World();
        var older = new GameObject(world, "a").AddComponent<Manager>();
        var newer = new GameObject(world, "b").AddComponent<Manager>();

        Assert.Null(world.Singletons.Replace(older));
        Assert.Null(world.Singletons.Replace(older)); // already the holder
        // The caller receives the displaced component, so it can deal with the older one itself;
        // null means there is nothing to deal with.
        Assert.Same(older, world.Singletons.Replace(newer));
        Assert.Same(newer, world.Singletons.Get<Manager>());

        world.DestroyImmediate(newer.GameObject);
        Assert.Null(world.Singletons.Replace(older)); // a destroyed holder is not handed back
        Assert.Same(older, world.Singletons.Get<Manager>());
    }

    /// <summary>
    /// Needs no members, as its type alone picks the slot.
    /// </summary>
    private sealed class Manager : Component;
}
