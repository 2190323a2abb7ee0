/*
 * Steps scrolling through time without a screen, one call per tick, and compares the positions it
 * passes and where it rests. An eased point is followed to its target, a release is turned into a
 * velocity, and a velocity is run out past an end of the range. The axis tests place the offset
 * with JumpTo before they sample or move.
 */
using Quvelo.Client.Ui.Scrolling;

namespace Quvelo.Tests.Ui;

public class ScrollingTests
{
    /// <summary>
    /// The expected steps carry fractions over: from 43, a quarter of 57 is 14.25, and the 0.75
    /// left by the step before makes it 15, hence 58.
    /// </summary>
    [Theory]
    [InlineData(0, 100, new[] { 25, 43, 58, 68, 76 })]
    [InlineData(100, 0, new[] { 75, 56, 42, 31, 24 })]
    public void An_eased_point_closes_a_quarter_a_tick_and_arrives_exactly(int from, int to, int[] firstSteps)
    {
        var point = new PositionTran(from, from) { xTo = to, yTo = to };
        var path = new List<int>();
        for (var tick = 0; tick < 25; tick++)
        {
            point.update();
            path.Add(point.x);
        }

        Assert.Equal(firstSteps, path[..5]);
        // IndexOf gives the first arrival, here the 19th update; the ticks after it show that the
        // point stays.
        Assert.Equal(18, path.IndexOf(to));
        Assert.Equal((to, to), (point.x, point.y));
    }

    /// <summary>
    /// The velocity is ten times the distance per tick: -90 over 2 ticks gives -450.
    /// </summary>
    [Theory]
    [InlineData(100, 41, 1, 410)]
    [InlineData(100, -90, 2, -450)]
    [InlineData(100, 40, 1, 0)] // too short
    [InlineData(100, 400, 10, 0)] // too slow
    [InlineData(100, 400, 0, 0)] // no time has passed
    [InlineData(0, 90, 1, 0)] // at the start
    [InlineData(500, -90, 1, 0)] // at the end
    public void Only_a_fast_release_inside_the_range_flings(int offset, int distance, int ticks, int velocity)
    {
        var axis = new ScrollAxis { Limit = 500 };
        axis.JumpTo(offset);
        axis.Sample(300, tick: 20);

        // The pointer moves against the offset, so a release below the sampled 300 gives a
        // positive velocity.
        axis.Fling(300 - distance, 20 + ticks);

        Assert.Equal(velocity, axis.Velocity);
    }

    [Theory]
    [InlineData(900, false, 500)]
    [InlineData(-900, false, 0)]
    [InlineData(900, true, 500)]
    [InlineData(-900, true, 0)]
    public void A_glide_past_an_end_overshoots_and_springs_back(int velocity, bool isLongGlide, int restsAt)
    {
        var axis = new ScrollAxis { Limit = 500, Velocity = velocity };
        axis.JumpTo(250);
        var overshoot = 0;
        for (var tick = 0; tick < 100; tick++)
        {
            if (isLongGlide)
            {
                axis.Coast();
            }
            else
            {
                axis.Move(100, 100);
            }

            overshoot = Math.Max(overshoot, Math.Max(-axis.Offset, axis.Offset - 500));
        }

        // The lower bound of 1 proves that the glide really left the range before it came back.
        Assert.InRange(overshoot, 1, isLongGlide ? 150 : 100);
        Assert.Equal((restsAt, 0), (axis.Offset, axis.Velocity));
    }
}
