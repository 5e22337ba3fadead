/*
 * Checks the table of enemy counts that ExcelImport serves, both the shipped one and small ones
 * parsed from text built here. The shipped table is walked level by level and wave by wave,
 * gathering which enemy kinds have appeared and how many enemies each group of nine levels brings.
 * The parsing tests feed CSV text to ExcelImport.Parse and read the result back by position, or
 * expect a DataFileException that names the file, row and column at fault.
 */
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Tests.Support;

namespace Ragline.Tests.Levels;

public class LevelTableTests : GameTest
{
    private const string Header = "Map,Wave,E1,E2,E3,E4,E5,E6,E7,E8,E9,E10,E11,E12,E13,E14,E15";

    private static string Level1(string wave3 = "1,3,2,0,0,0,0,0,0,0,0,0,0,0,0,0,0") =>
        $"{Header}\n1,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n1,2,0,2,0,0,0,0,0,0,0,0,0,0,0,0,0\n{wave3}\n";

    [Fact]
    public void Shipped_table_has_every_level_and_rises_in_difficulty()
    {
        var table = ExcelImport.Shipped;
        Assert.Equal(45 * 3, table.ListEnemy.Count);
        Assert.Equal(2, table.Row(1, 2).Wave);
        // Levels and waves count from 1 while the list counts from 0, so level 10, wave 3 sits at
        // 9 * 3 + 2 = 29.
        Assert.Same(table.ListEnemy[(10 - 1) * 3 + 2], table.Row(10, 3));

        var introduced = new HashSet<int>();
        var groupTotals = new int[5];
        for (var level = 1; level <= 45; level++)
        {
            for (var wave = 1; wave <= 3; wave++)
            {
                var row = table.Row(level, wave);
                Assert.True(row.Total >= 1);
                // Kinds 13 to 15 have columns but must stay at zero; the E13 case below shows the
                // parser rejecting a count there.
                for (var kind = 13; kind <= 15; kind++) Assert.Equal(0, row.Count(kind));
                for (var kind = 1; kind <= 12; kind++)
                {
                    if (row.Count(kind) > 0) introduced.Add(kind);
                }

                // Integer division puts levels 1 to 9 in group 0, 10 to 18 in group 1 and 37 to 45
                // in group 4.
                groupTotals[(level - 1) / 9] += row.Total;
            }

            if (level == 9) Assert.True(introduced.Count <= 4, "the first group keeps to a few kinds");
        }

        Assert.Equal(12, introduced.Count);
        for (var g = 1; g < 5; g++) Assert.True(groupTotals[g] > groupTotals[g - 1], $"group {g + 1} should bring more enemies than group {g}");
    }

    [Fact]
    public void A_well_formed_table_reads_by_position()
    {
        var table = ExcelImport.Parse(Level1());
        Assert.Equal(2, table.Row(1, 2).E2);
        Assert.Equal(2, table.Row(1, 3).Total);
    }

    /// <summary>
    /// The header is row 1, so the first data row is reported as 2. In the negative case the row
    /// still totals 1, so only a check on the single count can catch it. In the last case the text
    /// ends after wave 1, and the error names row 3, where wave 2 was due.
    /// </summary>
    [Theory]
    [InlineData("Map,Wave,E1", 1, "E2")]
    [InlineData(Header + "\n1,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "E15")]
    [InlineData(Header + "\n1,1,x,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "E1")]
    [InlineData(Header + "\n1,1,-1,2,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "E1")]
    [InlineData(Header + "\n1,1,0,0,0,0,0,0,0,0,0,0,0,0,1,0,0\n", 2, "E13")]
    [InlineData(Header + "\n1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "E1")]
    [InlineData(Header + "\n2,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "Map")]
    [InlineData(Header + "\n1,2,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 2, "Wave")]
    [InlineData(Header + "\n1,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n", 3, "Wave")]
    public void A_malformed_table_names_its_row_and_field(string text, int row, string field)
    {
        var e = Assert.Throws<DataFileException>(() => ExcelImport.Parse(text, "levels.csv"));
        Assert.Equal("levels.csv", e.File);
        Assert.Equal(row, e.Row);
        Assert.Equal(field, e.Field);
        Assert.Contains($"row {row}", e.Message);
    }
}
