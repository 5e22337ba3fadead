/*
 * Draws one coat piece per call, for a given coat, level and body part. Draw picks the coat's
 * palette and sends the part to its method, with left and right limbs sharing one. Those methods
 * only issue pen calls, so a piece's look depends on the arguments alone. Levels mostly work
 * through thresholds (level >= 2, level >= 3) or sizes that grow with the level. OutfitDressing
 * calls Draw for each combination, and some of them, such as cuffs at level 1, draw nothing.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Outfits;

/// <summary>
/// The six coats at levels 1 to 3, one picture per covered body part, each drawn about its part's centre with
/// the part running along y. Level 1 is shirt, trousers and sleeves; level 2 adds cuffs, boots, shoes and trim;
/// level 3 the coat's showpiece. The two coats with an area show it as a haze around the wearer.
/// </summary>
internal static class CoatLooks
{
    private readonly record struct Palette(Color Cloth, Color Trim, Color Dark);

    /// <summary>
    /// Indexed by order − 1, and its length is also the range check in Draw, so a further coat
    /// needs its entry here at the matching place.
    /// </summary>
    private static readonly Palette[] Palettes =
    [
        new(C(139, 90, 50), C(214, 170, 104), C(88, 56, 30)),
        new(C(96, 100, 112), C(226, 226, 236), C(54, 56, 66)),
        new(C(124, 192, 236), C(244, 252, 255), C(58, 108, 172)),
        new(C(212, 62, 30), C(255, 176, 40), C(140, 30, 20)),
        new(C(72, 26, 26), C(255, 124, 30), C(40, 14, 14)),
        new(C(172, 178, 194), C(242, 202, 60), C(108, 114, 130)),
    ];

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Takes z first and y second, whereas the pen's Box and Oval take the offset along y first.
    /// Positive z is the wearer's back.
    /// </summary>
    private static Vector2 P(float z, float y) => new(z, y);

    public static void Draw(int order, int level, Render_Type type, OutfitPen pen)
    {
        // An unknown coat leaves the piece empty instead of throwing; the level is not checked.
        if (order < 1 || order > Palettes.Length) return;
        var p = Palettes[order - 1];
        switch (type)
        {
            case Render_Type.ao: Shirt(order, level, p, pen); break;
            case Render_Type.quan: Trousers(order, level, p, pen); break;
            case Render_Type.canh_tay_trai or Render_Type.canh_tay_phai: Sleeve(order, level, p, pen); break;
            case Render_Type.co_tay_trai or Render_Type.co_tay_phai: Cuff(order, level, p, pen); break;
            case Render_Type.cang_chan_trai or Render_Type.cang_chan_phai: Boot(order, level, p, pen); break;
            case Render_Type.co_chan_trai or Render_Type.co_chan_phai: Shoe(order, level, p, pen); break;
        }
    }

    private static void Shirt(int order, int level, Palette p, OutfitPen pen)
    {
        // Capes hang behind the back (+z), drawn under the shirt.
        if (order is 3 or 5)
        {
            // The hem drops with the level: −0.67, −0.79, −0.91.
            var hem = -0.55f - 0.12f * level;
            // Scaling the colour dims it, and setting A to 1 keeps the cape opaque.
            pen.Poly(order == 3 ? p.Dark : (p.Trim * 0.7f) with { A = 1f }, OutfitPen.Cloth,
                P(0.08f, 0.42f), P(0.3f, 0.38f), P(0.44f, hem), P(0.06f, hem + 0.05f));
        }

        pen.Box(0f, 0f, 0.5f, 0.92f, p.Cloth, OutfitPen.Cloth, 0.16f);
        if (level >= 2) pen.Box(0.4f, 0f, 0.52f, 0.1f, p.Trim, OutfitPen.Detail, 0.04f);
        switch (order)
        {
            case 1:
                pen.Stroke(p.Trim, 0.05f, OutfitPen.Detail, P(-0.2f, 0.36f), P(-0.1f, -0.3f));
                break;
            case 2:
                // Draws 2, 3 or 4 spikes down the back. At level 3 the last is centred at y =
                // −0.36, still on the shirt, which ends at −0.46.
                for (var i = 0; i < 1 + level; i++)
                {
                    var y = 0.3f - 0.22f * i;
                    pen.Poly(p.Trim, OutfitPen.Detail, P(0.22f, y + 0.07f), P(0.42f, y), P(0.22f, y - 0.07f));
                }

                break;
            case 3:
                // The fourth argument grows with the level: 14, 20, 26 here, and 18, 26, 34 for
                // coat 4.
                pen.Aura(p.Trim, p.Cloth, 1.1f, 8f + 6f * level, -0.1f);
                break;
            case 4:
                pen.Aura(C(255, 200, 60), C(230, 50, 20), 0.9f, 10f + 8f * level, 0.25f);
                break;
            case 6:
                // The inner plate is smaller and one layer higher, leaving a dark rim about 0.05
                // wide.
                pen.Box(0.05f, -0.04f, 0.4f, 0.62f, p.Dark, OutfitPen.Over, 0.1f)
                    .Box(0.05f, -0.04f, 0.3f, 0.5f, p.Cloth, OutfitPen.Over + 1, 0.08f);
                break;
        }

        if (level >= 3)
        {
            pen.Oval(0.08f, -0.12f, 0.16f, 0.16f, p.Trim, OutfitPen.Detail + 1)
                .Oval(0.08f, -0.12f, 0.07f, 0.07f, p.Dark, OutfitPen.Detail + 2);
        }
    }

    private static void Trousers(int order, int level, Palette p, OutfitPen pen)
    {
        if (order == 4)
        {
            // The robe's skirt, with flames licking up from its hem.
            var hem = -0.7f - 0.1f * level;
            // The skirt replaces the trousers for this coat, hence the return below.
            pen.Poly(p.Cloth, OutfitPen.Cloth, P(-0.22f, 0.22f), P(0.22f, 0.22f), P(0.34f, hem), P(-0.34f, hem));
            for (var i = 0; i < 2 + level; i++)
            {
                // Spreads 2 + level flames evenly from −0.3 to 0.3; the divisor is the number of
                // gaps. Level 1 gives −0.3, 0 and 0.3, level 3 gives five, 0.15 apart.
                var z = -0.3f + 0.6f * i / (1 + level);
                pen.Poly(p.Trim, OutfitPen.Detail, P(z - 0.08f, hem), P(z + 0.08f, hem), P(z, hem + 0.22f));
            }

            return;
        }

        pen.Box(-0.04f, 0f, 0.44f, 0.52f, p.Dark, OutfitPen.Cloth, 0.12f);
        if (order == 1) pen.Box(0.18f, 0f, 0.47f, 0.08f, C(60, 36, 20), OutfitPen.Detail, 0.02f);
        if (order == 1 && level >= 3) pen.Box(0.18f, -0.14f, 0.12f, 0.11f, C(250, 200, 40), OutfitPen.Detail + 1, 0.02f);
        if (order == 6) pen.Box(-0.1f, -0.02f, 0.46f, 0.3f, p.Cloth, OutfitPen.Over, 0.06f);
    }

    private static void Sleeve(int order, int level, Palette p, OutfitPen pen)
    {
        pen.Box(0.05f, 0f, 0.27f, 0.52f, p.Cloth, OutfitPen.Over, 0.1f);
        switch (order)
        {
            // The guard means that this coat's level 1 sleeve matches no case and stays plain.
            case 2 when level >= 2:
                pen.Poly(p.Trim, OutfitPen.Detail, P(-0.1f, 0.3f), P(0f, 0.52f), P(0.1f, 0.3f));
                break;
            case 6:
                pen.Oval(0.26f, 0f, 0.42f, 0.26f + 0.03f * level, p.Dark, OutfitPen.Detail);
                if (level >= 2) pen.Oval(0.26f, 0f, 0.3f, 0.14f, p.Trim, OutfitPen.Detail + 1);
                break;
            case 5 when level >= 2:
                pen.Stroke(p.Trim, 0.04f, OutfitPen.Detail, P(-0.13f, -0.18f), P(0.13f, -0.18f));
                break;
        }
    }

    private static void Cuff(int order, int level, Palette p, OutfitPen pen)
    {
        if (level < 2) return;
        var length = level >= 3 ? 0.32f : 0.2f;
        // Half the length is added to −0.24 so the lower end stays put and the cuff grows upwards:
        // to −0.04 at level 2, to 0.08 at level 3.
        pen.Box(-0.24f + length / 2f, 0f, 0.23f, length, order == 6 ? p.Cloth : p.Trim, OutfitPen.Over, 0.05f);
    }

    private static void Boot(int order, int level, Palette p, OutfitPen pen)
    {
        if (level < 2) return;
        var length = level >= 3 ? 0.5f : 0.38f;
        pen.Box(-0.4f + length / 2f, 0f, 0.28f, length, order == 6 ? p.Cloth : p.Dark, OutfitPen.Over, 0.06f);
        // The trim sits on the boot's upper edge, −0.4 + 0.5 = 0.1, so it must follow any change
        // to the length.
        if (level >= 3) pen.Box(-0.4f + length, 0f, 0.3f, 0.07f, p.Trim, OutfitPen.Detail, 0.02f);
    }

    private static void Shoe(int order, int level, Palette p, OutfitPen pen)
    {
        if (level < 2) return;
        // Dimmed for contrast with the boot, which uses the full dark colour; coat 6 has
        // cloth-coloured boots and takes the dark colour unscaled.
        pen.Box(0f, -0.06f, 0.62f, 0.25f, order == 6 ? p.Dark : (p.Dark * 0.8f) with { A = 1f }, OutfitPen.Over, 0.1f);
        if (level >= 3) pen.Box(0.1f, -0.06f, 0.64f, 0.06f, p.Trim, OutfitPen.Detail, 0.02f);
    }
}
