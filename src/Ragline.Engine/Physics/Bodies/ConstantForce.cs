using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Engine.Physics;

/// <summary>Applies forces and torques (ForceMode.Force) to the body on this object at every step while enabled.</summary>
public sealed class ConstantForce : Component
{
    private Rigidbody? _body;

    /// <summary>Newtons, world.</summary>
    public Vector3 Force { get; set; }

    /// <summary>Newtons, in the body's local axes.</summary>
    public Vector3 RelativeForce { get; set; }

    /// <summary>Newton metres, world.</summary>
    public Vector3 Torque { get; set; }

    /// <summary>Newton metres, in the body's local axes.</summary>
    public Vector3 RelativeTorque { get; set; }

    protected override void OnEnable() => PhysicsWorld.For(World).Register(this);

    protected override void OnDisable()
    {
        if (World.Physics is PhysicsWorld physics) physics.Unregister(this);
    }

    internal void Apply()
    {
        if (_body == null || !_body.Exists) _body = GetComponent<Rigidbody>();
        if (_body == null || !_body.IsActiveAndEnabled) return;
        if (Force != Vector3.Zero) _body.AddForce(Force);
        if (RelativeForce != Vector3.Zero) _body.AddRelativeForce(RelativeForce);
        if (Torque != Vector3.Zero) _body.AddTorque(Torque);
        if (RelativeTorque != Vector3.Zero) _body.AddRelativeTorque(RelativeTorque);
    }
}
