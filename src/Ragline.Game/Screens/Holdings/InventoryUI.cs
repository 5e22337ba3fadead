using System.Numerics;
using Ragline.Game.Audio;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>
/// The inventory: the worn weapon, hat and coat on a preview stickman and in three slots, every other owned item
/// (level 1 and up; pieces show only on the upgrade screen) in a paged grid. A tap or a drag onto the player side
/// equips, a tap on a worn item or a drag back to the grid takes it off; the upgrade button opens the upgrade screen.
/// </summary>
public partial class InventoryUI : GameUI
{
    public MainMenuUI? mainMenuUI;
    public UpgradeUI? upgradeUI;
    public StickmanInventoryController? stickmanInventoryController;
    public Inventory? dataInventory;

    /// <summary>The tiles on show: weapons from the last entry to the first, then coats, then hats.</summary>
    public readonly List<InventoryEquiment> storageEquiments = new();

    /// <summary>Tiles placed in the grid (not worn) by the last placement.</summary>
    public int equipmentInStorageCount;

    private CurtainSwitch? _switch;

    private CurtainSwitch Switch => _switch ??= new CurtainSwitch(this);

    public override void Show()
    {
        base.Show();
        dragDropRoot?.SetActive(true);
        InstantiateEquipment();
        stickmanInventoryController?.Show();
        DiamondCoinUI.instance(World)?.Show();
        SetShowcaseSounds(false);
    }

    public override void Hide()
    {
        base.Hide();
        stickmanInventoryController?.Hide();
        SetShowcaseSounds(true);
    }

    /// <summary>Makes a tile for every owned entry above level 0 and places them.</summary>
    public void InstantiateEquipment()
    {
        foreach (var tile in storageEquiments) tile.Parent?.Remove(tile);
        storageEquiments.Clear();
        if (dataInventory == null) return;
        AddTiles(dataInventory.weapons);
        AddTiles(dataInventory.coats);
        AddTiles(dataInventory.hats);
        DisplayEquipmentIcon();
    }

    /// <summary>Worn tiles go to their slots, the others fill the grid's pages in order.</summary>
    public void DisplayEquipmentIcon()
    {
        if (dataInventory == null) return;
        var weapon = dataInventory.EquipingWeapon;
        var hat = dataInventory.EquipingHat;
        var coat = dataInventory.EquipingCoat;
        var k = 0;
        foreach (var tile in storageEquiments)
        {
            if (tile.equipment.level == 0) continue;
            var worn = tile.type switch
            {
                Equiment_Type.weapon => ReferenceEquals(tile.equipment, weapon),
                Equiment_Type.hat => ReferenceEquals(tile.equipment, hat),
                Equiment_Type.coat => ReferenceEquals(tile.equipment, coat),
                _ => false,
            };
            tile.ShowCount(false);
            tile.isEquiping = worn;
            if (worn)
            {
                var slot = tile.type switch
                {
                    Equiment_Type.weapon => weaponSlot,
                    Equiment_Type.hat => hatSlot,
                    _ => coatSlot,
                };
                tile.Parent?.Remove(tile);
                slot?.Add(tile);
                tile.LocalPosition = default;
                tile.Scale = Vector2.One;
                continue;
            }

            if (grid == null) tile.Parent?.Remove(tile);
            else grid.PageFor(k).Place(tile, k % TilePage.SlotsPerPage);
            k++;
        }

        equipmentInStorageCount = k;
        grid?.Filled(k);
    }

    /// <summary>Wears the tile's entry; the preview follows.</summary>
    public void Equip(InventoryEquiment tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (dataInventory == null) return;
        switch (tile.equipment)
        {
            case Equipment_Weapon w: dataInventory.EquipingWeapon = w; break;
            case Equipment_Coat c: dataInventory.EquipingCoat = c; break;
            case Equipment_Hat h: dataInventory.EquipingHat = h; break;
        }

        stickmanInventoryController?.Refresh();
        DisplayEquipmentIcon();
    }

    /// <summary>Takes the tile's entry off when it is the one worn; a weapon falls back to the starter position.</summary>
    public void UnEquip(InventoryEquiment tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (dataInventory == null) return;
        switch (tile.equipment)
        {
            case Equipment_Weapon w when ReferenceEquals(dataInventory.EquipingWeapon, w): dataInventory.EquipingWeapon = null; break;
            case Equipment_Coat c when ReferenceEquals(dataInventory.EquipingCoat, c): dataInventory.EquipingCoat = null; break;
            case Equipment_Hat h when ReferenceEquals(dataInventory.EquipingHat, h): dataInventory.EquipingHat = null; break;
        }

        stickmanInventoryController?.Refresh();
        DisplayEquipmentIcon();
    }

    /// <summary>The upgrade screen over this one.</summary>
    public void ClickUpgrade()
    {
        if (!IsShown || upgradeUI == null || Switch.Pending) return;
        stickmanInventoryController?.Hide();
        upgradeUI.Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Back to the main menu, behind the curtain.</summary>
    public void ClickBack()
    {
        if (!IsShown || !Switch.Start(Leave)) return;
        SoundContronller.instane(World)?.PlayClick();
    }

    private void Leave()
    {
        Hide();
        mainMenuUI?.Show();
    }

    private void AddTiles<T>(List<T> list)
        where T : Equipment
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.level == 0 || e.Amount <= 0) continue;
            storageEquiments.Add(new InventoryEquiment(e) { inventoryUI = this });
        }
    }

    private void SetShowcaseSounds(bool on)
    {
        var sound = SoundContronller.instane(World);
        if (sound != null) sound.canPlaySoundVisualEffect = on;
    }
}
