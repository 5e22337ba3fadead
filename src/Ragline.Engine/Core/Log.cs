namespace Ragline.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's diagnostic log. Nothing in the game's behaviour depends on it.</summary>
public static class Log
{
    [ThreadStatic]
    private static Action<LogLevel, string>? _threadSink;

    /// <summary>Receives messages of every thread that has not set its own <see cref="Sink"/>; writes warnings and errors to standard error.</summary>
    public static Action<LogLevel, string> GlobalSink { get; set; } = WriteToStandardError;

    /// <summary>
    /// Receives this thread's messages. Setting it affects only the calling thread (a game runs on one
    /// thread; tests that run side by side each capture their own messages).
    /// </summary>
    public static Action<LogLevel, string> Sink
    {
        get => _threadSink ?? GlobalSink;
        set => _threadSink = value;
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
}
