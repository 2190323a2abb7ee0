namespace Quvelo.Sdl.Storage;

/// <summary>
/// How many information lines of one kind (one message template, such as every chat line) the log takes in a minute.
/// A busy park says thousands of lines a minute; past the budget they are counted instead of written, so that the other
/// kinds, and the minutes that follow, still have room in the file.
/// </summary>
internal sealed class LineBudget(int linesPerMinute)
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Kind> kinds = [];

    /// <summary>When the earliest minute that left lines out ends; its count is due then.</summary>
    private DateTimeOffset due = DateTimeOffset.MaxValue;

    /// <summary>Whether a line of this kind may be written now; if not, it is counted as left out.</summary>
    public bool Take(string template, DateTimeOffset now)
    {
        if (!kinds.TryGetValue(template, out var kind))
        {
            kinds[template] = kind = new Kind();
        }

        if (now - kind.Start >= Minute)
        {
            // A minute that left lines out is reported by TakeDue first, so here only one that did not is over.
            (kind.Start, kind.Written) = (now, 0);
        }

        if (kind.Written < linesPerMinute)
        {
            kind.Written++;
            return true;
        }

        if (kind.LeftOut++ == 0 && kind.Start + Minute < due)
        {
            due = kind.Start + Minute;
        }

        return false;
    }

    /// <summary>
    /// Hands each kind whose minute has ended (or every kind, at the end of the run) with lines left out to
    /// <paramref name="report"/>, with their number and the start of their minute, and starts its count again.
    /// </summary>
    public void TakeDue(DateTimeOffset now, bool isEnd, Action<string, long, DateTimeOffset> report)
    {
        if (now < due && !isEnd)
        {
            return;
        }

        due = DateTimeOffset.MaxValue;
        foreach (var (template, kind) in kinds)
        {
            if (kind.LeftOut == 0)
            {
                continue;
            }

            if (isEnd || now - kind.Start >= Minute)
            {
                report(template, kind.LeftOut, kind.Start);
                (kind.Start, kind.Written, kind.LeftOut) = (now, 0, 0);
            }
            else if (kind.Start + Minute < due)
            {
                due = kind.Start + Minute;
            }
        }
    }

    /// <summary>Since when this kind's minute runs, how many of its lines were written then, and how many not.</summary>
    private sealed class Kind
    {
        public DateTimeOffset Start { get; set; } = DateTimeOffset.MinValue;

        public int Written { get; set; }

        public long LeftOut { get; set; }
    }
}
