/*
 * Checks the values an equipment entry derives from its type, order and level: upgrade price,
 * sprite name, order number, rarity frame and saved count. Entries are built by hand, so these
 * rules are tested apart from the shipped catalogue. Only the count touches the store, through a
 * key made from the type and the order number.
 */
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

public sealed class EquipmentTests : GameTest
{
    /// <summary>
    /// The base is multiplied by 2.13 once per level and the fraction is dropped at the end: 100
    /// gives 213, then 453.69 becomes 453. A diamond base of 7 at level 1 gives 14.91, so 14.
    /// </summary>
    [Theory]
    // 10 × 2.13³ = 96.6, truncated.
    [InlineData(Upgrade_Consum_Type.diamond, -1, -1, 10, 3, 96)]
    [InlineData(Upgrade_Consum_Type.gold, -1, 100, -1, 0, 100)]
    [InlineData(Upgrade_Consum_Type.gold, -1, 100, -1, 1, 213)]
    [InlineData(Upgrade_Consum_Type.gold, -1, 100, -1, 2, 453)]
    [InlineData(Upgrade_Consum_Type.gold, -1, 100, -1, 3, 966)]
    // Each currency prices from its own base, and a fixed price wins.
    [InlineData(Upgrade_Consum_Type.gold, -1, 100, 7, 1, 213)]
    [InlineData(Upgrade_Consum_Type.diamond, -1, 100, 7, 1, 14)]
    [InlineData(Upgrade_Consum_Type.gold, 250, 100, -1, 2, 250)]
    [InlineData(Upgrade_Consum_Type.diamond, 0, -1, 10, 2, 0)]
    public void The_upgrade_price_grows_by_2_13_per_level_in_its_currency(
        Upgrade_Consum_Type currency, int fixedPrice, int baseGold, int baseDiamond, int level, int price)
    {
        // A fixed price of -1 means there is none. Zero is a real price, so the last case costs
        // nothing although its base is 10.
        var e = new Equipment_Hat
        {
            order = 1,
            level = level,
            upgradeConsumType = currency,
            UpgradeConsum = fixedPrice,
            baseGoldUpgrade = baseGold,
            baseDiamondUpgrade = baseDiamond,
        };
        Assert.Equal(price, e.GetUpgradeConsum);
    }

    /// <summary>
    /// The number is (order - 1) × 4 + level + 1: order 3 at level 2 gives 8 + 2 + 1 = 11. The
    /// sprite name uses the order and the zero-based level as they are.
    /// </summary>
    [Theory]
    [InlineData(Equiment_Type.weapon, 3, 2, "W3_2", 11)]
    [InlineData(Equiment_Type.hat, 1, 0, "H1_0", 1)]
    [InlineData(Equiment_Type.coat, 6, 3, "C6_3", 24)]
    [InlineData(Equiment_Type.weapon, 10, 3, "W10_3", 40)]
    public void Sprite_name_and_order_number_follow_type_order_and_level(Equiment_Type type, int order, int level, string sprite, int number)
    {
        Equipment e = type switch
        {
            Equiment_Type.weapon => new Equipment_Weapon { order = order, level = level },
            Equiment_Type.hat => new Equipment_Hat { order = order, level = level },
            _ => new Equipment_Coat { order = order, level = level },
        };
        Assert.Equal(sprite, e.GetNameOfSprite);
        Assert.Equal(number, e.OrderOfEquipment);
    }

    /// <summary>
    /// A value outside the enum gets the white frame and does not throw.
    /// </summary>
    [Theory]
    [InlineData(Equipment_Quality.White, "WhiteBG")]
    [InlineData(Equipment_Quality.Green, "GreenBG")]
    [InlineData(Equipment_Quality.Blue, "BlueBG")]
    [InlineData(Equipment_Quality.Red, "RedBG")]
    [InlineData((Equipment_Quality)9, "WhiteBG")]
    public void The_frame_follows_the_rarity(Equipment_Quality quality, string frame) =>
        Assert.Equal(frame, new Equipment_Coat { qualityOfEquipment = quality }.GetNameOfBGSprite);

    /// <summary>
    /// Order 2 at level 1 is number 4 + 1 + 1 = 6 for each type, so only the key's prefix keeps the
    /// three counts apart.
    /// </summary>
    [Theory]
    [InlineData(Equiment_Type.weapon, "WeaponAmount6")]
    [InlineData(Equiment_Type.hat, "HatAmount6")]
    [InlineData(Equiment_Type.coat, "CoatAmount6")]
    public void The_count_is_the_saved_key_of_its_type_and_order_number(Equiment_Type type, string key)
    {
        Equipment e = type switch
        {
            Equiment_Type.weapon => new Equipment_Weapon { order = 2, level = 1 },
            Equiment_Type.hat => new Equipment_Hat { order = 2, level = 1 },
            _ => new Equipment_Coat { order = 2, level = 1 },
        };
        Assert.False(e.IsOwned);
        // The setter writes straight to the store, and ownership is read back from that count.
        e.Amount = 4;
        Assert.Equal(4, TestStore.GetInt(key));
        Assert.True(e.IsOwned);
        Assert.True(e.IsUpgradeable);
    }
}
