using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// Writes the log of one run. A fault in a tick comes back twenty times a second, so of lines that are the same only
/// the 1st, 10th, 100th ... is written, and the file stops growing at a fixed size. Lines are written by a thread of
/// the log's own, a moment later, so that whoever logs never waits for the disk; an error, which may end the run, is
/// written at once, after those before it.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    /// <summary>How many logs of earlier runs <see cref="StartRun"/> keeps, each no larger than one run's.</summary>
    public const int KeptRuns = 4;

    private const long MaxBytes = 4 << 20;
    private const int MaxCountedLines = 1000;

    /// <summary>How long the writing thread lets lines gather before it writes them.</summary>
    private static readonly TimeSpan GatheringPause = TimeSpan.FromMilliseconds(20);

    /// <summary>Guards the counts and the queue; the file has a lock of its own, so the disk holds up nobody.</summary>
    private readonly object gate = new();
    private readonly Lock writing = new();
    private readonly Dictionary<(LogLevel, string), long> counts = [];
    private readonly TimeProvider time;
    private readonly Thread writerThread;
    private List<Line> queued = [];
    private List<Line> taken = [];
    private bool isWaiting;
    private bool isEnded;
    private StreamWriter? writer;

    public FileLog(string path, TimeProvider time)
    {
        this.time = time;
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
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

        var message = formatter(state, exception);
        var text = exception is null ? message : $"{message}\n{exception}";
        lock (gate)
        {
            if (counts.Count >= MaxCountedLines)
            {
                counts.Clear();
            }

            var count = counts[(logLevel, text)] = counts.GetValueOrDefault((logLevel, text)) + 1;
            if (!double.IsInteger(Math.Log10(count)) || isEnded)
            {
                return;
            }

            queued.Add(new Line(time.GetLocalNow(), count, logLevel, text));
            if (isWaiting)
            {
                isWaiting = false;
                Monitor.Pulse(gate);
            }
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
                    if (writer?.BaseStream.Position < MaxBytes)
                    {
                        Write(writer, line);
                    }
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

    // Written piece by piece, so that a line costs no text beyond its message.
    private static void Write(StreamWriter writer, Line line)
    {
        Span<char> number = stackalloc char[32];
        line.Time.TryFormat(number, out var length, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        writer.Write(number[..length]);
        writer.Write(' ');
        if (line.Count > 1)
        {
            line.Count.TryFormat(number, out length, default, CultureInfo.InvariantCulture);
            writer.Write('(');
            writer.Write(number[..length]);
            writer.Write(" times) ");
        }

        writer.Write(Names[(int)line.Level]);
        writer.Write(": ");
        writer.WriteLine(line.Text);
    }

    private static readonly string[] Names = Enum.GetNames<LogLevel>();

    /// <summary>A line to be written: when it was logged, how often it has been so far, and what it says.</summary>
    private readonly record struct Line(DateTimeOffset Time, long Count, LogLevel Level, string Text);
}
