/*
 * Builds one VEYAD in a small world and drives it frame by frame to check when rewarded and
 * interstitial cards open, close and call back. A test asks for a card, moves time on with
 * Seconds, then reads Showing, its callback counters and the time scale. The card's own countdown
 * runs in real time while the gap between interstitials counts game time, so the time scale
 * matters to the result. The gap and the on/off switch are kept in SaveStore, which the tests read
 * and write directly.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Engine.UI;
using Ragline.Game.Services;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Services;

/// <summary>The advert stand-in: rewarded cards reward only when watched to the end, interstitials keep their gap.</summary>
public sealed class AdvertTests : GameTest
{
    private readonly World _world = new(3);
    private readonly VEYAD _ads;

    public AdvertTests()
    {
        _ads = _world.Build(() => new GameObject(_world, "Adverts").AddComponent<VEYAD>());
    }

    public override void Dispose()
    {
        _world.Dispose();
        base.Dispose();
    }

    private void Seconds(float seconds)
    {
        // Rounds up to whole frames. The small subtraction stops float error from adding one: with
        // frames of 1/60 s, 0.05 s divides to about 3 and must give 3 frames, not 4.
        var frames = (int)MathF.Ceiling(seconds / StepHelper.Frame60 - 1e-4f);
        for (var i = 0; i < frames; i++) _world.Frame(StepHelper.Frame60);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_rewarded_card_watched_to_the_end_calls_back_once_in_real_time_whatever_the_time_scale(float timeScale)
    {
        // The scale is set before the card opens because the card has to put this same value back.
        // The 0 case catches code that simply restores 1.
        _world.Time.TimeScale = timeScale;
        int done = 0, failed = 0;
        Assert.True(_ads.ShowRewarded(() => done++, () => failed++));
        Assert.Equal(AdKind.Rewarded, _ads.Showing);
        // The card covers the game and stops its time, as an advert does on a phone.
        Assert.Equal(0f, _world.Time.TimeScale);

        // Stops 0.1 s short of the end, then steps 0.2 s across it. The time scale is 0 all this
        // while, so the countdown can finish only on unscaled time.
        Seconds(VEYAD.RewardedSeconds - 0.1f);
        Assert.Equal(0, done);
        Seconds(0.2f);
        Assert.Equal((1, 0), (done, failed));
        Assert.Equal(AdKind.None, _ads.Showing);
        Assert.Equal(timeScale, _world.Time.TimeScale);

        // A close with no card on screen calls nothing again.
        _ads.CloseAd();
        Seconds(0.1f);
        Assert.Equal((1, 0), (done, failed));
    }

    [Fact]
    public void A_rewarded_card_closed_early_rewards_nothing_and_only_the_failure_runs()
    {
        int done = 0, failed = 0;
        _ads.ShowRewarded(() => done++, () => failed++);
        Seconds(2f);
        _ads.CloseAd();
        // Waits a full card length after the close, so a reward that was merely delayed would
        // still be counted.
        Seconds(VEYAD.RewardedSeconds);
        Assert.Equal((0, 1), (done, failed));
    }

    [Fact]
    public void With_no_fill_or_while_a_card_plays_no_video_starts_and_the_playing_one_keeps_its_reward()
    {
        _ads.noFill = true;
        Assert.False(_ads.IsRewardedReady());
        // The reward callback fails the test if it runs, and the wait below is longer than a whole
        // video, so a card started in spite of the refusal would be caught. A null failure
        // callback is accepted.
        Assert.False(_ads.ShowRewarded(() => Assert.Fail("no video played"), null));
        Seconds(VEYAD.RewardedSeconds + 0.5f);

        _ads.noFill = false;
        int first = 0, second = 0;
        Assert.True(_ads.ShowRewarded(() => first++, null));
        // The refused request is dropped, not queued: its callback stays at 0 after the first card
        // has finished.
        Assert.False(_ads.ShowRewarded(() => second++, null));
        Seconds(VEYAD.RewardedSeconds + 0.1f);
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void Interstitials_need_the_gap_since_the_start_and_since_the_last_one_and_the_switch_on()
    {
        var closes = 0;
        // Sooner than the gap after the start: not shown, the close callback runs at once.
        Seconds(30f);
        _ads.ShowInterstitial(() => closes++);
        Assert.Equal((AdKind.None, 1), (_ads.Showing, closes));

        // 30 s and 15.1 s make 45.1 s since the start, just past the default gap of 45 s.
        Seconds(15.1f);
        _ads.ShowInterstitial(() => closes++);
        Assert.Equal(AdKind.Interstitial, _ads.Showing);
        // Still 1, because the callback of a card that is shown waits for the close. A refused
        // request runs its callback inside the call itself.
        Assert.Equal(1, closes);
        _ads.CloseAd();
        Seconds(0.05f);
        Assert.Equal(2, closes);

        // 30 s after the one shown: too soon.
        Seconds(30f);
        _ads.ShowInterstitial(() => closes++);
        Assert.Equal((AdKind.None, 3), (_ads.Showing, closes));

        // Past the gap, but adverts are switched off.
        Seconds(16f);
        // About 46 s have passed since the last card, so the gap is open and the saved switch
        // alone refuses this one.
        SaveStore.SetInt("CanShowAd", 0);
        _ads.ShowInterstitial(() => closes++);
        Assert.Equal((AdKind.None, 4), (_ads.Showing, closes));

        // No time passes between the refusal above and this success, which shows that a refused
        // request does not restart the gap.
        SaveStore.SetInt("CanShowAd", 1);
        _ads.ShowInterstitial(null);
        Assert.Equal(AdKind.Interstitial, _ads.Showing);
        // It closes by itself.
        Seconds(VEYAD.InterstitialSeconds + 0.1f);
        Assert.Equal(AdKind.None, _ads.Showing);
    }

    [Fact]
    public void The_gap_is_the_saved_time_show_ads_and_game_time_stands_still_at_time_scale_zero()
    {
        // Nothing is saved yet, so this is the default. The setter below writes through to
        // SaveStore.
        Assert.Equal(45f, _ads.TimeShowAds);
        _ads.TimeShowAds = 120f;
        Assert.Equal(120f, SaveStore.GetFloat("TimeShowAds"));

        _world.Time.TimeScale = 0f;
        // 130 s would be past the 120 s gap if real time counted. At time scale 0 no game time
        // goes by, so the full 120 s must still be waited after the scale returns to 1.
        Seconds(130f);
        _ads.ShowInterstitial(null);
        Assert.Equal(AdKind.None, _ads.Showing);

        _world.Time.TimeScale = 1f;
        Seconds(120.1f);
        _ads.ShowInterstitial(null);
        Assert.Equal(AdKind.Interstitial, _ads.Showing);
    }

    [Fact]
    public void On_a_widget_layer_the_card_counts_down_and_its_button_closes_it()
    {
        var ui = new UiRoot(Ragline.Engine.Rendering.ApproximateTextMeasurer.Instance);
        _ads.ui = ui;
        var failed = 0;
        _ads.ShowRewarded(null, () => failed++);
        var card = _ads.Card!;
        Assert.True(card.Panel.ActiveInHierarchy);
        Assert.Equal("Reward in 5 s", card.Countdown.Text);
        // 1.5 s into a 5 s card leaves 3.5 s. The text rounds up to 4, and the bar shows the part
        // that remains, 3.5 / 5 = 0.7.
        Seconds(1.5f);
        Assert.Equal("Reward in 4 s", card.Countdown.Text);
        Assert.InRange(card.Bar.Value, 0.65f, 0.75f);

        var tap = new Ragline.Engine.Input.InputState();
        // Layout comes first, since the button's place on the screen is worked out from it.
        ui.Layout();
        var at = card.CloseButton.LocalToScreen(System.Numerics.Vector2.Zero);
        // A tap is a press in one input frame and a release at the same point in the next, so
        // BeginFrame and ProcessInput run once for each half.
        tap.BeginFrame();
        tap.SetTouch(0, at, true);
        ui.ProcessInput(tap);
        tap.BeginFrame();
        tap.SetTouch(0, at, false);
        ui.ProcessInput(tap);
        Seconds(0.05f);

        // Closing by the button before the countdown ends counts as a failure, just as CloseAd
        // does.
        Assert.Equal(1, failed);
        Assert.False(card.Panel.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_hands_the_first_its_widget_layer()
    {
        var ui = new UiRoot(Ragline.Engine.Rendering.ApproximateTextMeasurer.Instance);
        var copy = _world.Build(() =>
        {
            var c = new GameObject(_world, "Adverts 2").AddComponent<VEYAD>();
            // The layer is set on the copy inside Build, before its first frame, so the copy has
            // it to hand over when it finds the first one.
            c.ui = ui;
            return c;
        });
        _world.Frame(StepHelper.Frame60);
        Assert.False(copy.Exists);
        Assert.Same(_ads, VEYAD.instance(_world));
        Assert.Same(ui, _ads.ui);
    }
}
