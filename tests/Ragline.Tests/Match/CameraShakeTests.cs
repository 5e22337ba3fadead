using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Tests.Support;

namespace Ragline.Tests.Match;

/// <summary>Hits kick the camera's body in the screen plane, less when it already moves; the spring brings it back.</summary>
public sealed class CameraShakeTests : GameTest
{
    private const float Step = 0.02f;

    /// <summary>A free camera body (no spring, no gravity) with the kicker on it, started.</summary>
    private static (World World, CameraShakeController Shake, Rigidbody Body) Bare()
    {
        var world = new World(1);
        var (shake, body) = world.Build(() =>
        {
            var rig = new GameObject(world, "Camera");
            rig.Transform.SetPositionAndRotation(new Vector3(-22f, 0f, 0f), VectorMath.LookRotation(Vector3.UnitX));
            var b = rig.AddComponent<Rigidbody>();
            b.UseGravity = false;
            return (rig.AddComponent<CameraShakeController>(), b);
        });
        world.Frame(Step);
        return (world, shake, body);
    }

    // Velocity change = direction × 0.05 (its depth dropped, its length kept) × 100, divided by 10 × speed when that is above 1.
    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 0f, 10f)]        // at rest: 5 × |direction|
    [InlineData(0f, 0f, 2f, 0.5f, 0f, 2f)]       // moving at 0.5: a fifth
    [InlineData(0f, 1f, 0f, 0.05f, 5f, 0f)]      // 10 × 0.05 is not above 1: full kick
    [InlineData(3f, 0f, 4f, 0f, 0f, 25f)]        // depth dropped, length 5 kept: 25 along z
    [InlineData(5f, 0f, 0f, 0f, 0f, 0f)]         // straight along depth: nothing to kick with
    public void A_kick_changes_the_velocity_in_the_screen_plane(float dx, float dy, float dz, float speedUp, float expectY, float expectZ)
    {
        var (world, shake, body) = Bare();
        using var _ = world;
        body.Velocity = new Vector3(0f, speedUp, 0f);

        shake.AddShake(new Vector3(dx, dy, dz));
        world.Frame(Step);

        var change = body.Velocity - new Vector3(0f, speedUp, 0f);
        Assert.Equal(0f, change.X, 1e-4f);
        Assert.Equal(expectY, change.Y, 1e-3f);
        Assert.Equal(expectZ, change.Z, 1e-3f);
        Assert.Equal(CameraShakeController.MaxAngularVelocity, body.MaxAngularVelocity);
    }

    [Fact]
    public void Under_slowed_time_the_camera_keeps_95_percent_of_its_velocity_each_step()
    {
        var (world, _, body) = Bare();
        using var _w = world;
        body.Velocity = new Vector3(0f, 0f, 10f);
        world.Time.TimeScale = 0.5f;

        world.Frame(2f * Step);
        world.Frame(2f * Step);

        Assert.Equal(10f * 0.95f * 0.95f, body.Velocity.Z, 1e-3f);
    }

    [Fact]
    public void While_the_menu_showcase_shows_hits_do_not_shake_the_camera()
    {
        var (world, shake, body) = Bare();
        using var _w = world;
        var showcase = world.Build(() =>
        {
            var o = new GameObject(world, "Showcase");
            var c = o.AddComponent<MenuVisualEffectController>();
            c.visualObject = new GameObject(world, "Demo fights");
            return c;
        });
        shake.menuVisualEffect = showcase;

        shake.AddShake(new Vector3(0f, 0f, 2f));
        world.Frame(Step);
        Assert.Equal(Vector3.Zero, body.Velocity);

        showcase.visualObject!.SetActive(false);
        shake.AddShake(new Vector3(0f, 0f, 2f));
        world.Frame(Step);
        Assert.Equal(10f, body.Velocity.Z, 1e-3f);
        Assert.Equal(1, shake.KickCount);
    }

    [Fact]
    public void In_the_game_scene_a_hit_moves_what_the_camera_shows_and_the_spring_settles_it_within_a_second()
    {
        using var f = new BattleFixture();
        f.Frames(2);
        var camera = f.Battle.mainCamera!;
        var home = camera.View.Position;

        CameraShakeController.instance(f.World)!.AddShake(new Vector3(0f, 1f, 1.5f));
        var farthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            f.Frames(1);
            farthest = MathF.Max(farthest, Vector3.Distance(camera.View.Position, home));
            Assert.True(Vector3.Distance(camera.View.Forward, Vector3.UnitX) < 1e-5f, $"looks along {camera.View.Forward}");
        }

        // About 9 units/s of kick against the spring of 600: a swing of a few tenths of a unit, gone in a second.
        Assert.InRange(farthest, 0.15f, 1f);
        Assert.True(Vector3.Distance(camera.View.Position, home) < 0.005f, $"still {Vector3.Distance(camera.View.Position, home)} from home");
        Assert.True(Vector3.Distance(camera.View.Up, Vector3.UnitY) < 1e-5f, $"up is {camera.View.Up}");
    }
}
