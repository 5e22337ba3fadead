using Ragline.Engine.Core;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

// Requests from the player controller and the battle flow; AIs set the flags directly.
public partial class CharacterWeapon
{
    /// <summary>The attack button: asks for attack 1, or queues the next link of the running chain.</summary>
    public void PressAttack()
    {
        if (canPlayAttack1)
        {
            canPlayAttack2 = true;
        }
        else if (canPlayAttack2)
        {
            canPlayAttack3 = true;
        }
        else if (canPlayAttack3)
        {
            // One wait serves every press of the same attack 3; restarting it per press changed nothing but allocated.
            if (!corouWaitAttack3) WaitForAttack3();
        }
        else
        {
            canPlayAttack1 = true;
        }
    }

    // A press during attack 3 starts a new chain right after the physics step on which attack 3 has ended. Checked
    // after each step rather than by a routine, so a press allocates nothing; a disabled component drops the wait.
    private void WaitForAttack3()
    {
        if (!IsActiveAndEnabled) return;
        corouWaitAttack3 = true;
        World.CallAfterEachStep(this);
    }

    bool IAfterStep.AfterStep()
    {
        if (!corouWaitAttack3) return false;
        if (!IsActiveAndEnabled)
        {
            corouWaitAttack3 = false;
            return false;
        }

        if (canPlayAttack3) return true;
        canPlayAttack1 = true;
        corouWaitAttack3 = false;
        return false;
    }

    /// <summary>A skill button, <paramref name="skill"/> 4, 5 or 6 (a skill status); ignored while anything runs or is queued.</summary>
    public void PressSkill(int skill) => PressSkill((Fighting_Status)skill);

    public void PressSkill(Fighting_Status skill)
    {
        if (AnyRequest) return;
        if (skill is < Fighting_Status.skill1 or > Fighting_Status.skill3) return;
        if (info is { isDemo: true })
        {
            if (RequestFlag(skill)) return;
            StopAllAttack();
            SetRequestFlag(skill);
            return;
        }

        var cost = weaponParameter.Cost(skill - Fighting_Status.attack3);
        if (pow != null && pow.currentPow < (int)cost) return;
        StopAllAttack();
        SetRequestFlag(skill);
        pow?.OnPowChange(-(int)Math.Round(cost, MidpointRounding.ToEven));
        StickmanLamChoVui.instance(World)?.OnUseSkill(info);
    }

    /// <summary>Cancels whatever runs or is queued; called at revival and at the end of a battle.</summary>
    public void StopAllAttack()
    {
        ResetBool();
        SetPlayerStatus(true, true, true, false);
        canPlayAttack1 = canPlayAttack2 = canPlayAttack3 = false;
        canPlaySkill1 = canPlaySkill2 = canPlaySkill3 = false;
    }

    /// <summary>Writes the movement switches and <see cref="canDealingDamage"/>.</summary>
    public void SetPlayerStatus(bool canMove, bool canSwapFace, bool canJump, bool canDealingDamage)
    {
        if (movement != null)
        {
            movement.canMove = canMove;
            movement.canSwapFace = canSwapFace;
            movement.canJump = canJump;
        }

        this.canDealingDamage = canDealingDamage;
    }

    /// <summary>Clears the four phase latches.</summary>
    public void ResetBool() => first = first1 = first2 = first3 = false;

    /// <summary>Zeroes the six timers, then clears the flag of the current action (skill 1's for any skill).</summary>
    public void ResetTimeAndUnsetFlag()
    {
        sincePlayAttack1 = sincePlayAttack2 = sincePlayAttack3 = 0f;
        sincePlaySkill1 = sincePlaySkill2 = sincePlaySkill3 = 0f;
        switch (fightingStatus)
        {
            case Fighting_Status.attack1: canPlayAttack1 = false; break;
            case Fighting_Status.attack2: canPlayAttack2 = false; break;
            case Fighting_Status.attack3: canPlayAttack3 = false; break;
            case Fighting_Status.skill1:
            case Fighting_Status.skill2:
            case Fighting_Status.skill3:
                canPlaySkill1 = false;
                break;
        }
    }

    private bool RequestFlag(Fighting_Status skill) => skill switch
    {
        Fighting_Status.skill1 => canPlaySkill1,
        Fighting_Status.skill2 => canPlaySkill2,
        _ => canPlaySkill3,
    };

    private void SetRequestFlag(Fighting_Status skill)
    {
        switch (skill)
        {
            case Fighting_Status.skill1: canPlaySkill1 = true; break;
            case Fighting_Status.skill2: canPlaySkill2 = true; break;
            default: canPlaySkill3 = true; break;
        }
    }
}
