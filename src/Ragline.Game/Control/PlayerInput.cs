using Ragline.Engine.Core;
using Ragline.Engine.Input;

namespace Ragline.Game.Control;

/// <summary>
/// The one place the player's keys become intents, which call the operations of the live
/// <see cref="TestController"/> (the on-screen buttons call the same ones). A/D or the arrow keys walk,
/// W, Up or Space jump, J attacks (held), K/L/I are the three skills, 1/2/3 the power-ups, Q throws.
/// Runs in the frame's update, before the controller walks.
/// </summary>
public class PlayerInput : Component
{
    private static readonly Key[] LeftKeys = [Key.A, Key.Left];
    private static readonly Key[] RightKeys = [Key.D, Key.Right];
    private static readonly Key[] JumpKeys = [Key.W, Key.Up, Key.Space];

    /// <summary>The controller driven; the live one when not set.</summary>
    public TestController? controller;

    protected override void Update()
    {
        var c = controller != null && controller.Exists ? controller : TestController.instance(World);
        if (c == null) return;
        var input = World.Input;

        if (AnyDown(input, LeftKeys)) c.LeftPress();
        if (AnyDown(input, RightKeys)) c.RightPress();
        // Letting go of one direction stops the walk; a direction still held takes over at once.
        if (AnyUp(input, LeftKeys) && c.leftDown || AnyUp(input, RightKeys) && c.rightDown)
        {
            c.UnClickLeftRight();
            if (AnyHeld(input, LeftKeys)) c.LeftPress();
            else if (AnyHeld(input, RightKeys)) c.RightPress();
        }

        if (AnyDown(input, JumpKeys)) c.Jump();
        if (input.GetKeyDown(Key.J)) c.OnHoldButtonAttack();
        if (input.GetKeyUp(Key.J)) c.OnReleaseButtonAttack();
        if (input.GetKeyDown(Key.K)) c.PressSkill1();
        if (input.GetKeyDown(Key.L)) c.PressSkill2();
        if (input.GetKeyDown(Key.I)) c.PressSkill3();
        if (input.GetKeyDown(Key.Digit1)) c.UseHealthPowerUp();
        if (input.GetKeyDown(Key.Digit2)) c.UseImmoPowerUp();
        if (input.GetKeyDown(Key.Digit3)) c.UseFreezePowerUp();
        if (input.GetKeyDown(Key.Q)) c.ThrowWeapon();
    }

    private static bool AnyDown(InputState input, Key[] keys)
    {
        foreach (var k in keys)
        {
            if (input.GetKeyDown(k)) return true;
        }

        return false;
    }

    private static bool AnyUp(InputState input, Key[] keys)
    {
        foreach (var k in keys)
        {
            if (input.GetKeyUp(k)) return true;
        }

        return false;
    }

    private static bool AnyHeld(InputState input, Key[] keys)
    {
        foreach (var k in keys)
        {
            if (input.GetKey(k)) return true;
        }

        return false;
    }
}
