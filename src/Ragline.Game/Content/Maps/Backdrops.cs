/*
 * Paints layered landscape pictures in code and keeps each one for later calls. For turns a style
 * and variant into an index in a table of lazies; the first read of an entry runs Paint, which
 * fills the sky and hands canvas, palette and random source to one painter per style. Painters
 * work from back to front, since each shape blends over what is already there. Hills and Peaks
 * return height functions, with smaller rows higher up, that ridges, snow caps and trees can
 * share. Inserting or reordering a random draw changes whatever is drawn after it.
 */
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The backdrop pictures, painted once per map on first use: a sky, a light, and three distances of land
/// in the style of the map's level group. The ground of the battle covers the picture's lowest fifth.
/// </summary>
public static class Backdrops
{
    /// <summary>
    /// The painters place suns, ridges and roofs at literal pixel positions chosen within this
    /// size, so changing it does not rescale the scenery.
    /// </summary>
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>Picture row of the battle ground's top edge (the ground's top is 13 of the view's 16 units up).</summary>
    private const float Horizon = Height * 13f / 16f;

    private static readonly Lazy<ImageData>[] Pictures = CreateLazies();

    /// <summary>The backdrop of variant <paramref name="variant"/> (0 to 2) of <paramref name="style"/>.</summary>
    public static ImageData For(MapStyle style, int variant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(variant, 2);
        // Three consecutive entries belong to each style: style value 2 with variant 1 is entry 7.
        // CreateLazies undoes the same formula with division and remainder.
        return Pictures[(int)style * 3 + variant].Value;
    }

    private static Lazy<ImageData>[] CreateLazies()
    {
        var all = new Lazy<ImageData>[5 * 3];
        for (var i = 0; i < all.Length; i++)
        {
            // Locals declared inside the loop give each closure its own pair; capturing i itself
            // would make every entry see its final value.
            var style = (MapStyle)(i / 3);
            var variant = i % 3;
            all[i] = new Lazy<ImageData>(() => Paint(style, variant));
        }

        return all;
    }

    internal static ImageData Paint(MapStyle style, int variant)
    {
        var p = MapPalette.For(style, variant);
        // The fixed seed makes a picture come out the same on every run, and differs for each
        // pair: style value 2 with variant 1 gives 2020.
        var rng = new Random(1000 * (int)style + 17 * variant + 3);
        var c = new BackdropCanvas(Width, Height);
        c.Gradient(p.SkyTop, p.SkyBottom);
        switch (style)
        {
            case MapStyle.Meadow: Meadow(c, p, rng, variant); break;
            case MapStyle.Desert: Desert(c, p, rng, variant); break;
            case MapStyle.Snow: Snow(c, p, rng, variant); break;
            case MapStyle.Volcano: Volcano(c, p, rng, variant); break;
            default: NightCity(c, p, rng, variant); break;
        }

        return c.Done();
    }

    private static void Meadow(BackdropCanvas c, MapPalette p, Random rng, int variant)
    {
        var sunX = 120f + 190f * variant + rng.Next(40);
        c.Glow(sunX, 70f, 110f, p.Light.WithAlpha(0.45f));
        c.Disc(sunX, 70f, 22f, p.Light);
        for (var i = 0; i < 5; i++) Cloud(c, rng.Next(Width), 40 + rng.Next(90), 12 + rng.Next(12), Color.Lerp(p.SkyTop, Color.White, 0.45f), rng);

        var far = Hills(rng, 196f, 34f, 3, 0.012f);
        c.Ridge(far, p.Far);
        // Only columns where the far ridge rises above row 176 get a pale cap; the same function
        // drives both calls, so the cap sits exactly on the ridge.
        c.Caps(far, 176f, 10f, Color.Lerp(p.Far, Color.White, 0.6f));
        var mid = Hills(rng, 232f, 16f, 3, 0.02f);
        c.Ridge(mid, p.Mid);
        var tree = Color.Lerp(p.Mid, p.Scenery, 0.45f);
        for (var x = rng.Next(30); x < Width; x += 18 + rng.Next(40))
        {
            var r = 4f + rng.Next(4);
            c.Disc(x, mid(x) - r * 0.6f, r, tree);
        }

        c.Ridge(Hills(rng, 262f, 10f, 2, 0.03f), p.Near);
    }

    private static void Desert(BackdropCanvas c, MapPalette p, Random rng, int variant)
    {
        var sunX = 460f - 150f * variant + rng.Next(40);
        c.Glow(sunX, 118f, 130f, p.Light.WithAlpha(0.55f));
        c.Disc(sunX, 118f, 32f, p.Light);

        var mesas = new (float X, float Half, float Top)[4];
        for (var i = 0; i < mesas.Length; i++) mesas[i] = (60 + i * 160 + rng.Next(60), 28 + rng.Next(40), 170 + rng.Next(40));
        // Outside a mesa's flat top the edge drops 1.6 rows per pixel: with top 180, ten pixels
        // past the edge gives 196. The minimum picks the highest mesa at x, and row 236 is the
        // plain between them.
        float Mesa(int x)
        {
            var top = 236f;
            foreach (var m in mesas)
            {
                var side = MathF.Abs(x - m.X) - m.Half;
                top = MathF.Min(top, side <= 0f ? m.Top : m.Top + side * 1.6f);
            }

            return top;
        }

        c.Ridge(Mesa, p.Far);
        if (variant == 1)
        {
            for (var i = 0; i < 3; i++) c.Triangle(120 + i * 60 + rng.Next(20), 200 - i * 8, 34 - i * 6, 240, Color.Lerp(p.Far, p.Mid, 0.4f));
        }

        c.Ridge(Hills(rng, 244f, 12f, 2, 0.012f), p.Mid);
        c.Ridge(Hills(rng, 268f, 9f, 2, 0.02f), p.Near);
    }

    private static void Snow(BackdropCanvas c, MapPalette p, Random rng, int variant)
    {
        var sunX = 500f - 170f * variant;
        c.Glow(sunX, 64f, 90f, p.Light.WithAlpha(0.4f));
        c.Disc(sunX, 64f, 18f, p.Light.WithAlpha(0.85f));

        var far = Peaks(rng, 190f, 60f, 7);
        c.Ridge(far, p.Far);
        c.Caps(far, 170f, 22f, Color.Lerp(p.Far, Color.White, 0.75f));
        var mid = Peaks(rng, 232f, 34f, 9);
        c.Ridge(mid, p.Mid);
        c.Caps(mid, 220f, 12f, Color.Lerp(p.Mid, Color.White, 0.7f));
        // The near ridge is computed before the pines, which stand on it, but painted after them,
        // so it covers their feet.
        var near = Hills(rng, 262f, 8f, 2, 0.03f);
        var pine = Color.Lerp(p.Scenery, p.Mid, 0.35f);
        for (var x = rng.Next(20); x < Width; x += 9 + rng.Next(22))
        {
            var h = 16f + rng.Next(16);
            c.Triangle(x, near(x) - h, h * 0.32f, near(x) + 2f, pine);
        }

        c.Ridge(near, p.Near);
    }

    private static void Volcano(BackdropCanvas c, MapPalette p, Random rng, int variant)
    {
        c.Glow(Width * 0.5f, Horizon, 360f, p.SceneryAccent.WithAlpha(0.25f));
        var cx = 200f + 120f * variant + rng.Next(60);
        const float craterY = 112f;
        // The rim is 26 pixels from the centre at row 112; inside it the crater dips to 118.5,
        // outside it the slope falls 0.9 rows per pixel until it levels off at row 250.
        float Cone(int x)
        {
            var d = MathF.Abs(x - cx);
            var cone = d < 26f ? craterY + (26f - d) * 0.25f : craterY + (d - 26f) * 0.9f;
            return MathF.Min(cone, 250f);
        }

        c.Glow(cx, craterY, 120f, p.SceneryAccent.WithAlpha(0.45f));
        c.Ridge(Cone, p.Far);
        for (var i = 0; i < 3; i++)
        {
            var x0 = cx - 14f + i * 14f;
            var x1 = x0 + (rng.Next(2) == 0 ? -1f : 1f) * (40 + rng.Next(50));
            c.Line(x0, craterY + 3f, x1, 230f, 2.5f, p.SceneryAccent.WithAlpha(0.8f));
        }

        c.Ridge(Peaks(rng, 238f, 30f, 10), p.Mid);
        c.Ridge(Hills(rng, 266f, 10f, 3, 0.03f), p.Near);
        for (var i = 0; i < 70; i++)
            c.Disc(rng.Next(Width), rng.Next((int)Horizon), 0.8f + (float)rng.NextDouble(), p.Light.WithAlpha(0.25f + 0.4f * (float)rng.NextDouble()));
    }

    private static void NightCity(BackdropCanvas c, MapPalette p, Random rng, int variant)
    {
        for (var i = 0; i < 140; i++)
            c.Disc(rng.Next(Width), rng.Next(200), 0.5f + 0.6f * (float)rng.NextDouble(), Color.White.WithAlpha(0.25f + 0.55f * (float)rng.NextDouble()));
        var moonX = 520f - 190f * variant;
        c.Glow(moonX, 66f, 70f, p.Light.WithAlpha(0.3f));
        c.Disc(moonX, 66f, 20f, p.Light);
        c.Disc(moonX + 7f, 60f, 4f, Color.Lerp(p.Light, p.Far, 0.25f));
        c.Disc(moonX - 6f, 72f, 3f, Color.Lerp(p.Light, p.Far, 0.25f));

        Skyline(c, rng, 150f, 60f, p.Far, p.SceneryAccent.WithAlpha(0.35f), 0.2f);
        // Painted between the two skylines, so the haze tints the far buildings and leaves the
        // nearer ones clear.
        c.Glow(Width * 0.5f, Horizon, 300f, p.SkyBottom.WithAlpha(0.25f));
        Skyline(c, rng, 100f, 40f, p.Mid, p.SceneryAccent.WithAlpha(0.6f), 0.3f);
        c.Box(0, Horizon - 8f, Width, Height, p.Near);
    }

    private static void Skyline(BackdropCanvas c, Random rng, float tallest, float lowest, Color body, Color window, float lit)
    {
        // Starting up to 19 pixels left of the picture lets a building be cut by the edge; Blend
        // drops the outside pixels. The step is taken at the end of the body, once the width is
        // known.
        for (var x = -rng.Next(20); x < Width;)
        {
            var w = 18 + rng.Next(26);
            // Roofs stand from lowest to just under tallest above the horizon. Random.Next throws
            // on a negative bound, so tallest must not be less than lowest.
            var top = Horizon - lowest - rng.Next((int)(tallest - lowest));
            c.Box(x, top, x + w, Horizon, body);
            if (rng.Next(4) == 0) c.Box(x + w * 0.4f, top - 10f, x + w * 0.5f, top, body);
            for (var wy = top + 5f; wy < Horizon - 6f; wy += 7f)
            {
                for (var wx = x + 3f; wx < x + w - 4f; wx += 6f)
                {
                    if (rng.NextDouble() < lit) c.Box(wx, wy, wx + 3f, wy + 3f, window);
                }
            }

            x += w + rng.Next(4);
        }
    }

    private static void Cloud(BackdropCanvas c, int x, int y, int r, Color color, Random rng)
    {
        // Four overlapping discs in a row: with r = 20 their centres lie at −27, −9, 9 and 27 from
        // x, the second and fourth 5 rows lower.
        for (var i = 0; i < 4; i++) c.Disc(x + (i - 1.5f) * r * 0.9f, y + (i % 2) * r * 0.25f, r * (0.7f + 0.3f * (float)rng.NextDouble()), color);
    }

    /// <summary>Rolling land: a few sine waves of random phase around <paramref name="baseY"/>.</summary>
    private static Func<int, float> Hills(Random rng, float baseY, float amplitude, int waves, float frequency)
    {
        // Phases and frequencies are drawn once, here, so the returned function gives the same
        // height for a column however often it is called.
        var phase = new float[waves];
        var freq = new float[waves];
        for (var i = 0; i < waves; i++)
        {
            phase[i] = (float)(rng.NextDouble() * MathF.Tau);
            freq[i] = frequency * (1f + i * 1.7f) * (0.8f + 0.4f * (float)rng.NextDouble());
        }

        return x =>
        {
            var y = 0f;
            // Later waves weigh less: three can add up to 1 + 1/2 + 1/3, so the land may leave
            // baseY by about 1.83 times the amplitude.
            for (var i = 0; i < waves; i++) y += MathF.Sin(x * freq[i] + phase[i]) / (1f + i);
            return baseY - amplitude * y;
        };
    }

    /// <summary>Jagged mountains: peaks at random places joined by straight slopes, with a little roughness.</summary>
    private static Func<int, float> Peaks(Random rng, float baseY, float height, int count)
    {
        // Two extra points put the ends beyond both picture edges. The points must stay in
        // ascending order, which holds while their spacing, Width / count, exceeds the 39 pixels
        // two jitters can take away; ten peaks give 64.
        var xs = new float[count + 2];
        var ys = new float[count + 2];
        for (var i = 0; i < xs.Length; i++)
        {
            xs[i] = (i - 0.5f) * Width / count + rng.Next(-20, 20);
            // Even points are valleys at 20 to 50 percent of the height, odd ones summits at 60 to
            // 100 percent, which keeps the line zigzagging.
            ys[i] = baseY - height * (i % 2 == 0 ? 0.2f + 0.3f * (float)rng.NextDouble() : 0.6f + 0.4f * (float)rng.NextDouble());
        }

        return x =>
        {
            // Finds the segment holding x; stopping at the second-last point keeps i + 1 inside
            // the arrays.
            var i = 0;
            while (i < xs.Length - 2 && xs[i + 1] < x) i++;
            var t = Math.Clamp((x - xs[i]) / (xs[i + 1] - xs[i]), 0f, 1f);
            return ys[i] + (ys[i + 1] - ys[i]) * t + 1.5f * MathF.Sin(x * 0.7f);
        };
    }
}
