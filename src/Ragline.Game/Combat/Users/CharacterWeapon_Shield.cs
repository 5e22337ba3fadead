using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The shield: a high bash, a low bash and a throw that flies out and back; skill 1 a charge behind the
/// shield, skill 2 a vortex that drags every enemy to the bearer and leaves a delayed blast, skill 3 six
/// seconds of spinning guard. The player's shield and enemy 2's both play it.
/// </summary>
public partial class CharacterWeapon_Shield : CharacterWeapon
{
    /// <summary>The held shield body (the player's or enemy 2's).</summary>
    public Weapon? weapon;

    public ShieldHelper? shieldHelper;
    public Rigidbody? kneeLeft;
    public Rigidbody? kneeRight;

    /// <summary>The marker component's scale, frozen for the flight of a throw.</summary>
    public Vector3 stayDir = Vector3.One;

    public Weapon_Skill? Shield_Skill2;

    /// <summary>The z the bearer is pinned to during the vortex.</summary>
    public float staySkill2;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float BashWindUp = 0.2f;
    private const float BashEnd = 0.5f;
    private const float ThrowWindUp = 0.2f;
    private const float ThrowEnd = 1.2f;

    /// <summary>Lowest and highest multiple of the rotation gain the guard draws anew each step: it trembles.</summary>
    private const int GuardShakeLow = 5;
    private const int GuardShakeHigh = 9;

    /// <summary>The guard's lean back against the shield's weight, units/s² on the main body (up and back).</summary>
    private const float GuardLean = 7f;

    /// <summary>Speed, units/s, the bash throws the whole body forward and a little down with.</summary>
    public const float BashLungeSpeed = 3f;

    private const float BashDropSpeed = 1f;

    /// <summary>Speed, units/s, the throw gives the hand.</summary>
    private const float ThrowHandSpeed = 6f;

    /// <summary>Lock of the thrown shield's hold: where it is closer to the hand than this it is caught as it is.</summary>
    private const float CatchDistance = 0.3f;

    private static readonly Vector3 GuardInner = new(90f, 110f, 0f);
    private static readonly Vector3 BashInner = new(90f, 100f, 0f);
    private static readonly Vector3 CaughtInner = new(0f, 110f, 0f);

    private float Dir => shieldHelper?.dir ?? 0f;

    private IShieldBody? Body => weapon as IShieldBody;

    protected override void Awake()
    {
        base.Awake();
        shieldHelper ??= info?.GetComponentInChildren<ShieldHelper>(true);
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon>("Shield");
        if (weapon == null) return;
        if (weapon is not IShieldBody)
        {
            Log.Error($"Shield template '{weaponPrefab.Name}' has no shield body on its root.");
            DropHeldWeapon();
            weapon = null;
            return;
        }

        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopSpin();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
        ReleaseVortex();
        if (health != null) health.CanTakeDamage = true;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = shieldHelper;
        if (h == null) return;
        if (h.idlePosition != null) HoldWeaponPosition(weapon, h.idlePosition.Position, 10f * positionHoldForce);
        HoldWeaponRotation(weapon?.body, h.rotateIdle, rotationHoldForce * Random.Range(GuardShakeLow, GuardShakeHigh));
        SetInner(weapon, GuardInner);
        info?.mainRig.AddForce(new Vector3(GuardLean, GuardLean, Dir * GuardLean), ForceMode.Acceleration);
        LeftHandOnStrap();
    }

    protected override void PlayAttack1() => Bash(Fighting_Status.attack1, ref sincePlayAttack1, low: false);

    protected override void PlayAttack2() => Bash(Fighting_Status.attack2, ref sincePlayAttack2, low: true);

    /// <summary>Attacks 1 and 2: wind up at the raised (or low) marker, then drive the shield out with a lunge.</summary>
    private void Bash(Fighting_Status status, ref float timer, bool low)
    {
        var h = shieldHelper;
        BeginStep(status, ref timer);
        SetInner(weapon, BashInner);
        var t = timer;
        if (h == null) return;
        if (t < BashWindUp)
        {
            var windUp = low ? h.attack2_DownPosition : h.attack1_UpPosition;
            if (windUp != null) HoldWeaponPosition(weapon, windUp.Position, (low ? 5f : 10f) * positionHoldForce);
        }
        else if (t < BashEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                info?.AddForceAllRigid(new Vector3(0f, -BashDropSpeed, 0f) + Forward(Dir) * BashLungeSpeed, ForceMode.VelocityChange);
                PlaySwing();
            }

            var forward = low ? h.attack2_ForwardPos : h.attack1_ForwardPos;
            if (forward != null) HoldWeaponPosition(weapon, forward.Position, 20f * positionHoldForce);
        }
        else if (t > BashEnd)
        {
            EndAction();
            return;
        }

        HoldWeaponRotation(weapon?.body, low ? h.attack2_rotateForwardValue : h.attack1_rotateGioLenValue, 10f * rotationHoldForce);
        LeftHandOnStrap();
    }

    protected override void PlayAttack3()
    {
        var h = shieldHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3)) h?.attack3_Tween?.Rewind();
        var t = sincePlayAttack3;
        if (h == null) return;
        if (t < ThrowWindUp)
        {
            if (h.attack3_BehindPosition != null) HoldWeaponPosition(weapon, h.attack3_BehindPosition.Position, positionHoldForce);
        }
        else if (t < ThrowEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, true, true, true);
                h.attack3_Tween?.Rewind();
                h.attack3_Tween?.PlayForward();
                SetHoldFree(true);
                stayDir = h.Transform.LocalScale;
                StartSpin();
                rightHand?.AddForce(Forward(Dir) * ThrowHandSpeed + new Vector3(0f, -ThrowHandSpeed / 2f, 0f), ForceMode.VelocityChange);
                PlaySwing();
            }

            if (h.attack3_ThrowPos != null && weapon?.body != null) DriveTo(weapon.body, h.attack3_ThrowPos.Position, torso?.Velocity ?? Vector3.Zero);
        }
        else if (t > ThrowEnd)
        {
            SetPlayerStatus(true, true, true, false);
            SetInner(weapon, CaughtInner);
            h.attack3_Tween?.Stop();
            SetHoldFree(false);
            if (movement != null) movement.canMove = true;
            canPlayAttack3 = false;
            ResetBool();
            StopSpin();
            sincePlayAttack3 = 0f;
        }
    }

    /// <summary>Frees the shield from the hand for a throw, or catches it again, at the hand if it is still out.</summary>
    private void SetHoldFree(bool free)
    {
        var joint = holdWeaponJoint;
        if (joint == null || !joint.Exists) return;
        if (!free && weapon?.body != null && rightHand != null)
        {
            var anchor = weapon.Transform.TransformPoint(joint.Anchor);
            if (Vector3.Distance(anchor, rightHand.Position) > CatchDistance)
            {
                weapon.body.Position += rightHand.Position - anchor;
                weapon.body.Velocity = rightHand.Velocity;
            }
        }

        // Out of the simulation while the shield flies: left in with every motion free it held nothing, yet its
        // anchors read as a hold pulled several units apart.
        joint.Enabled = !free;
    }

    /// <summary>The left hand holds the shield's strap.</summary>
    private void LeftHandOnStrap()
    {
        var strap = Body?.leftHandHoldPosition;
        if (strap == null || leftHand == null) return;
        DriveTo(leftHand, strap.Position, weapon?.body?.Velocity ?? Vector3.Zero);
    }

    private void StartSpin()
    {
        var spin = Body?.tweenRotation;
        if (spin == null) return;
        spin.Style = TweenStyle.Loop;
        spin.Rewind();
        spin.PlayForward();
    }

    private void StopSpin()
    {
        var spin = Body?.tweenRotation;
        if (spin == null) return;
        spin.Stop();
        spin.Rewind();
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || weapon == null) return;
        if (canPlayAttack3 && fightingStatus == Fighting_Status.attack3 && first1)
        {
            if (shieldHelper != null) shieldHelper.Transform.LocalScale = stayDir;
            SetInner(weapon, Vector3.Zero);
        }
        else if (canPlaySkill3 && fightingStatus == Fighting_Status.skill3)
        {
            SetInner(weapon, new Vector3(-60f * Dir, 20f, 0f));
        }
    }

    private void PlaySwing() => SoundContronller.instane(World)?.PlaySword_Blade_glaive_spear_shield_claw_Katana(info?.source);
}
