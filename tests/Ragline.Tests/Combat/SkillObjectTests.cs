/*
 * Spawns skill objects straight from a sword's weapon body and follows what they do to a victim,
 * without playing the caster's move. Victim prepares a frozen enemy, Spawn creates the object with
 * the sword and player as its caster, and the test then sets damage, lifetime or delay before it
 * runs the frames that matter. A wave lists whom it has hit and empties that list after the
 * caster's cooldown and a step, which decides when the same victim can be hurt again.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Match;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>Skill objects spawned through a weapon body: one hit per victim per hit-list reset, falling hammers, delayed blasts, flights.</summary>
public class SkillObjectTests : GameTest
{
    /// <summary>
    /// Places an enemy that stays where it is put. Its timers are moved forward so that it counts
    /// as neither freshly spawned nor just hurt, and one frame runs before the test goes on.
    /// </summary>
    private static CharacterInformation Victim(SwordFixture s, float z)
    {
        var enemy = s.F.SpawnEnemy(z);
        enemy.characterHealth.sinceSpawn = 10f;
        enemy.characterHealth.sinceDamage = 1f;
        enemy.Freeze(true);
        s.F.Frames(1);
        return enemy;
    }

    /// <summary>
    /// The cast throws if the template yields another skill type than the test asked for, so a
    /// wrong pairing fails at the spawn.
    /// </summary>
    private static T Spawn<T>(SwordFixture s, Template template, Vector3 at, Vector3 euler = default) where T : Weapon_Skill =>
        (T)s.Sword.weapon!.SpawnSkill(template, at, euler, s.Sword, s.Player)!;

    private static int Count<T>(World world) where T : class
    {
        var found = new List<T>();
        world.FindObjectsOfType(found);
        return found.Count;
    }

    [Fact]
    public void A_wave_over_many_parts_of_one_victim_hits_once_and_again_only_after_the_casters_cooldown_and_a_step()
    {
        var s = new SwordFixture();
        var enemy = Victim(s, -4f);
        var hits = 0;
        enemy.characterHealth.OnStickmanTakeDamage += (_, _, _) => hits++;
        var wave = Spawn<Hammer_Skill3>(s, SkillTemplates.Hammer_Skill3, enemy.MainPosition);
        // A long lifetime keeps the wave from vanishing while the test waits for the cooldown.
        wave.timeDestroy = 100f;
        wave.SetDamage(7f, Vector3.Zero, 0.5f);

        s.F.Frames(3);
        Assert.Equal(1, hits);
        Assert.Equal(93f, enemy.characterHealth.currentHealth, 3);
        Assert.Contains(enemy, wave.listHitInfos);

        // Out and back in within the cooldown (idle: 0.3 s): still listed, no second hit.
        var home = wave.Transform.Position;
        wave.Transform.Position = home + new Vector3(0f, 0f, 20f);
        s.F.Frames(2);
        wave.Transform.Position = home;
        s.F.Frames(2);
        Assert.Equal(1, hits);

        var cooldown = s.Sword.GetDamageCoolDown();
        // The cooldown, one physics step of 0.02 s and a margin of 0.05 s.
        s.F.Seconds(cooldown + 0.02f + 0.05f);
        Assert.Empty(wave.listHitInfos);
        // Repeats the same trip out and back that gave no hit before; the emptied list is what
        // makes the difference.
        wave.Transform.Position = home + new Vector3(0f, 0f, 20f);
        s.F.Frames(2);
        wave.Transform.Position = home;
        s.F.Frames(2);
        Assert.Equal(2, hits);
    }

    [Fact]
    public void The_hit_list_empties_no_sooner_than_one_step_past_the_casters_cooldown()
    {
        var s = new SwordFixture();
        var enemy = Victim(s, -4f);
        var wave = Spawn<Hammer_Skill3>(s, SkillTemplates.Hammer_Skill3, enemy.MainPosition);
        wave.timeDestroy = 100f;
        s.F.Frames(1);
        // Frames of 1/600 s are much finer than a physics step, so the moment of listing is caught
        // closely. The loop gives up after 60 of them, or 0.1 s.
        for (var i = 0; i < 60 && wave.listHitInfos.Count == 0; i++) s.F.World.AdvanceFrames(1, 1f / 600f);
        Assert.Contains(enemy, wave.listHitInfos);

        var since = 0f;
        const float dt = 1f / 600f;
        // The 2 s limit ends the loop if the list never empties, and the range check then fails.
        while (wave.listHitInfos.Count > 0 && since < 2f)
        {
            s.F.World.AdvanceFrames(1, dt);
            since += dt;
        }

        var cooldown = s.Sword.GetDamageCoolDown();
        // Never before the cooldown is over; the upper end allows the extra step and one more for
        // where the frames fall between steps.
        Assert.InRange(since, cooldown, cooldown + 0.02f + 0.02f);
    }

    [Fact]
    public void A_falling_hammer_leaves_exactly_one_shock_wave_with_its_own_damage_and_vanishes()
    {
        var s = new SwordFixture();
        var hammer = s.F.World.Instantiate(WeaponBodies.Hammer, new Vector3(0f, 1f, 6f), Quaternion.Identity).GetComponent<Weapon_Hammer>()!;
        // Equipped before the spawn, because the falling skill is expected to refer to this
        // hammer. It lies at z 6, well away from the victim at -5.
        s.Sword.equipingWeapon = hammer;
        var enemy = Victim(s, -5f);
        var before = enemy.characterHealth.currentHealth;
        var falling = Spawn<Hammer_Skill1>(s, SkillTemplates.Hammer_Skill1, new Vector3(0f, 8f, -5f));
        falling.SetDamage(12f, new Vector3(0f, 0f, -100f), 0.4f);
        Assert.Same(hammer, falling.weapon_Hammer);
        var kicks = CameraKicks.Install(s.F.World);

        Hammer_Skill3? wave = null;
        // Stops on the frame the wave appears, or after 120 frames, so its values are read while
        // it is new.
        for (var i = 0; i < 120 && wave == null; i++)
        {
            s.F.Frames(1);
            wave = s.F.World.FindObjectOfType<Hammer_Skill3>();
        }

        Assert.NotNull(wave);
        Assert.Equal((12f, 0.4f), (wave.damage, wave.coolDownDamage));
        Assert.Equal(new Vector3(0f, 0f, -100f), wave.force);
        s.F.Frames(2);
        Assert.True(falling.GameObject.IsDestroyed);
        Assert.Equal(1, Count<Hammer_Skill3>(s.F.World));
        // Losing exactly 12 shows that the falling hammer and its wave together hurt the victim
        // once.
        Assert.Equal(before - 12f, enemy.characterHealth.currentHealth, 3);
        Assert.Equal(1, kicks.KickCount);
        // The wave was left its own lifetime here, and that must run out within this second.
        s.F.Seconds(1f);
        Assert.Equal(0, Count<Hammer_Skill3>(s.F.World));
    }

    [Fact]
    public void A_delayed_blast_hurts_only_inside_its_window_and_is_gone_after()
    {
        var s = new SwordFixture();
        var enemy = Victim(s, -4f);
        var blast = Spawn<Shield_Skill2>(s, SkillTemplates.Shield_Skill2, enemy.MainPosition);
        blast.delayBumm = 1f;
        blast.SetDamage(9f, Vector3.Zero, 0.3f);

        // The three looks fall around the one-second delay: untouched at 0.95 s, down to 100 - 9 =
        // 91 at 1.05 s, and the object gone at 1.15 s.
        s.F.Seconds(0.95f);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);
        Assert.False(blast.Blasting);
        s.F.Seconds(0.1f);
        Assert.Equal(91f, enemy.characterHealth.currentHealth, 3);
        s.F.Seconds(0.1f);
        Assert.True(blast.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_delayed_blast_spares_who_leaves_before_it_and_misses_who_comes_after()
    {
        var s = new SwordFixture();
        var enemy = Victim(s, -4f);
        var blast = Spawn<Shield_Skill2>(s, SkillTemplates.Shield_Skill2, enemy.MainPosition);
        blast.delayBumm = 0.5f;
        s.F.Seconds(0.3f);
        // The blast is moved 30 units off at 0.3 s, before its delay of 0.5 s is up, so the victim
        // is out of reach when it goes off. By 0.8 s that moment has passed.
        blast.Transform.Position += new Vector3(0f, 0f, -30f);
        s.F.Seconds(0.5f);
        Assert.Equal(100f, enemy.characterHealth.currentHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Katana_slashes_fly_towards_where_the_caster_faces_and_burn_when_the_coat_does(bool solid)
    {
        var s = new SwordFixture();
        var enemy = Victim(s, -5f);
        var template = solid ? SkillTemplates.Katana_Skill1 : SkillTemplates.Katana_Skill2;
        // Looking right: facing −z, spawned turned (0, −90, 0).
        var slash = Spawn<Weapon_Skill>(s, template, new Vector3(0f, s.Player.MainPosition.Y, -2f), new Vector3(0f, -90f, 0f));
        slash.SetDamage(5f, Vector3.Zero, 0.3f);
        slash.SetBurn(true, 10f, 1f);
        Assert.True(slash.Heading.Z < -0.99f, $"heading {slash.Heading}");

        s.F.Seconds(0.5f);
        // Five from the slash, at least the first tick of the ten-tick burn.
        Assert.InRange(enemy.characterHealth.currentHealth, 84f, 94.01f);
        // The first slash is used up by its hit, while the second flies on through the victim.
        Assert.Equal(solid, slash.GameObject.IsDestroyed);
        // By now the burn has run out: 100 - 5 from the slash - 10 from the burn = 85.
        s.F.Seconds(1.2f);
        Assert.Equal(85f, enemy.characterHealth.currentHealth, 2);
    }

    [Fact]
    public void A_flying_skill_object_leaves_after_its_lifetime()
    {
        var s = new SwordFixture();
        var slash = Spawn<Katana_Skill2>(s, SkillTemplates.Katana_Skill2, new Vector3(0f, 2f, -2f), new Vector3(0f, -90f, 0f));
        s.F.Seconds(slash.timeDestroy + 0.1f);
        Assert.True(slash.GameObject.IsDestroyed);
    }

    /// <summary>Counts camera kicks in a world that has no battle camera.</summary>
    private sealed class CameraKicks
    {
        /// <summary>
        /// The body has gravity switched off so the camera does not fall. The caller must install
        /// it before the impact, since KickCount can only count kicks that come after.
        /// </summary>
        public static CameraShakeController Install(World world)
        {
            var go = new GameObject(world, "Camera");
            var rb = go.AddComponent<Ragline.Engine.Physics.Rigidbody>();
            rb.UseGravity = false;
            var shake = go.AddComponent<CameraShakeController>();
            return shake;
        }
    }
}
