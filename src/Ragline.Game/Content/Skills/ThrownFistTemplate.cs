using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Skills.SkillShapes;

namespace Ragline.Game.Content.Skills;

/// <summary>The fist thrower's fist: a solid ball that falls under gravity, drawn as a clenched fist with a streak.</summary>
public static class ThrownFistTemplate
{
    /// <summary>Kilograms: the throw's impulse of 10 sends it at 20 units/s.</summary>
    public const float Mass = 0.5f;

    public const float Radius = 0.22f;

    /// <summary>Seconds a fist flies before it is gone (and the thrower's streak with it).</summary>
    public const float Life = 2f;

    private static readonly Color Knuckle = Color.FromBytes(1, 146, 100);

    public static Template Skill_Enemy6 { get; } = new("Skill_Enemy6", w =>
    {
        var skill = Root<Skill_Enemy6>(w, "Skill_Enemy6", out var root);
        skill.noSKill = SkillTemplates.Impact;
        skill.timeDestroy = Life;
        var rb = Flying(root, Mass);
        rb.UseGravity = true;
        Sphere(root, Radius, trigger: false);
        Sprite(root, SpriteShape.Circle, new Vector2(2.4f * Radius), Color.FromBytes(30, 40, 36));
        Sprite(root, SpriteShape.Circle, new Vector2(2f * Radius), Knuckle, 1);
        Sprite(root, SpriteShape.RoundedBox, new Vector2(1.6f * Radius, 0.5f * Radius), Color.FromBytes(200, 255, 225), 2, new Vector3(0f, 0.35f * Radius, 0f));
        Trail(root, 2f * Radius, 0.25f, Knuckle.WithAlpha(0.6f));
        return root;
    });
}
