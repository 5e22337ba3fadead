using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.UI;

/// <summary>
/// A node of the widget tree. Positions and sizes are in reference pixels (the 1280×720 layout), y down;
/// the root scales them uniformly to the window. A widget's pivot sits at <see cref="LocalPosition"/>
/// from its <see cref="Anchor"/> point in the parent's rectangle; it turns and scales about the pivot.
/// </summary>
public partial class Widget
{
    private Vector2 _localPosition;
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _alpha = 1f;
    private int _depth;

    public Widget(string name = "")
    {
        Name = name ?? "";
    }

    public string Name { get; set; }

    /// <summary>Offset of the pivot from the anchor point, in the parent's reference pixels (y down).</summary>
    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            _localPosition = value;
        }
    }

    /// <summary>Width and height in reference pixels, at least 0.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value.X, nameof(value));
            ArgumentOutOfRangeException.ThrowIfNegative(value.Y, nameof(value));
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            if (_size == value) return;
            _size = value;
            OnSizeChanged();
        }
    }

    public float Width
    {
        get => _size.X;
        set => Size = new Vector2(value, _size.Y);
    }

    public float Height
    {
        get => _size.Y;
        set => Size = new Vector2(_size.X, value);
    }

    /// <summary>Where the position, rotation and scale act, as a fraction of the size: (0, 0) top-left, (1, 1) bottom-right. Default centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            _pivot = value;
        }
    }

    public Anchor Anchor { get; set; } = Anchor.Center;

    /// <summary>Scale about the pivot; negative mirrors. Default (1, 1).</summary>
    public Vector2 Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value));
            _scale = value;
        }
    }

    /// <summary>Degrees about the pivot, clockwise on screen.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _rotation = value;
        }
    }

    /// <summary>Opacity in [0, 1], multiplied down the tree; values outside are clamped. At 0 the widget and its children neither draw nor take touches.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _alpha = Mathf.Clamp01(value);
        }
    }

    /// <summary>Tint of this widget's own drawing (not of its children).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draw order among siblings: higher draws later, on top. Equal depths keep insertion order.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (Parent != null) Parent._orderDirty = true;
        }
    }

    /// <summary>This widget's own active flag; it shows only when it and every ancestor are active.</summary>
    public bool Active { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var w = this; w != null; w = w.Parent)
            {
                if (!w.Active) return false;
            }

            return true;
        }
    }

    /// <summary>Takes touches for itself, hiding whatever lies under it. Buttons, scroll views and drag items do.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>Clips its children to its rectangle (its screen bounds when turned).</summary>
    protected bool ClipsChildren { get; set; }

    public void SetActive(bool active)
    {
        if (Active == active) return;
        Active = active;
        if (Parent != null) Parent.OnChildrenChanged();
        OnActiveChanged();
    }

    /// <summary>Runs once per frame while active, before layout, with scaled and real seconds.</summary>
    protected internal virtual void OnUpdate(float scaledDelta, float unscaledDelta)
    {
    }

    /// <summary>Runs at the start of each layout pass, before this widget's matrix and its children.</summary>
    protected internal virtual void OnLayout(UiRoot root)
    {
    }

    /// <summary>Runs after this widget's children have been laid out.</summary>
    protected internal virtual void OnChildrenLaidOut(UiRoot root)
    {
    }

    /// <summary>Fills the draw list with this widget's own look, in its local rectangle; children draw after.</summary>
    protected internal virtual void OnDraw(UiCanvas canvas)
    {
    }

    protected virtual void OnSizeChanged()
    {
    }

    protected virtual void OnActiveChanged()
    {
    }

    /// <summary>Scale used for layout; a pressed button shrinks a little without touching <see cref="Scale"/>.</summary>
    protected virtual Vector2 LayoutScale => _scale;

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : $"{GetType().Name} '{Name}'";
}
