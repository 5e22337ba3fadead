/*
 * Builds two cards of samples: one sprite for each entry of ShapeSet.All, and a row showing the
 * sliced and filled ways of drawing a sprite. The first card follows the length of the shape list,
 * while the second is laid out by fixed positions. Filled makes the two-layer sprite behind every
 * fill sample, and Place then sets it on the card as one widget.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Gallery;

public static partial class WidgetGallery
{
    private static void AddShapes(Widget page, Vector2 at)
    {
        var shapes = ShapeSet.All;
        var card = CardAt(page, at, new(1232, 136), $"Shapes ({shapes.Count})");
        // The card's width less 10 units at each side is shared out among the shapes, to hold them
        // in one row. With 15 shapes a cell is 80.8 wide; from 16 on it is narrower than the
        // 80-unit widgets, which then overlap.
        var grid = card.Add(new Grid("Shapes")
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new(10, 26), CellSize = new(1212f / shapes.Count, 104), MaxPerLine = 0,
        });
        for (var i = 0; i < shapes.Count; i++)
        {
            var cell = grid.Add(new Widget(shapes[i].Name) { Size = new(80, 100) });
            cell.Add(new Sprite(shapes[i]) { Size = new(64, 64), LocalPosition = new(0, -10), Color = Palette[i % Palette.Length] });
            cell.Add(new Label(shapes[i].Name, 13f) { LocalPosition = new(0, 38), Color = Caption });
        }
    }

    private static void AddSpriteModes(Widget page, Vector2 at)
    {
        var card = CardAt(page, at, new(1232, 136), "Sprites: sliced; filled horizontal, vertical, radial (0.125 to 0.875, and reversed)");
        Place(card, new Sprite(ShapeSet.RoundedRect) { Size = new(200, 70), Mode = SpriteMode.Sliced, Border = 20f, Color = Palette[0] }, new Vector2(115, 78));
        Place(card, new Sprite(ShapeSet.Ring) { Size = new(140, 70), Mode = SpriteMode.Sliced, Border = 18f, Color = Palette[3] }, new Vector2(300, 78));
        Place(card, new Sprite(ShapeSet.Circle) { Size = new(90, 40), Mode = SpriteMode.Sliced, Border = 20f, Color = Palette[4] }, new Vector2(430, 78));

        float[] amounts = { 0.25f, 0.5f, 0.75f };
        for (var i = 0; i < amounts.Length; i++)
        {
            // The bars stack 30 units apart, while the upright ones stand side by side. Each
            // border is half the short side: 11 of 22, and 13 of 26.
            Place(card, Filled(ShapeSet.RoundedRect, new(120, 22), FillMethod.Horizontal, amounts[i], Palette[6], border: 11f), new Vector2(560, 48 + i * 30));
            Place(card, Filled(ShapeSet.RoundedRect, new(26, 90), FillMethod.Vertical, amounts[i], Palette[5], border: 13f), new Vector2(650 + i * 36, 78));
        }

        // Odd eighths of a turn (45, 135, 225 and 315 degrees) end each fill in the middle of a
        // different quarter, so all four quarters are seen part-filled.
        float[] radial = { 0.125f, 0.375f, 0.625f, 0.875f };
        for (var i = 0; i < radial.Length; i++)
        {
            Place(card, Filled(ShapeSet.Circle, new(70, 70), FillMethod.Radial, radial[i], Palette[2]), new Vector2(800 + i * 84, 78));
        }

        Place(card, Filled(ShapeSet.Star, new(76, 76), FillMethod.Radial, 0.6f, Palette[8], reversed: true), new Vector2(1128, 78));
        Place(card, Filled(ShapeSet.Heart, new(60, 60), FillMethod.Vertical, 0.5f, Palette[1]), new Vector2(1195, 78));
    }

    /// <summary>
    /// Returns the faint back sprite with the real fill as its child, so placing the result moves
    /// both. A border above 0 makes the back sliced; without one it is drawn simple.
    /// </summary>
    private static Sprite Filled(Shape shape, Vector2 size, FillMethod method, float amount, Color color, float border = 0f, bool reversed = false)
    {
        // A faint full copy under the fill shows how much is missing.
        var back = new Sprite(shape) { Size = size, Mode = border > 0f ? SpriteMode.Sliced : SpriteMode.Simple, Border = border, Color = color.WithAlpha(0.22f) };
        // Anchored to fill the back, so it takes its size from there and the two stay aligned.
        back.Add(new Sprite(shape) { Anchor = Anchor.Fill, Mode = SpriteMode.Filled, Border = border, FillMethod = method, FillAmount = amount, FillReversed = reversed, Color = color });
        return back;
    }
}
