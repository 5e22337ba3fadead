/*
 * Holds the shared colours and the small factory methods that put a modal screen together from
 * engine widgets. Callers make the screen first, add a card to it, then hang captions and buttons
 * on that card. Every method but Screen adds its widget to the given parent and returns it, so a
 * caller keeps only the ones it needs later. No state is kept between calls, and a screen stays
 * hidden until it is activated.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens;

/// <summary>The look shared by the end-of-battle screens and the sponsored break: a dimmed screen, a card, captions and buttons.</summary>
public static class CardWidgets
{
    public static readonly Color Dim = Color.FromBytes(8, 10, 20, 170);
    public static readonly Color CardColor = Color.FromBytes(32, 40, 64, 240);
    public static readonly Color CardEdge = Color.FromBytes(90, 110, 160, 255);
    public static readonly Color Gold = Color.FromBytes(255, 204, 64);
    public static readonly Color Go = Color.FromBytes(62, 168, 92);
    public static readonly Color Calm = Color.FromBytes(66, 120, 200);
    public static readonly Color Quiet = Color.FromBytes(110, 116, 132);

    /// <summary>A modal panel over the whole screen, dimmed, hidden until shown.</summary>
    public static Panel Screen(string name, int depth)
    {
        var panel = new Panel(name) { Anchor = Anchor.Fill, Modal = true, Depth = depth };
        panel.Add(new Sprite(ShapeSet.RoundedRect, "Dim") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 1f, Color = Dim });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A rounded card with a lighter rim, centred at <paramref name="offset"/>.</summary>
    public static Panel Card(Widget parent, string name, Vector2 size, Vector2 offset = default)
    {
        var card = parent.Add(new Panel(name) { Size = size, LocalPosition = offset });
        card.Add(new Sprite(ShapeSet.RoundedRect, "Rim")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 26f, Color = CardEdge,
        });
        var body = card.Add(new Sprite(ShapeSet.RoundedRect, "Body")
        {
            Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 22f, Color = CardColor,
        });
        body.LocalPosition = Vector2.Zero;
        // The body fills the card and is then shrunk by 8 units on each axis, which leaves a
        // 4-unit rim on every side: a 980 by 680 card gives 972/980 and 672/680. Both sides of
        // size must be non-zero because they are divisors.
        body.Scale = new Vector2((size.X - 8f) / size.X, (size.Y - 8f) / size.Y);
        return card;
    }

    public static Label Caption(Widget parent, string text, float size, Vector2 offset, Color color, Anchor anchor = Anchor.Center)
    {
        var label = parent.Add(new Label(text, size, text) { Anchor = anchor, Color = color, Effect = TextEffect.Shadow });
        label.LocalPosition = offset;
        return label;
    }

    public static Button Action(Widget parent, string text, Vector2 size, Vector2 offset, Color color, Action onClick)
    {
        var button = parent.Add(new Button(text, size, size.Y * 0.42f) { LocalPosition = offset });
        button.SetColors(color);
        // The event's argument is dropped, so callers can pass a plain method without parameters.
        button.Clicked += _ => onClick();
        return button;
    }
}
