/*
 * Checks two long-run properties of the simulation on a chain of jointed capsules: that
 * constrained bodies do not drift out of the y–z plane, and that a run can be repeated exactly.
 * Chain builds the bodies and Kick disturbs them at regular steps with numbers drawn from the
 * world's own random source. Because the seed decides those numbers, the order of draws is part of
 * what makes two runs equal.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class PlaneAndDeterminismTests : GameTest
{
    /// <summary>Twelve capsules joined end to end by limited ball sockets, hanging from the first.</summary>
    private static List<Rigidbody> Chain(World world, bool planar)
    {
        var parts = new List<Rigidbody>();
        Rigidbody? previous = null;
        for (var i = 0; i < 12; i++)
        {
            // Parts are 0.5 apart and 0.5 high, so the ends meet: part 0 is centred at y = 10 and
            // part 11 at y = 4.5. The first is four times as heavy as the others.
            var rb = PhysicsScene.PlanarCapsule(world, "part" + i, new Vector3(0, 10 - i * 0.5f, 0), 0.5f, i == 0 ? 20f : 5f);
            if (!planar) rb.Constraints = RigidbodyConstraints.None;
            var joint = rb.GameObject.AddComponent<CharacterJoint>();
            // Half the capsule's height above its centre, which is the point where it meets the
            // lower end of the part before it.
            joint.Anchor = new Vector3(0, 0.25f, 0);
            joint.ConnectedBody = previous;
            joint.LowTwistLimit = new SoftJointLimit(-60f);
            joint.HighTwistLimit = new SoftJointLimit(60f);
            parts.Add(rb);
            previous = rb;
        }

        return parts;
    }

    /// <summary>
    /// Uses seven draws per call: one for the part, three for the impulse and three for the torque.
    /// Adding, dropping or reordering a draw changes every later kick of the run. The x push and
    /// the y and z torques point out of the play plane on purpose, so the constraints have
    /// something to resist.
    /// </summary>
    private static void Kick(World world, List<Rigidbody> parts)
    {
        var target = parts[world.Random.Range(0, parts.Count - 1)];
        var impulse = new Vector3(world.Random.Range(-20f, 20f), world.Random.Range(-20f, 40f), world.Random.Range(-40f, 40f));
        target.AddForce(impulse, ForceMode.Impulse);
        target.AddTorque(new Vector3(world.Random.Range(-5f, 5f), world.Random.Range(-5f, 5f), world.Random.Range(-5f, 5f)), ForceMode.Impulse);
    }

    [Fact]
    public void A_kicked_chain_held_to_the_play_plane_stays_in_it_for_60_seconds()
    {
        var (world, physics) = PhysicsScene.Create(seed: 7);
        physics.SubstepCount = 4;
        physics.SolverIterations = (8, 4);
        PhysicsScene.Ground(world);
        var parts = Chain(world, planar: true);

        var worst = 0f;
        var tilt = 0f;
        // 3000 steps of 0.02 s make the 60 seconds, with a kick once a second.
        for (var step = 0; step < 3000; step++)
        {
            if (step % 50 == 0) Kick(world, parts);
            world.Steps(1);
            foreach (var p in parts)
            {
                worst = MathF.Max(worst, MathF.Abs(p.Position.X));
                // The transform is checked besides the body, since it is written separately and
                // could drift alone.
                worst = MathF.Max(worst, MathF.Abs(p.Transform.Position.X));
                // A turn about x keeps the local y axis in the y–z plane, so any x part of it
                // measures a tilt out of the plane.
                var up = Vector3.Transform(Vector3.UnitY, p.Rotation);
                tilt = MathF.Max(tilt, MathF.Abs(up.X));
            }
        }

        Assert.True(worst < 1e-4f, $"left the plane by {worst} m");
        Assert.True(tilt < 1e-4f, $"tilted out of the plane by {tilt}");
        Assert.All(parts, p => Assert.True(float.IsFinite(p.Position.Y) && p.Position.Y > -1f));
    }

    /// <summary>
    /// Runs 20 simulated seconds with 40 kicks and boils the final poses down to a string. The
    /// crates add contacts to the joints, so both kinds of solving have to repeat.
    /// </summary>
    private static string RunHashed(int seed)
    {
        var (world, physics) = PhysicsScene.Create(seed);
        physics.SubstepCount = 2;
        PhysicsScene.Ground(world);
        var parts = Chain(world, planar: false);
        for (var i = 0; i < 6; i++) PhysicsScene.Box(world, "crate" + i, new Vector3(i - 3f, 1 + i * 1.1f, 1.5f));
        var bodies = new List<Rigidbody>();
        world.FindObjectsOfType(bodies);

        for (var step = 0; step < 1000; step++)
        {
            if (step % 25 == 0) Kick(world, parts);
            world.Steps(1);
        }

        // HashCode is seeded per process, so these values can be compared within one test run but
        // not stored as expected results. The order of the bodies counts too.
        var hash = new HashCode();
        foreach (var b in bodies)
        {
            hash.Add(b.Position);
            hash.Add(b.Rotation);
        }

        // The plain position of one body makes a failed comparison readable.
        return hash.ToHashCode().ToString("x8") + " " + bodies[3].Position;
    }

    [Fact]
    public void The_same_scene_and_seed_give_identical_poses_after_1000_steps()
    {
        var first = RunHashed(42);
        var second = RunHashed(42);
        var other = RunHashed(43);

        // The second assertion guards the first: if the hash ignored the motion, different seeds
        // would match as well.
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }
}
