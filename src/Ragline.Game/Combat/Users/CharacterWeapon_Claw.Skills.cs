using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The three skills, the placements that steer both claws, and the per-frame pass that draws them at their
// exact angle.
public partial class CharacterWeapon_Claw
{
    private const float Skill1End = 1f;
    private const float Skill2Rise = 0.5f;
    private const float Skill2Dive = 1.5f;
    private const float Skill2End = 1.8f;
    private const float Skill3Drill = 0.6f;
    private const float Skill3End = 1f;

    /// <summary>Skill 1 carries the stickman forward while it slashes, units/s² on every part.</summary>
    private const float FlurryCarry = 20f;

    /// <summary>The pounce is the jump itself (already well over a body height), with the knees and claws thrown up besides, units/s.</summary>
    private const float PounceLimbSpeed = 3f;

    /// <summary>
    /// The dive: the claws are pulled to the ground as hard as the swing drive allows and, while in the air, the
    /// whole stickman is driven down after them (units/s² on every part; without it the jump's fall lands only
    /// as the dive ends); the knees tuck, units/s².
    /// </summary>
    private const float DiveSlam = 100f;

    private const float DiveKneeLift = 150f;

    /// <summary>Skill 3's charge after the drill, units/s² forward on every part.</summary>
    private const float ChargeAcceleration = 120f;

    protected override void PlaySkill1()
    {
        var h = clawHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) SoundContronller.instane(World)?.PlayClaw1(info?.source);
        var t = sincePlaySkill1;
        if (t < Skill1End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.skill1_P_Tween);
                Play(h?.skill1_T_Tween);
                SetPlayerStatus(false, false, false, true);
            }

            Dash(FlurryCarry, Dir);
            PlaceBothFormA(h?.skill1_P_TweenPos, h?.skill1_P_TweenRot, h?.skill1_T_TweenPos, h?.skill1_T_TweenRot);
        }
        else if (t > Skill1End)
        {
            h?.skill1_P_Tween?.Stop();
            h?.skill1_T_Tween?.Stop();
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = clawHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            SoundContronller.instane(World)?.PlayClaw2(info?.source);
            // Armed only for the dive: a claw brushing the ground on the way up raises nothing.
            if (weaponP != null) weaponP.canSpawnSkill = false;
            if (weaponT != null) weaponT.canSpawnSkill = false;
        }

        var t = sincePlaySkill2;
        if (t < Skill2Rise)
        {
            if (first1) return;
            first1 = true;
            movement?.Jump(false, false);
            var up = new Vector3(0f, PounceLimbSpeed, 0f);
            leftKnee?.AddForce(up, ForceMode.VelocityChange);
            rightKnee?.AddForce(up, ForceMode.VelocityChange);
            weaponP?.body?.AddForce(up, ForceMode.VelocityChange);
            weaponT?.body?.AddForce(up, ForceMode.VelocityChange);
            SetPlayerStatus(true, false, false, true);
        }
        else if (t < Skill2Dive)
        {
            if (!first2)
            {
                first2 = true;
                if (weaponP != null) weaponP.canSpawnSkill = true;
                if (weaponT != null) weaponT.canSpawnSkill = true;
            }

            PullTo(weaponP, h?.skill2_P_Down);
            PullTo(weaponT, h?.skill2_T_Down);
            if (info is { isGrounded: false }) Slam(DiveSlam);
            var lift = new Vector3(0f, DiveKneeLift, 0f);
            leftKnee?.AddForce(lift, ForceMode.Acceleration);
            rightKnee?.AddForce(lift, ForceMode.Acceleration);
        }
        else if (t > Skill2End)
        {
            canPlaySkill2 = false;
            EndAction();
        }
    }

    /// <summary>
    /// Accelerates <paramref name="claw"/> towards <paramref name="marker"/> as hard as the swing drive allows,
    /// its blades turned that way, so that their points meet the ground first.
    /// </summary>
    private void PullTo(Weapon_Claw? claw, Transform? marker)
    {
        var body = claw?.body;
        if (body == null || marker == null) return;
        var d = marker.Position - body.Position;
        d.X = 0f;
        var length = d.Length();
        if (length < 1e-4f) return;
        body.AddForce(d / length * SwingDriveAcceleration, ForceMode.Acceleration);
        HoldWeaponRotation(body, d / length, rotationHoldForce);
    }

    protected override void PlaySkill3()
    {
        var h = clawHelper;
        if (BeginStep(Fighting_Status.skill3, ref sincePlaySkill3)) SoundContronller.instane(World)?.PlayClaw3(info?.source);
        var t = sincePlaySkill3;
        if (t < Skill3Drill)
        {
            if (!first1)
            {
                first1 = true;
                h?.skill3_Tween?.Rewind();
                h?.skill3_Tween?.PlayForward();
                SetPlayerStatus(false, false, false, true);
            }

            if (h?.skill3_tweenPos == null || h.skill3_tweenRot == null) return;
            var p = h.skill3_tweenPos.Position;
            var a = FormDAngle(p, h.skill3_tweenRot.Position);
            // The two claws opposite each other, like the two bits of a drill.
            PlaceClaw(weaponP, rightHand, p, VectorMath.Euler(0f, a, 0f));
            PlaceClaw(weaponT, leftHand, p, VectorMath.Euler(0f, a + 180f, 0f));
        }
        else if (t < Skill3End)
        {
            if (!first2)
            {
                first2 = true;
                h?.skill3_Tween?.Stop();
            }

            // The charge: both claws lead, pointing the way.
            Dash(ChargeAcceleration, Dir);
            if (h != null)
            {
                HoldWeaponRotation(weaponP?.body, h.Skill3_Rot_value, rotationHoldForce);
                HoldWeaponRotation(weaponT?.body, h.Skill3_Rot_value, rotationHoldForce);
            }
        }
        else if (t > Skill3End)
        {
            h?.skill3_Tween?.Stop();
            canPlaySkill3 = false;
            EndAction();
        }
    }

    /// <summary>Drives a claw and its hand to <paramref name="pos"/>, the claw turned by <paramref name="rot"/>.</summary>
    private void PlaceClaw(Weapon_Claw? claw, Rigidbody? hand, Vector3 pos, Quaternion rot)
    {
        if (claw == null) return;
        var carrier = torso != null ? torso.Velocity : Vector3.Zero;
        if (claw.body != null) DriveTo(claw.body, pos, carrier);
        else claw.Transform.Position = pos;
        DriveTo(hand, pos, carrier);
        claw.Transform.Rotation = rot;
    }

    /// <summary>Each claw at its own pivot, turned by the form-A angle of its own marker pair.</summary>
    private void PlaceBothFormA(Transform? pP, Transform? rP, Transform? pT, Transform? rT)
    {
        var dir = Dir;
        if (pP != null && rP != null) PlaceClaw(weaponP, rightHand, pP.Position, FormA(pP.Position, rP.Position, dir));
        if (pT != null && rT != null) PlaceClaw(weaponT, leftHand, pT.Position, FormA(pT.Position, rT.Position, dir));
    }

    /// <summary>Each claw at its own pivot, turned about the vertical by the form-D angle of its own marker pair.</summary>
    private void PlaceBothFormD(Transform? pP, Transform? rP, Transform? pT, Transform? rT)
    {
        if (pP != null && rP != null) PlaceClaw(weaponP, rightHand, pP.Position, VectorMath.Euler(0f, FormDAngle(pP.Position, rP.Position), 0f));
        if (pT != null && rT != null) PlaceClaw(weaponT, leftHand, pT.Position, VectorMath.Euler(0f, FormDAngle(pT.Position, rT.Position), 0f));
    }

    /// <summary>
    /// Every frame while a move with a placement runs: the physics step has turned the bodies since the move
    /// placed them, so both claws are drawn at their move's own angle.
    /// </summary>
    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = clawHelper;
        if (h == null) return;
        var dir = Dir;
        if (canPlaySkill1 && fightingStatus == Fighting_Status.skill1)
        {
            DrawFormA(weaponP, h.skill1_P_TweenPos, h.skill1_P_TweenRot, dir);
            DrawFormA(weaponT, h.skill1_T_TweenPos, h.skill1_T_TweenRot, dir);
        }
        else if (fightingStatus == Fighting_Status.attack1 && sincePlayAttack1 < RakePlaced)
        {
            DrawFormA(weaponP, h.attack1_P_TweenPos, h.attack1_P_TweenRot, dir);
            DrawFormA(weaponT, h.attack1_T_TweenPos, h.attack1_T_TweenRot, dir);
        }
        else if (fightingStatus == Fighting_Status.attack2 && sincePlayAttack2 < Attack2End)
        {
            DrawFormD(weaponP, h.attack2_P_TweenPos, h.attack2_P_TweenRot);
            DrawFormD(weaponT, h.attack2_T_TweenPos, h.attack2_T_TweenRot);
        }
    }

    private static void DrawFormA(Weapon_Claw? claw, Transform? p, Transform? r, float dir)
    {
        if (claw == null || p == null || r == null) return;
        claw.Transform.Rotation = FormA(p.Position, r.Position, dir);
    }

    private static void DrawFormD(Weapon_Claw? claw, Transform? p, Transform? r)
    {
        if (claw == null || p == null || r == null) return;
        claw.Transform.Rotation = VectorMath.Euler(0f, FormDAngle(p.Position, r.Position), 0f);
    }
}
