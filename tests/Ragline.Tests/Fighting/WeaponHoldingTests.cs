/*
 * Exercises PickupWeapon and DropWeapon on a spawned fighter and checks what a weapon gains while
 * held and loses when let go: its owner, joint, layer, scale and drag. OnWeaponChange is recorded
 * as a list or a count, so a call that should do nothing can be told from one that swaps weapons.
 * Timed effects are reached by stepping the fixture, and the aim test repeats AimAt before each
 * frame while the physics turns the weapon.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Tests.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Fighting;

/// <summary>Picking up, holding and dropping a hand-held weapon, as the menu showcase does.</summary>
public class WeaponHoldingTests : GameTest
{
    [Fact]
    public void Picking_up_while_armed_keeps_the_old_weapon_unless_forced_and_then_the_old_one_is_spun_away()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.Seconds(0.5f);
        var fists = me.Fists();
        var changes = new List<bool>();
        fists.OnWeaponChange += changes.Add;
        var first = Brawlers.Weapon(f, new Vector3(0f, 3f, 3f));
        var second = Brawlers.Weapon(f, new Vector3(0f, 3f, 5f));

        fists.PickupWeapon(first, false);
        // Read before the swap, so that the later Exists check concerns the first weapon's joint
        // and not the one that holds the second.
        var joint = fists.holdWeaponJoint;
        fists.PickupWeapon(second, false);
        Assert.Same(first, fists.weapon);
        Assert.Same(me, first.owner);
        Assert.Same(fists.rightHand, joint!.ConnectedBody);
        Assert.Equal(me.Fists().torso!.GameObject.Layer, first.cols[0].GameObject.Layer);

        fists.PickupWeapon(second, true);
        f.Frames(1);

        Assert.Same(second, fists.weapon);
        Assert.Null(first.owner);
        Assert.False(joint.Exists);
        Assert.Equal(new Vector3(CharacterFighting.DroppedScale), first.Transform.LocalScale);
        Assert.Equal(0f, first.body!.AngularDrag);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // True for the first pickup, then false and true for the forced swap, which drops before
        // it picks up. The refused pickup adds nothing.
        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void A_dropped_weapon_meets_everything_again_three_seconds_later()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.Seconds(0.5f);
        var weapon = Brawlers.Weapon(f, new Vector3(0f, 3f, 3f));
        me.Fists().PickupWeapon(weapon, false);
        // Taken while the weapon is held, as the layer it must keep until the release delay is
        // over.
        var held = weapon.cols[0].GameObject.Layer;

        me.DropWeapon();
        Assert.False(me.Fists().hasWeapon);
        // The two waits bracket the delay: at 2.9 s the held layer is still there, and at 3.1 s
        // the released one has replaced it.
        f.Seconds(2.9f);
        Assert.Equal(held, weapon.cols[0].GameObject.Layer);
        f.Seconds(0.2f);
        Assert.Equal(CharacterFighting.ReleasedLayer, weapon.cols[0].GameObject.Layer);
    }

    [Fact]
    public void Dropping_while_unarmed_does_nothing()
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        var changes = 0;
        me.Fists().OnWeaponChange += _ => changes++;

        me.DropWeapon();

        Assert.Equal(0, changes);
        Assert.False(me.Fists().hasWeapon);
    }

    /// <summary>
    /// Both sides are tried because a weapon that merely rests near one direction would pass for
    /// that side alone.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_held_weapon_turns_its_edge_to_the_aim(float side)
    {
        var f = new CharacterFixture();
        var me = Brawlers.Spawn(f, 0f);
        f.Seconds(0.5f);
        var weapon = Brawlers.Weapon(f, new Vector3(0f, 3f, 0f));
        me.Fists().PickupWeapon(weapon, false);
        // Computed once, so the target stays fixed in the world while the arm and the aim helper
        // move.
        var aimPoint = me.Fists().aimHelper!.Transform.Position + new Vector3(0f, 0f, side * 10f);

        for (var i = 0; i < 60; i++)
        {
            me.AimAt(aimPoint);
            f.Frames(1);
        }

        // The aim is read after the 60 frames, so the weapon is compared with where the fighter
        // points now. The 30 degrees leave room for a physical joint that lags or sways.
        var aim = me.Fists().aimHelper!.Value;
        Assert.True(VectorMath.Angle(weapon.body!.Transform.Right, aim) < 30f,
            $"The weapon's right axis {weapon.body.Transform.Right} is far from the aim {aim}.");
    }
}
