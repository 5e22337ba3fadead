/*
 * Opens the settings panel from the main menu, where a tap on a switch is written to the store,
 * and with Escape during a battle, where time stops and further buttons lead out. Taps and keys go
 * through HudFrames, so the widget layer takes part in the test. A second fixture on the first
 * one's store plays the next run of the game.
 */
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The settings: switches saved and read back, and leaving a battle from them.</summary>
public class SettingsTests : GameTest
{
    /// <summary>
    /// Pairs a key of the store with the SettingUI field that holds its switch. The field is found
    /// by reflection, so it has to stay a public field: as a property it would still satisfy nameof
    /// but not be found by GetField.
    /// </summary>
    public static TheoryData<string, string> Switches => new()
    {
        { "Sound", nameof(SettingUI.toggleSound) },
        { "Music", nameof(SettingUI.toggleMusic) },
        { "ShowDamage", nameof(SettingUI.toggleShowDamage) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_is_saved_at_once_and_shows_its_setting_in_the_next_run(string key, string field)
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        var settings = f.Battle.ingameUI!.settingUI!;
        HudFrames.Tap(f, MainMenuUI.instance(f.World)!.btnSetting!);
        Assert.True(settings.IsShown);
        Assert.False(settings.btnHome!.Active || settings.btnSelectLevel!.Active || settings.btnCancel!.Active);
        var toggle = Toggle(settings, field);
        Assert.True(toggle.IsOn);

        HudFrames.Tap(f, toggle);
        // The fallback is 1, so a 0 can only come from a value really written. The check at the
        // end of the test uses fallback 0 to prove the written 1 in the same way.
        Assert.Equal(0, f.Store.GetInt(key, 1));
        Assert.False(toggle.IsOn);
        // The other two are untouched.
        Assert.Equal(2, new[] { "Sound", "Music", "ShowDamage" }.Count(k => f.Store.GetInt(k, 1) == 1));

        // A new run on the same saved data shows the switch off, and turning it on again saves 1.
        using var again = new BattleFixture(withUi: true, atMenu: true, store: f.Store);
        var next = again.Battle.ingameUI!.settingUI!;
        next.ShowFromMenu();
        Assert.False(Toggle(next, field).IsOn);
        HudFrames.Tap(again, Toggle(next, field));
        Assert.Equal(1, again.Store.GetInt(key, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_battle_from_the_settings_while_time_stands_clears_the_arena_pays_nothing_and_restarts_time(bool toLevels)
    {
        using var f = new BattleFixture(BattleFixture.Table(3, 2), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.KillNextEnemy(f.Player);
        // Read after the kill, so whatever the kill paid is already included and a later
        // difference could only come from leaving.
        var coins = DataPlayer.Coin;
        // Kept here because the battle lets go of its player on leaving, while the old object must
        // still be seen to disappear.
        var player = f.Player;
        var settings = f.Battle.ingameUI!.settingUI!;

        HudFrames.Press(f, Key.Escape);
        Assert.True(settings.IsShown);
        Assert.Equal(0f, f.World.Time.TimeScale);
        Assert.True(settings.btnHome!.Active && settings.btnSelectLevel!.Active && settings.btnCancel!.Active);
        HudFrames.Tap(f, toLevels ? settings.btnSelectLevel! : settings.btnHome!);
        Assert.True(TopPanelUI.instance(f.World)!.IsShown);
        // The curtain is already up after the tap. The change of screens must follow within these
        // 20 frames, about a third of a second, although game time stood at zero when the button
        // was tapped.
        HudFrames.Frames(f, 20);

        Assert.Equal(1f, f.World.Time.TimeScale);
        Assert.False(settings.IsShown);
        Assert.False(f.Battle.ingameUI.IsShown);
        Assert.Equal(toLevels, SelectLevelUI.instance(f.World)!.IsShown);
        Assert.Equal(!toLevels, MainMenuUI.instance(f.World)!.IsShown);
        Assert.Null(f.Battle.player);
        Assert.Null(f.Battle.currentPlayingMap);
        Assert.Empty(f.Battle.allWaveEnemys);
        // Longer than the 3.1 seconds after which RevivalOfferTests expects a finished battle's
        // result, so an end still pending would show by now.
        f.Seconds(4f);
        Assert.False(player.Exists);
        // No end of battle: no end panel, no mission coins, no level opened.
        Assert.False(f.Battle.ingameUI.endGameUI!.IsShown);
        Assert.Null(f.Battle.ingameUI.ShownResult);
        Assert.Equal(coins, DataPlayer.Coin);
        Assert.Equal(1, DataPlayer.CurrentPlayingMap);
        Assert.False(f.Battle.ingameMissionController!.RewardsPaid);
    }

    private static Toggle Toggle(SettingUI settings, string field) =>
        (Toggle)typeof(SettingUI).GetField(field)!.GetValue(settings)!;
}
