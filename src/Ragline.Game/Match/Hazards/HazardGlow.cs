using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Match.Hazards;

/// <summary>Pulses the alpha of a hazard's glow between <see cref="low"/> and <see cref="high"/>, so it reads as live.</summary>
public class HazardGlow : Component
{
    public SpriteRenderer[] glows = [];
    public float low = 0.35f;
    public float high = 0.8f;

    /// <summary>Pulses per second.</summary>
    public float rate = 1.6f;

    private float _clock;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var a = low + (high - low) * (0.5f + 0.5f * MathF.Sin(_clock * rate * 2f * MathF.PI));
        foreach (var g in glows) g.Color = g.Color.WithAlpha(a);
    }
}
