/*
 * Verifies that destroying objects also removes what the physics world stored about them, by
 * comparing its record counts before and after. The first test follows ignore rules through
 * disabling, destroying one part and destroying a whole hierarchy, with the expected counts
 * spelled out as sums. The second builds and tears down a small jointed scene several times and
 * expects every count to return to its baseline. Counts are read after a step has followed the
 * destruction.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>What the simulation keeps about colliders and bodies goes away with them.</summary>
public class RecordCleanupTests : GameTest
{
    [Fact]
    public void Destroying_a_collider_drops_its_ignore_rules_and_keeps_the_others()
    {
        var (world, physics) = PhysicsScene.Create();
        var keep1 = PhysicsScene.StaticBox(world, "keep1", new Vector3(0, 5, 0));
        var keep2 = PhysicsScene.StaticBox(world, "keep2", new Vector3(3, 5, 0));
        physics.IgnoreCollision(keep1, keep2);
        world.Steps(1);
        // One rule at this point, the one between the two kept colliders.
        var before = physics.IgnoredPairCount;

        // A ragdoll-like set: its parts ignore each other and both kept colliders; one part never became active.
        var root = new GameObject(world, "doll");
        var parts = new List<Collider>();
        for (var i = 0; i < 5; i++)
        {
            var go = new GameObject(world, "part" + i);
            go.Transform.SetParent(root.Transform, false);
            parts.Add(go.AddComponent<SphereCollider>());
        }

        parts[4].GameObject.SetActive(false);
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++) physics.IgnoreCollision(parts[i], parts[j]);
            physics.IgnoreCollision(parts[i], keep1);
            // The arguments are swapped compared with the line above, since a rule belongs to the
            // pair and not to an order.
            physics.IgnoreCollision(keep2, parts[i]);
        }

        physics.IgnoreCollision(parts[0], parts[1], false);
        // A collider paired with itself is stored as a rule too, and gives the final + 1 in the
        // sums below.
        physics.IgnoreCollision(parts[2], parts[2]);
        world.Steps(1);
        // Five parts make 10 pairs, less the one withdrawn, plus 5 rules with each kept collider
        // and the self pair: 20 more than before.
        Assert.Equal(before + 10 - 1 + 5 + 5 + 1, physics.IgnoredPairCount);

        // Disabling keeps the rules; destroying one part drops only its own.
        parts[3].Enabled = false;
        world.Steps(1);
        Assert.True(physics.GetIgnoreCollision(parts[3], keep1));
        world.Destroy(parts[3].GameObject);
        world.Steps(1);
        // Part 3 takes 6 rules with it: 4 with the other parts and 1 with each kept collider. That
        // leaves 14 more than before.
        Assert.Equal(before + 9 - 4 + 4 + 4 + 1, physics.IgnoredPairCount);
        Assert.True(physics.GetIgnoreCollision(parts[0], parts[2]));
        Assert.True(physics.GetIgnoreCollision(keep2, parts[4]));

        // Destroying the root takes its children along, including the part that was switched off,
        // whose rules must go as well.
        world.Destroy(root);
        world.Steps(1);
        Assert.Equal(before, physics.IgnoredPairCount);
        Assert.True(physics.GetIgnoreCollision(keep1, keep2));

        // A destroyed collider takes no new rules.
        physics.IgnoreCollision(parts[0], keep1);
        Assert.Equal(before, physics.IgnoredPairCount);
    }

    [Fact]
    public void Destroyed_bodies_leave_no_contact_joint_or_shape_records_behind()
    {
        var (world, physics) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        world.Steps(1);
        // Taken after a step with the ground in place, so that the ground's own records are part
        // of the baseline.
        var baseline = Counts(physics);

        // Later rounds build on a world that has already cleaned up once, so records that are
        // reused wrongly would show here.
        for (var round = 0; round < 3; round++)
        {
            // Two jointed boxes resting on the ground, a trigger they sit in, and a static shelf with a collider
            // but no body.
            var upper = PhysicsScene.Box(world, "upper", new Vector3(0, 1.5f, 0));
            var lower = PhysicsScene.Box(world, "lower", new Vector3(0, 0.5f, 0));
            var joint = upper.GameObject.AddComponent<FixedJoint>();
            joint.ConnectedBody = lower;
            var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 1f, 0), trigger: true);
            var shelf = PhysicsScene.StaticBox(world, "shelf", new Vector3(0, 3f, 0));
            physics.IgnoreCollision(upper.GetComponent<Collider>()!, lower.GetComponent<Collider>()!);
            world.Steps(30);
            // The two boxes ignore each other and the shelf hangs clear at y = 2.5, so these pairs
            // have to come from the ground and the trigger. Without this check the test could pass
            // with no contacts ever made.
            Assert.True(physics.ContactPairCount >= 2, $"round {round}: {physics.ContactPairCount} pairs");
            Assert.Equal(1, physics.JointedPairCount - baseline.Jointed);

            world.Destroy(upper.GameObject);
            world.Destroy(lower.GameObject);
            world.Destroy(zone.GameObject);
            world.Destroy(shelf.GameObject);
            world.Steps(2);
            Assert.Equal(baseline, Counts(physics));
        }
    }

    /// <summary>
    /// Tuples compare by value, so one differing count fails the whole assertion. A new kind of
    /// record in the physics world is only covered once its count is added here.
    /// </summary>
    private static (int Ignored, int Jointed, int Pairs, int Bodies, int Colliders, int Shapes, int Joints, int Simulated)
        Counts(PhysicsWorld p) =>
        (p.IgnoredPairCount, p.JointedPairCount, p.ContactPairCount, p.BodyCount, p.ColliderCount, p.ShapeOwnerCount,
            p.JointCount, p.SimulatedBodyCount);
}
