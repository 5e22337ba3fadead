namespace Ragline.Engine.UI;

public partial class Widget
{
    private readonly List<Widget> _children = new();
    private readonly List<Widget> _drawOrder = new();
    private bool _orderDirty;
    private UiRoot? _ownerRoot;

    public Widget? Parent { get; private set; }

    /// <summary>Children in the order they were added.</summary>
    public IReadOnlyList<Widget> Children => _children;

    public int ChildCount => _children.Count;

    public Widget GetChild(int index) => _children[index];

    /// <summary>The root this widget is shown under, or null while detached.</summary>
    public UiRoot? Root
    {
        get
        {
            var w = this;
            while (w.Parent != null) w = w.Parent;
            return w._ownerRoot;
        }
    }

    internal UiRoot? OwnerRoot
    {
        set => _ownerRoot = value;
    }

    /// <summary>Adds <paramref name="child"/> as the last child (moving it from any other parent) and returns it.</summary>
    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || IsDescendantOf(child)) throw new ArgumentException("A widget cannot contain itself.", nameof(child));
        child.Parent?.Remove(child);
        child.Parent = this;
        _children.Add(child);
        _orderDirty = true;
        OnChildrenChanged();
        return child;
    }

    public bool Remove(Widget child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent != this) return false;
        _children.Remove(child);
        child.Parent = null;
        _orderDirty = true;
        OnChildrenChanged();
        return true;
    }

    public void RemoveAllChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--) Remove(_children[i]);
    }

    /// <summary>True when <paramref name="ancestor"/> is this widget's parent or further up.</summary>
    public bool IsDescendantOf(Widget ancestor)
    {
        for (var w = Parent; w != null; w = w.Parent)
        {
            if (w == ancestor) return true;
        }

        return false;
    }

    /// <summary>The first descendant with this name, depth first; null when none.</summary>
    public Widget? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var found = c.Find(name);
            if (found != null) return found;
        }

        return null;
    }

    /// <summary>Raised on a parent when a child is added, removed, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Children sorted by depth, stable; rebuilt only after a change.</summary>
    internal List<Widget> DrawOrder
    {
        get
        {
            if (_orderDirty) SortDrawOrder();
            return _drawOrder;
        }
    }

    private void SortDrawOrder()
    {
        _orderDirty = false;
        _drawOrder.Clear();
        _drawOrder.AddRange(_children);
        for (var i = 1; i < _drawOrder.Count; i++)
        {
            var w = _drawOrder[i];
            var j = i - 1;
            while (j >= 0 && _drawOrder[j].Depth > w.Depth)
            {
                _drawOrder[j + 1] = _drawOrder[j];
                j--;
            }

            _drawOrder[j + 1] = w;
        }
    }
}
