/*
 * Passes a setter the blend of From and To, which are read at each sample; the blend is unclamped
 * so that overshooting easings can pass either end.
 */
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Tweening;

public sealed class ColorTween : Tween
{
    private readonly Action<Color> _setter;

    public ColorTween(TweenRunner runner, Action<Color> setter, Color from, Color to) : base(runner)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        From = from;
        To = to;
    }

    public Color From { get; set; }

    public Color To { get; set; }

    protected override void Apply(float amount) => _setter(Color.LerpUnclamped(From, To, amount));
}
