namespace Ragline.Game.Match;

/// <summary>One enemy kind's share of a wave start: how many, when the first comes and how far apart.</summary>
public sealed class EnemyType
{
    public Enemy_Type enemy_Type;
    public int enemyCount;

    /// <summary>Seconds before the first spawn; always 2.</summary>
    public float spawnDelay;

    /// <summary>Seconds between two spawns of this kind, a whole number drawn once.</summary>
    public float spawnCoolDown;

    public bool isSpawnComplete;

    /// <summary>
    /// The cool-down is a whole number drawn from <paramref name="minCoolDown"/> to <paramref name="maxCoolDown"/>
    /// inclusive; the delay stays 2 whatever its bounds.
    /// </summary>
    public EnemyType(Enemy_Type enemyType, int enemyCount, float minDelay, float maxDelay, int minCoolDown, int maxCoolDown,
        Ragline.Engine.Randomness.WorldRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        enemy_Type = enemyType;
        this.enemyCount = enemyCount;
        spawnDelay = 2f;
        spawnCoolDown = random.Range(minCoolDown, maxCoolDown);
    }
}
