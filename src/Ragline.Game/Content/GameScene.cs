using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content.Levels;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Pickups;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Control;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens;
using Ragline.Game.Screens.Daily;
using Ragline.Game.Screens.Holdings;
using Ragline.Game.Screens.Wiki;
using Ragline.Game.Services;

namespace Ragline.Game.Content;

/// <summary>
/// The "Gameplay" scene: the battle manager and what it works with (battle camera rig, ground camera,
/// controller, battle screens, end-of-battle screens, menus, missions, catalogue, sound, services, drops), wired
/// together. The main menu shows when it starts.
/// </summary>
public static class GameScene
{
    public const string Name = "Gameplay";

    /// <summary>Half the battle view's height, world units: a 16:9 window shows about 28 units along z.</summary>
    public const float ViewHalfHeight = 8f;

    public static readonly Color Sky = Color.FromBytes(150, 196, 226);

    /// <summary>Mass of the camera's body; with the spring of 600 it swings about 2.8 times a second, a kick by a third of a unit per unit of hit direction.</summary>
    private const float CameraMass = 2f;

    /// <summary>Damper of the camera's spring, about a third of critical: a kick swings back past its anchor once and is still in under a second.</summary>
    private const float CameraSpringDamper = 24f;

    /// <summary>
    /// Builds the scene into <paramref name="world"/>; <paramref name="ui"/> carries the battle screens when given.
    /// <paramref name="developerKeys"/> adds the developer shortcuts (<see cref="BattleDebugKeys"/>, <see cref="PowDebugKey"/>, <see cref="SkillDebugKeys"/>).
    /// With them, a <paramref name="developerWeapon"/> of 1 to 10 replaces the equipped weapon's kind in battles.
    /// Analytics events are appended to <paramref name="analyticsFile"/> when given, else only logged.
    /// <paramref name="quit"/> is how the menu's quit ends the run (the host's close); none leaves it without effect.
    /// </summary>
    public static StickmanLamChoVui Build(World world, UiRoot? ui = null, ExcelImport? levelTable = null, bool developerKeys = false,
        string? analyticsFile = null, Action? quit = null, int developerWeapon = 0) =>
        world.Build(() => BuildObjects(world, ui, levelTable ?? ExcelImport.Shipped, developerKeys, analyticsFile, quit, developerWeapon));

    private static StickmanLamChoVui BuildObjects(World world, UiRoot? ui, ExcelImport table, bool developerKeys, string? analyticsFile, Action? quit,
        int developerWeapon)
    {
        LayerMatrix.Apply(PhysicsWorld.For(world));
        new GameObject(world, "Storage").AddComponent<Storage>();
        new GameObject(world, "Services").AddComponent<VEYBridge>();
        new GameObject(world, "Adverts").AddComponent<VEYAD>().ui = ui;
        var analytics = new GameObject(world, "Analytics").AddComponent<VEYFA>();
        analytics.eventFile = analyticsFile;
        // The remote values sit beside the events file, in the data folder.
        if (analyticsFile != null) analytics.remoteConfigFile = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(analyticsFile))!, VEYFA.RemoteConfigFileName);
        new GameObject(world, "Social").AddComponent<VEYFB>();
        new GameObject(world, "Share").AddComponent<VEYSO>();
        new GameObject(world, "Promotion").AddComponent<VEYPROMO>();
        new GameObject(world, "Screenshots").AddComponent<ScreenshotTheGame>().ui = ui;
        new GameObject(world, "Sound").AddComponent<SoundContronller>();

        var (main, ground) = CameraRig(world);

        var hud = new GameObject(world, "HUD");
        var ingameUI = hud.AddComponent<IngameUI>();
        ingameUI.showDamage = hud.AddComponent<ShowDamage>();
        var slider = hud.AddComponent<SliderLevel>();
        ingameUI.sliderLevel = slider;
        var screens = new GameObject(world, "Screens");
        var top = screens.AddComponent<TopPanelUI>();
        var currency = screens.AddComponent<DiamondCoinUI>();
        var badges = screens.AddComponent<NotificationUI>();
        var settings = screens.AddComponent<SettingUI>();
        settings.ingameUI = ingameUI;
        ingameUI.settingUI = settings;
        var swap = hud.AddComponent<SwapWeaponUI>();
        var daily = hud.AddComponent<DailyRewardUI>();
        var endScreens = new GameObject(world, "EndScreens");
        var revival = endScreens.AddComponent<RevivalUI>();
        var endGame = endScreens.AddComponent<EndGameUI>();
        var watchVideo = endScreens.AddComponent<WatchVideoContinue>();
        if (ui != null)
        {
            revival.Build(ui);
            swap.Build(ui);
            watchVideo.Build(ui);
            endGame.Build(ui);
        }

        ingameUI.revivalUI = revival;
        ingameUI.endGameUI = endGame;
        endGame.ingameUI = ingameUI;
        endGame.levelTotal = table.LevelTotal;

        var missions = new GameObject(world, "Missions");
        var controller = new GameObject(world, "Controller").AddComponent<TestController>();
        var input = controller.GameObject.AddComponent<PlayerInput>();
        input.controller = controller;
        if (ui != null)
        {
            ingameUI.Build(ui, controller, input.keys);
            input.echoes = ingameUI.Controls!.Actions;
            slider.Build(ingameUI.panel!);
            currency.Build(ui, ingameUI.btnSetting!.Width + 12f);
            settings.Build(ui);
            top.Build(ui);
        }

        var controls = screens.AddComponent<Screens.Controls.ControlsUI>();
        controls.keys = input.keys;
        if (ui != null) controls.Build(ui);
        settings.controlsUI = controls;

        var drops = new GameObject(world, "Drops");
        var dropController = drops.AddComponent<DropItemController>();
        dropController.coin = DropTemplates.Coin;
        dropController.diamond = DropTemplates.Diamond;
        dropController.fallFloor = MapLayout.GroundTop - 2f * MapLayout.GroundDepth;

        var battleObject = new GameObject(world, "StickmanLamChoVui");
        var battle = battleObject.AddComponent<StickmanLamChoVui>();
        battle.mainCamera = main;
        battle.groundCamera = ground;
        battle.ingameUI = ingameUI;
        battle.sliderLevel = slider;
        battle.swapWeaponUI = swap;
        battle.dailyRewardUI = daily;
        battle.controller = controller;
        battle.dataInventory = Inventory.CreateCatalogue();
        badges.dataInventory = battle.dataInventory;
        battle.dataInventory.OnEquipmentAdded += badges.CheckNotificationUpgrade;
        battle.dataInventory.OnBalanceChange += _ => currency.Display();
        battle.dataInventory.OnBalanceChange += kind => PlayBalanceSound(world, kind);
        battle.ingameMissionController = missions.AddComponent<IngameMissionController>();
        endGame.ingameMissionController = battle.ingameMissionController;
        ingameUI.ingameMissionController = battle.ingameMissionController;
        battle.dailyMissionController = missions.AddComponent<DailyMissionController>();
        battle.achivementController = missions.AddComponent<AchivementController>();
        battle.backgroundController = new GameObject(world, "Background").AddComponent<BackgroundController>();
        battle.spawnWeaponController = drops.AddComponent<SpawnWeaponController>();
        battle.playerPrefab = BattleStickmen.Player;
        // One group of three map templates for every nine levels the table has, a last partial group included.
        var groups = Math.Max(1, (table.ListEnemy.Count / ExcelImport.WavesPerLevel + DataPlayer.LevelsPerArenaGroup - 1) / DataPlayer.LevelsPerArenaGroup);
        battle.mapPrefab = MapTemplates.Create(groups, table);
        if (developerKeys)
        {
            battleObject.AddComponent<BattleDebugKeys>();
            battleObject.AddComponent<PowDebugKey>();
            battleObject.AddComponent<SkillDebugKeys>();
            battleObject.AddComponent<GearDebugKey>();
            battle.developerWeapon = developerWeapon;
        }

        Menus(world, ui, table, battle, settings, endGame, quit, badges);
        return battle;
    }

    /// <summary>
    /// The main menu, level selection, quit question and pop-up. Made last: the menu shows itself on creation and
    /// hides the battle screen, over a backdrop the background controller (made before it) must already hold.
    /// </summary>
    private static void Menus(World world, UiRoot? ui, ExcelImport table, StickmanLamChoVui battle, SettingUI settings, EndGameUI endGame, Action? quit,
        NotificationUI badges)
    {
        var background = battle.backgroundController!;
        background.bg = [.. Enum.GetValues<MapStyle>().Select(style => (ImageData?)Backdrops.For(style, 0))];
        var menus = new GameObject(world, "Menus");
        var popUp = menus.AddComponent<PopUpUI>();
        var quitConfirm = menus.AddComponent<QuitConfirmUI>();
        quitConfirm.quitGame = quit;
        var levels = menus.AddComponent<SelectLevelUI>();
        var menu = menus.AddComponent<MainMenuUI>();
        if (ui != null)
        {
            levels.Build(ui, table.LevelTotal);
            menu.Build(ui);
            quitConfirm.Build(ui);
            popUp.Build(ui);
        }

        Holdings(menus, ui, battle, menu, badges);
        levels.mainMenuUI = menu;
        levels.ingameUI = battle.ingameUI;
        menu.ingameUI = battle.ingameUI;
        menu.settingUI = settings;
        menu.selectLevelUI = levels;
        menu.quitConfirmUI = quitConfirm;
        menu.backgroundController = background;
        menu.dailyMissionController = battle.dailyMissionController;
        menu.achivementController = battle.achivementController;
        settings.mainMenuUI = menu;
        settings.selectLevelUI = levels;
        endGame.mainMenuUI = menu;
        RewardScreens.Build(world, ui, battle, menu, endGame);
        Showcase.ShowcaseScene.Build(world, battle.mainCamera, menu, levels, [settings, quitConfirm, popUp]);
        badges.ntf_Shop = menu.badgeShop;
        badges.ntf_DailyMission = menu.badgeDailyMission;
        badges.ntf_Achivement = menu.badgeAchivement;
        badges.Refresh();
    }

    /// <summary>The inventory with its preview and upgrade screen, the wiki and the daily rewards, reached from the menu.</summary>
    private static void Holdings(GameObject menus, UiRoot? ui, StickmanLamChoVui battle, MainMenuUI menu, NotificationUI badges)
    {
        var inventory = battle.dataInventory!;
        var inventoryUI = menus.AddComponent<InventoryUI>();
        var upgradeUI = menus.AddComponent<UpgradeUI>();
        var preview = menus.AddComponent<StickmanInventoryController>();
        var wiki = menus.AddComponent<WikiUI>();
        var daily = battle.dailyRewardUI!;
        inventoryUI.dataInventory = upgradeUI.dataInventory = preview.dataInventory = daily.dataInventory = inventory;
        inventoryUI.mainMenuUI = wiki.mainMenuUI = menu;
        inventoryUI.upgradeUI = upgradeUI;
        inventoryUI.stickmanInventoryController = preview;
        upgradeUI.inventoryUI = inventoryUI;
        preview.viewCamera = battle.mainCamera;
        daily.clawPiece = inventory.WeaponKind(WeaponKinds.Claw.Order);
        if (ui != null)
        {
            inventoryUI.Build(ui);
            upgradeUI.Build(ui);
            wiki.Build(ui, inventory);
            daily.Build(ui);
        }

        menu.inventoryUI = inventoryUI;
        menu.wikiUI = wiki;
        menu.dailyRewardUI = daily;
        daily.notification = menu.ntf_DailyReward;
        daily.CheckClaim();
        badges.ntf_upgrade1 = inventoryUI.ntf_upgrade;
        badges.ntf_upgrade2 = menu.ntf_upgrade;
        badges.Refresh();
    }

    /// <summary>A balance change in saved data sounds as a coin or a diamond.</summary>
    private static void PlayBalanceSound(World world, Upgrade_Consum_Type kind)
    {
        var sound = SoundContronller.instane(world);
        if (kind == Upgrade_Consum_Type.diamond) sound?.PlayDiamond();
        else sound?.PlayCoin();
    }

    internal static (Camera Main, Camera Ground) CameraRig(World world)
    {
        var home = new Vector3(StickmanLamChoVui.CameraDepth, 0f, 0f);
        var rig = new GameObject(world, "Main Camera") { Tag = WorldRenderer.MainCameraTag };
        rig.Transform.SetPositionAndRotation(home, VectorMath.LookRotation(Vector3.UnitX));
        var main = rig.AddComponent<Camera>();
        main.Orthographic = true;
        main.OrthographicSize = ViewHalfHeight;
        main.ClearFlags = CameraClearFlags.Nothing;
        main.CullingMask = ~(1 << GameLayers.Ground);

        var body = rig.AddComponent<Rigidbody>();
        body.Mass = CameraMass;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionX;
        var spring = rig.AddComponent<SpringJoint>();
        spring.Spring = StickmanLamChoVui.CameraSpring;
        spring.Damper = CameraSpringDamper;
        // No slack: inside the default slack the camera would drift on undamped after a kick.
        spring.Tolerance = 0f;
        spring.ConnectedAnchor = home;
        rig.AddComponent<CameraPositionTween>();
        rig.AddComponent<CameraShakeController>();
        // A stickman at the edge of a 16:9 view sounds from that side, as far as its source's spatial blend lets it.
        rig.AddComponent<AudioListener>().PanDistance = ViewHalfHeight * 16f / 9f;

        // Draws the ground layer first, under everything the main camera draws.
        var groundObject = new GameObject("Ground Camera", rig.Transform);
        var ground = groundObject.AddComponent<Camera>();
        ground.Orthographic = true;
        ground.OrthographicSize = ViewHalfHeight;
        ground.Depth = -1f;
        ground.BackgroundColor = Sky;
        ground.CullingMask = 1 << GameLayers.Ground;
        return (main, ground);
    }
}
