namespace Ragline.Engine.Physics;

/// <summary>How a force or torque given to a <see cref="Rigidbody"/> changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>Applied over the step and mass-dependent: Δv = F·dt/m (torque: Δω = I⁻¹·τ·dt).</summary>
    Force,

    /// <summary>Instant and mass-dependent: Δv = J/m (torque: Δω = I⁻¹·J).</summary>
    Impulse,

    /// <summary>Instant and mass-independent: Δv = the given vector.</summary>
    VelocityChange,

    /// <summary>Applied over the step and mass-independent: Δv = a·dt.</summary>
    Acceleration,
}
