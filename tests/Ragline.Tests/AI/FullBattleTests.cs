using Ragline.Game.Services;
using Ragline.Tests.Match;

namespace Ragline.Tests.AI;

/// <summary>Whole battles of ragdolls: brawlers that walk up and punch against the scripted swordsman.</summary>
[Collection(BattleFixture.SceneCollection)]
public class FullBattleTests
{
    /// <summary>Simulated seconds allowed for the whole level: three waves and two walks of 40 units.</summary>
    private const float LevelSeconds = 300f;

    [Fact(Skip = "The ragdolls blow up (parts at millions of units/s) within 10 to 110 s in three of four seeds tried: " +
        "always in the step after a stickman's parts move at 20 to 45 units/s (a jump, a sword knock-back) against another stickman.")]
    public void The_scripted_swordsman_clears_the_three_waves_of_level_one_and_wins()
    {
        using var f = new BattleFixture();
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
