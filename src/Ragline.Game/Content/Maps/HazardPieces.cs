using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Match.Hazards;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The arena hazards a map places: their bodies, colliders and drawn looks. Positions are world (y, z);
/// hazards stand on the hazard layer and are drawn with the fighters (just behind them, beams in front),
/// the giving-way ledge on a ledge layer of its own, drawn with the scenery.
/// </summary>
internal static partial class HazardPieces
{
    /// <summary>Drawing orders of hazards among the fighters (stickmen draw at 1).</summary>
    public const int BodyOrder = -6;
    public const int BeamOrder = 3;

    /// <summary>A root on the hazard layer at (<paramref name="y"/>, <paramref name="z"/>), kept out of levels below <paramref name="fromLevel"/>.</summary>
    private static GameObject Root(Transform map, string name, float y, float z, int fromLevel, int layer = GameLayers.Hazard)
    {
        var go = new GameObject(name, map) { Layer = layer };
        go.Transform.Position = new Vector3(0f, y, z);
        go.AddComponent<HazardFromLevel>().fromLevel = fromLevel;
        return go;
    }

    private static GameObject Child(Transform parent, string name, float y = 0f, float z = 0f)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        go.Transform.LocalPosition = new Vector3(0f, y, z);
        return go;
    }

    private static SpriteRenderer Sprite(Transform parent, SpriteShape shape, Vector2 size, Color color, int order, float y = 0f, float z = 0f)
    {
        var s = Child(parent, shape.ToString(), y, z).AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Size = size;
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }

    /// <summary>A convex polygon of corners given as (z, y) offsets from <paramref name="parent"/>, turning with it.</summary>
    private static SpriteRenderer Polygon(Transform parent, Color color, int order, params Vector2[] zy)
    {
        var s = Sprite(parent, SpriteShape.Polygon, Vector2.One, color, order);
        // Sprite points are (right, up) on screen; screen right is −z.
        var points = new Vector2[zy.Length];
        for (var i = 0; i < zy.Length; i++) points[i] = new Vector2(-zy[i].X, zy[i].Y);
        s.Points = points;
        return s;
    }

    private static LineRenderer Line(Transform parent, float width, Color color, int order, Vector3 a, Vector3 b)
    {
        var line = Child(parent, "Line").AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = width;
        line.Color = color;
        line.SortingOrder = order;
        line.PositionCount = 2;
        line.SetPosition(0, a);
        line.SetPosition(1, b);
        return line;
    }

    /// <summary>A point (z, y) at <paramref name="degrees"/> about the depth axis and <paramref name="radius"/> from the centre.</summary>
    private static Vector2 OnCircle(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    private static Color C(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);
}
