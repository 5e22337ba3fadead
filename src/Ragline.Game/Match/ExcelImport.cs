namespace Ragline.Game.Match;

/// <summary>
/// The level table: three rows per level in level order and, within a level, in wave order; the row of
/// level m and wave w (1 to 3) is at (m − 1) × 3 + (w − 1).
/// </summary>
public sealed class ExcelImport
{
    public const int WavesPerLevel = 3;

    public List<ListEnemy> ListEnemy = new();

    public int Levels => ListEnemy.Count / WavesPerLevel;

    /// <summary>
    /// Checks what the battle relies on: whole levels, every wave with at least one enemy (a wave is found
    /// complete only when an enemy dies) and none of the kinds without a template. The message names the row
    /// and the field.
    /// </summary>
    public void Validate(string source)
    {
        if (ListEnemy.Count % WavesPerLevel != 0)
            throw new InvalidDataException($"{source}: {ListEnemy.Count} rows is not three per level.");
        for (var i = 0; i < ListEnemy.Count; i++)
        {
            var row = ListEnemy[i];
            var total = 0;
            for (var kind = 1; kind <= Match.ListEnemy.Kinds; kind++)
            {
                var count = row.Count(kind);
                if (count < 0) throw new InvalidDataException($"{source}, row {i}: E{kind} is negative ({count}).");
                if (kind > Spawn.EnemyKindsWithTemplate && count != 0)
                    throw new InvalidDataException($"{source}, row {i}: E{kind} must be 0; kind {kind} has no template.");
                total += count;
            }

            if (total == 0) throw new InvalidDataException($"{source}, row {i}: the wave brings no enemy and could never end.");
        }
    }
}
