using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;

namespace Ragline.Game.Character;

/// <summary>
/// Turns the stickman to face where it walks or aims. The hips are turned about the vertical axis by a
/// torque towards a point 10 units ahead along the axis of play; because every body part is held to the
/// play plane, that turn is a virtual yaw of the hip (see <see cref="LimbMirror"/>), integrated here like a
/// body's spin and shown by mirroring the limbs. The player's arm bodies get their turning torques too.
/// </summary>
public partial class CharacterRotation : Component
{
    /// <summary>Arm torque shares of <see cref="rotationForce"/>: left arm, right arm, left and right elbow.</summary>
    public const float LeftArmShare = 0.5f;
    public const float RightArmShare = 0.005f;
    public const float ElbowShare = 0.5f;

    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    public Vector3 targetPosition;
    public Vector3 targetPositionArmLeft;
    public Vector3 targetPositionArmRight;
    public Vector3 targetPositionElbowLeft;
    public Vector3 targetPositionElbowRight;

    /// <summary>True when the stickman faces −z, the right of the screen.</summary>
    public bool lookingRight;

    /// <summary>Strength of the turn, (rad/s²) per unit of sideways target offset.</summary>
    public float rotationForce;

    public AimHelper? aimHelper;
    public Rigidbody? hip;
    public Rigidbody? armLeft;
    public Rigidbody? elbowLeft;
    public Rigidbody? armRIght;
    public Rigidbody? elbowRight;

    /// <summary>Holds the drawn head; mirrored with the facing.</summary>
    public Transform? headSlot;

    public Transform? coatSlot;

    /// <summary>Drive the arms too (the player).</summary>
    public bool isPlayer = true;

    /// <summary>What shows the facing on the body; looked up on start when not wired.</summary>
    public LimbMirror? mirror;

    protected override void Start()
    {
        mirror ??= GetComponentInChildren<LimbMirror>(true);
        SnapYaw();
    }

    protected override void Update()
    {
        if (headSlot != null) headSlot.LocalScale = lookingRight ? Vector3.One : new Vector3(-1f, 1f, 1f);
        var dt = Time.DeltaTime;
        var sign = lookingRight ? 1f : -1f;
        if (hip != null)
        {
            targetPosition = hip.Position + Ahead * sign;
            var local = SidewaysOffset(targetPosition - hip.Position, sign);
            TurnHip(dt * rotationForce * -local);
        }

        if (isPlayer) TurnArms(dt, sign);
    }

    protected override void FixedUpdate() => StepYaw(Time.FixedDeltaTime);

    private void TurnArms(float dt, float sign)
    {
        if (armLeft != null) targetPositionArmLeft = armLeft.Position + Ahead * sign;
        if (armRIght != null) targetPositionArmRight = armRIght.Position - Ahead * sign;
        if (elbowLeft != null) targetPositionElbowLeft = elbowLeft.Position + Ahead * sign;
        if (elbowRight != null) targetPositionElbowRight = elbowRight.Position - Ahead * sign;
        // Turns about the vertical axis; on parts held to the play plane the physics keeps only what is
        // left of them in the plane, which for these is nothing, so they cost a wake and no motion.
        TurnArm(armLeft, targetPositionArmLeft, dt * LeftArmShare);
        TurnArm(armRIght, targetPositionArmRight, dt * RightArmShare);
        TurnArm(elbowLeft, targetPositionElbowLeft, dt * ElbowShare);
        TurnArm(elbowRight, targetPositionElbowRight, dt * ElbowShare);
    }

    private void TurnArm(Rigidbody? arm, Vector3 target, float share)
    {
        if (arm == null) return;
        var localZ = arm.Transform.InverseTransformPoint(target).Z;
        arm.AddTorque(Vector3.UnitY * (share * rotationForce * -localZ), ForceMode.Acceleration);
    }
}
