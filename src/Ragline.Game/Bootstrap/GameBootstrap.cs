using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Match;

namespace Ragline.Game;

/// <summary>How a host starts the game until menus exist: straight into a battle.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Loads the "Gameplay" scene into <paramref name="world"/> and starts level <paramref name="level"/>
    /// (1-based) of <paramref name="levelTable"/> (the shipped table when null). <paramref name="ui"/> gets the
    /// battle screens; the host updates, feeds and draws it. The developer shortcuts are live only with
    /// <paramref name="developerKeys"/>. Analytics events are appended to <paramref name="analyticsFile"/> when given.
    /// </summary>
    public static StickmanLamChoVui StartBattle(World world, UiRoot? ui, int level = 1, ExcelImport? levelTable = null, bool developerKeys = false,
        string? analyticsFile = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var table = levelTable ?? ExcelImport.Shipped;
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, table.LevelTotal);
        world.Scenes.Register(GameScene.Name, w => GameScene.Build(w, ui, table, developerKeys, analyticsFile));
        world.Scenes.Load(GameScene.Name);
        var battle = world.FindObjectOfType<StickmanLamChoVui>()
            ?? throw new InvalidOperationException("The game scene has no battle manager.");
        battle.LoadMap(level);
        // The level selection starts the music through the battle screen; straight into a battle, start it here.
        SoundContronller.instane(world)?.PlayInGameMusic();
        return battle;
    }
}
