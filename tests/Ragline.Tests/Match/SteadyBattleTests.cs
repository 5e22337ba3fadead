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
}
