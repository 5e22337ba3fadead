using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Engine.UI;

/// <summary>A bar filled to <see cref="Value"/>: a background and a sliced, filled foreground of the same shape.</summary>
public class ProgressBar : Widget
{
    private float _value;

    public ProgressBar(Vector2 size, float value = 0f, string name = "") : base(name)
    {
        Size = size;
        var border = MathF.Min(size.X, size.Y) * 0.5f;
        Background = Add(new Sprite(ShapeSet.RoundedRect, "Background")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = border, Color = Color.FromBytes(40, 40, 48, 220),
        });
        Fill = Add(new Sprite(ShapeSet.RoundedRect, "Fill")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Filled, Border = border, FillMethod = FillMethod.Horizontal, Color = Color.FromBytes(76, 175, 80),
        });
        Value = value;
    }

    public Sprite Background { get; }

    public Sprite Fill { get; }

    /// <summary>How full the bar is, [0, 1]; values outside are clamped.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _value = Mathf.Clamp01(value);
            Fill.FillAmount = _value;
        }
    }
}
