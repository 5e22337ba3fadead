/*
 * Follows weapons dropped into the arena from the draw of kind and level to the pickup or clearing
 * away. The first tests check LooseWeaponBands and the NearestBuilt lookup on their own. The
 * others build a physical world with the game's layer matrix, drop a weapon and run frames until
 * it is taken or has come to rest. A pickup needs a player already armed with a user for every
 * kind, which is why arming comes before any drop.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Randomness;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The loose weapons the arena drops: which kind at which level, and what becomes of them.</summary>
public class LooseWeaponTests : GameTest
{
    /// <summary>
    /// The two lists give the levels allowed for orders up to 7 and for those above. Where the
    /// highest order is 7, the second list is never consulted.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 7, new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(12, 1, 7, new[] { 3 }, new[] { 3 })]
    [InlineData(20, 1, 10, new[] { 3 }, new[] { 1 })]
    [InlineData(30, 5, 10, new[] { 2, 3 }, new[] { 1, 2 })]
    [InlineData(40, 5, 10, new[] { 3 }, new[] { 2, 3 })]
    public void Each_map_band_draws_its_kinds_and_levels(int map, int lowest, int highest, int[] levelsUpToSeven, int[] levelsAbove)
    {
        var random = new WorldRandom(3);
        var orders = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var (o, w) = LooseWeaponBands.Draw(map, random);
            orders.Add(o);
            Assert.Contains(w, o <= 7 ? levelsUpToSeven : levelsAbove);
        }

        // Compares the sorted set of drawn orders with the whole range, so a kind that never drops
        // fails just as one from outside the band does. Levels are only checked for being allowed,
        // not for all turning up.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), orders.Order());
    }

    [Fact]
    public void Every_player_kind_drops_as_itself()
    {
        var drops = new GameObject(new World(1), "Drops").AddComponent<SpawnWeaponController>();

        for (var order = 1; order <= WeaponKinds.PlayerKindCount; order++)
        {
            var kind = WeaponKinds.ForOrder(order)!;
            Assert.True(kind.IsPlayable, $"{kind.Name} has no move set");
            Assert.Equal(order, SpawnWeaponController.NearestBuilt(order));
            // The prefab array is indexed by the order itself, which starts at 1, so it needs one
            // slot more than there are kinds.
            Assert.Same(kind.Body, drops.weaponPrefab[order]);
        }
    }

    /// <summary>
    /// Order 2 lies one step from both 1 and 3 and goes to 1. Order 6 is three steps from 3 but two
    /// from 8, so it goes to 8.
    /// </summary>
    [Theory]
    // Built: 1, 3 and 8. A tie goes to the lower order; past the last built kind, the last.
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(6, 8)]
    [InlineData(8, 8)]
    [InlineData(10, 8)]
    public void A_row_given_a_move_set_drops_as_itself_with_no_other_list_to_edit(int order, int dropsAs)
    {
        var sword = WeaponKinds.Sword;
        // An unbuilt row is the sword's record without its user and markers; the rest is kept so
        // that the list passes validation.
        WeaponKind Row(int o, bool built) => sword with { Name = "Kind" + o, Order = o, User = built ? sword.User : null, Markers = built ? sword.Markers : null };
        var rows = WeaponKinds.Validate(Enumerable.Range(1, 10).Select(o => Row(o, o is 1 or 3 or 8)).ToList());

        Assert.Equal(dropsAs, SpawnWeaponController.NearestBuilt(order, rows));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void The_player_picks_each_kind_up_from_the_ground_and_fights_with_its_own_moves(int order)
    {
        var f = new Ragline.Tests.Character.CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        var player = f.SpawnPlayer(0f);
        WeaponArming.ArmEveryPlayerKind(player.GameObject);
        var controller = player.characterWeaponController!;
        // Starting at level 1 matters for order 1: the weapon type would match without any pickup,
        // and only the later check for level 2 proves that the dropped sword was taken.
        controller.EquipDefaultWeapon(1, 1);
        // One on each side, whichever way the player faces.
        var enemies = new[] { f.SpawnEnemy(z: -1.4f), f.SpawnEnemy(z: 1.4f) };
        f.Settle();
        foreach (var e in enemies) e.characterHealth.maxHealth = e.characterHealth.currentHealth = 5000f;
        bool Struck() => enemies.Any(e => e.characterHealth.currentHealth < 5000f);

        var kind = WeaponKinds.ForOrder(order)!;
        var loose = f.World.Instantiate(kind.Body!, player.MainPosition + new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<Weapon>()!;
        loose.SetWeaponLevel(2);
        loose.owner = null;
        loose.SetKeepInPlane(true);
        // Being taken destroys the loose object, so this ends at the pickup or gives up after 180
        // frames.
        for (var i = 0; i < 180 && !loose.GameObject.IsDestroyed; i++) f.Frames(1);

        Assert.True(loose.GameObject.IsDestroyed, $"the {kind.Name} still lies at {loose.Transform.Position}");
        var user = controller.currentCharWeapon!;
        Assert.IsType(kind.User!.Type, user);
        Assert.Equal(2, user.levelWeapon);
        // Attack is pressed afresh every 20 frames, 12 times at most, so a press that comes to
        // nothing or a swing that misses does not decide the test.
        for (var i = 0; i < 240 && !Struck(); i++)
        {
            if (i % 20 == 0) user.PressAttack();
            f.Frames(1);
        }

        Assert.True(Struck(), $"the {kind.Name}'s attacks never struck the enemy beside the player");
    }

    [Fact]
    public void A_dropped_weapon_falls_and_lies_flat_past_the_end_of_a_platform()
    {
        var f = new Ragline.Tests.Character.CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        // A slab whose end the longest blade, dropped just past it, clips on its way down.
        f.AddStaticBox("Slab", new Vector3(0f, 3f, 2.5f), new Vector3(4f, 0.6f, 4f), GameLayers.Ground, GameTags.Ground);
        var drops = new GameObject(f.World, "Drops").AddComponent<SpawnWeaponController>();
        // Every slot holds the glaive, so whichever kind map 20 draws, the longest blade falls.
        drops.weaponPrefab = Enumerable.Repeat(WeaponKinds.Glaive.Body, WeaponKinds.PlayerKindCount + 1).ToArray();

        drops.SpawnWeapon(20, 0f);
        var glaive = Assert.Single(drops.weapons);
        f.Frames(1);
        var flat = glaive.Transform.Rotation;
        var turned = 0f;
        for (var i = 0; i < 240; i++)
        {
            f.Frames(1);
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // result is 0 for no turn and grows with the angle; the limit of 1e-4 used below
            // allows about 1.6 degrees. The largest value is kept, so a brief tilt counts too.
            turned = MathF.Max(turned, 1f - MathF.Abs(Quaternion.Dot(flat, glaive.Transform.Rotation)));
        }

        Assert.Equal(0L, f.Physics.RunawayBodyCount);
        Assert.InRange(turned, 0f, 1e-4f);
        // The slab spans heights 2.7 to 3.3, and the check adds 0.1 on each side. Coming to rest
        // above or below it is accepted.
        Assert.False(glaive.body!.Position.Y is > 2.6f and < 3.4f, $"the glaive lies in the slab at {glaive.body.Position}");
    }

    [Fact]
    public void A_weapon_falls_through_the_fallen_onto_the_ground_and_still_meets_the_living_player()
    {
        var f = new Ragline.Tests.Character.CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        var fallen = f.SpawnEnemy(z: 0f);
        var living = f.SpawnPlayer(z: 3f);
        f.Settle();
        Ragline.Tests.Character.CharacterFixture.Hit(fallen, 500f);
        // Gives the dead stickman time to collapse, so that the hammer is dropped over a lying
        // body.
        f.Seconds(2f);

        // The heaviest body, dropped flat over the lying stickman.
        var hammer = f.World.Instantiate(WeaponKinds.Hammer.Body!, fallen.MainPosition + new Vector3(0f, 1.5f, 0f), Quaternion.Identity).GetComponent<Weapon>()!;
        hammer.SetKeepInPlane(true);
        f.Seconds(2f);

        Assert.InRange(hammer.body!.Position.Y, -0.2f, 0.6f);
        // For the fallen, no pair of colliders may touch; for the living player it is enough that
        // each hammer collider can meet some part of the body.
        Assert.All(hammer.cols, w =>
        {
            Assert.All(fallen.cols, c => Assert.False(f.Physics.MayTouch(w, c), $"{w.GameObject.Name} meets the fallen {c.GameObject.Name}"));
            Assert.Contains(living.cols, c => f.Physics.MayTouch(w, c));
        });
    }

    [Fact]
    public void A_dropped_weapon_falls_loose_and_the_first_stickman_touching_it_takes_it_at_its_level()
    {
        var f = new Ragline.Tests.Character.CharacterFixture();
        LayerMatrix.Apply(f.Physics);
        var player = f.SpawnPlayer(0f);
        // As the player's template does: a weapon user for every kind that can drop.
        WeaponArming.ArmEveryPlayerKind(player.GameObject);
        var controller = player.characterWeaponController!;
        controller.EquipDefaultWeapon(1, 1);
        f.Settle();
        var drops = new GameObject(f.World, "Drops").AddComponent<SpawnWeaponController>();

        // Map 12 always drops level 3.
        drops.SpawnWeapon(12, player.MainPosition.Z);
        // The list is read before any frame runs, so owner, level and layers are checked as the
        // drop left them, ahead of any pickup.
        var loose = Assert.Single(drops.weapons);
        Assert.Null(loose.owner);
        Assert.Equal(3, loose.levelOfWeapon);
        Assert.All(loose.cols, c => Assert.Equal(GameLayers.LooseWeapon, c.GameObject.Layer));
        for (var i = 0; i < 240 && !loose.GameObject.IsDestroyed; i++) f.Frames(1);

        Assert.True(loose.GameObject.IsDestroyed, $"still lying at {loose.Transform.Position}");
        // The player was equipped at level 1, so a 3 here can only come from the picked-up weapon.
        Assert.Equal(3, controller.currentCharWeapon!.levelWeapon);

        // Dropped far from the player so that nobody takes it, which leaves DestroyList as the
        // reason it disappears.
        drops.SpawnWeapon(12, 40f);
        // Fetched before DestroyList empties the list, as its destruction could not be checked
        // otherwise.
        var other = drops.weapons[^1];
        drops.DestroyList();
        f.Frames(1);
        Assert.True(other.GameObject.IsDestroyed);
        Assert.Empty(drops.weapons);
    }
}
