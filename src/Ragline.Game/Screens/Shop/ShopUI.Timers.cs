using System.Collections;
using System.Globalization;
using Ragline.Engine.Timing;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Shop;

// The two chests' cooldowns: every second the labels count down, the buttons follow, and the shop badge is
// on while either chest is free.
public partial class ShopUI
{
    private DateTime? _due1, _due2;

    /// <summary>The moment chest <paramref name="chest"/> (1 or 2) is free again; read from the saved data once, then kept.</summary>
    public DateTime DueTime(int chest) => chest == 1
        ? _due1 ??= DataPlayer.Chest1Time.AddHours(Chest1Hours)
        : _due2 ??= DataPlayer.Chest2Time.AddHours(Chest2Hours);

    /// <summary>Saves now as chest <paramref name="chest"/>'s opening time, starting its cooldown.</summary>
    public void StartCooldown(int chest)
    {
        var now = clock.GetLocalNow().DateTime;
        if (chest == 1)
        {
            DataPlayer.Chest1Time = now;
            _due1 = null;
        }
        else
        {
            DataPlayer.Chest2Time = now;
            _due2 = null;
        }
    }

    /// <summary>Chest <paramref name="chest"/> was opened for a video within its cooldown. Chest 3 never cools.</summary>
    public bool IsCoolingDown(int chest) => chest is 1 or 2 && DueTime(chest) > clock.GetLocalNow().DateTime;

    /// <summary>"hh:mm:ss" left of chest <paramref name="chest"/>'s cooldown; empty when it is free.</summary>
    public string TimeLeftText(int chest)
    {
        var left = DueTime(chest) - clock.GetLocalNow().DateTime;
        if (left <= TimeSpan.Zero) return "";
        var hours = (int)left.TotalHours;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{left.Minutes:00}:{left.Seconds:00}");
    }

    /// <summary>Brings the labels, buttons and the shop badge up to date.</summary>
    public void UpdateChestTimers()
    {
        var cooling1 = IsCoolingDown(1);
        var cooling2 = IsCoolingDown(2);
        SetTimer(labelChest1Time, btnOpenChest1ByAds, btnOpenChest1ByCoin, cooling1, 1);
        SetTimer(labelChest2Time, btnOpenChest2ByAds, btnOpenChest2ByDiamond, cooling2, 2);
        NotificationUI.instance(World)?.PutNotificationShop(!(cooling1 && cooling2));
    }

    private void SetTimer(Engine.UI.Label? label, Engine.UI.Widget? byVideo, Engine.UI.Widget? byPrice, bool cooling, int chest)
    {
        if (label != null)
        {
            label.SetActive(cooling);
            if (cooling) label.Text = "Free in " + TimeLeftText(chest);
        }

        byVideo?.SetActive(!cooling);
        byPrice?.SetActive(cooling);
    }

    private static readonly WaitForSeconds OneSecond = new(1f);

    // Only the shop and the menu (its badge) show the timers; a battle pays nothing for them.
    private IEnumerator IeChestTimers()
    {
        while (true)
        {
            if (IsShown || MainMenuUI.instance(World) is { IsShown: true }) UpdateChestTimers();
            yield return OneSecond;
        }
    }
}
