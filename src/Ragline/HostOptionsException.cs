namespace Ragline.Host;

/// <summary>A command line the host cannot run with; the message says what is wrong.</summary>
public sealed class HostOptionsException(string message) : Exception(message);
