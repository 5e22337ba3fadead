using Ragline.Engine.Core;
using Xunit.Sdk;

namespace Ragline.Tests.Support;

/// <summary>
/// Records every error logged in the current flow while it is open and fails, when disposed, if any was not
/// expected. Watches nest: the innermost one records, so a fixture's watch and its test's watch each see
/// the errors logged while they were the innermost.
/// </summary>
public sealed class ErrorWatch : IDisposable
{
    private static readonly AsyncLocal<ErrorWatch?> Innermost = new();

    private readonly ErrorWatch? _outer;
    private readonly IDisposable _sink;
    private readonly List<string> _unexpected = new();
    private readonly List<Expectation> _expectations = new();
    private readonly Lock _lock = new();
    private bool _disposed;

    public ErrorWatch()
    {
        _outer = Innermost.Value;
        var passOn = Log.Sink;
        _sink = Log.Use((level, message) =>
        {
            if (level == LogLevel.Error) Record(message);
            else passOn(level, message);
        });
        Innermost.Value = this;
    }

    /// <summary>The watch of the current flow, or null when none is open.</summary>
    public static ErrorWatch? Current => Innermost.Value;

    /// <summary>Errors logged so far that no open expectation named.</summary>
    public IReadOnlyList<string> Unexpected
    {
        get
        {
            lock (_lock) return _unexpected.ToArray();
        }
    }

    /// <summary>
    /// Opens an expectation: until the scope is disposed, errors containing <paramref name="fragment"/> are
    /// allowed. Disposing the scope fails when no such error was logged.
    /// </summary>
    public static IDisposable Expect(string fragment) =>
        (Current ?? throw new InvalidOperationException("No error watch is open in this flow.")).ExpectHere(fragment);

    public IDisposable ExpectHere(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        var expectation = new Expectation(this, fragment);
        lock (_lock) _expectations.Add(expectation);
        return expectation;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _sink.Dispose();
        Innermost.Value = _outer;
        var unexpected = Unexpected;
        if (unexpected.Count == 0) return;
        throw new XunitException(
            $"{unexpected.Count} error(s) were logged that the test did not expect:\n" + string.Join("\n---\n", unexpected));
    }

    private void Record(string message)
    {
        lock (_lock)
        {
            foreach (var e in _expectations)
            {
                if (!message.Contains(e.Fragment, StringComparison.Ordinal)) continue;
                e.Seen++;
                return;
            }

            _unexpected.Add(message);
        }
    }

    private sealed class Expectation(ErrorWatch owner, string fragment) : IDisposable
    {
        private bool _closed;

        public string Fragment { get; } = fragment;

        public int Seen { get; set; }

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            lock (owner._lock) owner._expectations.Remove(this);
            if (Seen == 0) throw new XunitException($"An error containing \"{Fragment}\" was expected but none was logged.");
        }
    }
}
