using System.Numerics;
using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;

namespace Ragline.Game.Match;

/// <summary>
/// The enemy spawner of one wave: reads the wave's row of the level table and brings its enemies in over
/// time, every kind on its own timer and never more living at once than <see cref="maxEnemy"/>.
/// </summary>
public class Spawn : Component
{
    /// <summary>Seconds waited before re-testing a closed spawn gate or a full arena.</summary>
    private const float GateRetry = 1f;

    private static readonly Color[] KindColors =
    [
        Color.FromBytes(76, 255, 223), Color.FromBytes(138, 255, 0), Color.FromBytes(121, 36, 142),
        Color.FromBytes(0, 81, 119), Color.FromBytes(189, 76, 0), Color.FromBytes(1, 146, 100),
        Color.FromBytes(207, 201, 195), Color.FromBytes(130, 101, 0), Color.FromBytes(255, 208, 44),
        Color.FromBytes(221, 83, 255), Color.FromBytes(140, 83, 255), Color.FromBytes(83, 108, 255),
    ];

    /// <summary>The colour of enemy kind <paramref name="kind"/> (kinds 1 to 12; later kinds take kind 12's).</summary>
    public static Color KindColor(Enemy_Type kind) => KindColors[Math.Clamp((int)kind, 0, KindColors.Length - 1)];

    private static readonly float[] EarlyLevelHealth = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f];
    private static readonly WaitForSeconds Retry = new(GateRetry);

    /// <summary>Templates of enemy kinds 1 to 12 at indices 0 to 11 (enemy1Prefab … enemy12Prefab).</summary>
    public Template?[] enemyPrefab = new Template?[ExcelImport.TemplateKinds];

    public List<EnemyType> enemyTypes = new();
    public Transform[] spawnPos = [];

    /// <summary>Cap on living enemies, a whole number from 4 to 7 drawn when the map copy is made.</summary>
    public int maxEnemy;

    public ExcelImport? listEnemys;

    protected override void Awake() => maxEnemy = Random.Range(4, 7);

    /// <summary>Imports the wave's row and starts one spawning routine per kind, in kind order.</summary>
    public void SpawnEnemy(int mapOrder, int orderInMap)
    {
        ImportEnemy(mapOrder, orderInMap);
        foreach (var type in enemyTypes) StartCoroutine(IeSpawn(type));
    }

    /// <summary>Builds <see cref="enemyTypes"/> from the row of level <paramref name="mapOrder"/>, wave <paramref name="orderInMap"/>.</summary>
    public void ImportEnemy(int mapOrder, int orderInMap)
    {
        enemyTypes = new List<EnemyType>();
        var index = orderInMap + mapOrder * 3 - 4;
        var rows = listEnemys?.ListEnemy;
        if (rows == null || index < 0 || index >= rows.Count)
        {
            Log.Error($"The level table has no row for level {mapOrder}, wave {orderInMap} (row {index}); the wave brings no enemy.");
            return;
        }

        var row = rows[index];
        var total = 0;
        for (var kind = 1; kind <= ListEnemy.KindCount; kind++)
        {
            var count = row.Count(kind);
            enemyTypes.Add(new EnemyType((Enemy_Type)(kind - 1), count, 2, 5, 3, 5, Random));
            total += count;
        }

        var battle = StickmanLamChoVui.instance(World);
        if (battle != null) battle.SetTotalEnemy(total);
    }

    /// <summary>Marks the wave's spawning complete once every kind is.</summary>
    public void CheckSpawnComplete()
    {
        foreach (var type in enemyTypes)
        {
            if (!type.isSpawnComplete) return;
        }

        var battle = StickmanLamChoVui.instance(World);
        if (battle != null) battle.spawnCompleted = true;
    }

    private IEnumerator IeSpawn(EnemyType type)
    {
        yield return new WaitForSeconds(type.spawnDelay);
        var coolDown = new WaitForSeconds(type.spawnCoolDown);
        for (var i = 0; i < type.enemyCount; i++)
        {
            while (StickmanLamChoVui.instance(World) is { canSpawn: false }) yield return Retry;
            while (StickmanLamChoVui.instance(World) is { } battle && battle.aliveEnemy.Count >= maxEnemy) yield return Retry;
            SpawnOne(type.enemy_Type);
            if (i < type.enemyCount - 1) yield return coolDown;
        }

        type.isSpawnComplete = true;
        CheckSpawnComplete();
    }

    /// <summary>Half the width, units, of the column under a spawn point that the living player keeps an enemy from dropping into.</summary>
    public const float ClearHalfWidth = Stickman.BodyHeight / 2f;

    /// <summary>
    /// The spawn point <paramref name="drawn"/>, or the next one in order without the living player in the column
    /// it drops an enemy into, or (all taken) the one furthest from the player: an enemy made inside the player
    /// stays tangled in it.
    /// </summary>
    private Transform FreePoint(int drawn)
    {
        var battle = StickmanLamChoVui.instance(World);
        if (battle == null) return spawnPos[drawn];
        for (var k = 0; k < spawnPos.Length; k++)
        {
            var point = spawnPos[(drawn + k) % spawnPos.Length];
            if (!Taken(point.Position, battle)) return point;
        }

        var best = spawnPos[drawn];
        if (battle.player == null) return best;
        var furthest = -1f;
        foreach (var point in spawnPos)
        {
            var d = MathF.Abs(point.Position.Z - battle.player.MainPosition.Z);
            if (d <= furthest) continue;
            furthest = d;
            best = point;
        }

        return best;
    }

    private static bool Taken(Vector3 point, StickmanLamChoVui battle) => InColumn(point, battle.player);

    private static bool InColumn(Vector3 point, CharacterInformation? man) =>
        man != null && man.Exists && man.isAlive && MathF.Abs(man.MainPosition.Z - point.Z) < ClearHalfWidth
        && man.MainPosition.Y < point.Y + Stickman.BodyHeight;

    private void SpawnOne(Enemy_Type kind)
    {
        var k = (int)kind;
        var template = k < enemyPrefab.Length ? enemyPrefab[k] : null;
        if (template == null || spawnPos.Length == 0)
        {
            Log.Error($"Spawner '{Name}' has no template for enemy kind {k + 1} or no spawn point; one enemy is left out.");
            return;
        }

        var point = FreePoint(Random.Range(0, spawnPos.Length - 1));
        var go = Instantiate(template, point);
        var enemy = go.GetComponent<CharacterInformation>();
        if (enemy == null)
        {
            Log.Error($"Enemy template '{template.Name}' has no CharacterInformation on its root.");
            Destroy(go);
            return;
        }

        var battle = StickmanLamChoVui.instance(World);
        enemy.SetColor(KindColor(kind));
        enemy.SetLayerPlayer(GameLayers.Enemy);
        var ai = go.GetComponent<AIController>();
        if (ai != null) ai.targetEnemy = battle?.player;
        go.SetActive(true);
        if (battle != null)
        {
            enemy.characterHealth.OnStickmanDie += battle.OnStickManDie;
            enemy.characterHealth.OnStickmanTakeDamage += battle.OnEnemyTakeDamage;
            enemy.characterHealth.OnStickmanTakeDamageGetPosition += battle.OnStickmanDealDamageGetposition;
        }

        var level = battle?.currentMapOrder ?? 1;
        var health = enemy.characterHealth;
        enemy.enemyDamageMultiplier = enemy.enemyHealthMultiplier = (level - 1) * 6f;
        health.baseMaxHealth *= 1f + enemy.enemyHealthMultiplier / 100f;
        if (level >= 1 && level <= EarlyLevelHealth.Length) health.baseMaxHealth *= EarlyLevelHealth[level - 1];
        health.SetMaxHealth();

        if (battle == null) return;
        battle.aliveEnemy.Add(enemy);
        battle.allWaveEnemys.Add(enemy);
    }
}
