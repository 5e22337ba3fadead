/*
 * Builds the pictures of the coins, diamonds and arena items. The shape methods go through Sprite
 * and the texts through Label, and both place their object with Node, the one spot where (right,
 * up) offsets become local coordinates. A shape method then sets what only its shape needs, such
 * as corner radius or ring thickness, and returns the renderer.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Pickups;

/// <summary>
/// Flat shapes and labels of the pickups, drawn by the battle camera among the fighters. Offsets are
/// (right, up) as seen on screen, in world units: screen right is −z.
/// </summary>
internal static class PickupLook
{
    public static readonly Color Outline = new(0.05f, 0.05f, 0.08f, 0.9f);

    public static GameObject Node(Transform parent, string name, float right = 0f, float up = 0f)
    {
        var go = new GameObject(name, parent);
        // Screen right is −z, so right is negated: an offset of (0.22, 0.42) lands at local (0,
        // 0.42, -0.22). With x at 0 for all shapes, the drawing order decides which one covers
        // which.
        go.Transform.LocalPosition = new Vector3(0f, up, -right);
        return go;
    }

    /// <summary>
    /// Unequal width and height give an oval, as in the grenade's 0.78 by 0.86 outline.
    /// </summary>
    public static SpriteRenderer Disc(Transform parent, float right, float up, float width, float height, Color color, int order) =>
        Sprite(parent, "Disc", right, up, new Vector2(width, height), color, order, SpriteShape.Circle);

    public static SpriteRenderer Box(Transform parent, float right, float up, float width, float height, Color color, int order, float corner = 0f)
    {
        var s = Sprite(parent, "Box", right, up, new Vector2(width, height), color, order, SpriteShape.RoundedBox);
        s.CornerRadius = corner;
        return s;
    }

    public static SpriteRenderer Ring(Transform parent, float right, float up, float size, float thickness, Color color, int order)
    {
        var s = Sprite(parent, "Ring", right, up, new Vector2(size, size), color, order, SpriteShape.Ring);
        s.RingThickness = thickness;
        return s;
    }

    /// <summary>A convex polygon whose corners are screen offsets from (<paramref name="right"/>, <paramref name="up"/>).</summary>
    public static SpriteRenderer Polygon(Transform parent, float right, float up, Color color, int order, params Vector2[] corners)
    {
        // The size is one by one because the corners already carry the polygon's dimensions.
        var s = Sprite(parent, "Polygon", right, up, Vector2.One, color, order, SpriteShape.Polygon);
        s.Points = corners;
        return s;
    }

    /// <summary>
    /// The text may start empty, as the pickup text does, and be filled later through the returned
    /// mesh.
    /// </summary>
    public static TextMesh Label(Transform parent, string name, string text, float up, float size, Color color, int order)
    {
        var label = Node(parent, name, 0f, up).AddComponent<TextMesh>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        label.OutlineColor = Outline;
        label.SortingOrder = order;
        return label;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, float right, float up, Vector2 size, Color color, int order, SpriteShape shape)
    {
        var s = Node(parent, name, right, up).AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Size = size;
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }
}
