/*
 * Checks which contact and trigger callbacks the physics reports, to whom, and what stops them:
 * layers, ignored pairs, collision groups, trigger flags and joints. A test builds a fresh scene,
 * adds a ContactRecorder to the side it listens on, runs fixed steps and then reads the log and
 * the resting heights. Boxes are 1 high and the ground's surface is at 0, so a box rests with its
 * centre at 0.5, or at 1.5 on top of another box. Make builds the bodies for the tests that
 * compare kinds of pair.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

public class ContactTests : GameTest
{
    [Fact]
    public void A_box_landing_resting_and_lifted_gets_enter_stays_and_exit_with_an_upward_normal()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var box = PhysicsScene.Box(world, "box", new Vector3(0, 1.5f, 0));
        var rec = box.GameObject.AddComponent<ContactRecorder>();

        world.Steps(100);
        Assert.Equal(1, rec.Count("enter:Ground"));
        // The box falls 1 unit, from 1.5 to 0.5, and the steps left after landing must keep
        // reporting stays.
        Assert.True(rec.Count("stay:Ground") > 50);
        Assert.Equal(0, rec.Count("exit"));
        // The normal points towards the object that receives the callback: up for the box, down
        // for the ground in the next test.
        Assert.True(rec.LastNormal.Y > 0.99f, $"normal {rec.LastNormal}");
        Assert.InRange(rec.LastPoint.Y, -0.05f, 0.05f);
        Assert.True(rec.LastRelativeVelocity.Y < -1f, "impact speed is reported on enter");

        // Made kinematic before it is lifted, so gravity cannot bring it back to the ground and
        // the exit stays the last entry.
        box.IsKinematic = true;
        box.Transform.Position = new Vector3(0, 3, 0);
        world.Steps(3);

        Assert.Equal(1, rec.Count("exit:Ground"));
        Assert.Equal("exit:Ground", rec.Log[^1]);
        Assert.Equal(1, rec.Count("enter"));
    }

    [Fact]
    public void The_ground_hears_the_same_contact_with_the_normal_pointing_at_it()
    {
        var (world, _) = PhysicsScene.Create();
        var ground = PhysicsScene.Ground(world);
        var rec = ground.GameObject.AddComponent<ContactRecorder>();
        PhysicsScene.Box(world, "box", new Vector3(0, 1.5f, 0));

        world.Steps(60);

        Assert.Equal(1, rec.Count("enter:box"));
        Assert.True(rec.LastNormal.Y < -0.99f);
    }

    [Fact]
    public void A_layer_pair_turned_off_gives_no_contact_while_another_pair_collides()
    {
        var (world, physics) = PhysicsScene.Create();
        // The pair has no order: it is set as 9, 11 here and read back as 11, 9 below.
        physics.IgnoreLayerCollision(9, 11);
        PhysicsScene.Ground(world, layer: 11);
        var ghost = PhysicsScene.Box(world, "ghost", new Vector3(0, 1, 0), layer: 9);
        // Stands 3 units away along Z so that the two boxes cannot touch each other.
        var solid = PhysicsScene.Box(world, "solid", new Vector3(0, 1, 3), layer: 10);
        var rec = ghost.GameObject.AddComponent<ContactRecorder>();

        world.Steps(60);

        Assert.True(physics.GetIgnoreLayerCollision(11, 9));
        Assert.False(physics.GetIgnoreLayerCollision(10, 11));
        Assert.True(ghost.Position.Y < -2f);
        // The last argument is the number of decimal places compared, so a small sinking into the
        // ground is allowed.
        Assert.Equal(0.5f, solid.Position.Y, 1);
        Assert.Empty(rec.Log);
    }

    [Fact]
    public void An_ignored_collider_pair_passes_through_until_the_ignore_is_lifted()
    {
        var (world, physics) = PhysicsScene.Create();
        var ground = PhysicsScene.Ground(world);
        var upper = PhysicsScene.StaticBox(world, "shelf", new Vector3(0, 3, 0));
        var box = PhysicsScene.Box(world, "box", new Vector3(0, 5, 0));
        var boxCollider = box.GetComponent<BoxCollider>()!;
        // Ignored before the first step, so the box falls from 5 through the shelf at 3 and lands
        // on the ground at 0.5.
        physics.IgnoreCollision(boxCollider, upper);

        world.Steps(100);
        Assert.Equal(0.5f, box.Position.Y, 1);
        Assert.True(physics.GetIgnoreCollision(upper, boxCollider));

        physics.IgnoreCollision(boxCollider, ground, true);
        // The box was at rest, so it falls here only if the existing contact is dropped too, not
        // just future ones.
        world.Steps(30);
        Assert.True(box.Position.Y < 0f, "ignoring while resting drops the contact at once");
    }

    /// <summary>
    /// Equal groups pass through each other unless the group is 0, which means no group: 1 and 1
    /// pass, while 1 and 2, or 0 and 0, collide.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 0, false)]
    public void Colliders_of_one_group_pass_through_each_other_and_the_rest_still_hold(int lowerGroup, int upperGroup, bool passes)
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var lower = PhysicsScene.Box(world, "lower", new Vector3(0, 0.5f, 0));
        // Its underside is at 1.1, just above the lower box's top at 1.0, so the groups are set
        // before the two have touched.
        var upper = PhysicsScene.Box(world, "upper", new Vector3(0, 1.6f, 0));
        var rec = upper.GameObject.AddComponent<ContactRecorder>();
        lower.GetComponent<BoxCollider>()!.CollisionGroup = lowerGroup;
        upper.GetComponent<BoxCollider>()!.CollisionGroup = upperGroup;

        world.Steps(100);

        // Whatever their groups, both rest on the ground, which has none.
        Assert.Equal(0.5f, lower.Position.Y, 1);
        // Passing boxes share the same place on the ground at 0.5; otherwise the upper one stands
        // on the lower at 0.5 + 1 = 1.5.
        Assert.Equal(passes ? 0.5f : 1.5f, upper.Position.Y, 1);
        Assert.Equal(passes ? 0 : 1, rec.Count("enter:lower"));
    }

    [Fact]
    public void A_group_given_to_a_resting_pair_drops_their_contact_and_taking_it_back_restores_it()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var lower = PhysicsScene.Box(world, "lower", new Vector3(0, 0.5f, 0));
        var upper = PhysicsScene.Box(world, "upper", new Vector3(0, 1.6f, 0));
        world.Steps(60);
        Assert.Equal(1.5f, upper.Position.Y, 1);

        // The pair is already in contact here, so the change must reach a contact that exists, not
        // just new ones.
        lower.GetComponent<BoxCollider>()!.CollisionGroup = 3;
        upper.GetComponent<BoxCollider>()!.CollisionGroup = 3;
        world.Steps(20);
        Assert.True(upper.Position.Y < 1.2f, $"upper at {upper.Position.Y}");

        // Lifted clear before the group is taken back, with its underside at 2.1 over a top at
        // 1.0. Otherwise the boxes would turn solid while inside each other and be pushed apart
        // instead of landing.
        upper.IsKinematic = true;
        upper.Transform.Position = new Vector3(0, 2.6f, 0);
        world.Steps(1);
        upper.IsKinematic = false;
        // Only the upper box loses its group; the lower keeps 3. Since 0 and 3 differ, that is
        // enough for them to collide again.
        upper.GetComponent<BoxCollider>()!.CollisionGroup = 0;
        world.Steps(60);
        Assert.Equal(1.5f, upper.Position.Y, 1);
    }

    [Fact]
    public void Trigger_reports_enter_and_exit_as_a_ball_falls_through_it()
    {
        var (world, _) = PhysicsScene.Create();
        var zone = PhysicsScene.StaticBox(world, "zone", new Vector3(0, 5, 0), trigger: true);
        var rec = zone.GameObject.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Sphere(world, "ball", new Vector3(0, 8, 0), radius: 0.2f);
        var ballRec = ball.GameObject.AddComponent<ContactRecorder>();

        world.Steps(150);

        Assert.Equal(1, rec.Count("tenter:ball"));
        Assert.Equal(1, rec.Count("texit:ball"));
        Assert.True(rec.Count("tstay:ball") >= 1);
        // The falling ball hears of the trigger as well, so both sides get the callback.
        Assert.Equal(1, ballRec.Count("tenter:zone"));
        // Counts solid contacts alone, as "tenter" does not begin with "enter".
        Assert.Equal(0, rec.Count("enter"));
        Assert.True(ball.Position.Y < 0f, "a trigger does not stop anything");
    }

    /// <summary>
    /// The ways a box can take part in a pair: three kinds of body, each solid or as a trigger.
    /// Make turns a value into an object.
    /// </summary>
    public enum Kind
    {
        Static,
        Kinematic,
        Dynamic,
        StaticTrigger,
        KinematicTrigger,
        DynamicTrigger,
    }

    /// <summary>
    /// C stands for a solid contact, T for a trigger and an empty text for no report. In these rows
    /// two solids report only if one is dynamic, so Kinematic with Kinematic gives nothing. A pair
    /// with a trigger reports if one side is not static, so StaticTrigger with Kinematic gives T
    /// but StaticTrigger with Static does not.
    /// </summary>
    [Theory]
    [InlineData(Kind.Static, Kind.Static, "")]
    [InlineData(Kind.Static, Kind.Kinematic, "")]
    [InlineData(Kind.Kinematic, Kind.Kinematic, "")]
    [InlineData(Kind.Static, Kind.Dynamic, "C")]
    [InlineData(Kind.Kinematic, Kind.Dynamic, "C")]
    [InlineData(Kind.Dynamic, Kind.Dynamic, "C")]
    [InlineData(Kind.StaticTrigger, Kind.Static, "")]
    [InlineData(Kind.StaticTrigger, Kind.StaticTrigger, "")]
    [InlineData(Kind.StaticTrigger, Kind.Kinematic, "T")]
    [InlineData(Kind.StaticTrigger, Kind.Dynamic, "T")]
    [InlineData(Kind.KinematicTrigger, Kind.Static, "T")]
    [InlineData(Kind.KinematicTrigger, Kind.Kinematic, "T")]
    [InlineData(Kind.DynamicTrigger, Kind.Dynamic, "T")]
    [InlineData(Kind.DynamicTrigger, Kind.StaticTrigger, "T")]
    public void Pair_kinds_report_as_the_table_says(Kind a, Kind b, string expected)
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        var recA = Make(world, "a", a, Vector3.Zero);
        // Centres 0.9 apart make boxes of height 1 overlap by 0.1 from the start. Gravity is off,
        // so nothing has to move for the pair to be found.
        var recB = Make(world, "b", b, new Vector3(0, 0.9f, 0));

        world.Steps(3);

        // A solid enter is looked for first, so a pair that wrongly reported both kinds would show
        // as C.
        var got = recA.Count("enter") > 0 ? "C" : recA.Count("tenter") > 0 ? "T" : "";
        Assert.Equal(expected, got);
        var gotB = recB.Count("enter") > 0 ? "C" : recB.Count("tenter") > 0 ? "T" : "";
        Assert.Equal(expected, gotB);
    }

    /// <summary>
    /// The two have to meet by being moved, unlike the table above, where they overlap from the
    /// first step.
    /// </summary>
    [Theory]
    [InlineData(Kind.KinematicTrigger)]
    [InlineData(Kind.DynamicTrigger)]
    public void A_trigger_carried_onto_a_static_collider_reports_it(Kind kind)
    {
        var (world, physics) = PhysicsScene.Create();
        physics.Gravity = Vector3.Zero;
        Make(world, "ground", Kind.Static, Vector3.Zero);
        var mover = Make(world, "mover", kind, new Vector3(0, 5f, 0));
        world.Steps(2);
        // Twenty moves of 0.25 carry the trigger from 5 down to 0, with a step after each so the
        // overlap is met on the way. It then lasts several steps, yet must give just one enter.
        for (var i = 0; i < 20; i++)
        {
            mover.Transform.Position += new Vector3(0, -0.25f, 0);
            world.Steps(1);
        }

        Assert.Equal(1, mover.Count("tenter:ground"));
    }

    /// <summary>
    /// Builds a box of the given kind with its recorder already on it, so callbacks from the first
    /// step are logged. Gravity is off for the moving kinds, which leaves their motion to the test.
    /// </summary>
    private static ContactRecorder Make(World world, string name, Kind kind, Vector3 at)
    {
        var trigger = kind is Kind.StaticTrigger or Kind.KinematicTrigger or Kind.DynamicTrigger;
        GameObject go;
        if (kind is Kind.Static or Kind.StaticTrigger)
            go = PhysicsScene.StaticBox(world, name, at, trigger: trigger).GameObject;
        else
            go = PhysicsScene.Box(world, name, at, gravity: false, kinematic: kind is Kind.Kinematic or Kind.KinematicTrigger, trigger: trigger).GameObject;
        return go.AddComponent<ContactRecorder>();
    }

    [Fact]
    public void Callbacks_reach_the_body_object_for_a_collider_on_a_child()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var root = new GameObject(world, "root");
        root.Transform.Position = new Vector3(0, 2, 0);
        root.AddComponent<Rigidbody>();
        var rootRec = root.AddComponent<ContactRecorder>();
        // The body sits on the root and the collider on the child, so neither object has both; the
        // contact must still reach recorders on the two of them.
        var child = new GameObject("child", root.Transform);
        child.AddComponent<SphereCollider>();
        var childRec = child.AddComponent<ContactRecorder>();

        world.Steps(80);

        Assert.Equal(1, rootRec.Count("enter:Ground"));
        Assert.Equal(1, childRec.Count("enter:Ground"));
    }

    [Fact]
    public void Disabling_or_destroying_one_side_ends_the_contact_with_an_exit()
    {
        var (world, _) = PhysicsScene.Create();
        var ground = PhysicsScene.Ground(world);
        var rec = ground.GameObject.AddComponent<ContactRecorder>();
        // Both boxes start at resting height and 3 units apart, so each has its own contact with
        // the ground within a few steps.
        var a = PhysicsScene.Box(world, "a", new Vector3(0, 0.5f, 0));
        var b = PhysicsScene.Box(world, "b", new Vector3(0, 0.5f, 3));
        world.Steps(10);
        Assert.Equal(1, rec.Count("enter:a"));
        Assert.Equal(1, rec.Count("enter:b"));

        // One contact ends by disabling the collider and the other by destroying the whole object;
        // the ground must get an exit for both.
        a.GetComponent<BoxCollider>()!.Enabled = false;
        Component.Destroy(b.GameObject);
        world.Steps(30);

        Assert.Equal(1, rec.Count("exit:a"));
        Assert.Equal(1, rec.Count("exit:b"));
        Assert.True(a.Position.Y < 0f, "a body without its collider falls through");
    }

    [Fact]
    public void Changes_made_inside_a_callback_are_safe()
    {
        var (world, _) = PhysicsScene.Create();
        PhysicsScene.Ground(world);
        var box = PhysicsScene.Box(world, "box", new Vector3(0, 1, 0));
        var rec = box.GameObject.AddComponent<ContactRecorder>();
        // Runs during a physics step and does three risky things: destroys its own object, adds a
        // new body with a push, then throws. The throw comes last so that the other two have
        // already happened.
        rec.OnEnter = r =>
        {
            Component.Destroy(r.GameObject);
            var spawned = PhysicsScene.Box(r.World, "spawned", new Vector3(0, 1, 5));
            spawned.AddForce(Vector3.UnitY, ForceMode.Impulse);
            throw new InvalidOperationException("callback failures are logged, not thrown");
        };
        var logged = 0;
        using (Log.Use((_, _) => logged++))
        {
            world.Steps(60);
        }

        Assert.False(box.GameObject.Exists);
        // One callback threw once, so exactly one message is logged, and the remaining steps must
        // still run.
        Assert.Equal(1, logged);
        var spawnedBody = world.Find("spawned")!.GetComponent<Rigidbody>()!;
        // The body made inside the callback must behave like others: it rises from the push, falls
        // and rests at 0.5.
        Assert.Equal(0.5f, spawnedBody.Position.Y, 1);
    }

    [Fact]
    public void Jointed_bodies_do_not_collide_unless_the_joint_allows_it()
    {
        // A new scene for each value, so the joint and contact of the first run cannot affect the
        // second.
        foreach (var enable in new[] { false, true })
        {
            var (world, physics) = PhysicsScene.Create();
            physics.Gravity = Vector3.Zero;
            var a = PhysicsScene.Box(world, "a", Vector3.Zero, gravity: false);
            // Centres 0.8 apart overlap by 0.2, and with no gravity the joint's flag alone decides
            // whether a contact is reported.
            var b = PhysicsScene.Box(world, "b", new Vector3(0, 0.8f, 0), gravity: false);
            var joint = b.GameObject.AddComponent<FixedJoint>();
            joint.ConnectedBody = a;
            joint.EnableCollision = enable;
            var rec = a.GameObject.AddComponent<ContactRecorder>();

            world.Steps(5);

            Assert.Equal(enable ? 1 : 0, rec.Count("enter:b"));
        }
    }
}
