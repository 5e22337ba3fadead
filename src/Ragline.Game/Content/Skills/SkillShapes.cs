using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Skills;

/// <summary>Pieces the skill-object and projectile templates are made of: roots, colliders, drawn shapes, trails and bursts.</summary>
internal static class SkillShapes
{
    /// <summary>Drawing order of skill objects: above fighters and weapons, so a player sees what is coming.</summary>
    public const int Order = 8;

    /// <summary>An inactive root carrying <typeparamref name="T"/>, on the ground-passing skill layer.</summary>
    public static T Root<T>(World world, string name, out GameObject root) where T : Component, new()
    {
        root = new GameObject(world, name) { Layer = GameLayers.SkillIgnoreGround };
        root.SetActive(false);
        return root.AddComponent<T>();
    }

    /// <summary>A trigger sphere of <paramref name="radius"/> on the root.</summary>
    public static SphereCollider Sphere(GameObject root, float radius, bool trigger = true)
    {
        var s = root.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    /// <summary>A box collider on the root; <paramref name="size"/> is (depth, height, width along z).</summary>
    public static BoxCollider Box(GameObject root, Vector3 size, bool trigger)
    {
        var b = root.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>A body that moves only as its object is carried: it lets a trigger meet the ground.</summary>
    public static Rigidbody Carried(GameObject root)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return rb;
    }

    /// <summary>A light simulated body without gravity or spin, for the kinds that touch solidly.</summary>
    public static Rigidbody Flying(GameObject root, float mass)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        return rb;
    }

    /// <summary>The drawing's own child, turned freely by its look without turning the flight.</summary>
    public static GameObject Look(GameObject root) => new("Look", root.Transform) { Layer = root.Layer };

    /// <summary>A camera-facing sprite of <paramref name="shape"/>.</summary>
    public static SpriteRenderer Sprite(GameObject parent, SpriteShape shape, Vector2 size, Color color, int orderOffset = 0, Vector3 at = default)
    {
        var go = new GameObject(shape.ToString(), parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Size = size;
        s.Color = color;
        s.CornerRadius = MathF.Min(size.X, size.Y) * 0.45f;
        s.SortingOrder = Order + orderOffset;
        return s;
    }

    public static SpriteRenderer Ring(GameObject parent, float diameter, float thickness, Color color, int orderOffset = 0)
    {
        var s = Sprite(parent, SpriteShape.Ring, new Vector2(diameter), color, orderOffset);
        s.RingThickness = thickness;
        return s;
    }

    /// <summary>A fading band behind the object, <paramref name="width"/> wide at the object.</summary>
    public static TrailRenderer Trail(GameObject root, float width, float life, Color color)
    {
        var t = root.AddComponent<TrailRenderer>();
        t.StartWidth = width;
        t.EndWidth = width * 0.15f;
        t.Lifetime = life;
        t.MinVertexDistance = 0.08f;
        t.StartColor = color;
        t.EndColor = color.WithAlpha(0f);
        t.SortingOrder = Order - 1;
        return t;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> dots flying out, left where they were emitted.</summary>
    public static ParticleSystem Burst(GameObject parent, int count, float speed, float size, float life, Color color, bool playOnAwake = true)
    {
        var go = new GameObject("Burst", parent.Transform) { Layer = parent.Layer };
        var p = go.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.PlayOnAwake = playOnAwake;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartLifetime = new FloatRange(life * 0.6f, life);
        p.StartSpeed = new FloatRange(speed * 0.4f, speed);
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.StartColor = color;
        p.EndTint = color.WithAlpha(0f);
        p.EndSizeMultiplier = 0.4f;
        p.Drag = 2f;
        p.MaxParticles = count;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.SortingOrder = Order + 1;
        return p;
    }

    /// <summary>Grows and fades everything drawn under <paramref name="root"/> over <paramref name="duration"/>.</summary>
    public static SkillLook Animate(GameObject root, float duration, float startScale, float endScale, float endAlpha, float spin = 0f)
    {
        var look = root.AddComponent<SkillLook>();
        look.duration = duration;
        look.startScale = startScale;
        look.endScale = endScale;
        look.endAlpha = endAlpha;
        look.spin = spin;
        return look;
    }
}
