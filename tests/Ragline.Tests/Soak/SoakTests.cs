/*
 * Covers the soak bench in separate steps: a tiny real run with its text and CSV reports, the
 * command line parser, the plan that gives each battle number a player kind, level and seed, and
 * the measuring helpers. Only the first test simulates battles through SoakRunner.Run; the others
 * call SoakOptions, BattleSampler and SoakFigures directly. The class shares the RunsAlone
 * collection with the newcomer balance test, and xunit does not run classes of one collection in
 * parallel with each other.
 */
using System.Numerics;
using Ragline.Bench.Soak;
using Ragline.Tests.Support;

namespace Ragline.Tests.Soak;

[Collection(RunsAlone.Name)]
public class SoakTests : GameTest
{
    [Fact]
    public void A_tiny_soak_plays_both_player_kinds_and_fills_its_report_without_disturbing_the_run()
    {
        // Players stays unset, which makes the two battles one of each kind, as the assertion on
        // the kinds below expects.
        var options = new SoakOptions { Battles = 2, Seconds = 10f, Threads = 2, FirstLevel = 1, FinalLevel = 1 };

        var report = SoakRunner.Run(options);

        Assert.Equal(2, report.Battles.Count);
        Assert.Equal([SoakPlayerKind.Scripted, SoakPlayerKind.RandomButtons], report.Battles.Select(b => b.Setup.Kind));
        var all = report.All;
        Assert.Equal(2, all.Battles);
        Assert.Equal(2, all.Won + all.Lost + all.TimedOut);
        // Two battles of at most 10 s add up to at most 20 s; the extra 1e-3 leaves room for
        // rounding in the summed time.
        Assert.InRange(all.SimulatedSeconds, 10.0, 20.0 + 1e-3);
        Assert.True(all.JointSamples > 1000, $"{all.JointSamples} joint samples");
        // The lower bound lies just above zero, so a sampler that recorded only zeros fails here.
        Assert.InRange(all.JointMax, 1e-6f, 100f);
        Assert.InRange(all.JointPercentile(0.999), 1e-6f, all.JointMax);
        Assert.True(all.PlayerActiveSeconds > 5.0, $"{all.PlayerActiveSeconds} s of the player alive and not stunned");
        Assert.InRange(all.PlayerUprightSeconds, 1e-3, all.PlayerActiveSeconds);
        Assert.Equal(0, all.Errors);
        Assert.Equal(0L, all.SamplerBytes);
        Assert.All(report.Battles, b => Assert.Equal(0, b.Untracked));

        var text = new StringWriter();
        report.Write(text);
        var csv = new StringWriter();
        report.WriteCsv(csv);
        foreach (var row in new[] { "minute 1", "levels 1-9", "scripted", "random", "all" })
        {
            Assert.Contains(row, text.ToString());
            // The line break before and the comma after make the name match a whole first cell; a
            // bare "all" could also match inside another word.
            Assert.Contains("\n" + row + ",", csv.ToString());
        }

        // Empty pieces are dropped before counting, so a line break after the last row does not
        // count as a line.
        Assert.Equal(6 + 2, csv.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// The second row gives only a level: one number sets both first and last level, while 48
    /// battles and 180 seconds are the defaults.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--battles", "6", "--seconds", "30", "--levels", "10-18", "--threads", "3", "--csv", "out.csv" }, 6, 30f, 10, 18, 3, "out.csv")]
    [InlineData(new[] { "--levels", "7" }, 48, 180f, 7, 7, 0, null)]
    // A thread count of 0 stands for the default.
    public void Options_are_read_from_the_command_line(string[] args, int battles, float seconds, int first, int last, int threads, string? csv)
    {
        var options = SoakOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal((battles, seconds, first, last, csv), (options.Battles, options.Seconds, options.FirstLevel, options.FinalLevel, options.CsvPath));
        Assert.Equal(threads > 0 ? threads : Math.Min(Environment.ProcessorCount, 8), options.Threads);
    }

    /// <summary>
    /// Refused are a zero count, a negative time, a backwards range, a range reaching 46, a word
    /// for a number, an unknown option and an option without its value.
    /// </summary>
    [Theory]
    [InlineData("--battles", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--levels", "20-10")]
    [InlineData("--levels", "1-46")]
    [InlineData("--threads", "x")]
    [InlineData("--frames", "3")]
    [InlineData("--battles")]
    public void A_wrong_option_is_refused_with_a_message(params string[] args)
    {
        Assert.Null(SoakOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Battles_come_in_pairs_of_both_kinds_spread_evenly_over_the_levels()
    {
        var options = new SoakOptions { Battles = 48 };

        var setups = Enumerable.Range(0, 48).Select(options.Setup).ToList();

        Assert.Equal(24, setups.Count(s => s.Kind == SoakPlayerKind.Scripted));
        // Battles 0 and 1 share level and seed, as do 2 and 3 and so on, so both player kinds face
        // the same battle and their results can be compared.
        Assert.All(setups.Chunk(2), pair => Assert.Equal((pair[0].Level, pair[0].Seed), (pair[1].Level, pair[1].Seed)));
        Assert.Equal(1, setups.Min(s => s.Level));
        // 24 pairs cannot land on each of 45 levels, so the highest one used may fall a little
        // short of 45.
        Assert.InRange(setups.Max(s => s.Level), 43, 45);
        // Groups nine levels at a time: levels 1 to 9 give 0 and 37 to 45 give 4, hence five
        // groups, with 48 / 5 = 9.6 battles each on average.
        var perGroup = setups.GroupBy(s => (s.Level - 1) / 9).Select(g => g.Count()).ToList();
        Assert.Equal(5, perGroup.Count);
        Assert.InRange(perGroup.Min(), 8, 12);
    }

    [Theory]
    [InlineData("scripted", SoakPlayerKind.Scripted)]
    [InlineData("random", SoakPlayerKind.RandomButtons)]
    public void One_player_kind_plays_every_battle_on_a_level_and_seed_of_its_own(string players, SoakPlayerKind kind)
    {
        var options = SoakOptions.Parse(["--players", players, "--battles", "20", "--levels", "1-10"], out var error)!;

        var setups = Enumerable.Range(0, 20).Select(options.Setup).ToList();

        Assert.Null(error);
        Assert.All(setups, s => Assert.Equal(kind, s.Kind));
        Assert.Equal(20, setups.Select(s => s.Seed).Distinct().Count());
        // Without pairing, 20 battles over 10 levels leave two for each level, and each battle has
        // its own seed.
        Assert.All(setups.GroupBy(s => s.Level), g => Assert.Equal(2, g.Count()));
        // "both" parses to options whose Players is null, whereas an unknown word makes Parse
        // itself return null.
        Assert.Null(SoakOptions.Parse(["--players", "both"], out _)!.Players);
        Assert.Null(SoakOptions.Parse(["--players", "robots"], out _));
    }

    [Theory]
    // Crossing segments, parallel ones side by side, a point against a segment's end, two points.
    [InlineData(0f, -1f, 0f, 1f, -1f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 1f, 0.5f, -1f, 0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 3f, 0f, 3f, 2f)]
    [InlineData(1f, 1f, 1f, 1f, 4f, 5f, 4f, 5f, 5f)]
    public void Segment_distance_is_the_gap_between_the_nearest_points(float ay, float az, float by, float bz,
        float cy, float cz, float dy, float dz, float expected)
    {
        // X is 0 throughout, so the segments lie in the YZ plane. In the last row the points
        // differ by 3 and 4, which gives 5.
        var d = BattleSampler.SegmentDistance(new Vector3(0, ay, az), new Vector3(0, by, bz), new Vector3(0, cy, cz), new Vector3(0, dy, dz));

        Assert.Equal(expected, d, 4);
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.05f)]
    [InlineData(2.5f)]
    public void A_percentile_of_the_separations_is_within_one_percent(float value)
    {
        var f = new SoakFigures();
        // Of 2000 samples the lower 999 are a tenth of the value. The 0.999 rank, about 1998,
        // falls among the large ones and the 0.4 rank, about 800, among the small ones.
        for (var i = 0; i < 999; i++) f.AddJoint(value * 0.1f);
        for (var i = 0; i < 1001; i++) f.AddJoint(value);

        Assert.InRange(f.JointPercentile(0.999), value * 0.99f, value * 1.01f);
        Assert.InRange(f.JointPercentile(0.4), value * 0.099f, value * 0.101f);
        // The percentiles may be off by one percent, but the maximum must be exact.
        Assert.Equal(value, f.JointMax);
    }
}
