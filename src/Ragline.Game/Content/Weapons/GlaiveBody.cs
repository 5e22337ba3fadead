using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The glaive's weapon body. Its origin is the right hand's grip; a long dark shaft runs along local +x with
/// the left hand's grip behind the right, and ends in a broad single-edged blade that sweeps back towards
/// local +y, with a hooked spike on its back. The blade is drawn in the row's level colour.
/// </summary>
public static class GlaiveBody
{
    /// <summary>Where the shaft starts behind the hand and where the blade's socket sits, units along x.</summary>
    public const float ButtX = -0.75f;

    public const float SocketX = 1.5f;

    /// <summary>Length of the blade from the socket to the point.</summary>
    public const float HeadLength = 0.8f;

    /// <summary>Where the left hand holds the shaft.</summary>
    public const float LeftGripX = -0.45f;

    public const float Mass = 2.2f;

    private static readonly Color[] EdgeColors =
    [
        Color.FromBytes(245, 248, 252),
        Color.FromBytes(190, 225, 255),
        Color.FromBytes(255, 220, 160),
    ];

    public static Template Template { get; } = new("Glaive", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Glaive;
        var root = WeaponBodyBuilder.Root<Weapon_Glaive>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var shaftLength = SocketX - ButtX;
        WeaponBodyBuilder.Box(inner, "Shaft", new Vector3((ButtX + SocketX) / 2f, 0f, 0f), new Vector2(shaftLength, 0.09f), Color.FromBytes(60, 40, 36), 0);
        var brass = Color.FromBytes(200, 160, 70);
        WeaponBodyBuilder.Box(inner, "Butt", new Vector3(ButtX, 0f, 0f), new Vector2(0.16f, 0.12f), brass, 1);
        WeaponBodyBuilder.Box(inner, "Collar", new Vector3(SocketX - 0.05f, 0f, 0f), new Vector2(0.12f, 0.16f), brass, 2);

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Head(level.Transform, kind.LevelColors[i], EdgeColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        var grip = new GameObject("tayTraiPos", root.Transform);
        grip.Transform.LocalPosition = new Vector3(LeftGripX, 0f, 0f);
        weapon.tayTraiPos = grip.Transform;
        var tip = new GameObject("ngonGiao", root.Transform);
        tip.Transform.LocalPosition = new Vector3(SocketX + HeadLength, 0.1f, 0f);
        weapon.ngonGiao = tip.Transform;
        weapon.glaive_Skill1 = SkillTemplates.Glaive_Skill1;
        weapon.glaive_Skill2 = SkillTemplates.Glaive_Skill2;

        // Only the blade half cuts: the shaft near the hands would catch whoever the stickman stands against.
        var cut = HeadLength + 0.7f;
        WeaponBodyBuilder.BoxCollider(root, "Collider", new Vector3(SocketX + HeadLength - cut / 2f, 0.05f, 0f), new Vector3(cut, 0.4f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Head(Transform parent, Color steel, Color edge)
    {
        var go = new GameObject("Blade", parent);
        go.Transform.LocalPosition = new Vector3(SocketX + HeadLength / 2f, 0.08f, 0f);
        var head = go.AddComponent<SpriteRenderer>();
        head.Billboard = false;
        head.Shape = SpriteShape.Polygon;
        head.Size = new Vector2(HeadLength, 0.46f);
        // A straight back along the shaft's line, a broad belly on the edge side curving up to the point.
        head.Points = [new(-0.5f, -0.15f), new(-0.1f, -0.5f), new(0.3f, -0.4f), new(0.5f, 0.1f), new(0.42f, 0.5f), new(0.1f, 0.2f), new(-0.5f, 0.2f)];
        head.Color = steel;
        head.SortingOrder = Weapon.WeaponSortingOrder + 1;

        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector3(-0.1f * HeadLength, -0.2f, 0f), new Vector3(0.3f * HeadLength, -0.17f, 0f), new Vector3(0.5f * HeadLength, 0.05f, 0f)]);
        line.StartWidth = 0.03f;
        line.EndWidth = 0.015f;
        line.Color = edge;
        line.SortingOrder = Weapon.WeaponSortingOrder + 2;

        var spike = new GameObject("Spike", parent);
        spike.Transform.LocalPosition = new Vector3(SocketX + 0.15f, 0.28f, 0f);
        var s = spike.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Shape = SpriteShape.Polygon;
        s.Size = new Vector2(0.26f, 0.22f);
        s.Points = [new(-0.5f, -0.5f), new(0.3f, -0.5f), new(0.5f, 0.5f), new(0f, 0f)];
        s.Color = steel;
        s.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
