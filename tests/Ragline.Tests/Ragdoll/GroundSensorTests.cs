/*
 * Feeds made-up contact normals straight into one ground checker of a stickman that floats out of
 * reach of the ground, then reads back what the checker and its stickman recorded. The last two
 * tests let the physics find the ground instead, with the feet just above it or resting on it.
 * Both ways matter because ground state sits in the sensor, while wall state (sinceWall,
 * wallNormal) sits on the stickman.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Tests.Support;

namespace Ragline.Tests.Ragdoll;

/// <summary>Ground and wall sensing from contact normals, and the one step of grace.</summary>
public class GroundSensorTests : GameTest
{
    /// <summary>
    /// Spawns at y = 30, far above the ground's top at y = 0, and runs one frame before handing out
    /// the first ground checker.
    /// </summary>
    private static (RagdollScene Scene, CharacterInformation Stickman, PartCheckCollision Sensor) FloatingSensor()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn(y: 30f);
        stickman.Freeze(false); // nothing touches: only what the test senses counts
        scene.Frames(1);
        return (scene, stickman, stickman.groundCheckers[0]);
    }

    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(75f, true, false)]
    [InlineData(80f, false, true)]
    [InlineData(95f, false, true)]
    [InlineData(96f, false, false)]
    public void A_contact_normal_up_to_75_degrees_is_ground_up_to_95_a_wall_beyond_nothing(float degrees, bool ground, bool wall)
    {
        var (_, stickman, sensor) = FloatingSensor();
        // A non-zero timer and a zero normal are planted first, so a sensed wall shows as
        // sinceWall falling to exactly 0 and the normal being stored.
        stickman.sinceWall = 1f;
        stickman.wallNormal = Vector3.Zero;
        // Tilts straight up by the given angle in the play plane: 0 is flat floor, 90 a vertical
        // face, and 95 already leans slightly downwards.
        var normal = Vector3.Transform(Vector3.UnitY, VectorMath.AngleAxis(degrees, Vector3.UnitX));

        sensor.Sense(normal, new Vector3(0f, 1f, 2f));

        Assert.Equal(ground, sensor.isGrounded);
        Assert.Equal(wall, stickman.sinceWall == 0f);
        Assert.Equal(wall ? normal : Vector3.Zero, stickman.wallNormal);
        if (ground) Assert.Equal(new Vector3(0f, 1f, 2f), sensor.collisionPosition);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-2f, 0f, true)]
    [InlineData(3f, 0f, false)]
    [InlineData(0f, 80f, false)]
    public void A_loose_body_is_ground_only_while_it_does_not_rise_and_never_a_wall(float rise, float degrees, bool ground)
    {
        var (scene, stickman, sensor) = FloatingSensor();
        stickman.sinceWall = 1f;
        stickman.wallNormal = Vector3.Zero;
        var loose = new GameObject(scene.World, "Fallen").AddComponent<Rigidbody>();
        // Only the vertical speed varies: at 0 or -2 the body counts as ground, at 3 it does not.
        // The 80 degree case would be a wall on fixed ground, yet leaves the wall state untouched
        // here.
        loose.Velocity = new Vector3(0f, rise, 0f);
        var normal = Vector3.Transform(Vector3.UnitY, VectorMath.AngleAxis(degrees, Vector3.UnitX));

        sensor.Sense(normal, new Vector3(0f, 1f, 2f), loose);

        Assert.Equal(ground, sensor.isGrounded);
        Assert.Equal(ground ? loose : null, sensor.groundBody);
        Assert.Equal(1f, stickman.sinceWall);
        Assert.Equal(Vector3.Zero, stickman.wallNormal);
    }

    [Fact]
    public void A_sensor_stays_grounded_for_exactly_one_physics_step_after_its_last_contact()
    {
        var (scene, _, sensor) = FloatingSensor();
        var dt = scene.World.Time.FixedDeltaTime;
        // One contact and no more: the first frame after it still reports ground, the second does
        // not.
        sensor.Sense(Vector3.UnitY, Vector3.Zero);

        scene.World.Frame(dt);
        Assert.True(sensor.isGrounded);
        scene.World.Frame(dt);
        Assert.False(sensor.isGrounded);
    }

    [Theory]
    [InlineData(0.1f, false, true)]
    [InlineData(0.1f, true, false)]
    [InlineData(0.3f, false, false)]
    public void Feet_a_stride_off_the_ground_still_stand_unless_a_hit_carries_them(float above, bool justHit, bool stands)
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn(y: above);
        scene.Frames(1);
        // The timers are set by hand so that neither a recent jump nor, unless the case asks for
        // it, a recent hit is in play.
        stickman.sinceJumped = 1f;
        stickman.characterHealth.sinceDamage = justHit ? 0f : 10f;

        scene.Frames(1);

        Assert.False(stickman.isGrounded);
        Assert.Equal(stands, stickman.isNearGround);
        // The range lies a little above the one for a stickman resting on the ground, as the feet
        // hang 0.1 higher.
        if (stands) Assert.InRange(stickman.shortestDistanceFromHeadToGround, 3.2f, 3.6f);
    }

    [Fact]
    public void Standing_on_the_ground_grounds_the_stickman_and_measures_its_head_height()
    {
        var scene = new RagdollScene();
        var stickman = scene.Spawn();
        scene.Seconds(1f);

        Assert.True(stickman.isGrounded);
        Assert.InRange(stickman.shortestDistanceFromHeadToGround, 2.9f, 3.4f);
    }
}
