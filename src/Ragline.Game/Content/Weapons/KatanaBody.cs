using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The katana's weapon body. Its origin is the grip; the blade runs along local +x, slender, single-edged and
/// curving towards its back (local +y), with a round guard and a long two-handed grip. The blade is drawn
/// in its row's level colour with a pale edge line and a dark back.
/// </summary>
public static class KatanaBody
{
    /// <summary>Where the guard sits on the local x axis, and the blade's length from it.</summary>
    public const float GuardX = 0.12f;

    public const float BladeLength = 1.45f;

    public const float Mass = 1.3f;

    private static readonly Color[] EdgeColors =
    [
        Color.FromBytes(245, 248, 252),
        Color.FromBytes(190, 225, 255),
        Color.FromBytes(255, 225, 170),
    ];

    public static Template Template { get; } = new("Katana", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Katana;
        var root = WeaponBodyBuilder.Root<Weapon_Katana>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Blade(level.Transform, kind.LevelColors[i], EdgeColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        var black = Color.FromBytes(30, 30, 36);
        WeaponBodyBuilder.Disc(inner, "Tsuba", new Vector3(GuardX, 0f, 0f), 0.24f, black, 2);
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(GuardX - 0.3f, 0f, 0f), new Vector2(0.55f, 0.1f), Color.FromBytes(40, 40, 60), 0);
        for (var i = 0; i < 3; i++)
            WeaponBodyBuilder.Box(inner, "Wrap" + i, new Vector3(GuardX - 0.12f - 0.15f * i, 0f, 0f), new Vector2(0.05f, 0.11f), Color.FromBytes(200, 180, 120), 1);
        WeaponBodyBuilder.Box(inner, "Cap", new Vector3(GuardX - 0.58f, 0f, 0f), new Vector2(0.05f, 0.11f), black, 1);

        var tip = new GameObject("Head", root.Transform);
        tip.Transform.LocalPosition = new Vector3(GuardX + BladeLength, 0f, 0f);
        weapon.headTransform = tip.Transform;
        weapon.skill1Prefab = SkillTemplates.Katana_Skill1;
        weapon.skill2Prefab = SkillTemplates.Katana_Skill2;

        WeaponBodyBuilder.BoxCollider(root, "BladeCollider", new Vector3(GuardX + BladeLength / 2f, 0f, 0f),
            new Vector3(BladeLength, 0.14f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Blade(Transform parent, Color steel, Color edge)
    {
        var go = new GameObject("Blade", parent);
        go.Transform.LocalPosition = new Vector3(GuardX + BladeLength / 2f, 0f, 0f);
        var blade = go.AddComponent<SpriteRenderer>();
        blade.Billboard = false;
        blade.Shape = SpriteShape.Polygon;
        blade.Size = new Vector2(BladeLength, 0.2f);
        // The back rises in a shallow curve towards the point; the edge follows it, and the point is cut at a slant.
        blade.Points =
        [
            new(-0.5f, -0.35f), new(-0.1f, -0.3f), new(0.3f, -0.1f), new(0.44f, 0.1f), new(0.5f, 0.45f),
            new(0.38f, 0.5f), new(0.1f, 0.3f), new(-0.2f, 0.3f), new(-0.5f, 0.3f),
        ];
        blade.Color = steel;
        blade.SortingOrder = Weapon.WeaponSortingOrder;

        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector3(-0.5f * BladeLength, -0.06f, 0f), new Vector3(-0.1f * BladeLength, -0.055f, 0f),
            new Vector3(0.3f * BladeLength, -0.015f, 0f), new Vector3(0.44f * BladeLength, 0.03f, 0f)]);
        line.StartWidth = 0.03f;
        line.EndWidth = 0.015f;
        line.Color = edge;
        line.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
