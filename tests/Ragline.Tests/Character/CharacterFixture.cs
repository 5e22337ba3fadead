using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Screens;
using Ragline.Tests.Engine;

namespace Ragline.Tests.Character;

/// <summary>
/// A headless world with physics, a long ground box whose top is at y = 0, a damage-number display and
/// helpers to spawn simple stickmen, hit them through their parts and step frames.
/// </summary>
public sealed class CharacterFixture
{
    public CharacterFixture(int seed = 7)
    {
        World = new World(seed);
        Physics = PhysicsWorld.For(World);
        Ground = AddStaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 400f), GameLayers.Ground, GameTags.Ground);
        Display = new GameObject(World, "DamageNumbers").AddComponent<ShowDamage>();
    }

    public World World { get; }

    public PhysicsWorld Physics { get; }

    public GameObject Ground { get; }

    public ShowDamage Display { get; }

    /// <summary>A player stickman standing on the ground at <paramref name="z"/>.</summary>
    public CharacterInformation SpawnPlayer(float z = 0f) => Spawn(Stickman.Player, z);

    /// <summary>An enemy stickman standing on the ground at <paramref name="z"/>.</summary>
    public CharacterInformation SpawnEnemy(float z = 6f) => Spawn(Stickman.Enemy(Stickman.DefaultEnemyColor), z);

    public CharacterInformation Spawn(Template template, float z, float y = 0f)
    {
        var go = World.Instantiate(template, new Vector3(0f, y, z), Quaternion.Identity);
        return go.GetComponent<CharacterInformation>()!;
    }

    /// <summary>Runs frames until fresh stickmen are past their spawn protection.</summary>
    public void Settle() => Seconds(CharacterHealth.SpawnProtection + 0.1f);

    public void Frames(int frames) => World.AdvanceFrames(frames);

    public void Seconds(float seconds) => World.AdvanceSeconds(seconds);

    public static CharacterPart Part(CharacterInformation stickman, string name = Stickman.HipName)
    {
        foreach (var part in stickman.Parts)
        {
            if (part.Name == name) return part;
        }

        throw new ArgumentException($"Stickman '{stickman.Name}' has no part '{name}'.", nameof(name));
    }

    /// <summary>Hits <paramref name="victim"/> through the hit entry point of one of its parts, with no knock-back unless given.</summary>
    public static void Hit(CharacterInformation victim, float damage, CharacterInformation? attacker = null,
        Damage_Type type = Damage_Type.physical_damage, bool isCritical = false, Vector3 force = default,
        string part = Stickman.HipName) =>
        Part(victim, part).TakeDamage(damage, type, attacker, force, isCritical);

    /// <summary>A static box tagged "KillOnTouch" on the kill-edge layer, named like an edge of the arena frame.</summary>
    public GameObject AddKillEdge(Vector3 centre, Vector3 size, string name = "Bottom") =>
        AddStaticBox(name, centre, size, GameLayers.KillEdge, GameTags.KillOnTouch);

    /// <summary>A loose weapon body (no owner) on the loose-weapon layer.</summary>
    public Weapon AddLooseWeapon(Vector3 position, int weaponOrder, int level)
    {
        var go = new GameObject(World, "LooseWeapon") { Layer = GameLayers.LooseWeapon, Tag = GameTags.Weapon };
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.Constraints = Stickman.PlaneConstraints;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 1.2f);
        var weapon = go.AddComponent<Weapon>();
        weapon.weaponOrder = weaponOrder;
        weapon.levelOfWeapon = level;
        return weapon;
    }

    public GameObject AddStaticBox(string name, Vector3 centre, Vector3 size, int layer, string tag)
    {
        var go = new GameObject(World, name) { Layer = layer, Tag = tag };
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
