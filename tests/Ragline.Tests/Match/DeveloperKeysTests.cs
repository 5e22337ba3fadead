/*
 * Presses the developer keys in a real battle and checks what each one changes. The first test
 * runs one sequence with and without developer mode, and each key's effect sets up the next check:
 * the wave, the pow, the player's life, then the revival offer. The second leaves an ended battle
 * through its home button and checks where Enter leads.
 */
using Ragline.Engine.Input;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>The developer shortcuts (N, P, F2, R) act in a battle built for developers and nowhere else.</summary>
public sealed class DeveloperKeysTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_keys_act_only_in_developer_mode(bool dev)
    {
        using var f = new BattleFixture(developerKeys: dev);
        Assert.Equal(dev, f.World.FindObjectOfType<BattleDebugKeys>() != null);
        Assert.Equal(dev, f.World.FindObjectOfType<PowDebugKey>() != null);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.spawnCompleted && f.Battle.aliveEnemy.Count > 0
            && f.Battle.aliveEnemy.All(e => e.characterHealth.sinceSpawn >= CharacterHealth.SpawnProtection), 10f, "hittable enemies");

        var wave = f.Battle.aliveEnemy.ToList();
        f.Press(Key.N);
        Assert.Equal(dev ? 0 : wave.Count, wave.Count(e => e.isAlive));
        // The kills burst coins worth their blows: a wave's worth, not a fortune in saved data.
        var burst = DropItemController.instance(f.World)!.dropedItem.Sum(d => d.amount);
        // The worth of a burst is damage / 1.5, so the limit allows blows of up to ten times each
        // enemy's health, plus 1 for rounding. Without developer keys nothing dies and the sum may
        // be 0.
        Assert.InRange(burst, 0f, wave.Sum(e => 10f * e.characterHealth.maxHealth / 1.5f) + 1f);

        var pow = f.Player.pow!;
        var before = pow.currentPow;
        f.Press(Key.P);
        Assert.Equal(dev ? pow.maxPow : before, pow.currentPow);

        f.Press(Key.F2);
        Assert.Equal(!dev, f.Player.isAlive);
        // Without developer keys F2 leaves the player standing, so a direct hit brings up the same
        // revival offer for R to act on.
        if (!dev) BattleFixture.Hit(f.Player, BattleDebugKeys.LethalDamage, null);
        var screen = f.Battle.ingameUI!.revivalUI!;
        f.Until(() => screen.IsOffering, 10f, "the revival offer");
        f.Press(Key.R);
        Assert.Equal(!dev, screen.IsOffering);
    }

    [Fact]
    public void After_an_ended_battle_is_left_for_the_menu_enter_is_the_menu_s_play_and_replays_nothing()
    {
        using var f = new BattleFixture(BattleFixture.Table(2, 1), withUi: true, developerKeys: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Battle.EndGame(false);
        // The end screen opens three seconds after EndGame, so 3.1 is just past it.
        f.Seconds(3.1f);
        var end = f.Battle.ingameUI!.endGameUI!;
        Assert.True(end.IsShown);
        end.ClickHome();

        // Enter rings Play, then presses it.
        Screens.HudFrames.Press(f, Key.Enter);
        Screens.HudFrames.Press(f, Key.Enter);
        Screens.HudFrames.Frames(f, 30);
        Assert.Null(f.Battle.currentPlayingMap);
        Assert.Null(f.Battle.player);
        Assert.True(Game.Screens.SelectLevelUI.instance(f.World)!.IsShown);
    }
}
