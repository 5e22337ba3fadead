using Ragline.Game.Match;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// The level table of the simple maps: 45 levels of three waves. Each wave brings one enemy kind, the kinds
/// taking turns; waves grow by one enemy from the first to the third and by one more every nine levels.
/// </summary>
public static class LevelTable
{
    public const int Levels = 45;

    public static ExcelImport Create()
    {
        var table = new ExcelImport();
        for (var level = 1; level <= Levels; level++)
        {
            for (var wave = 1; wave <= ExcelImport.WavesPerLevel; wave++)
            {
                var row = new ListEnemy { Map = level, Wave = wave };
                var kind = (level + wave - 2) % Spawn.EnemyKindsWithTemplate + 1;
                row.SetCount(kind, 1 + wave + (level - 1) / 9);
                table.ListEnemy.Add(row);
            }
        }

        table.Validate(nameof(LevelTable));
        return table;
    }
}
