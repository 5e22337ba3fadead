using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Character;

/// <summary>
/// How a stickman shows which way it faces while every body part stays in the play plane. The bodies
/// only ever turn about the depth axis, so a turn of the hips about the vertical axis cannot be a real
/// rotation without dragging the legs out of the plane (and a body held to the plane fights such a turn).
/// Instead the hip's turn is a virtual yaw (kept by <see cref="CharacterRotation"/>), and this component
/// mirrors what that yaw would change: the bend ranges of knees, hips and elbows, the drawn toes and the
/// sideways part of the knee forces. Half-way through a turn the ranges pass through their common part
/// (straight knees), so the limbs are walked over to the new side instead of snapped.
/// </summary>
public sealed class LimbMirror : Component
{
    /// <summary>Degrees a limit has to move before it is handed to the joint again.</summary>
    private const float LimitResolution = 0.5f;

    private readonly List<MirroredJoint> _joints = new();
    private readonly List<(Transform Marker, float Z)> _markers = new();
    private readonly List<(ConstantForce Force, Vector3 FacingPlusZ)> _forces = new();

    /// <summary>Facing applied last: +1 faces +z, −1 faces −z, in between while turning.</summary>
    public float Facing { get; private set; } = 1f;

    /// <summary>Mirrors <paramref name="joint"/>'s twist range; the range given is the one for facing +z, degrees.</summary>
    public void AddJoint(CharacterJoint joint, float lowFacingPlusZ, float highFacingPlusZ)
    {
        ArgumentNullException.ThrowIfNull(joint);
        _joints.Add(new MirroredJoint(joint, lowFacingPlusZ, highFacingPlusZ));
    }

    /// <summary>A marker whose local z flips to the facing side (a drawn toe); its local z is the one for facing +z.</summary>
    public void AddMarker(Transform marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        _markers.Add((marker, marker.LocalPosition.Z));
    }

    /// <summary>A constant force whose z follows the facing; its force is the one for facing +z, newtons, world.</summary>
    public void AddForce(ConstantForce force)
    {
        ArgumentNullException.ThrowIfNull(force);
        _forces.Add((force, force.Force));
    }

    /// <summary>Applies a facing between −1 (−z) and +1 (+z).</summary>
    public void Apply(float facing)
    {
        facing = Math.Clamp(facing, -1f, 1f);
        var sideChanged = facing >= 0f != Facing >= 0f;
        Facing = facing;

        for (var i = 0; i < _joints.Count; i++) _joints[i].Apply(facing);

        if (sideChanged)
        {
            var sign = facing >= 0f ? 1f : -1f;
            for (var i = 0; i < _markers.Count; i++)
            {
                var (marker, z) = _markers[i];
                marker.LocalPosition = marker.LocalPosition with { Z = z * sign };
            }
        }

        for (var i = 0; i < _forces.Count; i++)
        {
            var (force, plusZ) = _forces[i];
            force.Force = plusZ with { Z = plusZ.Z * facing };
        }
    }

    private sealed class MirroredJoint(CharacterJoint joint, float low, float high)
    {
        private float _appliedLow = float.NaN;
        private float _appliedHigh = float.NaN;

        public void Apply(float facing)
        {
            // Facing +z uses [low, high], facing −z its mirror [−high, −low]; in between the range shrinks to
            // what both share (or their middle) and grows out again on the other side.
            var shareLow = MathF.Max(low, -high);
            var shareHigh = MathF.Min(high, -low);
            if (shareLow > shareHigh) shareLow = shareHigh = (shareLow + shareHigh) * 0.5f;
            float lo, hi;
            if (facing >= 0f)
            {
                lo = shareLow + (low - shareLow) * facing;
                hi = shareHigh + (high - shareHigh) * facing;
            }
            else
            {
                lo = shareLow + (-high - shareLow) * -facing;
                hi = shareHigh + (-low - shareHigh) * -facing;
            }

            if (MathF.Abs(lo - _appliedLow) < LimitResolution && MathF.Abs(hi - _appliedHigh) < LimitResolution) return;
            _appliedLow = lo;
            _appliedHigh = hi;
            joint.LowTwistLimit = new SoftJointLimit(lo);
            joint.HighTwistLimit = new SoftJointLimit(hi);
        }
    }
}
