using System.Diagnostics;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Maps;
using Ragline.Game.Content.Outfits;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Bench;

/// <summary>
/// What looks cost: frames of eight stickmen on a floor, every one with its particle effects and the player in a
/// burning coat and a hat (both with their haze), against the same scene with every effect and outfit piece
/// switched off; and spawning the battle's dressed player against a bare stickman. Both sides run in turns, as the
/// machine's speed drifts, and the best turn of each is compared.
/// </summary>
public sealed class AppearanceBenchmark : IBenchmark
{
    private const int Frames = 600;
    private const int Turns = 5;
    private const int Spawns = 40;

    public string Name => "appearance";

    public void Run(TextWriter output)
    {
        double dressed = double.MaxValue, bare = double.MaxValue, dressedSpawn = double.MaxValue, bareSpawn = double.MaxValue;
        for (var turn = 0; turn < Turns; turn++)
        {
            dressed = Math.Min(dressed, FrameSeconds(looks: true));
            bare = Math.Min(bare, FrameSeconds(looks: false));
            dressedSpawn = Math.Min(dressedSpawn, SpawnSeconds(BattleStickmen.Player));
            bareSpawn = Math.Min(bareSpawn, SpawnSeconds(Stickman.Player));
        }

        output.WriteLine($"a frame with effects and a worn outfit / the same frame without them: {dressed / bare:F3} (goal <= 1.10)");
        output.WriteLine($"spawning the battle's dressed player / spawning a bare stickman: {dressedSpawn / bareSpawn:F2}");
        output.WriteLine($"spawning the dressed player / one frame of the eight-stickman scene: {dressedSpawn / bare:F1} frames");
    }

    private static double FrameSeconds(bool looks)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(3);
        LayerMatrix.Apply(PhysicsWorld.For(world));
        var ground = new GameObject(world, "Ground") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 400f);
        var player = world.Instantiate(BattleStickmen.Player, Vector3.Zero, Quaternion.Identity);
        var outfit = player.GetComponent<CharacterOutfit>()!;
        outfit.DisplayHat(4, 3);
        outfit.DisplayCoat(4, 3);
        outfit.EquipCoat(new Ragline.Game.Progression.Outfit { feature = Ragline.Game.Progression.Extra_Feature.BurnAround, totalBurn = 1f, timeBurn = 3f });
        for (var i = 1; i < 8; i++) world.Instantiate(Stickman.Enemy(Stickman.DefaultEnemyColor), new Vector3(0f, 0f, 3f * (i % 2 == 0 ? i : -i)), Quaternion.Identity);
        if (!looks)
        {
            var effects = new List<ParticleSystem>();
            world.FindObjectsOfType(effects);
            foreach (var p in effects) p.GameObject.SetActive(false);
            outfit.outfitrender!.SetActive(false);
            outfit.outfitSlot!.Enabled = false;
        }

        var stickmen = new List<CharacterParticles>();
        world.FindObjectsOfType(stickmen);
        for (var f = 0; f < 60; f++) world.Frame(1f / 60f);
        var watch = Stopwatch.StartNew();
        for (var f = 0; f < Frames; f++)
        {
            // Something plays every few frames, as in a fight.
            if (f % 6 == 0)
            {
                foreach (var s in stickmen) s.PlayTakeDamageEffect(s.Transform.Position, Vector3.UnitZ);
            }

            world.Frame(1f / 60f);
        }

        var seconds = watch.Elapsed.TotalSeconds / Frames;
        world.Dispose();
        return seconds;
    }

    private static double SpawnSeconds(Template template)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(3);
        world.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Spawns; i++) world.Instantiate(template, new Vector3(0f, 0f, 5f * i), Quaternion.Identity);
        var seconds = watch.Elapsed.TotalSeconds / Spawns;
        world.Dispose();
        return seconds;
    }
}
