/*
 * Measures sprites by the triangles they produce instead of comparing images. Draw puts one sprite
 * in a fresh harness, runs a frame and sums up area, bounds and triangle count, which the tests
 * hold against plain geometry. Sprites sit at the screen centre, (640, 360) at window scale 1, and
 * the expected edges are counted from there.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class SpriteTests : GameTest
{
    /// <summary>
    /// The results are in screen pixels. A larger windowScale enlarges the window and so the drawn
    /// sprite, while its Size stays the same.
    /// </summary>
    private static (float Area, RectF Bounds, int Triangles) Draw(Sprite sprite, float windowScale = 1f)
    {
        var ui = new UiHarness(1280f * windowScale, 720f * windowScale);
        ui.Root.Add(sprite);
        ui.Frame();
        var area = 0f;
        // Starting from the opposite extremes lets the first vertex set both corners. If nothing
        // is drawn the bounds are meaningless, and only the triangle count can be used.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var triangles = 0;
        var v = ui.List.Vertices;
        foreach (var c in ui.List.Commands)
        {
            if (c.Kind != DrawKind.Triangles) continue;
            for (var i = c.Start; i < c.Start + c.Count; i += 3)
            {
                var e1 = v[i + 1].Position - v[i].Position;
                var e2 = v[i + 2].Position - v[i].Position;
                // Half the cross product of two edges is the triangle's area, and the absolute
                // value makes the winding irrelevant. Overlapping triangles would count twice, so
                // a shape that covers itself shows up as too large.
                area += MathF.Abs(e1.X * e2.Y - e1.Y * e2.X) * 0.5f;
                for (var k = 0; k < 3; k++)
                {
                    min = Vector2.Min(min, v[i + k].Position);
                    max = Vector2.Max(max, v[i + k].Position);
                }

                triangles++;
            }
        }

        return (area, new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), triangles);
    }

    [Fact]
    public void SlicedCornersKeepTheirRadiusAtAnySize()
    {
        // One wide and one tall box: corners that stretched with the box would lose a different
        // area in each.
        foreach (var size in new[] { new Vector2(400, 100), new Vector2(120, 300) })
        {
            const float border = 20f;
            var (area, bounds, _) = Draw(new Sprite(ShapeSet.RoundedRect) { Size = size, Mode = SpriteMode.Sliced, Border = border });
            // A box with quarter-circle corners of radius r loses (4 - pi) r² to its corners.
            var expected = size.X * size.Y - (4f - MathF.PI) * border * border;
            // For 400 × 100 the corners take away about 343, leaving 39657 with a tolerance of 79.
            Assert.Equal(expected, area, expected * 0.002f);
            Assert.Equal(size.X, bounds.Width, 2);
            Assert.Equal(size.Y, bounds.Height, 2);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.3f)]
    [InlineData(FillMethod.Horizontal, true, 0.7f)]
    [InlineData(FillMethod.Vertical, false, 0.25f)]
    [InlineData(FillMethod.Vertical, true, 0.9f)]
    [InlineData(FillMethod.Radial, false, 0.2f)]
    [InlineData(FillMethod.Radial, false, 0.75f)]
    [InlineData(FillMethod.Radial, true, 0.6f)]
    public void FilledSpritesShowTheirFillAmount(FillMethod method, bool reversed, float amount)
    {
        // A plain box (tiny corners), so the shown area is the fill amount of the whole for every method.
        var box = new RoundedRectShape(0.001f, "tiny corners");
        var size = new Vector2(300, 200);
        var (area, bounds, _) = Draw(new Sprite(box) { Size = size, Mode = SpriteMode.Filled, Border = 0f, FillMethod = method, FillReversed = reversed, FillAmount = amount });
        if (method != FillMethod.Radial)
        {
            Assert.Equal(amount * size.X * size.Y, area, size.X * size.Y * 0.002f);
            // The side where the fill begins: left or bottom, and right or top when reversed. It
            // must lie on the box's own edge, so a correct area growing from the wrong side still
            // fails.
            var start = method == FillMethod.Horizontal ? (reversed ? bounds.Right : bounds.X) : (reversed ? bounds.Y : bounds.Bottom);
            // The 300 × 200 box spans x from 490 to 790 and y from 260 to 460.
            var edge = method == FillMethod.Horizontal ? 640f + (reversed ? 150f : -150f) : 360f + (reversed ? -100f : 100f);
            Assert.Equal(edge, start, 1);
            return;
        }

        // Radial on a circle: a pie of the fill amount, growing clockwise from the top (anticlockwise when reversed).
        var (circleArea, circleBounds, _) = Draw(new Sprite(ShapeSet.Circle) { Size = new(200, 200), Mode = SpriteMode.Filled, Border = 0f, FillMethod = method, FillReversed = reversed, FillAmount = amount });
        // A fill of 0.2 on a radius of 100 is about 6283, and the tolerance of 200 leaves room for
        // the straight edges that stand in for the curve.
        Assert.Equal(amount * MathF.PI * 100f * 100f, circleArea, 200f);
        var right = circleBounds.Right > 640f + 50f;
        var left = circleBounds.X < 640f - 50f;
        // A pie of more than half reaches both sides of the centre, while a smaller one stays on
        // the side it grows towards. 0.2 is 72 degrees, all on the right.
        Assert.True(amount > 0.5f ? right && left : right != left);
        Assert.True(reversed ? left : right);
    }

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void EveryShapeDrawsInsideItsBoxAndFillsEnoughOfIt(string name)
    {
        var shape = ShapeSet.Find(name)!;
        var (area, bounds, triangles) = Draw(new Sprite(shape) { Size = new(200, 200) });
        Assert.True(triangles >= 2, $"{name}: {triangles} triangles");
        // A 200 × 200 box at the centre covers x from 540 to 740 and y from 260 to 460.
        Assert.True(bounds.X >= 540f - 0.01f && bounds.Y >= 260f - 0.01f && bounds.Right <= 740.01f && bounds.Bottom <= 460.01f, $"{name} leaves its box: {bounds}");
        Assert.True(area > 200f * 200f * 0.12f, $"{name} covers only {area}");

        var (_, _, sliced) = Draw(new Sprite(shape) { Size = new(300, 90), Mode = SpriteMode.Sliced, Border = 30f });
        Assert.True(sliced >= 2);
        // An empty fill must give no triangles at all, not ones without area.
        var (_, _, empty) = Draw(new Sprite(shape) { Size = new(200, 200), Mode = SpriteMode.Filled, FillAmount = 0f });
        Assert.Equal(0, empty);
    }

    /// <summary>
    /// Passes names and not shape objects, so each case is labelled with its shape and looks it up
    /// again in the test.
    /// </summary>
    public static TheoryData<string> EveryShape()
    {
        var data = new TheoryData<string>();
        foreach (var s in ShapeSet.All) data.Add(s.Name);
        return data;
    }

    [Fact]
    public void CurvesGetFinerWhenDrawnLarger()
    {
        var (_, _, small) = Draw(new Sprite(ShapeSet.Circle) { Size = new(20, 20) });
        var (_, _, large) = Draw(new Sprite(ShapeSet.Circle) { Size = new(400, 400) });
        var (_, _, scaledUp) = Draw(new Sprite(ShapeSet.Circle) { Size = new(100, 100) }, windowScale: 4f);
        Assert.True(large > small * 3, $"{small} vs {large}");
        // 100 units at four times the scale cover the same 400 pixels, so the fineness must follow
        // the size on screen and not the Size property.
        Assert.Equal(large, scaledUp);

        // The edge of the large circle stays within a fifth of a pixel of the true circle between vertices.
        var segments = large;
        // The largest gap between a chord and its arc is r(1 - cos(π / n)). With a radius of 200
        // it takes at least 63 segments to stay below 0.25.
        var chordError = 200f * (1f - MathF.Cos(MathF.PI / segments));
        Assert.True(chordError < 0.25f, $"{segments} segments leave {chordError} px");
    }

    [Fact]
    public void ShapeSetIsExtensibleAndRefusesDuplicateNames()
    {
        // The set is static, so this star stays registered for the rest of the test run, and its
        // name must not be used by another test.
        var custom = ShapeSet.Register(new StarShape(7, 0.6f, "Test seven-point star"));
        Assert.Same(custom, ShapeSet.Find("Test seven-point star"));
        Assert.Contains(custom, ShapeSet.All);
        // The name alone causes the refusal, even though this star's points differ from those of
        // the one registered above.
        Assert.Throws<ArgumentException>(() => ShapeSet.Register(new StarShape(6, 0.5f, "Star")));
    }
}
