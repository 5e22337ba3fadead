/*
 * Follows the health bars of one battle from spawn to death. The test loads level 1, waits for the
 * player and both enemies, checks visibility and fill colours, then hits one enemy twice through
 * BattleFixture.Hit. Order matters: the first hit waits for the end of spawn protection and the
 * second for the hit interval.
 */
using Ragline.Game.Match;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The small health bar drawn over every stickman.</summary>
public class HealthBarTests : GameTest
{
    [Fact]
    public void Every_stickman_shows_a_bar_that_empties_from_the_right_and_goes_with_its_life()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 2));
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count == 2, 10f, "both enemies");
        f.Frames(2);
        foreach (var stickman in f.Battle.aliveEnemy.Append(f.Player))
        {
            var health = stickman.characterHealth;
            Assert.True(health.hpGroup!.ActiveInHierarchy);
            Assert.NotNull(health.hpGroup.GetComponent<SpriteRenderer>());
            Assert.True(health.hpBar!.GameObject.GetComponent<SpriteRenderer>()!.Enabled);
        }

        var view = f.Player.characterHealth.hpGroup!.GetComponent<HealthBarView>()!;
        Assert.Equal(HealthBarView.PlayerColor, view.fill!.Color);
        var enemy = f.Battle.aliveEnemy[0];
        var enemyView = enemy.characterHealth.hpGroup!.GetComponent<HealthBarView>()!;
        Assert.Equal(enemy.characterHealth.hpBarColor, enemyView.fill!.Color);

        // Damage is dealt only once sinceSpawn has reached SpawnProtection, so that the halved bar
        // below comes from a hit that counts.
        f.Until(() => enemy.characterHealth.sinceSpawn >= CharacterHealth.SpawnProtection, 5f, "the end of spawn protection");
        BattleFixture.Hit(enemy, enemy.characterHealth.maxHealth / 2f, f.Player);
        f.Frames(1);
        var bar = enemy.characterHealth.hpBar!;
        var group = enemy.characterHealth.hpGroup!.Transform;
        // Half of maxHealth is gone, so the X scale is half of BarLength, compared to three
        // decimals.
        Assert.Equal(CharacterHealth.BarLength / 2f, bar.LocalScale.X, 3);
        // Half the bar: its centre a quarter of the full length left (+z) of the group's, its left end in place.
        Assert.Equal(CharacterHealth.BarLength / 4f * group.LossyScale.Y, bar.Position.Z - group.Position.Z, 3);

        // The 0.05 s margin puts the second hit clearly beyond HitInterval after the first.
        f.Seconds(CharacterPart.HitInterval + 0.05f);
        BattleFixture.Hit(enemy, BattleDebugKeys.LethalDamage, f.Player);
        f.Frames(1);
        Assert.False(enemy.isAlive);
        Assert.False(enemy.characterHealth.hpGroup.ActiveInHierarchy);
    }
}
