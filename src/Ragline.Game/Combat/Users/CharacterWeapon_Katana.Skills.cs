/*
 * Runs the katana's three skills as timed phases and, in LateUpdate, sets the drawn blade's angle
 * again. Each skill method hands its timer to BeginStep, picks a phase by comparing that timer
 * with the bounds, and uses first1 to first3 for work that must happen once. Skills 1 and 2 place
 * the blade along tweened markers and send slashes through Slash; skill 3 waits for the ground,
 * then turns the blade through PlaceWhirlwind. LateUpdate reads the same timers, markers and
 * canPlay flags, so a changed phase has to be changed in both places.
 */
using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The three skills and the per-frame pass that draws the cuts and the whirlwind at their exact angle.
public partial class CharacterWeapon_Katana
{
    private const float Skill1CutEnd = 0.3f;
    /// <summary>
    /// Has to stay below Skill1CutEnd: the slash is sent only inside the cut's branch, on the first
    /// step after 0.23 s and before 0.3 s.
    /// </summary>
    private const float Skill1SlashAt = 0.23f;
    private const float Skill1End = 0.5f;
    private const float Skill2End = 0.7f;
    private const float Skill2FirstSlashAt = 0.2f;
    private const float Skill2SecondSlashAt = 0.55f;
    private const float Skill2TurnedFrom = 0.24f;
    private const float Skill2TurnedTo = 0.39f;
    private const float Skill3End = 3f;

    /// <summary>How far ahead of the main body a slash leaves, units.</summary>
    private const float SlashAhead = 2f;

    /// <summary>
    /// 20 sounds 0.15 s apart fill 3 s, the length of the whirlwind; keep them in line with
    /// Skill3End.
    /// </summary>
    private const int WhirlwindSounds = 20;
    private const float WhirlwindSoundGap = 0.15f;


    protected override void PlaySkill1()
    {
        var h = katanaHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            // Undone when the skill closes; if the component is disabled midway, OnDisable
            // restores the ground for a blade still held.
            weapon?.IgnorePhysicGround(true);
            SoundContronller.instane(World)?.PlayShot1(info?.source);
        }

        var t = sincePlaySkill1;
        if (t < Skill1CutEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, true, true, true);
                Play(h?.skill1_Tween);
            }

            PlaceFormC(weapon, h?.skill1_TweenPos, h?.skill1_TweenRot, Dir);
            if (t > Skill1SlashAt && !first2)
            {
                first2 = true;
                Slash(weapon?.skill1Prefab);
            }
        }
        else if (t > Skill1End)
        {
            // No branch runs between 0.3 s and 0.5 s: the blade is no longer placed, but it goes
            // on ignoring the ground until here.
            weapon?.IgnorePhysicGround(false);
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = katanaHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            weapon?.IgnorePhysicGround(true);
            SoundContronller.instane(World)?.PlayShot2(info?.source);
        }

        var t = sincePlaySkill2;
        if (t < Skill2End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, true, true, true);
                Play(h?.skill2_Tween);
            }

            // Chosen anew each step: at 0.3 s the drawing gets zero rotation, at 0.1 s or 0.5 s it
            // is Flipped.
            SetInner(weapon, t is > Skill2TurnedFrom and < Skill2TurnedTo ? Vector3.Zero : Flipped);
            PlaceFormC(weapon, h?.skill2_TweenPos, h?.skill2_TweenRot, Dir);
            if (t > Skill2FirstSlashAt && !first2)
            {
                first2 = true;
                Slash(weapon?.skill2Prefab);
            }

            if (t > Skill2SecondSlashAt && !first3)
            {
                first3 = true;
                Slash(weapon?.skill2Prefab);
            }
        }
        else if (t > Skill2End)
        {
            weapon?.IgnorePhysicGround(false);
            canPlaySkill2 = false;
            EndAction();
        }
    }

    /// <summary>Sends a flying slash off ahead of the main body, travelling forward.</summary>
    private void Slash(Template? skill)
    {
        if (weapon == null || info == null) return;
        var dir = Dir;
        var main = info.mainRig.Position;
        // Forward is -Z for dir 1: with the main body at Z 5 the slash starts at Z 3, turned -90°.
        // For dir -1 it starts at Z 7, turned 90°. X is 0 wherever the body is.
        weapon.SpawnSkill(skill, new Vector3(0f, main.Y, main.Z - SlashAhead * dir), new Vector3(0f, -90f * dir, 0f), this, info);
    }

    /// <summary>The whirlwind waits, its request kept, until the stickman stands on the ground.</summary>
    protected override void PlaySkill3()
    {
        // Returning before BeginStep leaves the timer and canPlaySkill3 untouched, so the request
        // is still there on the next call. Once first is set the ground is no longer asked about.
        if (!first && info != null && !info.checkWhenGrounded && !info.CheckWhenGround()) return;
        var h = katanaHelper;
        BeginStep(Fighting_Status.skill3, ref sincePlaySkill3);
        var t = sincePlaySkill3;
        if (t < Skill3End)
        {
            if (!first1)
            {
                first1 = true;
                if (info != null) info.checkWhenGrounded = false;
                h?.skill3_Tween?.PlayForward();
                SetPlayerStatus(true, true, true, true);
                PlaySoundSkill3();
            }

            PlaceWhirlwind(h);
        }
        else if (t > Skill3End)
        {
            canPlaySkill3 = false;
            h?.skill3_Tween?.Stop();
            ResetBool();
        }
    }

    private void PlaceWhirlwind(KatanaHelper? h)
    {
        var dir = Dir;
        // Turns the drawing by facing: dir 1 gives (0, 0, 0), dir -1 gives (0, 180, 180). It is
        // done here because WhirlwindRotation takes no facing.
        SetInner(weapon, new Vector3(0f, 90f - 90f * dir, 90f - 90f * dir));
        if (h?.skill3_TweenPos == null || h.skill3_TweenRot == null) return;
        var p = h.skill3_TweenPos.Position;
        Place(weapon, p, WhirlwindRotation(p, h.skill3_TweenRot.Position));
    }

    /// <summary>
    /// The angle of the line from p to r about the X axis, measured from -Z: with r straight along
    /// -Z from p it is 0, leaving just the 90° yaw.
    /// </summary>
    private static Quaternion WhirlwindRotation(Vector3 p, Vector3 r) =>
        VectorMath.Euler(0f, 90f, VectorMath.SignedAngle(-Vector3.UnitZ, r - p, Vector3.UnitX));

    /// <summary>The whirlwind's swing sounds, on real time; they stop when the stickman dies.</summary>
    public void PlaySoundSkill3() => RepeatSound(WhirlwindSounds, WhirlwindSoundGap);

    protected override void PlayRepeatedSound() => PlaySwing();

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = katanaHelper;
        if (h == null || weapon == null) return;
        var dir = Dir;
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when sincePlayAttack1 < CutEnd:
                DrawFormC(h.attack1_TweenPos, h.attack1_TweenRot, dir);
                break;
            case Fighting_Status.attack2 when sincePlayAttack2 < CutEnd:
                DrawFormC(h.attack2_TweenPos, h.attack2_TweenRot, dir);
                break;
            // Starts after the wind-up, since until 0.25 s the blade is turned by
            // HoldWeaponRotation alone.
            case Fighting_Status.attack3 when sincePlayAttack3 > DashWindUp:
                DrawFormC(h.attack3_TweenPos, h.attack3_TweenRot, dir);
                break;
            case Fighting_Status.skill1 when canPlaySkill1 && sincePlaySkill1 < Skill1CutEnd:
                DrawFormC(h.skill1_TweenPos, h.skill1_TweenRot, dir);
                break;
            // Needs no time bound: the blade is placed until the skill closes, and closing clears
            // canPlaySkill2.
            case Fighting_Status.skill2 when canPlaySkill2:
                DrawFormC(h.skill2_TweenPos, h.skill2_TweenRot, dir);
                break;
            case Fighting_Status.skill3 when canPlaySkill3 && h.skill3_TweenPos != null && h.skill3_TweenRot != null:
                weapon.Transform.Rotation = WhirlwindRotation(h.skill3_TweenPos.Position, h.skill3_TweenRot.Position);
                break;
        }
    }

    // The physics step has turned the body since the swing placed it; draw the swing's own angle.
    private void DrawFormC(Transform? p, Transform? r, float dir)
    {
        if (p == null || r == null || weapon == null) return;
        weapon.Transform.Rotation = FormC(p.Position, r.Position, dir);
    }
}
