using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

internal static class Script
{
    /// <summary>
    /// Recorded conversations in their order, so that the other end gets into their states, with some messages
    /// damaged, some out of turn, some from other areas and some invented.
    /// </summary>
    public static IEnumerable<WireMessage> Garble(
        Mutator mutator, Excerpt home, Func<Excerpt, List<WireMessage>> side, WireMessage[][] strangers)
    {
        var alike = Traffic.Recorded.Like(home);
        var locals = Traffic.ByCommand(alike.SelectMany(side));
        var (damaged, foreign) = (mutator.Pick([0.15, 0.4, 0.8]), mutator.Pick([0.02, 0.1, 0.5]));
        for (var excerpt = home; ; excerpt = mutator.Chance(0.3) ? home : mutator.Pick(alike))
        {
            foreach (var message in side(excerpt))
            {
                yield return Damage(message, damaged);
                while (mutator.Chance(0.35))
                {
                    yield return Damage(mutator.Pick(mutator.Pick(locals)), 0.8);
                }

                while (mutator.Chance(foreign))
                {
                    yield return mutator.Chance(0.5) ? mutator.Invent() : Damage(mutator.Pick(mutator.Pick(strangers)), 0.8);
                }
            }
        }

        WireMessage Damage(WireMessage message, double share) => mutator.Chance(share) ? mutator.Mutate(message) : message;
    }
}
