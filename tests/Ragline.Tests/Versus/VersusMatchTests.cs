/*
 * Tests the rules of a versus match on the headless scene that VersusFixture builds. Most tests
 * start the match, which also steps past the spawn protection, then fell fighters and let time
 * pass to reach the reset. Fighters are replaced by new objects at a reset, so they are fetched
 * again by index afterwards. Players are numbered from 0 in the code, so index 0 is P1 and the
 * rival of player i is 1 - i.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match.Versus;
using Ragline.Tests.Support;

namespace Ragline.Tests.Versus;

/// <summary>A versus match: rounds that reset, the score, the draw, the end at three, and two players' inputs kept apart.</summary>
public sealed class VersusMatchTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_fall_scores_for_the_rival_and_a_second_later_both_stand_again_whole_at_their_spawns_at_full_health(int victim)
    {
        using var f = new VersusFixture();
        // The picks are set before the match starts, and the fighters made at the reset must carry
        // the same weapons again.
        f.Match.picks.weaponOrders = [WeaponKinds.Spear.Order, WeaponKinds.Hammer.Order];
        f.Start();
        // Keeps the first round's objects, so that the checks after the reset can tell a newly
        // built fighter from a healed old one.
        var before = new[] { f.Fighter(0), f.Fighter(1) };
        // The survivor is hurt too: it must come back at full health as well.
        Hurt(f.Fighter(1 - victim), 40f);
        f.Fell(victim);

        var rival = 1 - victim;
        Assert.Equal(1, f.Match.score[rival]);
        Assert.Equal(0, f.Match.score[victim]);
        Assert.True(f.Match.RoundOver);
        // Stops 0.1 s short of the reset, where the fallen fighter must still be in place. The 0.2
        // s step that follows ends about 0.1 s past it.
        f.Seconds(VersusMatch.ResetDelay - 0.1f);
        Assert.Same(before[victim], f.Match.fighters[victim]);

        f.Seconds(0.2f);
        Assert.Equal(2, f.Match.round);
        Assert.False(f.Match.RoundOver);
        for (var i = 0; i < VersusMatch.Players; i++)
        {
            var p = f.Fighter(i);
            Assert.NotSame(before[i], p);
            Assert.False(before[i].Exists);
            Assert.True(p.isAlive);
            Assert.Equal((VersusMatch.FighterHealth, VersusMatch.FighterHealth), (p.characterHealth.maxHealth, p.characterHealth.currentHealth));
            // Whole: every body part within a stickman's height of its spawn point.
            Assert.All(p.rigidbodies, rb => Assert.InRange(Vector3.Distance(rb.Position, f.Match.spawnPoints[i]), 0f, Stickman.BodyHeight * 1.5f));
            Assert.Equal(VersusMatch.Layers[i], p.mainRig.GameObject.Layer);
            Assert.Equal((f.Match.picks.weaponOrders[i], VersusMatch.WeaponLevel), p.characterWeaponController!.Equipped);
            Assert.Equal(GameLayers.HeldWeaponLayer(VersusMatch.Layers[i]), p.EnableCharWeapon!.equipingWeapon!.GameObject.Layer);
            // The controllers outlive the round, so each must be pointed at its new fighter and
            // given control again.
            Assert.Same(p, f.Match.controllers[i]!.info);
            Assert.True(f.Match.controllers[i]!.canControl);
        }

        Assert.Equal(1, f.Match.score[rival]);
        // "P1" and "P2" over the heads while the round starts, then gone.
        var tags = f.World.FindObjectOfType<Ragline.Game.Screens.Versus.VersusNameTags>()!;
        Assert.True(tags.Showing);
        f.Seconds(Ragline.Game.Screens.Versus.VersusNameTags.ShowSeconds);
        Assert.False(tags.Showing);
    }

    [Fact]
    public void Both_falling_in_one_frame_is_a_draw_fought_again_and_a_fall_after_a_decided_round_changes_nothing()
    {
        using var f = new VersusFixture();
        var ends = new List<int>();
        f.Match.OnRoundEnd += ends.Add;
        f.Start();
        // Fell deals both hits before it steps a frame, so the match sees two dead fighters at
        // once. It reports that as -1 in place of a winner's index, and neither score moves.
        f.Fell(0, 1);
        Assert.Equal([-1], ends);
        Assert.Equal([0, 0], f.Match.score);
        f.NextRound();
        Assert.Equal(2, f.Match.round);
        Assert.True(f.Fighter(0).isAlive && f.Fighter(1).isAlive);

        // Each call steps a frame of its own, so here P2's fall settles the round before P1's
        // comes. Only the winner's index 0 is added to the list.
        f.Fell(1);
        // P1 falls a frame later, before the reset: the round is already P1's.
        f.Fell(0);
        Assert.Equal([-1, 0], ends);
        Assert.Equal([1, 0], f.Match.score);
    }

    [Fact]
    public void The_first_to_three_wins_the_match_no_round_follows_and_nothing_is_written_to_the_save()
    {
        using var f = new VersusFixture();
        var winners = new List<int>();
        f.Match.OnMatchEnd += winners.Add;
        f.Start();
        // Starting the match is left out of the count; any write from here to the end of the match
        // fails the test.
        f.Store.Written.Clear();
        // Attacks, a skill and a grenade each, as players press them: none of it is counted or paid.
        foreach (var c in f.Match.controllers)
        {
            // Fills the power first, so that the skill has something to spend.
            c!.info!.pow!.OnPowChange(c.info.pow.maxPow);
            c.PressSkill1();
            c.OnePressSkill();
        }

        f.Seconds(2f);
        foreach (var c in f.Match.controllers) c!.OnHoldButtonAttack();
        f.Seconds(1f);
        // Power below its maximum proves that the skills really went off. Without this check, an
        // empty write list could merely mean that nothing had happened.
        Assert.True(f.Match.fighters.All(p => p!.pow!.currentPow < p.pow.maxPow));
        // Starts the match afresh, so that the rounds below are counted from 0 – 0 in round 1.
        f.Match.StartMatch();
        f.Seconds(1f);
        // The score runs 1 – 0, 1 – 1, 2 – 1, 3 – 1, so the fourth fall ends the match. No winner
        // may be announced before that fall, and the wait after it must not open a fifth round.
        int[] victims = [1, 0, 1, 1];
        foreach (var v in victims)
        {
            Assert.Empty(winners);
            f.Fell(v);
            f.NextRound();
        }

        Assert.Equal([0], winners);
        Assert.Equal([3, 1], f.Match.score);
        Assert.True(f.Match.MatchOver);
        Assert.Equal(4, f.Match.round);
        Assert.All(f.Match.controllers, c => Assert.False(c!.canControl));
        f.Seconds(3f);
        Assert.Equal(4, f.Match.round);
        Assert.Empty(f.Store.Written);

        // A finished match can be started again: score and round go back to their first values and
        // both players regain control.
        f.Match.StartMatch();
        Assert.Equal([0, 0], f.Match.score);
        Assert.Equal(1, f.Match.round);
        Assert.All(f.Match.controllers, c => Assert.True(c!.canControl));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_key_and_gamepad_button_of_one_player_leaves_the_other_players_stickman_alone(int presser)
    {
        using var f = new VersusFixture();
        f.Start();
        var other = 1 - presser;
        var inputs = new List<PlayerInput>();
        f.World.FindObjectsOfType(inputs);
        // Each PlayerInput is matched to its player through the controller it drives, so the order
        // in which the world returns them does not matter.
        var keys = inputs.Single(i => i.controller == f.Match.controllers[presser]).keys;
        var otherKeys = inputs.Single(i => i.controller == f.Match.controllers[other]).keys;
        var otherStart = f.Fighter(other).MainPosition;
        var input = f.World.Input;
        // Holds everything the presser has bound, all together, for 40 frames. The states are set
        // after BeginFrame and before the world steps, so that the step reads them.
        for (var frame = 0; frame < 40; frame++)
        {
            input.BeginFrame();
            foreach (var action in VersusKeys.Listed)
            {
                foreach (var k in keys.Keys(action))
                {
                    // A key bound for both players would move both stickmen, so the two key sets
                    // must not overlap.
                    Assert.Null(otherKeys.ActionOf(k));
                    input.SetKey(k, true);
                }

                foreach (var b in keys.Pads(action))
                {
                    // Only values ordered before LeftStickLeft are sent as buttons, and they go to
                    // the pad numbered like the presser.
                    if (b < GamepadButton.LeftStickLeft) input.SetGamepadButton(presser, b, true);
                }
            }

            f.Frames(1);
        }

        var mine = f.Match.controllers[presser]!;
        var theirs = f.Match.controllers[other]!;
        // The presser's own controller has to react; otherwise the other one staying idle would
        // prove nothing.
        Assert.True(mine.holdAttack && (mine.leftDown || mine.rightDown));
        Assert.False(theirs.holdAttack || theirs.leftDown || theirs.rightDown);
        Assert.InRange(MathF.Abs(f.Fighter(other).MainPosition.Z - otherStart.Z), 0f, 0.5f);
    }

    [Fact]
    public void The_shields_vortex_drags_the_rival_in_as_it_drags_a_battles_enemies()
    {
        using var f = new VersusFixture();
        f.Match.picks.weaponOrders = [WeaponKinds.Shield.Order, WeaponKinds.Sword.Order];
        f.Start();
        var bearer = f.Fighter(0);
        var rival = f.Fighter(1);
        bearer.pow!.OnPowChange(bearer.pow.maxPow);
        f.Match.controllers[0]!.PressSkill2();
        // The skill is already pressed but no frame has run since, so this is still the distance
        // from which the pull begins.
        var apart = MathF.Abs(rival.MainPosition.Z - bearer.MainPosition.Z);
        f.Seconds(3.5f);
        // Dragged from 16 units away to the vortex's side, as a battle's enemies are.
        Assert.InRange(apart, 14f, 18f);
        Assert.InRange(MathF.Abs(rival.MainPosition.Z - bearer.MainPosition.Z), 1f, 3f);
    }

    // Furthest level unlocked → map templates open: a level group's three open with its first level.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 6)]
    [InlineData(45, 15)]
    [InlineData(46, 15)]
    public void The_arenas_open_are_those_of_every_level_group_reached(int furthestLevel, int open) =>
        Assert.Equal(open, VersusArenas.Unlocked(furthestLevel, 15));

    /// <summary>
    /// Sets sinceDamage before the hit, as VersusFixture.Fell does, and then asserts that health
    /// fell. A hit that did nothing would otherwise make the later full-health check pass without a
    /// reset having healed anyone.
    /// </summary>
    private static void Hurt(CharacterInformation who, float damage)
    {
        who.characterHealth.sinceDamage = 10f;
        // Match is the namespace Ragline.Tests.Match here, not a versus match.
        Match.BattleFixture.Hit(who, damage, null);
        Assert.True(who.characterHealth.currentHealth < who.characterHealth.maxHealth);
    }
}
