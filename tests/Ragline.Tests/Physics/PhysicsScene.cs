/*
 * Sets up and advances the small worlds that the physics tests run in. A test calls Create, adds a
 * ground, static boxes or bodies, and then moves time on through Steps. The builders share no
 * state: each makes one GameObject, places its transform before adding components, and returns the
 * component the tests work with. Ground and StaticBox add a collider alone, so what they build
 * stays put, while the others add a Rigidbody that the simulation can move.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Tests.Physics;

/// <summary>Builds small physics scenes and steps them one fixed step (0.02 s) per frame.</summary>
internal static class PhysicsScene
{
    public const float Dt = 0.02f;

    /// <summary>
    /// The seed goes into the world itself, so anything drawn from world.Random repeats only when
    /// the same seed is given.
    /// </summary>
    public static (World World, PhysicsWorld Physics) Create(int seed = 0)
    {
        var world = new World(seed);
        return (world, PhysicsWorld.For(world));
    }

    public static void Steps(this World world, int steps)
    {
        for (var i = 0; i < steps; i++) world.Frame(Dt);
    }

    /// <summary>
    /// The box is 1 high and centred at y = −0.5, so its top face lies at y = 0 and a unit box
    /// rests on it with its centre at y = 0.5.
    /// </summary>
    public static BoxCollider Ground(World world, int layer = 11)
    {
        var go = new GameObject(world, "Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public static BoxCollider StaticBox(World world, string name, Vector3 position, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(world, name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Box(World world, string name, Vector3 position, float mass = 1f, int layer = 0, bool gravity = true,
        bool kinematic = false, bool trigger = false)
    {
        var go = new GameObject(world, name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        rb.IsKinematic = kinematic;
        return rb;
    }

    public static Rigidbody Sphere(World world, string name, Vector3 position, float radius = 0.5f, float mass = 1f, bool gravity = true)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        // With no angular drag, a spin keeps the value a torque gave it, and tests can compare it
        // with the plain formula.
        rb.AngularDrag = 0f;
        return rb;
    }

    /// <summary>A capsule part lying along y, held in the y–z play plane.</summary>
    public static Rigidbody PlanarCapsule(World world, string name, Vector3 position, float height, float mass)
    {
        var go = new GameObject(world, name) { Layer = 9 };
        go.Transform.Position = position;
        var cap = go.AddComponent<CapsuleCollider>();
        cap.Radius = 0.1f;
        cap.Height = height;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // Leaves y, z and the turn about x free, which are just the motions inside the play plane.
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        return rb;
    }
}
