/*
 * Builds the staff weapon through Template, which is given Build as its factory. Build creates the
 * root with its Weapon_Enemy9, hangs the drawn pieces on the weapon's inner transform and the tip
 * and collider on the root, then selects level 1 once the level objects exist. OrbX places shaft,
 * crook, orb, tip and collider together.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The sorcerer's staff: a crooked wooden staff whose head holds a violet orb, the colour of its bolts. The
/// bolts leave from the orb (<c>dauGay</c>).
/// </summary>
public static class Enemy9Body
{
    public const float OrbX = 2f;
    public const float Mass = 1.5f;

    public static Template Template { get; } = new("Enemy9Staff", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy9;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy9>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var wood = Color.FromBytes(110, 76, 50);
        // Centred at x = 0.7 and 2.4 long, the shaft runs from −0.5 to 1.9, just short of the
        // orb's centre at 2.
        WeaponBodyBuilder.Box(inner, "Staff", new Vector3((OrbX - 0.6f) / 2f, 0f, 0f), new Vector2(OrbX + 0.4f, 0.1f), wood, 0);

        // EachLevel indexes three colours, so LevelColors must hold at least three.
        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            // Two prongs cradling the orb.
            Polygon(level, "Crook", new Vector3(OrbX - 0.15f, 0f, 0f), new Vector2(0.5f, 0.5f),
                [new(-0.5f, -0.1f), new(0.5f, -0.5f), new(0.2f, 0f), new(0.5f, 0.5f), new(-0.5f, 0.1f)], wood, 1);
            Glow(level, new Vector3(OrbX, 0f, 0f), 0.36f, levelColor);
        });

        var tip = new GameObject("dauGay", root.Transform);
        tip.Transform.LocalPosition = new Vector3(OrbX + 0.3f, 0f, 0f);
        weapon.dauGay = tip.Transform;
        weapon.Skill_Enemy9 = SkillTemplates.Skill_Enemy9;

        // Spans x = −0.3 to 2.1, leaving the butt end uncovered.
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3((OrbX - 0.4f) / 2f + 0.1f, 0f, 0f), new Vector3(OrbX + 0.4f, 0.2f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
