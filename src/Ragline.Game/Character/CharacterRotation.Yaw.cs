using System.Numerics;

namespace Ragline.Game.Character;

// The hip's virtual turn about the vertical axis. Yaw 0 faces +z, π faces −z; the hip's forward is
// (sin yaw, 0, cos yaw) and its right (cos yaw, 0, −sin yaw), as a body turned by yaw about +y would have.
public partial class CharacterRotation
{
    /// <summary>Damping of the virtual turn per second, like a body's angular drag.</summary>
    public const float YawDrag = 10f;

    /// <summary>Spin cap of the virtual turn when no hip body gives one, rad/s.</summary>
    public const float DefaultMaxYawSpeed = 20f;

    /// <summary>Smallest sideways offset of the target, as a share of its distance, a wrong-facing hip turns with.</summary>
    private const float MinLever = 0.25f;

    private float _yaw;
    private float _yawSpeed;
    private float _pendingYawSpeed;

    /// <summary>Virtual yaw of the hip, radians in (−π, π]; 0 faces +z, ±π faces −z.</summary>
    public float HipYaw => _yaw;

    /// <summary>The hip's turned forward axis, world.</summary>
    public Vector3 HipForward => new(MathF.Sin(_yaw), 0f, MathF.Cos(_yaw));

    /// <summary>The hip's turned right axis, world.</summary>
    public Vector3 HipRight => new(MathF.Cos(_yaw), 0f, -MathF.Sin(_yaw));

    /// <summary>+1 while the hip faces +z, −1 while it faces −z, in between while turning.</summary>
    public float Facing => MathF.Cos(_yaw);

    /// <summary>Puts the hip at the facing of <see cref="lookingRight"/> at once (spawning, tests).</summary>
    public void SnapYaw()
    {
        _yaw = lookingRight ? MathF.PI : 0f;
        _yawSpeed = _pendingYawSpeed = 0f;
        mirror?.Apply(Facing);
    }

    /// <summary>
    /// The target's offset along the hip's turned right axis, units. A hip facing exactly away from its
    /// target would feel no torque; a real one is never quite square, so near square the offset is lifted
    /// to <see cref="MinLever"/> of the target distance and the turn always gets going.
    /// </summary>
    private float SidewaysOffset(Vector3 toTarget, float sign)
    {
        var local = Vector3.Dot(toTarget, HipRight);
        var reach = toTarget.Length() * MinLever;
        if (Facing * sign > 0f && MathF.Abs(local) < reach)
            local = -sign * reach * (MathF.Sin(_yaw) >= 0f ? 1f : -1f);
        return local;
    }

    /// <summary>A torque acceleration about the vertical axis, rad/s², added like a force in a frame's update.</summary>
    private void TurnHip(float torqueAcceleration) => _pendingYawSpeed += torqueAcceleration * Time.FixedDeltaTime;

    private void StepYaw(float dt)
    {
        _yawSpeed += _pendingYawSpeed;
        _pendingYawSpeed = 0f;
        _yawSpeed *= MathF.Max(0f, 1f - YawDrag * dt);
        var cap = hip != null ? hip.MaxAngularVelocity : DefaultMaxYawSpeed;
        _yawSpeed = Math.Clamp(_yawSpeed, -cap, cap);
        _yaw += _yawSpeed * dt;
        if (_yaw > MathF.PI) _yaw -= 2f * MathF.PI;
        else if (_yaw <= -MathF.PI) _yaw += 2f * MathF.PI;
        mirror?.Apply(Facing);
    }
}
