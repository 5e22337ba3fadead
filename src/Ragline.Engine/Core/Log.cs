namespace Ragline.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's diagnostic log. Nothing in the game's behaviour depends on it.</summary>
public static class Log
{
    /// <summary>Receives every message; by default writes to standard error.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    public static void Info(string message) => Sink(LogLevel.Info, message);

    public static void Warning(string message) => Sink(LogLevel.Warning, message);

    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void Exception(Exception e) => Sink(LogLevel.Error, e.ToString());

    private static void DefaultSink(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        Console.Error.WriteLine($"[{level}] {message}");
    }
}
