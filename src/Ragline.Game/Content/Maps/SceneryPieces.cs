/*
 * Draws far scenery by hanging flat shapes from the transform the caller passes in, and keeps no
 * state between calls. Positions are screen offsets (right, up) that Shapes turns into local
 * positions under that transform. Shapes that must cover others go to layer F and the rest to O,
 * so the split between the two decides what hides what. Many outlines start at a fixed −0.2 that
 * does not scale, so their feet reach slightly below the node's origin at any size. Darker and
 * Lighter derive the shading from the colours a piece is given.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Pieces of far scenery, each standing on its node's origin and about <paramref name="s"/> times its
/// usual size: trees, rocks, cacti, pines, spires, buildings, lamps.
/// </summary>
internal static class SceneryPieces
{
    /// <summary>
    /// Back layer, −300: shapes on F, at −290, are drawn later and cover these where they overlap.
    /// </summary>
    private const int O = SceneryOrder.Environment;
    private const int F = SceneryOrder.EnvironmentFront;

    public static void Tree(Transform t, float s, Color leaves, Color trunk)
    {
        // At s = 1 the trunk runs from −0.1 to 2.5 while the main crown starts at 1.9, so the
        // crown must be on F to hide the trunk's top.
        Shapes.Box(t, 0f, 1.2f * s, 0.45f * s, 2.6f * s, trunk, O);
        Shapes.Disc(t, 0f, 3.3f * s, 3.2f * s, 2.8f * s, leaves, F);
        Shapes.Disc(t, -0.9f * s, 2.7f * s, 2f * s, 1.8f * s, leaves, F);
        Shapes.Disc(t, 0.9f * s, 2.8f * s, 2.2f * s, 1.9f * s, Darker(leaves, 0.06f), F);
    }

    public static void Bush(Transform t, float s, Color leaves)
    {
        Shapes.Disc(t, -0.5f * s, 0.5f * s, 1.5f * s, 1.2f * s, leaves, O);
        Shapes.Disc(t, 0.4f * s, 0.6f * s, 1.7f * s, 1.4f * s, Darker(leaves, 0.05f), O);
    }

    public static void Fence(Transform t, float length, Color wood)
    {
        // Posts start at the left end, 1.5 apart: length 6 gives −3, −1.5, 0, 1.5 and 3. The extra
        // 0.01 keeps the last post when rounding lifts u just past the end. A length that is not a
        // multiple of 1.5 leaves the rails running on past the last post.
        for (var u = -length / 2f; u <= length / 2f + 0.01f; u += 1.5f) Shapes.Box(t, u, 0.55f, 0.18f, 1.3f, wood, F, 0.05f);
        Shapes.Box(t, 0f, 0.85f, length, 0.14f, wood, O);
        Shapes.Box(t, 0f, 0.4f, length, 0.14f, wood, O);
    }

    public static void Boulder(Transform t, float s, Color stone)
    {
        // Shapes.Polygon expects convex outlines, so moved corners must not create a dent.
        Shapes.Polygon(t, 0f, 0f, stone, O,
            new Vector2(-1.4f * s, -0.2f), new Vector2(1.5f * s, -0.2f), new Vector2(1.1f * s, 1.1f * s),
            new Vector2(0.2f * s, 1.6f * s), new Vector2(-0.9f * s, 1.2f * s));
        // The lit facet lies wholly inside the rock's outline: its top is at 1.55 s, just under
        // the peak at 1.6 s.
        Shapes.Polygon(t, 0f, 0f, Lighter(stone, 0.06f), F,
            new Vector2(-0.2f * s, 0.9f * s), new Vector2(0.6f * s, 1.2f * s), new Vector2(0.2f * s, 1.55f * s), new Vector2(-0.5f * s, 1.25f * s));
    }

    public static void Cactus(Transform t, float s, Color green)
    {
        // The corner radius is half the width (0.3 of 0.6), which rounds the ends fully. The arms
        // do the same with 0.2 of 0.4.
        Shapes.Box(t, 0f, 1.6f * s, 0.6f * s, 3.4f * s, green, O, 0.3f * s);
        // Each arm is a short stub plus an upright. This stub reaches in to −0.25 s, past the
        // trunk's edge at −0.3 s, so no gap shows at the joint.
        Shapes.Box(t, -0.6f * s, 1.9f * s, 0.7f * s, 0.4f * s, green, O, 0.2f * s);
        Shapes.Box(t, -0.8f * s, 2.4f * s, 0.4f * s, 1.2f * s, green, O, 0.2f * s);
        Shapes.Box(t, 0.55f * s, 1.4f * s, 0.6f * s, 0.4f * s, green, O, 0.2f * s);
        Shapes.Box(t, 0.75f * s, 1.85f * s, 0.4f * s, 1f * s, green, O, 0.2f * s);
    }

    public static void Mesa(Transform t, float s, Color rock)
    {
        Shapes.Polygon(t, 0f, 0f, rock, O,
            new Vector2(-2.6f * s, -0.2f), new Vector2(2.6f * s, -0.2f), new Vector2(1.8f * s, 3.2f * s), new Vector2(-1.9f * s, 3.2f * s));
        // The cap is 3.9 s wide over a top edge of 3.7 s, so it overhangs on both sides.
        Shapes.Box(t, 0f, 3.1f * s, 3.9f * s, 0.3f * s, Lighter(rock, 0.08f), F);
    }

    public static void Pyramid(Transform t, float s, Color stone)
    {
        Shapes.Triangle(t, 0f, -0.2f, 7f * s, 4.4f * s, stone, O);
        // Shades the right half only: 3.5 s is half of the 7 s base, and the left edge runs up the
        // middle.
        Shapes.Polygon(t, 0f, 0f, Darker(stone, 0.08f), F,
            new Vector2(0f, -0.2f), new Vector2(3.5f * s, -0.2f), new Vector2(0f, 4.2f * s));
    }

    public static void Pine(Transform t, float s, Color needles, Color snow)
    {
        Shapes.Box(t, 0f, 0.4f * s, 0.35f * s, 0.9f * s, Darker(needles, 0.1f), O);
        for (var i = 0; i < 3; i++)
        {
            // Tiers narrow and climb: at s = 1 the widths are 2.6, 2 and 1.4, standing at 0.6, 1.8
            // and 3. Each is 1.9 tall but only 1.2 above the last, so neighbours overlap by 0.7.
            var w = (2.6f - 0.6f * i) * s;
            var y = (0.6f + 1.2f * i) * s;
            Shapes.Triangle(t, 0f, y, w, 1.9f * s, needles, O);
            // The cap ends at the tier's own tip (1.25 + 0.65 = 1.9), and 0.32 of the width keeps
            // it within the slopes. It needs F because the next tier's needles start below it and
            // would compete with it on O.
            Shapes.Triangle(t, 0f, y + 1.25f * s, w * 0.32f, 0.65f * s, snow, F);
        }
    }

    public static void IceShard(Transform t, float s, Color ice)
    {
        Shapes.Polygon(t, 0f, 0f, ice, O, new Vector2(-0.5f * s, -0.2f), new Vector2(0.5f * s, -0.2f), new Vector2(0.15f * s, 3f * s));
        Shapes.Polygon(t, 0.6f * s, 0f, Lighter(ice, 0.08f), O, new Vector2(-0.4f * s, -0.2f), new Vector2(0.4f * s, -0.2f), new Vector2(0.3f * s, 1.9f * s));
        // The short left shard is on F, so it stands in front of the tall one where they cross.
        Shapes.Polygon(t, -0.55f * s, 0f, Darker(ice, 0.06f), F, new Vector2(-0.3f * s, -0.2f), new Vector2(0.3f * s, -0.2f), new Vector2(-0.2f * s, 1.4f * s));
    }

    public static void DeadTree(Transform t, float s, Color wood)
    {
        var w = 0.22f * s;
        Shapes.Line(t, w * 1.6f, wood, O, new Vector2(0f, -0.2f), new Vector2(0.1f * s, 2f * s), new Vector2(-0.1f * s, 3.6f * s));
        // Both branches start within the trunk's thickness, so they look joined to it.
        Shapes.Line(t, w, wood, O, new Vector2(0.05f * s, 1.7f * s), new Vector2(0.9f * s, 2.6f * s), new Vector2(1.3f * s, 3.3f * s));
        Shapes.Line(t, w, wood, O, new Vector2(0f, 2.5f * s), new Vector2(-0.9f * s, 3.1f * s), new Vector2(-1.2f * s, 3.8f * s));
    }

    public static void Spire(Transform t, float s, Color rock, Color glow)
    {
        Shapes.Polygon(t, 0f, 0f, rock, O,
            new Vector2(-1f * s, -0.2f), new Vector2(1.1f * s, -0.2f), new Vector2(0.45f * s, 4.6f * s), new Vector2(-0.2f * s, 5.2f * s));
        Shapes.Line(t, 0.08f * s, glow.WithAlpha(0.7f), F, new Vector2(0.1f * s, 0.2f), new Vector2(-0.15f * s, 1.5f * s), new Vector2(0.15f * s, 2.6f * s));
    }

    public static void LavaPool(Transform t, float s, Color rock, Color lava)
    {
        Shapes.Disc(t, 0f, 0.1f, 3.2f * s, 0.7f * s, lava.WithAlpha(0.85f), O);
        Shapes.Disc(t, 0f, 0.3f, 5f * s, 2.4f * s, lava.WithAlpha(0.15f), O);
        // The rock stands at the pool's centre at 0.6 of the pool's scale, and its lit facet lands
        // on F as in a plain boulder.
        Boulder(t, 0.6f * s, rock);
    }

    public static void Building(Transform t, float width, float height, Color body, Color window, Random rng)
    {
        // The body runs from −0.4 up to exactly height, and the roof slab overlaps its top by
        // 0.05.
        Shapes.Box(t, 0f, height / 2f - 0.2f, width, height + 0.4f, body, O);
        Shapes.Box(t, 0f, height + 0.1f, width + 0.3f, 0.3f, Lighter(body, 0.05f), O);
        // Rows stop 0.6 below the roof: height 5 gives rows at 1, 2.1, 3.2 and 4.3. A building of
        // height 1.6 or less has no windows.
        for (var y = 1f; y < height - 0.6f; y += 1.1f)
        {
            for (var u = -width / 2f + 0.6f; u < width / 2f - 0.4f; u += 0.9f)
            {
                // About 35 in 100 window places are lit. The generator is asked once per place,
                // lit or not, so changing the size or spacing also shifts what later users of the
                // same rng get.
                if (rng.NextDouble() < 0.35) Shapes.Box(t, u, y, 0.4f, 0.55f, window.WithAlpha(0.55f), F);
            }
        }
    }

    public static void Lamp(Transform t, float s, Color post, Color light)
    {
        Shapes.Line(t, 0.14f * s, post, O, new Vector2(0f, -0.2f), new Vector2(0f, 4f * s), new Vector2(0.6f * s, 4.3f * s));
        // A wide, faint disc makes the halo and the small, nearly opaque one on F the light
        // itself, both centred on the arm's end.
        Shapes.Disc(t, 0.75f * s, 4.1f * s, 3.2f * s, 3.2f * s, light.WithAlpha(0.12f), O);
        Shapes.Disc(t, 0.75f * s, 4.15f * s, 0.45f * s, 0.3f * s, light.WithAlpha(0.9f), F);
    }

    public static void PowerPole(Transform t, float s, Color wood)
    {
        Shapes.Line(t, 0.2f * s, wood, O, new Vector2(0f, -0.2f), new Vector2(0f, 5.5f * s));
        Shapes.Line(t, 0.12f * s, wood, O, new Vector2(-1f * s, 5f * s), new Vector2(1f * s, 5f * s));
    }

    /// <summary>
    /// Subtracts the same amount from each colour channel, stopping at 0, and keeps the alpha: 0.5
    /// less 0.06 is 0.44, while 0.04 less 0.06 is 0.
    /// </summary>
    public static Color Darker(Color c, float by) => new(MathF.Max(0f, c.R - by), MathF.Max(0f, c.G - by), MathF.Max(0f, c.B - by), c.A);

    public static Color Lighter(Color c, float by) => new(MathF.Min(1f, c.R + by), MathF.Min(1f, c.G + by), MathF.Min(1f, c.B + by), c.A);
}
