/*
 * Draws one hat per call in coordinates centred on the head. Draw chooses the hat by its order,
 * and the hat's method issues chained pen calls, with the level either adding parts or feeding
 * into lengths and colours. The methods share only the helpers C and P and keep no state. Later
 * shapes rely on the layer argument (Over, Detail, Detail + 1) to lie on top of earlier ones, so a
 * new ornament needs a layer above what it decorates.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Content.Outfits;

/// <summary>
/// The six hats at levels 1 to 3, drawn about the head's centre (the head's radius is 0.3). A higher level adds
/// trim, jewels or height to the same hat, so a hat reads as itself at every level and its level at a glance.
/// </summary>
internal static class HatLooks
{
    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>
    /// Z comes first here, but Box and Oval take the height first: Crown puts a spike's tip at P(z,
    /// 0.38 + h) and its pearl at Oval(0.38 + h + 0.02, z). Negative z is the face's side.
    /// </summary>
    private static Vector2 P(float z, float y) => new(z, y);

    public static void Draw(int order, int level, OutfitPen pen)
    {
        // An order outside 1 to 6 matches nothing and leaves the piece empty.
        switch (order)
        {
            case 1: StrawHat(level, pen); break;
            case 2: Bandana(level, pen); break;
            case 3: IronHelm(level, pen); break;
            case 4: WizardHat(level, pen); break;
            case 5: NinjaMask(level, pen); break;
            case 6: Crown(level, pen); break;
        }
    }

    private static void StrawHat(int level, OutfitPen pen)
    {
        var straw = C(232, 200, 112);
        // The brim widens with the level: 1.08, 1.16, 1.24.
        pen.Oval(0.24f, 0f, 1.0f + 0.08f * level, 0.14f, C(212, 172, 80))
            .Box(0.38f, 0.02f, 0.46f, 0.26f, straw, OutfitPen.Over, 0.1f);
        if (level >= 2) pen.Box(0.29f, 0.02f, 0.47f, 0.07f, C(200, 40, 40), OutfitPen.Detail, 0.02f);
        // Both ovals are one chained statement, so the condition covers the flower's centre as
        // well as its petals.
        if (level >= 3) pen.Oval(0.31f, 0.2f, 0.14f, 0.14f, C(255, 120, 170), OutfitPen.Detail)
            .Oval(0.31f, 0.2f, 0.05f, 0.05f, C(255, 230, 80), OutfitPen.Detail + 1);
    }

    private static void Bandana(int level, OutfitPen pen)
    {
        var cloth = level >= 3 ? C(150, 20, 30) : C(205, 40, 40);
        pen.Box(0.14f, 0f, 0.66f, 0.17f, cloth, OutfitPen.Over, 0.05f);
        // The knot's tails flutter behind the head, longer at higher levels.
        var tail = 0.25f + 0.1f * level;
        // With tail at 0.35, 0.45 or 0.55, the upper strip ends at z = 0.65, 0.75 or 0.85. The
        // lower one uses 0.8 of that length and hangs down, which keeps the two apart.
        pen.Poly(cloth, OutfitPen.Over, P(0.28f, 0.2f), P(0.3f + tail, 0.12f), P(0.28f + tail, 0.02f), P(0.28f, 0.08f))
            .Poly(cloth, OutfitPen.Over, P(0.28f, 0.14f), P(0.26f + tail * 0.8f, -0.08f), P(0.2f + tail * 0.8f, -0.14f), P(0.24f, 0.06f));
        if (level >= 2)
        {
            for (var i = 0; i < 3; i++) pen.Oval(0.14f, -0.2f + 0.2f * i, 0.06f, 0.06f, Color.White, OutfitPen.Detail);
        }

        // The plate covers z from −0.35 to −0.27 at the brow, clear of the foremost dot at −0.2.
        if (level >= 3) pen.Box(0.14f, -0.31f, 0.08f, 0.19f, C(255, 200, 40), OutfitPen.Detail, 0.02f);
    }

    private static void IronHelm(int level, OutfitPen pen)
    {
        var iron = level >= 3 ? C(168, 176, 194) : C(140, 146, 160);
        // Runs from front to back over the top. Fill and outline share these points, so reshaping
        // the dome keeps the two matched.
        Vector2[] dome = [P(-0.35f, 0.02f), P(-0.32f, 0.2f), P(-0.2f, 0.34f), P(0f, 0.4f), P(0.2f, 0.34f), P(0.32f, 0.2f), P(0.35f, 0.02f)];
        pen.Poly(iron, OutfitPen.Over, dome)
            // A dark rim, so the steel reads against a pale sky.
            .Stroke(C(64, 68, 80), 0.05f, OutfitPen.Over, dome)
            .Box(0.03f, 0f, 0.72f, 0.07f, C(100, 104, 116), OutfitPen.Detail, 0.02f)
            // The nose guard, at the front.
            .Box(-0.08f, -0.3f, 0.07f, 0.26f, C(100, 104, 116), OutfitPen.Detail, 0.02f);
        if (level >= 2) pen.Box(0.4f, 0f, 0.12f, 0.14f, C(110, 114, 126), OutfitPen.Detail, 0.03f);
        // The plume starts at the crest of the dome, just over the level 2 knob, and sweeps to the
        // back.
        if (level >= 3) pen.Poly(C(210, 30, 40), OutfitPen.Detail,
            P(-0.04f, 0.46f), P(0.1f, 0.66f), P(0.34f, 0.7f), P(0.5f, 0.56f), P(0.1f, 0.44f));
    }

    private static void WizardHat(int level, OutfitPen pen)
    {
        var purple = level >= 3 ? C(60, 30, 140) : C(96, 64, 176);
        var tip = 0.62f + 0.06f * level;
        // The tip rises with the level, 0.68, 0.74, 0.8, and leans back to z = 0.2. The level 3
        // ornament is placed at the same tip and z, so both must move together.
        pen.Poly(purple, OutfitPen.Over, P(-0.3f, 0.22f), P(0.32f, 0.22f), P(0.2f, tip))
            .Oval(0.22f, 0f, 0.9f, 0.13f, (purple * 0.85f) with { A = 1f });
        if (level >= 2) pen.Box(0.27f, 0f, 0.6f, 0.07f, C(255, 210, 60), OutfitPen.Detail, 0.02f);
        pen.Oval(0.4f, 0.03f, 0.08f + 0.02f * level, 0.08f + 0.02f * level, C(255, 230, 90), OutfitPen.Detail);
        if (level >= 3) pen.Oval(tip, 0.2f, 0.12f, 0.12f, C(255, 240, 150), OutfitPen.Detail)
            .Aura(C(180, 140, 255), C(255, 240, 150), 0.15f, 10f, 0.05f);
    }

    private static void NinjaMask(int level, OutfitPen pen)
    {
        var cloth = C(38, 38, 48);
        // At 0.68 across, the hood is wider than the head's 0.6 and covers it fully; the slit then
        // shows skin colour on top.
        pen.Oval(0.01f, 0f, 0.68f, 0.68f, cloth)
            // The eye slit, on the face's side.
            .Box(0.06f, -0.2f, 0.26f, 0.08f, C(236, 220, 200), OutfitPen.Detail, 0.03f);
        var band = level >= 2 ? C(200, 30, 40) : C(70, 70, 84);
        pen.Box(0.2f, 0f, 0.7f, 0.08f, band, OutfitPen.Detail, 0.02f);
        var tail = 0.2f + 0.15f * level;
        // The tails take the band's colour and lengthen with the level: 0.35, 0.5, 0.65.
        pen.Poly(band, OutfitPen.Over, P(0.3f, 0.24f), P(0.3f + tail, 0.16f), P(0.3f + tail, 0.08f), P(0.3f, 0.16f));
        if (level >= 3) pen.Oval(0.2f, -0.02f, 0.1f, 0.1f, C(240, 240, 250), OutfitPen.Detail + 1);
    }

    private static void Crown(int level, OutfitPen pen)
    {
        var gold = C(250, 200, 40);
        // Spike height: 0.2, 0.24 or 0.28 by level.
        var h = 0.16f + 0.04f * level;
        pen.Box(0.34f, 0f, 0.52f, 0.12f, gold, OutfitPen.Over, 0.02f);
        for (var i = 0; i < 3; i++)
        {
            var z = -0.2f + 0.2f * i;
            // The spikes stand at 0.38, slightly inside the band, whose top is at 0.4, so no gap
            // opens between them.
            pen.Poly(gold, OutfitPen.Over, P(z - 0.07f, 0.38f), P(z + 0.07f, 0.38f), P(z, 0.38f + h));
            // At level 3 the tip is at 0.66 and the pearl's centre at 0.68, so the pearl covers
            // the point.
            if (level >= 3) pen.Oval(0.38f + h + 0.02f, z, 0.06f, 0.06f, C(255, 250, 210), OutfitPen.Detail);
        }

        if (level >= 2)
        {
            pen.Oval(0.34f, 0f, 0.09f, 0.09f, C(220, 30, 50), OutfitPen.Detail)
                .Oval(0.34f, -0.19f, 0.06f, 0.06f, C(40, 120, 230), OutfitPen.Detail)
                .Oval(0.34f, 0.19f, 0.06f, 0.06f, C(40, 200, 90), OutfitPen.Detail);
        }
    }
}
