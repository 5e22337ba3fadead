namespace Ragline.Engine.Timing;

/// <summary>
/// A world's clocks between two frames: the running times, the frame count, the time scale and the scaled time
/// not yet used by a fixed step. A world given the same clocks and then the same frame deltas steps exactly alike.
/// </summary>
public readonly record struct WorldClocks(float FrameTime, float FixedTime, float UnscaledTime, int FrameCount, float TimeScale, float FixedAccumulator);
