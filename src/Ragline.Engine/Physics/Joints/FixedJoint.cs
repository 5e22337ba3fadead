using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ragline.Engine.Physics;

/// <summary>Holds two bodies (or a body and the world) in the relative pose they had when the joint started.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void CreateConstraints(PhysicsWorld world, RigidBody connected, RigidBody own,
        Vector3 anchorWorld, Vector3 connectedWorld, Vector3 axisWorld)
    {
        var socket = Add<BallSocket>(world, connected, own);
        socket.Initialize(anchorWorld.ToJ());
        socket.Anchor1 = connectedWorld.ToJ();
        Add<FixedAngle>(world, connected, own).Initialize();
    }

    private protected override void ForgetConstraints()
    {
    }
}
