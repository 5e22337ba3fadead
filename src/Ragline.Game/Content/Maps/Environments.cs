/*
 * Builds one backdrop of distant scenery for a map, chosen by map style and variant index. Build
 * makes a root node behind the play plane, mixes the colours and picks the pieces; Row and Poles
 * then place them along the level, from its start until the end is reached. One seeded Random
 * passes through the whole build, including the callbacks that size the pieces, so equal inputs
 * repeat the same sequence. The order of the draws is therefore part of the result: adding,
 * removing or swapping one moves the scenery placed after it.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The three alternative environment decorations of a map: rows of far scenery along the whole level,
/// standing on the ground line behind the fighters. The map shows one of them, picked when a battle starts.
/// </summary>
internal static class Environments
{
    /// <summary>Stretch of the level the scenery covers, in screen-right units (−z).</summary>
    private const float From = -32f;
    /// <summary>
    /// Exclusive limit on a piece's origin, not its edge, so a wide piece placed just before it can
    /// reach past.
    /// </summary>
    private const float To = 112f;

    /// <summary>Behind the play plane along the depth axis.</summary>
    private const float Depth = 8f;

    /// <summary>
    /// An index other than 0 or 1 is not rejected: it gets the style's last variant.
    /// </summary>
    public static GameObject Build(Transform map, MapStyle style, MapPalette p, int index, int seed)
    {
        var root = Shapes.Node(map, "Inviroment" + (index + 1), 0f, MapLayout.GroundTop, Depth).Transform;
        // Multiplying by 31 keeps the variants of neighbouring seeds apart: seed 2 gives 62, 63
        // and 64 for indices 0 to 2, and seed 3 starts at 93.
        var rng = new Random(seed * 31 + index);
        var far = Color.Lerp(p.Scenery, p.SkyBottom, 0.18f);
        var accent = p.SceneryAccent;
        switch (style, index)
        {
            case (MapStyle.Meadow, 0):
                Row(root, rng, 7f, 13f, (t, r) => SceneryPieces.Tree(t, 0.8f + 0.5f * (float)r.NextDouble(), far, accent));
                break;
            case (MapStyle.Meadow, 1):
                Row(root, rng, 10f, 16f, (t, r) => SceneryPieces.Fence(t, 6f, Color.Lerp(accent, p.SkyBottom, 0.2f)));
                // This row continues the fence row's random sequence and chooses its positions
                // independently, so bushes may overlap fences.
                Row(root, rng, 5f, 11f, (t, r) => SceneryPieces.Bush(t, 0.8f + 0.6f * (float)r.NextDouble(), far));
                break;
            // The discard takes what the two cases above leave, so it has to stay below them.
            case (MapStyle.Meadow, _):
                Row(root, rng, 9f, 16f, (t, r) => SceneryPieces.Boulder(t, 1f + 0.8f * (float)r.NextDouble(), Color.Lerp(p.Far, p.GroundBody, 0.4f)));
                Row(root, rng, 12f, 20f, (t, r) => SceneryPieces.Tree(t, 1.1f, far, accent));
                break;
            case (MapStyle.Desert, 0):
                Row(root, rng, 8f, 15f, (t, r) => SceneryPieces.Cactus(t, 0.8f + 0.5f * (float)r.NextDouble(), far));
                break;
            case (MapStyle.Desert, 1):
                Row(root, rng, 14f, 24f, (t, r) => SceneryPieces.Mesa(t, 0.8f + 0.4f * (float)r.NextDouble(), Color.Lerp(accent, p.SkyBottom, 0.25f)));
                break;
            case (MapStyle.Desert, _):
                Row(root, rng, 18f, 30f, (t, r) => SceneryPieces.Pyramid(t, 0.8f + 0.3f * (float)r.NextDouble(), Color.Lerp(p.Mid, accent, 0.3f)));
                Row(root, rng, 10f, 18f, (t, r) => SceneryPieces.Cactus(t, 0.7f, far));
                break;
            case (MapStyle.Snow, 0):
                Row(root, rng, 4f, 9f, (t, r) => SceneryPieces.Pine(t, 0.9f + 0.6f * (float)r.NextDouble(), far, p.GroundTop));
                break;
            case (MapStyle.Snow, 1):
                Row(root, rng, 7f, 14f, (t, r) => SceneryPieces.IceShard(t, 0.9f + 0.6f * (float)r.NextDouble(), Color.Lerp(p.OrnamentAccent, p.SkyBottom, 0.3f)));
                break;
            case (MapStyle.Snow, _):
                Row(root, rng, 8f, 15f, (t, r) => SceneryPieces.Boulder(t, 1.2f + 0.6f * (float)r.NextDouble(), Color.Lerp(p.GroundBody, p.SkyBottom, 0.3f)));
                Row(root, rng, 9f, 15f, (t, r) => SceneryPieces.Pine(t, 0.8f, far, p.GroundTop));
                break;
            case (MapStyle.Volcano, 0):
                Row(root, rng, 7f, 13f, (t, r) => SceneryPieces.DeadTree(t, 0.9f + 0.4f * (float)r.NextDouble(), Color.Lerp(p.Scenery, p.Far, 0.3f)));
                break;
            case (MapStyle.Volcano, 1):
                Row(root, rng, 6f, 12f, (t, r) => SceneryPieces.Spire(t, 0.8f + 0.6f * (float)r.NextDouble(), Color.Lerp(p.Scenery, p.Far, 0.2f), accent));
                break;
            case (MapStyle.Volcano, _):
                Row(root, rng, 10f, 18f, (t, r) => SceneryPieces.LavaPool(t, 1f, Color.Lerp(p.Scenery, p.Far, 0.3f), accent));
                Row(root, rng, 9f, 16f, (t, r) => SceneryPieces.DeadTree(t, 0.9f, Color.Lerp(p.Scenery, p.Far, 0.3f)));
                break;
            case (MapStyle.NightCity, 0):
                // Next excludes its upper bound, so the sizes passed are 3.5 to 5.5 and 4 to 9, in
                // whole steps.
                Row(root, rng, 5f, 8f, (t, r) => SceneryPieces.Building(t, 3.5f + r.Next(3), 4f + r.Next(6), far, accent, r));
                break;
            case (MapStyle.NightCity, 1):
                Row(root, rng, 9f, 13f, (t, r) => SceneryPieces.Lamp(t, 1f, Color.Lerp(p.Scenery, p.Far, 0.2f), p.Light));
                break;
            // Besides the last night city variant, this catches a style that has no cases above.
            default:
                Poles(root, rng, Color.Lerp(p.Scenery, p.Far, 0.3f));
                Row(root, rng, 12f, 20f, (t, r) => SceneryPieces.Building(t, 4f + r.Next(3), 3f + r.Next(3), far, accent, r));
                break;
        }

        return root.GameObject;
    }

    /// <summary>Pieces from one end of the level to the other, <paramref name="minGap"/> to <paramref name="maxGap"/> apart.</summary>
    private static void Row(Transform root, Random rng, float minGap, float maxGap, Action<Transform, Random> piece)
    {
        // The start is shifted by less than minGap, and each step lies between minGap and maxGap.
        // With gaps 7 and 13 and draws of 0.5, the first piece is at -28.5 and the next at -18.5.
        // A positive minGap guarantees that the loop ends.
        for (var u = From + (float)rng.NextDouble() * minGap; u < To; u += minGap + (float)rng.NextDouble() * (maxGap - minGap))
        {
            var node = Shapes.Node(root, "Piece", u, -0.05f);
            piece(node.Transform, rng);
        }
    }

    private static void Poles(Transform root, Random rng, Color wood)
    {
        var tops = new List<Vector2>();
        // The first pole stands exactly at From; the following gaps are 14 to 17 whole units.
        for (var u = From; u < To; u += 14f + rng.Next(4))
        {
            var node = Shapes.Node(root, "Pole", u, -0.05f);
            SceneryPieces.PowerPole(node.Transform, 1f, wood);
            // The wire height is fixed here, not read from the pole, so changing the pole's scale
            // would leave the wires behind.
            tops.Add(new Vector2(u, 4.9f));
        }

        // Each wire joins a pole to the next, so the last pole starts none.
        for (var i = 0; i + 1 < tops.Count; i++)
        {
            var a = tops[i];
            var b = tops[i + 1];
            var mid = (a + b) / 2f - new Vector2(0f, 0.8f);
            // Lowering the quarter points by 0.2 bends what would be a straight V into a hanging
            // curve: poles at -32 and -16 give heights 4.9, 4.3, 4.1, 4.3 and 4.9.
            Shapes.Line(root, 0.05f, wood, SceneryOrder.Environment, a, (a + mid) / 2f - new Vector2(0f, 0.2f), mid, (mid + b) / 2f - new Vector2(0f, 0.2f), b);
        }
    }
}
