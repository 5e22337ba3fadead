/*
 * Plays the spear's and katana's moves on a KindFixture and checks their timing, prices, hits and
 * spawned objects; the chain and price tests take in the claw and glaive as well. Presses go
 * through the chain and gauge rules, while Request starts a move directly. Spawned objects are
 * searched for on every frame and gathered in sets, so one that is gone before the move ends still
 * counts. The plunge and the whirlwind depend on the ground, so their tests choose gravity and
 * height themselves.
 */
using System.Numerics;
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The spear's and the katana's move sets: chain timing and skill costs and locks (with the claw's and the glaive's), hits, spawns and the katana's grounded whirlwind.</summary>
public class SpearKatanaMoveTests : GameTest
{
    [Theory]
    [InlineData("Spear", 0.4f)]
    [InlineData("Katana", 0.5f)]
    [InlineData("Claw", 0.4f)]
    [InlineData("Glaive", 0.5f)]
    public void Attack_pressed_at_three_tenths_starts_attack_two_only_after_attack_one_ends(string kind, float attack1End)
    {
        var k = new KindFixture(kind);
        k.User.PressAttack();
        var pressed = false;
        var attack1Last = 0f;
        var attack2First = -1f;
        var seen = k.RunMoves(onFrame: _ =>
        {
            var u = k.User;
            if (u.fightingStatus == Fighting_Status.attack1)
            {
                attack1Last = MathF.Max(attack1Last, u.sincePlayAttack1);
                // Presses once, before attack 1 ends at 0.4 or 0.5 s, so the request has to wait
                // for the end of the running attack.
                if (!pressed && u.sincePlayAttack1 >= 0.3f)
                {
                    u.PressAttack();
                    pressed = true;
                }
            }

            // Keeps the timer of the first frame seen in attack 2; a value near zero shows that it
            // did not take over attack 1's time.
            if (u.fightingStatus == Fighting_Status.attack2 && attack2First < 0f) attack2First = u.sincePlayAttack2;
        });

        Assert.True(pressed);
        Assert.Equal([Fighting_Status.attack1, Fighting_Status.attack2], seen);
        Assert.InRange(attack1Last, attack1End - 0.03f, attack1End + 0.03f);
        // Attack 2 starts from its own beginning.
        Assert.InRange(attack2First, 0f, 0.05f);
    }

    public static TheoryData<string, int, float> SkillCosts => new()
    {
        { "Spear", 1, 40f }, { "Spear", 2, 60f }, { "Spear", 3, 100f },
        { "Katana", 1, 40f }, { "Katana", 2, 60f }, { "Katana", 3, 100f },
        { "Claw", 1, 40f }, { "Claw", 2, 60f }, { "Claw", 3, 100f },
        { "Glaive", 1, 45f }, { "Glaive", 2, 60f }, { "Glaive", 3, 100f },
    };

    [Theory]
    [MemberData(nameof(SkillCosts))]
    public void A_skill_costs_its_price_and_is_locked_below_its_weapon_level(string kind, int skill, float cost)
    {
        var k = new KindFixture(kind, level: skill);
        // The weapon's own price must match the table, as the gauge values below are built from
        // the table.
        Assert.Equal(cost, k.User.weaponParameter.Cost(skill));
        // The skill statuses follow directly on attack3, so skill 1 is attack3 + 1.
        var status = (Fighting_Status)(skill + (int)Fighting_Status.attack3);

        // One point short must leave no request at all. With five points more than the price the
        // press is taken and 5 remain: for a price of 40, 39 fails and 45 works.
        k.Pow.currentPow = (int)cost - 1;
        k.User.PressSkill(status);
        Assert.False(k.User.AnyRequest);

        k.Pow.currentPow = (int)cost + 5;
        k.User.PressSkill(status);
        Assert.True(k.User.AnyRequest);
        Assert.Equal(5, k.Pow.currentPow);

        Assert.True(k.User.CheckPow(skill, 200));
        // The same 200 points no longer help once the level is one too low.
        k.User.levelWeapon = skill - 1;
        Assert.False(k.User.CheckPow(skill, 200));
    }

    /// <summary>
    /// Builds the rows by counting through the enum, so it relies on the attacks and skills
    /// following each other without a gap from attack1 to skill3.
    /// </summary>
    public static TheoryData<string, Fighting_Status> Moves()
    {
        var data = new TheoryData<string, Fighting_Status>();
        foreach (var kind in new[] { "Spear", "Katana" })
        {
            for (var s = Fighting_Status.attack1; s <= Fighting_Status.skill3; s++)
            {
                // The plunge needs the ground and gravity; it has its own test.
                if (kind == "Spear" && s == Fighting_Status.skill2) continue;
                data.Add(kind, s);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_plays_to_its_end_and_hurts_a_stickman_in_front(string kind, Fighting_Status move)
    {
        var k = new KindFixture(kind);
        var enemy = k.F.SpawnEnemy(-1.6f);
        // Moves the enemy's spawn timer forward so that it does not count as freshly spawned.
        enemy.characterHealth.sinceSpawn = 10f;
        // Both settle into their stances first, as two stickmen walking up to each other do.
        k.F.Frames(30);
        k.Request(move);

        // Set again on each frame so that a move that waits for the ground, as the katana's
        // whirlwind does, can start in this fixture.
        var seen = k.RunMoves(onFrame: _ => k.Player.checkWhenGrounded = true);

        Assert.Equal([move], seen);
        Assert.True(enemy.characterHealth.currentHealth < 100f, $"{kind} {move} missed");
        k.F.Frames(3);
        Assert.False(k.User.canDealingDamage);
        // Follows the weapon to its user and back; it must end at the same weapon, so the move has
        // left the link whole.
        Assert.Same(k.User.equipingWeapon, k.User.equipingWeapon!.charWeapon!.equipingWeapon);
    }

    [Theory]
    [InlineData(Fighting_Status.skill1, "Katana_Skill1", 1)]
    [InlineData(Fighting_Status.skill2, "Katana_Skill2", 2)]
    public void The_katanas_slash_skills_send_their_slashes_forward(Fighting_Status skill, string slash, int count)
    {
        var k = new KindFixture("Katana");
        k.Request(skill);
        var spawned = new HashSet<Weapon_Skill>();
        var found = new List<Weapon_Skill>();
        k.RunMoves(onFrame: _ =>
        {
            k.F.World.FindObjectsOfType(found);
            // The same slash turns up in many frames, but the set keeps it once, so its size is
            // the number of slashes sent.
            spawned.UnionWith(found);
        });

        Assert.Equal(count, spawned.Count);
        Assert.All(spawned, s => Assert.StartsWith(slash, s.GameObject.Name));
        // Gives the slashes ten more frames to fly. Those already gone are left out below; the
        // others must be more than one unit ahead of the player.
        k.F.Frames(10);
        // Forward for a stickman looking right is −z.
        Assert.All(spawned.Where(s => s.Exists), s => Assert.True(s.Transform.Position.Z < k.Player.mainRig.Position.Z - 1f));
    }

    [Fact]
    public void The_katanas_whirlwind_waits_in_the_air_with_its_request_kept_until_the_ground()
    {
        // Without gravity at height 6 the player hangs in the air, so the whirlwind has no ground
        // to start from.
        var k = new KindFixture("Katana", gravity: false, y: 6f);
        k.F.Frames(5);
        Assert.False(k.Player.isGrounded);
        k.Pow.currentPow = 200;
        k.User.PressSkill(Fighting_Status.skill3);

        k.F.Seconds(0.5f);
        // The request stays set while the skill's timer remains at zero and the status is another
        // one: the whirlwind is waiting, neither dropped nor begun.
        Assert.True(k.User.canPlaySkill3);
        Assert.NotEqual(Fighting_Status.skill3, k.User.fightingStatus);
        Assert.Equal(0f, k.User.sincePlaySkill3);

        // Gravity now brings the player down. The loop waits up to 240 frames, or 4 s, and stops
        // on the frame the whirlwind starts, so the grounded check below looks at that very
        // moment.
        k.F.Physics.Gravity = new Vector3(0f, -30f, 0f);
        var started = -1f;
        for (var i = 0; i < 240 && started < 0f; i++)
        {
            k.F.Frames(1);
            if (k.User.fightingStatus == Fighting_Status.skill3) started = i;
        }

        Assert.True(started >= 0f, "the whirlwind never started after landing");
        Assert.True(k.Player.isGrounded);
    }

    [Fact]
    public void The_spears_plunge_raises_one_shock_wave_where_it_strikes_the_ground_and_lets_go_after()
    {
        var k = new KindFixture("Spear", gravity: true);
        // The player must stand on the ground before the plunge is pressed.
        k.F.Settle();
        k.Pow.currentPow = 200;
        k.User.PressSkill(Fighting_Status.skill2);
        var waves = new HashSet<Spear_Skill2>();
        var found = new List<Spear_Skill2>();
        var seen = k.RunMoves(onFrame: _ =>
        {
            k.F.World.FindObjectsOfType(found);
            waves.UnionWith(found);
        });

        Assert.Equal([Fighting_Status.skill2], seen);
        Assert.Single(waves);
        k.F.Frames(2);
        // The body is kinematic while the spear is stuck; afterwards it must be dynamic again to
        // follow the hand.
        Assert.False(k.User.equipingWeapon!.body!.IsKinematic);
    }

    [Theory]
    [InlineData("pre-empted by skill 1")]
    [InlineData("every action stopped")]
    public void A_spear_stuck_in_the_ground_comes_free_when_its_plunge_is_cut_short(string how)
    {
        var k = new KindFixture("Spear", gravity: true);
        k.F.Settle();
        k.Pow.currentPow = 200;
        k.User.PressSkill(Fighting_Status.skill2);
        var body = k.User.equipingWeapon!.body!;
        // A kinematic body marks the strike. Waiting for it makes sure the plunge is cut short
        // while the spear is stuck, not before.
        for (var i = 0; i < 120 && !body.IsKinematic; i++) k.F.Frames(1);
        Assert.True(body.IsKinematic, "the plunge never struck the ground");

        switch (how)
        {
            case "pre-empted by skill 1": k.Request(Fighting_Status.skill1); break;
            // The second case ends here: it stops the attacks without starting another, so the
            // release cannot depend on a following move.
            default: k.User.StopAllAttack(); break;
        }

        // Held fast, it would keep the hand where the stickman no longer is.
        k.F.Frames(3);
        Assert.False(body.IsKinematic, $"still stuck with the holder {k.User.fightingStatus}");
    }
}
