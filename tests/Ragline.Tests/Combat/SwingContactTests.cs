/*
 * Plays each of the sword's three attacks against an enemy 1.4 units in front and checks that the
 * blade connects. The attack's own flag is set directly, so attacks 2 and 3 run without the chain
 * before them.
 */
using Ragline.Game.Combat;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>A free (not frozen) swordsman's slashes, whose hands are driven along the swing rather than placed.</summary>
public class SwingContactTests : GameTest
{
    [Theory]
    [InlineData(Fighting_Status.attack1)]
    [InlineData(Fighting_Status.attack2)]
    [InlineData(Fighting_Status.attack3)]
    public void A_driven_slash_still_reaches_and_hurts_a_stickman_standing_in_front(Fighting_Status attack)
    {
        var s = new SwordFixture();
        var enemy = s.F.SpawnEnemy(-1.4f);
        // Moves the spawn timer on, so the enemy does not count as freshly spawned.
        enemy.characterHealth.sinceSpawn = 10f;
        s.F.Frames(1);
        switch (attack)
        {
            case Fighting_Status.attack1: s.Sword.canPlayAttack1 = true; break;
            case Fighting_Status.attack2: s.Sword.canPlayAttack2 = true; break;
            default: s.Sword.canPlayAttack3 = true; break;
        }

        var seen = s.RunMoves();

        Assert.Equal([attack], seen);
        Assert.True(enemy.characterHealth.currentHealth < 100f, "the slash missed");
    }
}
