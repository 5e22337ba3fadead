using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// The upgrade screen, over the inventory: every owned entry (pieces too) in a paged grid with its count; a tile
/// tapped or dragged into the zone shows the three copies that would merge and the price, and the button pays and
/// merges them into one copy of the next level. Price and counts are saved together at the tap, before the merge
/// is shown, so nothing is lost if the game stops during it.
/// </summary>
public partial class UpgradeUI : GameUI
{
    public const string NotEnoughPieces = "Not enough pieces, Can't upgrade";
    public const string MaxLevelReached = "Equipment reached max level, Can't upgrade";
    public const string NotEnoughDiamond = "Not Enought Diamond, Can't Upgrade";
    public const string NotEnoughCoin = "Not Enought Coin, Can't Upgrade";

    public InventoryUI? inventoryUI;
    public Inventory? dataInventory;

    /// <summary>The tiles on show in the grid.</summary>
    public readonly List<InventoryEquiment> storageEquiments = new();

    public int equipmentInStorageCount;

    /// <summary>The tile put into the zone (kept off-screen); none while the zone is empty.</summary>
    public InventoryEquiment? inventoryEquimentInUpgrade;

    /// <summary>The three copies shown in the zone.</summary>
    public InventoryEquiment? ieCloneSlot1, ieCloneSlot2, ieCloneSlot3;

    /// <summary>Only entries that can merge now are listed.</summary>
    public bool isOnlyShowUpgradeable;

    /// <summary>The message under the zone; empty until a refusal.</summary>
    public string Message { get; private set; } = "";

    /// <summary>True from a paid upgrade until its merge has been shown; the screen takes no input meanwhile.</summary>
    public bool IsMerging => _merge is { IsDone: false };

    /// <summary>The entry in the zone, if any.</summary>
    public Equipment? EntryInZone => inventoryEquimentInUpgrade?.equipment;

    public override void Show()
    {
        base.Show();
        btnUpgrade?.SetActive(false);
        inventoryUI?.dragDropRoot?.SetActive(false);
        InstantiateEquipment();
        UnPutUpgrade();
        SetMessage("");
    }

    public override void Hide()
    {
        inventoryUI?.dragDropRoot?.SetActive(true);
        base.Hide();
    }

    /// <summary>Back to the inventory, rebuilt with the new counts.</summary>
    public void ClickClose()
    {
        if (!IsShown || IsMerging) return;
        UnPutUpgrade();
        Hide();
        inventoryUI?.InstantiateEquipment();
        inventoryUI?.stickmanInventoryController?.Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickShowOnlyUpgradeable()
    {
        isOnlyShowUpgradeable = !isOnlyShowUpgradeable;
        if (toggleBtnOnlyShow != null && toggleBtnOnlyShow.IsOn != isOnlyShowUpgradeable) toggleBtnOnlyShow.IsOn = isOnlyShowUpgradeable;
        InstantiateEquipment();
    }

    /// <summary>Turns the filter off (and its switch) when it is on.</summary>
    public void NotShowOnlyUpgradeable()
    {
        if (!isOnlyShowUpgradeable) return;
        isOnlyShowUpgradeable = false;
        if (toggleBtnOnlyShow != null) toggleBtnOnlyShow.IsOn = false;
        InstantiateEquipment();
    }

    /// <summary>Puts <paramref name="tile"/>'s entry in the zone, or says why it cannot merge.</summary>
    public void PutUpgrade(InventoryEquiment tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (IsMerging) return;
        UnPutUpgrade();
        var e = tile.equipment;
        if (e.Amount < Equipment.CopiesPerUpgrade)
        {
            SetMessage(NotEnoughPieces);
        }
        else if (e.level >= Equipment.MaxLevel)
        {
            SetMessage(MaxLevelReached);
        }
        else
        {
            SetMessage("");
            inventoryEquimentInUpgrade = new InventoryEquiment(e) { upgradeUI = this };
            ieCloneSlot1 = Copy(e, upgradeSlot1);
            ieCloneSlot2 = Copy(e, upgradeSlot2);
            ieCloneSlot3 = Copy(e, upgradeSlot3);
            ShowPrice(e);
        }

        InstantiateEquipment();
    }

    /// <summary>A tile dropped back on the grid: when it is the entry in the zone, the zone empties.</summary>
    public void OnStorageTakeItem(InventoryEquiment tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (IsMerging) return;
        if (inventoryEquimentInUpgrade != null && ReferenceEquals(tile.equipment, inventoryEquimentInUpgrade.equipment)) UnPutUpgrade();
        InstantiateEquipment();
    }

    /// <summary>Empties the zone and hides the button.</summary>
    public void UnPutUpgrade()
    {
        Remove(ref ieCloneSlot1);
        Remove(ref ieCloneSlot2);
        Remove(ref ieCloneSlot3);
        Remove(ref inventoryEquimentInUpgrade);
        btnUpgrade?.SetActive(false);
        if (_zoneHint != null) _zoneHint.Text = ZoneHint;
    }

    /// <summary>Pays for the entry in the zone and merges three copies into one of the next level, then shows it.</summary>
    public void ClickUpgrade()
    {
        SoundContronller.instane(World)?.PlayClick();
        var e = inventoryEquimentInUpgrade?.equipment;
        if (e == null || IsMerging || dataInventory == null) return;
        var next = e.nextLevelEquipment;
        // The zone only takes entries that can merge; counts may have changed since (a reward, the developer key).
        if (next == null || !e.IsUpgradeable)
        {
            PutUpgrade(inventoryEquimentInUpgrade!);
            return;
        }

        var price = e.GetUpgradeConsum;
        var diamonds = e.upgradeConsumType == Upgrade_Consum_Type.diamond;
        if (!Pay(diamonds, price))
        {
            SetMessage(diamonds ? NotEnoughDiamond : NotEnoughCoin);
            return;
        }

        // Price and counts are saved here together; what follows only shows it.
        e.Amount -= Equipment.CopiesPerUpgrade;
        next.Amount += 1;
        KeepWorn(e, next);
        NotificationUI.instance(World)?.CheckNotificationUpgrade();
        StickmanLamChoVui.instance(World)?.OnUpgradeEquipment();
        _merge = StartCoroutine(IEOnUpgrade(e, next));
    }

    /// <summary>A worn entry merged away entirely is replaced on the wearer by what it became.</summary>
    private void KeepWorn(Equipment merged, Equipment next)
    {
        if (merged.Amount > 0 || dataInventory == null) return;
        switch (merged)
        {
            case Equipment_Weapon w when ReferenceEquals(dataInventory.EquipingWeapon, w): dataInventory.EquipingWeapon = (Equipment_Weapon)next; break;
            case Equipment_Hat h when ReferenceEquals(dataInventory.EquipingHat, h): dataInventory.EquipingHat = (Equipment_Hat)next; break;
            case Equipment_Coat c when ReferenceEquals(dataInventory.EquipingCoat, c): dataInventory.EquipingCoat = (Equipment_Coat)next; break;
        }
    }

    /// <summary>Takes <paramref name="price"/> through the counters' spend effect, or straight from saved data without them.</summary>
    private bool Pay(bool diamonds, int price)
    {
        var counters = DiamondCoinUI.instance(World);
        if (counters != null) return diamonds ? counters.PlaySpendDiamondEffect(-price) : counters.PlaySpendCoinEffect(-price);
        var balance = diamonds ? dataInventory!.Diamond : dataInventory!.Coin;
        if (balance < price) return false;
        if (diamonds) dataInventory.Diamond = balance - price;
        else dataInventory.Coin = balance - price;
        return true;
    }

    /// <summary>Rebuilds the grid: weapons from the last entry to the first, then coats, then hats, owned only (and, filtered, upgradeable only).</summary>
    public void InstantiateEquipment()
    {
        foreach (var tile in storageEquiments) tile.Parent?.Remove(tile);
        storageEquiments.Clear();
        if (dataInventory == null) return;
        AddTiles(dataInventory.weapons);
        AddTiles(dataInventory.coats);
        AddTiles(dataInventory.hats);
        equipmentInStorageCount = storageEquiments.Count;
        for (var k = 0; k < storageEquiments.Count; k++)
        {
            if (grid == null) break;
            grid.PageFor(k).Place(storageEquiments[k], k % TilePage.SlotsPerPage);
        }

        grid?.Filled(storageEquiments.Count);
    }

    private void AddTiles<T>(List<T> list)
        where T : Equipment
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            var count = e.Amount;
            if (count <= 0) continue;
            if (isOnlyShowUpgradeable && (e.level >= Equipment.MaxLevel || count < Equipment.CopiesPerUpgrade)) continue;
            var tile = new InventoryEquiment(e) { upgradeUI = this };
            if (e.level >= Equipment.MaxLevel)
            {
                tile.Draggable = false;
                tile.level.Text = InventoryEquiment.LevelText(e) + " (Max)";
            }

            storageEquiments.Add(tile);
        }
    }

    private InventoryEquiment Copy(Equipment e, Widget? anchor)
    {
        var copy = new InventoryEquiment(e) { upgradeUI = this, isInGpgradeZone = true, Draggable = false };
        copy.level.SetActive(false);
        copy.ShowCount(false);
        anchor?.Add(copy);
        return copy;
    }

    private static void Remove(ref InventoryEquiment? tile)
    {
        tile?.Parent?.Remove(tile);
        tile = null;
    }

    private void SetMessage(string text)
    {
        Message = text;
        ShowMessage(text);
    }
}
