using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>Pieces every weapon-body template is made of: the loose body, its inner transform, drawn shapes and colliders.</summary>
public static class WeaponBodyBuilder
{
    /// <summary>
    /// A loose weapon body of kind <typeparamref name="T"/>: tagged "Weapon" on the loose-weapon layer, held
    /// in the play plane, with an inner transform for the drawing.
    /// </summary>
    public static GameObject Root<T>(World world, string name, int weaponOrder, float mass, out T weapon) where T : Weapon, new()
    {
        var root = new GameObject(world, name) { Layer = GameLayers.LooseWeapon, Tag = GameTags.Weapon };
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.Constraints = Weapon.PlaneConstraints;
        rb.AngularDrag = 1f;
        weapon = root.AddComponent<T>();
        weapon.weaponOrder = weaponOrder;
        var inner = new GameObject("Inner", root.Transform);
        weapon.transformWeapon = inner.Transform;
        return root;
    }

    /// <summary>A flat rounded box in the parent's x–y plane.</summary>
    public static SpriteRenderer Box(Transform parent, string name, Vector3 at, Vector2 size, Color color, int orderOffset)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Shape = SpriteShape.RoundedBox;
        s.Size = size;
        s.CornerRadius = MathF.Min(size.X, size.Y) * 0.3f;
        s.Color = color;
        s.SortingOrder = Weapon.WeaponSortingOrder + orderOffset;
        return s;
    }

    /// <summary>A flat disc in the parent's x–y plane.</summary>
    public static SpriteRenderer Disc(Transform parent, string name, Vector3 at, float diameter, Color color, int orderOffset)
    {
        var s = Box(parent, name, at, new Vector2(diameter), color, orderOffset);
        s.Shape = SpriteShape.Circle;
        return s;
    }

    /// <summary>A box collider on its own child of the body, listed in the weapon's colliders.</summary>
    public static BoxCollider BoxCollider(GameObject root, string name, Vector3 at, Vector3 size, Weapon weapon)
    {
        var go = new GameObject(name, root.Transform) { Layer = root.Layer, Tag = GameTags.Weapon };
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // Held, thrown or lying loose, a weapon passes through the fallen as they pass through each other: a blade
        // resting or pressing on a body lying on the ground wedged its head against the ground and pulled it apart.
        box.CollisionGroup = Character.CharacterHealth.FallenGroup;
        weapon.cols.Add(box);
        return box;
    }

    /// <summary>
    /// A rough body for a kind whose move set is not built yet: a shaft along +x with a head at its end in
    /// the colour of the weapon's level (<paramref name="levelColors"/>, levels 1 to 3), one collider over both.
    /// </summary>
    public static GameObject Rough<T>(World world, string name, int weaponOrder, float shaft, Vector2 head,
        IReadOnlyList<Color> levelColors) where T : Weapon, new()
    {
        var root = Root<T>(world, name, weaponOrder, 2f, out var weapon);
        var inner = weapon.transformWeapon!;
        Box(inner, "Shaft", new Vector3(shaft / 2f - 0.2f, 0f, 0f), new Vector2(shaft, 0.09f), Color.FromBytes(110, 80, 56), 0);
        var levels = new GameObject[3];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = new GameObject("Level" + (i + 1), inner);
            Box(levels[i].Transform, "Head", new Vector3(shaft - 0.2f, 0f, 0f), head, levelColors[i], 1);
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];
        var length = shaft + head.X / 2f;
        BoxCollider(root, "Collider", new Vector3(length / 2f - 0.2f, 0f, 0f), new Vector3(length, MathF.Max(0.16f, head.Y), 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
