using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The spear's weapon body. Its origin is the right hand's grip; the shaft runs along local +x, long before
/// the hand and short behind it, with the left hand's grip further along. Drawn as a wooden shaft with a
/// butt cap, binding rings and a long leaf-shaped head with a tassel, the head in its row's level colour.
/// </summary>
public static class SpearBody
{
    /// <summary>Where the shaft starts behind the hand and where the head's socket sits, units along x.</summary>
    public const float ButtX = -0.4f;

    public const float SocketX = 1.85f;

    /// <summary>Length of the head from the socket to the point.</summary>
    public const float HeadLength = 0.65f;

    /// <summary>Where the left hand holds the shaft.</summary>
    public const float SecondGripX = 0.55f;

    public const float Mass = 2f;

    private static readonly Color[] EdgeColors =
    [
        Color.FromBytes(120, 128, 140),
        Color.FromBytes(60, 110, 200),
        Color.FromBytes(200, 80, 40),
    ];

    private static readonly Color[] TasselColors =
    [
        Color.FromBytes(190, 40, 40),
        Color.FromBytes(240, 240, 250),
        Color.FromBytes(250, 210, 60),
    ];

    public static Template Template { get; } = new("Spear", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Spear;
        var root = WeaponBodyBuilder.Root<Weapon_Spear>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var wood = Color.FromBytes(128, 88, 52);
        var shaftLength = SocketX - ButtX;
        WeaponBodyBuilder.Box(inner, "Shaft", new Vector3((ButtX + SocketX) / 2f, 0f, 0f), new Vector2(shaftLength, 0.1f), wood, 0);
        var iron = Color.FromBytes(70, 72, 80);
        WeaponBodyBuilder.Box(inner, "Butt", new Vector3(ButtX, 0f, 0f), new Vector2(0.14f, 0.12f), iron, 1);
        WeaponBodyBuilder.Box(inner, "Ring", new Vector3(SecondGripX + 0.25f, 0f, 0f), new Vector2(0.06f, 0.11f), iron, 1);

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Head(level.Transform, kind.LevelColors[i], EdgeColors[i], TasselColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        var grip = new GameObject("HoldPos2", root.Transform);
        grip.Transform.LocalPosition = new Vector3(SecondGripX, 0f, 0f);
        weapon.holdPos2 = grip.Transform;
        weapon.Spear_Skill2 = SkillTemplates.Spear_Skill2;

        var length = SocketX + HeadLength - ButtX;
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3(ButtX + length / 2f, 0f, 0f), new Vector3(length, 0.16f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Head(Transform parent, Color steel, Color edge, Color tassel)
    {
        var go = new GameObject("Head", parent);
        go.Transform.LocalPosition = new Vector3(SocketX + HeadLength / 2f, 0f, 0f);
        var head = go.AddComponent<SpriteRenderer>();
        head.Billboard = false;
        head.Shape = SpriteShape.Polygon;
        head.Size = new Vector2(HeadLength, 0.3f);
        // A socket, a leaf widest a third of the way up, a long point.
        head.Points = [new(-0.5f, -0.2f), new(-0.2f, -0.5f), new(0.5f, 0f), new(-0.2f, 0.5f), new(-0.5f, 0.2f)];
        head.Color = steel;
        head.SortingOrder = Weapon.WeaponSortingOrder + 1;

        var rib = go.AddComponent<LineRenderer>();
        rib.UseWorldSpace = false;
        rib.SetPositions([new Vector3(-0.45f * HeadLength, 0f, 0f), new Vector3(0.4f * HeadLength, 0f, 0f)]);
        rib.StartWidth = 0.04f;
        rib.EndWidth = 0.01f;
        rib.Color = edge;
        rib.SortingOrder = Weapon.WeaponSortingOrder + 2;

        var t = new GameObject("Tassel", parent);
        t.Transform.LocalPosition = new Vector3(SocketX - 0.05f, -0.09f, 0f);
        var s = t.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Shape = SpriteShape.Polygon;
        s.Size = new Vector2(0.18f, 0.22f);
        s.Points = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.15f, -0.5f), new(-0.25f, -0.4f)];
        s.Color = tassel;
        s.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
