/*
 * Checks the weapon stat table read from CSV text: the shipped table against the weapon kinds, and
 * small inline tables against the parser's rules. Parse turns text and a file name into a table,
 * after which For and Require fetch records by kind name. Faults surface as DataFileException
 * carrying file, row and field, which is what the tests compare.
 */
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Weapons;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

public sealed class WeaponParameterTableTests : GameTest
{
    [Fact]
    public void Every_kind_reads_its_record_from_its_row_and_the_player_kinds_have_rising_skill_costs()
    {
        var table = WeaponParameterTable.Shipped;
        foreach (var kind in WeaponKinds.All)
        {
            var p = table.For(kind.Name);
            Assert.NotNull(p);
            Assert.Same(p, kind.Parameter);
            if (!kind.IsPlayerKind) continue;
            Assert.True(p.baseDamageAttack1 > 0f, $"{kind}'s first attack deals no damage");
            // The costs must rise strictly from skill to skill and start above zero; equal costs
            // fail too.
            Assert.True(p.conSumSkill1 > 0f && p.conSumSkill1 < p.conSumSkill2 && p.conSumSkill2 < p.conSumSkill3, $"{kind}'s skill costs");
        }

        // No row that nothing reads.
        Assert.Equal(WeaponKinds.All.Select(k => k.Name).Order(), table.Kinds.Order());
        Assert.Same(WeaponParameters.Sword, WeaponKinds.Sword.Parameter);
    }

    [Fact]
    public void A_row_naming_no_kind_or_a_kind_without_its_row_is_named_as_a_fault()
    {
        // The header counts as row 1, so Sword is row 2 and the misspelt "Swrod" is row 3.
        var table = WeaponParameterTable.Parse("kind,baseDamageAttack1\nSword,1\nSwrod,2\n", "weapon-parameters.csv");

        // This check looks one way only: it reports rows whose name is not in the list. "Spear" is
        // listed but has no row, and that is left to Require below.
        var stray = Assert.Throws<DataFileException>(() => table.CheckRowsName(["Sword", "Spear"]));
        Assert.Equal((3, "kind"), (stray.Row, stray.Field));
        Assert.Contains("Swrod", stray.Message);

        var missing = Assert.Throws<DataFileException>(() => table.Require("Spear"));
        Assert.Equal(("weapon-parameters.csv", "kind"), (missing.File, missing.Field));
        Assert.Contains("Spear", missing.Message);
        Assert.Equal(1f, table.Require("Sword").baseDamageAttack1);
    }

    [Fact]
    public void Empty_cells_keep_the_defaults()
    {
        var p = WeaponParameterTable.Parse("kind,baseDamageAttack1,forceTypeAttack2,criticalChanceLevel3\nClub,12,,\n").For("Club")!;
        Assert.Equal(12f, p.baseDamageAttack1);
        Assert.Equal(ForceType.forward, p.forceTypeAttack2);
        Assert.Equal(10, p.criticalChanceLevel3);
        // The column is absent altogether, and the default of -1 applies just as for an empty
        // cell.
        Assert.Equal(-1f, p.forceAttack1);
    }

    /// <summary>
    /// Header faults are reported at row 1 and cell faults at their own row. A repeated kind blames
    /// the second one, at row 3. The last case shows that an enum cell must hold a name: the number
    /// 2 is refused, although Enum.Parse alone would take it.
    /// </summary>
    [Theory]
    [InlineData("name,baseDamageAttack1\nClub,1", 1, "name")]
    [InlineData("kind,baseDamage\nClub,1", 1, "baseDamage")]
    [InlineData("kind,baseDamageAttack1,baseDamageAttack1\nClub,1,2", 1, "baseDamageAttack1")]
    [InlineData("kind,baseDamageAttack1\nClub", 2, "baseDamageAttack1")]
    [InlineData("kind,baseDamageAttack1\n,1", 2, "kind")]
    [InlineData("kind,baseDamageAttack1\nClub,1\nClub,2", 3, "kind")]
    [InlineData("kind,baseDamageAttack1\nClub,lots", 2, "baseDamageAttack1")]
    [InlineData("kind,baseDamageAttack1\nClub,-2", 2, "baseDamageAttack1")]
    [InlineData("kind,forceAttack1\nClub,-3", 2, "forceAttack1")]
    [InlineData("kind,levelWeaponIncreaseDamage\nClub,0", 2, "levelWeaponIncreaseDamage")]
    [InlineData("kind,criticalChanceLevel1\nClub,101", 2, "criticalChanceLevel1")]
    [InlineData("kind,criticalChanceLevel1\nClub,2.5", 2, "criticalChanceLevel1")]
    [InlineData("kind,forceTypeSkill1\nClub,sideways", 2, "forceTypeSkill1")]
    [InlineData("kind,forceTypeSkill1\nClub,2", 2, "forceTypeSkill1")]
    public void A_malformed_table_names_its_row_and_field(string text, int row, string field)
    {
        var e = Assert.Throws<DataFileException>(() => WeaponParameterTable.Parse(text, "weapon-parameters.csv"));
        Assert.Equal(("weapon-parameters.csv", row, field), (e.File, e.Row, e.Field));
    }
}
