namespace Ragline.Engine.Rendering;

/// <summary>
/// Emits between <paramref name="MinCount"/> and <paramref name="MaxCount"/> particles (both included)
/// <paramref name="Time"/> seconds into each loop, repeated <paramref name="Cycles"/> times
/// <paramref name="Interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f)
{
    public ParticleBurst(float time, int count) : this(time, count, count)
    {
    }
}
