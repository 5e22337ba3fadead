/*
 * Drops the enemies' skill objects into a running world and checks when they hurt, whom they hurt
 * and when they vanish. The two falling weapons are spawned by Drop through the weapon the enemy
 * holds, with its brain off, and the test then steps frame by frame until the object left on
 * landing appears. The bolt test instead loads a battle level, because it needs a real camera to
 * define the view.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The enemies' falling weapons: they hurt nobody on the way down and leave one shock wave where they land.</summary>
public class EnemySkillObjectTests : GameTest
{
    private static int Count<T>(World world) where T : class
    {
        var found = new List<T>();
        world.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>
    /// Spawns the object at height 8.5 above z, owned by the enemy, and sets its damage before the
    /// next step. The enemy must already hold its weapon, so callers step a few frames first.
    /// </summary>
    private static Weapon_Skill Drop(EnemyKindFixture k, Template? template, float z, float damage)
    {
        var weapon = k.User.equipingWeapon!;
        var s = weapon.SpawnSkill(template, new Vector3(0f, 8.5f, z), new Vector3(0f, 90f, 0f), k.User, k.Enemy)!;
        s.SetDamage(damage, new Vector3(0f, 500f, 0f), 0.5f);
        return s;
    }

    [Fact]
    public void The_hammer_from_the_sky_falls_through_its_target_and_leaves_one_shock_wave_that_hits_it_once()
    {
        var k = new EnemyKindFixture(8, playerZ: -6f, brainOn: false);
        k.F.Frames(3);
        var health = k.Player.characterHealth;
        var before = health.currentHealth;
        var hammer = Drop(k, ((Weapon_Enemy8)k.User.equipingWeapon!).SkillEnemy8, k.Player.MainPosition.Z, 9f);
        Assert.IsType<SkillEnemy8>(hammer);

        var wave = (SkillEnemy8_1?)null;
        for (var i = 0; i < 120 && wave == null; i++)
        {
            k.F.Frames(1);
            // Checked on each frame of the fall, before the wave is looked for, so harm done by
            // the hammer itself cannot be mistaken for the wave's.
            if (hammer.Exists) Assert.Equal(before, health.currentHealth);
            wave = k.F.World.FindObjectOfType<SkillEnemy8_1>();
        }

        Assert.NotNull(wave);
        Assert.Equal((9f, 0.5f), (wave.damage, wave.coolDownDamage));
        Assert.Same(k.Enemy, wave.owner);
        k.F.Seconds(0.4f);
        Assert.True(hammer.GameObject.IsDestroyed);
        // The wave already found may be gone by now, so it is added back by hand: none alive plus
        // one destroyed gives 1, while a second wave still alive would give 2.
        Assert.Equal(1, Count<SkillEnemy8_1>(k.F.World) + (wave.GameObject.IsDestroyed ? 1 : 0));
        Assert.Equal(before - 9f, health.currentHealth, 3);
    }

    [Fact]
    public void The_summoners_blast_hurts_and_flings_only_in_its_first_moment()
    {
        var k = new EnemyKindFixture(12, playerZ: -6f, brainOn: false);
        k.F.Frames(3);
        // A second stickman waits 8 units from the target, away from the blast, until the harmful
        // moment has passed.
        var late = k.F.SpawnPlayer(-14f);
        late.characterHealth.sinceSpawn = 10f;
        k.F.Frames(1);
        var health = k.Player.characterHealth;
        var before = health.currentHealth;
        var falling = Drop(k, ((Weapon_Enemy12)k.User.equipingWeapon!).skill_Enemy12, k.Player.MainPosition.Z, 7f);
        Assert.IsType<Skill_Enemy12>(falling);

        Skill_Enemy12_1? blast = null;
        for (var i = 0; i < 120 && blast == null; i++)
        {
            k.F.Frames(1);
            blast = k.F.World.FindObjectOfType<Skill_Enemy12_1>();
        }

        Assert.NotNull(blast);
        Assert.Equal(90f, blast.Transform.LocalEulerAngles.Y, 1);
        k.F.Frames(3);
        Assert.Equal(before - 7f, health.currentHealth, 3);
        // The fastest body part decides, since a fling need not move all parts of a ragdoll
        // equally.
        Assert.True(k.Player.rigidbodies.Max(rb => rb.Velocity.Length()) > 3f, "The blast flung nobody.");

        // Past its moment the blast is harmless to whoever comes in.
        k.F.Seconds(0.25f);
        // The blast has to be still there, or the check that it no longer hurts would prove
        // nothing.
        Assert.True(blast.Exists);
        var lateBefore = late.characterHealth.currentHealth;
        // All bodies move by the same offset, so the pose and the joints stay as they were. From z
        // -14 to a blast at z -6 the offset is +8.
        foreach (var rb in late.rigidbodies) rb.Position += new Vector3(0f, 0f, blast.Transform.Position.Z - late.MainPosition.Z);
        k.F.Frames(3);
        Assert.Equal(lateBefore, late.characterHealth.currentHealth);

        Assert.Equal(before - 7f, health.currentHealth, 3);
    }

    [Fact]
    public void A_sorcerers_bolt_that_flies_up_out_of_the_view_is_gone_and_one_in_view_flies_on()
    {
        using var f = new Ragline.Tests.Match.BattleFixture();
        f.LoadLevel(1);
        var camera = f.Battle.mainCamera!;
        var at = camera.Transform.Position with { X = 0f };
        var top = at.Y + camera.OrthographicSize;
        // Both bolts start 1 below the top edge of the view, which is the camera's height plus its
        // orthographic size. They differ only in heading, so leaving the view is what must end the
        // first one.
        var upwards = f.World.Instantiate(Ragline.Game.Content.Skills.SkillTemplates.Skill_Enemy9, at with { Y = top - 1f },
            Ragline.Engine.Mathematics.VectorMath.Euler(-90f, 0f, 0f));
        var level = f.World.Instantiate(Ragline.Game.Content.Skills.SkillTemplates.Skill_Enemy9, at with { Y = top - 1f }, Quaternion.Identity);
        upwards.SetActive(true);
        level.SetActive(true);

        f.Seconds(0.3f);
        Assert.True(upwards.IsDestroyed);
        Assert.False(level.IsDestroyed);
    }
}
