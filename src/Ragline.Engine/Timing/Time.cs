namespace Ragline.Engine.Timing;

/// <summary>Frame and step clocks of one world. All values are seconds.</summary>
public sealed class Time
{
    private float _timeScale = 1f;
    private float _deltaTime;

    /// <summary>Seconds per fixed step. Default 0.02.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Largest frame delta accepted, in seconds. Default 1/3.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Factor on scaled time, at least 0. At 0 no fixed step runs and scaled waits stand still.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started; inside a fixed step, the fixed clock.</summary>
    public float TimeSinceStart => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled time at the start of this frame.</summary>
    public float FrameTime { get; private set; }

    public float FixedTime { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        _deltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        FrameTime += _deltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal void Restore(in WorldClocks clocks)
    {
        TimeScale = clocks.TimeScale;
        FrameTime = clocks.FrameTime;
        FixedTime = clocks.FixedTime;
        UnscaledTime = clocks.UnscaledTime;
        FrameCount = clocks.FrameCount;
        _deltaTime = 0f;
        UnscaledDeltaTime = 0f;
    }
}
