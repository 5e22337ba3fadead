using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Tests.AI;

/// <summary>
/// Plays the player in headless battles: while the controller has control it walks to the nearest living
/// enemy and, within <see cref="reach"/>, faces it and presses attack on the enabled weapon user. The
/// controller has no attack button yet, so the press goes to the weapon user as the button will.
/// </summary>
public sealed class ScriptedFighter : Component
{
    /// <summary>Horizontal distance, units, within which the fighter stops and swings.</summary>
    public float reach = 1.8f;

    /// <summary>Presses made so far.</summary>
    public int presses;

    protected override void Update()
    {
        var controller = TestController.instance;
        var battle = StickmanLamChoVui.instance;
        var me = GetComponent<CharacterInformation>();
        if (controller is not { canControl: true } || battle == null || me is not { isAlive: true }) return;
        var step = me.GetComponent<CharacterStep>();
        var target = Nearest(battle.aliveEnemy, me);
        if (target == null)
        {
            step?.StopRunAnimation();
            return;
        }

        var dz = target.MainPosition.Z - me.MainPosition.Z;
        if (MathF.Abs(dz) > reach)
        {
            step?.PlayRunAnimation();
            me.characterMovement?.Move(MathF.Sign(dz));
            return;
        }

        step?.StopRunAnimation();
        var rotation = me.GetComponent<CharacterRotation>();
        if (rotation != null) rotation.lookingRight = dz < 0f;
        var weapon = me.EnableCharWeapon;
        if (weapon != null && !weapon.AnyRequest)
        {
            weapon.PressAttack();
            presses++;
        }
    }

    private static CharacterInformation? Nearest(List<CharacterInformation> enemies, CharacterInformation me)
    {
        CharacterInformation? best = null;
        var bestDistance = float.MaxValue;
        foreach (var e in enemies)
        {
            if (e == null || !e.IsAlive || !e.isAlive) continue;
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
