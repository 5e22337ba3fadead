/*
 * Loads real levels in a BattleFixture and checks which hazards are active and whether they harm a
 * player who is walking on to the next arena. DataPlayer.OrderInGroup selects the map variant and
 * is shared state, so it is written before each LoadLevel. The first test only compares active
 * with inactive HazardFromLevel objects, while the second plays two waves and then lets the battle
 * run on.
 */
using Ragline.Game.Character;
using Ragline.Game.Match.Hazards;
using Ragline.Game.Progression;
using Ragline.Tests.AI;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Hazards;

/// <summary>Headless ragdoll battles on the hazard maps of each level group.</summary>
public class HazardBattleTests : GameTest
{
    [Fact]
    public void The_first_level_meets_no_hazard_on_any_of_its_maps_and_the_ninth_meets_them_on_each()
    {
        using var f = new BattleFixture();
        for (var variant = 0; variant < 3; variant++)
        {
            DataPlayer.OrderInGroup = variant;
            f.LoadLevel(1);
            f.Frames(1);
            var map = f.Battle.currentPlayingMap!.GameObject;
            // The plain search returns active objects only, while passing true includes inactive
            // ones. Together the two checks show that the map does hold hazards and that level 1
            // keeps them switched off.
            Assert.Empty(map.GetComponentsInChildren<HazardFromLevel>());
            Assert.NotEmpty(map.GetComponentsInChildren<HazardFromLevel>(true));

            DataPlayer.OrderInGroup = variant;
            f.LoadLevel(9);
            f.Frames(1);
            var gates = f.Battle.currentPlayingMap!.GameObject.GetComponentsInChildren<HazardFromLevel>(true);
            Assert.All(gates, g => Assert.True(g.GameObject.ActiveInHierarchy));
        }
    }

    /// <summary>The last level of each group, on its variant with the most hazards.</summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(18, 1)]
    [InlineData(27, 0)]
    [InlineData(36, 0)]
    [InlineData(45, 2)]
    public void A_battle_among_the_hazards_logs_no_error_and_no_hazard_hurts_the_player_on_the_walks_between_arenas(int level, int variant)
    {
        using var f = new BattleFixture { PassiveEnemies = false };
        RagdollBattle.Use(f);
        DataPlayer.OrderInGroup = variant;
        f.LoadLevel(level);
        f.WaitForPlayer();
        var player = f.Player;
        // Ten times the health keeps the player alive through the waves. SetMaxHealth comes after
        // the change, so that the current health follows the new maximum.
        player.characterHealth.baseMaxHealth *= 10f;
        player.characterHealth.SetMaxHealth();
        var map = f.Battle.currentPlayingMap!.GameObject;
        Assert.True(map.GetComponentsInChildren<HazardFromLevel>().Length >= 3, "the map has few hazards active");

        var walkDamage = 0f;
        var walking = false;
        // Damage counts only while the walking flag is up and only without an attacker, so blows
        // from enemies and burns taken during a fight are left out.
        player.characterHealth.OnStickmanTakeDamage += (attacker, damage, _) =>
        {
            if (walking && attacker == null) walkDamage += damage;
        };
        for (var wave = 0; wave < 2; wave++)
        {
            f.Seconds(6f);
            f.ClearWave(player);
            // Raised once the wave is cleared and lowered when the next one begins, so the flag
            // covers the walk and nothing else.
            walking = true;
            f.WaitForNextWave();
            walking = false;
        }

        Assert.Equal(0f, walkDamage);
        // The last wave is fought among the last arena's hazards.
        f.Seconds(25f);
    }
}
