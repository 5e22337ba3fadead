using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The claw: a claw on each hand. A double rake, a double jab and a homing leap; skill 1 a flurry carried
/// forward, skill 2 a pounce whose claws raise shock waves where they strike the ground, skill 3 a drill that
/// turns into a charge.
/// </summary>
public partial class CharacterWeapon_Claw : CharacterWeapon
{
    /// <summary>The right claw (on the right hand) and the left claw.</summary>
    public Weapon_Claw? weaponP;
    public Weapon_Claw? weaponT;

    public ClawHelper? clawHelper;
    public AimHelper? aimHelper;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;
    public Template? Claw_Skill3;
    public Vector3 tounchGroundPointP;
    public Vector3 tounchGroundPointT;

    /// <summary>The joint that hangs the left claw from the left hand (the right claw's is <see cref="CharacterWeapon.holdWeaponJoint"/>).</summary>
    private ConfigurableJoint? holdLeftJoint;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float Attack1End = 0.4f;
    private const float Attack2End = 0.4f;
    private const float Attack2WindUp = 0.1f;
    private const float Attack3Rise = 0.2f;
    private const float Attack3End = 0.7f;

    /// <summary>Seconds of attack 1 during which the claws follow the rake's markers.</summary>
    private const float RakePlaced = 0.3f;

    /// <summary>Attack 2's step-in, units/s forward on every part.</summary>
    private const float StepInSpeed = 3f;

    /// <summary>
    /// Attack 3's leap, units/s up on every part: a low pounce (the full jump carried it over the head of
    /// whoever stood in front); then the homing pull, units/s² on every part towards the target, and on the
    /// right claw, capped by the swing drive.
    /// </summary>
    private const float LeapSpeed = 4f;


    private const float HomingAcceleration = 100f;
    private const float HomingClawAcceleration = SwingDriveAcceleration;

    private float Dir => clawHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        clawHelper ??= info?.GetComponentInChildren<ClawHelper>(true);
        aimHelper ??= clawHelper;
        leftKnee ??= Part("ShinLeft");
        rightKnee ??= Part("ShinRight");
    }

    private Rigidbody? Part(string name) => info?.Transform.FindDeep(name)?.GameObject.GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null || leftHand == null) return;
        // The left claw first, so that the right one is the last equipped: the held weapon others ask about.
        var left = Instantiate(weaponPrefab, leftHand.Position, Quaternion.Identity);
        weaponT = left.GetComponent<Weapon_Claw>();
        if (weaponT == null)
        {
            Log.Error($"Claw template '{weaponPrefab.Name}' has no claw body on its root.");
            Destroy(left);
            return;
        }

        EquipWeapon(weaponT, leftHand);
        holdLeftJoint = holdWeaponJoint;
        holdWeaponJoint = null;
        weaponP = MakeHeldWeapon<Weapon_Claw>("Claw");
        Claw_Skill3 ??= weaponP?.claw_Skill3;
        if (weaponP?.body != null) weaponP.body.MaxAngularVelocity = HeldAngularLimit;
        if (weaponT.body != null) weaponT.body.MaxAngularVelocity = HeldAngularLimit;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopTweens();
        if (weaponP != null) weaponP.IgnorePhysicGround(false);
        DropClaws();
        canDealingDamage = false;
    }

    public override void OnStickmanDie()
    {
        StopTweens();
        DropClaws();
        canDealingDamage = false;
    }

    /// <summary>Removes both claws and their joints.</summary>
    private void DropClaws()
    {
        if (holdLeftJoint != null)
        {
            Destroy(holdLeftJoint);
            holdLeftJoint = null;
        }

        if (weaponT != null) Destroy(weaponT.GameObject);
        if (weaponP != null && equipingWeapon == weaponP) DropHeldWeapon();
        else if (weaponP != null) Destroy(weaponP.GameObject);
        weaponP = null;
        weaponT = null;
    }

    private void StopTweens()
    {
        clawHelper?.skill1_P_Tween?.Stop();
        clawHelper?.skill1_T_Tween?.Stop();
        clawHelper?.skill3_Tween?.Stop();
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        var h = clawHelper;
        if (h == null) return;
        if (h.idle_P_Position != null) HoldWeaponPosition(weaponP, h.idle_P_Position.Position, positionHoldForce);
        HoldWeaponRotation(weaponP?.body, h.rotate_P_Idle, rotationHoldForce);
        if (h.idle_T_Position != null) HoldWeaponPosition(weaponT, h.idle_T_Position.Position, positionHoldForce);
        HoldWeaponRotation(weaponT?.body, h.rotate_T_Idle, rotationHoldForce);
    }

    protected override void PlayAttack1()
    {
        var h = clawHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1))
        {
            weaponP?.IgnorePhysicGround(true);
            h?.attack1_P_Tween?.Rewind();
            h?.attack1_T_Tween?.Rewind();
        }

        var t = sincePlayAttack1;
        if (t < Attack1End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack1_P_Tween);
                Play(h?.attack1_T_Tween);
                SetPlayerStatus(true, true, false, true);
                PlaySwing();
            }

            if (t < RakePlaced) PlaceBothFormA(h?.attack1_P_TweenPos, h?.attack1_P_TweenRot, h?.attack1_T_TweenPos, h?.attack1_T_TweenRot);
        }
        else if (t > Attack1End)
        {
            weaponP?.IgnorePhysicGround(false);
            EndAction();
        }
    }

    protected override void PlayAttack2()
    {
        var h = clawHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2))
        {
            info?.AddForceAllRigid(Forward(Dir) * StepInSpeed, ForceMode.VelocityChange);
            h?.attack2_P_Tween?.Rewind();
            h?.attack2_T_Tween?.Rewind();
        }

        var t = sincePlayAttack2;
        if (t < Attack2WindUp)
        {
            if (h?.attack2_P_TweenPos != null) HoldWeaponPosition(weaponP, h.attack2_P_TweenPos.Position, positionHoldForce);
            if (h?.attack2_T_TweenPos != null) HoldWeaponPosition(weaponT, h.attack2_T_TweenPos.Position, positionHoldForce);
        }
        else if (t < Attack2End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack2_P_Tween);
                Play(h?.attack2_T_Tween);
                SetPlayerStatus(true, true, false, true);
                PlaySwing();
            }
        }
        else if (t > Attack2End)
        {
            EndAction();
        }

        if (t < Attack2End) PlaceBothFormD(h?.attack2_P_TweenPos, h?.attack2_P_TweenRot, h?.attack2_T_TweenPos, h?.attack2_T_TweenRot);
    }

    protected override void PlayAttack3()
    {
        var h = clawHelper;
        BeginStep(Fighting_Status.attack3, ref sincePlayAttack3);
        var t = sincePlayAttack3;
        if (t < Attack3Rise)
        {
            if (first1) return;
            first1 = true;
            info?.AddForceAllRigid(new Vector3(0f, LeapSpeed, 0f), ForceMode.VelocityChange);
            SetPlayerStatus(true, false, false, true);
            PlaySwing();
        }
        else if (t < Attack3End)
        {
            if (h == null || info == null) return;
            var d = HomingDirection(h);
            info.AddForceAllRigid(d * HomingAcceleration, ForceMode.Acceleration);
            weaponP?.body?.AddForce(d * HomingClawAcceleration, ForceMode.Acceleration);
            HoldWeaponRotation(weaponP?.body, h.attack3_Rot_P_Value, rotationHoldForce);
        }
        else if (t > Attack3End)
        {
            EndAction();
        }
    }

    /// <summary>
    /// Unit direction from the marker component to the nearest living enemy in front, or to the leap's own
    /// marker when there is none (the query then answers the stickman itself).
    /// </summary>
    private Vector3 HomingDirection(ClawHelper h)
    {
        var enemy = h.GetNearestFacingEnemy();
        var target = enemy != null && enemy != info ? enemy.MainPosition
            : h.attack3_P_Pos != null ? h.attack3_P_Pos.Position : h.Transform.Position + Forward(Dir);
        var d = target - h.Transform.Position;
        d.X = 0f;
        var length = d.Length();
        return length > 1e-4f ? d / length : Vector3.Zero;
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlaySwing() => SoundContronller.instane(World)?.PlaySword_Blade_glaive_spear_shield_claw_Katana(info?.source);
}
