/*
 * Builds the battle caster's hammer as a Template whose Build callback puts haft and grip on the
 * inner transform and the head, its two faces and the rune on the levels. Sizes follow from HeadX
 * and HeadSize, and two colliders, one for the haft and one for the head, trace the hammer's T
 * shape more closely than a single box could.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;
using static Ragline.Game.Content.Weapons.EnemyWeaponDrawing;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The battle caster's war hammer: a long haft and a heavy dark head with a glowing ember rune, the same ember as
/// the hammer it calls down from the sky, so a player links the two.
/// </summary>
public static class Enemy8Body
{
    public const float HeadX = 1.5f;
    public static readonly Vector2 HeadSize = new(0.6f, 1f);
    public const float Mass = 3f;

    public static readonly Color Ember = Color.FromBytes(255, 150, 70);

    public static Template Template { get; } = new("Enemy8Hammer", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Enemy8;
        var root = WeaponBodyBuilder.Root<Weapon_Enemy8>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        // Spans x -0.2 to 1.4, so its end is buried 0.2 deep in the head, which starts at 1.2.
        WeaponBodyBuilder.Box(inner, "Haft", new Vector3(HeadX / 2f - 0.15f, 0f, 0f), new Vector2(HeadX + 0.1f, 0.13f), Color.FromBytes(70, 50, 36), 0);
        WeaponBodyBuilder.Box(inner, "Grip", Vector3.Zero, new Vector2(0.42f, 0.16f), Color.FromBytes(40, 28, 22), 1);

        EachLevel(weapon, kind.LevelColors, (level, levelColor) =>
        {
            WeaponBodyBuilder.Box(level, "Head", new Vector3(HeadX, 0f, 0f), HeadSize, levelColor, 1);
            // Centred at y 0.44 and 0.14 high, the face stands 0.01 proud of the head's edge at
            // 0.5, and 0.04 at either side.
            WeaponBodyBuilder.Box(level, "FaceTop", new Vector3(HeadX, HeadSize.Y / 2f - 0.06f, 0f), new Vector2(HeadSize.X + 0.08f, 0.14f), MaceBody.Darker(levelColor), 2);
            WeaponBodyBuilder.Box(level, "FaceBottom", new Vector3(HeadX, -HeadSize.Y / 2f + 0.06f, 0f), new Vector2(HeadSize.X + 0.08f, 0.14f), MaceBody.Darker(levelColor), 2);
            // Uses Ember rather than the level's colour, so the rune looks alike at all levels.
            Glow(level, new Vector3(HeadX, 0f, 0f), 0.3f, Ember);
        });

        // Runs from x 0 to 1.2, where the head's collider begins. The 0.3 taken off HeadX is half
        // of HeadSize.X written as a number, so a change to the head's width must be carried over
        // here or the two boxes will overlap or part.
        WeaponBodyBuilder.BoxCollider(root, "HaftCollider", new Vector3(HeadX / 2f - 0.15f, 0f, 0f), new Vector3(HeadX - 0.3f, 0.14f, 0.3f), weapon);
        WeaponBodyBuilder.BoxCollider(root, "HeadCollider", new Vector3(HeadX, 0f, 0f), new Vector3(HeadSize.X, HeadSize.Y, 0.3f), weapon);
        weapon.SkillEnemy8 = SkillTemplates.SkillEnemy8;
        weapon.SetWeaponLevel(1);
        return root;
    }
}
