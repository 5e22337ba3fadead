/*
 * Covers the blade's three skills and the axe's third one on a KindFixture. Use fires one blade
 * skill and waits until it is done, while Flight places sturdy enemies and launches the axe. The
 * flight tests read axe.Struck, which lists the struck enemies in order until StrikeCount is
 * reached. RunMoves steps the flight, and its callback lets a test step in or measure on the way.
 */
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The blade's stance and buffs, and the axe's flying strikes.</summary>
public class BladeAxeSkillTests : GameTest
{
    private static CharacterWeapon_Blade Blade(KindFixture k) => (CharacterWeapon_Blade)k.User;

    private static void Use(KindFixture k, int skill)
    {
        k.Pow.currentPow = 100;
        // Relies on the skills following attack3 directly in the enum, so that attack3 + 1 is
        // skill 1. The gauge is set anew on each use, so an earlier skill's cost cannot block this
        // one.
        k.User.PressSkill(Fighting_Status.attack3 + skill);
        k.F.Frames(2);
        // A skill press is ignored while any request is set, so the next Use needs this one to be
        // finished.
        Assert.False(k.User.AnyRequest);
    }

    [Fact]
    public void The_stance_toggles_between_damage_without_life_steal_and_life_steal_with_damage_reduction()
    {
        var k = new KindFixture("Blade", level: 1);
        var blade = Blade(k);
        var health = k.Player.characterHealth;
        // Weapon damage depends on the current move. The status is set to attack one before each
        // reading, since using a skill changes it, and the readings can then be compared.
        blade.fightingStatus = Fighting_Status.attack1;
        var plain = blade.GetDamageWeapon();
        // A new blade: stance off, 5 % life steal, no reduction yet.
        Assert.Equal((false, 5f, 0f), (blade.isOnSkill1, blade.lifeStealFromWeapon, health.decreaseTakeDamageFromWeapon));

        Use(k, 1);
        blade.fightingStatus = Fighting_Status.attack1;
        Assert.True(blade.isOnSkill1);
        Assert.Equal(plain * 1.5f, blade.GetDamageWeapon(), 3);
        Assert.Equal(0f, blade.DealDamage(40f, Damage_Type.physical_damage));
        Assert.Equal(0f, health.decreaseTakeDamageFromWeapon);
        Assert.True(blade.weapon!.smokeSkill1!.ActiveSelf);

        Use(k, 1);
        blade.fightingStatus = Fighting_Status.attack1;
        Assert.False(blade.isOnSkill1);
        Assert.Equal(plain, blade.GetDamageWeapon(), 3);
        // 5 % of 40 healed; hits taken are a fifth lighter.
        health.currentHealth = 50f;
        // DealDamage returns the amount healed, here 40 × 5 / 100 = 2. Health was lowered first to
        // leave room for it.
        Assert.Equal(2f, blade.DealDamage(40f, Damage_Type.physical_damage), 3);
        Assert.Equal(20f, health.decreaseTakeDamageFromWeapon);
        Assert.False(blade.weapon.smokeSkill1.ActiveSelf);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_buff_used_twice_three_seconds_apart_ends_five_seconds_after_the_first_use(int skill)
    {
        var k = new KindFixture("Blade");
        var blade = Blade(k);
        float Buff() => skill == 2 ? blade.lifeStealFromWeapon2 : blade.increaseDamageFromWeapon2;

        Use(k, skill);
        Assert.Equal(skill == 2 ? 20f : 50f, Buff());
        k.F.Seconds(3f);
        Use(k, skill);
        // The first countdown clears the buff 2 s after the second use; the second one finds it cleared.
        k.F.Seconds(1.8f);
        // About 4.8 s after the first use, so the buff still holds; the next check falls at about
        // 5.2 s, past the first countdown. Had the second use restarted the time, the buff would
        // last until about 8 s.
        Assert.NotEqual(0f, Buff());
        k.F.Seconds(0.4f);
        Assert.Equal(0f, Buff());
        if (skill == 3) Assert.False(blade.circleSkill3!.ActiveSelf);
    }

    private static (KindFixture K, CharacterWeapon_Axe Axe, CharacterInformation[] Enemies) Flight(int enemies, bool gravity = false)
    {
        var k = new KindFixture("Axe", gravity);
        var list = new CharacterInformation[enemies];
        for (var i = 0; i < enemies; i++)
        {
            // Places the enemies at -2, -4.5 and -7, the order in which the axe is expected to
            // reach them.
            list[i] = k.Enemy(-2f - 2.5f * i);
            // Sturdy enough to live through every strike, so each one shows on the health.
            list[i].characterHealth.maxHealth = list[i].characterHealth.currentHealth = 5000f;
        }

        // The enemies are registered before the press, which starts the flight. The player is in
        // the list as well, yet the strikes must land on the others only.
        BrainArming.AddWalker(k.Player.GameObject).RegisterEnemies([k.Player, .. list]);
        k.Pow.currentPow = 100;
        k.User.PressSkill(Fighting_Status.skill3);
        return (k, (CharacterWeapon_Axe)k.User, list);
    }

    [Fact]
    public void The_flying_axe_strikes_three_enemies_in_order_then_nine_times_at_random_and_comes_back()
    {
        var (k, axe, enemies) = Flight(3);
        var hits = new int[3];
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable among its lambdas. Without this copy each handler
            // would see i at its final value 3, outside the array.
            var n = i;
            enemies[i].characterHealth.OnStickmanTakeDamage += (_, _, _) => hits[n]++;
        }

        k.RunMoves(8f);

        Assert.Equal(CharacterWeapon_Axe.StrikeCount, axe.Struck.Count);
        Assert.Equal(enemies, axe.Struck.Take(3));
        Assert.All(axe.Struck.Skip(3), e => Assert.Contains(e, enemies));
        // Three ordered strikes and nine random ones, each of which must raise exactly one damage
        // event.
        Assert.Equal(12, hits.Sum());
        Assert.All(enemies, e => Assert.True(e.characterHealth.currentHealth <= 5000f - 200f));
        // Back in the hand, held by a new joint, solid again, and pickups allowed.
        k.F.Seconds(0.6f);
        Assert.NotNull(axe.holdWeaponJoint);
        Assert.False(axe.weapon!.body!.IsKinematic);
        Assert.True(k.Player.canTakeWeapon);
        Assert.False(axe.AnyRequest);
    }

    [Fact]
    public void An_enemy_destroyed_mid_flight_is_passed_over_and_the_flight_ends_as_usual()
    {
        var (k, axe, enemies) = Flight(3);
        var gone = enemies[1];
        var destroyed = false;
        k.RunMoves(8f, _ =>
        {
            // Acts once, right after the first strike, so the second enemy is gone before its turn
            // comes.
            if (destroyed || axe.Struck.Count < 1) return;
            Component.Destroy(gone.GameObject);
            destroyed = true;
        });

        Assert.True(destroyed);
        Assert.Equal([enemies[0], enemies[2]], axe.Struck.Take(2));
        // The twelve strikes all go to the two left.
        Assert.DoesNotContain(gone, axe.Struck);
        Assert.Equal(CharacterWeapon_Axe.StrikeCount, axe.Struck.Count);
        Assert.False(axe.AnyRequest);
        k.F.Seconds(0.6f);
        Assert.NotNull(axe.holdWeaponJoint);
        Assert.True(k.Player.canTakeWeapon);
    }

    [Fact]
    public void A_pause_holds_the_flight_where_it_is()
    {
        var (k, axe, _) = Flight(2);
        k.F.Seconds(0.7f);
        var struck = axe.Struck.Count;
        var at = axe.weapon!.Transform.Position;
        // Makes sure that the pause falls within the flight, after the first strike and before the
        // twelfth.
        Assert.InRange(struck, 1, 11);

        k.F.World.Time.TimeScale = 0f;
        // Two seconds that would be enough for more strikes if the flight did not follow the
        // scaled time.
        k.F.Seconds(2f);
        Assert.Equal(struck, axe.Struck.Count);
        Assert.Equal(at, axe.weapon.Transform.Position);
        Assert.True(axe.canPlaySkill3);

        k.F.World.Time.TimeScale = 1f;
        k.RunMoves(8f);
        Assert.Equal(CharacterWeapon_Axe.StrikeCount, axe.Struck.Count);
    }

    [Fact]
    public void Under_gravity_the_flying_axe_keeps_to_its_path_and_never_sinks_below_the_ground()
    {
        var (k, axe, _) = Flight(2, gravity: true);
        var body = axe.weapon!.body!;
        var lowest = float.MaxValue;
        // Starts at zero, so only downward motion counts: a rising axe gives a negative value and
        // leaves it unchanged.
        var fastestFall = 0f;
        k.RunMoves(8f, _ =>
        {
            // Measures only while strikes remain; the way back to the hand is left out.
            if (axe.Struck.Count >= CharacterWeapon_Axe.StrikeCount) return;
            lowest = MathF.Min(lowest, body.Position.Y);
            fastestFall = MathF.Max(fastestFall, -body.Velocity.Y);
        });

        Assert.Equal(CharacterWeapon_Axe.StrikeCount, axe.Struck.Count);
        // The fixture's ground top is at 0; the haft and head are about 1.7 long.
        Assert.True(lowest > -(AxeBody.HeadX + 0.5f), $"the axe went down to {lowest:0.00}");
        Assert.True(fastestFall < 1f, $"the axe fell at {fastestFall:0.0} units/s");
    }
}
