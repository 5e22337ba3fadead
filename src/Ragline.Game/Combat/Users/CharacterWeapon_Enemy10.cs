/*
 * Drives a held sword through an idle pose and two timed moves, each split into phases by the
 * seconds since it began. Enabling the component makes the sword and disabling it releases it, so
 * the moves allow for a missing one. A move first holds the sword at its helper's marker, then
 * starts a tween and places the sword from the tween's markers on each step, and at last ends the
 * action. The first1 and first2 flags keep a phase's one-time work from repeating on later steps.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;

namespace Ragline.Game.Combat;

/// <summary>
/// The heavy's great sword: a two-handed cleave; skill 1 a long wind-up and a flat cut that looses a flying
/// slash from the blade's point.
/// </summary>
public class CharacterWeapon_Enemy10 : EnemyWeaponUser
{
    public Weapon_Enemy10? weapon;
    public Enemy10Helper? enemy10Helper;

    /// <summary>Unused by the moves; kept for the kinds that name it.</summary>
    public Routine? skill3;

    // Action lengths and phase bounds in seconds; strict comparisons.
    private const float Attack1WindUp = 0.2f;
    private const float Attack1End = 0.5f;
    private const float Skill1WindUp = 1f;
    private const float Skill1CutEnd = 1.3f;
    /// <summary>
    /// Must stay below Skill1CutEnd, because the slash is tested only during the cut: at 1.2
    /// against 1.3, a step has to land inside that 0.1 s for it to fly.
    /// </summary>
    private const float Skill1SlashAt = 1.2f;
    private const float Skill1End = 2.3f;

    private float Dir => enemy10Helper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        enemy10Helper ??= info?.GetComponentInChildren<Enemy10Helper>(true);
        // Comes after the lookup so that it can share the helper just found; an aimHelper already
        // set is kept.
        aimHelper ??= enemy10Helper;
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy10>("Enemy10");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseHeld(weapon);
        weapon = null;
    }

    protected override bool Has(Fighting_Status action) => action is Fighting_Status.attack1 or Fighting_Status.skill1;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = enemy10Helper;
        if (h == null || weapon == null) return;
        HoldIdle(weapon, h.idlePosition, h.Idle_Rotate_Value);
    }

    protected override void PlayAttack1()
    {
        var h = enemy10Helper;
        var started = BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        if (started) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        if (h == null) return;
        // The step that begins the attack winds up whatever the clock reads, so the cut can't
        // start on it.
        if (started || t < Attack1WindUp)
        {
            if (h.attack1_TweenPos != null) HoldWeaponPosition(weapon, h.attack1_TweenPos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.attack1_Rotate_Value, 5f * rotationHoldForce);
            LeftHandToRightHand();
        }
        else if (t < Attack1End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, false, true);
                Play(h.attack1_Tween);
            }

            PlaceFormA(weapon, h.attack1_TweenPos, h.attack1_TweenRot, Dir);
        }
        else
        {
            h.attack1_Tween?.Rewind();
            EndAction();
        }
    }

    protected override void PlaySkill1()
    {
        var h = enemy10Helper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) h?.skill1_Tween?.Rewind();
        var t = sincePlaySkill1;
        if (h == null) return;
        if (t < Skill1WindUp)
        {
            if (h.skill1_TweenPos != null) HoldWeaponPosition(weapon, h.skill1_TweenPos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.skill1_Rotate_Value, 5f * rotationHoldForce);
        }
        else if (t < Skill1CutEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
                Play(h.skill1_Tween);
            }

            PlaceFormA(weapon, h.skill1_TweenPos, h.skill1_TweenRot, Dir);
            if (t > Skill1SlashAt && !first2)
            {
                first2 = true;
                LooseSlash();
            }
        }
        else if (t > Skill1End)
        {
            // From 1.3 to 2.3 s no branch runs: the action stays open as a second of recovery,
            // with the sword no longer placed.
            h.skill1_Tween?.Rewind();
            EndAction();
        }
    }

    // The slash flies along its forward axis, so it is turned to fly the way the stickman faces.
    private void LooseSlash()
    {
        if (weapon == null) return;
        // Without a point marker the slash starts from the sword's own position.
        var from = weapon.dauKiem != null ? weapon.dauKiem.Position : weapon.Transform.Position;
        // The yaw follows the facing: Dir 1 gives 90 + 90 = 180 degrees, Dir -1 gives 0.
        weapon.SpawnSkill(weapon.skill_Enemy10, from, new Vector3(0f, 90f + 90f * Dir, 0f), this, info);
    }
}
