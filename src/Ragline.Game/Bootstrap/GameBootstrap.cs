using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Match;
using Ragline.Game.Screens;

namespace Ragline.Game;

/// <summary>How a host starts the game: through the loader to the main menu, or (a developer's way) straight into a level.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Registers the game's scenes in <paramref name="world"/> and opens the "Loader", which opens the game scene.
    /// <paramref name="ui"/> gets the screens; the host updates, feeds and draws it. The developer shortcuts are live
    /// only with <paramref name="developerKeys"/>. Analytics events are appended to <paramref name="analyticsFile"/>
    /// when given. <paramref name="quit"/> is what the menu's quit does (the host closes its window). With the developer
    /// shortcuts, a <paramref name="developerWeapon"/> of 1 to 10 is the weapon order the player fights with instead of
    /// the equipped one.
    /// </summary>
    public static GameLoader Start(World world, UiRoot? ui, ExcelImport? levelTable = null, bool developerKeys = false,
        string? analyticsFile = null, Action? quit = null, int developerWeapon = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        Register(world, ui, levelTable ?? ExcelImport.Shipped, developerKeys, analyticsFile, quit, developerWeapon);
        world.Scenes.Load(LoaderScene.Name);
        return world.FindObjectOfType<GameLoader>() ?? throw new InvalidOperationException("The loader scene has no loader.");
    }

    /// <summary>
    /// As <see cref="Start"/>, but loads the game scene at once and starts level <paramref name="level"/> (1-based)
    /// of <paramref name="levelTable"/> (the shipped table when null) with the battle screen up and the menus behind it.
    /// </summary>
    public static StickmanLamChoVui StartBattle(World world, UiRoot? ui, int level = 1, ExcelImport? levelTable = null, bool developerKeys = false,
        string? analyticsFile = null, Action? quit = null, int developerWeapon = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var table = levelTable ?? ExcelImport.Shipped;
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, table.LevelTotal);
        Register(world, ui, table, developerKeys, analyticsFile, quit, developerWeapon);
        world.Scenes.Load(GameScene.Name);
        var battle = world.FindObjectOfType<StickmanLamChoVui>()
            ?? throw new InvalidOperationException("The game scene has no battle manager.");
        SelectLevelUI.instance(world)?.ShowBattleScreen();
        battle.LoadMap(level);
        return battle;
    }

    private static void Register(World world, UiRoot? ui, ExcelImport table, bool developerKeys, string? analyticsFile, Action? quit,
        int developerWeapon)
    {
        world.Scenes.Register(LoaderScene.Name, w => LoaderScene.Build(w, ui));
        world.Scenes.Register(GameScene.Name, w => GameScene.Build(w, ui, table, developerKeys, analyticsFile, quit, developerWeapon));
        world.Scenes.Register(TutorialScene.Name, w => TutorialScene.Build(w, ui, table));
        world.Scenes.Register(VersusScene.Name, w => VersusScene.Build(w, ui, table));
    }
}
