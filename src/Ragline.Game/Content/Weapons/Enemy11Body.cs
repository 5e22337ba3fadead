/*
 * Builds the warlock's fist as a Template whose Build callback draws spikes and a glow for the
 * weapon's levels, then adds a spark emitter and a collider to the root. The emitter is handed to
 * Weapon_Enemy11 without being started, so whoever holds the weapon decides when it plays.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The warlock's cursed fist: a spiked gauntlet of red glow worn over the hand, trailing sparks while it
/// gathers for a lunge, so a player sees the lunge coming.
/// </summary>
public static class Enemy11Body
{
    public const float Mass = 1.5f;

    public static Template Template { get; } = new("Enemy11Weapon", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy11;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy11>(world, kind.Name, kind.Order, Mass, out var weapon);
        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            // Spans x -0.05 to 0.65, widest in the middle and ending in a blunt front edge 0.3 *
            // 0.7 = 0.21 high.
            Polygon(level, "Spikes", new Vector3(0.3f, 0f, 0f), new Vector2(0.7f, 0.7f),
                [new(-0.5f, 0f), new(0f, -0.5f), new(0.5f, -0.15f), new(0.5f, 0.15f), new(0f, 0.5f)], Color.FromBytes(60, 30, 40), 0);
            Glow(level, new Vector3(0.25f, 0f, 0f), 0.45f, levelColor);
        });

        var sparks = new GameObject("Sparks", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0.25f, 0f, 0f);
        var p = sparks.AddComponent<ParticleSystem>();
        // Not played on awake, but looping once played: the sparks must be started through
        // weapon.particlesystem and then go on until stopped.
        p.PlayOnAwake = false;
        p.Looping = true;
        p.RateOverTime = 40f;
        p.StartLifetime = new FloatRange(0.2f, 0.45f);
        p.StartSpeed = new FloatRange(1f, 3f);
        p.StartSize = new FloatRange(0.08f, 0.18f);
        // Taken from the first level's colour only, so the sparks keep their colour when the level
        // changes; the end tint is the same colour at zero alpha, which fades them out.
        p.StartColor = kind.LevelColors[0];
        p.EndTint = kind.LevelColors[0].WithAlpha(0f);
        // World space leaves emitted sparks behind as the fist moves, which gives the trail.
        p.SimulationSpace = ParticleSimulationSpace.World;
        weapon.particlesystem = p;

        // Reaches x 0.55, a little short of the spikes' front at 0.65.
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3(0.25f, 0f, 0f), new Vector3(0.6f, 0.5f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
