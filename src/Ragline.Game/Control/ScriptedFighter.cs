using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>
/// Plays the player through the player controller, as a person would (headless battles, benchmarks), with only
/// the buttons and the screen a person has: it walks towards the nearest living enemy, jumps when a walk gets no
/// closer or the enemy stands on a ledge above, turns to face the enemy and then mashes attack at a thumb's pace,
/// and spends the gauge on the strongest skill the battle screen shows ready.
/// </summary>
public sealed class ScriptedFighter : Component
{
    /// <summary>Horizontal distance, units, within which the fighter stops and swings.</summary>
    public float reach = 1.8f;

    /// <summary>Seconds between two presses of the attack or a skill button: about eight presses a second.</summary>
    public float pressGap = 0.125f;

    /// <summary>Seconds of walking without getting closer after which the fighter jumps (over a body, off a wall).</summary>
    public float stuckSeconds = 1f;

    /// <summary>How much higher, units, an enemy's main body must be before the fighter jumps up to it.</summary>
    public float climbHeight = 2f;

    /// <summary>Seconds after a jump before the air jump, near the top of the first.</summary>
    public float airJumpDelay = 0.35f;

    /// <summary>Whether it spends the gauge on skills.</summary>
    public bool useSkills = true;

    /// <summary>Attack presses made so far.</summary>
    public int presses;

    /// <summary>Skill presses made so far.</summary>
    public int skillPresses;

    private float _closest = float.MaxValue;
    private float _sinceCloser;
    private float _sincePress = float.MaxValue;
    private float _untilAirJump = -1f;

    protected override void Update()
    {
        var controller = TestController.instance(World);
        var battle = StickmanLamChoVui.instance(World);
        var me = GetComponent<CharacterInformation>();
        if (controller is not { canControl: true } || battle == null || me is not { isAlive: true }) return;
        var dt = Time.DeltaTime;
        _sincePress += dt;
        AirJump(controller, dt);
        var target = Nearest(battle.aliveEnemy, me);
        if (target == null)
        {
            controller.UnClickLeftRight();
            _closest = float.MaxValue;
            return;
        }

        // +z is the left button's way.
        var dz = target.MainPosition.Z - me.MainPosition.Z;
        var distance = MathF.Abs(dz);
        var above = target.MainPosition.Y - me.MainPosition.Y;
        if (above > climbHeight && distance < 2f * reach + climbHeight) Climb(controller, me);

        // Far below (on a ledge, on a body): the sword cannot reach it, so walk off towards the middle of the view.
        if (above < -climbHeight && distance <= reach)
        {
            var middle = battle.mainCamera != null ? battle.mainCamera.Transform.Position.Z : target.MainPosition.Z;
            Walk(controller, MathF.Abs(middle - me.MainPosition.Z) > reach ? middle - me.MainPosition.Z : -me.Direction, dt);
            return;
        }

        if (distance > reach)
        {
            Walk(controller, dz, dt);
            return;
        }

        _closest = float.MaxValue;
        controller.UnClickLeftRight();
        var weapon = controller.charWeapon;
        var busy = weapon != null && weapon.fightingStatus != Fighting_Status.idle;
        var facing = me.Direction > 0 ? dz < 0f : dz > 0f;
        if (!facing && !busy)
        {
            // A tap towards the enemy turns the stickman round; the swing follows once it faces it.
            if (dz > 0f) controller.LeftPress();
            else controller.RightPress();
            return;
        }

        if (_sincePress < pressGap) return;
        _sincePress = 0f;
        if (!busy && useSkills && TrySkill(controller, me)) return;
        controller.Attack();
        presses++;
    }

    private void Walk(TestController controller, float dz, float dt)
    {
        if (dz > 0f) controller.LeftPress();
        else controller.RightPress();
        var distance = MathF.Abs(dz);
        if (distance < _closest - 0.1f)
        {
            _closest = distance;
            _sinceCloser = 0f;
        }
        else if ((_sinceCloser += dt) > stuckSeconds)
        {
            controller.Jump();
            _untilAirJump = airJumpDelay;
            _closest = distance;
            _sinceCloser = 0f;
        }
    }

    private void Climb(TestController controller, CharacterInformation me)
    {
        if (!me.isGrounded || _untilAirJump >= 0f) return;
        controller.Jump();
        _untilAirJump = airJumpDelay;
    }

    private void AirJump(TestController controller, float dt)
    {
        if (_untilAirJump < 0f) return;
        _untilAirJump -= dt;
        if (_untilAirJump < 0f) controller.Jump();
    }

    /// <summary>Presses the strongest skill the battle screen shows ready (skill 3 first); false when none is.</summary>
    private bool TrySkill(TestController controller, CharacterInformation me)
    {
        var weapon = controller.charWeapon;
        var pow = me.pow;
        if (weapon == null || pow == null) return false;
        for (var skill = 3; skill >= 1; skill--)
        {
            if (!weapon.CheckPow(skill, pow.currentPow)) continue;
            switch (skill)
            {
                case 3:
                    controller.PressSkill3();
                    break;
                case 2:
                    controller.PressSkill2();
                    break;
                default:
                    controller.PressSkill1();
                    break;
            }

            skillPresses++;
            return true;
        }

        return false;
    }

    private static CharacterInformation? Nearest(List<CharacterInformation> enemies, CharacterInformation me)
    {
        CharacterInformation? best = null;
        var bestDistance = float.MaxValue;
        var own = me.MainPosition;
        foreach (var e in enemies)
        {
            if (e == null || !e.Exists || !e.isAlive) continue;
            var p = e.MainPosition;
            var d = MathF.Abs(p.Z - own.Z) + MathF.Abs(p.Y - own.Y) * 0.5f;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }

        return best;
    }
}
