using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Match.Versus;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Versus;

namespace Ragline.Game.Content;

/// <summary>
/// The "Versus" scene: two players at one machine. The pick screen comes first (a weapon kind each, an arena the
/// save has opened), then the match in that arena with the score at the top, the settings as the pause, and the
/// end panel. Nothing of the battle's progression is here (no battle manager, inventory, missions or drops), so a
/// match pays, counts and saves nothing; the settings' switches are saved as anywhere. Menu and Back go through the
/// loader to the game scene.
/// </summary>
public static class VersusScene
{
    public const string Name = "Versus";

    public static VersusMatch Build(World world, UiRoot? ui, ExcelImport? levelTable = null) =>
        world.Build(() => BuildObjects(world, ui, levelTable ?? ExcelImport.Shipped));

    private static VersusMatch BuildObjects(World world, UiRoot? ui, ExcelImport table)
    {
        LayerMatrix.Apply(PhysicsWorld.For(world));
        new GameObject(world, "Storage").AddComponent<Storage>();
        var sound = new GameObject(world, "Sound").AddComponent<SoundContronller>();
        var (main, _) = GameScene.CameraRig(world);
        var background = new GameObject(world, "Background").AddComponent<BackgroundController>();
        background.viewCamera = main;

        var matchObject = new GameObject(world, "VersusMatch");
        var match = matchObject.AddComponent<VersusMatch>();
        match.stickmanPrefab = BattleStickmen.Player;
        match.mainCamera = main;
        match.backgroundController = background;
        var groups = Math.Max(1, (table.ListEnemy.Count / ExcelImport.WavesPerLevel + DataPlayer.LevelsPerArenaGroup - 1) / DataPlayer.LevelsPerArenaGroup);
        match.mapPrefab = MapTemplates.Create(groups, table);

        var keys = new PlayerKeyTable[VersusMatch.Players];
        for (var i = 0; i < VersusMatch.Players; i++)
        {
            var go = new GameObject(world, $"P{i + 1} Controller");
            var controller = go.AddComponent<VersusController>();
            var input = go.AddComponent<PlayerInput>();
            input.controller = controller;
            input.gamepad = i;
            input.powerUps = false;
            if (i == 0) VersusKeys.LeftHand(input.keys);
            else VersusKeys.ArrowsAndNumpad(input.keys);
            keys[i] = input.keys;
            match.controllers[i] = controller;
        }

        var screens = new GameObject(world, "Screens");
        var settings = screens.AddComponent<SettingUI>();
        var score = screens.AddComponent<VersusScoreUI>();
        var pick = screens.AddComponent<VersusPickUI>();
        var end = screens.AddComponent<VersusEndUI>();
        var tags = screens.AddComponent<VersusNameTags>();
        // Damage numbers as in a battle, under the settings' switch.
        screens.AddComponent<ShowDamage>();
        if (ui != null)
        {
            settings.Build(ui);
            settings.btnControls?.SetActive(false);
            score.Build(ui, keys);
            pick.Build(ui, keys);
            end.Build(ui);
        }

        void ToMenu()
        {
            match.Clear();
            world.Scenes.LoadAsync(GameLoader.SceneName);
        }

        settings.leave = ToMenu;
        score.settingUI = settings;
        score.Follow(match);
        tags.Follow(match);
        pick.picks = match.picks;
        pick.arenaCount = VersusArenas.Unlocked(match.mapPrefab.Length);
        pick.Refresh();
        pick.back = ToMenu;
        pick.fight = () =>
        {
            if (!match.LoadArena(match.picks.arena)) return;
            score.Show();
            match.StartMatch();
            sound.PlayInGameMusic();
        };
        end.playAgain = () =>
        {
            score.Show();
            match.StartMatch();
        };
        end.menu = ToMenu;
        match.OnMatchEnd += _ => sound.PlayWin();
        match.OnMatchEnd += winner => end.Invoke(() =>
        {
            score.Hide();
            end.ShowResult(winner, match.score);
        }, VersusEndUI.ShowDelay);

        // Behind the pick screen the first open arena stands empty.
        match.LoadArena(0);
        pick.Show();
        sound.PlayBgMusic();
        return match;
    }
}
