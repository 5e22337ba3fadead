using Ragline.Engine.Core;
using Ragline.Game.Content.Levels;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The fifteen map templates, three per level group in group order: meadow, desert, snow, volcano and
/// night city.
/// </summary>
public static class MapTemplates
{
    public const int PerGroup = 3;

    public static readonly MapStyle[] Styles = [MapStyle.Meadow, MapStyle.Desert, MapStyle.Snow, MapStyle.Volcano, MapStyle.NightCity];

    /// <summary>Templates for <paramref name="groups"/> level groups whose waves read <paramref name="table"/>; past the fifth group the styles repeat.</summary>
    public static Template[] Create(int groups, ExcelImport table)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(groups);
        ArgumentNullException.ThrowIfNull(table);
        var all = new Template[groups * PerGroup];
        for (var i = 0; i < all.Length; i++)
        {
            var style = Styles[i / PerGroup % Styles.Length];
            var variant = i % PerGroup;
            all[i] = Create(style, variant, table);
        }

        return all;
    }

    /// <summary>Variant <paramref name="variant"/> (0 to 2) of <paramref name="style"/>.</summary>
    public static Template Create(MapStyle style, int variant, ExcelImport table)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, PerGroup);
        ArgumentNullException.ThrowIfNull(table);
        return new Template($"{style}Map{variant + 1}", w => MapBuilder.Build(w, style, variant, table));
    }
}
