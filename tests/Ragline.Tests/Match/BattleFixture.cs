using Ragline.Engine.Core;
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Ragline.Engine.Storage;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Levels;
using Ragline.Game.Match;
using Ragline.Tests.Audio;
using Ragline.Tests.Engine;

namespace Ragline.Tests.Match;

/// <summary>
/// A headless game scene with its own settings store: load a level, step frames, and kill or hit stickmen
/// through the hit entry of their parts, as weapons do. Waits are bounded so a stuck battle fails instead
/// of hanging.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    private readonly IDisposable _store;
    private readonly bool _developerKeys;

    /// <summary>
    /// A world with the game scene on <paramref name="table"/> (the game's level table when none); with
    /// <paramref name="buildScene"/> false the scene waits for <see cref="StartThroughEntryPoint"/>. The developer
    /// keys are live with <paramref name="developerKeys"/>, as the host's --dev makes them.
    /// </summary>
    /// The scene opens on the battle screen, as a developer's --level start has it, unless <paramref name="atMenu"/>
    /// leaves it on the main menu it shows when it starts.
    /// <paramref name="store"/> carries saved data over from an earlier fixture, as a second run of the game finds it.
    public BattleFixture(ExcelImport? table = null, int seed = 11, bool withUi = false, bool buildScene = true, bool developerKeys = false,
        bool atMenu = false, MemorySettingsStore? store = null)
    {
        _developerKeys = developerKeys;
        Store = store ?? new MemorySettingsStore();
        _store = SaveStore.Use(Store);
        World = new World(seed);
        Audio = RecordingAudioBackend.On(World);
        if (withUi) Ui = new UiRoot(ApproximateTextMeasurer.Instance);
        Battle = buildScene ? GameScene.Build(World, Ui, table, developerKeys, quit: () => QuitRequests++) : null!;
        if (buildScene && !atMenu) Ragline.Game.Screens.SelectLevelUI.instance(World)!.ShowBattleScreen();
    }

    /// <summary>Times the game asked its host to quit.</summary>
    public int QuitRequests { get; private set; }

    public MemorySettingsStore Store { get; }

    public World World { get; }

    /// <summary>What the battle asked the audio device to play.</summary>
    public RecordingAudioBackend Audio { get; }

    public UiRoot? Ui { get; }

    public StickmanLamChoVui Battle { get; private set; }

    public CharacterInformation Player => Battle.player ?? throw new InvalidOperationException("No player yet.");

    /// <summary>Enemies of every wave's table row: all <paramref name="perWave"/> of kind 1, for <paramref name="levels"/> levels.</summary>
    public static ExcelImport Table(int levels, params int[] perWave)
    {
        var rows = new List<ListEnemy>();
        for (var level = 1; level <= levels; level++)
        {
            for (var wave = 0; wave < ExcelImport.WavesPerLevel; wave++)
            {
                var row = new ListEnemy { Map = level, Wave = wave + 1 };
                row.SetCount(1, perWave[Math.Min(wave, perWave.Length - 1)]);
                rows.Add(row);
            }
        }

        return new ExcelImport(rows);
    }

    /// <summary>
    /// Keeps the enemies' brains switched off, so a test of the battle's flow is not changed by the fight
    /// (a brawler can knock another onto the kill edge).
    /// </summary>
    public bool PassiveEnemies { get; set; } = true;

    /// <summary>
    /// Answers the weapon offer before the last wave with "No, thanks" as soon as it shows, as a player who wants
    /// to go on would: the offer stops game time until it is answered.
    /// </summary>
    public bool DeclinesWeaponOffer { get; set; } = true;

    public void Frames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / StepHelper.Frame60 - 1e-4f));

    /// <summary>
    /// Bytes this thread allocates over 180 frames, in the first of up to four such windows that allocates nothing:
    /// steady state means some stretch allocates nothing, and a one-off (the runtime recompiling a hot method, a
    /// first warning, a new contact pair) may fall into one window, not all four.
    /// </summary>
    public long SteadyAllocation()
    {
        var allocated = long.MaxValue;
        for (var window = 0; window < 4 && allocated > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(180);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return allocated;
    }

    private void Step()
    {
        if (PassiveEnemies && Battle != null)
        {
            foreach (var enemy in Battle.aliveEnemy)
            {
                var brain = enemy.GetComponent<Ragline.Game.Control.AIController>();
                if (brain != null && brain.Enabled) brain.Enabled = false;
            }
        }

        World.Frame(StepHelper.Frame60);
        if (DeclinesWeaponOffer && Battle?.swapWeaponUI is { IsShown: true } offer) offer.ClickNoThank();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 30f, string what = "the condition")
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }

        if (!condition()) throw new TimeoutException($"Waited {maxSeconds} s for {what}. {Describe()}");
    }

    /// <summary>Where the battle stands, for failure messages.</summary>
    public string Describe()
    {
        var b = Battle;
        if (b == null) return "No battle.";
        var target = b.CurrentWaveOfMap?.startPlayer?.Position;
        return $"Wave {b.currentWave}, spawning complete {b.spawnCompleted}, {b.aliveEnemy.Count} alive, " +
            $"walk done {b.isMovedToNextWave}, camera moving {b.isTweenCamera}, player at {b.player?.MainPosition}, " +
            $"start marker at {target}, camera at {b.mainCamera?.Transform.Position}.";
    }

    public void LoadLevel(int level) => Battle.LoadMap(level);

    /// <summary>Loads the scene through the host's entry point and starts <paramref name="level"/>.</summary>
    public void StartThroughEntryPoint(int level) =>
        Battle = Ragline.Game.GameBootstrap.StartBattle(World, Ui, level, developerKeys: _developerKeys, quit: () => QuitRequests++);

    /// <summary>
    /// Starts the game as a returning player does (the tutorial already had), through the loader, and waits for
    /// the game scene's battle manager.
    /// </summary>
    public void StartThroughLoader()
    {
        Store.SetInt("TutorialCompleted", 1);
        Ragline.Game.GameBootstrap.Start(World, Ui, developerKeys: _developerKeys, quit: () => QuitRequests++);
        Until(() => StickmanLamChoVui.instance(World) != null, 2f, "the game scene");
        Battle = StickmanLamChoVui.instance(World)!;
    }

    public void WaitForPlayer() => Until(() => Battle.player != null, 5f, "the player");

    /// <summary>Waits for a living enemy past its spawn protection and kills it with one hit from <paramref name="attacker"/>.</summary>
    public CharacterInformation KillNextEnemy(CharacterInformation? attacker, Damage_Type type = Damage_Type.physical_damage)
    {
        CharacterInformation? target = null;
        Until(() => (target = Hittable()) != null, 30f, "a hittable enemy");
        Hit(target!, BattleDebugKeys.LethalDamage, attacker, type);
        Assert.False(target!.isAlive);
        return target;
    }

    /// <summary>Kills every enemy of the current wave, as they come, until the wave is cleared.</summary>
    public void ClearWave(CharacterInformation? attacker)
    {
        var wave = Battle.currentWave;
        while (!(Battle.spawnCompleted && Battle.aliveEnemy.Count == 0))
        {
            KillNextEnemy(attacker);
            if (Battle.currentWave != wave) return;
        }
    }

    /// <summary>Waits until the walk and camera move to the next arena are over and its wave has started.</summary>
    public void WaitForNextWave() => Until(() => Battle.isMovedToNextWave && !Battle.isTweenCamera, 20f, "the next wave");

    public static void Hit(CharacterInformation victim, float damage, CharacterInformation? attacker,
        Damage_Type type = Damage_Type.physical_damage)
    {
        foreach (var part in victim.Parts)
        {
            if (!part.Enabled) continue;
            part.TakeDamage(damage, type, attacker, default, false);
            return;
        }

        throw new InvalidOperationException($"'{victim.Name}' has no part to hit.");
    }

    /// <summary>Presses <paramref name="key"/> for one frame, as the host feeds it.</summary>
    public void Press(Key key)
    {
        World.Input.BeginFrame();
        World.Input.SetKey(key, true);
        World.Frame(StepHelper.Frame60);
        World.Input.BeginFrame();
        World.Input.SetKey(key, false);
        World.Frame(StepHelper.Frame60);
    }

    private CharacterInformation? Hittable()
    {
        foreach (var enemy in Battle.aliveEnemy)
        {
            if (enemy.isAlive && enemy.characterHealth.sinceSpawn >= CharacterHealth.SpawnProtection
                && enemy.characterHealth.sinceDamage >= CharacterPart.HitInterval)
                return enemy;
        }

        return null;
    }

    /// <summary>Tears the world down (every object's OnDestroy runs) and gives the store back.</summary>
    public void Dispose()
    {
        World.Dispose();
        _store.Dispose();
    }
}
