/*
 * Lets a test assert on log output: the constructor puts a sink around the current one, Messages
 * returns what matched, and Dispose ends the redirection.
 */
using Ragline.Engine.Core;

namespace Ragline.Tests.StorageTests;

/// <summary>Records log messages that mention <c>filter</c> while in scope, passing every message on.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable _scope;
    private readonly List<(LogLevel Level, string Message)> _messages = new();

    public LogCapture(string filter)
    {
        // Taken before the swap; looked up inside the lambda, Log.Sink could be this very sink,
        // which would then call itself without end.
        var previous = Log.Sink;
        _scope = Log.Use((level, message) =>
        {
            if (message.Contains(filter, StringComparison.Ordinal))
            {
                lock (_messages) _messages.Add((level, message));
            }

            previous(level, message);
        });
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Messages
    {
        get
        {
            // Returns a copy, so a caller can walk it while other threads go on logging.
            lock (_messages) return _messages.ToArray();
        }
    }

    public void Dispose() => _scope.Dispose();
}
