/*
 * Checks the draw commands and vertices that the world renderer emits for lines, sprites, text,
 * trails and camera clears. Most tests add components to a RenderFixture, render once and compare
 * the list with positions from the camera's own projection or with pixel sizes worked out by hand.
 * At 720 pixels high, the orthographic camera gives 360 / 6 = 60 pixels per unit; the perspective
 * one gives about 61 at x = 0, which is 22 units away. The last test measures allocation instead
 * of output.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Rendering;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these never overlap with another
/// class that names the same collection.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class WorldRendererTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LinePointsLandWhereTheCameraProjectsThem(bool orthographic)
    {
        var f = new RenderFixture(orthographic);
        var line = f.Add<LineRenderer>(Vector3.Zero);
        // The x values put the points 22, 25 and 20 units from the camera, so in perspective each
        // needs its own pixel width, while in the orthographic case all three come out equal.
        Vector3[] points = [new(0f, 0f, 4f), new(3f, 2f, 0f), new(-2f, 5f, -4f)];
        line.SetPositions(points);
        line.StartWidth = 0.2f;
        line.EndWidth = 0.2f;

        var list = f.Render();
        var cmd = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawKind.Polyline, cmd.Kind);
        Assert.Equal(3, cmd.Count);
        for (var i = 0; i < 3; i++)
        {
            var v = list.Vertices[cmd.Start + i];
            var expected = f.Camera.WorldToScreenPoint(points[i]);
            Assert.Equal(expected.X, v.Position.X, 3);
            Assert.Equal(expected.Y, v.Position.Y, 3);
            // Width in pixels is the world width times pixels per unit at that point's distance.
            var unit = f.Camera.WorldToScreenPoint(points[i] + new Vector3(0f, 1f, 0f));
            // Screen y grows downward, so the point one unit higher has the smaller y and the
            // difference is positive. Moving straight up keeps the distance along the view axis,
            // so the scale is that of the point itself.
            Assert.Equal(0.2f * (expected.Y - unit.Y), v.Width, 3);
        }
    }

    [Fact]
    public void LocalSpaceLinesFollowTheirObjectIncludingMirroring()
    {
        var f = new RenderFixture();
        var line = f.Add<LineRenderer>(new Vector3(0f, 1f, 2f));
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 1f)]);
        // With z mirrored, the local end (0, 0, 1) becomes (0, 0, -1), and adding the object's
        // position (0, 1, 2) gives the world point (0, 1, 1) expected below.
        line.Transform.LocalScale = new Vector3(1f, 1f, -1f);

        var list = f.Render();
        var end = list.Vertices[1].Position;
        var expected = f.Camera.WorldToScreenPoint(new Vector3(0f, 1f, 1f));
        Assert.Equal(expected.X, end.X, 3);
        Assert.Equal(expected.Y, end.Y, 3);
    }

    [Fact]
    public void WidthAndColourRunFromStartToEndByLength()
    {
        var f = new RenderFixture(orthographic: true);
        var line = f.Add<LineRenderer>(Vector3.Zero);
        // The segments are 1 and 3 units long, so the middle point lies a quarter of the way
        // along. Its width must be 0.25 × 60 = 15 pixels and its red 0.25; blending by point index
        // would give one half.
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(0f, 4f, 0f)]);
        line.StartWidth = 0f;
        line.EndWidth = 1f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;

        var v = f.Render().Vertices;
        var ppu = 360f / 6f;
        Assert.Equal(0.25f * ppu, v[1].Width, 3);
        Assert.Equal(0.25f, v[1].Color.R, 4);
        Assert.Equal(ppu, v[2].Width, 3);
    }

    [Fact]
    public void SortingOrderComesFirstThenFarthestFirst()
    {
        var f = new RenderFixture();
        // Distances from the camera are 17 for near, 32 for far, 52 for onTop and 12 for below.
        // The nearest circle is therefore drawn first and the farthest last, which only the
        // sorting order can cause; distance decides just between the two circles of order 0.
        var near = Circle(f, new Vector3(-5f, 0f, 0f), Color.Red, 0);
        var far = Circle(f, new Vector3(10f, 0f, 0f), Color.Green, 0);
        var onTop = Circle(f, new Vector3(30f, 0f, 0f), Color.Blue, 1);
        var below = Circle(f, new Vector3(-10f, 0f, 0f), Color.White, -1);

        var colours = f.Render().Commands.ToArray().Select(c => c.Color).ToArray();
        Assert.Equal([below.Color, far.Color, near.Color, onTop.Color], colours);
    }

    [Fact]
    public void CamerasSkipHiddenMaskedAndOutOfRangeRenderers()
    {
        var f = new RenderFixture();
        // The range is measured from the camera at x = -22: the circle at x = 90 is 112 units away
        // and falls outside, the one at x = 0 is 22 away and stays.
        f.Camera.FarClipPlane = 100f;
        Circle(f, new Vector3(0f, 0f, 0f), Color.Red, 0);
        Circle(f, new Vector3(-30f, 0f, 0f), Color.Green, 0);           // behind the camera
        Circle(f, new Vector3(90f, 0f, 0f), Color.Blue, 0);             // beyond the far plane
        var masked = Circle(f, new Vector3(0f, 1f, 0f), Color.White, 0);
        masked.GameObject.Layer = 10;
        // Clears bit 10 alone, so layer 10 is the only one this camera leaves out and the red
        // circle remains visible.
        f.Camera.CullingMask = ~(1 << 10);
        Circle(f, new Vector3(0f, 2f, 0f), Color.Gray, 0).Visible = false;
        Circle(f, new Vector3(0f, 3f, 0f), Color.Black, 0).GameObject.SetActive(false);

        var colour = Assert.Single(f.Render().Commands.ToArray()).Color;
        Assert.Equal(Color.Red, colour);
    }

    [Fact]
    public void CamerasDrawInDepthOrderEachClearingFirst()
    {
        var f = new RenderFixture();
        f.Camera.Depth = 2f;
        f.Camera.ClearFlags = CameraClearFlags.SolidColor;
        f.Camera.BackgroundColor = Color.Green;
        // Added last but with the lower depth, so its red must come first in the list. Its clear
        // flags stay at their default, which has to be a clearing mode for the twelve vertices to
        // add up.
        var second = new GameObject(f.World, "Under").AddComponent<Camera>();
        second.Depth = -1f;
        second.BackgroundColor = Color.Red;

        // Each clear is a full-screen rectangle of two triangles.
        var vertices = f.Render().Vertices;
        Assert.Equal(12, vertices.Length);
        Assert.Equal(Color.Red, vertices[0].Color);
        Assert.Equal(Color.Green, vertices[^1].Color);
    }

    [Fact]
    public void BillboardCirclesAreRoundAndSizedByScale()
    {
        var f = new RenderFixture();
        var sprite = f.Add<SpriteRenderer>(new Vector3(0f, 2f, 1f));
        sprite.Size = new Vector2(0.5f, 0.5f);
        // Size 0.5 times scale 2 makes a circle one unit across. The command's size is a radius,
        // so half a unit is expected, about 30.5 pixels.
        sprite.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var cmd = Assert.Single(f.Render().Commands.ToArray());
        Assert.Equal(DrawKind.Circle, cmd.Kind);
        var center = f.Camera.WorldToScreenPoint(sprite.Transform.Position);
        // Half the screen, 360 pixels, covers 22 × tan 15° ≈ 5.9 units at the sprite's distance;
        // 15 is half the field of view.
        var ppu = 360f / (22f * MathF.Tan(15f * Mathf.Deg2Rad));
        Assert.Equal(center.X, cmd.Position.X, 3);
        Assert.Equal(0.5f * ppu, cmd.Size, 2);
    }

    [Fact]
    public void PlanarSpritesProjectTheirCornersExactly()
    {
        var f = new RenderFixture();
        var sprite = f.Add<SpriteRenderer>(new Vector3(0f, 1f, 0f));
        sprite.Billboard = false;
        sprite.Shape = SpriteShape.Polygon;
        // Points are fractions of Size: the third one, (0.5, 0.5), times (2, 2) is the local
        // corner (1, 1, 0) that is transformed by hand below and compared with the third vertex.
        sprite.Points = [new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f)];
        sprite.Size = new Vector2(2f, 2f);
        // Turned to lie in the play plane, facing the camera like the battle view's objects.
        sprite.Transform.Rotation = VectorMath.Euler(0f, 90f, 0f);

        var list = f.Render();
        var corner = sprite.Transform.TransformPoint(new Vector3(1f, 1f, 0f));
        var expected = f.Camera.WorldToScreenPoint(corner);
        var v = list.Vertices[2].Position;
        Assert.Equal(expected.X, v.X, 3);
        Assert.Equal(expected.Y, v.Y, 3);
        Assert.True(v.X > 640f, "the sprite's +x follows the camera's right");
    }

    [Fact]
    public void TextMeshIsAnchoredByItsMeasuredSize()
    {
        var f = new RenderFixture(orthographic: true);
        var text = f.Add<TextMesh>(new Vector3(0f, 2f, 0f));
        text.Text = "+z";
        text.CharacterSize = 0.5f;
        text.Anchor = TextAnchor.LowerRight;

        var cmd = Assert.Single(f.Render().Commands.ToArray());
        // The text stands at the camera's own height and z, so its anchor projects to the screen
        // centre (640, 360). With the lower right corner pinned there, the command's position is
        // the upper left corner: the centre less the measured size, rounded to whole pixels.
        var pixels = 0.5f * 60f;
        var size = ApproximateTextMeasurer.Instance.Measure("+z", pixels);
        Assert.Equal(pixels, cmd.Size, 3);
        Assert.Equal(MathF.Round(640f - size.X), cmd.Position.X, 3);
        Assert.Equal(MathF.Round(360f - size.Y), cmd.Position.Y, 3);
    }

    [Fact]
    public void TrailsKeepPointsForTheirLifetime()
    {
        var f = new RenderFixture();
        var trail = f.Add<TrailRenderer>(Vector3.Zero);
        trail.Lifetime = 0.5f;
        // With no minimum distance, each frame can add a point. A lifetime of 0.5 s at 0.05 s a
        // frame keeps about 10 of the 20, and the range leaves one either way for the edges.
        trail.MinVertexDistance = 0f;
        for (var i = 0; i < 20; i++)
        {
            trail.Transform.Position = new Vector3(0f, 0f, i * 0.1f);
            f.World.Frame(0.05f);
        }

        Assert.InRange(trail.PositionCount, 9, 11);
        var cmd = Assert.Single(f.Render().Commands.ToArray());
        var vertices = f.List.Vertices.Slice(cmd.Start, cmd.Count);
        Assert.True(vertices[0].Width < vertices[^1].Width, "the oldest end is the thinnest");

        trail.Emitting = false;
        // 0.6 s outlasts the 0.5 s lifetime, so with no new points even the youngest has expired.
        f.World.AdvanceSeconds(0.6f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void RenderingAFullSceneAllocatesNothingOnceWarm()
    {
        var f = new RenderFixture();
        for (var i = 0; i < 50; i++)
        {
            var line = f.Add<LineRenderer>(new Vector3(0f, 0f, i * 0.1f));
            line.SetPositions([Vector3.Zero, Vector3.UnitY, new Vector3(0f, 1f, 1f)]);
            // The remainders spread the sprites over three sorting orders and the shape values 0
            // to 3, so sorting and several drawing paths are exercised.
            Circle(f, new Vector3(i, 0f, 0f), Color.Red, i % 3).Shape = (SpriteShape)(i % 4);
            f.Add<TextMesh>(new Vector3(0f, i * 0.1f, 0f)).Text = "label";
        }

        var sparks = f.Add<ParticleSystem>(Vector3.Zero);
        sparks.RateOverTime = 200f;
        // Warms up both simulation and drawing for half a second, so that first-use allocations
        // and buffer growth fall outside the measured loops.
        for (var i = 0; i < 30; i++)
        {
            f.World.Frame(1f / 60f);
            f.Render();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) f.World.Frame(1f / 60f);
        var frames = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++) f.Render();
        var renders = GC.GetAllocatedBytesForCurrentThread() - before;
        // Frames and renders are counted apart so that a failure tells which of the two allocated.
        Assert.Equal((0L, 0L), (frames, renders));
    }

    /// <summary>
    /// Shape and Billboard keep their defaults, which draw as a circle facing the camera. The
    /// colour doubles as a tag by which tests recognise the sprite's command.
    /// </summary>
    private static SpriteRenderer Circle(RenderFixture f, Vector3 at, Color color, int order)
    {
        var sprite = f.Add<SpriteRenderer>(at);
        sprite.Color = color;
        sprite.SortingOrder = order;
        sprite.Size = new Vector2(0.3f, 0.3f);
        return sprite;
    }
}
