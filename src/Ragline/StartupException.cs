namespace Ragline.Host;

/// <summary>Start-up cannot go on; the message is the one line the player sees and the code the exit status.</summary>
public sealed class StartupException(int exitCode, string message) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
