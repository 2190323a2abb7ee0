/*
 * Draws a random run over the track once, in the constructor; Ticks then decides the race, and
 * PutInto sends the same stretches to the client.
 */
namespace Quvelo.LocalServer.Minigames.Race;

/// <summary>One pet's way from the start to the finish line, as stretches of so many ticks at one speed.</summary>
public sealed class Course
{
    private readonly List<(int Ticks, int Speed)> segments = [];

    public Course(RaceData data, Random random)
    {
        var (pace, gallop) = (data.Paces[0], data.Paces[0].Speed);
        // The longest stretch that any pace can make. Looping only while more than this is left
        // keeps a stretch from reaching the finish early.
        var homeStraight = data.Paces.Max(any => any.Speed * any.MostTicks);
        while (data.TrackLength - Length > homeStraight)
        {
            segments.Add((random.Next(pace.FewestTicks, pace.MostTicks + 1), pace.Speed));
            pace = random.Draw(data.Paces, next => next == pace ? 0 : next.Weight);
        }

        // Rounded up so that the line is reached: 95 left at a gallop of 10 takes 10 ticks and
        // ends 5 past it.
        segments.Add(((data.TrackLength - Length + gallop - 1) / gallop, gallop));
    }

    public int Ticks => segments.Sum(segment => segment.Ticks);

    public int Length => segments.Sum(segment => segment.Ticks * segment.Speed);

    internal void PutInto(Message message)
    {
        message.putByte(segments.Count);
        segments.ForEach(segment => message.putShort(segment.Ticks).putShort(segment.Speed));
    }
}
