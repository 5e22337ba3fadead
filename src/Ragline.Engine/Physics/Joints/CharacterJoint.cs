using System.Numerics;

namespace Ragline.Engine.Physics;

/// <summary>
/// A ball socket with a twist about <see cref="Joint.Axis"/> limited to [low, high] and swings about
/// <see cref="SwingAxis"/> and the third axis limited to ±swing1 and ±swing2. The limit springs may be
/// changed at run time.
/// </summary>
public sealed class CharacterJoint : Joint
{
    /// <summary>Swing axis in this body's frame, default (0, 1, 0).</summary>
    public Vector3 SwingAxis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees, −180 to 180, default −20.</summary>
    public SoftJointLimit LowTwistLimit { get; set; } = new(-20f);

    /// <summary>Degrees, −180 to 180, default 70.</summary>
    public SoftJointLimit HighTwistLimit { get; set; } = new(70f);

    /// <summary>Degrees about the swing axis, 0 to 180, default 40.</summary>
    public SoftJointLimit Swing1Limit { get; set; } = new(40f);

    /// <summary>Degrees about the third axis, 0 to 180, default 40.</summary>
    public SoftJointLimit Swing2Limit { get; set; } = new(40f);

    public SoftJointLimitSpring TwistLimitSpring { get; set; }

    public SoftJointLimitSpring SwingLimitSpring { get; set; }

    public bool EnableProjection { get; set; }
}
