using Ragline.Engine.Input;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Control;

/// <summary>In a battle with its screens, the gamepad's Start pauses as Escape does and the focus stays off the battle's own buttons.</summary>
public sealed class GamepadBattleTests : GameTest
{
    [Fact]
    public void Start_pauses_the_battle_B_plays_on_from_the_pause_and_in_the_fight_B_and_the_arrows_stay_the_players()
    {
        using var f = new BattleFixture(withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var ui = f.Ui!;

        Press(f, GamepadButton.B);
        Press(f, Key.Down);
        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.Null(ui.Focused);

        Press(f, GamepadButton.Start);
        Assert.Equal(0f, f.World.Time.TimeScale);
        Press(f, GamepadButton.DPadDown);
        Assert.NotNull(ui.Focused); // the pause panel's buttons take the focus

        Press(f, GamepadButton.B);
        Assert.Equal(1f, f.World.Time.TimeScale);
    }

    private static void Press(BattleFixture f, GamepadButton button)
    {
        Frame(f, i => i.SetGamepadButton(button, true));
        Frame(f, i => i.SetGamepadButton(button, false));
        Frame(f, _ => { });
    }

    private static void Press(BattleFixture f, Key key)
    {
        Frame(f, i => i.SetKey(key, true));
        Frame(f, i => i.SetKey(key, false));
    }

    /// <summary>One frame as the host runs it: input, the widget layer's routing, the world.</summary>
    private static void Frame(BattleFixture f, Action<InputState> feed)
    {
        f.World.Input.BeginFrame();
        feed(f.World.Input);
        f.Ui!.ProcessInput(f.World.Input);
        f.World.Frame(StepHelper.Frame60);
    }
}
