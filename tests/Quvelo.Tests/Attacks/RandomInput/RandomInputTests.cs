using Quvelo.Tests.Attacks.Fuzzing;
using Xunit.Abstractions;

namespace Quvelo.Tests.Attacks.RandomInput;

public sealed class RandomInputTests(ITestOutputHelper output)
{
    /// <summary>Only ever reached by a client that is stuck in a loop.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Visit n has seed n, so one that fails is played again alone with its number as the seed.</summary>
    [Fact]
    public async Task No_input_breaks_the_game_or_shuts_the_player_in()
    {
        var (findings, situations) = (new Findings(), new SortedSet<string>());
        var numbers = Enumerable.Range(FuzzRun.Seed, FuzzRun.Visits(usually: Screens.All.Length)).ToList();
        foreach (var number in numbers)
        {
            var visit = new RestlessVisit(Screens.All[number % Screens.All.Length], number);
            var play = Task.Run(() => visit.Play(findings));
            await Task.WhenAny(play, Task.Delay(Patience));
            Assert.True(play.IsCompleted, $"The game hangs. {visit.Circumstances}");
            await play;
            situations.UnionWith(visit.Situations);
        }

        output.WriteLine($"{numbers.Count * RestlessVisit.Gestures} gestures on {string.Join(' ', situations)}");
        findings.AssertNone();
    }
}
