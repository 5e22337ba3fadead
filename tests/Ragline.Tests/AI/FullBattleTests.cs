using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>Whole battles of ragdolls: brawlers that walk up and punch against the scripted swordsman.</summary>
public class FullBattleTests : GameTest
{
    /// <summary>Simulated seconds allowed for the whole level: three waves and two walks of 40 units.</summary>
    private const float LevelSeconds = 600f;

    [Fact]
    public void The_scripted_swordsman_clears_the_three_waves_of_level_one_and_wins()
    {
        using var f = new BattleFixture { PassiveEnemies = false };
        RagdollBattle.Use(f);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var player = f.Player;
        // The scripted fighter only walks up and swings; ten times the health lets the test follow the
        // battle's flow through all three waves rather than the fighter's skill.
        player.characterHealth.baseMaxHealth *= 10f;
        player.characterHealth.SetMaxHealth();
        var punched = 0f;
        player.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
        {
            if (attacker != null) punched += damage;
        };

        f.Until(() => VEYBridge.instance(f.World)!.LoggedEvents.Contains("level_win_001"), LevelSeconds, "the victory");

        Assert.Equal(2, f.Store.GetInt("CurrentPlayingMap"));
        Assert.True(player.isAlive);
        Assert.True(punched > 0f, "The brawlers never landed a punch.");
    }
}
