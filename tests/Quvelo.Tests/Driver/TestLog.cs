using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quvelo.Tests.Driver;

public sealed class TestLog : ILogger
{
    private const int MaxLines = 10_000;

    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentQueue<string> _errors = new();

    public IEnumerable<string> Lines => _lines;

    /// <summary>For a test that provokes errors. Otherwise the first one fails the journey.</summary>
    public bool AllowsErrors { get; set; }

    /// <summary>The errors since the last call.</summary>
    public List<string> TakeErrors()
    {
        var errors = new List<string>();
        while (_errors.TryDequeue(out var error))
        {
            errors.Add(error);
        }

        return errors;
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = $"{formatter(state, exception)} {exception}".TrimEnd();
        if (_lines.Count < MaxLines)
        {
            _lines.Enqueue(line);
        }

        if (logLevel >= LogLevel.Error)
        {
            _errors.Enqueue(line);
        }
    }

    internal void FailOnErrors(string who)
    {
        if (!AllowsErrors && !_errors.IsEmpty)
        {
            Assert.Fail($"{who} reported:\n{string.Join('\n', TakeErrors().Distinct())}");
        }
    }
}
