using Ragline.Engine.Animation;

namespace Ragline.Engine.Tweening;

/// <summary>
/// Drives a value from a start to an end over a duration. The tween's position is a factor in [0, 1]
/// (0 = start value, 1 = end value); the easing curve or function turns it into the sampled amount.
/// A tween does nothing until played and is ticked by its <see cref="TweenRunner"/>.
/// </summary>
public abstract class Tween
{
    private float _duration = 1f;
    private float _delay;
    private float _delayLeft;
    private float _factor;

    protected Tween(TweenRunner runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        Runner = runner;
    }

    public TweenRunner Runner { get; }

    /// <summary>Seconds from start to end. Default 1; 0 jumps to the end on the first tick.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _duration = value;
        }
    }

    /// <summary>Seconds waited each time the tween is started from rest, before it moves. Default 0.</summary>
    public float Delay
    {
        get => _delay;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _delay = value;
        }
    }

    /// <summary>Easing function; used when <see cref="Curve"/> is null. Default Linear.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Easing curve over the factor 0..1; takes precedence over <see cref="Ease"/>.</summary>
    public AnimationCurve? Curve { get; set; }

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Runs on real (unscaled) time, so it keeps moving while the time scale is 0. Default false.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Raised when a <see cref="TweenStyle.Once"/> tween reaches its end, and by <see cref="Finish"/>.</summary>
    public event Action<Tween>? Finished;

    /// <summary>Position between start (0) and end (1).</summary>
    public float Factor => _factor;

    public bool IsPlaying { get; private set; }

    /// <summary>True while moving towards the end value, false towards the start.</summary>
    public bool IsForward { get; private set; } = true;

    internal bool Listed { get; set; }

    /// <summary>Plays from where it stands towards the end value.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays from where it stands back towards the start value.</summary>
    public void PlayReverse() => Play(false);

    /// <summary>Rewinds to the start and plays forward.</summary>
    public void Restart()
    {
        Rewind();
        Play(true);
    }

    /// <summary>Stops and puts the start value back at once.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        IsForward = true;
        _factor = 0f;
        Sample();
    }

    /// <summary>Jumps to the end of the current direction at once, stops and raises Finished.</summary>
    public void Finish()
    {
        _factor = IsForward ? 1f : 0f;
        IsPlaying = false;
        Sample();
        Finished?.Invoke(this);
    }

    /// <summary>Stops where it stands, keeping the current value.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Moves to <paramref name="factor"/> (clamped to [0, 1]) and applies the value, without playing.</summary>
    public void Seek(float factor)
    {
        _factor = Math.Clamp(float.IsNaN(factor) ? 0f : factor, 0f, 1f);
        Sample();
    }

    private void Play(bool forward)
    {
        if (!IsPlaying) _delayLeft = _delay;
        IsForward = forward;
        IsPlaying = true;
        Runner.Activate(this);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsPlaying) return;
        var dt = UseRealTime ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        var step = _duration <= 0f ? 1f : dt / _duration;
        var f = _factor + (IsForward ? step : -step);
        var finished = false;
        switch (Style)
        {
            case TweenStyle.Once:
                if (IsForward ? f >= 1f : f <= 0f)
                {
                    f = Math.Clamp(f, 0f, 1f);
                    finished = true;
                }

                break;
            case TweenStyle.Loop:
                if (f > 1f || f < 0f) f -= MathF.Floor(f);
                break;
            case TweenStyle.PingPong:
                // A long frame may bounce more than once.
                for (var guard = 0; (f > 1f || f < 0f) && guard < 64; guard++)
                {
                    f = f > 1f ? 2f - f : -f;
                    IsForward = !IsForward;
                }

                f = Math.Clamp(f, 0f, 1f);
                break;
        }

        _factor = f;
        if (finished) IsPlaying = false;
        Sample();
        if (finished) Finished?.Invoke(this);
    }

    private void Sample()
    {
        var t = Curve?.Evaluate(_factor) ?? Easing.Evaluate(Ease, _factor);
        Apply(t);
    }

    /// <summary>Sets the driven value for an eased amount (0 start, 1 end; easing may overshoot).</summary>
    protected abstract void Apply(float amount);
}
