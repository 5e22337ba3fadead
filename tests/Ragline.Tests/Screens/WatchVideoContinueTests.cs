/*
 * Runs the panel in a bare world beside the advert service and its bridge, with no battle. The
 * constructor opens the panel with two callbacks that count their calls, so _done and _failed tell
 * which way it closed and how often. xUnit builds a new instance for each test case, so both
 * counters start at zero.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Screens;
using Ragline.Game.Services;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The older ten-second revive panel: its bar, its late decline button, the video and the gold.</summary>
public sealed class WatchVideoContinueTests : GameTest
{
    private readonly World _world = new(2);
    private readonly WatchVideoContinue _panel;
    private readonly VEYAD _ads;
    private int _done;
    private int _failed;

    public WatchVideoContinueTests()
    {
        (_panel, _ads) = _world.Build(() =>
        {
            new GameObject(_world, "Services").AddComponent<VEYBridge>();
            var ads = new GameObject(_world, "Adverts").AddComponent<VEYAD>();
            return (new GameObject(_world, "Panel").AddComponent<WatchVideoContinue>(), ads);
        });
        _panel.ShowPanel(() => _done++, () => _failed++);
    }

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }

    private void Seconds(float seconds)
    {
        // Rounds up to whole frames, but takes off a small tolerance first: 2.5 seconds may divide
        // to a hair over 150, which would otherwise become 151 frames.
        var frames = (int)MathF.Ceiling(seconds / StepHelper.Frame60 - 1e-4f);
        for (var i = 0; i < frames; i++) _world.Frame(StepHelper.Frame60);
    }

    [Fact]
    public void The_bar_shrinks_36_pixels_a_second_the_decline_shows_at_five_and_running_out_declines()
    {
        Assert.Equal(360f, _panel.BarWidth);
        Assert.False(_panel.OffersDecline);
        Seconds(2.5f);
        // 360 - 2.5 * 36 = 270, compared with no tolerance. The waits after it reach 4.95 seconds,
        // with the decline still hidden, then 5.05, with it shown, and at last 10.05, past the
        // full ten.
        Assert.Equal(270f, _panel.BarWidth, 0f);
        Seconds(2.45f);
        Assert.False(_panel.OffersDecline);
        Seconds(0.1f);
        Assert.True(_panel.OffersDecline);
        Seconds(5f);
        Assert.Equal((0, 1), (_done, _failed));
        Assert.False(_panel.IsShown);
    }

    [Fact]
    public void A_watched_video_continues_and_with_no_video_the_countdown_goes_on()
    {
        // With no video to play the call returns false and the countdown keeps running; when one
        // starts it returns true and the countdown stops.
        _ads.noFill = true;
        Assert.False(_panel.WatchAdsToRevive());
        Assert.True(_panel.isCounting);

        _ads.noFill = false;
        Assert.True(_panel.WatchAdsToRevive());
        Assert.False(_panel.isCounting);
        Seconds(VEYAD.RewardedSeconds + 0.1f);
        Assert.Equal((1, 0), (_done, _failed));
        Assert.False(_panel.IsShown);
    }

    /// <summary>
    /// One coin short changes nothing and leaves the panel open, exactly 1000 is enough, and 2500 -
    /// 1000 leaves 1500.
    /// </summary>
    [Theory]
    [InlineData(999, 999, false)]
    [InlineData(1000, 0, true)]
    [InlineData(2500, 1500, true)]
    public void Gold_buys_the_revive_only_with_a_thousand_of_the_second_balance(int coins, int after, bool revived)
    {
        SaveStore.SetInt("UserCoin", coins);
        _panel.PayGoldToRevive();
        Assert.Equal(after, SaveStore.GetInt("UserCoin"));
        Assert.Equal(revived ? 1 : 0, _done);
        Assert.Equal(!revived, _panel.IsShown);
    }
}
