using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using JWorld = Jitter2.World;
using World = Ragline.Engine.Core.World;

namespace Ragline.Bench;

/// <summary>
/// Eight ragdolls of twelve capsules (limited ball sockets), held to the play plane and kicked every simulated
/// second for 3,000 steps: our physics layer against the same scene built directly in Jitter2.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Ragdolls = 8;
    private const int Parts = 12;
    private const int Steps = 3000;
    private const float Dt = 0.02f;
    private const float PartLength = 0.5f;
    private const float Radius = 0.1f;

    public string Name => "physics";

    public void Run(TextWriter output)
    {
        // Warm both paths up (JIT, pools), then take the best of several alternating runs.
        RunOurs(300, out _);
        RunRaw(300, out _);
        var ours = double.MaxValue;
        var raw = double.MaxValue;
        long bytesPerStep = 0;
        long rawBytes = 0;
        for (var round = 0; round < 3; round++)
        {
            ours = Math.Min(ours, RunOurs(Steps, out var bytes));
            bytesPerStep = Math.Max(bytesPerStep, bytes);
            raw = Math.Min(raw, RunRaw(Steps, out var rb));
            rawBytes = Math.Max(rawBytes, rb);
        }

        output.WriteLine($"steps per run: {Steps}, bodies: {Ragdolls * Parts}");
        output.WriteLine($"cost ratio ours/raw Jitter2: {ours / raw:F3} (goal <= 1.3)");
        output.WriteLine($"bytes allocated per step in steady state: {bytesPerStep} (goal 0; raw Jitter2 alone: {rawBytes})");
    }

    private static Vector3 KickFor(int step, int ragdoll, out int part)
    {
        var h = (uint)(step * 7919 + ragdoll * 104729);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        part = (int)(h % Parts);
        return new Vector3(0f, 20f + h % 30, (h % 2 == 0 ? 1f : -1f) * (10f + (h >> 8) % 40));
    }

    private static double RunOurs(int steps, out long bytesPerStep)
    {
        var world = new World(1);
        var physics = PhysicsWorld.For(world);
        physics.SubstepCount = 4;
        physics.SolverIterations = (8, 4);
        var ground = new GameObject(world, "Ground") { Layer = 11 };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var bodies = new Rigidbody[Ragdolls, Parts];
        for (var r = 0; r < Ragdolls; r++)
        {
            Rigidbody? previous = null;
            for (var i = 0; i < Parts; i++)
            {
                var go = new GameObject(world, $"r{r}p{i}") { Layer = 9 };
                go.Transform.Position = PartPosition(r, i);
                var cap = go.AddComponent<CapsuleCollider>();
                cap.Radius = Radius;
                cap.Height = PartLength;
                var rb = go.AddComponent<Rigidbody>();
                rb.Mass = i == 0 ? 20f : 5f;
                rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
                if (previous != null)
                {
                    var joint = go.AddComponent<CharacterJoint>();
                    joint.ConnectedBody = previous;
                    joint.Anchor = new Vector3(0, PartLength / 2, 0);
                    joint.LowTwistLimit = new SoftJointLimit(-60f);
                    joint.HighTwistLimit = new SoftJointLimit(60f);
                }

                bodies[r, i] = rb;
                previous = rb;
            }
        }

        world.Frame(Dt);
        var measureFrom = steps / 3;
        long before = 0;
        var sw = new Stopwatch();
        for (var s = 0; s < steps; s++)
        {
            if (s == measureFrom)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                sw.Start();
            }

            if (s % 50 == 0)
            {
                for (var r = 0; r < Ragdolls; r++)
                {
                    var kick = KickFor(s, r, out var part);
                    bodies[r, part].AddForce(kick, ForceMode.Impulse);
                }
            }

            world.Frame(Dt);
        }

        sw.Stop();
        bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (steps - measureFrom);
        return sw.Elapsed.TotalSeconds / (steps - measureFrom);
    }

    private static double RunRaw(int steps, out long rawBytesPerStep)
    {
        var world = new JWorld();
        world.SubstepCount = 4;
        world.SolverIterations = (8, 4);
        world.AllowDeactivation = false;
        world.NarrowPhaseFilter = null;
        world.BroadPhaseFilter = new AdjacentPartsFilter();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200, 1, 200));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        var bodies = new RigidBody[Ragdolls, Parts];
        for (var r = 0; r < Ragdolls; r++)
        {
            RigidBody? previous = null;
            for (var i = 0; i < Parts; i++)
            {
                var body = world.CreateRigidBody();
                body.AddShape(new CapsuleShape(Radius, PartLength - 2 * Radius), MassInertiaUpdateMode.Preserve);
                var p = PartPosition(r, i);
                body.Position = new JVector(p.X, p.Y, p.Z);
                body.SetMassInertia(i == 0 ? 20f : 5f);
                body.Damping = (0f, 0f);
                body.AllowedMotion = MotionAxes.PlaneYZ;
                body.Tag = r * 100 + i;
                if (previous != null)
                {
                    var anchor = new JVector(p.X, p.Y + PartLength / 2, p.Z);
                    var socket = world.CreateConstraint<BallSocket>(previous, body);
                    socket.Initialize(anchor);
                    var twist = world.CreateConstraint<TwistAngle>(previous, body);
                    twist.Initialize(JVector.UnitX, JVector.UnitX, AngularLimit.FromDegree(-60, 60));
                    var cone = world.CreateConstraint<EllipticalConeLimit>(previous, body);
                    cone.Initialize(JVector.UnitX, JVector.UnitZ, AngularLimit.FromDegree(0, 40), AngularLimit.FromDegree(0, 40));
                }

                bodies[r, i] = body;
                previous = body;
            }
        }

        world.Step(Dt, false);
        var measureFrom = steps / 3;
        var sw = new Stopwatch();
        long before = 0;
        for (var s = 0; s < steps; s++)
        {
            if (s == measureFrom)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
                sw.Start();
            }

            if (s % 50 == 0)
            {
                for (var r = 0; r < Ragdolls; r++)
                {
                    var kick = KickFor(s, r, out var part);
                    var b = bodies[r, part];
                    b.Velocity += new JVector(kick.X, kick.Y, kick.Z) * (1f / b.Mass);
                }
            }

            world.Step(Dt, false);
        }

        sw.Stop();
        rawBytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / (steps - measureFrom);
        world.Dispose();
        return sw.Elapsed.TotalSeconds / (steps - measureFrom);
    }

    private static Vector3 PartPosition(int ragdoll, int part) =>
        new(0f, 1f + (Parts - part) * PartLength, ragdoll * 3f);

    /// <summary>What a hand-written Jitter2 scene would do: neighbouring parts of one ragdoll do not collide.</summary>
    private sealed class AdjacentPartsFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
            if (a.RigidBody!.Tag is not int ta || b.RigidBody!.Tag is not int tb) return true;
            return ta / 100 != tb / 100 || Math.Abs(ta - tb) != 1;
        }
    }
}
