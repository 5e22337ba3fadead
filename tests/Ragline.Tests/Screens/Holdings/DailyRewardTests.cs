/*
 * Runs the daily reward row against an in-memory store and a replaced clock, so that days pass by
 * starting the game again rather than by waiting. StartOn builds a game at the menu for a given
 * day; Run wraps that for a single check and disposes the game; SaveOf then reads what was left in
 * the store. Sharing one MemorySettingsStore between starts is what stands for a restart, so each
 * test makes its own.
 */
using Ragline.Engine.Storage;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Daily;
using Ragline.Game.Services;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens.Holdings;

/// <summary>The seven-day row: claims, the doubled claim after a video, and the row moving on by calendar day.</summary>
public class DailyRewardTests : GameTest
{
    private static readonly DateTime Monday = new(2026, 3, 2);

    /// <summary>The game started on <paramref name="day"/> over saved data in <paramref name="store"/>.</summary>
    private static (BattleFixture F, DailyRewardUI Daily) StartOn(DateTime day, MemorySettingsStore store, bool withUi = false)
    {
        var f = new BattleFixture(withUi: withUi, atMenu: true, store: store);
        var daily = f.Battle.dailyRewardUI!;
        // The clock is replaced before the first frame runs, so that frame already works with the
        // given day.
        daily.today = () => day;
        f.Frames(1);
        return (f, daily);
    }

    [Fact]
    public void A_day_is_claimed_once_and_an_unfinished_video_leaves_the_buttons()
    {
        var store = new MemorySettingsStore();
        var (f, daily) = StartOn(Monday, store, withUi: true);
        using var _ = f;
        var menu = Ragline.Game.Screens.MainMenuUI.instance(f.World)!;
        Assert.True(menu.ntf_DailyReward!.Active);
        HudFrames.Tap(f, menu.btnDailyReward!);
        Assert.True(daily.IsShown);
        Assert.True(daily.dailyRewardItems[0].border.Active);
        Assert.False(daily.dailyRewardItems[1].border.Active);

        HudFrames.Tap(f, daily.btn_claimX2!);
        var ads = VEYAD.instance(f.World)!;
        Assert.Equal(AdKind.Rewarded, ads.Showing);
        // The card is closed by its button after 60 frames, before the video has finished, so the
        // doubled claim pays nothing and both claim buttons stay.
        HudFrames.Frames(f, 60);
        HudFrames.Tap(f, ads.Card!.CloseButton);
        HudFrames.Frames(f, 2);
        Assert.Equal(AdKind.None, ads.Showing);
        Assert.Equal(0f, f.Battle.dataInventory!.Coin);
        Assert.True(daily.btn_claim!.ActiveInHierarchy);
        Assert.True(daily.btn_claimX2!.ActiveInHierarchy);

        HudFrames.Tap(f, daily.btn_claim);
        // A plain claim on day 1 pays 1500 coins into an empty balance.
        Assert.Equal(1500f, f.Battle.dataInventory.Coin);
        Assert.False(daily.btn_claim.ActiveInHierarchy);
        Assert.True(daily.dailyRewardItems[0].tick.Active);
        Assert.False(menu.ntf_DailyReward.Active);
        // A video finished after the day was claimed, or a second claim, gives nothing more.
        daily.ClickClaimX2();
        // The argument is the multiplier: 2 for the doubled claim, 1 for the plain one. Both are
        // refused once the day is claimed.
        Assert.False(daily.Claim(2));
        Assert.False(daily.Claim(1));
        Assert.Equal(1500f, f.Battle.dataInventory.Coin);
        Assert.False(DailyRewardUI.CanClaim);
    }

    [Fact]
    public void The_row_moves_on_only_on_a_later_day_after_a_claim()
    {
        var store = new MemorySettingsStore();
        Run(Monday, store, (_, daily) => Assert.True(daily.Claim(1)));

        // Opened again the same day: still day 1, claimed.
        Run(Monday, store, (_, _) => Assert.False(DailyRewardUI.CanClaim));
        // The claim itself leaves the count at 1; it moves to 2 when the game starts on a later
        // day.
        Assert.Equal(1, SaveOf(store, SaveKeys.RewardCount, 1));

        // Tuesday skipped; on Wednesday day 2 is waiting, and another day without a claim leaves it waiting.
        Run(Monday.AddDays(2), store, (_, _) => Assert.True(DailyRewardUI.CanClaim));
        // Two calendar days have passed but the row advances by one step, since it counts claimed
        // days and not elapsed ones.
        Assert.Equal(2, SaveOf(store, SaveKeys.RewardCount, 1));
        Run(Monday.AddDays(3), store, (_, _) => Assert.True(DailyRewardUI.CanClaim));
        Assert.Equal(2, SaveOf(store, SaveKeys.RewardCount, 1));
    }

    [Fact]
    public void Day_7_doubled_gives_6460_coins_and_6_claw_pieces_and_then_nothing_is_offered()
    {
        var store = new MemorySettingsStore();
        // A first game is opened just to write the saved values, then disposed so the next start
        // reads them. The row stands at day 7 with the claim date on the same Monday, so starting
        // on Monday does not move it on.
        using (new BattleFixture(atMenu: true, store: store))
        {
            SavedValues.RewardCount = 7;
            SavedValues.DailyClaim = Monday;
        }

        var (f, daily) = StartOn(Monday, store);
        using (f)
        {
            var claw = f.Battle.dataInventory!.weapons[20];
            Assert.Same(claw, daily.clawPiece);
            daily.ClickClaimX2();
            // Running 0.2 s past RewardedSeconds lets the video end by itself, which is what
            // grants the doubled claim.
            f.Seconds(VEYAD.RewardedSeconds + 0.2f);
            Assert.Equal(6460f, f.Battle.dataInventory.Coin);
            Assert.Equal(6, claw.Amount);
        }

        var (g, after) = StartOn(Monday.AddDays(1), store);
        using (g)
        {
            // The start on the next day moves the count from 7 to 8, past the last day of the row.
            // Nothing can be claimed there, and the claimed-today flag is cleared all the same.
            Assert.Equal(8, DailyRewardUI.RewardCount);
            Assert.False(DailyRewardUI.CanClaim);
            Assert.False(after.Claim(2));
            after.CheckPushNotification();
            Assert.Equal(6460f, g.Battle.dataInventory!.Coin);
            Assert.False(SavedValues.IsClaimToday);
        }
    }

    private static void Run(DateTime day, MemorySettingsStore store, Action<BattleFixture, DailyRewardUI> check)
    {
        var (f, daily) = StartOn(day, store);
        using (f) check(f, daily);
    }

    /// <summary>
    /// The store is made current only for this read and released on return. Pass the value a
    /// missing key should give as the fallback.
    /// </summary>
    private static int SaveOf(MemorySettingsStore store, string key, int fallback)
    {
        using var _ = SaveStore.Use(store);
        return SaveStore.GetInt(key, fallback);
    }
}
