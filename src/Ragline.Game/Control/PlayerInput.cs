using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.UI;

namespace Ragline.Game.Control;

/// <summary>
/// The one place the player's keys and gamepad buttons become intents, which call the operations of the live
/// <see cref="TestController"/> (the on-screen buttons call the same ones). Which keys and buttons ask for what
/// is <see cref="keys"/>; the on-screen buttons take their captions from it. Runs in the frame's update, before the controller walks.
/// </summary>
public class PlayerInput : Component
{
    /// <summary>The keys and gamepad buttons of every action; change a row to rebind it.</summary>
    public readonly PlayerKeyTable keys = new();

    /// <summary>The controller driven; the live one when not set.</summary>
    public TestController? controller;

    /// <summary>The gamepad read (0 the first plugged in, 1 the next: a second player's).</summary>
    public int gamepad;

    /// <summary>The power-up keys ask for their power-ups; off where none may be spent (versus pays and spends nothing).</summary>
    public bool powerUps = true;

    /// <summary>On-screen buttons that look pressed while a key of their action is held.</summary>
    public IReadOnlyList<(Button Button, PlayerAction Action)> echoes = [];

    protected override void Awake() => keys.Load();

    protected override void Update()
    {
        var c = controller != null && controller.Exists ? controller : TestController.instance(World);
        if (c == null) return;
        var input = World.Input;

        // While game time stands still (the pause) keys ask for nothing, but letting go still counts, so no
        // walk or held attack outlasts its key.
        var paused = World.Time.TimeScale <= 0f;
        if (!paused && Down(input, PlayerAction.WalkLeft)) c.LeftPress();
        if (!paused && Down(input, PlayerAction.WalkRight)) c.RightPress();
        // Letting go of one direction stops the walk; a direction still held takes over at once.
        if (Up(input, PlayerAction.WalkLeft) && c.leftDown || Up(input, PlayerAction.WalkRight) && c.rightDown)
        {
            c.UnClickLeftRight();
            if (!paused && Held(input, PlayerAction.WalkLeft)) c.LeftPress();
            else if (!paused && Held(input, PlayerAction.WalkRight)) c.RightPress();
        }

        if (paused)
        {
            if (Up(input, PlayerAction.Attack)) c.OnReleaseButtonAttack();
            Echo(input);
            return;
        }

        if (Down(input, PlayerAction.Jump)) c.Jump();
        if (Down(input, PlayerAction.Attack)) c.OnHoldButtonAttack();
        if (Up(input, PlayerAction.Attack)) c.OnReleaseButtonAttack();
        if (Down(input, PlayerAction.Skill1) && ButtonAllows(PlayerAction.Skill1)) c.PressSkill1();
        if (Down(input, PlayerAction.Skill2) && ButtonAllows(PlayerAction.Skill2)) c.PressSkill2();
        if (Down(input, PlayerAction.Skill3) && ButtonAllows(PlayerAction.Skill3)) c.PressSkill3();
        if (powerUps && Down(input, PlayerAction.Heal)) c.UseHealthPowerUp();
        if (powerUps && Down(input, PlayerAction.Shield)) c.UseImmoPowerUp();
        if (powerUps && Down(input, PlayerAction.Freeze)) c.UseFreezePowerUp();
        if (Down(input, PlayerAction.Throw)) c.ThrowWeapon();
        if (Down(input, PlayerAction.Grenade)) c.OnePressSkill();
        Echo(input);
    }

    private void Echo(InputState input)
    {
        for (var i = 0; i < echoes.Count; i++)
        {
            var (button, action) = echoes[i];
            button.StateOverride = button.Interactable && Held(input, action) ? ButtonState.Pressed : null;
        }
    }

    /// <summary>
    /// A skill key presses its on-screen button: while the battle screen shows that skill locked or unaffordable
    /// (the button does not take taps), its key does nothing either. Without a button the key always acts.
    /// </summary>
    private bool ButtonAllows(PlayerAction action)
    {
        for (var i = 0; i < echoes.Count; i++)
        {
            if (echoes[i].Action == action) return echoes[i].Button.Interactable;
        }

        return true;
    }

    /// <summary>A key or gamepad button of <paramref name="action"/> went down this frame.</summary>
    private bool Down(InputState input, PlayerAction action)
    {
        foreach (var k in keys.Keys(action))
        {
            if (input.GetKeyDown(k)) return true;
        }

        foreach (var b in keys.Pads(action))
        {
            if (input.GetGamepadButtonDown(gamepad, b)) return true;
        }

        return false;
    }

    private bool Up(InputState input, PlayerAction action)
    {
        foreach (var k in keys.Keys(action))
        {
            if (input.GetKeyUp(k)) return true;
        }

        foreach (var b in keys.Pads(action))
        {
            if (input.GetGamepadButtonUp(gamepad, b)) return true;
        }

        return false;
    }

    private bool Held(InputState input, PlayerAction action)
    {
        foreach (var k in keys.Keys(action))
        {
            if (input.GetKey(k)) return true;
        }

        foreach (var b in keys.Pads(action))
        {
            if (input.GetGamepadButton(gamepad, b)) return true;
        }

        return false;
    }
}
