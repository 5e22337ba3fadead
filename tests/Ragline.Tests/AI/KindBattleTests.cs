using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Control;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.AI;

/// <summary>Whole battles with the game's own enemy kinds, one level of each level group, fought by the scripted fighter.</summary>
public class KindBattleTests : GameTest
{
    /// <summary>Simulated seconds allowed for a level: three waves and two walks between arenas.</summary>
    private const float LevelSeconds = 600f;

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(23)]
    [InlineData(32)]
    [InlineData(41)]
    public void A_level_of_each_group_is_fought_to_its_end_with_no_error(int level)
    {
        using var f = new BattleFixture { PassiveEnemies = false };
        var player = f.Battle.playerPrefab!;
        f.Battle.playerPrefab = new Template("ScriptedPlayer", w =>
        {
            var root = w.Instantiate(player, Vector3.Zero, Quaternion.Identity);
            root.AddComponent<ScriptedFighter>();
            return root;
        });
        f.LoadLevel(level);
        f.WaitForPlayer();
        // The fighter only walks up and swings; with this much health the test follows the battle's flow and
        // the enemy kinds' brains through all three waves rather than the fighter's skill.
        var health = f.Player.characterHealth;
        health.baseMaxHealth *= 100f;
        health.SetMaxHealth();
        // Each frame: did an enemy come within a sword's reach of the player (its brain walked it up)?
        var closest = float.MaxValue;
        bool Won()
        {
            foreach (var e in f.Battle.aliveEnemy)
            {
                if (e.isAlive) closest = MathF.Min(closest, Vector3.Distance(e.MainPosition, f.Player.MainPosition));
            }

            return VEYBridge.instance(f.World)!.LoggedEvents.Contains($"level_win_{level:000}");
        }

        f.Until(Won, LevelSeconds, "the victory");

        Assert.True(f.Player.isAlive);
        Assert.True(closest < 3f, $"No enemy came nearer than {closest:F1} units.");
    }
}
