/*
 * Checks by brute force that the dial wheel stops properly and that the pet races are fair.
 */
using Quvelo.Client.Minigames.Dial;
using Quvelo.LocalServer.Minigames.Race;

namespace Quvelo.Tests.Minigames;

public sealed class RulesTests
{
    [Fact]
    public void The_wheel_stops_on_a_bucket_after_any_throw()
    {
        var wheel = new Wheel();
        for (var speed = 100; speed <= 282; speed++)
        {
            var ticks = 0;
            // The cap of 1000 steps turns a wheel that never stops into a failed assertion instead
            // of a hang.
            for (wheel.g = speed; wheel.IsTurning && ticks < 1000; ticks++)
            {
                wheel.Step();
            }

            Assert.InRange(ticks, speed - 9, speed + 200);
            Assert.Equal(0, wheel.AngleOf(0) % 30);
        }
    }

    [Fact]
    public void Races_end_on_the_line_with_one_winner_and_no_pet_is_a_sure_profit()
    {
        const int Races = 4000;
        // The fixed seed makes each run draw the same races.
        var (data, random) = (RaceData.Load(), new Random(1));
        var returns = data.Pets.ToDictionary(pet => pet, _ => 0.0);
        for (var race = 0; race < Races; race++)
        {
            var heat = new Heat(data, random);
            var courses = heat.Runners.Select(heat.CourseOf).ToList();
            Assert.All(courses, course => Assert.InRange(course.Length - data.TrackLength, 0, 3));
            // Only the winner's own course may be as quick as the winner's, which rules out ties.
            Assert.Single(courses, course => course.Ticks <= heat.CourseOf(heat.Winner).Ticks);
            // Adds up the average payout for one xu staked on this pet in each race: a rate of 5
            // with 10 percent tax adds 4.5 / 4000 for a win.
            returns[heat.Winner.Pet] += heat.RateOf(heat.Winner) * (100.0 - data.TaxPercent) / 100 / Races;
        }

        Assert.All(returns.Values, perXu => Assert.InRange(perXu, 0.7, 1));
    }
}
