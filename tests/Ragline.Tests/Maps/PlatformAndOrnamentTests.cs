/*
 * Exercises the random placement of floating platforms and ornaments in a bare MapScene.
 * FlyGroundController records each place it uses, and the tests compare that record with the
 * platforms created, both when the spacing can be met and when it cannot. DecorController is run
 * once as a full scatter and then many times for single ornaments on a platform. Creation on awake
 * is turned off in both controllers, and the tests start the placement themselves.
 */
using System.Numerics;
using Ragline.Game.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>Where the platform and ornament searches put things, and what they do when no free place is found.</summary>
public class PlatformAndOrnamentTests : GameTest
{
    private static FlyGroundController Platforms(MapScene scene, float minDistance, int amount)
    {
        var controller = scene.Add<FlyGroundController>("FlyGroundController");
        controller.createOnAwake = false;
        controller.Transform.Position = new Vector3(0f, -5f, -40f);
        controller.groundPrefab = [MapScene.TemplateOf<FlyGround>("Slab")];
        controller.minDistance = minDistance;
        controller.flyGroundAmount = amount;
        // The upper bound is exclusive: with 2 and 9, the heights checked below run from 2 to 8.
        controller.minHeight = 2;
        controller.maxHeight = 9;
        return controller;
    }

    [Fact]
    public void A_search_that_finds_no_free_place_still_places_the_platform_at_its_last_candidate()
    {
        var scene = new MapScene();
        // Candidates lie within about 60 units of the origin, so a distance of 1000 can never be
        // met and every search runs out of tries.
        var controller = Platforms(scene, minDistance: 1000f, amount: 6);

        controller.CreateFlyGround();

        var placed = controller.GameObject.GetComponentsInChildren<FlyGround>();
        Assert.Equal(6, placed.Length);
        // The list begins with the origin as a place already taken, so six platforms give seven
        // entries, and platform i matches entry i + 1.
        Assert.Equal(7, controller.flyGroundSpawnPos.Count);
        Assert.Equal(Vector2.Zero, controller.flyGroundSpawnPos[0]);
        Assert.False(controller.isFinded);
        // The counter stands at the limit after the last search, which shows it gave up instead of
        // looping on.
        Assert.Equal(FlyGroundController.SearchTries, controller.countBreak);
        for (var i = 0; i < placed.Length; i++)
        {
            var local = placed[i].Transform.LocalPosition;
            // Recorded places hold z in X and y in Y, in the controller's local space, so its own
            // position of (0, -5, -40) does not enter.
            Assert.Equal(controller.flyGroundSpawnPos[i + 1], new Vector2(local.Z, local.Y));
        }

        Assert.Equal(new Vector2(controller.z, controller.y), controller.flyGroundSpawnPos[^1]);
    }

    [Fact]
    public void Platforms_found_in_time_keep_their_distance_from_each_other_and_the_origin()
    {
        var scene = new MapScene();
        var controller = Platforms(scene, minDistance: 5f, amount: 8);

        controller.CreateFlyGround();

        var used = controller.flyGroundSpawnPos;
        for (var i = 0; i < used.Count; i++)
        {
            // Entry 0 is the origin at height 0, below the platforms' minimum of 2, so it gets a
            // wider range.
            Assert.InRange(used[i].Y, i == 0 ? 0 : 2, 8);
            Assert.InRange(used[i].X, -60, 60);
            // Comparing each entry with the earlier ones covers each pair once, the origin
            // included.
            for (var j = 0; j < i; j++) Assert.True(Vector2.Distance(used[i], used[j]) >= 5f, $"{used[i]} is near {used[j]}");
        }

        // Making them again replaces the old ones at the end of the frame.
        controller.CreateFlyGround();
        scene.World.Frame(1f / 60f);
        Assert.Equal(8, controller.GameObject.GetComponentsInChildren<FlyGround>().Length);
    }

    [Fact]
    public void Ornaments_keep_apart_by_kind_stand_at_their_heights_and_are_mirrored_half_the_time()
    {
        var scene = new MapScene();
        var decor = scene.Add<DecorController>("DecorController");
        decor.scatterOnAwake = false;
        decor.groundDecorPrefab = [MapScene.TemplateOf<Decor>("Rock", d => d.distanceFromGround = 0.25f)];
        // The sky height of 9 and the ground distance of 1 differ on purpose: the scatter must use
        // the first, and the loose placement further down the second.
        decor.skyDecorPrefab = [MapScene.TemplateOf<Decor>("Cloud", d => { d.Decor_Type = Decor_Type.sky; d.skyTall = 9f; d.distanceFromGround = 1f; })];

        decor.Scatter();

        var all = decor.GameObject.GetComponentsInChildren<Decor>();
        Assert.Equal(decor.groundDecorAmount + decor.skyDecorAmount, all.Length);
        var ground = all.Where(d => d.Decor_Type == Decor_Type.ground).ToArray();
        var sky = all.Where(d => d.Decor_Type == Decor_Type.sky).ToArray();
        Assert.All(ground, d => Assert.Equal(0.25f, d.Transform.LocalPosition.Y));
        Assert.All(sky, d => Assert.Equal(9f, d.Transform.LocalPosition.Y));
        Assert.All(all, d => Assert.InRange(d.Transform.LocalPosition.Z, -60f, 59f));
        // Ten sky ornaments need 10 units each in 120: there is room, so every search succeeds.
        var skyZ = sky.Select(d => d.Transform.LocalPosition.Z).Append(0f).ToArray();
        // The appended 0 stands for the origin, which the search also treats as taken, so no cloud
        // may lie within 10 units of it.
        for (var i = 0; i < skyZ.Length; i++)
        {
            for (var j = 0; j < i; j++) Assert.True(MathF.Abs(skyZ[i] - skyZ[j]) >= 10f);
        }

        // Placed freely on a platform: within the reach given, at the ground height.
        var platform = scene.Add<FlyGround>("Platform");
        var mirrored = 0;
        for (var i = 0; i < 400; i++)
        {
            // A sky ornament asked for this way still lands at its ground distance of 1, not at 9,
            // because it stands on the platform.
            var loose = decor.AddGroundDecor(Decor_Type.sky, platform.Transform, 2f, false)!;
            Assert.InRange(loose.Transform.LocalPosition.Z, -2f, 2f);
            Assert.Equal(1f, loose.Transform.LocalPosition.Y);
            if (loose.IsMirrored) mirrored++;
        }

        // With an even chance, 400 tries give 200 mirrored on average with a standard deviation of
        // 10, so the range allows four deviations either way.
        Assert.InRange(mirrored, 160, 240);
        // A new controller with no prefabs assigned returns null when asked for an ornament and
        // does not throw.
        Assert.Null(new MapScene().Add<DecorController>().AddGroundDecor(Decor_Type.ground, platform.Transform, 5f, true));
    }
}
