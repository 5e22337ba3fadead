namespace Ragline.Engine.Physics;

// Sizes of the simulation's records, for tests and benchmarks that check nothing piles up.
public sealed partial class PhysicsWorld
{
    internal int IgnoredPairCount => _ignoredPairs.Count;

    internal int JointedPairCount => _jointedBodies.Count;

    internal int ContactPairCount => _pairs.Count;

    internal int BodyCount => _bodies.Count;

    internal int ColliderCount => _colliders.Count;

    internal int ShapeOwnerCount => _shapeOwners.Count;

    internal int JointCount => _joints.Count;

    /// <summary>Bodies inside Jitter2, including the static bodies of colliders without a body.</summary>
    internal int SimulatedBodyCount => _jitter.RigidBodies.Count;
}
