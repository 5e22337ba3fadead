using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Match;

namespace Ragline.Tests.Maps;

/// <summary>
/// A plain map for tests that need several distinguishable working maps: one long ground under three
/// arenas 40 units apart along −z (the screen's right), the player's spawn on the first arena's left, each
/// arena's start marker on its left and three spawn points above its right. Three variants differ in colour.
/// </summary>
public static class PlainMap
{
    public const int Variants = 3;

    /// <summary>Height of the ground's top surface; stickmen stand here.</summary>
    public const float GroundTop = -5f;

    /// <summary>z of each arena's centre, in play order.</summary>
    public static readonly float[] ArenaZ = [0f, -40f, -80f];

    /// <summary>Start marker and player spawn, this far towards +z (the screen's left) of the arena centre.</summary>
    public const float PlayerSide = 8f;

    private static readonly float[] SpawnOffsets = [-6f, -8.5f, -11f];

    /// <summary>
    /// Enemies appear this far above the ground and drop in: one spawned on the ground would be built inside
    /// any body already lying at its spawn point, and the overlap blows the solver up.
    /// </summary>
    public const float SpawnHeight = 3f;

    private static readonly Color[] GroundColors =
    [
        Color.FromBytes(74, 98, 72), Color.FromBytes(120, 96, 70), Color.FromBytes(78, 84, 110),
    ];

    private static readonly Color[] DecorColors =
    [
        Color.FromBytes(118, 160, 176), Color.FromBytes(176, 150, 120), Color.FromBytes(140, 130, 170),
    ];

    /// <summary>The map templates of <paramref name="groups"/> level groups, three variants each, in group order.</summary>
    public static Template[] CreateTemplates(int groups, ExcelImport table)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(groups);
        ArgumentNullException.ThrowIfNull(table);
        var variants = new Template[Variants];
        for (var v = 0; v < Variants; v++) variants[v] = Create(v, table);
        var all = new Template[groups * Variants];
        for (var i = 0; i < all.Length; i++) all[i] = variants[i % Variants];
        return all;
    }

    /// <summary>Variant <paramref name="variant"/> (0 to 2) whose waves read <paramref name="table"/>.</summary>
    public static Template Create(int variant, ExcelImport table)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, Variants);
        ArgumentNullException.ThrowIfNull(table);
        return new Template("PlainMap" + (variant + 1), w => Build(w, variant, table));
    }

    private static GameObject Build(World world, int variant, ExcelImport table)
    {
        var root = new GameObject(world, "Map" + (variant + 1));
        var map = root.AddComponent<Map>();
        map.id = variant + 1;
        map.backgroundID = variant + 1;
        map.backGround = null;

        AddGround(root, GroundColors[variant]);
        map.playerSpawnPosition = Marker(root.Transform, "PlayerSpawn", new Vector3(0f, GroundTop, ArenaZ[0] + PlayerSide));
        map.spawnPosition = [map.playerSpawnPosition];
        map.waves = new Wave[ArenaZ.Length];
        for (var i = 0; i < ArenaZ.Length; i++) map.waves[i] = AddWave(root, i, table);

        var frame = new GameObject("InvisibleWall", root.Transform) { Tag = GameTags.InvisibleWall };
        frame.AddComponent<CreateEdge>();

        map.inviroment = new GameObject[Variants];
        for (var i = 0; i < Variants; i++) map.inviroment[i] = AddDecoration(root, i, DecorColors[(variant + i) % DecorColors.Length]);
        return root;
    }

    private static void AddGround(GameObject root, Color color)
    {
        const float depth = 10f;
        var start = ArenaZ[0] + 30f;
        var end = ArenaZ[^1] - 30f;
        var ground = new GameObject("Ground", root.Transform) { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.LocalPosition = new Vector3(0f, GroundTop - depth / 2f, (start + end) / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, depth, start - end);
        var look = ground.AddComponent<SpriteRenderer>();
        look.Shape = SpriteShape.RoundedBox;
        look.CornerRadius = 0.2f;
        look.Size = new Vector2(start - end, depth);
        look.Color = color;
        look.SortingOrder = -10;
    }

    private static Wave AddWave(GameObject root, int index, ExcelImport table)
    {
        var z = ArenaZ[index];
        var go = new GameObject("Wave" + (index + 1), root.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var wave = go.AddComponent<Wave>();
        wave.waveOrder = index + 1;
        wave.startPlayer = Marker(root.Transform, "StartPlayer" + (index + 1), new Vector3(0f, GroundTop, z + PlayerSide));

        var spawner = new GameObject("Spawn", go.Transform);
        var spawn = spawner.AddComponent<Spawn>();
        spawn.listEnemys = table;
        for (var k = 0; k < spawn.enemyPrefab.Length; k++) spawn.enemyPrefab[k] = BattleStickmen.Enemy;
        spawn.spawnPos = new Transform[SpawnOffsets.Length];
        for (var i = 0; i < SpawnOffsets.Length; i++)
            spawn.spawnPos[i] = Marker(spawner.Transform, "SpawnPoint" + (i + 1), new Vector3(0f, GroundTop + SpawnHeight, z + SpawnOffsets[i]));
        wave.spawn = spawn;
        return wave;
    }

    private static GameObject AddDecoration(GameObject root, int index, Color color)
    {
        // Far hills behind the arenas, one shape per arena; the variants differ in placement.
        var group = new GameObject("Inviroment" + (index + 1), root.Transform);
        for (var a = 0; a < ArenaZ.Length; a++)
        {
            var hill = new GameObject("Hill", group.Transform);
            hill.Transform.LocalPosition = new Vector3(20f, GroundTop - 2f + index, ArenaZ[a] + 6f * (index - 1));
            var sprite = hill.AddComponent<SpriteRenderer>();
            sprite.Shape = SpriteShape.Circle;
            sprite.Size = new Vector2(24f + 6f * index, 14f + 3f * index);
            sprite.Color = color;
            sprite.SortingOrder = -20;
        }

        return group;
    }

    private static Transform Marker(Transform parent, string name, Vector3 worldPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = worldPosition;
        return go.Transform;
    }
}
