namespace Ragline.Host.Replays;

/// <summary>A replay that cannot be played here; the message says why in one sentence.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
