/*
 * Exercises PlayerKeyTable on its own and then inside a battle. TryRebind either replaces an
 * action's first key or button and saves the change, or refuses and explains why in its out text.
 * Load reads the saved rows into a new table, which is how the tests imitate a new start. The last
 * test changes the table held by the live PlayerInput and reads the hints on the battle buttons.
 */
using Ragline.Engine.Input;
using Ragline.Engine.Storage;
using Ragline.Game.Control;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Control;

/// <summary>Giving battle actions other keys and buttons: conflicts refused, kept across starts, reset, shown on the buttons.</summary>
public sealed class RebindingTests : GameTest
{
    [Fact]
    public void A_key_or_button_another_action_has_or_the_game_keeps_is_refused_and_named()
    {
        var table = new PlayerKeyTable();
        Assert.False(table.TryRebind(PlayerAction.Jump, Key.K, out var taken));
        Assert.Equal("K is already Skill 1.", taken);
        Assert.False(table.TryRebind(PlayerAction.Jump, Key.Escape, out var kept));
        Assert.Equal("Escape is kept by the game.", kept);
        Assert.False(table.TryRebind(PlayerAction.Attack, GamepadButton.A, out var pad));
        Assert.Equal("A is already Jump.", pad);
        Assert.False(table.TryRebind(PlayerAction.Attack, GamepadButton.Start, out _));
        // After the refusals Jump still has its three default keys in their order, so a failed
        // attempt changes nothing.
        Assert.Equal([Key.W, Key.Up, Key.Space], table.Keys(PlayerAction.Jump).ToArray());

        // Its own spare key is no conflict.
        Assert.True(table.TryRebind(PlayerAction.Jump, Key.Space, out _));
        // Space was the third key and has moved to the front, the place that TryRebind sets.
        Assert.Equal(Key.Space, table.Keys(PlayerAction.Jump)[0]);
    }

    [Fact]
    public void Bindings_are_saved_read_back_by_a_new_start_and_reset_to_the_defaults()
    {
        var table = new PlayerKeyTable();
        Assert.True(table.TryRebind(PlayerAction.Attack, Key.H, out _));
        Assert.True(table.TryRebind(PlayerAction.Grenade, GamepadButton.LeftStickUp, out _));

        // No save call comes before this: a successful TryRebind has already stored the binding.
        var again = new PlayerKeyTable();
        again.Load();
        Assert.Equal([Key.H], again.Keys(PlayerAction.Attack).ToArray());
        Assert.Equal(GamepadButton.LeftStickUp, again.Pads(PlayerAction.Grenade)[0]);
        // The walk's spare arrow stays; only the first key is replaced.
        Assert.True(again.TryRebind(PlayerAction.WalkLeft, Key.Z, out _));
        Assert.Equal([Key.Z, Key.Left], again.Keys(PlayerAction.WalkLeft).ToArray());

        // Resets the stored rows as well as this table, which is why a fresh table that loads
        // afterwards also gets the defaults.
        again.ResetToDefaults();
        var fresh = new PlayerKeyTable();
        fresh.Load();
        Assert.Equal([Key.J], fresh.Keys(PlayerAction.Attack).ToArray());
        Assert.Equal([Key.A, Key.Left], fresh.Keys(PlayerAction.WalkLeft).ToArray());
        Assert.Equal([Key.J], again.Keys(PlayerAction.Attack).ToArray());
    }

    /// <summary>
    /// One unreadable name spoils the whole row, even with a valid J in front, and bare numbers are
    /// refused because keys are saved by name.
    /// </summary>
    [Theory]
    [InlineData("J,,Banana")]
    [InlineData("0")]
    [InlineData("999")]
    public void A_saved_row_that_does_not_read_keeps_its_default(string saved)
    {
        SaveStore.SetString(PlayerKeyTable.KeysKeyPrefix + PlayerAction.Jump, saved);
        var table = new PlayerKeyTable();
        table.Load();
        Assert.Equal([Key.W, Key.Up, Key.Space], table.Keys(PlayerAction.Jump).ToArray());
    }

    [Fact]
    public void The_battle_buttons_show_the_key_bound_now_and_the_new_key_plays()
    {
        using var f = new BattleFixture(withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var keys = f.Battle.ingameUI!.Controls!;
        // Its table is the one the buttons were built on, so a change made here reaches them.
        var input = f.Battle.controller!.GameObject.GetComponent<PlayerInput>()!;
        var hit = keys.Actions.First(a => a.Action == PlayerAction.Attack).Button;
        Assert.Equal("J", ControlButtons.KeyHint(hit)!.Text);

        Assert.True(input.keys.TryRebind(PlayerAction.Attack, Key.H, out _));
        // No frame runs between the rebind and this check, so the hint must follow the table at
        // once.
        Assert.Equal("H", ControlButtons.KeyHint(hit)!.Text);
        Assert.True(input.keys.TryRebind(PlayerAction.Skill1, Key.U, out _));
        Assert.Equal("U", keys.Skills[0].Caption!.Text);
    }
}
