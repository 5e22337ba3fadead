using System.Numerics;

namespace Ragline.Engine.Tweening;

/// <summary>Tweens a 3-vector through a setter; also used for Euler angles, so 0 to 360 turns a full circle.</summary>
public sealed class Vector3Tween : Tween
{
    private readonly Action<Vector3> _setter;

    public Vector3Tween(TweenRunner runner, Action<Vector3> setter, Vector3 from, Vector3 to) : base(runner)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        From = from;
        To = to;
    }

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float amount) => _setter(From + (To - From) * amount);
}
