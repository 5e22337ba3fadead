using Ragline.Engine.Animation;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// Punches: choosing the limb, and the punch itself, driven once per physics step.
public partial class CharacterFighting
{
    /// <summary>Seconds off the ground after which a punch becomes a knee strike.</summary>
    public const float AirborneForKnee = 0.3f;

    /// <summary>Seconds after a jump during which a punch is a knee strike, even on the ground.</summary>
    public const float JumpForKnee = 0.4f;

    public const float KneeMultiplier = 3f;
    public const float HandMultiplier = 1.5f;

    /// <summary>Share of a punch's push that the torso gets behind the limb.</summary>
    public const float TorsoShare = 0.03f;

    /// <summary>Factor on the punching limb's velocity each step: keeps the fist on its line.</summary>
    public const float LimbDamping = 0.9f;

    // The running punch. A new punch ends the one before it.
    private bool _punching;
    private float _punchT;
    private Rigidbody? _punchRig;
    private float _punchMultiplier;
    private float _punchDuration;
    private AnimationCurve? _punchCurveInUse;
    private CharacterPunch? _punchPart;

    /// <summary>True from the start of a punch until it ends.</summary>
    public bool IsPunching => _punching;

    /// <summary>
    /// Starts a punch unless the last one began (or was stopped) under <see cref="PunchGate"/> seconds ago:
    /// a knee strike while airborne or just after a jump, else a hand punch, the hands taking turns.
    /// </summary>
    public bool DoPunch()
    {
        if (sincePunch < PunchGate) return false;
        if (info != null && (info.sinceGrounded > AirborneForKnee || info.sinceJumped < JumpForKnee))
        {
            DoPunch(leftKnee, KneeMultiplier, punchTime, punchCurve, leftKneePunch);
        }
        else
        {
            if (hitLeft) DoPunch(leftHand, HandMultiplier, punchTime, punchCurve, leftHandPunch);
            else DoPunch(rightHand, HandMultiplier, punchTime, punchCurve, rightHandPunch);
            hitLeft = !hitLeft;
        }

        return true;
    }

    /// <summary>
    /// Drives <paramref name="rig"/> along the aim for <paramref name="timeToPunch"/> seconds of physics time,
    /// pushed by <paramref name="curve"/> over the punch's normalised time; <paramref name="punchPart"/>
    /// deals the damage while it runs.
    /// </summary>
    public void DoPunch(Rigidbody? rig, float multiplier, float timeToPunch, AnimationCurve? curve, CharacterPunch? punchPart)
    {
        if (_punching) EndPunch();
        _punching = true;
        _punchT = 0f;
        _punchRig = rig;
        _punchMultiplier = multiplier;
        _punchDuration = timeToPunch;
        _punchCurveInUse = curve;
        _punchPart = punchPart;
        sincePunch = 0f;
        if (punchPart != null) punchPart.isSetPunch = true;
        if (info != null) SoundContronller.instane(World)?.PlaySwing(info.source);
        if (info != null && rig != null)
            info.Particles?.PlayPunchEffect(rig.Position, aimHelper?.aimTarget != null ? aimHelper.aimTarget.Position : rig.Position + (aimHelper?.Value ?? default));
    }

    private void StepPunch(float dt)
    {
        if (!_punching) return;
        if (_punchT >= 1f || stopHit || info is { isAlive: false } || _punchDuration <= 0f)
        {
            EndPunch();
            return;
        }

        if (!isSwinging && Evaluate(_punchT) > 0f) isSwinging = true;
        _punchT += dt / _punchDuration;
        var aim = aimHelper != null ? aimHelper.Value : default;
        var push = aim * (dt * _punchMultiplier * punchForce * Evaluate(_punchT));
        if (_punchRig != null)
        {
            _punchRig.AddForce(push, ForceMode.Acceleration);
            _punchRig.Velocity *= LimbDamping;
        }

        torso?.AddForce(push * TorsoShare, ForceMode.Acceleration);
    }

    private float Evaluate(float t) => _punchCurveInUse?.Evaluate(t) ?? 0f;

    private void EndPunch()
    {
        _punching = false;
        stopHit = false;
        isSwinging = false;
        if (_punchPart != null) _punchPart.isSetPunch = false;
        _punchPart = null;
        _punchRig = null;
    }
}
