namespace Ragline.Engine.Physics;

/// <summary>Whether a joint snaps its bodies back when the error grows past its projection distance and angle.</summary>
public enum JointProjectionMode
{
    None,
    PositionAndRotation,
}
