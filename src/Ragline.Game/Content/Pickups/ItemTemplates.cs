/*
 * Defines a template for each pickup and a lookup, For, that gives Health for any type other than
 * Grenade and Imortal. Each builder calls Item for the shared parts (body, box collider, Item
 * component, glow, sparks, caption and text), then draws its own picture under the image node it
 * gets back. Item also stores the glow, the image and the text on the Item component, which is how
 * that component reaches them. Drawing orders derive from Order, except those of the two labels,
 * which come from TextOrder.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Pickups;

/// <summary>
/// The arena pickups: a first-aid box, a grenade and a golden shield, each on a soft glow with sparks rising
/// and its name over it, so a newcomer sees at a glance what walking into it gives. They rest on the ground
/// as small bodies that do not turn; the floating text that says what was taken stands over them.
/// </summary>
public static class ItemTemplates
{
    /// <summary>
    /// Edge of the cubic collider, which is given no offset from the root, so an item at rest has
    /// its root 0.5 above the ground. The pictures are drawn to about this size, such as the 0.96
    /// by 0.84 first-aid box.
    /// </summary>
    public const float Size = 1f;

    private const float Mass = 4f;

    /// <summary>
    /// Drawing order of a picture's outline. The glow discs use -7 and -6 and the picture -5 to -2,
    /// so both stay below 0, while the sparks at 1 rise in front of them.
    /// </summary>
    private const int Order = -5;

    /// <summary>
    /// High enough to put the text over the picture and the sparks. The caption takes 109, so the
    /// pickup text covers it where the two overlap.
    /// </summary>
    private const int TextOrder = 110;

    private static readonly Color HealthColor = Color.FromBytes(235, 60, 60);
    private static readonly Color GrenadeColor = Color.FromBytes(96, 128, 60);
    private static readonly Color GrenadeDark = Color.FromBytes(58, 80, 36);
    private static readonly Color ShieldColor = Color.FromBytes(255, 204, 64);
    private static readonly Color ShieldLight = Color.FromBytes(255, 236, 150);
    private static readonly Color Steel = Color.FromBytes(170, 176, 186);

    public static Template Health { get; } = new("HealthItem", w =>
    {
        var (root, image) = Item(w, "HealthItem", Item_Type.Health, HealthColor, "Health", Color.FromBytes(120, 255, 140));
        PickupLook.Box(image, 0f, 0f, 0.96f, 0.84f, PickupLook.Outline, Order, 0.16f);
        PickupLook.Box(image, 0f, 0f, 0.86f, 0.74f, Color.White, Order + 1, 0.12f);
        // The two bars make a cross. They share one colour and one order, since it does not matter
        // which is on top where they overlap.
        PickupLook.Box(image, 0f, 0f, 0.54f, 0.18f, HealthColor, Order + 2);
        PickupLook.Box(image, 0f, 0f, 0.18f, 0.54f, HealthColor, Order + 2);
        return root;
    });

    public static Template Grenade { get; } = new("GrenadeItem", w =>
    {
        var (root, image) = Item(w, "GrenadeItem", Item_Type.Grenade, Color.FromBytes(255, 170, 60), "Grenades", Color.FromBytes(255, 190, 90));
        PickupLook.Disc(image, 0f, -0.08f, 0.78f, 0.86f, PickupLook.Outline, Order);
        PickupLook.Disc(image, 0f, -0.08f, 0.68f, 0.76f, GrenadeColor, Order + 1);
        PickupLook.Box(image, 0f, -0.08f, 0.68f, 0.07f, GrenadeDark, Order + 2);
        PickupLook.Box(image, 0f, 0.14f, 0.07f, 0.3f, GrenadeDark, Order + 2);
        PickupLook.Box(image, 0f, 0.37f, 0.3f, 0.16f, Steel, Order + 2, 0.03f);
        PickupLook.Ring(image, 0.22f, 0.42f, 0.2f, 0.05f, Steel, Order + 2);
        PickupLook.Disc(image, -0.14f, 0.06f, 0.12f, 0.16f, Color.White.WithAlpha(0.5f), Order + 3);
        return root;
    });

    public static Template Immortal { get; } = new("ImmortalItem", w =>
    {
        var (root, image) = Item(w, "ImmortalItem", Item_Type.Imortal, ShieldColor, "Immortal", ShieldLight);
        PickupLook.Polygon(image, 0f, 0f, PickupLook.Outline, Order,
            new Vector2(-0.46f, 0.44f), new Vector2(0.46f, 0.44f), new Vector2(0.42f, -0.06f), new Vector2(0f, -0.5f), new Vector2(-0.42f, -0.06f));
        PickupLook.Polygon(image, 0f, 0f, ShieldColor, Order + 1,
            new Vector2(-0.38f, 0.37f), new Vector2(0.38f, 0.37f), new Vector2(0.34f, -0.05f), new Vector2(0f, -0.41f), new Vector2(-0.34f, -0.05f));
        // Covers the left half only: its right edge runs down the middle from (0, 0.37) to (0,
        // -0.41), and its other corners match the layer below.
        PickupLook.Polygon(image, 0f, 0f, ShieldLight, Order + 2,
            new Vector2(-0.38f, 0.37f), new Vector2(0f, 0.37f), new Vector2(0f, -0.41f), new Vector2(-0.34f, -0.05f));
        PickupLook.Box(image, 0f, 0f, 0.08f, 0.5f, Color.White, Order + 3, 0.03f);
        PickupLook.Box(image, 0f, 0.08f, 0.4f, 0.08f, Color.White, Order + 3, 0.03f);
        return root;
    });

    /// <summary>The template of <paramref name="type"/>.</summary>
    public static Template For(Item_Type type) => type switch
    {
        Item_Type.Grenade => Grenade,
        Item_Type.Imortal => Immortal,
        _ => Health,
    };

    private static (GameObject Root, Transform Image) Item(World world, string name, Item_Type type, Color glow, string caption, Color textColor)
    {
        var root = new GameObject(world, name) { Layer = GameLayers.Item };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(Size, Size, Size);
        collider.Friction = 1f;

        var item = root.AddComponent<Item>();
        item.item_Type = type;

        var effect = PickupLook.Node(root.Transform, "Particle");
        PickupLook.Disc(effect.Transform, 0f, 0f, 1.7f, 1.7f, glow.WithAlpha(0.22f), Order - 2);
        PickupLook.Disc(effect.Transform, 0f, 0f, 1.25f, 1.25f, glow.WithAlpha(0.3f), Order - 1);
        Sparks(effect.Transform, glow);
        item.particale = effect;

        var image = PickupLook.Node(root.Transform, "Image");
        // As a child of the image, the caption goes when the image is hidden, while the Text label
        // hangs on the root and can stay.
        PickupLook.Label(image.Transform, "Caption", caption, 0.85f, 0.36f, Color.White, TextOrder - 1);
        item.image = image;

        item.textMesh = PickupLook.Label(root.Transform, "Text", string.Empty, 0.9f, 0.62f, textColor, TextOrder);
        return (root, image.Transform);
    }

    private static void Sparks(Transform parent, Color color)
    {
        var go = PickupLook.Node(parent, "Sparks", 0f, -0.4f);
        // The emitter shoots along its forward axis: turned to face up.
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Shape = ParticleEmitShape.Cone;
        ps.ShapeRadius = 0.45f;
        ps.ConeAngle = 10f;
        ps.StartSpeed = new FloatRange(0.6f, 1.2f);
        ps.StartLifetime = 1.1f;
        ps.StartSize = new FloatRange(0.07f, 0.14f);
        ps.StartColor = Color.Lerp(color, Color.White, 0.5f).WithAlpha(0.9f);
        ps.EndTint = Color.White.WithAlpha(0f);
        // At 7 sparks a second, each living 1.1 seconds, about 8 are alive at once (7 × 1.1 =
        // 7.7), so the cap of 12 does not cut the stream.
        ps.RateOverTime = 7f;
        ps.MaxParticles = 12;
        ps.SortingOrder = Order + 6;
    }
}
