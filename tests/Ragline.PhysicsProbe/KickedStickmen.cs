using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Storage;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;

namespace Ragline.PhysicsProbe;

/// <summary>
/// Four stickmen of the game's template on one ground, kicked at random parts with seeded random impulses:
/// the hash of every body's pose at the end, the same for the same seed in any process.
/// </summary>
public static class KickedStickmen
{
    private const float Frame = 1f / 60f;

    public static string Run(int seed, float seconds)
    {
        using var store = SaveStore.Use(new MemorySettingsStore());
        var world = new World(seed);
        var physics = PhysicsWorld.For(world);
        var ground = new GameObject(world, "Ground") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 200f);
        var crowd = new List<CharacterInformation>();
        for (var i = 0; i < 4; i++)
        {
            var template = i == 0 ? Stickman.Player : Stickman.Enemy(Stickman.DefaultEnemyColor);
            crowd.Add(world.Instantiate(template, new Vector3(0f, 0f, i * 1.5f - 2f), Quaternion.Identity).GetComponent<CharacterInformation>()!);
        }

        var random = world.Random;
        var frames = (int)(seconds / Frame);
        for (var f = 0; f < frames; f++)
        {
            if (f % 40 == 0)
            {
                var stickman = crowd[random.Range(0, crowd.Count - 1)];
                var parts = stickman.rigidbodies;
                var part = parts[random.Range(0, parts.Length - 1)];
                part.AddForce(new Vector3(0f, random.Range(-20f, 80f), random.Range(-120f, 120f)), ForceMode.Impulse);
            }

            world.Frame(Frame);
        }

        // FNV-1a over the bits of every pose, in a fixed order: no per-process hash seeds.
        var hash = 14695981039346656037UL;
        foreach (var stickman in crowd)
        {
            foreach (var rb in stickman.rigidbodies)
            {
                var p = rb.Position;
                var q = rb.Rotation;
                Mix(ref hash, p.X);
                Mix(ref hash, p.Y);
                Mix(ref hash, p.Z);
                Mix(ref hash, q.X);
                Mix(ref hash, q.Y);
                Mix(ref hash, q.Z);
                Mix(ref hash, q.W);
            }
        }

        return $"{hash:x16} runaways {physics.RunawayBodyCount} steps {physics.StepCount}";
    }

    private static void Mix(ref ulong hash, float value)
    {
        var bits = (uint)BitConverter.SingleToInt32Bits(value);
        for (var i = 0; i < 4; i++)
        {
            hash ^= (bits >> (i * 8)) & 0xff;
            hash *= 1099511628211UL;
        }
    }
}
