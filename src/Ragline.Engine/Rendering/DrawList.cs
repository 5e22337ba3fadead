using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

public enum DrawKind
{
    /// <summary>Vertices [Start, Start+Count) in threes, each filled with its vertices' colours.</summary>
    Triangles,
    /// <summary>A smooth thick strip through vertices [Start, Start+Count), with each vertex's width and colour; round joins and caps.</summary>
    Polyline,
    /// <summary>A filled circle at Position with radius Size.</summary>
    Circle,
    /// <summary>Text with its top-left at Position, font height Size, turned by Rotation degrees about Position.</summary>
    Text,
    /// <summary>An image drawn into Rect, tinted by Color.</summary>
    Image,
    /// <summary>Limits later commands to Rect until the matching ClipEnd (nests by intersection).</summary>
    ClipBegin,
    ClipEnd,
}

/// <summary>A screen-space rectangle in pixels, origin top-left, y down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

public struct DrawVertex
{
    public Vector2 Position;
    public Color Color;
    public float Width;

    public DrawVertex(Vector2 position, Color color, float width = 0f)
    {
        Position = position;
        Color = color;
        Width = width;
    }
}

public struct DrawCommand
{
    public DrawKind Kind;
    public int Start;
    public int Count;
    public Vector2 Position;
    public float Size;
    public float Rotation;
    public Color Color;
    public string? Text;
    public ImageData? Image;
    public RectF Rect;
    public DrawFlags Flags;
}

/// <summary>
/// What a frame draws, in screen pixels, in order: the engine fills it from cameras and widgets and the
/// host turns each command into draw calls. Reused every frame, so filling it allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawCommand[] _commands = new DrawCommand[1024];
    private int _vertexCount;
    private int _commandCount;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public int CommandCount => _commandCount;

    public void Clear()
    {
        _vertexCount = 0;
        _commandCount = 0;
    }

    public void AddLine(Vector2 a, Vector2 b, float width, Color color)
    {
        var start = _vertexCount;
        PushVertex(new DrawVertex(a, color, width));
        PushVertex(new DrawVertex(b, color, width));
        PushCommand(new DrawCommand { Kind = DrawKind.Polyline, Start = start, Count = 2, Color = color });
    }

    /// <summary>Starts a polyline; add its points with <see cref="AddPolylinePoint"/>, then call <see cref="EndPolyline"/>.</summary>
    public int BeginPolyline() => _vertexCount;

    public void AddPolylinePoint(Vector2 p, float width, Color color) => PushVertex(new DrawVertex(p, color, width));

    public void EndPolyline(int start)
    {
        var count = _vertexCount - start;
        if (count < 2)
        {
            _vertexCount = start;
            return;
        }

        PushCommand(new DrawCommand { Kind = DrawKind.Polyline, Start = start, Count = count, Color = _vertices[start].Color });
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => AddTriangle(a, b, c, color, color, color);

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        // Merge with the previous triangle batch when contiguous.
        if (_commandCount > 0)
        {
            ref var last = ref _commands[_commandCount - 1];
            if (last.Kind == DrawKind.Triangles && last.Start + last.Count == _vertexCount)
            {
                PushVertex(new DrawVertex(a, ca));
                PushVertex(new DrawVertex(b, cb));
                PushVertex(new DrawVertex(c, cc));
                _commands[_commandCount - 1].Count += 3;
                return;
            }
        }

        var start = _vertexCount;
        PushVertex(new DrawVertex(a, ca));
        PushVertex(new DrawVertex(b, cb));
        PushVertex(new DrawVertex(c, cc));
        PushCommand(new DrawCommand { Kind = DrawKind.Triangles, Start = start, Count = 3, Color = ca });
    }

    /// <summary>Fills a convex polygon as a triangle fan.</summary>
    public void AddConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Length; i++) AddTriangle(points[0], points[i], points[i + 1], color);
    }

    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    public void AddRect(RectF r, Color color) =>
        AddQuad(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom), color);

    public void AddCircle(Vector2 center, float radius, Color color) =>
        PushCommand(new DrawCommand { Kind = DrawKind.Circle, Position = center, Size = radius, Color = color });

    public void AddText(string text, Vector2 topLeft, float size, Color color, float rotationDegrees = 0f) =>
        PushCommand(new DrawCommand { Kind = DrawKind.Text, Text = text, Position = topLeft, Size = size, Color = color, Rotation = rotationDegrees });

    public void AddImage(ImageData image, RectF destination, Color tint) =>
        PushCommand(new DrawCommand { Kind = DrawKind.Image, Image = image, Rect = destination, Color = tint });

    /// <summary>An image of <paramref name="size"/> pixels centred on <paramref name="center"/>, turned by
    /// <paramref name="rotationDegrees"/> clockwise on screen (Rect holds the unturned destination).</summary>
    public void AddImage(ImageData image, Vector2 center, Vector2 size, float rotationDegrees, Color tint, DrawFlags flags = DrawFlags.None) =>
        PushCommand(new DrawCommand
        {
            Kind = DrawKind.Image,
            Image = image,
            Rect = new RectF(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y),
            Position = center,
            Rotation = rotationDegrees,
            Color = tint,
            Flags = flags,
        });

    public void BeginClip(RectF rect) => PushCommand(new DrawCommand { Kind = DrawKind.ClipBegin, Rect = rect });

    public void EndClip() => PushCommand(new DrawCommand { Kind = DrawKind.ClipEnd });

    private void PushVertex(in DrawVertex v)
    {
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = v;
    }

    private void PushCommand(in DrawCommand c)
    {
        if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[_commandCount++] = c;
    }
}
