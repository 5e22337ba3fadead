using Ragline.Tests.Support;
namespace Ragline.Tests.Match;

/// <summary>A running battle's frames, with its timers, spawner waits, battle screen and stickman lines.</summary>
[Collection(RunsAlone.Name)]
public class SteadyBattleTests : GameTest
{
    [Fact]
    public void A_running_battle_allocates_nothing_per_frame()
    {
        // Thirty enemies of one kind: the spawner sits at the cap with its one-second retries running.
        using var f = new BattleFixture(BattleFixture.Table(1, 30), withUi: true);
        f.LoadLevel(1);
        f.Seconds(20f);
        Assert.Equal(f.Battle.aliveEnemy.Count, f.Battle.currentPlayingMap!.waves[0].spawn!.maxEnemy);
        // The battle's own machinery is measured here; brawling stickmen make new contact pairs, and the
        // physics library allocates a little (about 100 bytes) for each new pair.
        foreach (var enemy in f.Battle.aliveEnemy) enemy.GetComponent<Ragline.Game.Control.AIController>()!.Enabled = false;
        f.Seconds(3f);

        Assert.Equal(0, f.SteadyAllocation());
    }

    [Fact]
    public void A_battle_with_the_fallen_lying_among_the_living_allocates_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 30), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Seconds(3f);
        // Deaths, fallen bodies that fall asleep and the spawner bringing in their replacements.
        var fallen = new List<Ragline.Game.Character.CharacterInformation>();
        for (var i = 0; i < 3; i++) fallen.Add(f.KillNextEnemy(f.Player));
        f.Seconds(15f);
        Assert.NotEmpty(f.Battle.aliveEnemy);
        // The living walk into the fallen and wake them now and then; wait for a moment with one of them asleep.
        f.Until(() => fallen.Any(d => d.rigidbodies.All(rb => rb.IsSleeping)), 20f, "a fallen stickman asleep");
        foreach (var enemy in f.Battle.aliveEnemy) enemy.GetComponent<Ragline.Game.Control.AIController>()!.Enabled = false;
        f.Seconds(3f);

        Assert.Equal(0, f.SteadyAllocation());
    }

    [Fact]
    public void Hits_with_their_re_hit_timers_and_the_gauge_runs_allocate_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Until(() => f.Battle.aliveEnemy.Count == 3, 10f, "the wave");
        f.Seconds(3f);
        // The test's audio backend writes down every sound it plays; the game's side of a sound is measured elsewhere.
        Ragline.Game.Progression.DataPlayer.Sound = false;
        var enemy = f.Battle.aliveEnemy[0];
        var player = f.Player;
        player.characterHealth.currentHealth = 1e6f;
        var struck = player.Parts.First(p => p.Enabled);
        var weapon = enemy.characterWeaponController?.currentCharWeapon?.equipingWeapon
            ?? player.characterWeaponController!.currentCharWeapon!.equipingWeapon!;
        var frame = 0;
        // Each frame, what an enemy's landed hit does: the damage (at most one every hit interval), which runs the
        // player's power gauge, the victim listed and passed through for the re-hit delay (the delays
        // overlapping, one in three emptying the list a step later), and now and then a stun.
        void HitFrame()
        {
            frame++;
            struck.TakeDamage(2f, Ragline.Game.Character.Damage_Type.physical_damage, enemy, System.Numerics.Vector3.Zero, frame % 5 == 0);
            weapon.listHitInfos.Add(player);
            weapon.WaitForResetListHItInfo(frame % 3 == 0 ? 0f : 0.25f);
            weapon.coolDownDamageable(weapon.cols, player.cols, 0.2f + frame % 4 * 0.05f);
            if (frame % 7 == 0) player.Stun(0.15f + frame % 3 * 0.1f);
            f.Frames(1);
        }

        for (var i = 0; i < 120; i++) HitFrame();
        var allocated = long.MaxValue;
        var health = player.characterHealth.currentHealth;
        for (var window = 0; window < 4 && allocated > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 180; i++) HitFrame();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(player.characterHealth.currentHealth < health - 50f, $"health {player.characterHealth.currentHealth}");
        Assert.True(weapon.listHitInfos.Count < 20, $"{weapon.listHitInfos.Count} listed");
        f.Seconds(0.5f);
        Assert.False(player.isStun);
    }
}
