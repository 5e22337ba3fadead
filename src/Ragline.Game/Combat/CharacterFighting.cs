using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// Bare-handed fighting and a simple hand-held weapon. Unarmed enemies punch through it (a hand punch,
/// or a knee strike in the air); a stickman can also pick up a loose weapon body into its right hand, hold
/// it towards its aim and drop it again. Punches run on the physics step; the weapon hold every frame.
/// </summary>
public partial class CharacterFighting : Component
{
    /// <summary>Seconds that must pass after a punch starts (or is stopped) before the next may start.</summary>
    public const float PunchGate = 0.5f;

    public Weapon? defaultWeapon;

    /// <summary>Where punches and the held weapon point: its aim target and aim position.</summary>
    public AimHelper? aimHelper;

    /// <summary>The weapon held; none while unarmed.</summary>
    public Weapon? weapon;

    /// <summary>The joint that ties <see cref="weapon"/> to the right hand.</summary>
    public ConfigurableJoint? holdWeaponJoint;

    /// <summary>Gain of the held weapon's rotation hold, (rad/s²) per degree per second of frame.</summary>
    public float rotationHoldForce = 1000f;

    /// <summary>Gain of the held weapon's position hold, (units/s²) per unit per second of frame.</summary>
    public float positionHoldForce = 100f;

    // Limbs used by punches and holds.
    public Rigidbody? leftHand;
    public Rigidbody? rightHand;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;
    public Rigidbody? rightElbow;
    public Rigidbody? torso;
    public Rigidbody? rightArm;

    public CharacterPunch? leftHandPunch;
    public CharacterPunch? rightHandPunch;
    public CharacterPunch? leftKneePunch;

    /// <summary>Where a picked-up weapon is placed.</summary>
    public Transform? holdPosition;

    public CharacterInformation? info;

    /// <summary>Seconds since the last punch started or was stopped by a solid contact.</summary>
    public float sincePunch;

    public float punchCD;
    public float counter;

    /// <summary>A punch met something without a body (ground, wall); the running punch ends on its next step.</summary>
    public bool stopHit;

    /// <summary>The running punch's force curve has become positive.</summary>
    public bool isSwinging;

    /// <summary>Force scale of punches, units/s³ (the curve and the step length make it an acceleration).</summary>
    public float punchForce;

    /// <summary>Seconds one punch lasts.</summary>
    public float punchTime;

    /// <summary>Force profile of a punch over its normalised time 0 to 1.</summary>
    public AnimationCurve? punchCurve;

    /// <summary>The next hand punch uses the left hand.</summary>
    public bool hitLeft;

    public CharacterRotation? rotation;

    /// <summary>Raised with true after a pickup and false after a drop.</summary>
    public event Action<bool>? OnWeaponChange;

    /// <summary>True while a picked-up weapon is held.</summary>
    public bool hasWeapon => weapon != null && weapon.Exists;

    protected override void Awake()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        rotation ??= GetComponent<CharacterRotation>();
        aimHelper ??= info?.aimHelper;
        leftHandPunch ??= leftHand?.GetComponent<CharacterPunch>();
        rightHandPunch ??= rightHand?.GetComponent<CharacterPunch>();
        leftKneePunch ??= leftKnee?.GetComponent<CharacterPunch>();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (hasWeapon) HoldWeapon(dt);
        sincePunch += dt;
        punchCD += dt;
        counter += dt;
    }

    protected override void FixedUpdate() => StepPunch(Time.FixedDeltaTime);

    /// <summary>Punches when unarmed; does nothing while a weapon is held.</summary>
    public void Attack()
    {
        if (!hasWeapon) DoPunch();
    }
}
