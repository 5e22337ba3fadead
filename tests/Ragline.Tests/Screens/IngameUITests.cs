/*
 * Drives the battle screen at two levels. Some tests call its methods directly (OnPowChange,
 * OnCheckPow, CheckUnlockedSkill) and read the widgets back; the others send keys and taps through
 * HudFrames, so that input reaches the widgets before the world's frame runs. Tests that need a
 * player load a level and wait for the player first. Each test builds its own BattleFixture and
 * disposes it at the end.
 */
using Ragline.Engine.Input;
using Ragline.Engine.UI;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>The battle screen: the power gauge's runs, the skill buttons' costs, locks and dimming, and the settings over a battle.</summary>
public class IngameUITests : GameTest
{
    /// <summary>
    /// The number is rounded for show while the bar keeps the fraction: step 1 from 40 to 47 is
    /// 40.35, which shows 40 but fills 40.35 / 200 = 0.20175. Step 10 is 43.5, which shows 44 and
    /// fills 0.2175.
    /// </summary>
    [Theory]
    // (new − old) / 20 = 3 per step: 40 + 3 = 43, and so on to 100.
    [InlineData(40, 100, 100, 1, 43, 0.43f)]
    [InlineData(40, 100, 100, 2, 46, 0.46f)]
    [InlineData(40, 100, 100, 20, 100, 1f)]
    // 7 / 20 = 0.35 per step: in whole numbers it would be 0 and the gauge would stand until the last step.
    [InlineData(40, 47, 200, 10, 44, 0.2175f)]
    [InlineData(40, 47, 200, 1, 40, 0.20175f)]
    // 40 + 2.5 = 42.5 shows 42 (halves to even); going down works alike: 100 − 5 = 95.
    [InlineData(40, 90, 200, 1, 42, 0.2125f)]
    [InlineData(100, 0, 200, 1, 95, 0.475f)]
    public void A_gauge_step_is_taken_in_floating_point(int oldPow, int newPow, int maxPow, int k, int number, float fill)
    {
        Assert.Equal(number, IngameUI.NumberStep(oldPow, newPow, k));
        Assert.Equal(fill, IngameUI.BarStep(oldPow, newPow, maxPow, k), 5);
    }

    [Fact]
    public void A_gauge_run_from_40_to_100_shows_43_46_and_so_on_and_the_bar_ends_full()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        var ui = f.Battle.ingameUI!;
        ui.OnPowChange(40, 100, 100);
        var numbers = new List<int>();
        var fills = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            f.Frames(1);
            // Only changes are recorded, so a step that stays up for several frames counts once,
            // while a skipped or repeated step would alter the list.
            if (numbers.Count == 0 || numbers[^1] != ui.GaugeNumber) numbers.Add(ui.GaugeNumber);
            if (fills.Count == 0 || fills[^1] != ui.GaugeFill) fills.Add(ui.GaugeFill);
        }

        // The expected list is 43, 46, 49 and so on up to 100: twenty entries, without the
        // starting 40.
        Assert.Equal(Enumerable.Range(1, 20).Select(k => 40 + 3 * k), numbers);
        Assert.Equal("100", ui.label_currentPow!.Text);
        Assert.Equal(20, fills.Count);
        Assert.Equal(0.43f, fills[0], 5);
        // Compared without a tolerance: the last step has to land on exactly full, not just near
        // it.
        Assert.Equal(1f, ui.GaugeFill);
        Assert.Equal(1f, ui.powSlider!.Value);
    }

    [Fact]
    public void A_new_change_stops_the_running_one_and_runs_from_its_own_start()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1));
        var ui = f.Battle.ingameUI!;
        // Six frames leave this run towards 200 under way when the next change arrives. If it kept
        // running beside the new one, it would go on writing its own values to the gauge.
        ui.OnPowChange(0, 200, 200);
        f.Frames(6);
        ui.OnPowChange(50, 60, 200);
        f.Frames(60);
        // Sixty frames are ample for the second run, so the gauge rests at its end: 60, and 60 /
        // 200 = 0.3 on the bar.
        Assert.Equal(60, ui.GaugeNumber);
        Assert.Equal(0.3f, ui.GaugeFill, 5);
    }

    [Fact]
    public void Skill_buttons_carry_the_keys_and_costs_of_the_weapon_and_lock_by_its_level()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Frames(2);
        var ui = f.Battle.ingameUI!;
        var (order, level) = f.Player.characterWeaponController!.Equipped;
        // The expected costs come from the same content table as the weapon itself, so a change of
        // balance does not break the test.
        var p = Game.Content.Weapons.WeaponParameters.ForOrder(order);
        Assert.Equal([p.conSumSkill1.ToString(), p.conSumSkill2.ToString(), p.conSumSkill3.ToString()],
            new[] { ui.sprite_Skill1!, ui.sprite_Skill2!, ui.sprite_Skill3! }.Select(b => b.Cost.Text));
        Assert.Equal(["K", "L", "I"], new[] { ui.sprite_Skill1!, ui.sprite_Skill2!, ui.sprite_Skill3! }.Select(b => b.Caption!.Text));
        Assert.Equal(order + "_2", ui.SkillImage(2));
        // Skill 1 is open at any level, skill 2 from level 2 and skill 3 from level 3. A level 2
        // weapon therefore gives (false, false, true).
        Assert.Equal((false, level < 2, level < 3), (ui.SkillLocked(1), ui.SkillLocked(2), ui.SkillLocked(3)));

        // The argument is a weapon level and need not match the equipped weapon. Going from 3 back
        // to 1 shows that the call also puts locks back on, not only takes them off.
        ui.CheckUnlockedSkill(3);
        Assert.False(ui.sprite_Skill3!.Lock.Active);
        ui.CheckUnlockedSkill(1);
        Assert.Equal((false, true, true), (ui.sprite_Skill1!.Lock.Active, ui.sprite_Skill2!.Lock.Active, ui.sprite_Skill3.Lock.Active));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void Affordable_skills_are_lit_and_take_taps_the_others_are_dimmed_and_deaf(bool s1, bool s2, bool s3)
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        var ui = f.Battle.ingameUI!;
        // The flags are handed over directly, so neither power nor weapon level plays a part here.
        ui.OnCheckPow(s1, s2, s3);
        var buttons = new[] { ui.sprite_Skill1!, ui.sprite_Skill2!, ui.sprite_Skill3! };
        var flags = new[] { s1, s2, s3 };
        for (var i = 0; i < 3; i++)
        {
            // A dimmed background has an alpha of 50 / 255, about 0.196.
            Assert.Equal(flags[i] ? 1f : 50f / 255f, buttons[i].Background!.Alpha, 6);
            Assert.Equal(flags[i], buttons[i].Interactable);
            // The cost stays readable on a dimmed button.
            Assert.Equal(1f, buttons[i].Cost.Alpha);
        }
    }

    [Fact]
    public void A_tap_on_a_lit_skill_button_starts_the_skill_and_on_a_dimmed_one_does_nothing()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        f.Seconds(0.5f);
        var ui = f.Battle.ingameUI!;
        var weapon = f.Player.EnableCharWeapon!;
        Assert.False(ui.SkillAffordable(1));
        HudFrames.Tap(f, ui.sprite_Skill1!);
        // Power was too low for skill 1 before the tap and is 0 after it, so nothing was spent.
        Assert.Equal(0, f.Player.pow!.currentPow);

        weapon.levelWeapon = 3;
        // Full power makes skill 1 affordable. The amount is read back below instead of assumed,
        // since the cost is subtracted from it.
        f.Player.pow.OnPowChange(f.Player.pow.maxPow);
        Assert.True(ui.SkillAffordable(1));
        var before = f.Player.pow.currentPow;
        HudFrames.Tap(f, ui.sprite_Skill1!);
        // A few more frames after the release give the skill time to start and take its cost.
        HudFrames.Frames(f, 5);
        // Power is a whole number, so the cost is cut to an int before it is subtracted.
        Assert.Equal(before - (int)weapon.weaponParameter.conSumSkill1, f.Player.pow.currentPow);
    }

    [Fact]
    public void A_held_key_shows_its_button_pressed_the_skill_keys_on_the_skill_buttons()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var ui = f.Battle.ingameUI!;
        // Only skill 1 is made affordable, which is what separates the K and L results below.
        ui.OnCheckPow(true, false, false);
        // HudFrames.Frame changes only the key it is given, so K stays down through the next frame
        // with L until it is let go explicitly.
        HudFrames.Frame(f, Key.K, true);
        Assert.Equal(ButtonState.Pressed, ui.sprite_Skill1!.State);
        HudFrames.Frame(f, Key.L, true);
        // L's skill cannot be paid for: its button stays as it is.
        Assert.NotEqual(ButtonState.Pressed, ui.sprite_Skill2!.State);
        HudFrames.Frame(f, Key.K, false);
        Assert.NotEqual(ButtonState.Pressed, ui.sprite_Skill1.State);
        // Single fails if the controls hold no jump button or more than one, so the test cannot
        // watch the wrong button.
        var jump = ui.Controls!.Actions.Single(a => a.Action == Game.Control.PlayerAction.Jump).Button;
        HudFrames.Frame(f, Key.Space, true);
        Assert.Equal(ButtonState.Pressed, jump.State);
        HudFrames.Frame(f, Key.Space, false);
        Assert.NotEqual(ButtonState.Pressed, jump.State);
    }

    [Fact]
    public void Escape_opens_the_settings_with_time_stopped_and_closes_them_again()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 1), withUi: true);
        f.LoadLevel(1);
        f.WaitForPlayer();
        var pause = f.Battle.ingameUI!.settingUI!;
        // A goes down before the pause and up during it. This order matters: a release lost while
        // paused would leave the player walking after the game resumes.
        HudFrames.Frame(f, Key.A, true);
        Assert.True(f.Battle.controller!.leftDown);
        HudFrames.Press(f, Key.Escape);
        HudFrames.Frame(f, Key.A, false);
        Assert.False(f.Battle.controller.leftDown);
        Assert.True(pause.IsShown);
        Assert.Equal(0f, f.World.Time.TimeScale);
        // Thirty frames with a time scale of 0 must not add a single fixed step, so the two times
        // are compared for equality.
        var fixedTime = f.World.Time.FixedTime;
        HudFrames.Frames(f, 30);
        Assert.Equal(fixedTime, f.World.Time.FixedTime);

        // Keys ask for nothing while paused, but a walk let go during the pause ends.
        HudFrames.Frame(f, Key.D, true);
        Assert.False(f.Battle.controller!.rightDown);
        HudFrames.Frame(f, Key.J, true);
        Assert.False(f.Battle.controller.holdAttack);
        HudFrames.Frame(f, Key.J, false);

        // The settings button's Escape is silenced behind the panel: the panel's own takes it.
        HudFrames.Press(f, Key.Escape);
        Assert.False(pause.IsShown);
        Assert.Equal(1f, f.World.Time.TimeScale);
        HudFrames.Frames(f, 3);
        // Time has to move again as well, which the time scale alone would not prove.
        Assert.True(f.World.Time.FixedTime > fixedTime);
    }
}
