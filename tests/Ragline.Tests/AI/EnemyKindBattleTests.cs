using Ragline.Game.Combat;
using Ragline.Game.Content.Levels;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>A whole battle against enemy kinds 7 to 12, each with its own weapon and brain.</summary>
public class EnemyKindBattleTests : GameTest
{
    private const float LevelSeconds = 600f;

    /// <summary>One level: the spearmen and the battle caster, then the sorcerer and the heavies, then the warlocks and the summoner.</summary>
    private static ExcelImport Table()
    {
        int[][] waves = [[7, 7, 8], [9, 10, 10], [11, 11, 12]];
        var rows = new List<ListEnemy>();
        for (var w = 0; w < waves.Length; w++)
        {
            var row = new ListEnemy { Map = 1, Wave = w + 1 };
            foreach (var kind in waves[w].Distinct()) row.SetCount(kind, waves[w].Count(k => k == kind));
            rows.Add(row);
        }

        return new ExcelImport(rows);
    }

    [Fact]
    public void The_scripted_swordsman_beats_the_three_waves_of_weapon_kinds_and_most_kinds_strike_it()
    {
        using var f = new BattleFixture(Table()) { PassiveEnemies = false };
        f.Battle.playerPrefab = RagdollBattle.Player;
        f.LoadLevel(1);
        f.WaitForPlayer();
        var player = f.Player;
        // Ten times the health: the test follows the kinds' fight through three waves, not the fighter's skill.
        player.characterHealth.baseMaxHealth *= 10f;
        player.characterHealth.SetMaxHealth();
        var struckBy = new HashSet<string>();
        player.characterHealth.OnStickmanTakeDamage += (attacker, _, _) =>
        {
            if (attacker != null) struckBy.Add(attacker.Name);
        };

        var summoned = 0;
        f.Until(() =>
        {
            if (f.World.FindObjectOfType<Skill_Enemy12>() != null) summoned++;
            return VEYBridge.instance(f.World)!.LoggedEvents.Contains("level_win_001");
        }, LevelSeconds, "the victory");

        Assert.True(player.isAlive);
        Assert.True(summoned > 0, "The summoner never summoned.");
        // Which kinds land a blow before they fall depends on the fight; most of them do.
        Assert.True(struckBy.Count >= 3, "Only " + string.Join(", ", struckBy) + " struck the player.");
    }
}
