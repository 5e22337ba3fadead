namespace Ragline.Engine.Physics;

/// <summary>Holds two bodies (or a body and the world) in the relative pose they had when the joint started.</summary>
public sealed class FixedJoint : Joint
{
}
