using Ragline.Engine.Input;
using Ragline.Tests.Support;

namespace Ragline.Tests.Versus;

/// <summary>A versus round's frames: both players' inputs read, the rules' checks, the name tags and score screen.</summary>
[Collection(RunsAlone.Name)]
public sealed class VersusSteadyTests : GameTest
{
    [Fact]
    public void A_round_with_both_players_walking_allocates_nothing_per_frame()
    {
        using var f = new VersusFixture();
        f.Start();
        // Apart, each to its own wall, held all along: the tags of the round's start come and go meanwhile.
        var input = f.World.Input;
        input.SetKey(Key.A, true);
        input.SetKey(Key.Right, true);
        var starts = (f.Fighter(0).MainPosition.Z, f.Fighter(1).MainPosition.Z);
        f.Seconds(3f);
        Assert.True(f.Fighter(0).MainPosition.Z > starts.Item1 + 1f && f.Fighter(1).MainPosition.Z < starts.Item2 - 1f);

        var allocated = long.MaxValue;
        for (var window = 0; window < 4 && allocated > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Frames(180);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.True(f.Match.fighters[0]!.isAlive && f.Match.fighters[1]!.isAlive);
    }
}
