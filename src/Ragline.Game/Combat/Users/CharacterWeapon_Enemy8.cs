/*
 * Takes an enemy's hammer through an idle hold, a blow and a call, choosing the phase on each step
 * from the seconds the action has run. BeginStep opens both actions and reports their first step,
 * on which the tween is rewound; first1 then lets the tween, and in the call the dropped hammer
 * too, start only once. The call also sets IgnorePhysicsGround, and the end of the skill, death
 * and disabling each clear it again.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>
/// The battle caster's war hammer: an overhead blow, and a call that drops a hammer from the sky onto the
/// target, which bursts into a shock wave where it lands.
/// </summary>
public class CharacterWeapon_Enemy8 : EnemyWeaponUser
{
    public Weapon_Enemy8? weapon;
    public Enemy8Helper? enemy8Helper;
    public AIEnemy8? AIEnemy8;

    /// <summary>Unused by the moves; kept for the kinds that name it.</summary>
    public Routine? skill3;

    // Action lengths and phase bounds in seconds; strict comparisons.
    private const float Attack1WindUp = 0.1f;
    private const float Attack1SwingEnd = 0.4f;
    private const float Attack1End = 0.5f;
    private const float Skill1Raise = 0.2f;
    private const float Skill1CallAt = 0.7f;
    private const float Skill1End = 1f;

    /// <summary>Height where the called hammer appears, over the target.</summary>
    public const float SkyHammerHeight = 8.44f;

    private float Dir => enemy8Helper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        enemy8Helper ??= info?.GetComponentInChildren<Enemy8Helper>(true);
        aimHelper ??= enemy8Helper;
        AIEnemy8 ??= info?.GetComponent<AIEnemy8>();
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy8>("Enemy8");
        if (weapon != null) weapon.enemy8Helper = enemy8Helper;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared whatever the status, and before the reference is dropped below, since the call
        // needs the hammer.
        if (weapon != null) IgnorePhysicsGround(weapon, false);
        ReleaseHeld(weapon);
        weapon = null;
    }

    /// <summary>Dying in the middle of the call gives the enemies' weapons the ground back.</summary>
    public override void OnStickmanDie()
    {
        // The status is read ahead of the base call, so nothing the base does to it can hide that
        // a call was running.
        if (weapon != null && fightingStatus == Fighting_Status.skill1) IgnorePhysicsGround(weapon, false);
        base.OnStickmanDie();
    }

    protected override bool Has(Fighting_Status action) => action is Fighting_Status.attack1 or Fighting_Status.skill1;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = enemy8Helper;
        if (h == null || weapon == null) return;
        HoldIdle(weapon, h.idlePosition, h.Idle_Rotate_Value);
    }

    protected override void PlayAttack1()
    {
        var h = enemy8Helper;
        var started = BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        if (started) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        // The first step winds up whatever the timer says, so even a step long enough to reach 0.1
        // s at once pulls the hammer towards its start before the swing can begin.
        if (started || t < Attack1WindUp)
        {
            if (h?.attack1_TweenRot != null) HoldWeaponPosition(weapon, h.attack1_TweenRot.Position, 10f * positionHoldForce);
        }
        else if (t < Attack1SwingEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
                Play(h?.attack1_Tween);
            }

            PlaceFormB(weapon, h?.attack1_TweenPos, h?.attack1_TweenRot, Dir);
        }
        else if (t < Attack1End)
        {
            // From 0.4 to 0.5 s the swing no longer places the hammer and the status returns to
            // the one used in idle, while the action still counts as running.
            SetPlayerStatus(true, true, true, false);
        }
        else
        {
            h?.attack1_Tween?.Rewind();
            EndAction();
        }
    }

    protected override void PlaySkill1()
    {
        var h = enemy8Helper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            h?.skill1_Tween?.Rewind();
            IgnorePhysicsGround(weapon, true);
        }

        var t = sincePlaySkill1;
        if (h == null) return;
        if (t < Skill1Raise)
        {
            if (h.skill1_TweenPos != null) HoldWeaponPosition(weapon, h.skill1_TweenPos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.Skill1_Rotate_Value, rotationHoldForce);
        }
        else if (t < Skill1End)
        {
            if (t > Skill1CallAt && !first1)
            {
                first1 = true;
                Play(h.skill1_Tween);
                CallSkyHammer();
            }

            // From 0.2 to 0.7 s the tween is still rewound, so this keeps the hammer at the start
            // of its path. A step at 0.72 starts the tween, which leaves 0.28 s of swing before
            // the action ends at 1.
            PlaceFormC(weapon, h.skill1_TweenPos, h.skill1_TweenRot, Dir);
        }
        else
        {
            h.skill1_Tween?.Rewind();
            EndAction();
            IgnorePhysicsGround(weapon, false);
        }
    }

    // Over the target's head; over the own when there is none.
    private void CallSkyHammer()
    {
        if (weapon == null || info == null) return;
        // Only Z is taken from the target, read once at the moment of the call. A target at Y 2
        // and Z 3 gives (0, 8.44, 3): the height is a fixed Y, not added to the target's own.
        var z = (Target ?? info).MainPosition.Z;
        weapon.SpawnSkill(weapon.SkillEnemy8, new Vector3(0f, SkyHammerHeight, z), Vector3.Zero, this, info);
    }
}
