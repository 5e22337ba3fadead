namespace Ragline.Engine.UI;

/// <summary>A place a <see cref="DragItem"/> or <see cref="DragButton"/> can be dropped on. Shows <see cref="Highlight"/> while an item it accepts hovers over it.</summary>
public class DropTarget : Widget
{
    private Widget? _highlight;

    public DropTarget(string name = "") : base(name)
    {
    }

    /// <summary>Decides whether an item may be dropped here; null accepts every item.</summary>
    public Func<Widget, bool>? Filter { get; set; }

    /// <summary>A child shown only while an accepted item hovers; may be null.</summary>
    public Widget? Highlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            _highlight?.SetActive(false);
        }
    }

    /// <summary>The item hovering over this target now, if any.</summary>
    public Widget? HoveringItem { get; private set; }

    /// <summary>Raised when an accepted item is dropped here, before the item's own Dropped.</summary>
    public event Action<DropTarget, Widget>? Received;

    public bool Accepts(Widget item) => Filter?.Invoke(item) ?? true;

    internal void Receive(Widget item) => Received?.Invoke(this, item);

    internal void SetHovered(Widget item, bool hovered)
    {
        if (hovered) HoveringItem = item;
        else if (HoveringItem == item) HoveringItem = null;
        _highlight?.SetActive(HoveringItem != null && Accepts(HoveringItem));
    }
}
