using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The hammer's weapon body. Its origin is the grip; a long haft runs along local +x to a broad block head
/// set across it, even on both sides of the haft, in its row's level colour with darker striking faces and
/// a band; a leather-wrapped grip and an iron cap at the butt.
/// </summary>
public static class HammerBody
{
    /// <summary>Haft from the grip to the head's centre, units.</summary>
    public const float HeadX = 1.4f;

    /// <summary>The head: along the haft, and across it.</summary>
    public static readonly Vector2 HeadSize = new(0.5f, 0.9f);

    /// <summary>Kilograms; the heaviest weapon, so its swings push its own stickman most.</summary>
    public const float Mass = 3f;

    public static Template Template { get; } = new("Hammer", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Hammer;
        var root = WeaponBodyBuilder.Root<Weapon_Hammer>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var wood = Color.FromBytes(120, 84, 52);
        var iron = Color.FromBytes(58, 60, 68);
        WeaponBodyBuilder.Box(inner, "Haft", new Vector3(HeadX / 2f - 0.15f, 0f, 0f), new Vector2(HeadX + 0.1f, 0.12f), wood, 0);
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(0f, 0f, 0f), new Vector2(0.4f, 0.15f), Color.FromBytes(70, 44, 30), 1);
        WeaponBodyBuilder.Box(inner, "Cap", new Vector3(-0.24f, 0f, 0f), new Vector2(0.1f, 0.18f), iron, 1);

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            var c = kind.LevelColors[i];
            var face = MaceBody.Darker(c);
            WeaponBodyBuilder.Box(level.Transform, "Head", new Vector3(HeadX, 0f, 0f), HeadSize, c, 1);
            WeaponBodyBuilder.Box(level.Transform, "FaceTop", new Vector3(HeadX, HeadSize.Y / 2f - 0.05f, 0f), new Vector2(HeadSize.X + 0.06f, 0.12f), face, 2);
            WeaponBodyBuilder.Box(level.Transform, "FaceBottom", new Vector3(HeadX, -HeadSize.Y / 2f + 0.05f, 0f), new Vector2(HeadSize.X + 0.06f, 0.12f), face, 2);
            WeaponBodyBuilder.Box(level.Transform, "Band", new Vector3(HeadX, 0f, 0f), new Vector2(HeadSize.X + 0.02f, 0.1f), face, 2);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        WeaponBodyBuilder.BoxCollider(root, "HaftCollider", new Vector3(HeadX / 2f - 0.15f, 0f, 0f), new Vector3(HeadX - 0.3f, 0.14f, 0.3f), weapon);
        WeaponBodyBuilder.BoxCollider(root, "HeadCollider", new Vector3(HeadX, 0f, 0f), new Vector3(HeadSize.X, HeadSize.Y, 0.3f), weapon);
        weapon.Hammer_Skill1 = SkillTemplates.Hammer_Skill1;
        weapon.Hammer_Skill2 = SkillTemplates.Hammer_Skill1;
        weapon.Hammer_Skill3 = SkillTemplates.Hammer_Skill3;
        weapon.SetWeaponLevel(1);
        return root;
    }
}
