namespace Ragline.Engine.Physics;

/// <summary>
/// A joint whose three linear and three angular axes are each locked, limited or free. The axes are
/// <see cref="Joint.Axis"/> (x), <see cref="SecondaryAxis"/> (y) and their cross product (z), in this body's frame.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    public ConfigurableJointMotion XMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion YMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion ZMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion AngularXMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion AngularYMotion { get; set; } = ConfigurableJointMotion.Free;
    public ConfigurableJointMotion AngularZMotion { get; set; } = ConfigurableJointMotion.Free;

    /// <summary>Lower twist limit about the primary axis, degrees (−180 to 0).</summary>
    public SoftJointLimit LowAngularXLimit { get; set; }

    /// <summary>Upper twist limit about the primary axis, degrees (0 to 180).</summary>
    public SoftJointLimit HighAngularXLimit { get; set; }

    /// <summary>Swing limit about the secondary axis, degrees (0 to 180).</summary>
    public SoftJointLimit AngularYLimit { get; set; }

    /// <summary>Swing limit about the third axis, degrees (0 to 180).</summary>
    public SoftJointLimit AngularZLimit { get; set; }

    /// <summary>Distance the anchors may part along limited linear axes, metres.</summary>
    public SoftJointLimit LinearLimit { get; set; }

    /// <summary>Secondary axis in this body's frame, default (0, 1, 0).</summary>
    public System.Numerics.Vector3 SecondaryAxis { get; set; } = System.Numerics.Vector3.UnitY;

    public JointProjectionMode ProjectionMode { get; set; }

    /// <summary>Metres of anchor error beyond which projection snaps the body back; default 0.1.</summary>
    public float ProjectionDistance { get; set; } = 0.1f;

    /// <summary>Degrees of angular error beyond which projection snaps the body back; default 180.</summary>
    public float ProjectionAngle { get; set; } = 180f;
}
