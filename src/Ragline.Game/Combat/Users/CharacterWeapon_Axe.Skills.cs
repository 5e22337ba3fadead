/*
 * Runs the axe's two timed skills on the physics step and, later in the frame, turns the weapon
 * again to match the tween markers. The base loop calls a skill method each physics step while
 * that skill is the chosen request. BeginStep advances the timer, whose value picks the phase, and
 * the latches first1 and first2 limit a phase's entry work to one step. Each skill ends by
 * clearing its own request flag, which hands control back to the loop. LateUpdate relies on the
 * fightingStatus and canDealingDamage those steps leave behind.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The double lunge, the whirl and the late pass that draws the chops and spins at their exact angle.
public partial class CharacterWeapon_Axe
{
    /// <summary>
    /// Skill 1's marks are seconds from its start and must rise in this order: at 0.5 the second
    /// wind-up holds the weapon at its position marker, at 0.8 the second lunge swings it.
    /// </summary>
    private const float Skill1FirstWindUp = 0.2f;
    private const float Skill1FirstLunge = 0.4f;
    private const float Skill1SecondWindUp = 0.7f;
    private const float Skill1End = 1f;
    private const float Skill2End = 5f;

    /// <summary>Forward speeds, units/s, of skill 1's two lunges on every body part alike.</summary>
    public const float FirstLungeSpeed = 3.5f;

    public const float SecondLungeSpeed = 4.5f;

    /// <summary>Downward acceleration on every part through both lunges, so they stay on the ground.</summary>
    public const float LungeHold = 50f;

    protected override void PlaySkill1()
    {
        var h = axeHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            SoundContronller.instane(World)?.PlayAxe1(info?.source);
            ThroughGround(true);
        }
        var t = sincePlaySkill1;
        if (h == null) return;
        var windingUp = t < Skill1FirstWindUp || (t > Skill1FirstLunge && t < Skill1SecondWindUp);
        if (windingUp && h.skill1_TweenPosition != null) HoldWeaponPosition(weapon, h.skill1_TweenPosition.Position, PivotHold);
        if (t > Skill1FirstWindUp && t < Skill1FirstLunge)
        {
            if (!first1)
            {
                first1 = true;
                Play(h.skill1_Tween);
                // A velocity change adds its full speed on each call, so without the latch every
                // step of the window would add another 3.5 units/s.
                info?.AddForceAllRigid(Forward(Dir) * FirstLungeSpeed, ForceMode.VelocityChange);
                // Damage stays on through the second wind-up too, as nothing in this method turns
                // it off between the lunges.
                SetPlayerStatus(false, false, false, true);
                PlayHeavy();
            }

            Lunge(h);
        }
        else if (t > Skill1SecondWindUp && t < Skill1End)
        {
            if (!first2)
            {
                first2 = true;
                Play(h.skill1_Tween);
                info?.AddForceAllRigid(Forward(Dir) * SecondLungeSpeed, ForceMode.VelocityChange);
                PlayHeavy();
            }

            Lunge(h);
        }
        else if (t > Skill1End)
        {
            h.skill1_Tween?.Rewind();
            // Clearing first makes the next use a fresh start, where BeginStep zeroes the timer,
            // so the timer needs no reset here.
            ResetBool();
            canPlaySkill1 = false;
            ThroughGround(false);
        }
    }

    private void Lunge(AxeHelper h)
    {
        // An acceleration acts for one step, so this is applied on every lunge step; over the 0.3
        // s second lunge it amounts to about 15 units/s downwards before contacts.
        info?.AddForceAllRigid(new Vector3(0f, -LungeHold, 0f), ForceMode.Acceleration);
        PlaceFormB(weapon, h.skill1_TweenPosition, h.skill1_TweenRotation, Dir);
    }

    protected override void PlaySkill2()
    {
        var h = axeHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            SoundContronller.instane(World)?.PlayAxe2(info?.source);
            info?.Particles?.PlaySkill2AxeEffect();
            ThroughGround(true);
        }

        var t = sincePlaySkill2;
        if (t < Skill2End)
        {
            if (!first1)
            {
                first1 = true;
                h?.skill2_Tween?.Rewind();
                h?.skill2_Tween?.PlayForward();
                SetPlayerStatus(true, true, true, true);
            }

            PlaceFormB(weapon, h?.skill2_TweenPosition, h?.skill2_TweenRotation, Dir);
        }
        else if (t > Skill2End)
        {
            // EndAction clears skill 1's flag for any skill status, so skill 2's is cleared by
            // hand; left set, the loop would start the whirl again.
            canPlaySkill2 = false;
            h?.skill2_Tween?.Stop();
            EndAction();
            ThroughGround(false);
        }
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest || _flying) return;
        var h = axeHelper;
        if (h == null || weapon == null || !canDealingDamage) return;
        // The physics step has turned the body since the move placed it; draw the move's own angle.
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when h.attack1_TweenPosition != null && h.attack1_TweenRotation != null:
                // Rewrites just the outer rotation; the inner flip for the facing side was already
                // set by PlaceFormB.
                weapon.Transform.Rotation = FormB(h.attack1_TweenPosition.Position, h.attack1_TweenRotation.Position);
                break;
            case Fighting_Status.attack2 when h.attack2_TweenPosition != null && h.attack2_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.attack2_TweenPosition.Position, h.attack2_TweenRotation.Position);
                break;
            case Fighting_Status.attack3 when h.attack3_TweenPosition != null && h.attack3_TweenRotation != null:
                weapon.Transform.Rotation = VectorMath.Euler(0f, FormDAngle(h.attack3_TweenPosition.Position, h.attack3_TweenRotation.Position), 0f);
                break;
            case Fighting_Status.skill1 when h.skill1_TweenPosition != null && h.skill1_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.skill1_TweenPosition.Position, h.skill1_TweenRotation.Position);
                break;
            case Fighting_Status.skill2 when h.skill2_TweenPosition != null && h.skill2_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.skill2_TweenPosition.Position, h.skill2_TweenRotation.Position);
                break;
            default:
                return;
        }

        LeftHandToRightHand();
    }
}
