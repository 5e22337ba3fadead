using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>The showcase's claw fighter: its table of moves and its target picked afresh every second.</summary>
public class AiPlayerClawTests : GameTest
{
    [Theory]
    [InlineData(0, Fighting_Status.attack1, 0.5f)]
    [InlineData(30, Fighting_Status.attack1, 0.5f)]
    [InlineData(31, Fighting_Status.attack2, 0.5f)]
    [InlineData(50, Fighting_Status.attack2, 0.5f)]
    [InlineData(51, Fighting_Status.idle, AiPlayerClaw.IdleRollSeconds)]
    [InlineData(70, Fighting_Status.idle, AiPlayerClaw.IdleRollSeconds)]
    [InlineData(71, Fighting_Status.skill1, 1f)]
    [InlineData(85, Fighting_Status.skill1, 1f)]
    [InlineData(86, Fighting_Status.skill2, 1.8f)]
    [InlineData(90, Fighting_Status.skill2, 1.8f)]
    [InlineData(91, Fighting_Status.skill3, 1f)]
    [InlineData(99, Fighting_Status.skill3, 1f)]
    public void A_roll_picks_its_move_and_how_long_it_counts_as_played(int n, Fighting_Status move, float seconds)
    {
        Assert.Equal((move, seconds), AiPlayerClaw.Choice(n));
    }

    [Fact]
    public void Over_a_seeded_fight_its_rolls_follow_the_table_and_each_requested_move_reaches_the_claws()
    {
        using var f = new BattleFixture(seed: 21, withUi: true, atMenu: true);
        f.Seconds(0.3f);
        var vfx = VisualEffectController.instance(f.World)!;
        var brain = vfx.player!.GetComponent<AiPlayerClaw>()!;
        var claws = vfx.player.EnableCharWeapon!;
        var played = new HashSet<Fighting_Status>();
        for (var i = 0; i < 120 * 60; i++)
        {
            f.Frames(1);
            if (claws.AnyRequest) played.Add(claws.fightingStatus);
        }

        var rolls = brain.rolls;
        var total = (float)rolls.Sum();
        Assert.True(total >= 40, $"only {total} rolls in two minutes");
        // 31, 20, 20, 15, 5 and 9 in a hundred; loose bounds for a couple of minutes of rolls.
        Assert.InRange(rolls[(int)Fighting_Status.attack1] / total, 0.15f, 0.5f);
        Assert.InRange(rolls[(int)Fighting_Status.idle] / total, 0.05f, 0.4f);
        Assert.Equal(0, rolls[(int)Fighting_Status.attack3]);
        Assert.Superset(new HashSet<Fighting_Status> { Fighting_Status.attack1, Fighting_Status.attack2, Fighting_Status.skill1 }, played);
    }

    [Fact]
    public void It_draws_a_new_target_every_second_even_in_the_middle_of_a_move()
    {
        using var f = new BattleFixture(seed: 4, withUi: true, atMenu: true);
        f.Seconds(0.3f);
        var vfx = VisualEffectController.instance(f.World)!;
        var brain = vfx.player!.GetComponent<AiPlayerClaw>()!;
        var claws = vfx.player.EnableCharWeapon!;
        // A move that lasts: the draws must not wait for it.
        claws.canPlaySkill1 = true;
        var draws = 0;
        var duringMove = 0;
        CharacterInformation? last = null;
        var seen = new HashSet<CharacterInformation>();
        var changedAt = new List<int>();
        for (var i = 0; i < 12 * 60; i++)
        {
            f.Frames(1);
            if (claws.canPlaySkill1 == false && i % 90 == 0) claws.canPlaySkill1 = true;
            var t = brain.targetEnemy;
            if (t == null || t == last) continue;
            draws++;
            changedAt.Add(i);
            if (claws.AnyRequest) duringMove++;
            seen.Add(t);
            last = t;
        }

        // Twelve draws, three in four a change of target among four opponents: at least five changes seen.
        Assert.True(draws >= 5, $"{draws} changes of target");
        Assert.True(duringMove >= 1, "no change of target in the middle of a move");
        Assert.True(seen.Count >= 3);
        // Changes come only on the draws, a whole number of seconds apart (the first entry is the target found at the start).
        for (var k = 2; k < changedAt.Count; k++)
        {
            var frames = changedAt[k] - changedAt[k - 1];
            Assert.True(Math.Abs(frames - 60 * MathF.Round(frames / 60f)) <= 2, $"target changed {frames} frames after the last change");
        }

        Assert.All(seen, t => Assert.Contains(t, vfx.enemys));
    }
}
