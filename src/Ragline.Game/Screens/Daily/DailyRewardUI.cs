using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Screens.Daily;

/// <summary>
/// The seven-day reward row. When the game starts on a later calendar day than the last one seen, the row moves on
/// by a day if the last day was claimed; a day's reward is claimed once, or twice its amount after a sponsored
/// break watched to the end. After the seventh day nothing more is offered.
/// </summary>
public partial class DailyRewardUI : GameUI
{
    public readonly List<DailyRewardItem> dailyRewardItems = new();

    public Button? btn_claim, btn_claimX2, btnClose;

    /// <summary>The piece given on day 7.</summary>
    public Equipment? clawPiece;

    /// <summary>The badge on the menu's button.</summary>
    public Widget? notification;

    public Inventory? dataInventory;

    /// <summary>The local date at midnight; replaced by tests.</summary>
    public Func<DateTime> today = () => DateTime.Today;

    /// <summary>The day of the row now (1-based; above 7 once the row is done).</summary>
    public static int RewardCount => SavedValues.RewardCount;

    /// <summary>Whether today's day has been claimed.</summary>
    public static bool IsClaimToday => SavedValues.IsClaimToday;

    /// <summary>A reward is waiting: the row is not done and today's is not claimed.</summary>
    public static bool CanClaim => !IsClaimToday && !DailyReward.ForDay(RewardCount).IsNothing;

    protected override void Start()
    {
        RollOver();
        CheckClaim();
    }

    /// <summary>On a later day than the last seen: remember it, and after a claimed day move the row on.</summary>
    public void RollOver()
    {
        var day = today().Date;
        if (day <= SavedValues.DailyClaim) return;
        SavedValues.DailyClaim = day;
        if (!SavedValues.IsClaimToday) return;
        SavedValues.IsClaimToday = false;
        SavedValues.RewardCount = RewardCount + 1;
    }

    public override void Show()
    {
        base.Show();
        CheckClaim();
    }

    /// <summary>Lights the day to claim, covers the days gone, and shows the buttons while something can be claimed.</summary>
    public void CheckClaim()
    {
        var current = RewardCount;
        var claimed = IsClaimToday;
        foreach (var item in dailyRewardItems)
        {
            var claimable = item.day == current && !claimed;
            var done = item.day < current || (item.day == current && claimed);
            item.Show(claimable, done);
        }

        var can = CanClaim;
        btn_claim?.SetActive(can);
        btn_claimX2?.SetActive(can);
        if (_state != null) _state.Text = can ? "" : current > DailyReward.Days ? "All seven rewards collected!" : "Come back tomorrow for the next reward.";
        notification?.SetActive(can);
    }

    /// <summary>Times the online timer has asked for the badge.</summary>
    public int CheckPushNotificationCalls { get; private set; }

    /// <summary>The menu badge: on while a reward is waiting (the online timer asks every second).</summary>
    public void CheckPushNotification()
    {
        CheckPushNotificationCalls++;
        notification?.SetActive(CanClaim);
    }

    public void ClickClaim()
    {
        Claim(1);
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>A sponsored break first; the doubled reward only when it is watched to the end.</summary>
    public void ClickClaimX2()
    {
        SoundContronller.instane(World)?.PlayClick();
        if (!CanClaim) return;
        VEYBridge.instance(World)?.ShowRewarded(() => Claim(2));
    }

    /// <summary>
    /// Grants today's reward <paramref name="m"/> times and marks the day claimed. False, and nothing granted,
    /// when today is already claimed or the row is done.
    /// </summary>
    public bool Claim(int m)
    {
        if (!CanClaim || dataInventory == null) return false;
        var reward = DailyReward.ForDay(RewardCount).Times(m);
        // Marked first: whatever happens while paying, the day cannot be claimed twice.
        SavedValues.IsClaimToday = true;
        if (reward.Coins > 0) dataInventory.OnCoinChange(reward.Coins);
        if (reward.Diamonds > 0) dataInventory.OnDiamondChange(reward.Diamonds);
        if (reward.Pieces > 0) dataInventory.AddEquipment(clawPiece, reward.Pieces);
        CheckClaim();
        return true;
    }

    public void ClickClose()
    {
        if (!IsShown) return;
        Hide();
        SoundContronller.instane(World)?.PlayClick();
    }
}
