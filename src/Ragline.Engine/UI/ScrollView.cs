using System.Numerics;

namespace Ragline.Engine.UI;

/// <summary>
/// A clipped window onto <see cref="Content"/>, dragged by touch with inertia. Released, it coasts, or
/// snaps to a page or centres a child and reports which through <see cref="Centered"/>. Buttons inside
/// hand their touch over once it drags along the view's direction. Animates on real time.
/// </summary>
public partial class ScrollView : Widget
{
    private float _decelerationRate = 0.135f;
    private float _pageSize;
    private float _snapSharpness = 14f;
    private float _wheelStep = 60f;
    private Vector2 _velocity;
    private Vector2 _previousOffset;
    private Vector2 _snapTarget;
    private bool _snapping;
    private int _dragTouch = -1;
    private Vector2 _lastPointer;

    public ScrollView(Vector2 size, string name = "") : base(name)
    {
        Size = size;
        ClipsChildren = true;
        BlocksTouches = true;
        Content = Add(new Widget("Content") { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero });
        SnapContainer = Content;
    }

    /// <summary>What scrolls; its top-left sits at <see cref="Offset"/> from the view's top-left. Its size is the scroll extent.</summary>
    public Widget Content { get; }

    /// <summary>Whose children <see cref="ScrollSnap.Children"/> centres; the content by default (set a grid inside it, say).</summary>
    public Widget SnapContainer { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    public ScrollSnap Snap { get; set; } = ScrollSnap.None;

    /// <summary>Sets the content's size to the bounds of its children (anchored top-left) after each layout. Default true.</summary>
    public bool FitContentToChildren { get; set; } = true;

    /// <summary>Fraction of coasting speed kept after one second, [0, 1). Default 0.135.</summary>
    public float DecelerationRate
    {
        get => _decelerationRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, 1f);
            _decelerationRate = value;
        }
    }

    /// <summary>Reference pixels per page for <see cref="ScrollSnap.Pages"/>; 0 (default) uses the view's own width or height.</summary>
    public float PageSize
    {
        get => _pageSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _pageSize = value;
        }
    }

    /// <summary>How quickly a snap settles, per second, above 0: about 1/e of the distance remains after 1/sharpness s. Default 14.</summary>
    public float SnapSharpness
    {
        get => _snapSharpness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _snapSharpness = value;
        }
    }

    /// <summary>The content's position from the view's top-left in reference pixels (0 or negative when scrolled).</summary>
    public Vector2 Offset
    {
        get => Content.LocalPosition;
        set => Content.LocalPosition = Constrain(value);
    }

    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragTouch >= 0;

    public bool IsSnapping => _snapping;

    /// <summary>The page or child index chosen by the last snap; -1 before any.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>Raised when a released view picks the page or child it settles on, with that index.</summary>
    public event Action<ScrollView, int>? Centered;

    /// <summary>Reference pixels one notch of the mouse wheel scrolls a free view. Default 60, at least 0.</summary>
    public float WheelStep
    {
        get => _wheelStep;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _wheelStep = value;
        }
    }

    /// <summary>Scrolls by mouse-wheel notches: positive (wheel up) shows what lies before; a paged view turns one page per notch.</summary>
    internal void Wheel(float notches)
    {
        if (Snap == ScrollSnap.Pages)
        {
            GoToPage(Math.Max(0, CurrentIndex) - Math.Sign(notches));
            return;
        }

        var step = notches * _wheelStep;
        var d = Movement == ScrollMovement.Horizontal ? new Vector2(step, 0f) : new Vector2(0f, step);
        _velocity = Vector2.Zero;
        SnapTo(Snap == ScrollSnap.Children ? Offset + d : ClampToContent((_snapping ? _snapTarget : Offset) + d));
    }

    internal bool CanScroll(bool horizontal) =>
        Movement == ScrollMovement.Both || (Movement == ScrollMovement.Horizontal) == horizontal;

    protected internal override void OnPointerDown(int touchId, Vector2 screen)
    {
        _dragTouch = touchId;
        _lastPointer = screen;
        _velocity = Vector2.Zero;
        _snapping = false;
        _previousOffset = Offset;
    }

    protected internal override void OnPointerMove(int touchId, Vector2 screen, Vector2 screenDelta)
    {
        if (touchId != _dragTouch) return;
        if (!TryScreenToLocal(_lastPointer, out var from) || !TryScreenToLocal(screen, out var to)) return;
        _lastPointer = screen;
        var d = Restrict(to - from);
        var next = Offset + d;
        if (Snap == ScrollSnap.None)
        {
            // Past the ends the content follows at half speed, then springs back on release.
            var inside = ClampToContent(next);
            next = inside + (next - inside) * 0.5f;
        }

        Content.LocalPosition = next;
    }

    protected internal override void OnPointerUp(int touchId, Vector2 screen, bool inside) => EndDrag(touchId);

    protected internal override void OnPointerCancel(int touchId) => EndDrag(touchId);

    protected internal override void OnUpdate(float scaledDelta, float unscaledDelta)
    {
        var dt = unscaledDelta;
        if (dt <= 0f) return;
        var offset = Offset;
        if (IsDragging)
        {
            var instant = (offset - _previousOffset) / dt;
            _velocity = Vector2.Lerp(_velocity, instant, MathF.Min(1f, dt * 20f));
            _previousOffset = offset;
            return;
        }

        if (_snapping)
        {
            var k = 1f - MathF.Exp(-_snapSharpness * dt);
            offset += (_snapTarget - offset) * k;
            if (Vector2.DistanceSquared(offset, _snapTarget) < 0.25f * 0.25f)
            {
                offset = _snapTarget;
                _snapping = false;
            }

            Content.LocalPosition = offset;
            return;
        }

        if (Snap != ScrollSnap.None) return;
        var clamped = ClampToContent(offset);
        if (clamped != offset)
        {
            _velocity = Vector2.Zero;
            SnapTo(clamped);
            return;
        }

        if (_velocity == Vector2.Zero) return;
        offset += _velocity * dt;
        _velocity *= MathF.Pow(_decelerationRate, dt);
        if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        Content.LocalPosition = offset;
    }

    protected internal override void OnChildrenLaidOut(UiRoot root)
    {
        if (!FitContentToChildren) return;
        var extent = Vector2.Zero;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            var c = Content.GetChild(i);
            if (!c.Active) continue;
            var far = c.LocalPosition + (Vector2.One - c.Pivot) * c.ActualSize * c.Scale;
            extent = Vector2.Max(extent, far);
        }

        if (extent != Content.Size) Content.Size = extent;
    }

    private void EndDrag(int touchId)
    {
        if (touchId != _dragTouch) return;
        _dragTouch = -1;
        switch (Snap)
        {
            case ScrollSnap.Pages:
                SnapToPage(Offset + Restrict(_velocity) * ProjectionSeconds);
                break;
            case ScrollSnap.Children:
                SnapToChild(Offset + Restrict(_velocity) * ProjectionSeconds);
                break;
            default:
                var clamped = ClampToContent(Offset);
                if (clamped != Offset)
                {
                    _velocity = Vector2.Zero;
                    SnapTo(clamped);
                }

                break;
        }
    }

    private Vector2 Restrict(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(d.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, d.Y),
        _ => d,
    };

    private Vector2 Constrain(Vector2 offset) => Snap == ScrollSnap.Children ? offset : ClampToContent(offset);

    /// <summary>The offset moved into the range where the content covers the view (or rests at 0 when smaller).</summary>
    private Vector2 ClampToContent(Vector2 offset)
    {
        var view = ActualSize == Vector2.Zero ? Size : ActualSize;
        var content = Content.Size;
        var min = Vector2.Min(Vector2.Zero, view - content);
        return Vector2.Clamp(offset, min, Vector2.Zero);
    }

    private void SnapTo(Vector2 target)
    {
        _snapTarget = target;
        _snapping = true;
    }
}
