/*
 * Checks that a world keeps a single Storage, found through Storage.instance(world), which
 * outlives scene loads. Each test builds its own world, adds Storage to an object directly or
 * through a template, and advances a frame after loading or destroying so that the change has
 * taken effect.
 */
using Ragline.Engine.Core;
using Ragline.Game.Progression;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

public sealed class StorageSingletonTests : GameTest
{
    [Fact]
    public void The_first_copy_stays_and_survives_scene_loads_a_later_copy_destroys_itself()
    {
        var world = new World();
        world.Scenes.Register("Gameplay", w => new GameObject(w, "scene object"));
        var first = new GameObject(world, "storage").AddComponent<Storage>();
        first.powerUps.Add(new PowerUp { type = PowerUpType.Heal, price = 100 });
        var second = new GameObject(world, "storage copy").AddComponent<Storage>();
        // Gives the second copy a frame in which to remove itself.
        world.AdvanceFrames(1);

        Assert.Same(first, Storage.instance(world));
        Assert.False(second.GameObject.Exists);

        world.Scenes.Load("Gameplay");
        world.AdvanceFrames(1);
        Assert.True(first.GameObject.Exists);
        Assert.Same(first, Storage.instance(world));
        // The price set before the load shows that the catalogue's contents survived along with
        // the object.
        Assert.Equal(100, Storage.instance(world)!.powerUps[0].price);

        Component.Destroy(first.GameObject);
        world.AdvanceFrames(1);
        // Once the holder is destroyed the lookup gives null, not the dead object.
        Assert.Null(Storage.instance(world));
    }

    [Fact]
    public void Reading_instance_before_the_copy_has_woken_finds_it()
    {
        var world = new World();
        Storage? seenDuringBuild = null;
        Storage? built = null;
        var template = new Template("catalogue", w =>
        {
            var root = new GameObject(w, "catalogue");
            built = root.AddComponent<Storage>();
            // Read while the template is still being built, so the lookup cannot rely on the copy
            // having registered itself.
            seenDuringBuild = Storage.instance(w);
            return root;
        });

        var obj = world.Instantiate(template, parent: null);

        Assert.NotNull(built);
        Assert.Same(built, seenDuringBuild);
        Assert.Same(built, Storage.instance(world));
        Assert.True(obj.Exists);
        Assert.True(obj.DontDestroyOnLoad);
        Component.Destroy(obj);
        world.AdvanceFrames(1);
    }

    [Fact]
    public void A_copy_under_a_parent_moves_to_the_root_so_it_can_survive_loads()
    {
        var world = new World();
        world.Scenes.Register("Gameplay", _ => { });
        var parent = new GameObject(world, "menus");
        // Starts as a child, so it would go down with its parent on the load. That the parent is
        // gone and the storage is not shows it was detached.
        var storage = new GameObject(world, "storage", parent.Transform).AddComponent<Storage>();
        world.Scenes.Load("Gameplay");
        world.AdvanceFrames(1);
        Assert.True(storage.GameObject.Exists);
        Assert.False(parent.Exists);
        Component.Destroy(storage.GameObject);
        world.AdvanceFrames(1);
    }
}
