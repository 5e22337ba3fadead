/*
 * Describes the small decorations of each style as templates that draw themselves from simple
 * shapes. Ground and Sky choose the list for a style, and Make wraps each drawing callback in a
 * template that creates the object, sets its Decor component and then runs the callback. The
 * callbacks hold on to the palette and mixed colours, so these are fixed when the list is made,
 * while the shapes are built anew for each instance. MapBuilder hands both lists to the map's
 * DecorController.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Match;

namespace Ragline.Game.Content.Maps;

/// <summary>The ornament templates of each style: small things on the ground and things in the sky.</summary>
internal static class Ornaments
{
    /// <summary>Height of sky ornaments above the ground, units (the view shows 13 above it).</summary>
    private const float SkyLow = 8.5f;

    /// <summary>
    /// Order for the main body of a ground ornament; details laid over that body use the one below.
    /// </summary>
    private const int G = SceneryOrder.Ornament;
    private const int GF = SceneryOrder.OrnamentFront;
    private const int S = SceneryOrder.Sky;

    public static Template[] Ground(MapStyle style, MapPalette p)
    {
        // Ground colour mixed a quarter of the way to the lower sky, so stones pick up the
        // variant's sky tint. The volcano's stone uses the ornament colour instead.
        var stone = Color.Lerp(p.GroundBody, p.SkyBottom, 0.25f);
        return style switch
        {
            MapStyle.Meadow =>
            [
                Make("Flower", Decor_Type.ground, 0f, t =>
                {
                    Shapes.Line(t, 0.06f, p.GroundTop, G, new Vector2(0f, 0f), new Vector2(0.05f, 0.55f));
                    Shapes.Disc(t, 0.05f, 0.6f, 0.28f, 0.28f, p.OrnamentAccent, GF);
                    Shapes.Disc(t, 0.05f, 0.6f, 0.1f, 0.1f, p.Light, GF);
                }),
                Make("Grass", Decor_Type.ground, 0f, t => Tuft(t, SceneryPieces.Lighter(p.GroundTop, 0.05f))),
                Make("Stone", Decor_Type.ground, 0f, t => Pebble(t, stone, 0.6f)),
                Make("Mushroom", Decor_Type.ground, 0f, t =>
                {
                    // Shapes are placed by their centre and the ground is at 0, so a box standing
                    // on it has y at half its height: 0.18 for 0.36 here. The cap spans 0.26 to
                    // 0.5 and hides the stem's top, hence its front order.
                    Shapes.Box(t, 0f, 0.18f, 0.12f, 0.36f, p.Ornament, G);
                    Shapes.Disc(t, 0f, 0.38f, 0.42f, 0.24f, p.OrnamentAccent, GF);
                }),
            ],
            MapStyle.Desert =>
            [
                Make("Stone", Decor_Type.ground, 0f, t => Pebble(t, stone, 0.7f)),
                Make("Skull", Decor_Type.ground, 0f, t =>
                {
                    Shapes.Disc(t, 0f, 0.22f, 0.42f, 0.36f, p.Ornament, G);
                    Shapes.Disc(t, -0.08f, 0.24f, 0.08f, 0.08f, p.OrnamentAccent, GF);
                    Shapes.Disc(t, 0.08f, 0.24f, 0.08f, 0.08f, p.OrnamentAccent, GF);
                }),
                Make("DryBush", Decor_Type.ground, 0f, t =>
                {
                    // Five twigs fan out from one root, the middle one tallest: tips at −0.36,
                    // −0.18, 0, 0.18 and 0.36 across and 0.33, 0.39, 0.45, 0.39 and 0.33 up.
                    for (var i = -2; i <= 2; i++) Shapes.Line(t, 0.05f, p.OrnamentAccent, G, new Vector2(0f, 0f), new Vector2(i * 0.18f, 0.45f - MathF.Abs(i) * 0.06f));
                }),
                Make("SmallCactus", Decor_Type.ground, 0f, t => SceneryPieces.Cactus(t, 0.3f, p.Scenery)),
            ],
            MapStyle.Snow =>
            [
                Make("Drift", Decor_Type.ground, 0f, t => Shapes.Disc(t, 0f, 0f, 1.4f, 0.6f, SceneryPieces.Lighter(p.GroundTop, 0.02f), G)),
                Make("Ice", Decor_Type.ground, 0f, t => SceneryPieces.IceShard(t, 0.25f, p.OrnamentAccent)),
                Make("SnowStone", Decor_Type.ground, 0f, t =>
                {
                    Pebble(t, stone, 0.7f);
                    // The snow cap spans 0.28 to 0.44, overlapping the stone's highest corner at
                    // 0.45 * 0.7 = 0.315. Resizing the stone means moving the cap as well.
                    Shapes.Disc(t, 0f, 0.36f, 0.5f, 0.16f, p.GroundTop, GF);
                }),
            ],
            MapStyle.Volcano =>
            [
                Make("Ember", Decor_Type.ground, 0f, t =>
                {
                    Pebble(t, p.Ornament, 0.7f);
                    Shapes.Line(t, 0.05f, p.OrnamentAccent, GF, new Vector2(-0.15f, 0.05f), new Vector2(0f, 0.22f), new Vector2(0.12f, 0.3f));
                }),
                Make("Crystal", Decor_Type.ground, 0f, t => SceneryPieces.IceShard(t, 0.22f, p.OrnamentAccent.WithAlpha(0.8f))),
                Make("Bone", Decor_Type.ground, 0f, t => Shapes.Box(t, 0f, 0.08f, 0.6f, 0.12f, Color.Lerp(p.Ornament, p.Light, 0.4f), G, 0.06f)),
            ],
            _ =>
            [
                Make("Crate", Decor_Type.ground, 0f, t =>
                {
                    Shapes.Box(t, 0f, 0.35f, 0.7f, 0.7f, Color.Lerp(p.Ornament, p.SceneryAccent, 0.25f), G, 0.04f);
                    Shapes.Line(t, 0.05f, p.Ornament, GF, new Vector2(-0.3f, 0.05f), new Vector2(0.3f, 0.65f));
                }),
                Make("Barrel", Decor_Type.ground, 0f, t =>
                {
                    Shapes.Box(t, 0f, 0.4f, 0.55f, 0.8f, p.Ornament, G, 0.12f);
                    Shapes.Box(t, 0f, 0.55f, 0.58f, 0.07f, p.OrnamentAccent, GF);
                }),
                Make("Hydrant", Decor_Type.ground, 0f, t =>
                {
                    Shapes.Box(t, 0f, 0.3f, 0.3f, 0.6f, p.OrnamentAccent, G, 0.08f);
                    Shapes.Disc(t, 0f, 0.62f, 0.3f, 0.2f, p.OrnamentAccent, G);
                    Shapes.Box(t, 0f, 0.38f, 0.5f, 0.1f, p.OrnamentAccent, GF);
                }),
            ],
        };
    }

    public static Template[] Sky(MapStyle style, MapPalette p)
    {
        // White pulled about a third towards the lower sky, so clouds follow the variant's tint.
        // Smoke and night clouds mix their own colours.
        var cloud = Color.Lerp(Color.White, p.SkyBottom, 0.35f);
        return style switch
        {
            MapStyle.Meadow or MapStyle.Snow =>
            [
                Make("Cloud", Decor_Type.sky, SkyLow + 2f, t => Cloud(t, cloud, 1f)),
                Make("SmallCloud", Decor_Type.sky, SkyLow + 3f, t => Cloud(t, cloud, 0.65f)),
                Make("Birds", Decor_Type.sky, SkyLow + 1f, t => Birds(t, Color.Lerp(p.Scenery, p.SkyTop, 0.3f))),
            ],
            MapStyle.Desert =>
            [
                Make("ThinCloud", Decor_Type.sky, SkyLow + 3f, t => Shapes.Disc(t, 0f, 0f, 6f, 0.6f, cloud.WithAlpha(0.5f), S)),
                Make("Vulture", Decor_Type.sky, SkyLow + 1.5f, t => Birds(t, Color.Lerp(p.GroundDetail, p.SkyTop, 0.2f))),
            ],
            MapStyle.Volcano =>
            [
                Make("Smoke", Decor_Type.sky, SkyLow + 2f, t => Cloud(t, Color.Lerp(p.Far, p.SkyBottom, 0.45f), 1.2f)),
                Make("Sparks", Decor_Type.sky, SkyLow, t =>
                {
                    // The remainder scatters the heights without a random source: i from 0 to 4
                    // gives 0, 2, 4, 1, 3, so the sparks sit at 0, 0.6, 1.2, 0.3 and 0.9, spaced
                    // 0.7 apart from −1.4 to 1.4.
                    for (var i = 0; i < 5; i++) Shapes.Disc(t, i * 0.7f - 1.4f, (i * 37 % 5) * 0.3f, 0.12f, 0.12f, p.OrnamentAccent.WithAlpha(0.7f), S);
                }),
            ],
            _ =>
            [
                Make("NightCloud", Decor_Type.sky, SkyLow + 2.5f, t => Cloud(t, Color.Lerp(p.SkyBottom, p.Far, 0.5f), 1f)),
                Make("Blimp", Decor_Type.sky, SkyLow + 2f, t =>
                {
                    Shapes.Disc(t, 0f, 0f, 4f, 1.3f, Color.Lerp(p.Far, p.Ornament, 0.4f), S);
                    // The cabin's top at −0.6 reaches just above the hull's lowest point at −0.65,
                    // so no gap shows between them.
                    Shapes.Box(t, 0.3f, -0.75f, 1f, 0.3f, p.Far, S);
                    Shapes.Disc(t, -1.6f, 0f, 0.12f, 0.12f, p.OrnamentAccent, S);
                }),
            ],
        };
    }

    /// <summary>
    /// Heights are measured from the ground: the ground ornaments pass 0, the sky ones SkyLow or
    /// more. The callback draws relative to the new object's origin, so it must not add the height
    /// itself.
    /// </summary>
    private static Template Make(string name, Decor_Type type, float height, Action<Transform> shapes) =>
        new("Decor" + name, w =>
        {
            var go = new GameObject(w, name) { Layer = GameLayers.Ground };
            var decor = go.AddComponent<Decor>();
            decor.Decor_Type = type;
            if (type == Decor_Type.ground)
            {
                decor.distanceFromGround = height;
                // A ground ornament gets the largest float here in place of a real sky height; a
                // sky ornament gets the same height in both fields.
                decor.skyTall = float.MaxValue;
            }
            else
            {
                decor.skyTall = height;
                decor.distanceFromGround = height;
            }

            shapes(go.Transform);
            return go;
        });

    /// <summary>
    /// Four corners scaled by s, except the base, which stays 0.05 below the ground at any size so
    /// that no gap shows under the stone. At 0.6 it is 0.57 wide and its top is at 0.27.
    /// </summary>
    private static void Pebble(Transform t, Color c, float s) =>
        Shapes.Polygon(t, 0f, 0f, c, G,
            new Vector2(-0.45f * s, -0.05f), new Vector2(0.5f * s, -0.05f), new Vector2(0.35f * s, 0.35f * s), new Vector2(-0.2f * s, 0.45f * s));

    /// <summary>
    /// Three blades, the tallest in the middle, with bases sunk 0.05 like the pebble's.
    /// </summary>
    private static void Tuft(Transform t, Color c)
    {
        Shapes.Triangle(t, -0.15f, -0.05f, 0.14f, 0.5f, c, G);
        Shapes.Triangle(t, 0f, -0.05f, 0.16f, 0.7f, c, G);
        Shapes.Triangle(t, 0.15f, -0.05f, 0.14f, 0.45f, c, G);
    }

    /// <summary>
    /// Three overlapping discs, 4.8 wide at scale 1 and 3.12 at 0.65. The top is 1.25 * s above the
    /// origin, so the cloud placed at 10.5 ends at 11.75, inside the 13 units in view. Check this
    /// sum when raising the scale or height.
    /// </summary>
    private static void Cloud(Transform t, Color c, float s)
    {
        Shapes.Disc(t, -1.3f * s, -0.1f * s, 2.2f * s, 1.3f * s, c, S);
        Shapes.Disc(t, 0f, 0.3f * s, 2.6f * s, 1.9f * s, c, S);
        Shapes.Disc(t, 1.3f * s, 0f, 2.2f * s, 1.4f * s, c, S);
    }

    private static void Birds(Transform t, Color c)
    {
        for (var i = 0; i < 3; i++)
        {
            // Puts the birds at −1, 0.1 and 1.2, the middle one 0.5 higher. Each is a shallow V
            // 0.6 wide whose wing tips are 0.15 above its body.
            var u = i * 1.1f - 1f;
            var y = (i % 2) * 0.5f;
            Shapes.Line(t, 0.07f, c, S, new Vector2(u - 0.3f, y + 0.15f), new Vector2(u, y), new Vector2(u + 0.3f, y + 0.15f));
        }
    }
}
