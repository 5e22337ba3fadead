/*
 * Assembles a whole map as one object tree in the given world and returns its root; the templates
 * made by MapTemplates call Build when they are instantiated. Build picks the palette and map
 * number first, and these feed most later steps. The helpers each hang their objects under the
 * root, while Build stores the markers, waves and decorations on the Map component. Two steps
 * depend on earlier ones: the map's spawn list reads the first wave's spawn points, and the
 * platforms need the ornament controller. Positions come from MapLayout, where play runs towards
 * −z.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Content.Enemies;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Pickups;
using Ragline.Game.Match;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Builds one map of a style: the ground, three arenas with their waves, spawn points and markers, the wall
/// frame, the backdrop, three environment decorations, ornaments, the arena hazards, and where the map has them,
/// platforms and weather.
/// </summary>
public static class MapBuilder
{
    public static GameObject Build(World world, MapStyle style, int variant, ExcelImport table)
    {
        var p = MapPalette.For(style, variant);
        // Numbers maps from 1 in group order: Meadow variant 0 gives 0 * 3 + 0 + 1 = 1 and
        // NightCity variant 2 gives 4 * 3 + 2 + 1 = 15. The numbers stay unique only while variant
        // is 0 to 2 and the enum keeps its order; a variant of 3 would take the next style's first
        // number.
        var number = (int)style * 3 + variant + 1;
        var root = new GameObject(world, $"Map{number}-{style}{variant + 1}");
        var map = root.AddComponent<Map>();
        map.id = number;
        map.backgroundID = number;
        map.backGround = Backdrops.For(style, variant);
        var platforms = HasPlatforms(style, variant);

        AddGround(root.Transform, p, number);
        map.playerSpawnPosition = Marker(root.Transform, "PlayerSpawn", new Vector3(0f, MapLayout.GroundTop, MapLayout.ArenaZ[0] + MapLayout.PlayerSide));
        map.waves = new Wave[MapLayout.ArenaZ.Length];
        // Platform tops lie 4.5 above the ground, so the usual drop height of 3 would put enemies
        // underneath them; 8.5 clears them.
        var spawnHeight = platforms ? MapLayout.SpawnHeightOverPlatforms : MapLayout.SpawnHeight;
        for (var i = 0; i < map.waves.Length; i++) map.waves[i] = AddWave(root.Transform, i, table, spawnHeight);
        // Must follow the wave loop, since it copies the first wave's markers: the player's spawn
        // comes first, then the three enemy points, four entries in all.
        map.spawnPosition = [map.playerSpawnPosition, .. map.waves[0].spawn!.spawnPos];

        var frame = new GameObject("InvisibleWall", root.Transform) { Tag = GameTags.InvisibleWall };
        frame.AddComponent<CreateEdge>();

        map.inviroment = new GameObject[3];
        for (var i = 0; i < map.inviroment.Length; i++) map.inviroment[i] = Environments.Build(root.Transform, style, p, i, number);

        // Built before the platforms because their controller is handed this one.
        var decor = AddDecor(root.Transform, style, p);
        if (platforms) AddPlatforms(root.Transform, p, decor);
        AddWeather(root.Transform, style, p);
        HazardLayout.Build(root.Transform, style, variant, p);
        return root;
    }

    /// <summary>The last map of every group has platforms; the volcano and the city have them on two maps.</summary>
    public static bool HasPlatforms(MapStyle style, int variant) =>
        variant == 2 || (variant == 1 && style is MapStyle.Volcano or MapStyle.NightCity);

    private static void AddGround(Transform map, MapPalette p, int seed)
    {
        // With ends at 30 and −110 this gives a length of 140 and a middle of −40, the same z as
        // the second arena.
        var length = MapLayout.GroundStart - MapLayout.GroundEnd;
        var middle = (MapLayout.GroundStart + MapLayout.GroundEnd) / 2f;
        var ground = new GameObject("Ground", map) { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        // The box is placed by its centre, half its depth below the surface: −5 − 5 = −10, which
        // leaves the top at −5.
        ground.Transform.LocalPosition = new Vector3(0f, MapLayout.GroundTop - MapLayout.GroundDepth / 2f, middle);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, MapLayout.GroundDepth, length);
        var body = ground.AddComponent<SpriteRenderer>();
        body.Shape = SpriteShape.RoundedBox;
        body.CornerRadius = 0.2f;
        body.Size = new Vector2(length, MapLayout.GroundDepth);
        body.Color = p.GroundBody;
        body.SortingOrder = SceneryOrder.Ground;

        // The drawn look is laid out in screen units, right and up. Screen right is −z, so the
        // middle's sign is flipped: z −40 becomes 40.
        var look = Shapes.Node(map, "GroundLook", -middle, MapLayout.GroundTop).Transform;
        Shapes.Box(look, 0f, -0.22f, length, 0.44f, p.GroundTop, SceneryOrder.GroundTop);
        var rng = new Random(seed);
        // Scatters specks from −70 to 70 about the middle, 1.5 to 4.5 apart. The seed is the map
        // number, so a map gets the same specks on each build; adding or reordering random draws
        // in this loop moves them.
        for (var u = -length / 2f; u < length / 2f; u += 1.5f + (float)rng.NextDouble() * 3f)
        {
            var w = 0.3f + (float)rng.NextDouble() * 0.5f;
            Shapes.Disc(look, u, -0.9f - (float)rng.NextDouble() * 2f, w, w * 0.6f, p.GroundDetail, SceneryOrder.GroundTop);
        }
    }

    private static Wave AddWave(Transform map, int index, ExcelImport table, float spawnHeight)
    {
        // For the second arena z is −40, which puts the player's start at −32 and the enemy points
        // at −46, −48.5 and −51.
        var z = MapLayout.ArenaZ[index];
        var go = new GameObject("Wave" + (index + 1), map);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var wave = go.AddComponent<Wave>();
        // Counts from 1, as the level table's waves do, whereas the item spot below takes the
        // index from 0.
        wave.waveOrder = index + 1;
        wave.startPlayer = Marker(map, "StartPlayer" + (index + 1), new Vector3(0f, MapLayout.GroundTop, z + MapLayout.PlayerSide));

        var spawner = new GameObject("Spawn", go.Transform);
        var spawn = spawner.AddComponent<Spawn>();
        // All waves of the map share this one table instance, so a change to it reaches each of
        // them.
        spawn.listEnemys = table;
        spawn.enemyPrefab = EnemyTemplates.ForSpawner();
        var offsets = MapLayout.SpawnOffsets;
        spawn.spawnPos = new Transform[offsets.Length];
        for (var i = 0; i < offsets.Length; i++)
            spawn.spawnPos[i] = Marker(spawner.Transform, "SpawnPoint" + (i + 1), new Vector3(0f, MapLayout.GroundTop + spawnHeight, z + offsets[i]));
        wave.spawn = spawn;
        AddItem(go.Transform, index, z);
        return wave;
    }

    /// <summary>
    /// One pickup per arena, behind the player's start, for a step back out of the fight: first aid in the first
    /// arena, grenades in the second, a shield of immortality before the last wave. It appears when its wave
    /// begins, after the player has been walked past its place.
    /// </summary>
    private static void AddItem(Transform wave, int index, float z)
    {
        // The remainder lets the pickups repeat if there are ever more arenas than item types.
        var type = MapLayout.ArenaItems[index % MapLayout.ArenaItems.Length];
        // Raised by half its size so it rests on the ground. In the first arena it lies at z 11.5,
        // 3.5 behind the player's start at 8.
        var go = wave.GameObject.World.Instantiate(ItemTemplates.For(type), new Vector3(0f, MapLayout.GroundTop + ItemTemplates.Size / 2f, z + MapLayout.ItemSide),
            Quaternion.Identity, wave);
        go.Name = "Item" + (index + 1);
        go.SetActive(false);
        // The spot goes on the wave object and only refers to the item, because the item itself
        // has just been deactivated.
        var spot = wave.GameObject.AddComponent<ItemSpot>();
        spot.item = go;
        spot.waveIndex = index;
    }

    private static DecorController AddDecor(Transform map, MapStyle style, MapPalette p)
    {
        var go = new GameObject("DecorController", map) { Layer = GameLayers.Ground };
        go.Transform.LocalPosition = new Vector3(0f, MapLayout.GroundTop, MapLayout.MiddleZ);
        var decor = go.AddComponent<DecorController>();
        // The group is the style's enum value, so reordering MapStyle changes it along with the
        // map number.
        decor.group = (int)style;
        decor.groundDecorPrefab = Ornaments.Ground(style, p);
        decor.skyDecorPrefab = Ornaments.Sky(style, p);
        decor.groundDecorAmount = 14;
        decor.minDistanceGroundDecor = 4;
        decor.skyDecorAmount = style == MapStyle.NightCity ? 4 : 7;
        return decor;
    }

    private static void AddPlatforms(Transform map, MapPalette p, DecorController decor)
    {
        var go = new GameObject("FlyGroundController", map) { Layer = GameLayers.Ground };
        // Platform heights count from this lifted point: −5 + 0.5 = −4.5, and a height of 4 puts a
        // top at −0.5, which is 4.5 above the ground.
        go.Transform.LocalPosition = new Vector3(0f, MapLayout.GroundTop + MapLayout.PlatformLift, MapLayout.MiddleZ);
        var platforms = go.AddComponent<FlyGroundController>();
        platforms.groundPrefab = Platforms.For(p);
        platforms.flyGroundAmount = 9;
        platforms.minDistance = 7f;
        platforms.minHeight = MapLayout.PlatformHeight;
        platforms.maxHeight = MapLayout.PlatformHeight + 1;
        platforms.decorController = decor;
    }

    private static void AddWeather(Transform map, MapStyle style, MapPalette p)
    {
        var go = new GameObject("Weather", map) { Layer = GameLayers.Ground };
        var selector = go.AddComponent<WeatherSelector>();
        // One particle system is built per entry, in this order, so a kind listed twice gives two
        // separate systems. The last arm serves the night city.
        WeatherEffects.Kind[] kinds = style switch
        {
            MapStyle.Meadow => [WeatherEffects.Kind.Rain, WeatherEffects.Kind.Leaves],
            MapStyle.Desert => [WeatherEffects.Kind.Sand],
            MapStyle.Snow => [WeatherEffects.Kind.Snow, WeatherEffects.Kind.Snow],
            MapStyle.Volcano => [WeatherEffects.Kind.Ash, WeatherEffects.Kind.Ash],
            _ => [WeatherEffects.Kind.Rain],
        };
        selector.Weather = new ParticleSystem[kinds.Length];
        for (var i = 0; i < kinds.Length; i++) selector.Weather[i] = WeatherEffects.Build(go.Transform, kinds[i], p);
    }

    private static Transform Marker(Transform parent, string name, Vector3 worldPosition)
    {
        var go = new GameObject(name, parent);
        // Sets the world position after parenting, so the parent's own offset is not added again;
        // callers pass z with the arena's centre already included.
        go.Transform.Position = worldPosition;
        return go.Transform;
    }
}
