/*
 * Drives a sword through its request flags, one for each attack and skill, and checks which moves
 * run and in what order. PressAttack sets the flag of the next move in the chain, and RunMoves
 * steps the world and returns the statuses it saw. Its onFrame callback lets a test press or
 * measure in the middle of a move.
 */
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The buffered attack chain and the rule that skills wait until nothing is running or queued.</summary>
public class AttackChainTests : GameTest
{
    [Fact]
    public void One_press_in_each_attack_runs_one_two_three_back_to_back()
    {
        var s = new SwordFixture();
        s.Sword.PressAttack();
        var seen = s.RunMoves(onFrame: _ =>
        {
            // Testing the next attack's flag limits this to one press per attack, since the flag
            // is set once the press is queued. Nothing is pressed in attack three, so the chain
            // ends there.
            if (s.Sword.fightingStatus == Fighting_Status.attack1 && !s.Sword.canPlayAttack2) s.Sword.PressAttack();
            if (s.Sword.fightingStatus == Fighting_Status.attack2 && !s.Sword.canPlayAttack3) s.Sword.PressAttack();
        });

        Assert.Equal([Fighting_Status.attack1, Fighting_Status.attack2, Fighting_Status.attack3], seen);
    }

    [Fact]
    public void A_press_during_attack_three_starts_attack_one_on_the_step_after_it_ends()
    {
        var s = new SwordFixture();
        // Requests attack three directly, without playing the two before it.
        s.Sword.canPlayAttack3 = true;
        var pressed = false;
        // Stays at -1 if the end of attack three is never seen, so the final check for 0 also
        // proves that it was.
        var stepsBetween = -1;
        var sawEnd = false;
        var seen = s.RunMoves(onFrame: _ =>
        {
            if (s.Sword.fightingStatus == Fighting_Status.attack3 && !pressed)
            {
                s.Sword.PressAttack();
                s.Sword.PressAttack();
                pressed = true;
            }

            if (pressed && !s.Sword.canPlayAttack3 && !sawEnd)
            {
                sawEnd = true;
                // The queued attack 1 is already requested when attack 3's flag falls.
                stepsBetween = s.Sword.canPlayAttack1 ? 0 : 1;
            }
        });

        Assert.Equal([Fighting_Status.attack3, Fighting_Status.attack1], seen);
        Assert.Equal(0, stepsBetween);
    }

    [Fact]
    public void Presses_all_made_during_attack_one_queue_only_attack_two()
    {
        var s = new SwordFixture();
        s.Sword.PressAttack();
        s.Sword.PressAttack();
        // No frame runs between the presses: the first requests attack one, the second queues
        // attack two and the third adds nothing.
        s.Sword.PressAttack();

        Assert.True(s.Sword.canPlayAttack2);
        Assert.False(s.Sword.canPlayAttack3);
        Assert.Equal([Fighting_Status.attack1, Fighting_Status.attack2], s.RunMoves());
    }

    [Fact]
    public void Attack_one_lasts_its_phases_and_deals_damage_only_in_its_swing()
    {
        var s = new SwordFixture();
        s.Sword.PressAttack();
        var dealing = new List<float>();
        s.RunMoves(onFrame: _ =>
        {
            if (s.Sword.canDealingDamage) dealing.Add(s.Sword.sincePlayAttack1);
        });

        s.F.Frames(2);
        Assert.NotEmpty(dealing);
        Assert.All(dealing, t => Assert.InRange(t, 0.1f, 0.42f));
        Assert.False(s.Sword.canDealingDamage);
        Assert.Equal(Fighting_Status.idle, s.Sword.fightingStatus);
    }

    [Theory]
    [InlineData(nameof(CharacterWeapon.canPlayAttack1))]
    [InlineData(nameof(CharacterWeapon.canPlayAttack2))]
    [InlineData(nameof(CharacterWeapon.canPlayAttack3))]
    [InlineData(nameof(CharacterWeapon.canPlaySkill1))]
    [InlineData(nameof(CharacterWeapon.canPlaySkill2))]
    [InlineData(nameof(CharacterWeapon.canPlaySkill3))]
    public void A_skill_press_is_ignored_while_any_request_flag_is_set(string flag)
    {
        var s = new SwordFixture();
        // Level and gauge are set high so that the flag is what holds the press back.
        s.Sword.levelWeapon = 3;
        s.Pow.currentPow = 200;
        typeof(CharacterWeapon).GetField(flag)!.SetValue(s.Sword, true);

        s.Sword.PressSkill(Fighting_Status.skill2);

        // In the skill 2 case the flag is true because the test set it, not the press. The
        // untouched gauge shows that the ignored press cost nothing.
        Assert.Equal(flag == nameof(CharacterWeapon.canPlaySkill2), s.Sword.canPlaySkill2);
        Assert.Equal(200, s.Pow.currentPow);
    }

    [Fact]
    public void Stop_all_attack_clears_every_flag_and_latch_and_frees_the_stickman()
    {
        var s = new SwordFixture();
        s.Sword.PressAttack();
        s.F.Seconds(0.2f);
        // Added by hand to the attack already under way, so that the stop has both a running move
        // and a waiting request to clear.
        s.Sword.canPlaySkill3 = true;

        s.Sword.StopAllAttack();

        Assert.False(s.Sword.AnyRequest);
        Assert.False(s.Sword.first || s.Sword.first1 || s.Sword.canDealingDamage);
        Assert.True(s.Player.characterMovement!.canSwapFace);
    }
}
