/*
 * Turns a tween's factor into the amount its value is blended by, with one stateless formula per
 * Ease. Input is not clamped here, except at the ends of OutElastic; Tween keeps its factor within
 * 0 to 1. An unlisted Ease value acts as Linear.
 */
namespace Ragline.Engine.Tweening;

/// <summary>The <see cref="Ease"/> functions: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The two halves meet at t = 0.5, where both give 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1f - t;
                return 1f - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                var u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
            // Negative until t reaches Back / (Back + 1), about 0.63; at t = 0.5 it gives about
            // -0.088.
            case Ease.InBack: return t * t * ((Back + 1f) * t - Back);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + u * u * ((Back + 1f) * u + Back);
            }
            case Ease.OutBounce: return OutBounce(t);
            case Ease.OutElastic:
                if (t <= 0f) return 0f;
                // The formula below would end at about 1.0005, so the end is returned exactly.
                if (t >= 1f) return 1f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Recentres t on this arc's lowest point: 0.75 at t = 1.5 / d, rising to 1 at both
            // edges, where it meets its neighbours.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
