using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The three skills and the per-frame pass that draws the swings at their exact angle.
public partial class CharacterWeapon_Spear
{
    private const float Skill1End = 3f;
    private const float Skill2RiseEnd = 0.3f;
    private const float Skill2End = 1f;
    private const float Skill3WindUp = 0.3f;
    private const float Skill3ChargeEnd = 0.7f;
    private const float Skill3End = 1f;

    // Upward speed of the leap on every part and of each knee, units/s: with the jump itself about two body heights.
    private const float LeapSpeed = 7f;
    private const float LeapKneeSpeed = 4f;

    /// <summary>Downward speed given to the spear as the plunge begins, units/s.</summary>
    private const float PlungeSpeed = 18f;

    /// <summary>Downward acceleration of every part during the plunge, and the lift that tucks the knees.</summary>
    private const float PlungeSlam = 100f;

    private const float PlungeKneeLift = 150f;

    /// <summary>The charge: the crouch (speed down on the main body, speed back on the left knee), then the push.</summary>
    private const float CrouchSpeed = 6f;

    private const float KneeBackSpeed = 5f;
    private const float ChargeAcceleration = 160f;

    /// <summary>Seconds the plunged spear stays stuck in the ground; the step it stuck, or −1.</summary>
    private const float StuckSeconds = 0.2f;

    private float stuckAt = -1f;

    private static readonly Quaternion PointUp = VectorMath.Euler(0f, -90f, 90f);
    private static readonly Quaternion PointDown = VectorMath.Euler(0f, -90f, -90f);

    protected override void PlaySkill1()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            SetInner(weapon, Vector3.Zero);
            SoundContronller.instane(World)?.PlaySpear1(info?.source);
        }

        var t = sincePlaySkill1;
        if (t < Skill1End)
        {
            if (!first1)
            {
                first1 = true;
                if (h?.skill1_Tween != null)
                {
                    h.skill1_Tween.Rewind();
                    h.skill1_Tween.PlayForward();
                }

                SetPlayerStatus(true, true, true, true);
            }

            PlaceFormC(weapon, h?.skill1_tweenPos, h?.skill1_tweenRot, Dir);
        }
        else if (t > Skill1End)
        {
            h?.skill1_Tween?.Stop();
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            Leap(LeapSpeed);
            leftKnee?.AddForce(new Vector3(0f, LeapKneeSpeed, 0f), ForceMode.VelocityChange);
            rightKnee?.AddForce(new Vector3(0f, LeapKneeSpeed, 0f), ForceMode.VelocityChange);
            if (movement != null) movement.canJump = false;
            SoundContronller.instane(World)?.PlaySpear2(info?.source);
            stuckAt = -1f;
        }

        if (movement != null) movement.canMove = false;
        var t = sincePlaySkill2;
        if (weapon == null || h == null) return;
        if (t < Skill2RiseEnd)
        {
            if (h.skill2_gioLenPos != null) HoldWeaponPosition(weapon, h.skill2_gioLenPos.Position, 200000f);
            weapon.Transform.Rotation = PointUp;
        }
        else if (t < Skill2End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
                weapon.canSpawnSkill = true;
                weapon.body?.AddForce(new Vector3(0f, -PlungeSpeed, 0f), ForceMode.VelocityChange);
            }

            // Once the point is stuck in the ground the stickman hangs on to it, pressing on no more, and pulls
            // it out after a moment: held fast to the end of the skill, the arm was pulled out of its joints.
            if (weapon.body is { IsKinematic: true })
            {
                if (stuckAt < 0f) stuckAt = t;
                else if (t - stuckAt > StuckSeconds) weapon.SetKinematicWeapon(false);
                return;
            }

            if (h.skill2_camXuongPos != null) HoldWeaponPosition(weapon, h.skill2_camXuongPos.Position, 200000f);
            weapon.Transform.Rotation = PointDown;
            info?.AddForceAllRigid(new Vector3(0f, -PlungeSlam, 0f), ForceMode.Acceleration);
            leftKnee?.AddForce(new Vector3(0f, PlungeKneeLift, 0f), ForceMode.Acceleration);
            rightKnee?.AddForce(new Vector3(0f, PlungeKneeLift, 0f), ForceMode.Acceleration);
        }
        else if (t > Skill2End)
        {
            weapon.SetKinematicWeapon(false);
            canPlaySkill2 = false;
            EndAction();
        }
    }

    protected override void PlaySkill3()
    {
        var h = spearHelper;
        BeginStep(Fighting_Status.skill3, ref sincePlaySkill3);
        SetInner(weapon, Vector3.Zero);
        LeftHandToRightHand();
        var t = sincePlaySkill3;
        if (h == null || weapon == null) return;
        var dir = Dir;
        if (t < Skill3WindUp)
        {
            if (!first1)
            {
                first1 = true;
                leftKnee?.AddForce(new Vector3(0f, 0f, dir * KneeBackSpeed), ForceMode.VelocityChange);
                info?.mainRig.AddForce(new Vector3(0f, -CrouchSpeed, 0f), ForceMode.VelocityChange);
            }

            if (h.skill3_behindPos != null) HoldWeaponPosition(weapon, h.skill3_behindPos.Position, 150000f);
            HoldWeaponRotation(weapon.body, h.skill1_rotateBehindValue, rotationHoldForce);
        }
        else if (t < Skill3ChargeEnd)
        {
            if (!first2)
            {
                first2 = true;
                SetPlayerStatus(false, false, false, true);
                SoundContronller.instane(World)?.PlaySpear3(info?.source);
            }

            info?.mainRig.AddForce(Forward(dir) * ChargeAcceleration, ForceMode.Acceleration);
            if (h.skill3_forwardPos != null) HoldWeaponPosition(weapon, h.skill3_forwardPos.Position, 200000f);
            weapon.Transform.Rotation = VectorMath.Euler(0f, -90f, 90f + 90f * dir);
        }
        else if (t > Skill3End)
        {
            canPlaySkill3 = false;
            EndAction();
        }
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = spearHelper;
        if (h == null || weapon == null) return;
        var dir = Dir;
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when sincePlayAttack1 > SwingStart:
                DrawFormC(h.attack1_tweenPos, h.attack1_tweenRot, dir);
                break;
            case Fighting_Status.attack3 when sincePlayAttack3 > SwingStart && sincePlayAttack3 < Attack3SwingEnd:
                DrawFormC(h.attack3_tweenPos, h.attack3_tweenRot, dir);
                break;
            case Fighting_Status.skill1 when canPlaySkill1:
                DrawFormC(h.skill1_tweenPos, h.skill1_tweenRot, dir);
                break;
            case Fighting_Status.attack2 when h.attack2_Pos != null && h.attack2_Rot != null && dir != 0f:
                var p = h.attack2_Pos.Position;
                weapon.Transform.Rotation = VectorMath.Euler(0f, FormDAngle(p, h.attack2_Rot.Position) + (dir < 0f ? 180f : 0f), 0f);
                break;
        }
    }

    // The physics step has turned the body since the swing placed it; draw the swing's own angle.
    private void DrawFormC(Ragline.Engine.Core.Transform? p, Ragline.Engine.Core.Transform? r, float dir)
    {
        if (p == null || r == null || weapon == null) return;
        weapon.Transform.Rotation = FormC(p.Position, r.Position, dir);
    }
}
