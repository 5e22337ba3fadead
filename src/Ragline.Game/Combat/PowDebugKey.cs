using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Game.Character;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>A developer aid: key P fills the player's power gauge, so every skill can be tried at once.</summary>
public class PowDebugKey : Component
{
    /// <summary>The gauge to fill; the controlled stickman's when empty.</summary>
    public CharacterPow? pow;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.P)) return;
        var gauge = pow ?? TestController.instance(World)?.info?.pow;
        if (gauge == null) return;
        gauge.OnPowChange(gauge.maxPow - gauge.currentPow);
    }
}
