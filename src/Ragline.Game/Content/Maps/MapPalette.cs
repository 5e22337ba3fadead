/*
 * Gives each map its set of colours in two steps: For picks a fixed base palette by style, then
 * blends only the two sky colours according to the variant. The result is an immutable record that
 * the builders share while a map is put together. Colours mixed from the sky elsewhere, such as
 * the stones and clouds in Ornaments, therefore shift with the variant too.
 */
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The colours of one map, muted so the fighters stand out: the backdrop's sky and three distances of land,
/// the ground's face and top, the scenery's body and accent, the platforms and the ornaments.
/// </summary>
internal sealed record MapPalette(
    Color SkyTop, Color SkyBottom, Color Far, Color Mid, Color Near,
    Color GroundBody, Color GroundTop, Color GroundDetail,
    Color Scenery, Color SceneryAccent, Color Ornament, Color OrnamentAccent,
    Color Light)
{
    private static Color C(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);

    /// <summary>The palette of <paramref name="style"/>; variants 1 and 2 shift the sky towards evening and towards a cooler day.</summary>
    public static MapPalette For(MapStyle style, int variant)
    {
        // The arguments are positional and all of one type, so a swapped pair still compiles. Each
        // block follows the record's rows: five for the backdrop, three for the ground, four for
        // scenery and ornaments, then the light. The last arm serves the night city.
        var p = style switch
        {
            MapStyle.Meadow => new MapPalette(
                C(118, 170, 214), C(206, 228, 236), C(156, 182, 200), C(136, 176, 128), C(110, 152, 104),
                C(104, 80, 60), C(104, 146, 84), C(84, 64, 50),
                C(78, 118, 84), C(116, 88, 64), C(200, 170, 120), C(220, 120, 120),
                C(255, 246, 214)),
            MapStyle.Desert => new MapPalette(
                C(222, 160, 114), C(246, 218, 168), C(196, 150, 134), C(222, 184, 128), C(204, 162, 104),
                C(170, 122, 80), C(214, 176, 118), C(146, 102, 68),
                C(108, 136, 92), C(170, 120, 86), C(232, 222, 200), C(150, 110, 80),
                C(255, 236, 190)),
            MapStyle.Snow => new MapPalette(
                C(146, 172, 204), C(222, 232, 242), C(178, 194, 216), C(208, 220, 234), C(188, 204, 222),
                C(116, 128, 150), C(234, 240, 248), C(96, 108, 130),
                C(70, 100, 108), C(120, 96, 80), C(206, 220, 236), C(160, 190, 220),
                C(250, 250, 240)),
            MapStyle.Volcano => new MapPalette(
                C(52, 32, 38), C(152, 70, 46), C(82, 46, 46), C(62, 44, 44), C(44, 32, 34),
                C(48, 38, 38), C(84, 60, 54), C(36, 28, 30),
                C(38, 30, 32), C(214, 96, 40), C(70, 54, 52), C(236, 120, 50),
                C(255, 150, 70)),
            _ => new MapPalette(
                C(20, 26, 58), C(76, 64, 112), C(48, 52, 88), C(36, 38, 70), C(28, 30, 56),
                C(52, 52, 62), C(84, 84, 96), C(40, 40, 48),
                C(40, 42, 72), C(226, 200, 126), C(80, 76, 90), C(190, 90, 80),
                C(236, 234, 210)),
        };

        // The copy leaves land and ground colours as they were. In variant 1 the meadow's upper
        // sky moves a quarter of the way from (118, 170, 214) to (200, 120, 130), about (138, 158,
        // 193). Variant 0 keeps the base.
        return variant switch
        {
            1 => p with { SkyTop = Tint(p.SkyTop, C(200, 120, 130), 0.25f), SkyBottom = Tint(p.SkyBottom, C(250, 190, 150), 0.35f) },
            2 => p with { SkyTop = Tint(p.SkyTop, C(90, 120, 170), 0.2f), SkyBottom = Tint(p.SkyBottom, C(200, 210, 230), 0.25f) },
            _ => p,
        };
    }

    public static Color Tint(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
