using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Builds the flat coloured shapes of scenery on the ground layer (drawn under the fighters). Offsets are
/// (right, up) as seen on screen, in world units: screen right is −z.
/// </summary>
internal static class Shapes
{
    /// <summary>An empty object at screen offset (<paramref name="right"/>, <paramref name="up"/>) from its parent.</summary>
    public static GameObject Node(Transform parent, string name, float right, float up, float depth = 0f)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Ground };
        go.Transform.LocalPosition = new Vector3(depth, up, -right);
        return go;
    }

    public static SpriteRenderer Box(Transform parent, float right, float up, float width, float height, Color color, int order, float corner = 0f)
    {
        var s = Sprite(parent, "Box", right, up, order, color);
        s.Shape = SpriteShape.RoundedBox;
        s.CornerRadius = corner;
        s.Size = new Vector2(width, height);
        return s;
    }

    public static SpriteRenderer Disc(Transform parent, float right, float up, float width, float height, Color color, int order)
    {
        var s = Sprite(parent, "Disc", right, up, order, color);
        s.Shape = SpriteShape.Circle;
        s.Size = new Vector2(width, height);
        return s;
    }

    /// <summary>A convex polygon whose corners are screen offsets from (<paramref name="right"/>, <paramref name="up"/>).</summary>
    public static SpriteRenderer Polygon(Transform parent, float right, float up, Color color, int order, params Vector2[] corners)
    {
        var s = Sprite(parent, "Polygon", right, up, order, color);
        s.Shape = SpriteShape.Polygon;
        s.Size = Vector2.One;
        s.Points = corners;
        return s;
    }

    /// <summary>An upright triangle of <paramref name="width"/> standing on (<paramref name="right"/>, <paramref name="up"/>).</summary>
    public static SpriteRenderer Triangle(Transform parent, float right, float up, float width, float height, Color color, int order) =>
        Polygon(parent, right, up, color, order, new Vector2(-width / 2f, 0f), new Vector2(width / 2f, 0f), new Vector2(0f, height));

    /// <summary>A line through screen offsets, in the parent's space (so it mirrors and moves with it).</summary>
    public static LineRenderer Line(Transform parent, float width, Color color, int order, params Vector2[] points)
    {
        var go = new GameObject("Line", parent) { Layer = GameLayers.Ground };
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Width = width;
        line.Color = color;
        line.SortingOrder = order;
        line.PositionCount = points.Length;
        for (var i = 0; i < points.Length; i++) line.SetPosition(i, new Vector3(0f, points[i].Y, -points[i].X));
        return line;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, float right, float up, int order, Color color)
    {
        var go = Node(parent, name, right, up);
        var s = go.AddComponent<SpriteRenderer>();
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }
}
