using Microsoft.Extensions.Logging;

namespace Quvelo.Sdl.Storage;

/// <summary>
/// Writes the log of one run. A fault in a tick comes back twenty times a second, so of lines that are the same only
/// the 1st, 10th, 100th ... is written, and the file stops growing at a fixed size.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    /// <summary>How many logs of earlier runs <see cref="StartRun"/> keeps, each no larger than one run's.</summary>
    public const int KeptRuns = 4;

    private const long MaxBytes = 4 << 20;
    private const int MaxCountedLines = 1000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, long> counts = [];
    private readonly TimeProvider time;
    private StreamWriter? writer;

    public FileLog(string path, TimeProvider time)
    {
        this.time = time;
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite));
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

        var text = $"{logLevel}: {formatter(state, exception)}{(exception is null ? "" : $"\n{exception}")}";
        lock (gate)
        {
            if (counts.Count >= MaxCountedLines)
            {
                counts.Clear();
            }

            var count = counts[text] = counts.GetValueOrDefault(text) + 1;
            if (double.IsInteger(Math.Log10(count)))
            {
                Write($"{time.GetLocalNow():yyyy-MM-dd HH:mm:ss} {(count > 1 ? $"({count} times) " : "")}{text}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static string OlderLog(string path, int generation) =>
        Path.ChangeExtension(path, $"{generation}{Path.GetExtension(path)}");

    private void Write(string line)
    {
        try
        {
            if (writer?.BaseStream.Position < MaxBytes)
            {
                writer.WriteLine(line);
                writer.Flush();
            }
        }
        catch (IOException)
        {
            // A full disk must not end the game, and there is nowhere left to say so.
            writer = null;
        }
    }
}
