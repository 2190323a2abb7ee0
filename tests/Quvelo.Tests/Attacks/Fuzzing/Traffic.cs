using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>The honest traffic that the fuzzers start from: that of the scenes, and any that journeys have saved.</summary>
internal sealed class Traffic
{
    private static readonly Lazy<Traffic> Once = new(() => new Traffic());

    private readonly Dictionary<Scene, Excerpt> ofScene = [];

    private Traffic()
    {
        using var arena = new Arena(seed: 1);
        var lan = arena.Town.Launch();
        foreach (var scene in Scenes.All)
        {
            scene.Arrive(arena.SignIn(lan));
            scene.Play(lan);
            ofScene[scene] = lan.Wire.Transcript.Excerpts[^1];
            Arena.LogOut(lan);
            lan.Wire.Clear();
        }

        lan.Wire.Transcript.IsRecording = false;
        Excerpts = [.. lan.Wire.Transcript.Excerpts, .. Transcript.LoadSaved()];
        Excerpts.RemoveAll(excerpt => excerpt.Answers.Count == 0 || excerpt.Requests.Count == 0);
        Requests = ByCommand(Excerpts.SelectMany(excerpt => excerpt.Requests));
        Answers = ByCommand(Excerpts.SelectMany(excerpt => excerpt.Answers));
    }

    public static Traffic Recorded => Once.Value;

    public List<Excerpt> Excerpts { get; }

    /// <summary>The samples of each command, so that a rare command can be picked as often as a common one.</summary>
    public WireMessage[][] Requests { get; }

    /// <inheritdoc cref="Requests"/>
    public WireMessage[][] Answers { get; }

    public static WireMessage[][] ByCommand(IEnumerable<WireMessage> messages) =>
        [.. messages.GroupBy(message => message.Command, (_, samples) => samples.ToArray())];

    public Excerpt Of(Scene scene) => ofScene[scene];

    /// <summary>Every stay under the same handler, and at the same game.</summary>
    public List<Excerpt> Like(Excerpt excerpt) =>
        Excerpts.FindAll(other => (other.Handler, other.Game) == (excerpt.Handler, excerpt.Game));
}
