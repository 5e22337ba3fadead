using Ragline.Game.Match.Hazards;
using Ragline.Game.Content.Stickmen;
using Ragline.Tests.Support;

namespace Ragline.Tests.Hazards;

/// <summary>The spinning saw: its bite, its gate, and a shove along its fixed spin.</summary>
public class SawTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_saw_over_a_head_bites_for_15_at_most_every_tenth_of_a_second_and_shoves_along_its_spin(int side)
    {
        var s = new HazardScene();
        var man = s.Fixture.SpawnEnemy(0f);
        s.Fixture.Settle();
        var hits = s.RecordHits(man);
        // The blade's lowest point dips 0.15 into the standing head.
        s.Saw(Stickman.BodyHeight + 0.95f - 0.15f, 0f, side);
        var head = man.headTransform!;
        var fastest = 0f;
        var shove = 0f;
        for (var i = 0; i < 90; i++)
        {
            s.Fixture.Frames(1);
            fastest = MathF.Max(fastest, man.mainRig.Velocity.Length());
            shove = MathF.Max(shove, -head.Position.Z * side);
        }

        // Shoved out from under the blade within a few bites.
        Assert.InRange(hits.Count, 1, 5);
        Assert.All(hits, h => Assert.Equal(Saw.HitDamage, h.Damage));
        for (var i = 1; i < hits.Count; i++) Assert.True(hits[i].Time - hits[i - 1].Time >= 0.099f, $"hits at {hits[i - 1].Time} and {hits[i].Time}");
        // The rim under the blade runs towards −z × side: the stickman is shoved that way, out from under it.
        Assert.True(shove > 0.4f, $"head shoved {shove} along the spin");
        Assert.InRange(fastest, 0.5f, 9f);
    }

    [Fact]
    public void A_saw_placed_without_a_side_picks_one_and_keeps_it_spinning_the_blade_that_way()
    {
        var sides = new HashSet<int>();
        for (var seed = 0; seed < 12; seed++)
        {
            var s = new HazardScene(seed);
            var saw = s.Saw(5f, 0f, 0);
            s.Fixture.Frames(1);
            var picked = saw.rotateSide;
            Assert.Contains(picked, new[] { -1, 1 });
            var up = saw.rotator!.Up;
            s.Fixture.Frames(5);
            Assert.Equal(picked, saw.rotateSide);
            // Turning about +x by the side: the blade's up swings towards +z for +1.
            Assert.Equal(picked, MathF.Sign(saw.rotator.Up.Z - up.Z));
            sides.Add(picked);
        }

        Assert.Equal(2, sides.Count);
    }
}
