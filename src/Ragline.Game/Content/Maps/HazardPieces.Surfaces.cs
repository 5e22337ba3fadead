using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Match;
using Ragline.Game.Match.Hazards;

namespace Ragline.Game.Content.Maps;

// The damaging surface is a glowing strip on the ground with sparks rising from it; the platform that gives
// way is a cracked slab.
internal static partial class HazardPieces
{
    /// <summary>Height of a damaging surface's touch zone above the ground's top.</summary>
    public const float SurfaceReach = 0.35f;

    public const float LedgeThickness = 0.5f;

    /// <summary>
    /// A damaging strip <paramref name="length"/> long centred at <paramref name="z"/> on the ground. It is a
    /// trigger over the ground's top, so a stickman walks on the ground itself and the strip only hurts.
    /// </summary>
    public static TouchMeAndTakeDamage Surface(Transform map, float z, float length, Color hot, int fromLevel, float damage = 10f)
    {
        var top = MapLayout.GroundTop;
        var root = Root(map, "DamagingSurface", top, z, fromLevel);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, SurfaceReach + 0.15f, length);
        box.Center = new Vector3(0f, (SurfaceReach - 0.15f) / 2f, 0f);
        var surface = root.AddComponent<TouchMeAndTakeDamage>();
        surface.damage = damage;

        Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(length + 0.2f, 0.3f), C(40, 30, 30), BodyOrder - 1, -0.05f).CornerRadius = 0.1f;
        Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(length, 0.18f), hot, BodyOrder, 0.02f).CornerRadius = 0.08f;
        Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(length * 0.9f, 0.07f), Color.Lerp(hot, Color.White, 0.6f), BodyOrder + 1, 0.04f).CornerRadius = 0.03f;
        var glow = root.AddComponent<HazardGlow>();
        glow.glows =
        [
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(length + 0.4f, 0.8f), hot.WithAlpha(0.5f), BodyOrder - 2, 0.25f),
            Sprite(root.Transform, SpriteShape.RoundedBox, new Vector2(length + 0.8f, 1.5f), hot.WithAlpha(0.25f), BodyOrder - 3, 0.45f),
        ];
        glow.glows[0].CornerRadius = 0.35f;
        glow.glows[1].CornerRadius = 0.7f;

        // Sparks rise off the strip: the emitter shoots along its forward axis, turned to face up.
        var sparks = Child(root.Transform, "Sparks", 0.05f).AddComponent<ParticleSystem>();
        sparks.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        sparks.Shape = ParticleEmitShape.Cone;
        sparks.ShapeRadius = length / 2f;
        sparks.ConeAngle = 12f;
        sparks.StartSpeed = new FloatRange(0.8f, 2.2f);
        sparks.StartLifetime = new FloatRange(0.4f, 0.9f);
        sparks.StartSize = new FloatRange(0.06f, 0.14f);
        sparks.StartColor = new ColorRange(Color.Lerp(hot, Color.White, 0.5f), hot);
        sparks.EndTint = hot.WithAlpha(0f);
        sparks.RateOverTime = 6f * length;
        sparks.MaxParticles = (int)(8f * length) + 4;
        sparks.SimulationSpace = ParticleSimulationSpace.World;
        sparks.SortingOrder = BodyOrder + 2;
        return surface;
    }

    /// <summary>
    /// A slab <paramref name="length"/> long whose top is at (<paramref name="top"/>, <paramref name="z"/>): ground
    /// to stand on, until a touch makes it give way.
    /// </summary>
    public static UnstablePlatf Ledge(Transform map, float top, float z, float length, MapPalette p, int fromLevel)
    {
        var root = Root(map, "UnstableLedge", top, z, fromLevel, GameLayers.Ledge);
        root.Tag = GameTags.Ground;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 30f;
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, LedgeThickness, length);
        box.Center = new Vector3(0f, -LedgeThickness / 2f, 0f);

        var look = Child(root.Transform, "Look");
        var platform = root.AddComponent<UnstablePlatf>();
        platform.look = look.Transform;
        // It breaks up as its underside meets the ground, before it could sink into it.
        platform.breakAtY = MapLayout.GroundTop + LedgeThickness;
        var dust = Child(root.Transform, "Dust", -LedgeThickness).AddComponent<ParticleSystem>();
        dust.PlayOnAwake = false;
        dust.Looping = false;
        dust.Duration = 0.1f;
        dust.RateOverTime = 0f;
        dust.Bursts.Add(new ParticleBurst(0f, 24));
        dust.ShapeRadius = length / 2f;
        dust.StartLifetime = new FloatRange(0.4f, 0.8f);
        dust.StartSpeed = new FloatRange(1f, 3f);
        dust.StartSize = new FloatRange(0.15f, 0.35f);
        dust.StartColor = Color.Lerp(p.GroundBody, C(150, 120, 90), 0.35f);
        dust.EndTint = p.GroundTop.WithAlpha(0f);
        dust.GravityModifier = 0.3f;
        dust.Drag = 2f;
        dust.MaxParticles = 24;
        dust.SimulationSpace = ParticleSimulationSpace.World;
        dust.SortingOrder = SceneryOrder.Platform;
        platform.breakDust = dust;
        var face = Color.Lerp(p.GroundBody, C(150, 120, 90), 0.35f);
        Shapes.Box(look.Transform, 0f, -LedgeThickness / 2f, length, LedgeThickness, face, SceneryOrder.Platform, 0.08f);
        Shapes.Box(look.Transform, 0f, -0.07f, length, 0.14f, Color.Lerp(p.GroundTop, face, 0.5f), SceneryOrder.PlatformTop, 0.05f);
        // Cracks through the slab and crumbs under it show it will not hold.
        var crack = Color.Lerp(p.GroundDetail, Color.Black, 0.45f);
        var third = length / 3f;
        for (var i = -1; i <= 1; i += 2)
        {
            var u = i * third * 0.5f;
            Shapes.Line(look.Transform, 0.06f, crack, SceneryOrder.PlatformTop + 1,
                new Vector2(u, 0f), new Vector2(u + 0.15f, -0.2f), new Vector2(u - 0.1f, -0.32f), new Vector2(u + 0.05f, -LedgeThickness));
        }

        for (var i = 0; i < 4; i++)
        {
            var u = (i - 1.5f) * length / 4.5f;
            Shapes.Disc(look.Transform, u, -LedgeThickness - 0.12f - 0.05f * (i % 2), 0.16f, 0.14f, face, SceneryOrder.Platform);
        }

        return platform;
    }
}
