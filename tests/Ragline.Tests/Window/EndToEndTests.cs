using System.Diagnostics;
using System.Text;
using Ragline.Tests.Support;

namespace Ragline.Tests.Window;

/// <summary>
/// The real game, built and started as a player starts it, driven with key presses and clicks on a virtual screen
/// from the loader through the menu into level 1 and back, each screen told by the colours it draws where.
/// </summary>
public sealed class EndToEndTests : GameTest
{
    private static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(60);

    /// <summary>How long the loader stays up before it loads the menus.</summary>
    private static readonly TimeSpan LoaderHold = TimeSpan.FromSeconds(5);

    /// <summary>How long a step's screen may take before the step is tried again.</summary>
    private static readonly TimeSpan AttemptTimeout = TimeSpan.FromSeconds(12);

    // The loader's backdrop all over; the menu's Shop and Missions buttons; the level map's orange level 1 and its
    // page arrow; the battle's gauge panel and Hit button; the revival offer's two buttons; the end card's navy.
    private static readonly ScreenSignature Loader = new("loader", (20, 20, 18, 22, 32), (640, 600, 18, 22, 32), (1230, 30, 18, 22, 32));
    private static readonly ScreenSignature Menu = new("menu", (80, 620, 214, 150, 48), (1070, 615, 66, 104, 170));
    private static readonly ScreenSignature Levels = new("level map", (380, 330, 236, 140, 36), (60, 340, 54, 63, 87));
    private static readonly ScreenSignature Battle = new("battle", (160, 22, 54, 62, 80), (1070, 615, 188, 73, 60));
    private static readonly ScreenSignature Revival = new("revival offer", (555, 515, 110, 116, 132), (505, 440, 60, 170, 90));
    private static readonly ScreenSignature End = new("end screen", (300, 100, 35, 44, 69), (540, 140, 35, 44, 69), (500, 320, 35, 44, 69));

    private static readonly ScreenSignature[] Screens = [Loader, Menu, Levels, Battle, Revival, End];

    [DesktopInputFact]
    public void A_player_goes_from_the_loader_through_the_menu_into_level_1_and_home_and_the_battle_saved_on_its_end_screen_replays_alike()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-e2e-");
        try
        {
            var data = Path.Combine(folder.FullName, "data");
            // A returning player, so the loader opens the menu rather than the tutorial.
            using (var store = Ragline.Engine.Storage.SqliteSettingsStore.OpenInFolder(data)) store.SetInt("TutorialCompleted", 1);
            using var screen = VirtualScreen.Start();
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
            var output = new StringBuilder();
            var seen = new List<(ScreenSignature Screen, PngDecoder.Picture Picture)>();
            // The developer keys give F2, which fells the player: the quickest way to an end screen. The loader
            // otherwise shows only while the game scene is built, a fraction of a second that a loaded machine can
            // spend between the window showing and the first screenshot; held, it is up for seconds from the first frame.
            using var game = HostProcess.Start(output, environment, "--data-dir", data, "--seed", "5", "--dev",
                "--hold-loader", LoaderHold.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string saved;
            try
            {
                screen.WaitForWindow(game, ScreenTimeout);
                seen.Add((Loader, CatchLoader(screen, game, output)));
                seen.Add((Menu, WaitFor(screen, game, output, Menu)));

                // The first Enter rings Play, the second presses it. A slow frame can swallow a press whose release
                // comes in the same frame, so each step is tried again while its screen does not come.
                screen.Tap("Return");
                seen.Add((Levels, Until(screen, game, output, Levels, () => screen.Tap("Return"))));
                seen.Add((Battle, Until(screen, game, output, Battle, () => screen.Click(440, 280), p => Count(p, (255, 0, 0)) > 150)));
                // F2 fells the player; then "No, thanks" to the revival offer leads to the defeat screen.
                seen.Add((Revival, Until(screen, game, output, Revival, () => screen.Tap("F2"))));
                seen.Add((End, Until(screen, game, output, End, () => screen.Click(640, 526))));

                saved = "";
                for (var attempt = 0; attempt < 3 && saved.Length == 0; attempt++)
                {
                    screen.Click(905, 98);
                    saved = WaitForLine(game, output, "Replay check:", TimeSpan.FromSeconds(10));
                }

                Assert.False(saved.Length == 0, $"save replay printed no check line: {Text(output)}");
                seen.Add((Menu, Until(screen, game, output, Menu, () => screen.Click(820, 610))));
                StillRunning(game, output, "on its own");
            }
            finally
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit(10_000);
            }

            // Each screen is told only by its own signature.
            foreach (var (shown, picture) in seen)
            {
                foreach (var other in Screens.Where(s => s != shown))
                    Assert.False(other.Matches(picture), $"the {shown.Name} screenshot also looks like the {other.Name}: {other.Describe(picture)}");
            }

            var replays = Directory.GetFiles(Path.Combine(data, "replays"));
            var file = Assert.Single(replays);
            Assert.Matches(@"^replay-level1-\d{4}-\d{2}-\d{2}-\d{6}\.replay$", Path.GetFileName(file));
            Assert.Contains("battle lost", saved);
            var replayed = HostProcess.Run(TimeSpan.FromSeconds(180), environment, "--replay", file);
            Assert.True(replayed.ExitCode == 0, $"the replay exited with {replayed.ExitCode}: {replayed.Errors}");
            Assert.Equal(saved, replayed.Output.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Replay check:", StringComparison.Ordinal)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The loader, held for <see cref="LoaderHold"/>: the game is stopped for each screenshot, so no picture is
    /// half of one screen and half of the next, and let run a few milliseconds between them.
    /// </summary>
    private static PngDecoder.Picture CatchLoader(VirtualScreen screen, Process game, StringBuilder output)
    {
        var clock = Stopwatch.StartNew();
        PngDecoder.Picture last;
        do
        {
            StillRunning(game, output, "before the loader showed");
            Signal(game, "STOP", output);
            try
            {
                last = screen.Capture();
            }
            finally
            {
                Signal(game, "CONT", output);
            }

            if (Loader.Matches(last)) return last;
            Assert.False(Menu.Matches(last),
                $"the menu came before any screenshot showed the loader (the first after {clock.Elapsed.TotalSeconds:0.0} s, the loader held {LoaderHold.TotalSeconds} s): {Text(output)}");
            Thread.Sleep(15);
        }
        while (clock.Elapsed < ScreenTimeout);

        Assert.Fail($"the loader did not show: {Loader.Describe(last)}");
        return last;
    }

    private static void Signal(Process game, string signal, StringBuilder output)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", $"-{signal} {game.Id}") { UseShellExecute = false, RedirectStandardError = true })!;
        var errors = kill.StandardError.ReadToEnd();
        kill.WaitForExit();
        StillRunning(game, output, "before the loader showed");
        Assert.True(kill.ExitCode == 0, $"kill -{signal} {game.Id} failed with {kill.ExitCode}: {errors}");
    }

    /// <summary>Does <paramref name="act"/> until <paramref name="expected"/> shows, three times at most.</summary>
    private static PngDecoder.Picture Until(VirtualScreen screen, Process game, StringBuilder output, ScreenSignature expected, Action act,
        Func<PngDecoder.Picture, bool>? also = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            act();
            var shown = WaitFor(screen, game, output, expected, also, attempt < 3 ? AttemptTimeout : ScreenTimeout);
            if (shown.Matched) return shown.Picture;
            if (attempt == 3) Assert.Fail($"the {expected.Name} did not show: {expected.Describe(shown.Picture)}");
        }
    }

    private static PngDecoder.Picture WaitFor(VirtualScreen screen, Process game, StringBuilder output, ScreenSignature expected)
    {
        var shown = WaitFor(screen, game, output, expected, null, ScreenTimeout);
        Assert.True(shown.Matched, $"the {expected.Name} did not show within {ScreenTimeout.TotalSeconds} s: {expected.Describe(shown.Picture)}");
        return shown.Picture;
    }

    /// <summary>Takes screenshots until one shows <paramref name="expected"/> (and passes <paramref name="also"/>) or the time is up.</summary>
    private static (bool Matched, PngDecoder.Picture Picture) WaitFor(VirtualScreen screen, Process game, StringBuilder output, ScreenSignature expected,
        Func<PngDecoder.Picture, bool>? also, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        PngDecoder.Picture last;
        do
        {
            StillRunning(game, output, $"before the {expected.Name} showed");
            last = screen.Capture();
            if (expected.Matches(last) && (also == null || also(last))) return (true, last);
            Thread.Sleep(100);
        }
        while (clock.Elapsed < timeout);

        return (false, last);
    }

    private static string WaitForLine(Process game, StringBuilder output, string start, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            var line = Text(output).Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith(start, StringComparison.Ordinal));
            if (line != null) return line;
            StillRunning(game, output, $"before printing '{start}'");
            Thread.Sleep(100);
        }

        return "";
    }

    /// <summary>Fails, with the game's exit code and everything it printed, once the game has ended.</summary>
    private static void StillRunning(Process game, StringBuilder output, string when)
    {
        if (game.HasExited) Assert.Fail($"the game ended {when}, with exit code {game.ExitCode}: {Text(output)}");
    }

    private static string Text(StringBuilder output)
    {
        lock (output) return output.ToString();
    }

    private static int Count(PngDecoder.Picture picture, (byte R, byte G, byte B) colour)
    {
        var n = 0;
        for (var i = 0; i < picture.Rgba.Length; i += 4)
        {
            if (picture.Rgba[i] == colour.R && picture.Rgba[i + 1] == colour.G && picture.Rgba[i + 2] == colour.B) n++;
        }

        return n;
    }
}
