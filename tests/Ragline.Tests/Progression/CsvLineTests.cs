/*
 * Pins how CsvLine.Split cuts one line: unquoted cells are trimmed, a doubled quote inside quotes
 * gives one quote, and a trailing comma or an empty line still gives an empty cell.
 */
using Ragline.Game.Content.Catalogue;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

public sealed class CsvLineTests : GameTest
{
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData(" a , b ,", new[] { "a", "b", "" })]
    [InlineData("a,\"b, \"\"c\"\"\",d", new[] { "a", "b, \"c\"", "d" })]
    [InlineData("\"\",x", new[] { "", "x" })]
    [InlineData("", new[] { "" })]
    public void Cells_split_on_commas_outside_quotes(string line, string[] cells) => Assert.Equal(cells, CsvLine.Split(line));

    /// <summary>
    /// Malformed quoting gives null, not an exception: first a quote left open, then text between
    /// the closing quote and the comma.
    /// </summary>
    [Theory]
    [InlineData("a,\"b")]
    [InlineData("a,\"b\"c")]
    public void A_quoted_cell_must_close_at_its_comma(string line) => Assert.Null(CsvLine.Split(line));
}
