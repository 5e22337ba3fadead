using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>
/// Plays the player through the player controller, as a person would (headless battles, benchmarks): while the
/// controller has control it holds the direction button towards the nearest living enemy and, within
/// <see cref="reach"/>, lets go and presses attack.
/// </summary>
public sealed class ScriptedFighter : Component
{
    /// <summary>Horizontal distance, units, within which the fighter stops and swings.</summary>
    public float reach = 1.8f;

    /// <summary>Attack presses made so far.</summary>
    public int presses;

    /// <summary>Seconds without getting closer after which the fighter jumps (over a body, off a wall).</summary>
    public float stuckSeconds = 1.5f;

    /// <summary>Units above the fighter's main body beyond which an enemy within reach is jumped at.</summary>
    public const float AboveReach = 2.5f;

    /// <summary>Seconds between the jumps at an enemy overhead: a jump and the air jump, then a fresh one.</summary>
    public const float JumpGap = 0.35f;

    private float _sinceJump;
    private float _closest = float.MaxValue;
    private float _sinceCloser;

    protected override void Update()
    {
        var controller = TestController.instance(World);
        var battle = StickmanLamChoVui.instance(World);
        var me = GetComponent<CharacterInformation>();
        if (controller is not { canControl: true } || battle == null || me is not { isAlive: true }) return;
        var target = Nearest(battle.aliveEnemy, me);
        if (target == null)
        {
            controller.UnClickLeftRight();
            return;
        }

        // +z is the left button's way.
        var dz = target.MainPosition.Z - me.MainPosition.Z;
        if (MathF.Abs(dz) < _closest - 0.1f)
        {
            _closest = MathF.Abs(dz);
            _sinceCloser = 0f;
        }
        else if ((_sinceCloser += Time.DeltaTime) > stuckSeconds)
        {
            controller.Jump();
            _closest = MathF.Abs(dz);
            _sinceCloser = 0f;
        }

        if (MathF.Abs(dz) > reach)
        {
            if (dz > 0f) controller.LeftPress();
            else controller.RightPress();
            return;
        }

        controller.UnClickLeftRight();
        // An enemy standing on a platform overhead is out of the sword's reach: jump up to it.
        if (target.MainPosition.Y - me.MainPosition.Y > AboveReach && (_sinceJump += Time.DeltaTime) > JumpGap)
        {
            controller.Jump();
            _sinceJump = 0f;
        }

        controller.Attack();
        presses++;
    }
    private static CharacterInformation? Nearest(List<CharacterInformation> enemies, CharacterInformation me)
    {
        CharacterInformation? best = null;
        var bestDistance = float.MaxValue;
        foreach (var e in enemies)
        {
            if (e == null || !e.Exists || !e.isAlive) continue;
            var d = MathF.Abs(e.MainPosition.Z - me.MainPosition.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }

        return best;
    }
}
