using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Shop;

// The prize draws of the three chests, shared by the daily-mission chest and the victory spin.
public partial class ShopUI
{
    /// <summary>Multiplier odds of the shop's chests: 85 % single, 10 % double, 5 % triple.</summary>
    public const int ChestSingle = 85, ChestDouble = 10;

    public const int PrizesPerChest = 3;

    public List<Equipment> greenEquipments = new(), blueEquipments = new(), redEquipments = new();

    /// <summary>Fills the three prize pools from the catalogue's level-0 entries; White entries are never prizes.</summary>
    public void BuildPools()
    {
        if (inventory == null) return;
        greenEquipments = inventory.PiecesOf(Equipment_Quality.Green);
        blueEquipments = inventory.PiecesOf(Equipment_Quality.Blue);
        redEquipments = inventory.PiecesOf(Equipment_Quality.Red);
    }

    /// <summary>1 when d ≤ x1, 2 when x1 &lt; d ≤ x1 + x2, else 3, for d uniform in 1 to 100.</summary>
    public int RandomMultiplier(int x1, int x2)
    {
        var d = World.SideRandom.Range(1, 100);
        return d <= x1 ? 1 : d <= x1 + x2 ? 2 : 3;
    }

    public ItemInShop RandomItemChest1(int x1, int x2)
    {
        var r = World.SideRandom.Range(1, 100);
        return r switch
        {
            <= 5 => Piece(blueEquipments, x1, x2),
            <= 30 => Piece(greenEquipments, x1, x2),
            <= 70 => ItemInShop.Coin(250, RandomMultiplier(x1, x2)),
            <= 95 => ItemInShop.Coin(500, RandomMultiplier(x1, x2)),
            _ => ItemInShop.Diamond(10, RandomMultiplier(x1, x2)),
        };
    }

    public ItemInShop RandomItemChest2(int x1, int x2)
    {
        var r = World.SideRandom.Range(1, 100);
        return r switch
        {
            <= 30 => Piece(blueEquipments, x1, x2),
            <= 50 => Piece(greenEquipments, x1, x2),
            <= 55 => Piece(redEquipments, x1, x2),
            <= 75 => ItemInShop.Coin(1000, RandomMultiplier(x1, x2)),
            <= 90 => ItemInShop.Coin(2000, RandomMultiplier(x1, x2)),
            <= 95 => ItemInShop.Diamond(10, RandomMultiplier(x1, x2)),
            _ => ItemInShop.Diamond(20, RandomMultiplier(x1, x2)),
        };
    }

    public ItemInShop RandomItemChest3(int x1, int x2)
    {
        var r = World.SideRandom.Range(1, 100);
        return r switch
        {
            <= 40 => Piece(blueEquipments, x1, x2),
            <= 70 => Piece(redEquipments, x1, x2),
            <= 80 => ItemInShop.Coin(5000, RandomMultiplier(x1, x2)),
            <= 90 => ItemInShop.Diamond(20, RandomMultiplier(x1, x2)),
            _ => ItemInShop.Diamond(50, RandomMultiplier(x1, x2)),
        };
    }

    /// <summary>One prize of chest <paramref name="chest"/> (1 to 3).</summary>
    public ItemInShop RandomItem(int chest, int x1, int x2) => chest switch
    {
        1 => RandomItemChest1(x1, x2),
        2 => RandomItemChest2(x1, x2),
        3 => RandomItemChest3(x1, x2),
        _ => throw new ArgumentOutOfRangeException(nameof(chest), chest, "Chests are 1 to 3."),
    };

    /// <summary>A chest-1 opening paid for by something else (the daily-mission chest).</summary>
    public void OpenChest1() => OpenChest(1);

    public void OpenChest2() => OpenChest(2);

    public void OpenChest3() => OpenChest(3);

    /// <summary>
    /// Counts the opening for the missions, draws three prizes, grants and saves them, then plays the opening.
    /// Granting comes first, so a game closed during the animation keeps what was paid for.
    /// </summary>
    public void OpenChest(int chest)
    {
        StickmanLamChoVui.instance(World)?.OnOpenChest();
        DestroyEarnItem();
        for (var i = 0; i < PrizesPerChest; i++) earnItems.Add(RandomItem(chest, ChestSingle, ChestDouble));
        foreach (var item in earnItems) Grant(item);
        if (openChestUI != null) openChestUI.OpenChest("chest" + chest, earnItems);
        else ReleaseAll(earnItems);
    }

    /// <summary>Adds a prize to the saved data: copies to the inventory, coins and diamonds held back from the counters until they fly.</summary>
    public void Grant(ItemInShop item)
    {
        var counters = DiamondCoinUI.instance(World);
        switch (item.Item_Type)
        {
            case Item_Shop_Type.Equipment:
                inventory?.AddEquipment(item.equipment, item.amount);
                break;
            case Item_Shop_Type.Coin:
                if (counters != null) counters.SaveEarnAhead(true, item.amount);
                else DataPlayer.Coin += item.amount;
                break;
            case Item_Shop_Type.Diamond:
                if (counters != null) counters.SaveEarnAhead(false, item.amount);
                else DataPlayer.Diamond += item.amount;
                break;
        }
    }

    /// <summary>Shows at once the coins and diamonds of prizes granted ahead whose pieces will not fly.</summary>
    public void ReleaseAll(IEnumerable<ItemInShop> items)
    {
        var counters = DiamondCoinUI.instance(World);
        foreach (var item in items)
        {
            if (item.settled || item.Item_Type == Item_Shop_Type.Equipment) continue;
            item.settled = true;
            counters?.ReleaseSaved(item.Item_Type == Item_Shop_Type.Coin, item.amount);
        }
    }

    /// <summary>Removes the tiles of the last opening.</summary>
    public void DestroyEarnItem()
    {
        foreach (var item in earnItems) item.tile?.Parent?.Remove(item.tile);
        earnItems.Clear();
    }

    // An empty pool (a catalogue edited without that rarity) pays the chest's smallest coin prize instead.
    private ItemInShop Piece(List<Equipment> pool, int x1, int x2)
    {
        var multiplier = RandomMultiplier(x1, x2);
        return pool.Count == 0
            ? ItemInShop.Coin(250, multiplier)
            : ItemInShop.Equipment(pool[World.SideRandom.Range(0, pool.Count - 1)], multiplier);
    }
}
