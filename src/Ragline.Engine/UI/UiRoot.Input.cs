using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

public sealed partial class UiRoot
{
    private const int MaxCaptures = 20;
    private readonly Capture[] _captures = new Capture[MaxCaptures];
    private readonly List<Button> _keyed = new();
    private readonly List<Button> _heldByKey = new();
    private int _captureCount;
    private Panel? _topModal;
    private float _dragThreshold = 8f;

    private enum HitMode { Touch, DropTarget }

    private struct Capture
    {
        public int TouchId;
        public Widget Widget;
        public Vector2 Start;
        public bool Moved;
    }

    /// <summary>Reference pixels a touch must travel before it counts as a drag (and a scroll view may take it from a button). Default 8.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _dragThreshold = value;
        }
    }

    /// <summary>The touch-taking widget under the pointer as of the last <see cref="ProcessInput"/>.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The last active modal panel in draw order; everything drawn before it is blocked.</summary>
    public Panel? TopModal => _topModal;

    /// <summary>Number of touches currently held by widgets.</summary>
    public int CaptureCount => _captureCount;

    /// <summary>Whether a widget holds this touch, so that game code can leave it alone (a tap on a button is not a tap on the world).</summary>
    public bool HoldsTouch(int touchId) => FindCapture(touchId) >= 0;

    /// <summary>
    /// Routes this frame's touches, focus and keys: a touch that goes down is given to the topmost widget that
    /// takes touches and stays with it until it ends; the focus moves and clicks (see <see cref="Focused"/>);
    /// key-bound buttons are pressed and released by their keys.
    /// </summary>
    public void ProcessInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Layout();
        DropLostCaptures();

        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            try
            {
                RouteTouch(touches[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        Hovered = HitTest(input.PointerPosition);
        if (input.ScrollDelta != 0f) RouteWheel(input.ScrollDelta);
        RouteFocus(input);
        RouteKeys(input);
    }

    /// <summary>The topmost widget that takes touches at a screen point (a modal panel blocks what is below it).</summary>
    public Widget? HitTest(Vector2 screen)
    {
        for (var i = _onTop.Count - 1; i >= 0; i--)
        {
            var w = _onTop[i];
            if (!w.ActiveInHierarchy || w.Root != this) continue;
            var hit = HitNode(w, screen, default, false, HitMode.Touch, null, false);
            if (hit != null) return hit;
        }

        return HitNode(Screen, screen, default, false, HitMode.Touch, null, true);
    }

    /// <summary>The topmost drop target at a screen point, ignoring <paramref name="dragged"/>; null when a modal or nothing is there.</summary>
    public DropTarget? FindDropTarget(Vector2 screen, Widget? dragged) =>
        HitNode(Screen, screen, default, false, HitMode.DropTarget, dragged, true) as DropTarget;

    /// <summary>True when an active modal panel is drawn over <paramref name="widget"/>.</summary>
    public bool IsBlockedByModal(Widget widget) =>
        _topModal != null && widget.DrawIndex < _topModal.DrawIndex;

    private Widget? HitNode(Widget w, Vector2 p, RectF clip, bool clipped, HitMode mode, Widget? exclude, bool skipOnTop)
    {
        if (!w.Active || w.WorldAlpha <= 0f || w == exclude || (skipOnTop && w.DrawOnTop)) return null;
        var inside = !clipped || clip.Contains(p);
        if (w.ClipsChildrenInternal)
        {
            var b = w.ScreenBounds;
            clip = clipped ? clip.Intersect(b) : b;
            clipped = true;
        }

        if (!clipped || clip.Contains(p))
        {
            var order = w.DrawOrder;
            for (var i = order.Count - 1; i >= 0; i--)
            {
                var hit = HitNode(order[i], p, clip, clipped, mode, exclude, skipOnTop);
                if (hit != null) return hit;
            }
        }

        if (w is Panel { Modal: true }) return w;
        if (!inside) return null;
        var matches = mode == HitMode.Touch ? w.BlocksTouches : w is DropTarget;
        return matches && w.ContainsScreenPoint(p) ? w : null;
    }

    private void RouteTouch(in Touch t)
    {
        var index = FindCapture(t.Id);
        switch (t.Phase)
        {
            case TouchPhase.Began:
            {
                if (index >= 0) CancelCapture(index);
                var hit = HitTest(t.Position);
                if (hit == null || _captureCount == MaxCaptures) return;
                _captures[_captureCount++] = new Capture { TouchId = t.Id, Widget = hit, Start = t.Position };
                hit.OnPointerDown(t.Id, t.Position);
                break;
            }
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
            {
                if (index < 0) return;
                ref var c = ref _captures[index];
                if (!c.Moved && Vector2.Distance(t.Position, c.Start) > _dragThreshold * ScaleFactor)
                {
                    c.Moved = true;
                    if (c.Widget.YieldsDragToScrollView)
                    {
                        var view = FindScrollViewFor(c.Widget, t.Position - c.Start);
                        if (view != null)
                        {
                            var old = c.Widget;
                            c.Widget = view;
                            old.OnPointerCancel(t.Id);
                            view.OnPointerDown(t.Id, c.Start);
                        }
                    }
                }

                if (t.Delta != Vector2.Zero || t.Phase == TouchPhase.Moved) c.Widget.OnPointerMove(t.Id, t.Position, t.Delta);
                break;
            }
            case TouchPhase.Ended:
            {
                if (index < 0) return;
                var w = _captures[index].Widget;
                RemoveCapture(index);
                var hit = HitTest(t.Position);
                var inside = hit != null && (hit == w || hit.IsDescendantOf(w));
                w.OnPointerUp(t.Id, t.Position, inside);
                break;
            }
            case TouchPhase.Canceled:
                if (index >= 0) CancelCapture(index);
                break;
        }
    }

    private void RouteKeys(InputState input)
    {
        // Buttons held by their key first: a key let go, or a button hidden, blocked or disabled, releases.
        for (var i = _heldByKey.Count - 1; i >= 0; i--)
        {
            var b = _heldByKey[i];
            try
            {
                if (!b.KeyHeld)
                {
                    _heldByKey.RemoveAt(i);
                }
                else if (!KeyUsable(b))
                {
                    _heldByKey.RemoveAt(i);
                    b.KeyRelease(false);
                }
                else if (!input.GetKey(b.Key))
                {
                    _heldByKey.RemoveAt(i);
                    b.KeyRelease(true);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        for (var i = 0; i < _keyed.Count; i++)
        {
            var b = _keyed[i];
            if (b.KeyHeld || !input.GetKeyDown(b.Key) || !KeyUsable(b)) continue;
            try
            {
                b.KeyPress();
                if (b.KeyHeld) _heldByKey.Add(b);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private bool KeyUsable(Button b) =>
        b.Interactable && b.ActiveInHierarchy && b.Root == this && b.WorldAlpha > 0f && !IsBlockedByModal(b);

    /// <summary>The mouse wheel scrolls the scroll view under the pointer.</summary>
    private void RouteWheel(float delta)
    {
        for (var w = Hovered; w != null; w = w.Parent)
        {
            if (w is ScrollView view && !view.IsDragging && !IsBlockedByModal(view))
            {
                view.Wheel(delta);
                return;
            }
        }
    }

    private static ScrollView? FindScrollViewFor(Widget w, Vector2 drag)
    {
        var horizontal = MathF.Abs(drag.X) >= MathF.Abs(drag.Y);
        for (var p = w.Parent; p != null; p = p.Parent)
        {
            if (p is ScrollView v && v.CanScroll(horizontal)) return v;
        }

        return null;
    }

    /// <summary>Cancels touches held by widgets that were hidden, detached or made non-interactable.</summary>
    private void DropLostCaptures()
    {
        for (var i = _captureCount - 1; i >= 0; i--)
        {
            var w = _captures[i].Widget;
            var lost = !w.ActiveInHierarchy || w.Root != this || w is Button { Interactable: false };
            if (lost) CancelCapture(i);
        }
    }

    private void CancelCapture(int index)
    {
        var c = _captures[index];
        RemoveCapture(index);
        try
        {
            c.Widget.OnPointerCancel(c.TouchId);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private int FindCapture(int id)
    {
        for (var i = 0; i < _captureCount; i++)
        {
            if (_captures[i].TouchId == id) return i;
        }

        return -1;
    }

    private void RemoveCapture(int index)
    {
        _captureCount--;
        _captures[index] = _captures[_captureCount];
        _captures[_captureCount] = default;
    }
}
