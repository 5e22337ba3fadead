/*
 * Replays a frame's commands in list order, so later commands paint over earlier ones. Draw slices
 * the shared vertex array for triangles and polylines, hands text and images to their caches, and
 * keeps a stack of clips whose top is the active scissor. Shapes are only queued in rlgl's batch,
 * so render state has to hold until that batch is flushed. The screen size and clip stack are
 * reset at the start of each Draw.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Ragline.Host.Raylib;

/// <summary>
/// Turns a draw list into raylib draw calls: triangles and strips through rlgl's batch, text through
/// the font cache, images through the texture cache, clips as scissor rectangles. Nothing here
/// allocates once the caches are warm.
/// </summary>
internal sealed partial class DrawListRenderer
{
    private const int RlTriangles = 4;

    private readonly FontCache _fonts;
    private readonly TextureCache _textures;
    private readonly Stack<RectF> _clips = new();
    private int _screenWidth;
    private int _screenHeight;

    public DrawListRenderer(FontCache fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(DrawList list, int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _clips.Clear();
        // Engine shapes come in either winding (mirrored sprites, flipped strips), so draw both faces.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Triangles:
                    DrawTriangles(vertices.Slice(c.Start, c.Count));
                    break;
                case DrawKind.Polyline:
                    DrawPolyline(vertices.Slice(c.Start, c.Count));
                    break;
                case DrawKind.Circle:
                    DrawDisc(c.Position, c.Size, c.Color.ToRaylib());
                    break;
                case DrawKind.Text:
                    if (!string.IsNullOrEmpty(c.Text)) _fonts.Draw(c.Text, c.Position, c.Size, c.Rotation, c.Color.ToRaylib());
                    break;
                case DrawKind.Image:
                    DrawImage(c);
                    break;
                case DrawKind.ClipBegin:
                    PushClip(c.Rect);
                    break;
                case DrawKind.ClipEnd:
                    PopClip();
                    break;
            }
        }

        // Raylib holds one scissor rectangle, not a nest of them, so a single end call covers
        // however many clips were left open.
        if (_clips.Count > 0) EndScissorMode();
        _clips.Clear();
        // Queued triangles take the culling state in force when they are flushed, so flush before
        // culling returns or shapes of one winding would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ReadOnlySpan<DrawVertex> v)
    {
        // Leftover vertices that don't make a full triangle are ignored: 7 vertices draw two
        // triangles.
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            // Flushes beforehand if three more vertices won't fit, so a triangle is not split
            // across batches.
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(RlTriangles);
            Vertex(v[i].Position, v[i].Color.ToRaylib());
            Vertex(v[i + 1].Position, v[i + 1].Color.ToRaylib());
            Vertex(v[i + 2].Position, v[i + 2].Color.ToRaylib());
            Rlgl.End();
        }
    }

    private void DrawImage(in DrawCommand c)
    {
        if (c.Image == null) return;
        var texture = _textures.Get(c.Image);
        var w = (float)c.Image.Width;
        var h = (float)c.Image.Height;
        // A negative source size makes raylib mirror the texture on that axis.
        var source = new Rl.Rectangle(0, 0, (c.Flags & DrawFlags.FlipX) != 0 ? -w : w, (c.Flags & DrawFlags.FlipY) != 0 ? -h : h);
        var r = c.Rect;
        // Raylib rotates about the origin point, so the destination is given by its centre: a 40
        // by 20 rect at (100, 50) becomes (120, 60) with origin (20, 10).
        var dest = new Rl.Rectangle(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, r.Width, r.Height);
        DrawTexturePro(texture, source, dest, new Vector2(r.Width * 0.5f, r.Height * 0.5f), c.Rotation, c.Color.ToRaylib());
    }

    private void PushClip(RectF rect)
    {
        // Intersecting with the enclosing clip, or the screen for the outermost, means a nested
        // clip can only shrink the visible area.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect.Intersect(new RectF(0, 0, _screenWidth, _screenHeight));
        _clips.Push(clip);
        ApplyScissor(clip);
    }

    private void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyScissor(_clips.Peek());
        else EndScissorMode();
    }

    private static void ApplyScissor(RectF r)
    {
        // Rounds outward so partly covered pixels stay visible: 10.4 to 20.2 gives x 10 and width
        // 11.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private static void Vertex(Vector2 p, Rl.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
