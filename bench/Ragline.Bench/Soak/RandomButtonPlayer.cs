using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Control;

namespace Ragline.Bench.Soak;

/// <summary>
/// Plays the player by pressing its buttons at random through the player controller: it holds a direction
/// or none for a while, and between changes jumps, attacks and uses the three skills, all from its own seed.
/// </summary>
public sealed class RandomButtonPlayer : Component
{
    public int seed;

    /// <summary>Button presses made so far.</summary>
    public int presses;

    private Random? _random;
    private float _untilNext;

    protected override void Update()
    {
        var controller = TestController.instance(World);
        var me = GetComponent<CharacterInformation>();
        if (controller is not { canControl: true } || me is not { isAlive: true }) return;
        _random ??= new Random(seed);
        if ((_untilNext -= Time.DeltaTime) > 0f) return;
        _untilNext = 0.05f + (float)_random.NextDouble() * 0.45f;
        presses++;
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 12:
                controller.LeftPress();
                break;
            case < 24:
                controller.RightPress();
                break;
            case < 30:
                controller.UnClickLeftRight();
                break;
            case < 45:
                controller.Jump();
                break;
            case < 85:
                controller.Attack();
                break;
            case < 90:
                controller.PressSkill1();
                break;
            case < 95:
                controller.PressSkill2();
                break;
            default:
                controller.PressSkill3();
                break;
        }
    }
}
