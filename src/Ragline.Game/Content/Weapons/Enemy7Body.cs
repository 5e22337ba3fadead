/*
 * Builds the spearman's pike as a Template whose Build callback lays the parts out along x from
 * the constants, with the right hand's grip at 0. Shaft, butt and ring are shared and sit on the
 * inner transform, while EachLevel draws head, pennant and socket for the levels. The second grip
 * and the skill template are then handed to Weapon_Enemy7, and one collider covers the pike from
 * butt to point.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The spearman's pike: longer than the player's spear, a dark iron-shod shaft with a broad barbed head and a
/// red pennant below it. Its origin is the right hand's grip; the left hand holds further along.
/// </summary>
public static class Enemy7Body
{
    /// <summary>
    /// Negative because the butt lies behind the right hand; lengths therefore subtract it, as in
    /// 2.1 - (-0.5) = 2.6 for the shaft.
    /// </summary>
    public const float ButtX = -0.5f;
    public const float SocketX = 2.1f;
    public const float HeadLength = 0.7f;
    public const float SecondGripX = 0.6f;
    public const float Mass = 2f;

    public static Template Template { get; } = new("Enemy7Spear", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy7;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy7>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var iron = Color.FromBytes(52, 54, 62);
        WeaponBodyBuilder.Box(inner, "Shaft", new Vector3((ButtX + SocketX) / 2f, 0f, 0f), new Vector2(SocketX - ButtX, 0.1f), Color.FromBytes(84, 60, 44), 0);
        WeaponBodyBuilder.Box(inner, "Butt", new Vector3(ButtX, 0f, 0f), new Vector2(0.16f, 0.13f), iron, 1);
        WeaponBodyBuilder.Box(inner, "Ring", new Vector3(SecondGripX + 0.3f, 0f, 0f), new Vector2(0.07f, 0.12f), iron, 1);

        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            // A long point with two barbs thrown back at the socket.
            Polygon(level, "Head", new Vector3(SocketX + HeadLength / 2f, 0f, 0f), new Vector2(HeadLength, 0.42f),
                [new(-0.5f, -0.12f), new(-0.25f, -0.5f), new(0.5f, 0f), new(-0.25f, 0.5f), new(-0.5f, 0.12f)], Color.FromBytes(170, 176, 188), 2);
            // Its top edge is at y -0.18 + 0.15 = -0.03, inside the shaft's half thickness of
            // 0.05, so the cloth shows no gap below the wood.
            Polygon(level, "Pennant", new Vector3(SocketX - 0.3f, -0.18f, 0f), new Vector2(0.45f, 0.3f),
                [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.2f, 0f), new(0.5f, -0.5f), new(-0.5f, -0.2f)], Color.FromBytes(170, 30, 30), 1);
            // Centred on the joint at 2.1, it covers the seam between shaft and head and is the
            // one part here in the level's colour.
            WeaponBodyBuilder.Box(level, "Socket", new Vector3(SocketX, 0f, 0f), new Vector2(0.12f, 0.14f), levelColor, 2);
        });

        // A child of the root rather than of a level, so the left hand's hold is the same at all
        // levels.
        var grip = new GameObject("HoldPos2", root.Transform);
        grip.Transform.LocalPosition = new Vector3(SecondGripX, 0f, 0f);
        weapon.holdPos2 = grip.Transform;
        weapon.Spear_Skill2 = SkillTemplates.Spear_Skill2;

        // 2.1 + 0.7 + 0.5 = 3.3, which puts the collider's centre at 1.15 and its ends at -0.5 and
        // 2.8.
        var length = SocketX + HeadLength - ButtX;
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3(ButtX + length / 2f, 0f, 0f), new Vector3(length, 0.18f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
