using System.Numerics;
using System.Runtime.CompilerServices;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Control;

namespace Ragline.Game.Match;

// The first spawn of a kind of stickman in a process costs tens of frames' worth of time (code compiled and
// set up on first use), a hitch in the middle of a wave. Before a battle starts, every template it will spawn
// that this process has not built yet is built and played for a moment in a world of its own (the player's copy
// with its equipped weapon, which costs about 4 ms the first time), each copy is hit and killed, then all are
// dropped, and the sounds are made.
public partial class StickmanLamChoVui
{
    private const int WarmUpFrames = 6;
    private const float WarmUpSpacing = 5f;
    private static readonly ConditionalWeakTable<Template, object> WarmedTemplates = new();
    private static readonly Lock WarmUpGate = new();

    /// <summary>Starts compiling the game's, the engine's and the 2D engine's code on a worker thread, once per process.</summary>
    public static void CompileCodeAhead() =>
        CompileAhead.Start(typeof(StickmanLamChoVui).Assembly, typeof(World).Assembly, PhysicsWorld.LibraryAssembly);

    private void WarmUpSpawns()
    {
        // A battle's first swing and first hit used to compile some 120 methods inside their frames.
        CompileCodeAhead();
        WarmUpTemplates();
        // The sounds are being made on a worker thread since the scene was built; the first hit must not wait for them.
        _ = SoundBank.Effect(SoundIndex.Hit);
    }

    private void WarmUpTemplates()
    {
        var templates = new List<Template>();
        if (playerPrefab != null) templates.Add(playerPrefab);
        if (currentPlayingMap != null)
        {
            foreach (var spawn in currentPlayingMap.GameObject.GetComponentsInChildren<Spawn>(true))
            {
                foreach (var template in spawn.enemyPrefab)
                {
                    if (template != null && !templates.Contains(template)) templates.Add(template);
                }
            }
        }

        lock (WarmUpGate)
        {
            templates.RemoveAll(t => WarmedTemplates.TryGetValue(t, out _));
            foreach (var t in templates) WarmedTemplates.AddOrUpdate(t, t);
        }

        if (templates.Count == 0) return;
        using var world = new World(1);
        PhysicsWorld.For(world);
        var ground = new GameObject(world, "WarmUpGround") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 400f);
        var copies = new List<CharacterInformation>();
        for (var i = 0; i < templates.Count; i++)
        {
            var copy = world.Instantiate(templates[i], new Vector3(0f, 0f, i * WarmUpSpacing), Quaternion.Identity);
            copy.SetActive(true);
            if (copy.GetComponent<CharacterInformation>() is not { } stickman) continue;
            copies.Add(stickman);
            // What a spawn does to a fresh stickman runs once here too: its weapon, colours, layers and brain.
            _ = stickman.GetComponentInChildren<AIController>(true);
            stickman.SetColor(new Color(1f, 0f, 0f, 1f));
            stickman.characterHealth.SetMaxHealth();
            if (templates[i] != playerPrefab) continue;
            EquipPlayer(stickman);
            _ = CollectBodyShapes(copy);
            stickman.DeFreeze();
        }

        for (var f = 0; f < WarmUpFrames; f++) world.Frame(1f / 60f);
        WarmUpHitsAndDeaths(world, copies);
    }

    /// <summary>The first hit and the first death of a battle compile their code too: each copy takes a blow, then falls.</summary>
    private static void WarmUpHitsAndDeaths(World world, List<CharacterInformation> copies)
    {
        foreach (var copy in copies)
        {
            var part = copy.GetComponentInChildren<CharacterPart>(true);
            if (part == null) continue;
            var health = copy.characterHealth;
            health.sinceSpawn = health.sinceDamage = float.MaxValue;
            part.TakeDamage(1f, Damage_Type.physical_damage, null, Vector3.UnitY, false);
            world.Frame(1f / 60f);
            health.sinceDamage = float.MaxValue;
            part.TakeDamage(float.MaxValue, Damage_Type.physical_damage, null, Vector3.UnitY, true);
        }

        world.Frame(1f / 60f);
    }
}
