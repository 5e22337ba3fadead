using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// The red badges on the menu's buttons: shop, the two upgrade buttons, daily missions and achievements. The
/// badges are whatever widgets the menus hand in; a badge not handed in keeps its state for when it is.
/// A newer copy replaces the older.
/// </summary>
public class NotificationUI : Component
{
    /// <summary>An upgrade is possible from a level-2-or-lower entry holding this many copies.</summary>

    public static NotificationUI? instance(World world) => world.Singletons.Get<NotificationUI>();

    public Widget? ntf_Shop, ntf_upgrade1, ntf_upgrade2, ntf_DailyMission, ntf_Achivement;

    public Inventory? dataInventory;

    public bool ShopOn { get; private set; }

    public bool UpgradeOn { get; private set; }

    public bool DailyMissionOn { get; private set; }

    public bool AchivementOn { get; private set; }

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
    }

    protected override void Start() => CheckNotificationUpgrade();

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Both upgrade badges on when some weapon, coat or hat entry of level 2 or less holds 3 copies or more.</summary>
    public void CheckNotificationUpgrade()
    {
        PutNotificationUpgrade(dataInventory is { HasUpgradeable: true });
    }

    public void PutNotificationShop(bool on) => ShopOn = Put(ntf_Shop, on);

    public void PutNotificationUpgrade(bool on)
    {
        Put(ntf_upgrade1, on);
        UpgradeOn = Put(ntf_upgrade2, on);
    }

    public void PutNotificationDailyMission(bool on) => DailyMissionOn = Put(ntf_DailyMission, on);

    public void PutNotificationAchivement(bool on) => AchivementOn = Put(ntf_Achivement, on);

    /// <summary>Shows or hides the badges again from the states kept (after the menus hand their badges in).</summary>
    public void Refresh()
    {
        Put(ntf_Shop, ShopOn);
        PutNotificationUpgrade(UpgradeOn);
        Put(ntf_DailyMission, DailyMissionOn);
        Put(ntf_Achivement, AchivementOn);
    }

    private static bool Put(Widget? badge, bool on)
    {
        badge?.SetActive(on);
        return on;
    }
}
