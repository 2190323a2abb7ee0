using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The honest traffic that the fuzzers start from: the scenes', and any that journeys have saved.</summary>
internal sealed class Traffic
{
    private static readonly Lazy<Traffic> Once = new(() => new Traffic());

    private readonly Dictionary<Scene, Excerpt> ofScene = [];
    private readonly List<Excerpt> excerpts;
    private readonly WireMessage[][] requests;
    private readonly WireMessage[][] answers;

    private Traffic()
    {
        using var arena = new Arena(seed: 1);
        var lan = arena.Town.Launch();
        foreach (var scene in Scenes.All)
        {
            arena.FoundAnew(isLively: scene == Scenes.Park);
            scene.Arrive(arena.SignIn(lan));
            scene.Play(lan);
            ofScene[scene] = lan.Wire.Transcript.Excerpts[^1];
            Arena.LogOut(lan);
            lan.Wire.Clear();
        }

        lan.Wire.Transcript.IsRecording = false;
        excerpts = [.. lan.Wire.Transcript.Excerpts, .. Transcript.LoadSaved()];
        excerpts.RemoveAll(excerpt => excerpt.Answers.Count == 0 || excerpt.Requests.Count == 0);
        requests = ByCommand(excerpts.SelectMany(excerpt => excerpt.Requests));
        answers = ByCommand(excerpts.SelectMany(excerpt => excerpt.Answers));
    }

    public static Traffic Recorded => Once.Value;

    public Excerpt Of(Scene scene) => ofScene[scene];

    public IEnumerable<WireMessage> GarbledRequests(Excerpt home, Mutator mutator) =>
        Garble(home, mutator, excerpt => excerpt.Requests, requests).Take(FuzzRun.MessagesPerRound);

    public IEnumerable<WireMessage> GarbledAnswers(Excerpt home, Mutator mutator) =>
        Garble(home, mutator, excerpt => excerpt.Answers, answers).Take(FuzzRun.MessagesPerRound);

    /// <summary>The samples of each command, so that a rare command can be picked as often as a common one.</summary>
    private static WireMessage[][] ByCommand(IEnumerable<WireMessage> messages) =>
        [.. messages.GroupBy(message => message.Command, (_, samples) => samples.ToArray())];

    /// <summary>
    /// Conversations under the same handler in their order, so that the other end gets into their states, with some
    /// messages damaged, some out of turn, some from other areas and some invented.
    /// </summary>
    private IEnumerable<WireMessage> Garble(
        Excerpt home, Mutator mutator, Func<Excerpt, List<WireMessage>> side, WireMessage[][] strangers)
    {
        var alike = excerpts.FindAll(other => (other.Handler, other.Game) == (home.Handler, home.Game));
        var locals = ByCommand(alike.SelectMany(side));
        var (damaged, foreign) = (mutator.Pick([0.15, 0.4, 0.8]), mutator.Pick([0.02, 0.1, 0.5]));
        for (var excerpt = home; ; excerpt = mutator.Chance(0.3) ? home : mutator.Pick(alike))
        {
            foreach (var message in side(excerpt))
            {
                yield return mutator.Mutate(message, damaged);
                while (mutator.Chance(0.35))
                {
                    yield return OneOf(locals);
                }

                while (mutator.Chance(foreign))
                {
                    yield return mutator.Chance(0.5) ? mutator.Invent() : OneOf(strangers);
                }
            }
        }

        WireMessage OneOf(WireMessage[][] commands) => mutator.Mutate(mutator.Pick(mutator.Pick(commands)), share: 0.8);
    }
}
