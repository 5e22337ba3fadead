using System.Numerics;

namespace Ragline.Engine.UI;

/// <summary>
/// A button that can also be picked up: a tap, its key or the focus ring clicks it, while a touch that travels
/// past the root's drag threshold stops being a press (no click) and drags it instead, above everything else,
/// onto a <see cref="DropTarget"/>. Dropped, it glides back to where it was picked up unless
/// <see cref="ReturnHome"/> is off. It keeps its drags from scroll views, so it belongs on a paged or fixed
/// layout rather than inside a dragged scroll view.
/// </summary>
public class DragButton : Button
{
    private int _touch = -1;
    private bool _dragging;
    private Vector2 _start;
    private Vector2 _grabLocal;
    private Vector2 _home;
    private bool _returning;
    private float _returnSharpness = 16f;

    public DragButton(string name = "") : base(name)
    {
    }

    /// <summary>A drag button with a rounded background and a centred caption.</summary>
    public DragButton(string text, Vector2 size, float fontSize = 26f) : base(text, size, fontSize)
    {
    }

    /// <summary>Whether a drag may start; false makes it a plain button. Default true.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Glides back to its start after a drop. Default true.</summary>
    public bool ReturnHome { get; set; } = true;

    /// <summary>How quickly it glides home, per second, above 0. Default 16.</summary>
    public float ReturnSharpness
    {
        get => _returnSharpness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _returnSharpness = value;
        }
    }

    public bool IsDragging => _dragging;

    /// <summary>The drop target it is over while dragged (accepting or not); null when none.</summary>
    public DropTarget? HoverTarget { get; private set; }

    public event Action<DragButton>? DragStarted;

    /// <summary>Raised when a drag is let go, with the target that accepted it, or null.</summary>
    public event Action<DragButton, DropTarget?>? Dropped;

    protected internal override bool YieldsDragToScrollView => false;

    protected internal override void OnPointerDown(int touchId, Vector2 screen)
    {
        if (_touch >= 0) return;
        base.OnPointerDown(touchId, screen);
        if (!Interactable || Parent == null || !Parent.TryScreenToLocal(screen, out var local)) return;
        _touch = touchId;
        _start = screen;
        if (!_returning) _home = LocalPosition;
        _grabLocal = local - _home;
    }

    protected internal override void OnPointerMove(int touchId, Vector2 screen, Vector2 screenDelta)
    {
        if (touchId != _touch || Parent == null) return;
        if (!_dragging)
        {
            var root = Root;
            var threshold = root == null ? 0f : root.DragThreshold * root.ScaleFactor;
            if (!Draggable || Vector2.Distance(screen, _start) <= threshold) return;
            // From here on it is a drag: the press ends without a click.
            base.OnPointerCancel(touchId);
            _dragging = true;
            _returning = false;
            root?.BeginOnTop(this);
            DragStarted?.Invoke(this);
        }

        if (!Parent.TryScreenToLocal(screen, out var local)) return;
        LocalPosition = local - _grabLocal;
        SetHover(Root?.FindDropTarget(screen, this));
    }

    protected internal override void OnPointerUp(int touchId, Vector2 screen, bool inside)
    {
        if (touchId != _touch)
        {
            base.OnPointerUp(touchId, screen, inside);
            return;
        }

        _touch = -1;
        if (!_dragging)
        {
            base.OnPointerUp(touchId, screen, inside);
            return;
        }

        var target = Root?.FindDropTarget(screen, this);
        Finish(target != null && target.Accepts(this) ? target : null);
    }

    protected internal override void OnPointerCancel(int touchId)
    {
        if (touchId == _touch)
        {
            _touch = -1;
            if (_dragging)
            {
                Finish(null);
                return;
            }
        }

        base.OnPointerCancel(touchId);
    }

    protected internal override void OnUpdate(float scaledDelta, float unscaledDelta)
    {
        base.OnUpdate(scaledDelta, unscaledDelta);
        if (!_returning || _dragging) return;
        var k = 1f - MathF.Exp(-_returnSharpness * unscaledDelta);
        var p = LocalPosition + (_home - LocalPosition) * k;
        if (Vector2.DistanceSquared(p, _home) < 0.04f)
        {
            p = _home;
            _returning = false;
        }

        LocalPosition = p;
    }

    private void Finish(DropTarget? accepted)
    {
        _dragging = false;
        SetHover(null);
        Root?.EndOnTop(this);
        _returning = ReturnHome;
        accepted?.Receive(this);
        Dropped?.Invoke(this, accepted);
    }

    private void SetHover(DropTarget? target)
    {
        if (HoverTarget == target) return;
        HoverTarget?.SetHovered(this, false);
        HoverTarget = target;
        target?.SetHovered(this, true);
    }
}
