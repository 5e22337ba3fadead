/*
 * Launches the built desktop host through the dotnet command, with two lifetimes to choose from.
 * Run blocks until the child ends or the timeout passes, then hands back its exit code and both
 * streams. Start returns at once, leaving the caller to stop and dispose the process while its
 * lines keep arriving in a shared StringBuilder. Both find the dll by walking up from the test
 * assembly's folder, so the host must be built beforehand.
 */
using System.Diagnostics;

namespace Ragline.Tests.Window;

/// <summary>Runs the built desktop host as a child process and collects what it printed.</summary>
public static class HostProcess
{
    public readonly record struct Result(int ExitCode, string Output, string Errors);

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs with <paramref name="environment"/> changed: a null value removes the variable.</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetPath())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child inherits this process's variables, and only the names listed here differ; a
        // null dictionary changes nothing.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        // The dll goes first because dotnet runs it and passes on whatever follows. ArgumentList
        // does the quoting, so a path with spaces stays one argument.
        start.ArgumentList.Add(HostDll());
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        // Both streams are drained while the child runs. If they were read only after the wait, a
        // child that filled a pipe's buffer would block on its write and run into the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree has to go, since a surviving grandchild could hold the error pipe
            // open and errors.Result would keep waiting for its end.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host ran longer than {timeout.TotalSeconds} s. Errors so far: {errors.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Starts the host and leaves it running, its output gathered into <paramref name="output"/> as it comes;
    /// <paramref name="environment"/> as for <see cref="Run(TimeSpan, IReadOnlyDictionary{string, string?}?, string[])"/>.
    /// </summary>
    public static Process Start(System.Text.StringBuilder output, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetPath()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        start.ArgumentList.Add(HostDll());
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The host did not start.");
        DataReceivedEventHandler gather = (_, e) =>
        {
            // Null marks the end of a stream; an empty line arrives as an empty string and is
            // kept.
            if (e.Data == null) return;
            // The two streams raise their events on background threads, so readers of the builder
            // must lock this same object. Output and error lines interleave in order of arrival.
            lock (output) output.AppendLine(e.Data);
        };
        process.OutputDataReceived += gather;
        process.ErrorDataReceived += gather;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string DotnetPath()
    {
        // The dotnet that the SDK names here is preferred, so the host runs on the same
        // installation as the tests; otherwise the one on the PATH is used.
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk) ? fromSdk : "dotnet";
    }

    /// <summary>The host's dll built beside this test assembly's configuration (bin/Debug or bin/Release).</summary>
    public static string HostDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // From bin/Release/net10.0 the parent folder's name gives "Release".
        var configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Ragline.slnx"))) root = root.Parent;
        if (root == null) throw new FileNotFoundException("Could not find the repository root (Ragline.slnx) above " + AppContext.BaseDirectory);

        var bin = Path.Combine(root.FullName, "src", "Ragline", "bin");
        // The tests' own configuration is tried first, then the other, so a Release test run can
        // start a Debug host when no Release build exists.
        foreach (var config in new[] { configuration, "Debug", "Release" })
        {
            var dll = Path.Combine(bin, config, "net10.0", "Ragline.dll");
            if (File.Exists(dll)) return dll;
        }

        throw new FileNotFoundException($"The host is not built under {bin}; build the solution first.");
    }
}
