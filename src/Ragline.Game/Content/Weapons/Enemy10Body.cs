/*
 * Builds the heavy's sword as a Template whose Build callback assembles a weapon object in the
 * given World. Build gets a root and its Weapon_Enemy10 from WeaponBodyBuilder.Root, hangs the
 * grip and pommel on the inner transform and lets EachLevel draw the blade and guard for the
 * levels. It then wires the slash point, skill and collider, and picks level 1 last, once the
 * level art exists.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The heavy's great sword: a broad dark blade as long as a man is tall, a heavy cross-guard and a long grip;
/// its slashes leave from the point (<c>dauKiem</c>).
/// </summary>
public static class Enemy10Body
{
    public const float BladeStart = 0.3f;
    public const float BladeLength = 1.5f;
    public const float Mass = 2.5f;

    public static Template Template { get; } = new("Enemy10Sword", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy10;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy10>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(0f, 0f, 0f), new Vector2(0.45f, 0.11f), Color.FromBytes(60, 36, 30), 0);
        WeaponBodyBuilder.Box(inner, "Pommel", new Vector3(-0.25f, 0f, 0f), new Vector2(0.14f, 0.16f), Color.FromBytes(140, 110, 60), 1);

        // Steel stays the same at all levels; only the guard takes the level's colour.
        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            var steel = Color.FromBytes(150, 156, 170);
            Polygon(level, "Blade", new Vector3(BladeStart + BladeLength / 2f, 0f, 0f), new Vector2(BladeLength, 0.32f),
                [new(-0.5f, -0.5f), new(0.4f, -0.5f), new(0.5f, 0f), new(0.4f, 0.5f), new(-0.5f, 0.5f)], steel, 1);
            // Centred at 0.3 + 0.675 = 0.975 and 1.125 long, so it ends near 1.54, short of the
            // blade's taper, which starts at 1.65.
            WeaponBodyBuilder.Box(level, "Fuller", new Vector3(BladeStart + BladeLength * 0.45f, 0f, 0f), new Vector2(BladeLength * 0.75f, 0.06f), Color.FromBytes(90, 94, 106), 2);
            WeaponBodyBuilder.Box(level, "Guard", new Vector3(BladeStart - 0.02f, 0f, 0f), new Vector2(0.12f, 0.62f), levelColor, 2);
        });

        var tip = new GameObject("dauKiem", root.Transform);
        // The far end of the blade, 0.3 + 1.5 = 1.8 along x, so it moves with either constant.
        tip.Transform.LocalPosition = new Vector3(BladeStart + BladeLength, 0f, 0f);
        weapon.dauKiem = tip.Transform;
        weapon.skill_Enemy10 = SkillTemplates.Skill_Enemy10;

        // Covers x 0.3 to 1.8, the blade alone; grip and pommel lie outside it.
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3(BladeStart + BladeLength / 2f, 0f, 0f), new Vector3(BladeLength, 0.3f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
