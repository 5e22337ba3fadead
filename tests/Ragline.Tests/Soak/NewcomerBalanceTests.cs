using Ragline.Bench.Soak;
using Ragline.Tests.Support;

namespace Ragline.Tests.Soak;

/// <summary>The first level is one a newcomer wins: the scripted fighter, at normal health and with only the player's buttons, wins it on most seeds.</summary>
[Collection(RunsAlone.Name)]
public class NewcomerBalanceTests : GameTest
{
    [Fact]
    public void The_scripted_fighter_at_normal_health_wins_level_one_on_most_seeds()
    {
        var options = new SoakOptions { Battles = 6, Threads = 6, FirstLevel = 1, FinalLevel = 1, Players = SoakPlayerKind.Scripted };

        var report = SoakRunner.Run(options);

        var outcomes = report.Battles.Select(b => $"seed {b.Setup.Seed}: {b.Outcome} after {b.Seconds:0} s in wave {b.Wave}").ToList();
        Assert.True(report.All.Won >= 5, "Won only " + report.All.Won + " of 6: " + string.Join("; ", outcomes));
    }
}
