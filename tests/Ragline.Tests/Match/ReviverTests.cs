using System.Numerics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Levels;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The sorcerer's calling of the fallen inside a battle: who comes back, and how the wave counts them.</summary>
public class ReviverTests : GameTest
{
    /// <summary>A level whose first wave is three brawlers and one sorcerer (four: the fewest the arena lets live at once), and whose later waves are one brawler.</summary>
    private static ExcelImport Table()
    {
        var rows = new List<ListEnemy>();
        for (var wave = 1; wave <= ExcelImport.WavesPerLevel; wave++)
        {
            var row = new ListEnemy { Map = 1, Wave = wave };
            row.SetCount(1, wave == 1 ? 3 : 1);
            if (wave == 1) row.SetCount(9, 1);
            rows.Add(row);
        }

        return new ExcelImport(rows);
    }

    [Fact]
    public void The_sorcerer_brings_back_the_fallen_in_spawn_order_but_not_one_out_of_the_arena_and_the_wave_counts_them_again()
    {
        using var f = new BattleFixture(Table());
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.spawnCompleted, 40f, "the whole first wave");
        f.Seconds(0.6f);
        var battle = f.Battle;
        var sorcerer = battle.aliveEnemy.Single(e => e.GetComponent<CharacterWeapon_Enemy9>() != null);
        var brawlers = battle.allWaveEnemys.Where(e => e != sorcerer).ToList();
        Assert.Equal(3, brawlers.Count);

        // Killed last to first; the middle one lies below the arena, where a revived stickman could never be reached.
        foreach (var rb in brawlers[1].rigidbodies) rb.Position += new Vector3(0f, -30f, 0f);
        for (var i = brawlers.Count - 1; i >= 0; i--) BattleFixture.Hit(brawlers[i], 1e6f, f.Player);
        Assert.Equal(3, battle.deadEnemy);
        Assert.Equal([sorcerer], battle.aliveEnemy);

        sorcerer.GetComponent<CharacterWeapon_Enemy9>()!.canPlaySkill1 = true;
        f.Frames(2);
        Assert.Equal(1, battle.deadEnemy);
        Assert.Equal(new[] { sorcerer, brawlers[0], brawlers[2] }, battle.aliveEnemy);
        f.Seconds(1.1f);
        Assert.True(brawlers[0].isAlive && brawlers[2].isAlive);
        Assert.False(brawlers[1].isAlive);

        // The wave goes on until the revived fall again.
        BattleFixture.Hit(sorcerer, 1e6f, f.Player);
        BattleFixture.Hit(brawlers[0], 1e6f, f.Player);
        Assert.Equal(0, battle.currentWave);
        BattleFixture.Hit(brawlers[2], 1e6f, f.Player);
        Assert.Equal(1, battle.currentWave);
        Assert.Equal(4, battle.deadEnemy);
    }
}
