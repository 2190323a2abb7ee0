/*
 * Runs FramePacer on a fake clock that moves only when the test advances it, so the timing is
 * exact. One test sleeps as long as the pacer says and counts ticks, paints and wakings; the other
 * lets a long stall pass.
 */
using Microsoft.Extensions.Time.Testing;
using Quvelo.Sdl.Hosting;

namespace Quvelo.Tests.Sdl;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(true, 600)]
    [InlineData(false, 0)]
    public void Ten_seconds_of_sleeping_as_told_give_200_ticks(bool painting, int expectedPaints)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        var (ticks, paints, wakings) = (0, 0, 0);

        // Work is due at time zero too: ticks at 0, 0.05 and so on to 9.95 seconds make 200, and
        // going on to 10 would add another.
        for (var start = clock.GetTimestamp(); clock.GetElapsedTime(start).TotalSeconds < 9.99; wakings++)
        {
            ticks += pacer.TakeTicks();
            paints += painting && pacer.TakePaint() ? 1 : 0;
            clock.Advance(pacer.TimeToSleep(painting));
        }

        Assert.Equal((200, expectedPaints), (ticks, paints));
        // Each waking must find work. While painting, the ticks fall together with paints, so 600
        // wakings do for both.
        Assert.Equal(Math.Max(ticks, paints), wakings);
    }

    [Fact]
    public void After_a_stall_only_a_few_ticks_are_caught_up()
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);

        clock.Advance(TimeSpan.FromMinutes(5));

        // Five minutes at 20 ticks a second would owe 6000. The rest is dropped, not put off, so
        // the next call gives none.
        Assert.InRange(pacer.TakeTicks(), 2, 5);
        Assert.Equal(0, pacer.TakeTicks());
    }
}
