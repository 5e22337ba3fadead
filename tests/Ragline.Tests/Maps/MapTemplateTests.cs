/*
 * Covers three parts of the map code. The first test instantiates every shipped template and
 * checks its structure: arenas, markers, spawners, ground, platforms and backdrop. The second
 * drives a BackgroundController by picture number and checks the sprite it lays behind the view.
 * The third steps a Map through PrepareToTween, DoneTween and its own tweener, watching which
 * bodies are held still and which are released.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Match;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>The fifteen shipped maps, the backdrop widget and the freeze around a presentation tween.</summary>
public class MapTemplateTests : GameTest
{
    [Fact]
    public void Every_map_has_three_arenas_along_z_with_markers_spawn_points_scenery_and_its_own_backdrop()
    {
        var templates = MapTemplates.Create(5, ExcelImport.Shipped);
        Assert.Equal(15, templates.Length);
        var backdrops = new HashSet<ImageData>();
        for (var i = 0; i < templates.Length; i++)
        {
            var world = new World(i);
            var map = world.Instantiate(templates[i], Vector3.Zero, Quaternion.Identity).GetComponent<Map>()!;
            Assert.Equal(i + 1, map.id);
            Assert.NotNull(map.backGround);
            // HashSet.Add returns false for an entry already held, so a backdrop used by two maps
            // fails at the second one.
            Assert.True(backdrops.Add(map.backGround!), $"map {i + 1} shares its backdrop");
            Assert.Equal(3, map.inviroment.Length);
            Assert.NotNull(map.Edge);
            Assert.NotNull(map.playerSpawnPosition);

            // The array itself must be in play order; the loop below relies on it when it compares
            // each wave with the one before.
            Assert.Equal([1, 2, 3], map.waves.Select(w => w.waveOrder));
            for (var w = 0; w < 3; w++)
            {
                var wave = map.waves[w];
                // The screen's right is towards -z, so each later arena must have a smaller z.
                if (w > 0) Assert.True(wave.Transform.Position.Z < map.waves[w - 1].Transform.Position.Z, "arenas run towards the screen's right");
                Assert.NotNull(wave.startPlayer);
                var spawn = wave.spawn!;
                Assert.Same(ExcelImport.Shipped, spawn.listEnemys);
                Assert.InRange(spawn.maxEnemy, 4, 7);
                Assert.NotEmpty(spawn.spawnPos);
                // Only the first TemplateKinds slots must hold a prefab; the rest of the array is
                // not checked.
                Assert.All(spawn.enemyPrefab.Take(ExcelImport.TemplateKinds), Assert.NotNull);
                Assert.All(spawn.spawnPos, p => Assert.InRange(MathF.Abs(p.Position.Z - wave.Transform.Position.Z), 0f, 13f));
            }

            var ground = map.GameObject.GetComponentsInChildren<BoxCollider>().First(c => c.GameObject.Name == "Ground");
            Assert.Equal(GameLayers.Ground, ground.GameObject.Layer);
            Assert.NotEmpty(map.GameObject.GetComponentsInChildren<Decor>());
            var platforms = map.GameObject.GetComponentsInChildren<FlyGround>();
            // Templates are ordered by style, three variants each: index 7 is style 2, variant 1.
            // Platforms must be present exactly when MapBuilder says that pair has them.
            Assert.Equal(MapBuilder.HasPlatforms(MapTemplates.Styles[i / 3], i % 3), platforms.Length > 0);
            Assert.All(platforms, p => Assert.Equal(GameLayers.Ground, p.GameObject.Layer));
            Assert.NotEmpty(map.GameObject.GetComponentInChildren<WeatherSelector>()!.Weather);
        }
    }

    [Fact]
    public void The_backdrop_fills_the_camera_view_behind_everything_and_takes_pictures_by_number()
    {
        var scene = new MapScene(halfHeight: 8f);
        var background = scene.Add<BackgroundController>("Background");
        background.viewCamera = scene.Camera;
        var meadow = Backdrops.For(MapStyle.Meadow, 0);
        var city = Backdrops.For(MapStyle.NightCity, 2);
        background.bg = [meadow, city];

        // Picture numbers start at 1, so 2 selects the city. With two pictures, 3 and 0 are both
        // out of range and must leave the current one in place.
        background.SetBackground(2);
        Assert.Same(city, background.CurrentBackground);
        background.SetBackground(3);
        background.SetBackground(0);
        Assert.Same(city, background.CurrentBackground);
        background.SetBackground(1);
        Assert.Same(meadow, background.CurrentBackground);

        // The sprite is checked only after a frame has run, with the camera already assigned.
        scene.World.Frame(1f / 60f);
        var sprite = background.uI2DSprite_BG!;
        Assert.True(sprite.Visible);
        Assert.Equal(GameLayers.Ground, sprite.GameObject.Layer);
        // The view is twice the half height of 8, so 16 units tall, and 16 times the aspect wide.
        Assert.Equal(new Vector2(16f * scene.Camera.Aspect, 16f), sprite.Size);
        var camera = scene.Camera.Transform.Position;
        // The camera looks along +x, so the backdrop sits Distance units straight ahead of it,
        // with a small tolerance for rounding.
        Assert.True(Vector3.Distance(camera + Vector3.UnitX * BackgroundController.Distance, sprite.Transform.Position) < 1e-3f);

        background.SetBackground(null);
        Assert.False(sprite.Visible);
    }

    [Fact]
    public void A_presentation_tween_holds_the_map_still_except_bombs_and_lets_go_except_unstable_platforms()
    {
        var scene = new MapScene();
        var map = scene.Add<Map>("Map");
        var crate = Body(map, "Crate");
        var bomb = Body(map, "BombBarrel");
        var shaky = Body(map, "Shaky");
        shaky.GameObject.AddComponent<UnstablePlatf>();
        // The bomb starts free so that the check after PrepareToTween can tell whether it was left
        // alone.
        bomb.IsKinematic = false;

        map.PrepareToTween();
        Assert.True(crate.IsKinematic);
        Assert.True(shaky.IsKinematic);
        Assert.False(bomb.IsKinematic);

        // Set by hand to the opposite state: if DoneTween released every body, the bomb would come
        // out free and the last check would fail.
        bomb.IsKinematic = true;
        map.DoneTween();
        Assert.False(crate.IsKinematic);
        Assert.True(shaky.IsKinematic);
        Assert.True(bomb.IsKinematic);

        map.tweener.To = new Vector3(0f, 0f, 5f);
        map.tweener.Duration = 0.5f;
        map.tweener.Restart();
        // Runs 0.1 seconds past the tween's duration, so the map must have arrived and stayed at
        // its target.
        scene.World.AdvanceSeconds(0.6f);
        Assert.Equal(5f, map.Transform.Position.Z, 3);
    }

    /// <summary>
    /// Makes a body with a box collider under the owner, where the map can find it. The crate and
    /// the bomb differ in nothing but their names, so the bomb's exemption has to come from its
    /// name; the unstable platform is marked by its component instead.
    /// </summary>
    private static Rigidbody Body(Component owner, string name)
    {
        var go = new GameObject(name, owner.Transform);
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }
}
