using System.Numerics;
using Ragline.Engine.Rendering;
using Rl = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Ragline.Host.Raylib;

internal sealed partial class DrawListRenderer
{
    /// <summary>Segments of a full circle of <paramref name="radius"/> pixels: smooth edges without waste.</summary>
    private static int CircleSegments(float radius) => Math.Clamp((int)(MathF.Sqrt(MathF.Max(radius, 0f)) * 7f), 12, 128);

    private static void DrawDisc(Vector2 center, float radius, Rl.Color color)
    {
        if (radius <= 0f) return;
        DrawFan(center, radius, 0f, MathF.Tau, CircleSegments(radius), color);
    }

    /// <summary>A filled pie from angle <paramref name="from"/> sweeping <paramref name="sweep"/> radians (screen angles, y down).</summary>
    private static void DrawFan(Vector2 center, float radius, float from, float sweep, int segments, Rl.Color color)
    {
        var (s0, c0) = MathF.SinCos(from);
        var previous = center + new Vector2(c0, s0) * radius;
        for (var i = 1; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos(from + sweep * i / segments);
            var next = center + new Vector2(c, s) * radius;
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(RlTriangles);
            Vertex(center, color);
            Vertex(previous, color);
            Vertex(next, color);
            Rlgl.End();
            previous = next;
        }
    }

    /// <summary>
    /// A strip of quads, one per segment, each as wide as its end points ask; a pie fills the outer side of
    /// every bend (a round join without overlapping the quads there) and half discs cap both ends.
    /// </summary>
    private static void DrawPolyline(ReadOnlySpan<DrawVertex> points)
    {
        if (points.Length < 2) return;
        var first = -1;
        var last = -1;
        var previousDir = Vector2.Zero;
        var previousIndex = -1;
        for (var i = 0; i < points.Length; i++)
        {
            if (previousIndex >= 0)
            {
                var a = points[previousIndex];
                var b = points[i];
                var d = b.Position - a.Position;
                var length = d.Length();
                if (length < 0.01f) continue;
                var dir = d / length;
                var n = new Vector2(-dir.Y, dir.X);
                var ca = a.Color.ToRaylib();
                var cb = b.Color.ToRaylib();
                var ha = HalfWidth(a.Width);
                var hb = HalfWidth(b.Width);
                if (first < 0)
                {
                    first = previousIndex;
                    // Start cap: the half disc behind the first point.
                    var start = MathF.Atan2(n.Y, n.X);
                    DrawFan(a.Position, ha, start, MathF.PI, ArcSegments(ha, MathF.PI), ca);
                }
                else
                {
                    DrawJoin(a.Position, ha, previousDir, dir, ca);
                }

                Rlgl.CheckRenderBatchLimit(6);
                Rlgl.Begin(RlTriangles);
                Vertex(a.Position + n * ha, ca);
                Vertex(a.Position - n * ha, ca);
                Vertex(b.Position - n * hb, cb);
                Vertex(a.Position + n * ha, ca);
                Vertex(b.Position - n * hb, cb);
                Vertex(b.Position + n * hb, cb);
                Rlgl.End();
                previousDir = dir;
                last = i;
            }

            previousIndex = i;
        }

        if (first < 0)
        {
            // Every point in one place: a dot.
            DrawDisc(points[0].Position, HalfWidth(points[0].Width), points[0].Color.ToRaylib());
            return;
        }

        var end = points[last];
        var he = HalfWidth(end.Width);
        var endNormal = new Vector2(-previousDir.Y, previousDir.X);
        DrawFan(end.Position, he, MathF.Atan2(-endNormal.Y, -endNormal.X), MathF.PI, ArcSegments(he, MathF.PI), end.Color.ToRaylib());
    }

    private static void DrawJoin(Vector2 at, float half, Vector2 inDir, Vector2 outDir, Rl.Color color)
    {
        var cross = inDir.X * outDir.Y - inDir.Y * outDir.X;
        var dot = Vector2.Dot(inDir, outDir);
        var turn = MathF.Atan2(cross, dot);
        if (MathF.Abs(turn) < 1e-3f) return;
        // The outer side of the bend is opposite the turn; sweep from the incoming to the outgoing normal there.
        var sign = turn > 0 ? -1f : 1f;
        var from = MathF.Atan2(inDir.X * sign, -inDir.Y * sign);
        DrawFan(at, half, from, turn, ArcSegments(half, MathF.Abs(turn)), color);
    }

    private static int ArcSegments(float radius, float sweep) =>
        Math.Clamp((int)MathF.Ceiling(CircleSegments(radius) * sweep / MathF.Tau), 1, 64);

    /// <summary>Thinner than a pixel flickers; keep every line at least one pixel wide.</summary>
    private static float HalfWidth(float width) => MathF.Max(width, 1f) * 0.5f;
}
