/*
 * Turns the battles of a finished soak into rows of summed figures and prints them as an aligned
 * table with a legend or as CSV. Both outputs take their rows from Rows, which adds up single
 * minutes for the minute rows and goes through Sum, over whole battles, for the rest. Nothing is
 * cached, so reading All or calling Rows walks the battles again. MissedStabilityTargets judges
 * the same overall sum that the last row shows.
 */
using System.Globalization;
using System.Text;

namespace Ragline.Bench.Soak;

/// <summary>The figures of a soak, by simulated minute, by level group, by player kind and in all, as a table or CSV.</summary>
public sealed class SoakReport(SoakOptions options, IReadOnlyList<SoakBattleResult> battles, double wallSeconds)
{
    /// <summary>
    /// Divides LastLevel, 45, into five whole groups, 1-9 up to 37-45; a size that did not divide
    /// it would label the last group past the last level.
    /// </summary>
    private const int LevelsPerGroup = 9;

    public SoakOptions Options { get; } = options;

    public IReadOnlyList<SoakBattleResult> Battles { get; } = battles;

    public double WallSeconds { get; } = wallSeconds;

    public SoakFigures All => Sum(_ => true);

    /// <summary>The report's rows: each simulated minute over all battles, each level group, each player kind, and all.</summary>
    public IReadOnlyList<(string Label, SoakFigures Figures)> Rows()
    {
        var rows = new List<(string, SoakFigures)>();
        // Max throws on an empty list, hence the check. The length follows from the time limit and
        // not from the time played: at 180 s there are three minute rows, even if each battle
        // ended in the first, and the later ones then show zeros.
        var minutes = Battles.Count == 0 ? 0 : Battles.Max(b => b.Minutes.Length);
        for (var m = 0; m < minutes; m++)
        {
            var figures = new SoakFigures();
            foreach (var b in Battles)
            {
                if (m < b.Minutes.Length) figures.Add(b.Minutes[m]);
            }

            rows.Add(($"minute {m + 1}", figures));
        }

        for (var first = 1; first <= SoakOptions.LastLevel; first += LevelsPerGroup)
        {
            var last = first + LevelsPerGroup - 1;
            var from = first;
            // A group nobody played gets no row. The label names the whole group even when the
            // soak covers part of it: levels 5-12 give "levels 1-9" and "levels 10-18".
            if (!Battles.Any(b => b.Setup.Level >= from && b.Setup.Level <= last)) continue;
            rows.Add(($"levels {first}-{last}", Sum(b => b.Setup.Level >= from && b.Setup.Level <= last)));
        }

        foreach (var kind in Enum.GetValues<SoakPlayerKind>())
        {
            if (Battles.Any(b => b.Setup.Kind == kind)) rows.Add((KindName(kind), Sum(b => b.Setup.Kind == kind)));
        }

        rows.Add(("all", All));
        return rows;
    }

    /// <summary>Greatest anchor separation, units, a joint may open to and still count as holding.</summary>
    public const float JointTarget = 0.25f;

    /// <summary>
    /// The stability targets the battles missed: no runaway holds, no repairs, no living stickman out of the arena,
    /// nobody sunk or flown, joints within <see cref="JointTarget"/>, no error logged. Empty when all were met.
    /// </summary>
    public IReadOnlyList<string> MissedStabilityTargets()
    {
        // Takes the sum once, as each read of All adds up the battles anew. Bodies out of frame,
        // knots and warnings are reported elsewhere but not judged here.
        var f = All;
        var missed = new List<string>();
        if (f.RunawayHolds > 0) missed.Add($"runaway holds {f.RunawayHolds} (target 0)");
        if (f.NonFiniteRepairs > 0) missed.Add($"repairs {f.NonFiniteRepairs} (target 0)");
        if (f.StickmenOutOfArena > 0) missed.Add($"living stickmen out of the arena {f.StickmenOutOfArena} (target 0)");
        if (f.BodiesBelowGround > 0) missed.Add($"bodies sunk {f.BodiesBelowGround} (target 0)");
        if (f.BodiesAboveView > 0) missed.Add($"bodies flown {f.BodiesAboveView} (target 0)");
        // A separation of exactly the target passes. The printed maximum is rounded, so 0.2504 is
        // a miss that reads 0.250.
        if (f.JointMax > JointTarget) missed.Add(string.Create(CultureInfo.InvariantCulture, $"joint separation max {f.JointMax:0.000} (target {JointTarget})"));
        if (f.Errors > 0) missed.Add($"errors logged {f.Errors} (target 0)");
        return missed;
    }

    public void Write(TextWriter output)
    {
        var all = All;
        output.WriteLine(
            $"soak: {Battles.Count} battles on levels {Options.FirstLevel}-{Options.FinalLevel}, up to {Options.Seconds:0} simulated s each, " +
            $"{Options.Threads} threads, seed {Options.Seed}: {all.SimulatedSeconds:0} simulated s in {WallSeconds:0.0} wall s");
        output.WriteLine(Line("", "battles", "sim s", "runaway", "repair", "out frame", "out arena", "sunk", "flown",
            "joint max", "p99.9", "knots", "upright", "won", "lost", "timeout", "win rate", "errors"));
        var rows = Rows();
        // Rows puts the minute rows first, so their count is also the index of the first row after
        // them. This and the blank lines below go by label text, so a renamed label in Rows must
        // be changed here too.
        var minuteRows = rows.Count(r => r.Label.StartsWith("minute", StringComparison.Ordinal));
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == minuteRows || rows[i].Label == "all" || rows[i].Label == KindName(SoakPlayerKind.Scripted)) output.WriteLine();
            var (label, f) = rows[i];
            output.WriteLine(Line(label, N(f.Battles), f.SimulatedSeconds.ToString("0", CultureInfo.InvariantCulture),
                N(f.RunawayHolds), N(f.NonFiniteRepairs), N(f.BodiesOutOfFrame), N(f.StickmenOutOfArena), N(f.BodiesBelowGround),
                N(f.BodiesAboveView), U(f.JointMax), U(f.JointPercentile(0.999)), N(f.Knots), P(f.UprightShare), N(f.Won), N(f.Lost), N(f.TimedOut), WinRate(f), N(f.Errors)));
        }

        output.WriteLine();
        output.WriteLine("runaway: bodies the physics held back; repair: non-finite bodies put back; out frame: a body went past the side");
        output.WriteLine("walls or above the top wall; out arena: a living stickman's main body left the frame; sunk / flown: a body went");
        output.WriteLine("a stickman's height below the ground or above the view; joint max / p99.9: anchor separation, units, over");
        output.WriteLine($"{all.JointSamples:N0} joint samples (p99.9 to 1 %); knots: stickmen of two sides overlapping more than " +
            $"{BattleSampler.KnotDepth} for over {BattleSampler.KnotSeconds} s; upright: share of the player's time alive and not stunned with");
        output.WriteLine($"its head at least {BattleSampler.UprightShare} of its standing height above its lower foot, or in its own jump's flight its torso within 30° of upright; minute rows count a battle's end in the minute it ended;");
        output.WriteLine("win rate: battles won over those won, lost and timed out.");
        // Sightings are kept per battle result and not in SoakFigures, so no row's sum carries
        // them.
        var untracked = Battles.Sum(b => b.Untracked);
        output.WriteLine($"logged warnings {all.Warnings}; sampling allocated {all.SamplerBytes} bytes" +
            (untracked > 0 ? $"; {untracked} sightings beyond the sampler's capacities" : ""));
    }

    /// <summary>The rows and then one row per battle, one line each.</summary>
    public void WriteCsv(TextWriter output)
    {
        // The names must stay in the order in which Csv joins its values.
        output.WriteLine("row,battles,sim_seconds,runaway_holds,nonfinite_repairs,bodies_out_of_frame,stickmen_out_of_arena," +
            "bodies_below_ground,bodies_above_view,joint_max,joint_p999,joint_samples,knots,upright,won,lost,timed_out,errors,warnings");
        // These rows overlap: a battle is in its minutes, its level group, its kind and "all", so
        // adding up a column counts it several times.
        foreach (var (label, f) in Rows()) output.WriteLine(Csv(label, f));
        foreach (var b in Battles)
        {
            output.WriteLine(Csv($"battle {b.Setup.Index} level {b.Setup.Level} {KindName(b.Setup.Kind)} seed {b.Setup.Seed} wave {b.Wave}", b.Total));
        }
    }

    public static string KindName(SoakPlayerKind kind) => kind == SoakPlayerKind.Scripted ? "scripted" : "random";

    /// <summary>
    /// Adds each battle's Total, which counts as one battle. A battle lasting 150 s is therefore 1
    /// here, but 1 in each of three minute rows.
    /// </summary>
    private SoakFigures Sum(Func<SoakBattleResult, bool> which)
    {
        var sum = new SoakFigures();
        foreach (var b in Battles)
        {
            if (which(b)) sum.Add(b.Total);
        }

        return sum;
    }

    private static string Csv(string label, SoakFigures f)
    {
        var c = CultureInfo.InvariantCulture;
        // Numbers with decimals use the invariant culture, because a decimal comma would split a
        // column. Labels are not quoted, so they must hold no comma.
        return string.Join(',', label, f.Battles, f.SimulatedSeconds.ToString("0.##", c), f.RunawayHolds, f.NonFiniteRepairs,
            f.BodiesOutOfFrame, f.StickmenOutOfArena, f.BodiesBelowGround, f.BodiesAboveView, f.JointMax.ToString("0.#####", c),
            f.JointPercentile(0.999).ToString("0.#####", c), f.JointSamples, f.Knots, f.UprightShare.ToString("0.###", c), f.Won, f.Lost, f.TimedOut, f.Errors, f.Warnings);
    }

    /// <summary>Share of the battles that ended, or timed out, in this row that were won.</summary>
    private static string WinRate(SoakFigures f)
    {
        // Battles still running in a minute row are left out: with 48 playing, 3 won and 1 lost in
        // that minute, the rate is 75%. With none ended, a dash avoids dividing by zero.
        var ended = f.Won + f.Lost + f.TimedOut;
        return ended == 0 ? "-" : P((double)f.Won / ended);
    }

    private static string N(long n) => n.ToString(CultureInfo.InvariantCulture);

    private static string P(double share) => share.ToString("0%", CultureInfo.InvariantCulture);

    private static string U(float units) => units.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>
    /// One width per cell, in the order of the header and rows in Write; Line fails on a cell
    /// beyond the last width.
    /// </summary>
    private static readonly int[] Widths = [11, 7, 7, 7, 6, 9, 9, 5, 5, 9, 7, 5, 7, 4, 4, 7, 8, 6];

    private static string Line(params string[] cells)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < cells.Length; i++)
        {
            // Padding never cuts, so a cell wider than its column pushes the rest of its line to
            // the right.
            if (i == 0) sb.Append(cells[i].PadRight(Widths[i]));
            else sb.Append(' ').Append(cells[i].PadLeft(Widths[i]));
        }

        return sb.ToString().TrimEnd();
    }
}
