/*
 * Steps the sword through its three skills and redraws the weapon after physics has moved the
 * body. Each skill method reads its own elapsed time, picks a phase from it, and uses first1 to
 * run the one-time part of the action once. Skill 1 drives the sword with hold forces, skill 3
 * places it on each step, and skill 2 only starts a tween and leaves the placing to LateUpdate.
 * LateUpdate also restores the angle of attacks 1 and 2, and leaves the other moves alone.
 */
using System.Collections;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The three skills and the per-frame pass that draws skill 2 and the two slashes at their exact angle.
public partial class CharacterWeapon_Sword
{
    /// <summary>Swing sounds of the whirlwind and the real seconds between them.</summary>
    private const int WhirlwindSounds = 20;

    /// <summary>
    /// Twenty sounds have 19 gaps between them, so the run spans 19 × 0.15 = 2.85 s, just under the
    /// 3 s of Skill3End.
    /// </summary>
    private const float WhirlwindSoundGap = 0.15f;


    /// <summary>
    /// The sword is held at the behind point until 0.1 s, then driven to the forward point with
    /// dash and slam until 0.5 s. From 0.5 to 0.6 s no branch runs, so at t = 0.55 nothing here
    /// pushes the sword; past 0.6 s the action ends.
    /// </summary>
    protected override void PlaySkill1()
    {
        var h = swordHelper;
        BeginStep(Fighting_Status.skill1, ref sincePlaySkill1);
        SetInner(weapon, Vector3.Zero);
        if (movement != null) movement.canMove = false;
        var t = sincePlaySkill1;
        if (h == null) return;
        if (t < SwingStart)
        {
            if (h.skill1_behindPos != null) HoldWeaponPosition(weapon, h.skill1_behindPos.Position, 150000f);
            HoldWeaponRotation(weapon?.body, h.Skill1_forwardRotateValue, rotationHoldForce);
        }
        else if (t < Skill1StrikeEnd)
        {
            if (!first1)
            {
                first1 = true;
                // Damage is turned on at the first strike step, not during the wind-up.
                canDealingDamage = true;
                PlaySwing();
            }

            if (h.skill1_forwardPos != null) HoldWeaponPosition(weapon, h.skill1_forwardPos.Position, 200000f);
            HoldWeaponRotation(weapon?.body, h.Skill1_forwardRotateValue, rotationHoldForce);
            Dash(150f, Dir);
            Slam(150f);
            LeftHandToRightHand();
        }
        else if (t > Skill1End)
        {
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = swordHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            h?.skill2_TweenRot?.Rewind();
            SoundContronller.instane(World)?.PlaySword2(info?.source);
        }

        var t = sincePlaySkill2;
        if (t < Skill2End)
        {
            // One step is enough here: the tween then advances by itself and LateUpdate reads its
            // points on each frame.
            if (first1) return;
            first1 = true;
            Play(h?.skill2_TweenRot);
            SetPlayerStatus(true, false, true, true);
        }
        else if (t > Skill2End)
        {
            canPlaySkill2 = false;
            EndAction();
        }
    }

    protected override void PlaySkill3()
    {
        var h = swordHelper;
        BeginStep(Fighting_Status.skill3, ref sincePlaySkill3);
        var t = sincePlaySkill3;
        if (t < Skill3End)
        {
            if (!first1)
            {
                first1 = true;
                h?.skill3_TweenRot?.PlayForward();
                SetPlayerStatus(true, true, true, true);
                PlaySoundSkill3();
            }

            var dir = Dir;
            // Facing 1 gives inner angles of 0, facing −1 gives 180 on Y and Z, which turns the
            // blade round for the other side.
            SetInner(weapon, new Vector3(0f, 90f - 90f * dir, 90f - 90f * dir));
            if (h?.skill3_Pos != null && h.skill3_Rot != null)
            {
                var p = h.skill3_Pos.Position;
                // The angle is measured about the X axis, from −Z to the line between the two
                // helper points, so the sword follows the tween that moves them.
                var a = VectorMath.SignedAngle(-Vector3.UnitZ, h.skill3_Rot.Position - p, Vector3.UnitX);
                Place(weapon, p, VectorMath.Euler(0f, 90f, a));
            }
        }
        else if (t > Skill3End)
        {
            canPlaySkill3 = false;
            h?.skill3_TweenRot?.Stop();
            ResetBool();
        }
    }

    /// <summary>The whirlwind's swing sounds, on real time; they stop when the stickman dies.</summary>
    public void PlaySoundSkill3() => RepeatSound(WhirlwindSounds, WhirlwindSoundGap);

    protected override void PlayRepeatedSound() => PlaySwing();

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest || canPlaySkill1) return;
        var h = swordHelper;
        if (h == null || weapon == null) return;
        var dir = Dir;
        if (canPlaySkill2)
        {
            if (h.skill2_Pos == null || h.skill2_Rot == null) return;
            SetInner(weapon, new Vector3(dir * 90f, 0f, 0f));
            var p = h.skill2_Pos.Position;
            UpdateTransform(weapon, p, VectorMath.Euler(0f, FormDAngle(p, h.skill2_Rot.Position), 0f), true);
        }
        else if (fightingStatus == Fighting_Status.attack1 && sincePlayAttack1 > SwingStart)
        {
            // The physics step has turned the body since the swing placed it; draw the swing's own angle.
            if (h.attack1_TweenPosition != null && h.attack1_TweenRotation != null)
                weapon.Transform.Rotation = FormA(h.attack1_TweenPosition.Position, h.attack1_TweenRotation.Position, dir);
        }
        else if (fightingStatus == Fighting_Status.attack2 && sincePlayAttack2 > SwingStart)
        {
            if (h.attack2_TweenPosition != null && h.attack2_TweenRotation != null)
                weapon.Transform.Rotation = FormA(h.attack2_TweenPosition.Position, h.attack2_TweenRotation.Position, dir);
        }
        else
        {
            // Attack 3, skill 3 and the first 0.1 s of a slash keep the pose of the physics step.
            return;
        }

        LeftHandToRightHand();
    }
}
