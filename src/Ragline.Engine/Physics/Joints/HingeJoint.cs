namespace Ragline.Engine.Physics;

/// <summary>Turns about <see cref="Joint.Axis"/> through the anchor, optionally limited and sprung.</summary>
public sealed class HingeJoint : Joint
{
    public bool UseLimits { get; set; }

    /// <summary>Degrees.</summary>
    public JointLimits Limits { get; set; }

    public bool UseSpring { get; set; }

    public JointSpring Spring { get; set; }

    /// <summary>Current angle in degrees from the pose the joint started with.</summary>
    public float Angle => throw new NotImplementedException();
}
