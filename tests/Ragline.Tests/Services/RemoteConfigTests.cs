/*
 * Checks how VEYFA reads a local JSON file of remote values and hands them to the rest of the
 * game. A test writes the file, calls Start, then runs two frames: the first fetches and the
 * second applies. The results are read where the game would read them, the advert gap from
 * SaveStore and the rating address through VEYBridge. The file has to be in place before the first
 * frame.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Platform;
using Ragline.Engine.Storage;
using Ragline.Game.Progression;
using Ragline.Game.Services;
using Ragline.Tests.StorageTests;
using Ragline.Tests.Support;

namespace Ragline.Tests.Services;

/// <summary>Remote values come from a local file, are checked, and apply in the frame after the fetch; a bad one keeps the default and says why.</summary>
public sealed class RemoteConfigTests : GameTest
{
    private readonly TempFolder _folder = new();
    private readonly World _world = new(5);
    private readonly HeadlessPlatform _platform = new();

    private string ConfigPath => _folder.File(VEYFA.RemoteConfigFileName);

    public override void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>The services as the game scene makes them, with the remote values read from the test's folder.</summary>
    private void Start()
    {
        // The platform is kept in a field as well, so that a test can later read which addresses
        // were opened.
        _world.Platform = _platform;
        _world.Build(() =>
        {
            new GameObject(_world, "Adverts").AddComponent<VEYAD>();
            new GameObject(_world, "Share").AddComponent<VEYSO>();
            new GameObject(_world, "Services").AddComponent<VEYBridge>();
            // The path is set inside Build, before the first frame, because that frame does the
            // fetch.
            new GameObject(_world, "Analytics").AddComponent<VEYFA>().remoteConfigFile = ConfigPath;
            return 0;
        });
    }

    /// <summary>
    /// Reads the saved value and falls back to the default, so 45 here can mean that nothing was
    /// saved.
    /// </summary>
    private static float TimeShowAds => SaveStore.GetFloat(SaveKeys.TimeShowAds, VEYAD.DefaultTimeShowAds);

    /// <summary>
    /// Whole numbers from 0 up are taken, also when written as a string: "90" gives 90. A negative,
    /// fractional, boolean, non-numeric or far too large value keeps 45 and is named in a warning.
    /// A missing key keeps 45 silently, since the fetch itself went well. Text that is not JSON, or
    /// JSON that is an array and not an object, fails the whole fetch.
    /// </summary>
    [Theory]
    [InlineData("""{ "game_time_show_ad": 120 }""", 120f, null)]
    [InlineData("""{ "game_time_show_ad": "90" }""", 90f, null)]
    [InlineData("""{ "game_time_show_ad": 0 }""", 0f, null)]
    [InlineData("""{ "other": 3 }""", 45f, null)]
    [InlineData("""{ "game_time_show_ad": "abc" }""", 45f, "\"game_time_show_ad\" is \"abc\"")]
    [InlineData("""{ "game_time_show_ad": -5 }""", 45f, "\"game_time_show_ad\" is -5")]
    [InlineData("""{ "game_time_show_ad": 99999999999999999999 }""", 45f, "\"game_time_show_ad\" is 99999999999999999999")]
    [InlineData("""{ "game_time_show_ad": 12.5 }""", 45f, "\"game_time_show_ad\" is 12.5")]
    [InlineData("""{ "game_time_show_ad": true }""", 45f, "\"game_time_show_ad\" is true")]
    [InlineData("""game_time_show_ad = 120""", 45f, "Fetch encountered an error.")]
    [InlineData("""[120]""", 45f, "Fetch encountered an error.")]
    public void The_gap_between_interstitials_takes_a_valid_remote_value_on_the_frame_after_the_fetch(string file, float expected, string? warning)
    {
        File.WriteAllText(ConfigPath, file);
        using var log = new LogCapture("");
        Start();

        _world.Frame(1f / 60f);
        Assert.Equal(45f, TimeShowAds); // fetched in this frame, not yet applied
        _world.Frame(1f / 60f);

        Assert.Equal(expected, TimeShowAds);
        var warnings = log.Messages.Where(m => m.Level == LogLevel.Warning).Select(m => m.Message).ToList();
        if (warning == null)
        {
            Assert.Empty(warnings);
            Assert.Contains(log.Messages, m => m.Message == "Fetch completed successfully!");
        }
        else
        {
            // One warning, not one for each frame, and it names both the problem and the file to
            // look in.
            var only = Assert.Single(warnings);
            Assert.Contains(warning, only);
            Assert.Contains(ConfigPath, only);
        }

        // A further frame must leave the applied value as it is.
        _world.Frame(1f / 60f);
        Assert.Equal(expected, TimeShowAds);
    }

    [Fact]
    public void Without_a_file_nothing_changes_and_nothing_is_said()
    {
        // 60 differs from the default of 45, so the test can tell a value left alone from one
        // reset to the default.
        SaveStore.SetFloat(SaveKeys.TimeShowAds, 60f);
        using var log = new LogCapture("");
        Start();
        _world.Frame(1f / 60f);
        _world.Frame(1f / 60f);

        Assert.Equal(60f, TimeShowAds);
        Assert.Empty(log.Messages);
        Assert.False(VEYFA.instance(_world)!.fetchDone);
    }

    /// <summary>
    /// An https address is accepted. The file: and javascript: addresses are refused with one
    /// warning each, and a missing key hides rating without a warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "rate_url": "https://example.org/ragline" }""", "https://example.org/ragline", false)]
    [InlineData("""{ "rate_url": "file:///etc/passwd" }""", null, true)]
    [InlineData("""{ "rate_url": "javascript:alert(1)" }""", null, true)]
    [InlineData("""{ }""", null, false)]
    public void Rating_opens_only_a_configured_http_address_and_is_hidden_without_one(string file, string? opened, bool warns)
    {
        File.WriteAllText(ConfigPath, file);
        using var log = new LogCapture("rate_url");
        Start();
        _world.Frame(1f / 60f);
        _world.Frame(1f / 60f);
        var bridge = VEYBridge.instance(_world)!;

        Assert.Equal(opened != null, bridge.CanRateGame);
        // Called even when CanRateGame is false, to show that RateGame itself opens nothing then
        // and does not rely on the button being hidden.
        bridge.RateGame();
        Assert.Equal(opened == null ? [] : [opened], _platform.OpenedUrls);
        Assert.Equal(warns ? 1 : 0, log.Messages.Count(m => m.Level == LogLevel.Warning));
    }
}
