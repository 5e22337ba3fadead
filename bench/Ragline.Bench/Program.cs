/*
 * Chooses what to run from the first argument and turns the outcome into the exit code. The words
 * "soak" and "duels" must match exactly and pass the remaining arguments on; otherwise the
 * arguments are benchmark names. Here 0 means done, 2 arguments that could not be used, and 1 a
 * soak run that missed a stability target.
 */
using Ragline.Bench.Soak;

namespace Ragline.Bench;

/// <summary>Runs every benchmark, or only those whose names are given as arguments; <c>soak</c> plays the battle report instead, <c>duels</c> the enemy kinds one by one.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return RunSoak(args[1..]);
        if (args.Length > 0 && args[0] == "duels") return KindDuels.Run(args[1..], Console.Out);
        // Benchmarks are found by reflection, so a new one needs no registration, only a public
        // parameterless constructor.
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        // Names select but do not order: the run stays alphabetical, and an unknown name is passed
        // over as long as another matches.
        var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No benchmark matches. Known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }

        foreach (var bench in chosen)
        {
            Console.WriteLine($"== {bench.Name}");
            bench.Run(Console.Out);
        }

        return 0;
    }

    private static int RunSoak(string[] args)
    {
        var options = SoakOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"{error}\nUsage: {SoakOptions.Usage}");
            return 2;
        }

        var report = SoakRunner.Run(options);
        report.Write(Console.Out);
        if (options.CsvPath != null)
        {
            using var csv = new StreamWriter(options.CsvPath);
            report.WriteCsv(csv);
            Console.WriteLine($"CSV written to {options.CsvPath}");
        }

        // Checked last, so the report and the CSV are already written when the exit code is 1.
        if (!options.CheckStability) return 0;
        var missed = report.MissedStabilityTargets();
        foreach (var line in missed) Console.Error.WriteLine("Stability target missed: " + line);
        if (missed.Count == 0) Console.WriteLine("Every stability target was met.");
        return missed.Count == 0 ? 0 : 1;
    }
}
