using System.Diagnostics;

namespace Quvelo.Benchmarks;

/// <summary>
/// What each visitor was asked to hear from the others in its place, and what came: every line is numbered by its
/// sender, and each visitor that walks sends its steps and lines in turn, one step before each line, so that a line or
/// step that was lost or came twice shows, and when each line came. Everything is made before the load begins; while it runs,
/// the sending thread writes only <see cref="Said"/> and the listening thread only what came.
/// </summary>
internal sealed class Deliveries
{
    private readonly Dictionary<int, int> numbers;
    private readonly long[][] said;
    private readonly int[] linesSaid;
    private readonly int[] stepsTaken;
    private readonly bool[] walks;

    // The listening thread's: when each line came, the last line that came and the steps since, and the faults.
    private readonly long[][][] heardAt;
    private readonly int[][] lastLine;
    private readonly int[][] stepsSinceLine;
    private readonly long[] missedSteps;
    private readonly long[] repeated;
    private long heard;

    /// <param name="ids">The characters' ids, in the visitors' order.</param>
    /// <param name="walks">Whether each visitor takes steps between its lines; at a card table none are taken.</param>
    /// <param name="mostLines">How many lines one visitor may say in the whole run.</param>
    public Deliveries(int[] ids, bool[] walks, int mostLines)
    {
        this.walks = walks;
        numbers = ids.Index().ToDictionary(visitor => visitor.Item, visitor => visitor.Index);
        said = [.. ids.Select(_ => new long[mostLines])];
        (linesSaid, stepsTaken) = (new int[ids.Length], new int[ids.Length]);
        heardAt = [.. ids.Select(_ => ids.Select(_ => new long[mostLines]).ToArray())];
        lastLine = [.. ids.Select(_ => Enumerable.Repeat(-1, ids.Length).ToArray())];
        stepsSinceLine = [.. ids.Select(_ => new int[ids.Length])];
        (missedSteps, repeated) = (new long[ids.Length], new long[ids.Length]);
    }

    /// <summary>How many steps and lines have come, once or more.</summary>
    public long Heard => Interlocked.Read(ref heard);

    /// <summary>The number that a visitor's next line is to carry.</summary>
    public int NextLine(int visitor) => linesSaid[visitor];

    /// <summary>A visitor has said its next line, at this timestamp.</summary>
    public void Said(int visitor, long time) => said[visitor][linesSaid[visitor]++] = time;

    public void Stepped(int visitor) => stepsTaken[visitor]++;

    /// <summary>The number of the visitor that a character id belongs to; false for anyone else.</summary>
    public bool IsVisitor(int id, out int visitor) => numbers.TryGetValue(id, out visitor);

    public void HearStep(int listener, int speaker)
    {
        stepsSinceLine[listener][speaker]++;
        Interlocked.Increment(ref heard);
    }

    public void HearLine(int listener, int speaker, int line, long time)
    {
        Interlocked.Increment(ref heard);
        var times = heardAt[listener][speaker];
        if (line < 0 || line >= times.Length || times[line] != 0)
        {
            repeated[listener]++;
            return;
        }

        times[line] = time;
        var last = lastLine[listener][speaker];
        if (line > last)
        {
            CountSteps(listener, speaker, line - last);
            lastLine[listener][speaker] = line;
        }
    }

    /// <summary>
    /// Once the run is over: how many steps and lines that were asked did not come, and how many came more than once;
    /// and for each place and each round, the latencies in milliseconds of the lines said there in it, those that
    /// never came as late as can be.
    /// </summary>
    /// <param name="places">The place of each visitor: they hear only those in their own.</param>
    /// <param name="rounds">When each round began and ended, as timestamps.</param>
    public (long Missing, long Repeated, Dictionary<int, List<double>[]> Latencies) Tally(
        int[] places, (long Start, long End)[] rounds)
    {
        var byPlace = places.Distinct().ToDictionary(place => place, _ => rounds.Select(_ => new List<double>()).ToArray());
        var missing = 0L;
        for (var listener = 0; listener < places.Length; listener++)
        {
            var latencies = byPlace[places[listener]];
            for (var speaker = 0; speaker < places.Length; speaker++)
            {
                if (speaker == listener || places[speaker] != places[listener])
                {
                    continue;
                }

                CountSteps(listener, speaker, stepsTaken[speaker] - (lastLine[listener][speaker] + 1));
                for (var line = 0; line < linesSaid[speaker]; line++)
                {
                    var (time, at) = (said[speaker][line], heardAt[listener][speaker][line]);
                    missing += at == 0 ? 1 : 0;
                    if (Array.FindIndex(rounds, round => time >= round.Start && time < round.End) is var round
                        and >= 0)
                    {
                        latencies[round].Add(
                            at == 0 ? double.PositiveInfinity : Stopwatch.GetElapsedTime(time, at).TotalMilliseconds);
                    }
                }
            }
        }

        return (missing + missedSteps.Sum(), repeated.Sum(), byPlace);
    }

    // One step goes out before each line, so the steps that come between two lines are as many as their numbers
    // differ by, and those after the last line that came are all the rest.
    private void CountSteps(int listener, int speaker, int asked)
    {
        asked = walks[speaker] ? asked : 0;
        var came = stepsSinceLine[listener][speaker];
        stepsSinceLine[listener][speaker] = 0;
        missedSteps[listener] += Math.Max(0, asked - came);
        repeated[listener] += Math.Max(0, came - asked);
    }
}
