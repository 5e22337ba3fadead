using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Match;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Floating platform templates: a slab with a coloured top, standing ground for stickmen, which held weapons
/// meet from above only. The root is the middle of the slab's top surface.
/// </summary>
internal static class Platforms
{
    public const float Thickness = 0.5f;

    /// <summary>Slab lengths of the templates, units.</summary>
    public static readonly float[] Lengths = [4f, 5.5f, 7f];

    public static Template[] For(MapPalette p)
    {
        var all = new Template[Lengths.Length];
        for (var i = 0; i < all.Length; i++)
        {
            var length = Lengths[i];
            all[i] = new Template("FlyGround" + (i + 1), w => Build(w, length, p));
        }

        return all;
    }

    private static GameObject Build(World world, float length, MapPalette p)
    {
        var root = new GameObject(world, "FlyGround") { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        root.AddComponent<FlyGround>().flyGroundSize = length / 2f - 0.5f;
        var slab = new GameObject("Slab", root.Transform) { Layer = GameLayers.Ground, Tag = GameTags.Ground };
        slab.Transform.LocalPosition = new Vector3(0f, -Thickness / 2f, 0f);
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, Thickness, length);
        // Stickmen stay solid from below: with their bodies passing up too, a ragdoll half way through a slab was
        // caught by the parts that came out on top (soak seed 3: joint max 0.108 -> 0.202).
        box.OneWayLayers = GameLayers.HeldWeaponMask;
        Shapes.Box(root.Transform, 0f, -Thickness / 2f - 0.05f, length, Thickness + 0.1f, p.GroundBody, SceneryOrder.Platform, 0.18f);
        Shapes.Box(root.Transform, 0f, -0.08f, length, 0.16f, p.GroundTop, SceneryOrder.PlatformTop, 0.08f);
        // A rough underside so a slab reads as a floating island, not a shelf.
        Shapes.Polygon(root.Transform, 0f, -Thickness, p.GroundDetail, SceneryOrder.Platform,
            new Vector2(-length / 2f + 0.3f, 0f), new Vector2(length / 2f - 0.3f, 0f), new Vector2(length * 0.15f, -0.35f), new Vector2(-length * 0.2f, -0.3f));
        return root;
    }
}
