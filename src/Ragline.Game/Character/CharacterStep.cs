using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Character;

/// <summary>
/// The walking leg swing: while running and on the ground the thighs are twisted against each other and
/// swap over once they are <see cref="legAngle"/> apart; the forearms and hands are pushed forward. The
/// knee limits are sprung while running, loose while standing. Runs every frame.
/// </summary>
public class CharacterStep : Component
{
    /// <summary>Knee twist-limit spring while running: spring, damper.</summary>
    public static readonly SoftJointLimitSpring RunningKnee = new(40f, 5f);

    /// <summary>Knee twist-limit spring while standing.</summary>
    public static readonly SoftJointLimitSpring StandingKnee = new(4f, 0f);

    /// <summary>Seconds off the ground up to which the legs keep swinging.</summary>
    public const float SwingGrace = 0.5f;

    /// <summary>Seconds off the ground up to which the legs may swap.</summary>
    public const float SwapGrace = 0.1f;

    /// <summary>Thighs, shins and feet, whose drag is <see cref="runningLegDrag"/> while running and <see cref="standingLegDrag"/> otherwise.</summary>
    public Rigidbody[] legParts = [];

    public float runningLegDrag;
    public float standingLegDrag;

    /// <summary>Thighs.</summary>
    public Rigidbody? leftLeg;
    public Rigidbody? rightLeg;

    /// <summary>Forearms and hands, pushed forward while running.</summary>
    public Rigidbody? leftElbow;
    public Rigidbody? leftHand;
    public Rigidbody? rightElbow;
    public Rigidbody? rightHand;

    /// <summary>The knee joints, whose twist limit gets the running spring.</summary>
    public CharacterJoint? leftKnee;
    public CharacterJoint? rightKnee;

    /// <summary>Thigh twist, rad/s² per second of frame.</summary>
    public float torque;

    /// <summary>Forward push on forearms and hands, units/s² per second of frame.</summary>
    public float force;

    public CharacterInformation? info;
    public CharacterMovement? movement;

    /// <summary>The hip, whose right and forward axes the swing follows.</summary>
    public Transform? hip;

    /// <summary>Degrees between the thighs at which they swap.</summary>
    public float legAngle = 90f;

    /// <summary>Seconds between swaps at the least.</summary>
    public float switchTime = 0.1f;

    /// <summary>Seconds since the last swap.</summary>
    public float counter;

    /// <summary>Which way the thighs are twisted: ±1.</summary>
    public int side = 1;

    public bool running;

    private CharacterRotation? _rotation;

    protected override void Start()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        movement ??= info?.characterMovement;
        _rotation = GetComponentInParent<CharacterRotation>(true) ?? info?.GetComponentInChildren<CharacterRotation>(true);
        SetKneeSprings(running ? RunningKnee : StandingKnee);
        SetLegDrag(running ? runningLegDrag : standingLegDrag);
    }

    public void PlayRunAnimation()
    {
        running = true;
        SetKneeSprings(RunningKnee);
        SetLegDrag(runningLegDrag);
    }

    public void StopRunAnimation()
    {
        running = false;
        SetKneeSprings(StandingKnee);
        SetLegDrag(standingLegDrag);
    }

    protected override void Update()
    {
        if (info == null) return;
        if (!info.isAlive)
        {
            running = false;
            SetLegDrag(standingLegDrag);
            return;
        }

        if (info.isStun || movement is { canMove: false })
        {
            StopRunAnimation();
            return;
        }

        var dt = Time.DeltaTime;
        counter += dt;
        if (!running) return;

        if (info.sinceGrounded < SwingGrace)
        {
            var right = HipRight;
            if (!SplitFull(right))
            {
                var twist = right * (dt * side * torque);
                leftLeg?.AddTorque(twist, ForceMode.Acceleration);
                rightLeg?.AddTorque(-twist, ForceMode.Acceleration);
            }

            var push = HipForward * (dt * force);
            leftElbow?.AddForce(push, ForceMode.Acceleration);
            leftHand?.AddForce(push, ForceMode.Acceleration);
            rightElbow?.AddForce(push, ForceMode.Acceleration);
            rightHand?.AddForce(push, ForceMode.Acceleration);
        }

        if (leftLeg != null && rightLeg != null && counter > switchTime && info.sinceGrounded < SwapGrace
            && VectorMath.Angle(leftLeg.Transform.Up, rightLeg.Transform.Up) > legAngle)
        {
            counter = 0f;
            side = -side;
        }
    }

    /// <summary>Whether the thighs are already <see cref="legAngle"/> apart the way the twist drives them.</summary>
    private bool SplitFull(Vector3 right)
    {
        if (leftLeg == null || rightLeg == null) return false;
        return side * VectorMath.SignedAngle(rightLeg.Transform.Up, leftLeg.Transform.Up, right) > legAngle;
    }

    // The hip turns virtually (the body stays in the play plane), so its axes come from the rotation.
    private Vector3 HipRight => _rotation != null ? _rotation.HipRight : hip?.Right ?? Vector3.UnitX;

    private Vector3 HipForward => _rotation != null ? _rotation.HipForward : hip?.Forward ?? Vector3.UnitZ;

    private void SetKneeSprings(SoftJointLimitSpring spring)
    {
        if (leftKnee != null && !Same(leftKnee.TwistLimitSpring, spring)) leftKnee.TwistLimitSpring = spring;
        if (rightKnee != null && !Same(rightKnee.TwistLimitSpring, spring)) rightKnee.TwistLimitSpring = spring;
    }

    private void SetLegDrag(float drag)
    {
        for (var i = 0; i < legParts.Length; i++)
        {
            if (legParts[i].Drag != drag) legParts[i].Drag = drag;
        }
    }

    private static bool Same(SoftJointLimitSpring a, SoftJointLimitSpring b) => a.Spring == b.Spring && a.Damper == b.Damper;
}
