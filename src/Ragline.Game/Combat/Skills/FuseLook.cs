using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Combat;

/// <summary>
/// Draws a delayed blast's warning: the outline shows where it will hurt, blinking faster as the fuse burns,
/// and a disc fills it as the moment nears; while it hurts the whole area flashes.
/// </summary>
public class FuseLook : Component
{
    public Shield_Skill2? blast;
    public SpriteRenderer? outline;
    public SpriteRenderer? fill;

    /// <summary>Diameter of the blast's reach.</summary>
    public float diameter = 4f;

    private float _age;

    protected override void Update()
    {
        if (blast == null || outline == null || fill == null) return;
        _age += Time.DeltaTime;
        var fuse = blast.Fuse;
        if (blast.Blasting)
        {
            fill.Size = new Vector2(diameter);
            fill.Color = fill.Color.WithAlpha(0.85f);
            outline.Visible = true;
            return;
        }

        // Two blinks a second at first, eight at the end.
        var rate = 2f + 6f * fuse;
        outline.Visible = MathF.Sin(_age * rate * 2f * MathF.PI) > -0.3f;
        fill.Size = new Vector2(diameter * (0.15f + 0.85f * fuse));
        fill.Color = fill.Color.WithAlpha(0.2f + 0.3f * fuse);
    }
}
