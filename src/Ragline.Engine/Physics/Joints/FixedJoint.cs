using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragline.Engine.Physics;

/// <summary>Holds two bodies (or a body and the world) in the relative pose they had when the joint started.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void CreateConstraints(PhysicsWorld world, Body connected, Body own,
        AVector2 anchor, AVector2 connectedAnchor, Vector3 axisWorld)
    {
        KeepAnchors(connected, own, anchor, connectedAnchor);
        Add(world, new WeldJoint(connected, own, connectedAnchor, anchor, true));
    }

    private protected override void ForgetConstraints()
    {
    }
}
