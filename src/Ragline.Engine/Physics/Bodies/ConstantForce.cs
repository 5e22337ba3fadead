using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>Applies forces and torques to the body on this object every fixed step while enabled (ForceMode.Force).</summary>
public sealed class ConstantForce : Component
{
    /// <summary>Newtons, world.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Newtons, in the body's local frame.</summary>
    public Vector3 RelativeForce { get; set; }

    /// <summary>Newton metres, world.</summary>
    public Vector3 Torque { get; set; }

    /// <summary>Newton metres, in the body's local frame.</summary>
    public Vector3 RelativeTorque { get; set; }
}
