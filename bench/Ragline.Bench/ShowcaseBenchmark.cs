using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Game.Content;
using Ragline.Game.Control;
using Ragline.Game.Screens;

namespace Ragline.Bench;

/// <summary>
/// What the fights behind the menus cost: a frame of the main menu with its claw fight up, and one of the level
/// selection with its demo fights, each against a frame of a level-10 battle (the scripted fighter against the level's brawlers), both whole frames of the game scene,
/// timed in alternating blocks in one run so that the machine's drift touches both alike.
/// </summary>
public sealed class ShowcaseBenchmark : IBenchmark
{
    private const int Level = 10;
    private const float Frame = 1f / 60f;
    private const int WarmUpFrames = 5 * 60;
    private const int BlockFrames = 300;
    private const int Blocks = 8;

    public string Name => "menu";

    public void Run(TextWriter output)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var menu = new World(10);
        GameScene.Build(menu);
        var battleWorld = new World(10);
        var battle = GameScene.Build(battleWorld);
        var player = battle.playerPrefab!;
        battle.playerPrefab = new Template("ScriptedPlayer", w =>
        {
            var root = w.Instantiate(player, Vector3.Zero, Quaternion.Identity);
            root.AddComponent<ScriptedFighter>();
            // Health enough to keep the battle going for the whole run.
            var health = root.GetComponent<Ragline.Game.Character.CharacterHealth>()!;
            health.baseMaxHealth *= 10f;
            health.maxHealth = health.currentHealth = health.baseMaxHealth;
            return root;
        });
        battle.LoadMap(Level);

        for (var i = 0; i < WarmUpFrames; i++)
        {
            menu.Frame(Frame);
            battleWorld.Frame(Frame);
        }

        var showcase = VisualEffectController.instance(menu);
        if (showcase is not { IsShown: true })
        {
            output.WriteLine("the showcase did not come up behind the menu");
            return;
        }

        var stickmen = showcase.enemys.Count + 1;
        var menuPhysics = Ragline.Engine.Physics.PhysicsWorld.For(menu);
        var battlePhysics = Ragline.Engine.Physics.PhysicsWorld.For(battleWorld);
        var (menuStep0, battleStep0) = (menuPhysics.StepTicks, battlePhysics.StepTicks);
        long menuTicks = 0, battleTicks = 0;
        for (var b = 0; b < Blocks; b++)
        {
            menuTicks += Time(menu, BlockFrames);
            battleTicks += Time(battleWorld, BlockFrames);
        }

        var menuStep = menuPhysics.StepTicks - menuStep0;
        var battleStep = battlePhysics.StepTicks - battleStep0;

        // Over to the level selection, with the demo fights behind it.
        MainMenuUI.instance(menu)!.Hide();
        SelectLevelUI.instance(menu)!.Show();
        for (var i = 0; i < WarmUpFrames; i++) menu.Frame(Frame);
        long demoTicks = 0, battleTicks2 = 0;
        for (var b = 0; b < Blocks; b++)
        {
            demoTicks += Time(menu, BlockFrames);
            battleTicks2 += Time(battleWorld, BlockFrames);
        }

        var demos = showcase.menuVisual?.demoPlayers.Length ?? 0;

        // The same menu with the showcase taken away, for what the showcase itself adds.
        showcase.HideAll();
        showcase.Enabled = false;
        for (var i = 0; i < 60; i++) menu.Frame(Frame);
        long bareTicks = 0;
        for (var b = 0; b < Blocks; b++) bareTicks += Time(menu, BlockFrames);

        var frames = Blocks * BlockFrames;
        var ms = 1000.0 / Stopwatch.Frequency / frames;
        output.WriteLine($"menu frame with the showcase ({stickmen} stickmen): {menuTicks * ms:F3} ms; level-{Level} battle frame (wave {battle.currentWave + 1}, " +
                         $"{battle.aliveEnemy.Count} enemies alive at the end): {battleTicks * ms:F3} ms");
        output.WriteLine($"main menu frame with the claw fight / battle frame: {menuTicks / (double)battleTicks:F2} (goal <= 0.5)");
        output.WriteLine($"level selection frame with the demo fights ({demos} stickmen): {demoTicks * ms:F3} ms, / battle frame ({battleTicks2 * ms:F3} ms): " +
                         $"{demoTicks / (double)battleTicks2:F2} (goal <= 0.5); the menu without a showcase: {bareTicks * ms:F3} ms");
        output.WriteLine($"physics step's share of the frame: main menu {menuStep / (double)menuTicks:P0}, battle {battleStep / (double)battleTicks:P0}");
    }

    private static long Time(World world, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) world.Frame(Frame);
        return Stopwatch.GetTimestamp() - start;
    }
}
