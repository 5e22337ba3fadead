namespace Ragline.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's diagnostic log. Nothing in the game's behaviour depends on it.</summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogLevel, string>?> Scoped = new();

    /// <summary>Receives messages of every flow that has not installed its own sink; writes warnings and errors to standard error.</summary>
    public static Action<LogLevel, string> GlobalSink { get; set; } = WriteToStandardError;

    /// <summary>Where messages of the current flow of execution go now.</summary>
    public static Action<LogLevel, string> Sink => Scoped.Value ?? GlobalSink;

    /// <summary>
    /// Sends this flow's messages (and those of tasks it starts) to <paramref name="sink"/> until the returned
    /// handle is disposed, so that tests running side by side each see only their own.
    /// </summary>
    public static IDisposable Use(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var scope = new Scope(Scoped.Value);
        Scoped.Value = sink;
        return scope;
    }

    public static void Info(string message) => Sink(LogLevel.Info, message);

    public static void Warning(string message) => Sink(LogLevel.Warning, message);

    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void Exception(Exception e) => Sink(LogLevel.Error, e.ToString());

    private static void WriteToStandardError(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        Console.Error.WriteLine($"[{level}] {message}");
    }

    private sealed class Scope(Action<LogLevel, string>? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            Scoped.Value = previous;
        }
    }
}
