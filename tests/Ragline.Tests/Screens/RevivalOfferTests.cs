/*
 * Kills the player of a running level-1 battle with one huge hit and follows the revival offer
 * that opens, reading the offer panel, the advert service and the battle's end flag side by side.
 * All but the victory test start from Fallen, which hands back a battle already at the offer, and
 * then step the world so that countdown and video move on. The fixture owns the world, so the test
 * that receives it disposes it. Clicks are mostly direct method calls; the widget test sends
 * touches through Tap instead.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The five-second offer after a fall: taken through a rewarded video, declined, run out, or answered too late.</summary>
public sealed class RevivalOfferTests : GameTest
{
    private static (BattleFixture F, RevivalUI Offer, VEYAD Ads) Fallen(bool withUi = false)
    {
        var f = new BattleFixture(BattleFixture.Table(1, 3), withUi: withUi);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Seconds(0.6f);
        // No frame runs between the hit and the check below, so the offer has to open inside the
        // hit itself.
        BattleFixture.Hit(f.Player, 1e6f, null);
        var offer = f.Battle.ingameUI!.revivalUI!;
        Assert.True(offer.IsOffering);
        return (f, offer, VEYAD.instance(f.World)!);
    }

    [Fact]
    public void Accepted_the_countdown_stands_still_through_the_video_and_the_player_comes_back()
    {
        var (f, offer, ads) = Fallen();
        using var _ = f;
        // Three of the five seconds gone leaves 2 on the display, the number that must still stand
        // when the video is nearly over.
        f.Seconds(3f);
        Assert.Equal(2, offer.ShownNumber);

        offer.ClickRevival();
        Assert.True(offer.WaitingForVideo);
        Assert.Equal(AdKind.Rewarded, ads.Showing);
        Assert.Contains("revival_001", VEYBridge.instance(f.World)!.LoggedEvents);
        // The video is as long as the whole offer; the offer waits for it.
        f.Seconds(VEYAD.RewardedSeconds - 0.1f);
        Assert.True(offer.IsOffering);
        Assert.Equal(2, offer.ShownNumber);
        Assert.False(f.Battle.IsBattleOver);
        // Steps from 0.1 seconds before the video's end to 0.1 seconds past it, so the reward has
        // to arrive within this step.
        f.Seconds(0.2f);

        Assert.False(offer.IsShown);
        Assert.True(f.Battle.controller!.canControl);
        f.Seconds(0.75f);
        Assert.True(f.Player.isAlive);
        // Longer than the two seconds that were left on the offer: a countdown still running after
        // the revival would end the battle here.
        f.Seconds(5f);
        Assert.False(f.Battle.IsBattleOver);
    }

    /// <summary>
    /// The test steps no frame after the click, so the one call has to close the offer, set the end
    /// flag, leave corouEndGame set and log the lost level.
    /// </summary>
    [Fact]
    public void Declined_the_battle_is_lost_at_once()
    {
        var (f, offer, _) = Fallen();
        using var __ = f;
        offer.ClickNoThank();
        Assert.False(offer.IsShown);
        Assert.True(f.Battle.IsBattleOver);
        Assert.NotNull(f.Battle.corouEndGame);
        Assert.Contains("level_lose_001", VEYBridge.instance(f.World)!.LoggedEvents);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Run_out_in_five_seconds_also_when_no_video_was_there_to_play(bool noFill)
    {
        var (f, offer, ads) = Fallen();
        using var _ = f;
        // With noFill set, ClickRevival starts no video and leaves the countdown running, so both
        // cases must show the same numbers and end at the same time.
        ads.noFill = noFill;
        var numbers = new List<int> { offer.ShownNumber };
        if (noFill)
        {
            offer.ClickRevival();
            Assert.False(offer.WaitingForVideo);
        }

        // At 60 frames a second 290 frames are about 4.83 seconds, just short of the end, and the
        // 0.2 seconds below carry it to about 5.03. A number is added when it differs from the
        // last one, so the list also shows that none is skipped and that 0 does not appear before
        // the end.
        for (var i = 0; i < 290; i++)
        {
            f.Frames(1);
            if (numbers[^1] != offer.ShownNumber) numbers.Add(offer.ShownNumber);
        }

        Assert.Equal([5, 4, 3, 2, 1], numbers);
        Assert.False(f.Battle.IsBattleOver);
        f.Seconds(0.2f);
        Assert.True(f.Battle.IsBattleOver);
        Assert.False(offer.IsShown);
        Assert.False(f.Player.isAlive);
    }

    [Fact]
    public void A_video_closed_early_revives_nobody_and_the_countdown_goes_on_from_where_it_stood()
    {
        var (f, offer, ads) = Fallen();
        using var _ = f;
        f.Seconds(1f);
        offer.ClickRevival();
        f.Seconds(2f);
        ads.CloseAd();
        f.Frames(1);
        Assert.False(offer.WaitingForVideo);
        // Video time does not count: 1 + 3.8 is 4.8 seconds of countdown, still open, and 0.4 more
        // makes 5.2, which is over. Had the two seconds of video counted, the battle would have
        // ended before this check.
        f.Seconds(3.8f);
        Assert.False(f.Battle.IsBattleOver);
        f.Seconds(0.4f);
        Assert.True(f.Battle.IsBattleOver);
        Assert.False(f.Player.isAlive);
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("battle ended")]
    [InlineData("level reloaded")]
    public void A_video_finished_after_the_offer_is_over_revives_nobody(string how)
    {
        var (f, offer, ads) = Fallen();
        using var _ = f;
        // Keeps the stickman that fell, because after a reload f.Player is no longer sure to be
        // the same one.
        var fallen = f.Player;
        offer.ClickRevival();
        f.Seconds(1f);
        switch (how)
        {
            case "declined":
                offer.ClickNoThank();
                break;
            case "battle ended":
                f.Battle.EndGame(false);
                break;
            default:
                f.Battle.LoadMap(1);
                break;
        }

        // One second of the video has already run, so a full length more takes it past its end and
        // a late reward would have shown itself.
        f.Seconds(VEYAD.RewardedSeconds);
        Assert.Equal(AdKind.None, ads.Showing);
        Assert.False(offer.IsShown);
        Assert.False(fallen.isAlive);
        if (how == "level reloaded")
        {
            f.WaitForPlayer();
            Assert.False(f.Battle.IsBattleOver);
        }
    }

    /// <summary>
    /// The victory is declared before the hit, and that order is the point: a death in a battle
    /// already won must neither open the offer nor turn the result into a loss.
    /// </summary>
    [Fact]
    public void A_fall_after_the_victory_is_offered_nothing_and_the_victory_stands()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 3));
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Battle.EndGame(true);
        BattleFixture.Hit(f.Player, 1e6f, null);
        Assert.False(f.Battle.ingameUI!.revivalUI!.IsShown);
        f.Seconds(3.1f);
        Assert.True(f.Battle.ingameUI.ShownResult);
        Assert.True(f.Battle.ingameUI.endGameUI!.isWin);
    }

    [Fact]
    public void On_the_widget_layer_the_buttons_work_and_the_card_covers_the_offer()
    {
        var (f, offer, ads) = Fallen(withUi: true);
        using var _ = f;
        var ui = f.Ui!;
        Assert.True(offer.panel!.ActiveInHierarchy);
        Assert.Equal("5", offer.label_countDownRevival!.Text);

        Tap(f, ui, offer.btnRevival!);
        Assert.True(ads.Card!.Panel.ActiveInHierarchy);
        Assert.True(ads.Card.Panel.Depth > offer.panel.Depth);
        // The card is modal: the offer's own buttons under it take no touch.
        Tap(f, ui, offer.btnNoThanks!);
        Assert.False(f.Battle.IsBattleOver);

        Tap(f, ui, ads.Card.CloseButton);
        Assert.False(ads.Card.Panel.ActiveInHierarchy);
        // The same tap that did nothing under the card now ends the battle, which shows that the
        // card blocked it and not a wrong position.
        Tap(f, ui, offer.btnNoThanks!);
        Assert.True(f.Battle.IsBattleOver);
        Assert.False(offer.panel.ActiveInHierarchy);
    }

    /// <summary>
    /// Presses and releases at the widget's local origin, one world frame for each half, so a tap
    /// also moves the countdown on by a thirtieth of a second. Layout runs first because the screen
    /// position is read from it, and the touch is set after BeginFrame and before ProcessInput so
    /// that the widgets see it in the same frame.
    /// </summary>
    private static void Tap(BattleFixture f, UiRoot ui, Widget target)
    {
        ui.Layout();
        var at = target.LocalToScreen(Vector2.Zero);
        var input = f.World.Input;
        foreach (var down in new[] { true, false })
        {
            input.BeginFrame();
            input.SetTouch(0, at, down);
            ui.ProcessInput(input);
            f.World.Frame(1f / 60f);
        }
    }
}
