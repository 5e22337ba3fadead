/*
 * Tests the equipment table from both ends: the shipped catalogue must be complete and correctly
 * linked, and the parser must read good rows and reject bad ones. The row constants build small
 * valid tables, one weapon kind and one hat kind at four levels each, and File puts the header
 * above them. The malformed cases each break one thing in such a table and expect a
 * DataFileException that gives the file, the row and the field. Row numbers count the header as
 * row 1, so data starts at row 2.
 */
using Ragline.Game.Content;
using Ragline.Game.Content.Catalogue;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

public sealed class EquipmentCatalogueTests : GameTest
{
    /// <summary>
    /// The column order the parser accepts; a missing name or an additional one is reported against
    /// row 1.
    /// </summary>
    private const string Header =
        "type,order,level,name,quality,currency,upgradeConsum,baseGoldUpgrade,baseDiamondUpgrade,bonuses,description,attack1Des,attack2Des,attack3Des,skill1Des,skill2Des,skill3Des";

    /// <summary>
    /// Level 0 carries the texts of its kind. The higher levels below leave them blank, which is
    /// allowed only because this row has them.
    /// </summary>
    private const string W0 = "weapon,1,0,Sword,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3";
    private const string W1 = "weapon,1,1,Sword,Green,gold,-1,100,-1,,,,,,,,";
    private const string W2 = "weapon,1,2,Sword,Green,gold,-1,100,-1,,,,,,,,";
    private const string W3 = "weapon,1,3,Sword,Green,gold,-1,100,-1,,,,,,,,";
    private const string Sword = W0 + "|" + W1 + "|" + W2 + "|" + W3;
    /// <summary>
    /// The quotes keep the comma inside the description; without them the row would have one cell
    /// too many.
    /// </summary>
    private const string H0 = "hat,1,0,Cap,Blue,diamond,-1,-1,10,increaseHealth=5 feature=BurnAround,\"Warm, snug\",,,,,,";
    private const string H1 = "hat,1,1,Cap,Blue,diamond,-1,-1,10,increaseHealth=9,,,,,,,";
    private const string H2 = "hat,1,2,Cap,Blue,diamond,-1,-1,10,,,,,,,,";
    /// <summary>
    /// A fixed price of 250 stands in for both bases, which are -1, and this level has a
    /// description of its own.
    /// </summary>
    private const string H3 = "hat,1,3,Cap,Blue,diamond,250,-1,-1,,Best cap,,,,,,";
    private const string Cap = H0 + "|" + H1 + "|" + H2 + "|" + H3;

    /// <summary>
    /// Rows are joined by a bar in the constants because attribute arguments must be constant
    /// strings; each bar becomes a line break here, so no cell in these tests may contain one.
    /// </summary>
    private static string File(string rows) => Header + "\n" + rows.Replace('|', '\n') + "\n";

    [Fact]
    public void The_shipped_catalogue_holds_every_kind_at_four_levels_in_order_number_order()
    {
        var c = EquipmentCatalogue.Shipped;
        // Ten weapon kinds at four levels make 40 entries; six kinds of hats and of coats make 24
        // each.
        Assert.Equal(40, c.Weapons.Count);
        Assert.Equal(24, c.Hats.Count);
        Assert.Equal(24, c.Coats.Count);
        foreach (var list in new IReadOnlyList<Equipment>[] { c.Weapons, c.Hats, c.Coats })
        {
            for (var i = 0; i < list.Count; i++)
            {
                var e = list[i];
                // List position and order number differ by one, and saved positions rely on that:
                // index 0 is number 1.
                Assert.Equal(i + 1, e.OrderOfEquipment);
                Assert.False(string.IsNullOrWhiteSpace(e.nameOfEquiment));
                // Levels chain within a kind and stop at level 3. Index 2 links to index 3, but
                // index 3 links to nothing, although index 4 holds the next kind.
                Assert.Same(e.level == 3 ? null : list[i + 1], e.nextLevelEquipment);
                Assert.True(e.GetUpgradeConsum >= 0, $"{e} has no price");
            }
        }

        // The weapon entries fight with their kind's own record, and the starter is the first kind at level 1.
        Assert.All(c.Weapons, w => Assert.Same(WeaponKinds.ForOrder(w.order)!.Parameter, w.parameter));
        // Index 1 is position 2, the one a fresh save equips.
        Assert.Equal((1, 1), (c.Weapons[1].order, c.Weapons[1].level));
        Assert.All(c.Weapons.Where(w => w.level == 0), w => Assert.NotEmpty(w.skill3Des));
        // Index 3 is level 3 of the same kind as index 0, so the two must show the same text.
        Assert.Equal(c.Weapons[0].weaponDescription, c.Weapons[3].weaponDescription);
        Assert.All(c.Hats, h => Assert.Equal(h.level, h.parameter.level));
        Assert.All(c.Coats, k => Assert.IsType<Outfit_Coat>(k.parameter));

        // Each chest pool draws from the level-0 entries of its rarity, so none may be empty.
        var pieces = c.Weapons.Concat<Equipment>(c.Hats).Concat(c.Coats).Where(e => e.level == 0).ToList();
        foreach (var quality in new[] { Equipment_Quality.Green, Equipment_Quality.Blue, Equipment_Quality.Red })
            Assert.Contains(pieces, e => e.qualityOfEquipment == quality);
    }

    [Fact]
    public void Rows_read_their_texts_prices_and_bonuses()
    {
        var c = EquipmentCatalogue.Parse(File(Sword + "|" + Cap));
        var cap = c.Hats;
        Assert.Equal("Warm, snug", cap[0].outfitDescription);
        // The level 2 row leaves its description blank and takes the text given at an earlier
        // level; level 3 below keeps its own.
        Assert.Equal("Warm, snug", cap[2].outfitDescription);
        Assert.Equal("Best cap", cap[3].outfitDescription);
        Assert.Equal((5f, Extra_Feature.BurnAround), (cap[0].parameter.increaseHealth, cap[0].parameter.feature));
        // Bonuses are not passed on as texts are: level 1 names no feature, so it has None and not
        // the BurnAround of level 0.
        Assert.Equal((9f, Extra_Feature.None), (cap[1].parameter.increaseHealth, cap[1].parameter.feature));
        Assert.IsType<Outfit_Hat>(cap[1].parameter);
        // The hat's rows give -1 as gold base, and the parameter record shows float.MaxValue for
        // it.
        Assert.Equal(float.MaxValue, cap[1].parameter.baseGoldUpgrade);
        Assert.Equal(250, cap[3].GetUpgradeConsum);
        Assert.Equal(Upgrade_Consum_Type.diamond, cap[0].upgradeConsumType);
        Assert.Equal("s2", c.Weapons[2].skill2Des);
        Assert.Empty(c.Coats);
    }

    /// <summary>
    /// Cases with a single bad row expect row 2, and those placed after the four sword rows expect
    /// row 6. A table that ends too early is reported one row past its end: three sword levels fill
    /// rows 2 to 4, so the missing level is row 5, and a table with hats but no weapons fails at
    /// row 6.
    /// </summary>
    [Theory]
    [InlineData("type,order,level", 1, "name")]
    [InlineData(Header + ",extra", 1, "extra")]
    [InlineData("weapon,1,0,Sword,Green,gold", 2, "upgradeConsum")]
    [InlineData("sword,1,0,Sword,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "type")]
    [InlineData("weapon,2,0,Spear,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "order")]
    [InlineData("weapon,1,1,Sword,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "level")]
    [InlineData("weapon,1,x,Sword,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "level")]
    [InlineData("weapon,1,0,,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "name")]
    [InlineData("weapon,1,0,Sword,Gold,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "quality")]
    [InlineData("weapon,1,0,Sword,7,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "quality")]
    [InlineData("weapon,1,0,Sword,Green,coins,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "currency")]
    [InlineData("weapon,1,0,Sword,Green,gold,-5,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "upgradeConsum")]
    [InlineData("weapon,1,0,Sword,Green,gold,-1,-1,100,,d,a1,a2,a3,s1,s2,s3", 2, "baseGoldUpgrade")]
    [InlineData("weapon,1,0,Sword,Green,diamond,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 2, "baseDiamondUpgrade")]
    [InlineData("weapon,1,0,Sword,Green,gold,-1,100,-1,increaseHealth=5,d,a1,a2,a3,s1,s2,s3", 2, "bonuses")]
    [InlineData("weapon,1,0,Sword,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,,s3", 2, "skill2Des")]
    [InlineData("weapon,1,0,Sword,Green,gold,-1,100,-1,,,a1,a2,a3,s1,s2,s3", 2, "description")]
    [InlineData("weapon,1,0,Sword,Green,gold,-1,100,-1,,\"d,a1,a2,a3,s1,s2,s3", 2, "row")]
    [InlineData(W0 + "|" + W1 + "|" + W2, 5, "level")]
    [InlineData(Sword + "|weapon,11,0,Club,Green,gold,-1,100,-1,,d,a1,a2,a3,s1,s2,s3", 6, "order")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,increaseHealth=5,d,swing,,,,,", 6, "attack1Des")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,fly=5,d,,,,,,", 6, "bonuses")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,increaseHealth,d,,,,,,", 6, "bonuses")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,level=2,d,,,,,,", 6, "bonuses")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,increaseHealth=ten,d,,,,,,", 6, "increaseHealth")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,dodgeAttackPercent=-3,d,,,,,,", 6, "dodgeAttackPercent")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,timeBurn=NaN,d,,,,,,", 6, "timeBurn")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,increaseHealth=1 increaseHealth=2,d,,,,,,", 6, "increaseHealth")]
    [InlineData(Sword + "|hat,1,0,Cap,Blue,diamond,-1,-1,10,feature=Fly,d,,,,,,", 6, "feature")]
    [InlineData(Sword + "|coat,1,0,Vest,Green,gold,-1,80,-1,,,,,,,,", 6, "description")]
    [InlineData(Cap, 6, "type")]
    public void A_malformed_catalogue_names_its_row_and_field(string rows, int row, string field)
    {
        // A case that starts with the header's first column is a faulty header and is parsed
        // alone; putting the good header above it would move the fault to row 2.
        var text = rows.StartsWith("type,", StringComparison.Ordinal) ? rows + "\n" : File(rows);
        var e = Assert.Throws<DataFileException>(() => EquipmentCatalogue.Parse(text, "equipment.csv"));
        // The file name is the one passed to Parse, so the error can point at the right table.
        Assert.Equal(("equipment.csv", row, field), (e.File, e.Row, e.Field));
        Assert.Contains($"row {row}", e.Message);
    }
}
