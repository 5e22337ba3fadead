/*
 * Tests the fight that VisualEffectController stages behind the main menu and the demo fights that
 * replace it behind the level selection. Most tests begin with AtMenu, which starts a full game at
 * the menu, and use ToLevels to click through to the level selection. They then read the fighters
 * from the controller and its menuVisual gate, often after a simulated minute. A battle clears the
 * showcase, and showing the menu again builds a new one.
 */
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Screens;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Showcase;

/// <summary>The fight behind the menus: who is in it, that nobody falls, that it is never doubled, and when it goes and comes back.</summary>
public class ShowcaseTests : GameTest
{
    /// <summary>
    /// Waits 0.3 s so that the fight is up before the test looks at it. The caller owns the
    /// returned fixture and has to dispose of it.
    /// </summary>
    private static (BattleFixture F, VisualEffectController Vfx) AtMenu(int seed = 11)
    {
        var f = new BattleFixture(seed: seed, withUi: true, atMenu: true);
        f.Seconds(0.3f);
        return (f, VisualEffectController.instance(f.World)!);
    }

    /// <summary>
    /// The fight must be showing, since player is null otherwise. The list is a snapshot and does
    /// not follow later changes.
    /// </summary>
    private static List<CharacterInformation> Everyone(VisualEffectController vfx) => [vfx.player!, .. vfx.enemys];

    private static void ToLevels(BattleFixture f)
    {
        MainMenuUI.instance(f.World)!.ClickPlay1();
        // Two seconds cover the change of screens. The check below makes a failed change show up
        // here and not as a puzzling error later in the test.
        f.Seconds(2f);
        Assert.True(SelectLevelUI.instance(f.World)!.IsShown);
    }

    [Fact]
    public void Behind_the_menu_the_claw_fighter_takes_on_four_coloured_opponents_and_nobody_falls_in_a_minute()
    {
        var (f, vfx) = AtMenu();
        // A deconstructed tuple cannot carry a using, so this second variable does the disposing
        // at the end of the test.
        using var _ = f;
        Assert.True(vfx.IsShown);
        var fighter = vfx.player!;
        Assert.IsType<CharacterWeapon_Claw>(fighter.EnableCharWeapon);
        Assert.Equal(3, fighter.EnableCharWeapon!.levelWeapon);
        // The straw hat and the leather vest at level 3, to look at: the vest's bonus is not taken.
        var outfit = fighter.GetComponent<Ragline.Game.Character.CharacterOutfit>()!;
        Assert.Equal(((1, 3), (1, 3)), (outfit.DisplayedHat, outfit.DisplayedCoat));
        Assert.Null(outfit.equipingCoat);
        Assert.Equal(4, vfx.enemys.Count);
        // Four distinct values among four opponents means that no two share a colour.
        Assert.Equal(4, vfx.enemys.Select(e => e.GetComponentInChildren<Ragline.Game.Character.CharacterRenderer>()!.baseColor).Distinct().Count());
        // Taken before the minute starts, so a fighter that fell and was replaced would still be
        // found missing afterwards.
        var everyone = Everyone(vfx);
        Assert.All(everyone, s => Assert.True(s.isDemo));

        var brain = fighter.GetComponent<AiPlayerClaw>()!;
        f.Seconds(60f);

        Assert.All(everyone, s => Assert.True(s.Exists && s.isAlive, $"{s.Name} fell"));
        // It really fought: it rolled its moves and its opponents were struck.
        Assert.True(brain.rolls.Sum() >= 10, $"only {brain.rolls.Sum()} rolls");
        Assert.True(vfx.enemys.Any(e => e.characterHealth.currentHealth < VisualEffectController.ShowcaseHealth), "no opponent was struck");
        var edge = vfx.InvisibleWall!;
        Assert.All(everyone, s => Assert.False(edge.IsOutside(s.MainPosition, 0.5f, 0f), $"{s.Name} left the showcase at {s.MainPosition}"));
    }

    [Fact]
    public void Showing_the_menu_again_makes_no_second_fighter_or_opponents()
    {
        var (f, vfx) = AtMenu();
        using var _ = f;
        var fighter = vfx.player;
        // A copy, because comparing the live list with itself would prove nothing.
        var opponents = vfx.enemys.ToArray();
        var menu = MainMenuUI.instance(f.World)!;

        // Both ways of showing are called while the fight is already up, and neither may build it
        // again.
        menu.Show();
        vfx.Show();
        f.Seconds(0.5f);
        Assert.Same(fighter, vfx.player);
        Assert.Equal(opponents, vfx.enemys);

        // Behind the level selection the demo fights take over; back at the menu there is one fighter again.
        ToLevels(f);
        Assert.False(vfx.IsShown);
        Assert.True(vfx.DemosShown);
        // The fighter is destroyed, not just hidden, so coming back has to create a new one.
        Assert.False(fighter!.Exists);
        menu.Show();
        vfx.Show();
        f.Seconds(0.5f);
        Assert.True(vfx.IsShown);
        Assert.False(vfx.DemosShown);
        // Searches the whole world and not just vfx.player, so that a fighter left over from
        // before would be found as a second one.
        var found = new List<AiPlayerClaw>();
        f.World.FindObjectsOfType(found);
        Assert.Single(found);
        Assert.Equal(4, vfx.enemys.Count);
    }

    [Fact]
    public void Behind_the_level_selection_the_demo_stickmen_fight_each_other_unhurt_for_a_minute()
    {
        var (f, vfx) = AtMenu(seed: 8);
        using var _ = f;
        ToLevels(f);
        var demos = vfx.menuVisual!.demoPlayers;
        Assert.True(demos.Length >= 3);
        Assert.All(demos, d => Assert.False(d.freeze));
        // Kept to show later that at least one of them moved more than 2 units. Without that, a
        // minute of standing still would pass the health checks too.
        var start = demos.Select(d => d.MainPosition).ToArray();
        f.Seconds(60f);
        Assert.All(demos, d => Assert.True(d.isAlive, $"{d.Name} fell"));
        // Exactly the starting health: these fighters take no damage at all, unlike the opponents
        // behind the main menu.
        Assert.All(demos, d => Assert.Equal(100f, d.characterHealth.currentHealth));
        // They went for each other.
        Assert.Contains(demos.Select((d, i) => System.Numerics.Vector3.Distance(d.MainPosition, start[i])), moved => moved > 2f);
        Assert.All(demos, d => Assert.False(vfx.InvisibleWall!.IsOutside(d.MainPosition, 0.5f, 0f), $"{d.Name} left the showcase"));
    }

    [Fact]
    public void A_battle_takes_the_fight_away_and_the_menu_after_it_brings_it_back()
    {
        var (f, vfx) = AtMenu();
        using var _ = f;
        // Both references are taken now, because the fighter is gone once the battle has begun.
        var root = vfx.menuVisual!.visualObject!;
        var fighter = vfx.player!;

        SelectLevelUI.instance(f.World)!.SelectMap(1);
        // Checked with no frame in between: the scene is switched off within SelectMap itself. The
        // fighter is checked after half a second.
        Assert.False(root.ActiveSelf);
        f.Seconds(0.5f);
        Assert.False(vfx.IsShown);
        Assert.False(fighter.Exists);
        Assert.False(vfx.menuVisual.demoGroup!.ActiveInHierarchy);

        // Clears away the battle before the menu is shown, then half a second lets the showcase
        // come back.
        f.Battle.DestroyAll();
        MainMenuUI.instance(f.World)!.Show();
        f.Seconds(0.5f);
        Assert.True(vfx.IsShown);
        Assert.True(root.ActiveSelf);
        // Read again from the controller, since the earlier fighter no longer exists.
        Assert.NotNull(vfx.player);
        Assert.True(vfx.player!.Exists);
    }

    [Fact]
    public void A_battle_loaded_without_the_menus_never_raises_the_fight()
    {
        using var f = new BattleFixture(seed: 3, withUi: true, atMenu: true);
        // Loads the level at once, without the wait of AtMenu, so the showcase must not rise
        // during the frames of the battle.
        f.LoadLevel(1);
        f.Seconds(1f);
        var vfx = VisualEffectController.instance(f.World)!;
        Assert.False(vfx.IsShown);
        Assert.Null(vfx.player);
    }

    [Fact]
    public void The_fight_is_silent_under_a_covering_panel_and_shakes_no_camera()
    {
        var (f, vfx) = AtMenu();
        using var _ = f;
        var gate = vfx.menuVisual!;
        // Confirms that sound is allowed first, so the silence below can be put down to the panel.
        Assert.True(gate.CanPlaySound());
        var settings = f.World.FindObjectOfType<SettingUI>()!;
        var fighter = vfx.player!;
        var sound = Ragline.Game.Audio.SoundContronller.instane(f.World)!;
        f.Seconds(0.3f);
        settings.ShowFromMenu();
        Assert.False(gate.CanPlaySound());
        // Counted after the panel has opened, so sounds started before it do not matter.
        var before = f.Audio.Started.Count;
        // Its swing and its own sounds alike.
        sound.PlaySword_Blade_glaive_spear_shield_claw_Katana(fighter.source);
        fighter.PlaySwing();
        Assert.Equal(before, f.Audio.Started.Count);
        settings.Hide();
        Assert.True(gate.CanPlaySound());
        // The same call as before is heard now, which shows that the panel was what silenced it.
        sound.PlaySword_Blade_glaive_spear_shield_claw_Katana(fighter.source);
        Assert.True(f.Audio.Started.Count > before, "the fight stayed silent after the panel closed");

        var shake = CameraShakeController.instance(f.World)!;
        Assert.Same(gate, shake.menuVisualEffect);
        var kicks = shake.KickCount;
        // The shake controller knows the gate, and while the fight is showing it drops the shake
        // without counting a kick.
        shake.AddShake(new System.Numerics.Vector3(0f, 3f, 0f));
        Assert.Equal(kicks, shake.KickCount);
    }

    [Fact]
    public void Demo_stickmen_take_no_damage_and_about_two_in_five_fight_unarmed()
    {
        var (f, vfx) = AtMenu(seed: 5);
        using var _ = f;
        ToLevels(f);
        var gate = vfx.menuVisual!;
        var demo = gate.demoPlayers[0];
        // Half the health in one hit would show at once, yet the demo stays at 100.
        BattleFixture.Hit(demo, 50f, null);
        Assert.Equal(100f, demo.characterHealth.currentHealth);

        var unarmed = 0;
        // With 3 demos this makes 600 draws. A share of 0.4 then strays by about 0.02, so the
        // limits of 0.3 and 0.5 leave wide room for chance.
        const int Showings = 200;
        // Each pass shows the demos again, which deals the weapons anew, and runs one frame before
        // counting. If old weapons stayed behind, 3 demos would have left about 360 of them after
        // 200 showings, far over the limit checked at the end.
        for (var i = 0; i < Showings; i++)
        {
            gate.ShowVisualMenu(false);
            f.Frames(1);
            unarmed += gate.demoPlayers.Count(d => !d.characterHealth.fighting!.hasWeapon);
        }

        var share = unarmed / (float)(Showings * gate.demoPlayers.Length);
        Assert.InRange(share, 0.3f, 0.5f);
        // Each showing removes the weapons of the last.
        Assert.True(gate.weaponCreated!.Count <= gate.demoPlayers.Length);
    }
}
