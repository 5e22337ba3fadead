/*
 * Builds the summoner's sceptre as a Template whose Build callback sets a fixed rod and band on
 * the inner transform and a crown with its flame on the levels. Rod, crown, glow and collider are
 * all placed from CrownX, so changing it lengthens the sceptre and leaves the butt where it is.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The summoner's sceptre: a tall dark rod crowned with a flame in its row's colour (blue, the blue of the blasts it
/// rains down) in a pronged head.
/// </summary>
public static class Enemy12Body
{
    public const float CrownX = 1.7f;
    public const float Mass = 2f;

    public static Template Template { get; } = new("Enemy12Weapon", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy12;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy12>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        // Centre 0.6 and length 2.0 give x -0.4 to 1.6: the butt stays at -0.4 whatever CrownX is,
        // and the top ends at the crown's centre.
        WeaponBodyBuilder.Box(inner, "Rod", new Vector3((CrownX - 0.5f) / 2f, 0f, 0f), new Vector2(CrownX + 0.3f, 0.11f), Color.FromBytes(40, 42, 58), 0);
        WeaponBodyBuilder.Box(inner, "Band", new Vector3(0.6f, 0f, 0f), new Vector2(0.08f, 0.14f), Color.FromBytes(200, 170, 80), 1);

        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            // The third point is the notch between the prongs, at 1.6 + 0.25 * 0.6 = 1.75, just
            // where the glow is centred.
            Polygon(level, "Crown", new Vector3(CrownX - 0.1f, 0f, 0f), new Vector2(0.6f, 0.6f),
                [new(-0.5f, -0.1f), new(0.5f, -0.5f), new(0.25f, 0f), new(0.5f, 0.5f), new(-0.5f, 0.1f)], Color.FromBytes(200, 170, 80), 1);
            Glow(level, new Vector3(CrownX + 0.05f, 0f, 0f), 0.4f, levelColor);
        });

        weapon.skill_Enemy12 = SkillTemplates.Skill_Enemy12;
        // Runs from x -0.3 to CrownX + 0.1 = 1.8, stopping 0.1 short of the prong tips.
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3((CrownX - 0.3f) / 2f + 0.05f, 0f, 0f), new Vector3(CrownX + 0.4f, 0.3f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
