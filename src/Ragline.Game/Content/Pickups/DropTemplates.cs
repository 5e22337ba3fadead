/*
 * Defines two templates whose builder functions take a world and return the root object of a new
 * piece. Each builder first calls Piece, which makes the body, the collider and the
 * ItemDropFromEnemy component, then hangs its flat PickupLook shapes under the look node that
 * Piece hands back. The shapes stack by drawing order, with the outline lowest and the highlight
 * on top.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Pickups;

/// <summary>
/// The coin and diamond pieces that burst out of hit enemies: small upright bodies that do not turn, so they
/// land and lie still where they fall, drawn in front of the fighters' lines and behind their weapons.
/// </summary>
public static class DropTemplates
{
    /// <summary>Kilograms of a piece: the burst impulse of 10 to 18 sends it up at 10 to 18 units a second.</summary>
    public const float PieceMass = 1f;

    /// <summary>
    /// Close to the drawn size, so that a coin seems to touch the ground: its outline is 0.56
    /// across, or 0.28 from the centre, just 0.02 more than the collider.
    /// </summary>
    public const float PieceRadius = 0.26f;

    /// <summary>
    /// Lowest of four layers: a picture uses Order to Order + 3, which is 3 to 6.
    /// </summary>
    private const int Order = 3;

    private static readonly Color Gold = Color.FromBytes(255, 204, 64);
    private static readonly Color GoldDark = Color.FromBytes(196, 128, 24);
    private static readonly Color Sky = Color.FromBytes(120, 220, 255);
    private static readonly Color SkyDark = Color.FromBytes(40, 120, 200);

    public static Template Coin { get; } = new("Coin", w =>
    {
        var (root, t) = Piece(w, "Coin", Item_Drop_Type.coin);
        PickupLook.Disc(t, 0f, 0f, 0.56f, 0.56f, PickupLook.Outline, Order);
        PickupLook.Disc(t, 0f, 0f, 0.48f, 0.48f, GoldDark, Order + 1);
        PickupLook.Disc(t, 0f, 0f, 0.36f, 0.36f, Gold, Order + 2);
        PickupLook.Box(t, 0f, 0f, 0.07f, 0.22f, GoldDark, Order + 3, 0.03f);
        PickupLook.Disc(t, -0.1f, 0.11f, 0.09f, 0.09f, Color.White.WithAlpha(0.85f), Order + 3);
        return root;
    });

    public static Template Diamond { get; } = new("Diamond", w =>
    {
        var (root, t) = Piece(w, "Diamond", Item_Drop_Type.diamond);
        PickupLook.Polygon(t, 0f, 0f, PickupLook.Outline, Order,
            new Vector2(-0.36f, 0.1f), new Vector2(-0.18f, 0.32f), new Vector2(0.18f, 0.32f), new Vector2(0.36f, 0.1f), new Vector2(0f, -0.36f));
        PickupLook.Polygon(t, 0f, 0f, SkyDark, Order + 1,
            new Vector2(-0.29f, 0.1f), new Vector2(-0.15f, 0.26f), new Vector2(0.15f, 0.26f), new Vector2(0.29f, 0.1f), new Vector2(0f, -0.28f));
        // Repeats the corners of the dark layer except the left one at (-0.29, 0.1), so a dark
        // facet stays visible along the left edge.
        PickupLook.Polygon(t, 0f, 0f, Sky, Order + 2,
            new Vector2(-0.15f, 0.26f), new Vector2(0.15f, 0.26f), new Vector2(0.29f, 0.1f), new Vector2(0f, -0.28f));
        PickupLook.Polygon(t, 0f, 0f, Color.White.WithAlpha(0.8f), Order + 3,
            new Vector2(-0.1f, 0.22f), new Vector2(0.04f, 0.22f), new Vector2(-0.05f, 0.1f));
        return root;
    });

    private static (GameObject Root, Transform Look) Piece(World world, string name, Item_Drop_Type type)
    {
        var root = new GameObject(world, name) { Layer = GameLayers.Drop };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = PieceMass;
        // Movement stays in the play plane, y and z, and with rotation frozen the flat picture
        // stays upright.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX;
        body.Drag = 0.3f;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = PieceRadius;
        collider.Friction = 1f;
        collider.Bounciness = 0.25f;
        var piece = root.AddComponent<ItemDropFromEnemy>();
        piece.type = type;
        piece.body = body;
        // The picture hangs on a child of the body, so it can be handled apart from the collider.
        piece.look = PickupLook.Node(root.Transform, "Look");
        return (root, piece.look.Transform);
    }
}
