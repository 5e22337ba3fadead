using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// One claw's weapon body, worn on a hand (the claw user wears two). Its origin is the grip in the fist; a
/// knuckle plate sits over the fist and three hooked blades fan out along local +x, curling towards local +y.
/// The blades are drawn in the row's level colour with a pale edge; the plate is dark with a strap.
/// </summary>
public static class ClawBody
{
    /// <summary>Where the blades leave the knuckle plate, and their reach from there, units along x.</summary>
    public const float BladeRootX = 0.1f;

    public const float BladeLength = 0.85f;

    public const float Mass = 0.8f;

    private static readonly Color[] EdgeColors =
    [
        Color.FromBytes(250, 250, 255),
        Color.FromBytes(200, 230, 255),
        Color.FromBytes(255, 230, 190),
    ];

    public static Template Template { get; } = new("Claw", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Claw;
        var root = WeaponBodyBuilder.Root<Weapon_Claw>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            // The three blades fan out a little, the middle one longest.
            Blade(level.Transform, "BladeLow", -0.07f, 0.85f, -6f, kind.LevelColors[i], EdgeColors[i]);
            Blade(level.Transform, "BladeMid", 0f, 1f, 0f, kind.LevelColors[i], EdgeColors[i]);
            Blade(level.Transform, "BladeHigh", 0.07f, 0.9f, 7f, kind.LevelColors[i], EdgeColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        WeaponBodyBuilder.Box(inner, "Plate", new Vector3(0.02f, 0f, 0f), new Vector2(0.2f, 0.26f), Color.FromBytes(45, 45, 55), 2);
        WeaponBodyBuilder.Box(inner, "Strap", new Vector3(-0.1f, 0f, 0f), new Vector2(0.07f, 0.22f), Color.FromBytes(120, 70, 40), 2);
        weapon.claw_Skill3 = SkillTemplates.Claw_Skill3;

        WeaponBodyBuilder.BoxCollider(root, "BladeCollider", new Vector3(BladeRootX + BladeLength / 2f, 0.02f, 0f),
            new Vector3(BladeLength, 0.26f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Blade(Transform parent, string name, float y, float reach, float turn, Color steel, Color edge)
    {
        var length = BladeLength * reach;
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(BladeRootX + length / 2f, y, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var blade = go.AddComponent<SpriteRenderer>();
        blade.Billboard = false;
        blade.Shape = SpriteShape.Polygon;
        blade.Size = new Vector2(length, 0.16f);
        // Broad at the root, thinning to a point hooked upwards.
        blade.Points = [new(-0.5f, -0.45f), new(0.1f, -0.4f), new(0.4f, -0.1f), new(0.5f, 0.5f), new(0.25f, 0.2f), new(-0.1f, 0.3f), new(-0.5f, 0.4f)];
        blade.Color = steel;
        blade.SortingOrder = Weapon.WeaponSortingOrder;

        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([new Vector3(-0.45f * length, -0.05f, 0f), new Vector3(0.1f * length, -0.05f, 0f), new Vector3(0.4f * length, -0.01f, 0f)]);
        line.StartWidth = 0.025f;
        line.EndWidth = 0.01f;
        line.Color = edge;
        line.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
