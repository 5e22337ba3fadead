namespace Ragline.Engine.Physics;

// Sizes of the simulation's records, for tests and benchmarks that check nothing piles up.
public sealed partial class PhysicsWorld
{
    internal int IgnoredPairCount => _ignoredPairs.Count;

    internal int JointedPairCount => _jointedBodies.Count;

    internal int ContactPairCount => _pairs.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>
    /// A hash of every body's position and rotation, bit for bit, in the order the bodies joined: two runs that
    /// hash the same after the same frames moved every body the same way.
    /// </summary>
    public ulong PoseHash()
    {
        var hash = 14695981039346656037UL;
        foreach (var rb in _bodies)
        {
            var p = rb.Position;
            var q = rb.Rotation;
            Span<float> values = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W];
            foreach (var v in values)
            {
                hash ^= BitConverter.SingleToUInt32Bits(v);
                hash *= 1099511628211UL;
            }
        }

        return hash;
    }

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

    private LibraryPhases _libraryPhases;

    /// <summary>Time the 2D engine's steps spent in each of their phases since the world began, as it measures them.</summary>
    internal LibraryPhases LibraryPhaseTimes => _libraryPhases;

    private void AddLibraryPhases()
    {
        _libraryPhases.AddRemove += _aether.AddRemoveTime;
        _libraryPhases.NewContacts += _aether.NewContactsTime;
        _libraryPhases.Narrow += _aether.ContactsUpdateTime;
        _libraryPhases.Solve += _aether.SolveUpdateTime;
        _libraryPhases.Continuous += _aether.ContinuousPhysicsTime;
        _libraryPhases.JointSubsteps += _aether.JointList.Count;
    }

    /// <summary>The 2D engine's step split as it times itself: adding and removing, finding pairs, narrow phase, solving islands, continuous collision.</summary>
    internal struct LibraryPhases
    {
        public TimeSpan AddRemove;
        public TimeSpan NewContacts;
        public TimeSpan Narrow;
        public TimeSpan Solve;
        public TimeSpan Continuous;

        /// <summary>Joints in the 2D world summed over its steps: each is timed by it once per velocity and position iteration.</summary>
        public long JointSubsteps;
    }
}
