using System.Numerics;

namespace Ragline.Engine.UI;

/// <summary>
/// Places its active children in cells from its top-left corner, each child's pivot at its cell's centre,
/// whenever children are added, removed, shown or hidden, or on <see cref="Reposition"/>.
/// </summary>
public class Grid : Widget
{
    private Vector2 _cellSize = new(100f, 100f);
    private int _maxPerLine;
    private bool _dirty = true;

    public Grid(string name = "") : base(name)
    {
    }

    public GridArrangement Arrangement { get; set; } = GridArrangement.Rows;

    /// <summary>Cell width and height in reference pixels, above 0. Default 100×100.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.X, nameof(value));
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value.Y, nameof(value));
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>Cells per row (or column) before a new one starts; 0 (default) puts all on one line.</summary>
    public int MaxPerLine
    {
        get => _maxPerLine;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxPerLine = value;
            _dirty = true;
        }
    }

    /// <summary>Sets the grid's size to the cells it uses at each reposition. Default true.</summary>
    public bool ResizeToFit { get; set; } = true;

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        _dirty = false;
        var index = 0;
        var lines = 0;
        var longest = 0;
        for (var i = 0; i < ChildCount; i++)
        {
            var child = GetChild(i);
            if (!child.Active) continue;
            var along = _maxPerLine > 0 ? index % _maxPerLine : index;
            var line = _maxPerLine > 0 ? index / _maxPerLine : 0;
            var (col, row) = Arrangement == GridArrangement.Rows ? (along, line) : (line, along);
            child.Anchor = Anchor.TopLeft;
            child.LocalPosition = new Vector2((col + 0.5f) * _cellSize.X, (row + 0.5f) * _cellSize.Y);
            longest = Math.Max(longest, along + 1);
            lines = Math.Max(lines, line + 1);
            index++;
        }

        if (!ResizeToFit) return;
        var (cols, rows) = Arrangement == GridArrangement.Rows ? (longest, lines) : (lines, longest);
        Size = new Vector2(cols * _cellSize.X, rows * _cellSize.Y);
    }

    protected override void OnChildrenChanged() => _dirty = true;

    protected internal override void OnLayout(UiRoot root)
    {
        if (_dirty) Reposition();
    }
}
