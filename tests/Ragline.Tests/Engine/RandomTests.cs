/*
 * Checks the ranges and the repeatability of WorldRandom by drawing many values from fixed seeds.
 * Since the seeds are fixed, every run draws the same values, and a failure can be repeated.
 */
using Ragline.Engine.Randomness;
using Ragline.Tests.Support;

namespace Ragline.Tests.Engine;

public class RandomTests : GameTest
{
    [Fact]
    public void Whole_number_ranges_include_both_ends_and_seeds_repeat()
    {
        var r = new WorldRandom(42);
        // Collects the distinct values: a count of 3 proves that the upper end 3 is drawn too, not
        // just 1 and 2.
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(1, 3);
            Assert.InRange(v, 1, 3);
            seen.Add(v);
        }

        Assert.Equal(3, seen.Count);
        Assert.Equal(5, r.Range(5, 5));

        var a = new WorldRandom(7);
        var b = new WorldRandom(7);
        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
    }

    [Fact]
    public void Float_ranges_and_points_stay_inside_their_bounds()
    {
        var r = new WorldRandom(1);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(r.Range(-2f, 3f), -2f, 3f);
            // The margin of 0.0001 allows for float rounding in the length of points on the rim.
            Assert.True(r.InsideUnitCircle.Length() <= 1.0001f);
            Assert.True(r.InsideUnitSphere.Length() <= 1.0001f);
            Assert.Equal(1f, r.OnUnitSphere.Length(), 3);
        }
    }
}
