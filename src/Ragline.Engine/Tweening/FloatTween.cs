namespace Ragline.Engine.Tweening;

/// <summary>Tweens any float through a setter, such as a line width or an alpha.</summary>
public sealed class FloatTween : Tween
{
    private readonly Action<float> _setter;

    public FloatTween(TweenRunner runner, Action<float> setter, float from, float to) : base(runner)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _setter = setter;
        From = from;
        To = to;
    }

    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float amount) => _setter(From + (To - From) * amount);
}
