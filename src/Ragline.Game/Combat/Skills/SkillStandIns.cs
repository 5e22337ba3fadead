using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Combat;

/// <summary>
/// Templates of stand-in skill objects: a short-lived trigger sphere drawn as a ring, built inactive so
/// that the spawner loads it before it starts. They stand in for every skill object kind until those exist.
/// </summary>
public static class SkillStandIns
{
    /// <summary>A ground shock wave (hammer, spear, claw): 0.6 s, radius 1.5.</summary>
    public static Template ShockWave { get; } = new("ShockWaveStandIn", w => Build(w, "ShockWave", 1.5f, 0.6f, Color.FromBytes(255, 214, 120)));

    /// <summary>A thrown or falling object (katana, glaive, hammer, shield, enemy skills): 1 s, radius 0.6.</summary>
    public static Template Projectile { get; } = new("ProjectileStandIn", w => Build(w, "Projectile", 0.6f, 1f, Color.FromBytes(160, 220, 255)));

    private static GameObject Build(World world, string name, float radius, float life, Color color)
    {
        var go = new GameObject(world, name);
        go.SetActive(false);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        var skill = go.AddComponent<Weapon_Skill>();
        skill.timeDestroy = life;
        var ring = go.AddComponent<SpriteRenderer>();
        ring.Shape = SpriteShape.Ring;
        ring.Size = new Vector2(2f * radius);
        ring.RingThickness = 0.12f;
        ring.Color = color;
        ring.SortingOrder = 6;
        return go;
    }
}
