using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>
/// A horizontal track with a knob: a touch on it puts the value under the touch and drags it along,
/// left <see cref="MinValue"/>, right <see cref="MaxValue"/>. The look is a rounded track filled up to
/// the knob, in <see cref="TrackColor"/> and <see cref="FillColor"/>.
/// </summary>
public class Slider : Widget
{
    private int _touch = -1;
    private float _min;
    private float _max = 1f;
    private float _value;

    public Slider(Vector2 size, float min = 0f, float max = 1f, float value = 0f, string name = "") : base(name)
    {
        BlocksTouches = true;
        Size = size;
        var track = size.Y * 0.4f;
        Track = Add(new Sprite(ShapeSet.RoundedRect, "Track")
        {
            Anchor = Anchor.Left, Pivot = new(0f, 0.5f), Size = new(size.X, track), Mode = SpriteMode.Sliced, Border = track * 0.5f,
        });
        Fill = Add(new Sprite(ShapeSet.RoundedRect, "Fill")
        {
            Anchor = Anchor.Left, Pivot = new(0f, 0.5f), Size = new(size.X, track), Mode = SpriteMode.Filled, Border = track * 0.5f,
            FillMethod = FillMethod.Horizontal,
        });
        Knob = Add(new Sprite(ShapeSet.Circle, "Knob") { Anchor = Anchor.Left, Size = new(size.Y, size.Y) });
        TrackColor = Color.FromBytes(40, 40, 48, 220);
        FillColor = Color.FromBytes(66, 133, 244);
        SetRange(min, max);
        Value = value;
    }

    public Sprite Track { get; }

    public Sprite Fill { get; }

    public Sprite Knob { get; }

    public Color TrackColor
    {
        get => Track.Color;
        set => Track.Color = value;
    }

    public Color FillColor
    {
        get => Fill.Color;
        set => Fill.Color = value;
    }

    public float MinValue => _min;

    public float MaxValue => _max;

    /// <summary>The value, kept in [<see cref="MinValue"/>, <see cref="MaxValue"/>]; values outside are clamped.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            value = Math.Clamp(value, _min, _max);
            if (value == _value) return;
            _value = value;
            Refresh();
            Changed?.Invoke(this);
        }
    }

    /// <summary>Where the value lies between the ends, [0, 1].</summary>
    public float Fraction => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    public bool IsDragging => _touch >= 0;

    /// <summary>Raised after <see cref="Value"/> changes, by a touch or by code.</summary>
    public event Action<Slider>? Changed;

    /// <summary>Raised when the touch that dragged the slider lets go.</summary>
    public event Action<Slider>? Released;

    /// <summary>Sets both ends (finite, <paramref name="min"/> below <paramref name="max"/>) and clamps the value into them.</summary>
    public void SetRange(float min, float max)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max)) throw new ArgumentOutOfRangeException(nameof(min));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(min, max);
        _min = min;
        _max = max;
        var clamped = Math.Clamp(_value, min, max);
        if (clamped != _value) Value = clamped;
        else Refresh();
    }

    protected internal override void OnPointerDown(int touchId, Vector2 screen)
    {
        if (IsDragging) return;
        _touch = touchId;
        MoveTo(screen);
    }

    protected internal override void OnPointerMove(int touchId, Vector2 screen, Vector2 screenDelta)
    {
        if (touchId == _touch) MoveTo(screen);
    }

    protected internal override void OnPointerUp(int touchId, Vector2 screen, bool inside) => EndTouch(touchId);

    protected internal override void OnPointerCancel(int touchId) => EndTouch(touchId);

    protected override void OnSizeChanged()
    {
        if (Track == null) return;
        var track = Height * 0.4f;
        Track.Size = Fill.Size = new Vector2(Width, track);
        Knob.Size = new Vector2(Height, Height);
        Refresh();
    }

    private void MoveTo(Vector2 screen)
    {
        if (!TryScreenToLocal(screen, out var local) || Width <= 0f) return;
        var rect = LocalRect;
        var t = Mathf.Clamp01((local.X - rect.X) / rect.Width);
        Value = _min + t * (_max - _min);
    }

    private void EndTouch(int touchId)
    {
        if (touchId != _touch) return;
        _touch = -1;
        Released?.Invoke(this);
    }

    private void Refresh()
    {
        var t = Fraction;
        Fill.FillAmount = t;
        Knob.LocalPosition = new Vector2(t * Width, 0f);
    }
}
