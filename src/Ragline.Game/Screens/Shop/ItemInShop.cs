/*
 * Holds one prize of a chest draw as plain data, and draws it as a tile once the chest bursts
 * open. ShopUI's draw tables make it through the three factories, which fix the amount at that
 * moment; Grant then puts that amount in the saved data before anything is shown. Chest later
 * calls BuildTile and, for coins and diamonds, sets settled as it sends them to the counters.
 * ReleaseAll does the same for prizes that never flew, so the flag keeps one prize from reaching
 * the counters twice.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Holdings;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Shop;

/// <summary>
/// One drawn prize: copies of an equipment entry, coins or diamonds, multiplier included; and the tile that
/// shows it once <see cref="BuildTile"/> has made one.
/// </summary>
public sealed class ItemInShop
{
    public static readonly Vector2 TileSize = new(150f, 170f);

    public Item_Shop_Type Item_Type;

    /// <summary>The entry of an equipment prize.</summary>
    public Equipment? equipment;

    /// <summary>Copies, coins or diamonds, multiplier included.</summary>
    public int amount;

    /// <summary>The value before the multiplier, and the multiplier (1 for equipment shows none).</summary>
    public int value;
    /// <summary>
    /// For equipment this equals the number of copies, and the tile and Caption read amount
    /// instead.
    /// </summary>
    public int multiplier = 1;

    /// <summary>Coins or diamonds granted ahead that the counters now show (flown in or released).</summary>
    public bool settled;

    /// <summary>
    /// Null until BuildTile runs. Chest starts the coin flight from it, and ShopUI.DestroyEarnItem
    /// takes it off its parent.
    /// </summary>
    public Panel? tile;
    /// <summary>
    /// BuildTile fills only those that suit Item_Type; the rest stay null.
    /// </summary>
    public Sprite? spriteBGEquipment, spriteEquipment, spriteCoin, spriteDiamond;
    public Label? labelLevelEquipment, labelAmountEquipment, labelAmountCoinDiamond;

    /// <summary>
    /// With value 1 and multiplier set to the copies, amount = value * multiplier holds here too:
    /// two copies give 1 * 2 = 2.
    /// </summary>
    public static ItemInShop Equipment(Equipment entry, int copies) =>
        new() { Item_Type = Item_Shop_Type.Equipment, equipment = entry, amount = copies, value = 1, multiplier = copies };

    /// <summary>
    /// A 500 coin prize drawn triple has amount 1500, which is what Grant pays, while the tile
    /// shows 500 and x3.
    /// </summary>
    public static ItemInShop Coin(int value, int multiplier) =>
        new() { Item_Type = Item_Shop_Type.Coin, value = value, multiplier = multiplier, amount = value * multiplier };

    public static ItemInShop Diamond(int value, int multiplier) =>
        new() { Item_Type = Item_Shop_Type.Diamond, value = value, multiplier = multiplier, amount = value * multiplier };

    /// <summary>What the tile says, for people and tests: "x2 Sword", "500 coins x3".</summary>
    public string Caption => Item_Type switch
    {
        Item_Shop_Type.Equipment => $"x{amount} {equipment?.nameOfEquiment}",
        Item_Shop_Type.Coin => $"{value} coins" + (multiplier > 1 ? $" x{multiplier}" : ""),
        _ => $"{value} diamonds" + (multiplier > 1 ? $" x{multiplier}" : ""),
    };

    /// <summary>Makes the tile under <paramref name="parent"/>, centred on its origin, and returns it.</summary>
    public Panel BuildTile(Widget parent)
    {
        var frameColor = Item_Type == Item_Shop_Type.Equipment && equipment != null
            ? GearIcons.Frame(equipment.qualityOfEquipment)
            : Color.FromBytes(96, 104, 130);
        // A second call would replace this reference and leave the earlier tile on its parent,
        // since DestroyEarnItem removes only the tile held here.
        tile = parent.Add(new Panel("Prize") { Size = TileSize });
        spriteBGEquipment = tile.Add(new Sprite(ShapeSet.RoundedRect, "Frame")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 18f, Color = frameColor,
        });
        // 12 smaller than the tile each way (138 by 158), so the frame's colour stays visible as a
        // border around it.
        tile.Add(new Sprite(ShapeSet.RoundedRect, "Inside")
        {
            Size = TileSize - new Vector2(12f, 12f), Mode = SpriteMode.Sliced, Border = 14f, Color = Color.FromBytes(26, 32, 52, 245),
        });
        switch (Item_Type)
        {
            case Item_Shop_Type.Equipment:
                spriteEquipment = tile.Add(new Sprite(equipment != null ? GearIcons.For(equipment) : GearIcons.Weapon, "Equipment")
                {
                    Size = new Vector2(78f, 78f), LocalPosition = new Vector2(0f, -22f), Color = equipment != null ? GearIcons.Tint(equipment) : frameColor,
                });
                // Despite its field name this label carries the entry's name, not a level.
                labelLevelEquipment = tile.Add(HudStyle.NewLabel(equipment?.nameOfEquiment ?? "", 20f, "Name"));
                labelLevelEquipment.LocalPosition = new Vector2(0f, 36f);
                // Shown for a single copy as well ("x1"), unlike the multiplier of coins and
                // diamonds below.
                labelAmountEquipment = tile.Add(HudStyle.NewLabel("x" + amount.ToString(CultureInfo.InvariantCulture), 26f, "Amount", CardWidgets.Gold));
                labelAmountEquipment.LocalPosition = new Vector2(0f, 62f);
                break;
            case Item_Shop_Type.Coin:
            case Item_Shop_Type.Diamond:
                var coin = Item_Type == Item_Shop_Type.Coin;
                var icon = tile.Add(new Sprite(coin ? ShapeSet.Coin : ShapeSet.Diamond, coin ? "Coin" : "Diamond")
                {
                    Size = new Vector2(72f, 72f), LocalPosition = new Vector2(0f, -24f), Color = coin ? HudStyle.Gold : HudStyle.Sky,
                });
                if (coin) spriteCoin = icon;
                else spriteDiamond = icon;
                // The value before the multiplier, so the player reads 250 and x2 where 500 is
                // paid.
                labelAmountCoinDiamond = tile.Add(HudStyle.NewLabel(value.ToString(CultureInfo.InvariantCulture), 28f, "Value"));
                labelAmountCoinDiamond.LocalPosition = new Vector2(0f, 34f);
                if (multiplier > 1)
                {
                    var times = tile.Add(HudStyle.NewLabel("x" + multiplier.ToString(CultureInfo.InvariantCulture), 26f, "Multiplier", CardWidgets.Gold));
                    times.LocalPosition = new Vector2(0f, 62f);
                }

                break;
        }

        return tile;
    }
}
