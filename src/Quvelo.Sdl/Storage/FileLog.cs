using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// Writes the log of one run. A fault in a tick comes back twenty times a second, so of lines that are the same only
/// the 1st, 10th, 100th ... is written, and how often each came in all is written when its count is let go. A busy
/// park says thousands of lines a minute, so each kind of information line has a budget a minute, and a line tells how
/// many were left out; warnings and errors are always written. The file keeps the start of the run and its last
/// minutes within a fixed size (<see cref="RunLogFile"/>). Lines are written by a thread of the log's own, a moment
/// later, so that whoever logs never waits for the disk; an error, which may end the run, is written at once, after
/// those before it.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    /// <summary>How many logs of earlier runs <see cref="StartRun"/> keeps, each no larger than one run's.</summary>
    public const int KeptRuns = 4;

    /// <summary>How many information lines of one kind are written in a minute.</summary>
    public const int LinesPerMinute = 300;

    private const int MaxCountedLines = 1000;

    /// <summary>How long the writing thread lets lines gather before it writes them.</summary>
    private static readonly TimeSpan GatheringPause = TimeSpan.FromMilliseconds(20);

    /// <summary>Guards the counts and the queue; the file has a lock of its own, so the disk holds up nobody.</summary>
    private readonly object gate = new();
    private readonly Lock writing = new();
    private readonly Dictionary<(LogLevel, string), long> counts = [];
    private readonly LineBudget budget = new(LinesPerMinute);
    private readonly TimeProvider time;
    private readonly Thread writerThread;
    private readonly Action<string, long, DateTimeOffset> queueLeftOut;
    private List<Line> queued = [];
    private List<Line> taken = [];
    private bool isWaiting;
    private bool isEnded;
    private RunLogFile? writer;

    public FileLog(string path, TimeProvider time)
    {
        this.time = time;
        queueLeftOut = QueueLeftOut;
        writer = new RunLogFile(path);
        writerThread = new Thread(WriteQueued) { Name = "Log writer", IsBackground = true };
        writerThread.Start();
    }

    /// <summary>
    /// Opens the log of a new run at <paramref name="path"/>. The log that was there moves to "NAME.1.log", that one to
    /// "NAME.2.log" and so on, so that the log of a run that crashed or was killed is still there at the next start.
    /// </summary>
    public static FileLog StartRun(string path, TimeProvider time)
    {
        for (var generation = KeptRuns; generation > 0; generation--)
        {
            var younger = generation == 1 ? path : OlderLog(path, generation - 1);
            try
            {
                if (File.Exists(younger))
                {
                    File.Move(younger, OlderLog(path, generation), overwrite: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old log that cannot move is overwritten in its turn; the new run is logged all the same.
            }
        }

        return new FileLog(path, time);
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        var now = time.GetLocalNow();
        lock (gate)
        {
            if (isEnded)
            {
                return;
            }

            budget.TakeDue(now, isEnd: false, queueLeftOut);
            if (logLevel < LogLevel.Warning && !budget.Take(TemplateOf(state), now))
            {
                return;
            }
        }

        var text = LogText.Of(formatter(state, exception), exception);
        lock (gate)
        {
            if (counts.Count >= MaxCountedLines)
            {
                QueueTotals(now);
                counts.Clear();
            }

            var count = counts[(logLevel, text)] = counts.GetValueOrDefault((logLevel, text)) + 1;
            if (!double.IsInteger(Math.Log10(count)) || isEnded)
            {
                return;
            }

            Queue(new Line(now, count, IsTotal: false, logLevel, text));
        }

        if (logLevel >= LogLevel.Error)
        {
            WriteTaken();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (!isEnded)
            {
                var now = time.GetLocalNow();
                budget.TakeDue(now, isEnd: true, queueLeftOut);
                QueueTotals(now);
            }

            isEnded = true;
            Monitor.Pulse(gate);
        }

        writerThread.Join();
        WriteTaken();
        lock (writing)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    /// <summary>The message template, which is what makes lines of one kind; the same for lines that have none.</summary>
    private static string TemplateOf<TState>(TState state) =>
        state is IReadOnlyList<KeyValuePair<string, object?>> { Count: > 0 } values
        && values[^1] is { Key: "{OriginalFormat}", Value: string template }
            ? template
            : "";

    private static string OlderLog(string path, int generation) =>
        Path.ChangeExtension(path, $"{generation}{Path.GetExtension(path)}");

    private void WriteQueued()
    {
        while (true)
        {
            lock (gate)
            {
                while (queued.Count == 0 && !isEnded)
                {
                    isWaiting = true;
                    Monitor.Wait(gate);
                }

                if (isEnded)
                {
                    return;
                }
            }

            Thread.Sleep(GatheringPause);
            WriteTaken();
        }
    }

    /// <summary>Writes the lines queued so far, in their order, and has them reach the file.</summary>
    private void WriteTaken()
    {
        lock (writing)
        {
            lock (gate)
            {
                (queued, taken) = (taken, queued);
            }

            try
            {
                foreach (var line in taken)
                {
                    writer?.Write(line.Time, line.Count, line.IsTotal, line.Level, line.Text);
                }

                writer?.Flush();
            }
            catch (IOException)
            {
                // A full disk must not end the game, and there is nowhere left to say so.
                writer = null;
            }

            taken.Clear();
        }
    }

    private void Queue(Line line)
    {
        queued.Add(line);
        if (isWaiting)
        {
            isWaiting = false;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Tells how often each counted line came in all, where some of them were not written.</summary>
    private void QueueTotals(DateTimeOffset now)
    {
        foreach (var ((level, text), count) in counts)
        {
            if (!double.IsInteger(Math.Log10(count)))
            {
                Queue(new Line(now, count, IsTotal: true, level, text));
            }
        }
    }

    private void QueueLeftOut(string template, long count, DateTimeOffset since) => Queue(new Line(
        time.GetLocalNow(),
        1,
        IsTotal: false,
        LogLevel.Information,
        string.Create(
            CultureInfo.InvariantCulture,
            $"{count} lines like \"{template}\" were left out since {since:HH:mm:ss}, to keep room for the rest.")));

    /// <summary>
    /// A line to be written: when it was logged, how often it has been so far (or in all), and what it says.
    /// </summary>
    private readonly record struct Line(DateTimeOffset Time, long Count, bool IsTotal, LogLevel Level, string Text);
}
