using Ragline.Game.Services;
using Ragline.Tests.Match;

namespace Ragline.Tests.AI;

/// <summary>Whole battles of ragdolls: brawlers that walk up and punch against the scripted swordsman.</summary>
[Collection(BattleFixture.SceneCollection)]
public class FullBattleTests
{
    /// <summary>Simulated seconds allowed for the whole level: three waves and two walks of 40 units.</summary>
    private const float LevelSeconds = 300f;

    [Fact(Skip = "Crowd fights still run away: within 2 to 20 s a stickman's chain is thrown thousands of units " +
        "while the sword's placement moves the hand and blade to their markers each step against the arm's joints.")]
    public void The_scripted_swordsman_clears_the_three_waves_of_level_one_and_wins()
    {
        using var f = new BattleFixture { PassiveEnemies = false };
        RagdollBattle.Use(f);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var player = f.Player;
        var punched = 0f;
        player.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
        {
            if (attacker != null) punched += damage;
        };

        f.Until(() => VEYBridge.instance!.LoggedEvents.Contains("level_win_001"), LevelSeconds, "the victory");

        Assert.Equal(2, f.Store.GetInt("CurrentPlayingMap"));
        Assert.True(player.isAlive);
        Assert.True(punched > 0f, "The brawlers never landed a punch.");
    }
}
