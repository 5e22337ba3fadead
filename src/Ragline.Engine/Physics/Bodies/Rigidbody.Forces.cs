using System.Numerics;

namespace Ragline.Engine.Physics;

// Forces and moves are gathered between steps and applied as velocity changes at the start of the next step,
// so Δv = F·dt/m (force), J/m (impulse), Δv (velocity change) and a·dt (acceleration) hold exactly; torques
// go through the inverse inertia about the depth axis of that moment.
public sealed partial class Rigidbody
{
    internal Vector3 PendingDv;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingDw;
    internal bool HasMoveTarget;
    internal Vector3 MoveTarget;
    internal bool HasRotationTarget;
    internal Quaternion RotationTarget;

    private float FixedDt => World.Time.FixedDeltaTime;

    /// <summary>Pushes the body at its centre of mass; newtons for <see cref="ForceMode.Force"/>, world.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force);
        if (_isKinematic) return;
        PendingDv += mode switch
        {
            ForceMode.Force => force * (FixedDt / _mass),
            ForceMode.Impulse => force / _mass,
            ForceMode.VelocityChange => force,
            ForceMode.Acceleration => force * FixedDt,
            _ => throw new ArgumentOutOfRangeException(nameof(mode)),
        };
        Wake();
    }

    /// <summary>Turns the body; newton metres for <see cref="ForceMode.Force"/>, world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(torque);
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * FixedDt; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: PendingDw += torque; break;
            case ForceMode.Acceleration: PendingDw += torque * FixedDt; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode));
        }

        Wake();
    }

    /// <summary><see cref="AddForce"/> with the force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary><see cref="AddTorque"/> with the torque given in the body's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Pushes at a world point: the force at the centre of mass plus the torque (p − origin) × F.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        CheckFinite(force);
        CheckFinite(position);
        if (_isKinematic) return;
        // Mass-independent modes act at a point like the matching mass-dependent ones scaled by the mass.
        var (f, m) = mode switch
        {
            ForceMode.VelocityChange => (force * _mass, ForceMode.Impulse),
            ForceMode.Acceleration => (force * _mass, ForceMode.Force),
            _ => (force, mode),
        };
        AddForce(f, m);
        AddTorque(Vector3.Cross(position - Position, f), m);
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: pushes away from it with <paramref name="force"/> scaled by
    /// 1 − distance / radius (nothing beyond the radius; a radius of 0 means no fall-off). The blast centre is
    /// lowered by <paramref name="upwardsModifier"/> metres for the direction, which lifts the push.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        CheckFinite(position);
        if (_isKinematic) return;
        var centre = WorldCenterOfMass;
        var distance = Vector3.Distance(centre, position);
        if (radius > 0f && distance > radius) return;
        var scale = radius > 0f ? 1f - distance / radius : 1f;
        var from = position - new Vector3(0f, upwardsModifier, 0f);
        var dir = centre - from;
        var len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        AddForce(dir * (force * scale), mode);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> during the next step, pushing what is in the way; teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        CheckFinite(position);
        HasMoveTarget = true;
        MoveTarget = position;
        Wake();
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> during the next step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        HasRotationTarget = true;
        RotationTarget = Quaternion.Normalize(rotation);
        Wake();
    }

    private void Wake()
    {
        if (Body != null) Body.Awake = true;
    }
}
