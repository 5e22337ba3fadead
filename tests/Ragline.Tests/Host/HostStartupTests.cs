/*
 * Starts the built host as a separate process and judges it by its exit code, its error output and
 * the files it leaves behind. Start runs it with the data folder pointed into a temporary one,
 * Expand turns placeholders in the arguments into real paths, and OnlyLine and NoStackTrace check
 * the output. The cases rely on the host's order of work: it takes the data folder's lock, opens
 * the settings and then looks for a display. A run without a display therefore ends early but has
 * already passed the first two steps.
 */
using Ragline.Engine.Storage;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;
using Ragline.Tests.Window;

namespace Ragline.Tests.Host;

/// <summary>
/// The built host started on bad input and on a machine it cannot run on: each run ends with its exit code
/// and one plain line, never a stack trace, and leaves saved data as it was.
/// </summary>
public sealed class HostStartupTests : GameTest
{
    /// <summary>
    /// Passed to HostProcess.Run with each start, as the time allowed for a run.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Null stands for a variable that is not set. The dictionary is shared by the tests, so a case
    /// that needs another value copies it first.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// folder, and files from one case cannot affect another.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Only the path: nothing is created here. Tests that need the folder to exist beforehand make
    /// it themselves or through a helper.
    /// </summary>
    private string DataDir => _folder.File("data");

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows are static and exist before any temporary folder does, so paths are written as
    /// placeholders in braces and filled in by Expand. Code 2 goes with arguments that cannot be
    /// used, and code 1 with a level table that is found but has a bad cell.
    /// </summary>
    public static TheoryData<string, string[], int, string> RefusedStarts => new()
    {
        { "level past the table", ["--level", "46"], 2, "There is no level 46: the levels are 1 to 45." },
        { "level far past the table", ["--level", "99"], 2, "the levels are 1 to 45" },
        { "level zero", ["--level", "0"], 2, "There is no level 0: the levels are 1 to 45." },
        { "negative level", ["--level=-3"], 2, "the levels are 1 to 45" },
        { "data dir names a file", ["--data-dir", "{file}"], 2, "it is a file, not a folder" },
        { "data dir below a file", ["--data-dir", "{file}/inside"], 2, "the folder cannot be made" },
        { "malformed level table", ["--levels", "{bad-table}"], 1, "bad-levels.csv, row 3, field 'E1': 'x' is not a whole number" },
        { "missing level table", ["--levels", "{missing}"], 2, "Cannot read the level table" },
    };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_refused_start_ends_with_its_code_and_one_line(string what, string[] args, int code, string message)
    {
        var run = Start(null, args.Select(Expand).ToArray());
        Assert.True(run.ExitCode == code, $"{what}: exited with {run.ExitCode}: {run.Errors}");
        Assert.Contains(message, OnlyLine(run));
    }

    /// <summary>
    /// These refusals print the usage after the message, so the output has more than one line. The
    /// message is matched at the start and the usage by its option line. The rows cover a missing
    /// --dev, both ends of the range 1 to 10 (11 and 0) and a word instead of a number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--weapon", "4" }, "Option '--weapon' is a developer option: it needs --dev.")]
    [InlineData(new[] { "--dev", "--weapon", "11" }, "Option '--weapon' needs a weapon order from 1 to 10, not '11'.")]
    [InlineData(new[] { "--dev", "--weapon=0" }, "Option '--weapon' needs a weapon order from 1 to 10, not '0'.")]
    [InlineData(new[] { "--dev", "--weapon", "spear" }, "Option '--weapon' needs a whole number, not 'spear'.")]
    public void A_bad_weapon_override_is_refused_with_the_usage(string[] args, string message)
    {
        var run = Start(null, args);
        Assert.True(run.ExitCode == 2, $"exited with {run.ExitCode}: {run.Errors}");
        NoStackTrace(run);
        Assert.StartsWith(message, run.Errors.TrimStart());
        Assert.Contains("--weapon N", run.Errors);
    }

    /// <summary>
    /// The range excludes 0 and includes 60, so 0 and 61 are the nearest whole numbers that fail. A
    /// negative number and a word get the same message.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("61")]
    [InlineData("-1")]
    [InlineData("soon")]
    public void A_bad_loader_hold_is_refused_with_the_usage(string seconds)
    {
        var run = Start(null, ["--hold-loader", seconds]);
        Assert.True(run.ExitCode == 2, $"exited with {run.ExitCode}: {run.Errors}");
        NoStackTrace(run);
        Assert.StartsWith($"Option '--hold-loader' needs seconds above 0 and up to 60, not '{seconds}'.", run.Errors.TrimStart());
        Assert.Contains("--hold-loader S", run.Errors);
    }

    /// <summary>
    /// Rows fail in turn for the missing --dev, an order past 6, a level below 1 and a third part
    /// after a second colon. The last two expect only the start of the message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--coat", "2" }, "Option '--coat' is a developer option: it needs --dev.")]
    [InlineData(new[] { "--dev", "--hat", "7" }, "Option '--hat' needs an order from 1 to 6, optionally ':' and a level from 1 to 3 (as 4 or 4:2), not '7'.")]
    [InlineData(new[] { "--dev", "--coat=3:0" }, "Option '--coat' needs an order from 1 to 6")]
    [InlineData(new[] { "--dev", "--hat", "3:2:1" }, "Option '--hat' needs an order from 1 to 6")]
    public void A_bad_outfit_override_is_refused_with_the_usage(string[] args, string message)
    {
        var run = Start(null, args);
        Assert.True(run.ExitCode == 2, $"exited with {run.ExitCode}: {run.Errors}");
        NoStackTrace(run);
        Assert.StartsWith(message, run.Errors.TrimStart());
        Assert.Contains("--hat N[:L]", run.Errors);
    }

    [Theory]
    [InlineData(null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":93", "the X display ':93' does not accept a connection")]
    public void Without_a_display_it_says_how_to_run_on_a_virtual_screen(string? display, string why)
    {
        // Other systems always have a desktop, and the probe says so without looking.
        if (!OperatingSystem.IsLinux()) return;
        // Copies NoDisplay and replaces DISPLAY alone. WAYLAND_DISPLAY stays unset, since a
        // Wayland session on the test machine would otherwise count as a display.
        var environment = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };
        var run = Start(environment, "--frames", "1");
        Assert.Equal(1, run.ExitCode);
        var line = OnlyLine(run);
        Assert.StartsWith("No display is available", line);
        Assert.Contains(why, line);
        Assert.Contains("xvfb-run -a dotnet run --project src/Ragline", line);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        // /proc is where no one, root included, can make a folder.
        if (!OperatingSystem.IsLinux()) return;
        // The random name makes sure that the folder does not already exist, so the host has to
        // try to create it.
        var run = Start(null, "--data-dir", "/proc/ragline-" + Guid.NewGuid().ToString("N"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("the folder cannot be made", OnlyLine(run));
    }

    [Fact]
    public void A_second_host_on_the_same_data_folder_is_refused_until_the_first_lets_go()
    {
        Directory.CreateDirectory(DataDir);
        // The test process holds the lock itself and so plays the first host. The block's end
        // releases it before the second start.
        using (DataFolderLock.Acquire(DataDir))
        {
            var second = Start(null, "--frames", "1", "--data-dir", DataDir);
            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"The data folder '{DataDir}' is in use", OnlyLine(second));
            // The absent file shows that the lock is taken before the settings are opened.
            Assert.False(File.Exists(Path.Combine(DataDir, SqliteSettingsStore.FileName)), "the refused host must not open the settings");
        }

        // Without a display the host stops soon after the lock. Reaching the display message
        // proves that it got the folder, without opening a window.
        var after = Start(NoDisplay, "--frames", "1", "--data-dir", DataDir);
        Assert.DoesNotContain("in use", after.Errors);
        Assert.StartsWith("No display", OnlyLine(after));
    }

    [Fact]
    public void A_host_lets_go_of_its_data_folder_when_it_ends()
    {
        var run = Start(NoDisplay, "--frames", "1", "--data-dir", DataDir);
        Assert.Equal(1, run.ExitCode);
        // Acquiring the lock is the check itself: the test passes only if this call does not
        // throw.
        using var next = DataFolderLock.Acquire(DataDir);
    }

    public static TheoryData<string> UnwritableSettings => ["read-only", "locked by another program"];

    /// <summary>
    /// The file is made read-only through its header, which SQLite honours for every user (file modes would not
    /// stop the root user tests run as in CI). Without a display the run stops after the message, at the display check;
    /// with one it plays its frames on memory.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnwritableSettings))]
    public void Unwritable_settings_are_left_alone_and_the_game_runs_without_keeping_progress(string kind)
    {
        var file = Path.Combine(DataDir, SqliteSettingsStore.FileName);
        // The file must be complete before it is marked read-only or locked, and the snapshot of
        // its bytes is taken after the marking, which itself changes the header.
        SettingsFileDamage.Save(file, 40);
        if (kind == "read-only") SettingsFileDamage.MarkReadOnly(file);
        var before = File.ReadAllBytes(file);

        HostProcess.Result run;
        // A using statement accepts null and then disposes nothing, so the read-only case runs
        // without a lock. In the other case the lock lasts for the whole run and is gone before
        // the file is read again.
        using (kind == "read-only" ? null : SettingsFileDamage.HoldExclusive(file))
        {
            run = Start(null, "--frames", "5", "--data-dir", DataDir);
        }

        // With a display the five frames play and the host ends with 0. Without one it still warns
        // about progress but then ends with 1 at the display check.
        Assert.True(run.ExitCode == (WindowFactAttribute.HasDisplay() ? 0 : 1), $"exited with {run.ExitCode}: {run.Errors}");
        Assert.Contains("Progress will not be kept after this run.", run.Errors);
        NoStackTrace(run);
        Assert.Equal(before, File.ReadAllBytes(file));
        // No settings file beside it and none moved aside; the analytics log, written once a battle starts, is no saved progress.
        Assert.Equal([DataFolderLock.FileName, SqliteSettingsStore.FileName],
            Directory.GetFiles(DataDir).Select(Path.GetFileName).Where(n => n != Ragline.Game.Services.VEYFA.EventFileName).Order());
    }

    // Set for every run, so a host that ignored --data-dir still could not touch the user's saved data.
    private HostProcess.Result Start(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        // Copies the caller's variables, or starts empty on null, and sets the override last so
        // that no caller can replace it.
        var env = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>())
        {
            [DataFolder.OverrideVariable] = DataDir,
        };
        return HostProcess.Run(Timeout, env, args);
    }

    /// <summary>
    /// Turns a placeholder into a path in the temporary folder, creating the file when the case
    /// needs one. Other arguments pass through unchanged.
    /// </summary>
    private string Expand(string arg)
    {
        // Tested with Contains and not equality, so that '{file}/inside' works too: it becomes a
        // path below an ordinary file, where no folder can be made.
        if (arg.Contains("{file}"))
        {
            var file = _folder.File("a-file");
            File.WriteAllText(file, "not a folder");
            return arg.Replace("{file}", file);
        }

        if (arg == "{bad-table}")
        {
            // Starts from the shipped table and spoils one cell, so the rest of the table stays as
            // shipped. Index 2 is the third line, reported as row 3 because the header counts as
            // row 1, and cell index 2 is the field reported as 'E1'.
            var shipped = File.ReadAllLines(ShippedTable());
            var cells = shipped[2].Split(',');
            cells[2] = "x";
            shipped[2] = string.Join(',', cells);
            var bad = _folder.File("bad-levels.csv");
            File.WriteAllLines(bad, shipped);
            return bad;
        }

        // The path for '{missing}' is returned without creating anything, which is the point of
        // that case.
        return arg == "{missing}" ? _folder.File("no-such-levels.csv") : arg;
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds Ragline.slnx, so the result does not
    /// depend on the working directory or the depth of the build output. Outside the repository
    /// root becomes null and the test fails here.
    /// </summary>
    private static string ShippedTable()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Ragline.slnx"))) root = root.Parent;
        return Path.Combine(root!.FullName, "src", "Ragline.Game", "Content", "Levels", "levels.csv");
    }

    /// <summary>
    /// Returns the single line of error output for the caller to match. Blank lines and surrounding
    /// spaces are dropped first, so only a second line with text fails the check. The failure
    /// message shows the whole output.
    /// </summary>
    private static string OnlyLine(HostProcess.Result run)
    {
        NoStackTrace(run);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"expected one line, got:\n{run.Errors}");
        return lines[0];
    }

    /// <summary>
    /// Looks for the indented 'at' that opens a .NET stack frame and for the runtime's own heading
    /// for an uncaught exception.
    /// </summary>
    private static void NoStackTrace(HostProcess.Result run)
    {
        Assert.DoesNotContain("   at ", run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }
}
