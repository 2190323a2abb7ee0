using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Quvelo.Tests.Driver;

public sealed class TestLog : ILogger
{
    private const int MaxLines = 10_000;

    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> errors = new();

    public IEnumerable<string> Lines => lines;

    /// <summary>For a test that provokes errors. Otherwise the first one fails the journey.</summary>
    public bool AllowsErrors { get; set; }

    /// <summary>The errors since the last call.</summary>
    public List<string> TakeErrors()
    {
        var errors = new List<string>();
        while (this.errors.TryDequeue(out var error))
        {
            errors.Add(error);
        }

        return errors;
    }

    /// <summary>Lets go of the lines so far, for a measure of memory that is not to count them.</summary>
    public void Forget() => lines.Clear();

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        var line = $"{formatter(state, exception)} {exception}".TrimEnd();
        if (lines.Count < MaxLines)
        {
            lines.Enqueue(line);
        }

        if (logLevel >= LogLevel.Error)
        {
            errors.Enqueue(line);
        }
    }

    internal void FailOnErrors(string who)
    {
        if (!AllowsErrors && !errors.IsEmpty)
        {
            Assert.Fail($"{who} reported:\n{string.Join('\n', TakeErrors().Distinct())}");
        }
    }
}
