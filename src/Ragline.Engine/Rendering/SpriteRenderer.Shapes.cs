/*
 * Draws the sprite shapes by mapping points in sprite units through a SpriteMapper and appending
 * the result to the draw list. Draw builds the mapper and picks one method by Shape. Outline
 * buffers sit on the stack with room for MaxOutline points, so the segment limits here and the
 * length check in the Points setter must keep counts within it.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

public sealed partial class SpriteRenderer
{
    /// <summary>
    /// About 0.75 segments per pixel of radius: 40 pixels give 30, while tiny shapes keep 20 and
    /// huge ones stop at 96.
    /// </summary>
    private static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.75f), 20, 96);

    private void DrawCircle(in SpriteMapper m, DrawList list)
    {
        if (m.IsRoundOnScreen(out var center, out var radius))
        {
            list.AddCircle(center, radius, Color);
            return;
        }

        Span<Vector2> outline = stackalloc Vector2[MaxOutline];
        var n = SegmentsFor(m.MaxPixelRadius(0.5f));
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            outline[i] = m.Map(new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f));
        }

        list.AddConvexPolygon(outline[..n], Color);
    }

    private void DrawRing(in SpriteMapper m, DrawList list)
    {
        var thickness = MathF.Min(_ringThickness, MathF.Min(_size.X, _size.Y) * 0.5f);
        // Dividing by the size keeps the band equally wide on both axes before the object's scale:
        // size (2, 1) with thickness 0.1 gives inner radii 0.45 and 0.4. A zero size skips the
        // division.
        var innerX = 0.5f - (_size.X > 0 ? thickness / _size.X : 0f);
        var innerY = 0.5f - (_size.Y > 0 ? thickness / _size.Y : 0f);
        var n = SegmentsFor(m.MaxPixelRadius(0.5f));
        var prevOuter = m.Map(new Vector2(0.5f, 0f));
        var prevInner = m.Map(new Vector2(innerX, 0f));
        // Running to n inclusive ends at a full turn, so the last quad closes the ring.
        for (var i = 1; i <= n; i++)
        {
            var a = i * MathF.Tau / n;
            var (s, c) = MathF.SinCos(a);
            var outer = m.Map(new Vector2(c * 0.5f, s * 0.5f));
            var inner = m.Map(new Vector2(c * innerX, s * innerY));
            list.AddQuad(prevOuter, outer, inner, prevInner, Color);
            prevOuter = outer;
            prevInner = inner;
        }
    }

    private void DrawRoundedBox(in SpriteMapper m, DrawList list)
    {
        var rx = _size.X > 0 ? MathF.Min(_cornerRadius / _size.X, 0.5f) : 0f;
        var ry = _size.Y > 0 ? MathF.Min(_cornerRadius / _size.Y, 0.5f) : 0f;
        Span<Vector2> outline = stackalloc Vector2[MaxOutline];
        // Each corner adds perCorner + 1 points, at most 4 × 17 = 68 in all, which fits
        // MaxOutline.
        var perCorner = Math.Clamp((int)(m.MaxPixelRadius(MathF.Max(rx, ry)) * 0.5f), 3, 16);
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners counter-clockwise from the top right, each arc turning a quarter.
            var cx = corner is 0 or 3 ? 0.5f - rx : -0.5f + rx;
            var cy = corner is 0 or 1 ? 0.5f - ry : -0.5f + ry;
            for (var k = 0; k <= perCorner; k++)
            {
                var a = (corner + (float)k / perCorner) * MathF.PI * 0.5f;
                var (s, c) = MathF.SinCos(a);
                outline[n++] = m.Map(new Vector2(cx + c * rx, cy + s * ry));
            }
        }

        list.AddConvexPolygon(outline[..n], Color);
    }

    private void DrawPolygon(in SpriteMapper m, DrawList list)
    {
        if (_points.Length < 3) return;
        Span<Vector2> outline = stackalloc Vector2[MaxOutline];
        for (var i = 0; i < _points.Length; i++) outline[i] = m.Map(_points[i]);
        list.AddConvexPolygon(outline[.._points.Length], Color);
    }

    private void DrawImage(in SpriteMapper m, DrawList list)
    {
        if (Image == null) return;
        var center = m.Map(Vector2.Zero);
        var ax = m.Map(new Vector2(0.5f, 0f)) - center;
        var ay = m.Map(new Vector2(0f, 0.5f)) - center;
        var width = ax.Length() * 2f;
        var height = ay.Length() * 2f;
        var angle = MathF.Atan2(ax.Y, ax.X) * Mathf.Rad2Deg;
        // Screen y runs down while the sprite's y runs up: an upright sprite has ay pointing up the screen.
        var cross = ax.X * ay.Y - ax.Y * ay.X;
        // An upright sprite with ax (10, 0) and ay (0, -10) gives cross -100 and no flip. FlipX
        // turns ax to (-10, 0), so the angle is a half turn and cross is 100; the half turn plus a
        // vertical flip equals a horizontal mirror.
        var flags = cross > 0 ? DrawFlags.FlipY : DrawFlags.None;
        list.AddImage(Image, center, new Vector2(width, height), angle, Color, flags);
    }
}
