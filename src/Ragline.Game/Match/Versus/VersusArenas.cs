using Ragline.Game.Content.Maps;
using Ragline.Game.Progression;

namespace Ragline.Game.Match.Versus;

/// <summary>
/// The arenas a versus match may be fought in: the map templates of every level group the save has reached
/// (a group opens with its first level), three to a group.
/// </summary>
public static class VersusArenas
{
    /// <summary>How many map templates are open when the furthest level unlocked is <paramref name="furthestLevel"/>, of <paramref name="templates"/>.</summary>
    public static int Unlocked(int furthestLevel, int templates)
    {
        var groups = (Math.Max(1, furthestLevel) - 1) / DataPlayer.LevelsPerArenaGroup + 1;
        return Math.Clamp(groups * MapTemplates.PerGroup, Math.Min(MapTemplates.PerGroup, templates), templates);
    }

    /// <summary>The open templates for the save's furthest level.</summary>
    public static int Unlocked(int templates) => Unlocked(DataPlayer.CurrentPlayingMap, templates);

    /// <summary>"Desert 2": the style of template <paramref name="index"/> and its number within its group.</summary>
    public static string Name(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var style = MapTemplates.Styles[index / MapTemplates.PerGroup % MapTemplates.Styles.Length];
        return $"{StyleName(style)} {index % MapTemplates.PerGroup + 1}";
    }

    private static string StyleName(MapStyle style) => style switch
    {
        MapStyle.NightCity => "Night city",
        _ => style.ToString(),
    };
}
