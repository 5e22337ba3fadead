namespace Ragline.Engine.UI;

public enum GridArrangement
{
    /// <summary>Fills a row left to right, then the next row down.</summary>
    Rows,
    /// <summary>Fills a column top to bottom, then the next column to the right.</summary>
    Columns,
}
