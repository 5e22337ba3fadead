using System.Numerics;
using Ragline.Engine.UI;

namespace Ragline.Game.Screens.Holdings;

/// <summary>A page of the storage grid: fifteen tile anchors in five columns and three rows. One page shows at a time.</summary>
public abstract class TilePage : Panel
{
    public const int SlotsPerPage = 15;

    public const int Columns = 5;

    public const float Pitch = 116f;

    public static readonly Vector2 PageSize = new(Columns * Pitch, SlotsPerPage / Columns * Pitch);

    /// <summary>The fifteen anchors, row by row.</summary>
    public readonly Widget[] slots = new Widget[SlotsPerPage];

    protected TilePage(int index, string name) : base(name)
    {
        indexOfGroup = index;
        Size = PageSize;
        for (var i = 0; i < SlotsPerPage; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            slots[i] = Add(new Widget("Slot " + (i + 1))
            {
                Size = InventoryEquiment.TileSize,
                LocalPosition = new Vector2((column - (Columns - 1) * 0.5f) * Pitch, (row - 1) * Pitch),
            });
        }
    }

    /// <summary>0-based page number.</summary>
    public int indexOfGroup { get; }

    /// <summary>Puts <paramref name="tile"/> at slot <paramref name="slot"/>, at its origin and scale 1.</summary>
    public void Place(InventoryEquiment tile, int slot)
    {
        ArgumentNullException.ThrowIfNull(tile);
        var anchor = slots[slot];
        if (tile.Parent != anchor)
        {
            tile.Parent?.Remove(tile);
            anchor.Add(tile);
        }

        tile.LocalPosition = Vector2.Zero;
        tile.Scale = Vector2.One;
    }
}
