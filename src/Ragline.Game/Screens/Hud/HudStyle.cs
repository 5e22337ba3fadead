using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens.Hud;

/// <summary>
/// The battle display's look: every text is outlined and every group sits on a dark plate, so it reads over
/// snow, lava and night sky alike.
/// </summary>
public static class HudStyle
{
    public static readonly Color Plate = Color.FromBytes(14, 18, 28, 175);
    public static readonly Color Ink = Color.FromBytes(10, 12, 18, 235);
    public static readonly Color Text = Color.White;
    public static readonly Color Gold = Color.FromBytes(255, 204, 64);
    public static readonly Color Sky = Color.FromBytes(120, 220, 255);
    public static readonly Color Power = Color.FromBytes(255, 196, 40);
    public static readonly Color Wave = Color.FromBytes(230, 70, 60);
    public static readonly Color Dim = Color.FromBytes(120, 124, 136);

    /// <summary>Reference pixels between a plate and the window's edge.</summary>
    public const float Margin = 16f;

    /// <summary>A rounded dark plate of <paramref name="size"/> with its pivot at <paramref name="pivot"/>.</summary>
    public static Sprite NewPlate(string name, Vector2 size, Anchor anchor, Vector2 pivot, Vector2 position) => new(ShapeSet.RoundedRect, name)
    {
        Size = size,
        Anchor = anchor,
        Pivot = pivot,
        LocalPosition = position,
        Mode = SpriteMode.Sliced,
        Border = 14f,
        Color = Plate,
    };

    /// <summary>An outlined label.</summary>
    public static Label NewLabel(string text, float fontSize, string name, Color? color = null) => new(text, fontSize, name)
    {
        Color = color ?? Text,
        Effect = TextEffect.Outline,
        EffectColor = Ink,
        EffectDistance = MathF.Max(1.5f, fontSize * 0.07f),
    };

    /// <summary>The "II" button in the top right corner that pauses a fight (Escape presses it too).</summary>
    public static Button NewPauseButton(string name, Action onClick)
    {
        var button = new Button("II", new Vector2(60f, 60f), 28f)
        {
            Name = name,
            Anchor = Anchor.TopRight,
            Pivot = new Vector2(1f, 0f),
            LocalPosition = new Vector2(-Margin, Margin),
            Key = Engine.Input.Key.Escape,
        };
        button.SetColors(Color.FromBytes(52, 60, 84, 230));
        button.Background!.Border = 16f;
        button.Clicked += _ => onClick();
        return button;
    }
}
