using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens;

namespace Ragline.Game.Content;

/// <summary>
/// The "Tutorial" scene: one arena of the first map with its wall frame, the battle camera, the battle screen
/// (gauge, skill buttons, control buttons) driven by the player controller and its keys, and the tutorial
/// controller with its pages, hints and end dialog.
/// </summary>
public static class TutorialScene
{
    public const string Name = TutorialController.SceneName;

    /// <summary>
    /// The stickman of the tutorial, all four alike: the battle player's body, weapons, fists and walker, and the
    /// brawler's brain, which the tutorial switches on for the three computer stickmen only.
    /// </summary>
    public static Template Stickman { get; } = new("TutorialStickman", w =>
    {
        var root = w.Instantiate(BattleStickmen.Player, Vector3.Zero, Quaternion.Identity);
        BrainArming.AddPunchBrain(root).Enabled = false;
        return root;
    });

    /// <summary>Builds the scene into <paramref name="world"/>; <paramref name="ui"/> carries its screens when given.</summary>
    public static TutorialController Build(World world, UiRoot? ui, ExcelImport? levelTable = null) =>
        world.Build(() => BuildObjects(world, ui, levelTable ?? ExcelImport.Shipped));

    private static TutorialController BuildObjects(World world, UiRoot? ui, ExcelImport table)
    {
        LayerMatrix.Apply(PhysicsWorld.For(world));
        new GameObject(world, "Storage").AddComponent<Storage>();
        new GameObject(world, "Sound").AddComponent<SoundContronller>();
        var (main, _) = GameScene.CameraRig(world);

        var mapObject = world.Instantiate(MapTemplates.Create(MapTemplates.Styles[0], 0, table), Vector3.Zero, Quaternion.Identity);
        mapObject.SetActive(true);
        var map = mapObject.GetComponent<Map>()!;
        var arena = map.waves.Length > 0 ? map.waves[0].Transform.Position.Z : 0f;
        main.Transform.Position = new Vector3(StickmanLamChoVui.CameraDepth, 0f, arena);
        if (map.Edge is { } edge)
        {
            edge.mainCamera = main;
            edge.CreateInvisibleWall();
            edge.Transform.Position = new Vector3(0f, 0f, arena);
        }

        var background = new GameObject(world, "Background").AddComponent<BackgroundController>();
        background.viewCamera = main;
        background.SetBackground(map.backGround);

        var hud = new GameObject(world, "HUD");
        var ingameUI = hud.AddComponent<IngameUI>();
        ingameUI.showDamage = hud.AddComponent<ShowDamage>();
        var controller = new GameObject(world, "Controller").AddComponent<TestController>();
        var input = controller.GameObject.AddComponent<PlayerInput>();
        input.controller = controller;
        if (ui != null)
        {
            ingameUI.Build(ui, controller, input.keys);
            input.echoes = ingameUI.Controls!.Actions;
            // No settings in the tutorial: its pause would have no way back.
            ingameUI.btnSetting?.SetActive(false);
        }

        var tutorial = new GameObject(world, "TutorialController").AddComponent<TutorialController>();
        tutorial.playerController = controller;
        tutorial.ingameUI = ingameUI;
        tutorial.damageDisplay = ingameUI.showDamage;
        tutorial.playerPrefab = Stickman;
        tutorial.tutorialMap = map;
        if (ui != null) tutorial.Build(ui, input.keys);
        return tutorial;
    }
}
