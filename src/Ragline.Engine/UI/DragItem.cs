using System.Numerics;

namespace Ragline.Engine.UI;

/// <summary>
/// A widget the player can pick up and drop onto a <see cref="DropTarget"/>. While dragged it follows the
/// touch above everything else; dropped, it glides back to where it was picked up unless
/// <see cref="ReturnHome"/> is off. The game decides what a drop means through the events.
/// </summary>
public class DragItem : Widget
{
    private int _touch = -1;
    private Vector2 _grabLocal;
    private Vector2 _home;
    private bool _returning;
    private float _returnSharpness = 16f;

    public DragItem(string name = "") : base(name)
    {
        BlocksTouches = true;
    }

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

    public bool IsDragging => _touch >= 0;

    /// <summary>The drop target it is over while dragged (accepting or not); null when none.</summary>
    public DropTarget? HoverTarget { get; private set; }

    public event Action<DragItem>? DragStarted;

    /// <summary>Raised when let go, with the target that accepted it, or null.</summary>
    public event Action<DragItem, DropTarget?>? Dropped;

    protected internal override void OnPointerDown(int touchId, Vector2 screen)
    {
        if (IsDragging || Parent == null || !Parent.TryScreenToLocal(screen, out var local)) return;
        _touch = touchId;
        if (!_returning) _home = LocalPosition;
        _returning = false;
        _grabLocal = local - LocalPosition;
        Root?.BeginOnTop(this);
        DragStarted?.Invoke(this);
    }

    protected internal override void OnPointerMove(int touchId, Vector2 screen, Vector2 screenDelta)
    {
        if (touchId != _touch || Parent == null || !Parent.TryScreenToLocal(screen, out var local)) return;
        LocalPosition = local - _grabLocal;
        SetHover(Root?.FindDropTarget(screen, this));
    }

    protected internal override void OnPointerUp(int touchId, Vector2 screen, bool inside)
    {
        if (touchId != _touch) return;
        var target = Root?.FindDropTarget(screen, this);
        Finish(target != null && target.Accepts(this) ? target : null);
    }

    protected internal override void OnPointerCancel(int touchId)
    {
        if (touchId == _touch) Finish(null);
    }

    protected internal override void OnUpdate(float scaledDelta, float unscaledDelta)
    {
        if (!_returning || IsDragging) return;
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
        _touch = -1;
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
