namespace Ragline.Engine.Physics;

// Sizes of the simulation's records, for tests and benchmarks that check nothing piles up.
public sealed partial class PhysicsWorld
{
    internal int IgnoredPairCount => _ignoredPairs.Count;

    internal int JointedPairCount => _jointedBodies.Count;

    internal int ContactPairCount => _pairs.Count;

    internal int BodyCount => _bodies.Count;

    internal int ColliderCount => _colliders.Count;

    /// <summary>Colliders with a shape in the 2D engine.</summary>
    internal int ShapeOwnerCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _colliders.Count; i++)
            {
                if (_colliders[i].Fixture != null) n++;
            }

            return n;
        }
    }

    internal int JointCount => _joints.Count;

    /// <summary>Bodies inside the 2D engine, including the static bodies of colliders without a body and the world's anchor.</summary>
    internal int SimulatedBodyCount => _aether.BodyList.Count;
}
