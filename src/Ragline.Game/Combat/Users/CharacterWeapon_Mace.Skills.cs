/*
 * Runs the mace's three skills as timed phases and redraws the mace's angle in LateUpdate for
 * attacks and skills alike. Each skill method passes its timer to BeginStep, compares it with the
 * phase bounds, starts a phase's tween once behind first1 or first2, and then places the mace from
 * the tweened markers on every step of that phase. When the time is up it resets or stops the
 * tween, clears its canPlay flag and calls EndAction. LateUpdate picks its case by fightingStatus
 * and must use the same form and markers as the step that placed the mace.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The spin, the wind-up and lunging smash, and the windmill.
public partial class CharacterWeapon_Mace
{
    private const float Skill1End = 2f;
    private const float Skill2WindUp = 0.5f;
    /// <summary>
    /// From 0.7 s to 0.8 s no branch of PlaySkill2 runs, so the mace is not placed for that last
    /// 0.1 s before the skill closes.
    /// </summary>
    private const float Skill2Smash = 0.7f;
    private const float Skill2End = 0.8f;
    private const float Skill3End = 2f;

    /// <summary>Forward speed, units/s, the smash of skill 2 gives every body part alike: a lunge of about a body length.</summary>
    public const float Skill2LungeSpeed = 8f;

    /// <summary>Degrees the spinning head is tipped out of the horizontal, so the turn reads from the side.</summary>
    private const float SpinTilt = 20f;

    protected override void PlaySkill1()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) SoundContronller.instane(World)?.PlayMace1(info?.source);
        var t = sincePlaySkill1;
        if (t < Skill1End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                // Kept behind first1 because a rewind on every step would hold the tween at its
                // start.
                if (h?.skill1_tween != null)
                {
                    h.skill1_tween.Rewind();
                    h.skill1_tween.PlayForward();
                }
            }

            // Flat shapes laid level would show edge-on as a line: the head stays facing the view, tipped.
            SetInner(weapon, new Vector3(-SpinTilt, 0f, 0f));
            PlaceFormD(weapon, h?.skill1_tweenPos, h?.skill1_tweenRot);
        }
        else if (t > Skill1End)
        {
            h?.skill1_tween?.Stop();
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2)) SoundContronller.instane(World)?.PlayMace2(info?.source);
        var t = sincePlaySkill2;
        if (t < Skill2WindUp)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.skill2_tween1);
            }

            PlaceFormD(weapon, h?.skill2_tween1Pos, h?.skill2_tween1Rot);
        }
        else if (t < Skill2Smash)
        {
            if (!first2)
            {
                first2 = true;
                Play(h?.skill2_tween2);
                SetPlayerStatus(true, false, false, true);
                // A velocity change adds the full 8 units/s whatever a part's mass, so first2 must
                // limit it to one step; repeated, it would pile up. With nothing slowing the body,
                // the 0.2 s smash covers 1.6 units.
                info?.AddForceAllRigid(Forward(Dir) * Skill2LungeSpeed, ForceMode.VelocityChange);
                PlayHeavy();
            }

            PlaceFormB(weapon, h?.skill2_tween2Pos, h?.skill2_tween2Rot, Dir);
        }
        else if (t > Skill2End)
        {
            h?.skill2_tween1?.Rewind();
            h?.skill2_tween2?.Rewind();
            canPlaySkill2 = false;
            EndAction();
        }
    }

    protected override void PlaySkill3()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.skill3, ref sincePlaySkill3)) SoundContronller.instane(World)?.PlayMace3(info?.source);
        var t = sincePlaySkill3;
        if (t < Skill3End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.skill3_Tween);
                SetPlayerStatus(true, true, true, true);
            }

            // The tween only moves the two markers; the mace follows because it is placed from
            // them again on every step of the two seconds.
            PlaceFormB(weapon, h?.skill3_TweenPosition, h?.skill3_TweenRotation, Dir);
        }
        else if (t > Skill3End)
        {
            h?.skill3_Tween?.Rewind();
            canPlaySkill3 = false;
            EndAction();
        }
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = maceHelper;
        if (h == null || weapon == null) return;
        var dir = Dir;
        // The physics step has turned the body since the move placed it; draw the move's own angle.
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when canDealingDamage && h.attack1_TweenPosition != null && h.attack1_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.attack1_TweenPosition.Position, h.attack1_TweenRotation.Position);
                break;
            // Attack 2 is placed with form A, which depends on the facing, so it is redrawn with
            // form A too; form B here would show a different angle from the one the step set.
            case Fighting_Status.attack2 when canDealingDamage && h.attack2_TweenPosition != null && h.attack2_TweenRotation != null:
                weapon.Transform.Rotation = FormA(h.attack2_TweenPosition.Position, h.attack2_TweenRotation.Position, dir);
                break;
            case Fighting_Status.attack3 when canDealingDamage && h.attack3_TweenPosition != null && h.attack3_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.attack3_TweenPosition.Position, h.attack3_TweenRotation.Position);
                break;
            case Fighting_Status.skill1 when h.skill1_tweenPos != null && h.skill1_tweenRot != null:
                // Yaw alone: PlaySkill1 has already tipped the inner drawing by 20°, and a tilt
                // here would come on top of it.
                weapon.Transform.Rotation = VectorMath.Euler(0f, FormDAngle(h.skill1_tweenPos.Position, h.skill1_tweenRot.Position), 0f);
                break;
            case Fighting_Status.skill3 when canDealingDamage && h.skill3_TweenPosition != null && h.skill3_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.skill3_TweenPosition.Position, h.skill3_TweenRotation.Position);
                break;
            // Skill 2 has no case and ends up here, as does a case whose guard fails, such as
            // attack 1 while canDealingDamage is false. Returning skips the hand call below, which
            // runs only after a rotation has been set.
            default:
                return;
        }

        LeftHandToRightHand();
    }
}
