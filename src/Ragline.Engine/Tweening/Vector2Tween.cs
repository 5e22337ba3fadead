/*
 * Hands the setter the point between From and To for each amount the base tween applies; nothing
 * clamps it, so 1.2 lands past To.
 */
using System.Numerics;

namespace Ragline.Engine.Tweening;

public sealed class Vector2Tween : Tween
{
    private readonly Action<Vector2> _setter;

    public Vector2Tween(TweenRunner runner, Action<Vector2> setter, Vector2 from, Vector2 to) : base(runner)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        From = from;
        To = to;
    }

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    protected override void Apply(float amount) => _setter(From + (To - From) * amount);
}
