/*
 * Runs the desktop host as a process of its own and judges it by its exit code, its error text and
 * the PNG it saves. Each picture test creates a temporary folder for both the screenshot and the
 * host's data, checks for exit code 0 before it reads the picture, and deletes the folder even
 * when an assertion fails. The decoded picture then goes to the pixel counters at the end of the
 * class, or is read at fixed points. Thresholds are absolute pixel counts tied to the host's
 * picture size, seed and frame count, so changing one of these can call for new thresholds.
 */
using Ragline.Tests.Support;
namespace Ragline.Tests.Window;

/// <summary>The desktop host run as a user would start it, checked by what it prints and draws.</summary>
public sealed class WindowTests : GameTest
{
    // The demo's marker flags, as the host's demo scene colours them.
    private static readonly (byte R, byte G, byte B) PlusZ = (236, 64, 200);
    private static readonly (byte R, byte G, byte B) MinusZ = (40, 220, 235);
    /// <summary>
    /// The backdrop, not a flag. Its red of 150 is far from MinusZ's 40, so sky pixels cannot slip
    /// into that flag's count and spoil the zero expected in the left half.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Sky = (150, 196, 226);

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void DemoShowsPlusZOnTheLeftAndMinusZOnTheRight()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var run = HostProcess.Run(Timeout, "--demo", "--frames", "120", "--screenshot", shot, "--seed", "7", "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");

            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));
            // The size comes first because the limits below depend on it: 1280 wide puts the
            // halves at columns 0 to 639 and 640 to 1279.
            Assert.Equal((1280, 720), (picture.Width, picture.Height));

            var half = picture.Width / 2;
            Assert.True(Count(picture, PlusZ, 0, half) > 300, "the +z flag should be drawn in the left half");
            // Presence alone would also pass for a mirrored view; demanding zero in the opposite
            // half is what pins down left and right. One stray pixel near the flag's colour is
            // enough to fail.
            Assert.Equal(0, Count(picture, PlusZ, half, picture.Width));
            Assert.True(Count(picture, MinusZ, half, picture.Width) > 300, "the -z flag should be drawn in the right half");
            Assert.Equal(0, Count(picture, MinusZ, 0, half));
            // A fifth of 1280×720 is 184,320 of 921,600 pixels.
            Assert.True(Count(picture, Sky, 0, picture.Width) > picture.Width * picture.Height / 5, "the sky should fill much of the picture");
            Assert.True(DistinctColours(picture) > 200, "a blank or flat picture has few colours");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void TheLevelOptionOpensIntoABattleWithThePlayerInRed()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-battle-");
        try
        {
            var shot = Path.Combine(folder.FullName, "battle.png");
            var run = HostProcess.Run(Timeout, "--level", "1", "--frames", "180", "--screenshot", shot, "--seed", "3", "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));
            // With Count's tolerance this means red of at least 245 with green and blue of at most
            // 10. The whole width is searched, as the player's position is not under test here.
            Assert.True(Count(picture, (255, 0, 0), 0, picture.Width) > 150, "the player is drawn in pure red");
            Assert.True(DistinctColours(picture) > 200, "a blank or flat picture has few colours");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void TheDevelopersOutfitIsWornByThePlayerInBattle()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-outfit-");
        try
        {
            var shot = Path.Combine(folder.FullName, "outfit.png");
            // Level, seed and frame count match the plain battle test, so the outfit options are
            // the difference between the two runs.
            var run = HostProcess.Run(Timeout, "--dev", "--level", "1", "--hat", "4", "--coat", "4", "--frames", "180", "--screenshot", shot, "--seed", "3",
                "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));
            // The player starts on the left half: the wizard hat's deep purple and the flame robe's red.
            var half = picture.Width / 2;
            Assert.True(Count(picture, (60, 30, 140), 0, half) > 40, "the wizard hat is drawn");
            // The robe's red of 212 lies 43 below pure red, so a player drawn in plain (255, 0, 0)
            // cannot satisfy this count.
            Assert.True(Count(picture, (212, 62, 30), 0, half) > 300, "the flame robe is drawn");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void TheGameStartsThroughTheLoaderAtTheMainMenu()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-menu-");
        try
        {
            var shot = Path.Combine(folder.FullName, "menu.png");
            // Kept in a variable because the settings store and the host must open the same
            // folder. The store is disposed before the host starts, so the setting is written and
            // the store closed by then.
            var data = Path.Combine(folder.FullName, "data");
            // A returning player: the tutorial was had on the first run.
            using (var store = Ragline.Engine.Storage.SqliteSettingsStore.OpenInFolder(data)) store.SetInt("TutorialCompleted", 1);
            var run = HostProcess.Run(Timeout, "--frames", "60", "--screenshot", shot, "--seed", "3", "--data-dir", data);
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));
            // The gold title over the top middle, and no battle behind the menu.
            Assert.True(Count(picture, (255, 204, 64), picture.Width / 3, picture.Width * 2 / 3) > 3000, "the menu's title is drawn");
            // The tutorial's heading has the same gold, so the title count alone does not prove
            // the menu; the absence of the pure red player does.
            Assert.Equal(0, Count(picture, (255, 0, 0), 0, picture.Width));
            Assert.True(DistinctColours(picture) > 200, "a blank or flat picture has few colours");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void AFreshDataFolderOpensTheTutorial()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-tutorial-");
        try
        {
            var shot = Path.Combine(folder.FullName, "tutorial.png");
            // Nothing is stored in the data folder beforehand, in contrast to the menu test, which
            // sets TutorialCompleted first.
            var run = HostProcess.Run(Timeout, "--frames", "90", "--screenshot", shot, "--seed", "3", "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));
            // The first page's gold heading, and the red player standing in the arena beside it.
            Assert.True(Count(picture, (255, 204, 64), picture.Width / 3, picture.Width * 2 / 3) > 1000, "the tutorial's heading is drawn");
            Assert.True(Count(picture, (255, 0, 0), 0, picture.Width) > 200, "the player stands in the arena");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void GalleryDrawsItsWidgetsInPlace()
    {
        var folder = Directory.CreateTempSubdirectory("ragline-gallery-");
        try
        {
            var shot = Path.Combine(folder.FullName, "gallery.png");
            var run = HostProcess.Run(Timeout, "--gallery", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(folder.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"Host exited with {run.ExitCode}: {run.Errors}");
            var picture = PngDecoder.Decode(File.ReadAllBytes(shot));

            // The live button is green and the circle shape red, each where the gallery lays it out.
            var (r, g, b, _) = picture[820, 108];
            // Green has to lead both other channels by more than 40, which leaves the exact shade
            // free: (60, 160, 70) passes, (100, 135, 90) does not. The point is a fixed pixel, so
            // moving the widget in the gallery means changing it here.
            Assert.True(g > r + 40 && g > b + 40, $"expected the green button at (820, 108), got {r},{g},{b}");
            (r, g, b, _) = picture[174, 315];
            Assert.True(r > 180 && g < 110 && b < 110, $"expected the red circle at (174, 315), got {r},{g},{b}");
            Assert.True(DistinctColours(picture) > 200, "a blank or flat picture has few colours");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A plain theory, not a window fact, so it also runs without a display. The cases are an
    /// unknown option, a count of zero, a count that is no number, a missing value and a value
    /// given to a switch.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed")]
    [InlineData("--gallery=yes")]
    public void BadCommandLinesExitWithUsage(params string[] args)
    {
        var run = HostProcess.Run(Timeout, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Errors);
    }

    /// <summary>
    /// Counts over the full height in columns fromX up to but not including toX, so two halves
    /// sharing a border never count a pixel twice. The range is not clamped and must lie within the
    /// picture.
    /// </summary>
    private static int Count(PngDecoder.Picture p, (byte R, byte G, byte B) colour, int fromX, int toX)
    {
        const int tolerance = 10;
        var n = 0;
        for (var y = 0; y < p.Height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var (r, g, b, _) = p[x, y];
                // Byte differences are computed as int, so they can go negative without wrapping.
                // All three channels must be within the limit, inclusive: a wanted 236 accepts 226
                // to 246.
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance) n++;
            }
        }

        return n;
    }

    private static int DistinctColours(PngDecoder.Picture p)
    {
        var seen = new HashSet<int>();
        // Four bytes make a pixel; the fourth, alpha, is left out. The other three are packed into
        // one int so the set compares whole colours: (1, 2, 3) becomes 66,051.
        for (var i = 0; i < p.Rgba.Length; i += 4) seen.Add(p.Rgba[i] << 16 | p.Rgba[i + 1] << 8 | p.Rgba[i + 2]);
        return seen.Count;
    }
}
