using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Content.Sounds;
using Ragline.Game.Audio;
using Ragline.Game.Match.Hazards;

namespace Ragline.Game.Content.Maps;

// The saw: a toothed steel disc whose hooked teeth show its spin, blurred by two fading ghost sets of
// teeth and a smear ring, carried along a rail (in the air) or a slot (half sunk in the ground).
internal static partial class HazardPieces
{
    public const float SawRadius = 0.95f;
    public const int SawTeeth = 10;

    private static readonly Color Steel = C(196, 204, 212);
    private static readonly Color SteelDark = C(110, 118, 130);
    private static readonly Color Rail = C(58, 56, 62);

    /// <summary>A saw centred at (<paramref name="y"/>, <paramref name="z"/>) going <paramref name="travel"/> units along z and back; sunk in the ground when <paramref name="grounded"/>.</summary>
    public static Saw Saw(Transform map, float y, float z, float travel, bool grounded, int fromLevel, float radius = SawRadius)
    {
        var root = Root(map, "Saw", y, z, fromLevel);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        root.AddComponent<SphereCollider>().Radius = radius;
        var track = root.AddComponent<HazardTrack>();
        track.offset = new Vector3(0f, 0f, travel);

        var saw = root.AddComponent<Saw>();
        saw.track = track;
        saw.sawHitClip = SoundBank.Effect(SoundIndex.Saw);
        saw.rotator = Child(root.Transform, "Blade").Transform;
        saw.blur = [Child(saw.rotator, "Blur1").Transform, Child(saw.rotator, "Blur2").Transform];
        Blade(saw.rotator, radius, Steel, BodyOrder + 2, true);
        Blade(saw.blur[0], radius, Steel.WithAlpha(0.4f), BodyOrder + 1, false);
        Blade(saw.blur[1], radius, Steel.WithAlpha(0.18f), BodyOrder, false);
        var smear = Sprite(root.Transform, SpriteShape.Ring, new Vector2(2f * radius + 0.3f), Steel.WithAlpha(0.22f), BodyOrder + 1);
        smear.RingThickness = 0.22f;

        var from = new Vector3(0f, y, MathF.Max(z, z + travel) + 0.4f);
        var to = new Vector3(0f, y, MathF.Min(z, z + travel) - 0.4f);
        var path = Child(map, "SawPath");
        path.AddComponent<HazardFromLevel>().fromLevel = fromLevel;
        if (grounded)
        {
            // The slot the blade runs in, cut into the ground's top.
            Line(path.Transform, 0.32f, C(30, 26, 28), BodyOrder - 1, from + new Vector3(0f, 0.02f, 0f), to + new Vector3(0f, 0.02f, 0f));
        }
        else
        {
            Line(path.Transform, 0.14f, Rail, BodyOrder - 1, from, to);
            Sprite(path.Transform, SpriteShape.Circle, new Vector2(0.3f), Rail, BodyOrder - 1).Transform.Position = from;
            Sprite(path.Transform, SpriteShape.Circle, new Vector2(0.3f), Rail, BodyOrder - 1).Transform.Position = to;
        }

        return saw;
    }

    private static void Blade(Transform blade, float radius, Color color, int order, bool solid)
    {
        for (var i = 0; i < SawTeeth; i++)
        {
            var a = i * 360f / SawTeeth;
            // A hooked tooth: its tip leads the root, so the spin reads at a glance.
            Polygon(blade, color, order,
                OnCircle(a - 14f, radius * 0.78f), OnCircle(a + 12f, radius * 0.78f), OnCircle(a + 20f, radius * 1.08f));
        }

        if (!solid) return;
        Sprite(blade, SpriteShape.Circle, new Vector2(1.62f * radius), color, order);
        Sprite(blade, SpriteShape.Circle, new Vector2(1.15f * radius), SteelDark, order + 1);
        Sprite(blade, SpriteShape.Circle, new Vector2(0.42f * radius), Steel, order + 2);
        // Three holes off the centre turn with the blade.
        for (var i = 0; i < 3; i++)
        {
            var p = OnCircle(i * 120f, radius * 0.38f);
            Sprite(blade, SpriteShape.Circle, new Vector2(0.16f * radius), C(40, 42, 48), order + 2, p.Y, p.X);
        }
    }
}
