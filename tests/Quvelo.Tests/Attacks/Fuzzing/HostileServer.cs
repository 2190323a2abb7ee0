using Quvelo.Client.Account.Creation;
using Quvelo.Client.Account.Login;
using Quvelo.Client.Account.Servers;
using Quvelo.Client.Network.Handlers;
using Quvelo.Client.Portal.Messages;
using Quvelo.Client.Shell;
using Quvelo.Client.World.Data;
using Quvelo.Tests.Driver;
using Xunit.Sdk;

namespace Quvelo.Tests.Attacks.Fuzzing;

/// <summary>
/// Attacks one running client in rounds: it comes to a scene honestly, is sent garbled messages there, leaves, and
/// must then be as good as new. It may drop any message with a report, but must not go on failing afterwards.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    private const long MostBytesPerTick = 64 << 20;
    private const int MostCallsPerFrame = 20_000;
    private const int QuietTicks = 12;
    private const int MessagesTold = 4;
    private const string LoginRecord = "qvlogin";

    /// <summary>How the client says that it has turned something down, as opposed to having tripped over it.</summary>
    private static readonly string[] Rejections =
    [
        nameof(IOException), nameof(EndOfStreamException), nameof(InvalidDataException),
        "Create Image from byte array fail",
    ];

    /// <summary>What no message may break, in whatever way.</summary>
    private static readonly string[] Steps = ["Failure in a tick", "Failure in painting", "The game failed"];

    private readonly Arena arena;
    private readonly Mutator mutator;
    private readonly Player lan;
    private readonly Traffic traffic;
    private readonly Queue<WireMessage> latest = new();
    private Dictionary<string, string> soundRecords = [];
    private string place = "";

    public HostileServer(int seed, Traffic traffic)
    {
        this.traffic = traffic;
        arena = new Arena(seed);
        mutator = new Mutator(new Random(seed));
        lan = arena.Town.Launch();
        lan.Wire.Transcript.IsRecording = false;
    }

    public Findings Findings { get; } = new();

    public int Sent { get; private set; }

    public string Circumstances => $"{place}, after {string.Join(", ", latest.ToArray().Select(Tell))}";

    public void Run(int messages)
    {
        // The client takes the thread of its latest tick for its main thread.
        arena.Town.Tick();
        arena.SignIn(lan);
        soundRecords = new(lan.Records.Texts);
        foreach (var (scene, isSweep) in FuzzRun.Rounds(Scenes.All, () => Sent >= messages))
        {
            if (isSweep)
            {
                Sweep(scene);
            }
            else
            {
                Attack(scene, traffic.GarbledAnswers(traffic.Of(scene), mutator));
            }
        }
    }

    public void Dispose() => arena.Dispose();

    /// <summary>Sends every command under the scene's handler, coming back whenever one has led away from it.</summary>
    private void Sweep(Scene scene)
    {
        var unsent = new Queue<WireMessage>(mutator.Sweep());
        for (var before = -1; unsent.Count > 0 && unsent.Count != before;)
        {
            before = unsent.Count;
            Attack(scene, WhileUnderTheSameHandler(unsent));
        }
    }

    private void Attack(Scene scene, IEnumerable<WireMessage> messages)
    {
        try
        {
            place = $"On the way to the {scene.Name} from the {place.Split(' ', 3)[^1]}";
            scene.Arrive(lan);
            place = $"In the {scene.Name}";
            Send(messages);
            place = $"Leaving the {scene.Name}";
            LeaveAndReturn();
            CheckRecords();
        }
        catch (Exception failure) when (failure is XunitException or InvalidOperationException)
        {
            Findings.Add(failure.Message, Circumstances);
            StartOver();
        }
    }

    private static string Tell(WireMessage message) =>
        $"{message.Command} [{(message with { Payload = [.. message.Payload.Take(40)] }).Hex}]";

    private IEnumerable<WireMessage> WhileUnderTheSameHandler(Queue<WireMessage> messages)
    {
        for (var handler = Handler(); Handler() == handler && messages.TryDequeue(out var message);)
        {
            yield return message;
            Watch(1);
        }

        string Handler() => lan.Inside(() =>
            $"{GlobalMessageHandler.gI().miniGameMessageHandler} {CasinoMsgHandler.me.miniGameMessageHandler}");
    }

    private void Send(IEnumerable<WireMessage> messages)
    {
        lan.Log.AllowsErrors = true;
        var (isServerDeaf, pace) = (mutator.Chance(0.6), mutator.Pick([0.1, 0.3, 1]));
        lan.Wire.Withhold = _ => isServerDeaf;
        lan.Wire.Rewrite = answer => isServerDeaf ? null : Note(mutator.Mutate(answer, share: 0.3));
        foreach (var message in messages.TakeWhile(_ => lan.Wire.IsConnected))
        {
            lan.Wire.Push(Note(message));
            Sent++;
            ClickNowAndThen();
            Watch(mutator.Chance(0.01) ? 30 : mutator.Chance(pace) ? 1 : 0);
        }

        var failures = Watch(QuietTicks);
        Assert.True(failures.Count < QuietTicks / 2, $"It keeps failing: {failures.LastOrDefault()}");
    }

    /// <summary>A bad menu or shop may do its harm only when something in it is chosen.</summary>
    private void ClickNowAndThen()
    {
        if (lan.Frame.Count > 0 && mutator.Chance(0.08))
        {
            var box = mutator.Pick([.. lan.Frame.TakeLast(mutator.Pick([4, 16, 64]))]).Visible;
            var (x, y) = (box.X + box.Width / 2, box.Y + box.Height / 2);
            lan.Host.Input.Press(x, y);
            lan.Host.Input.Release(x, y);
            Watch(mutator.Pick([0, 2, 8]));
        }
    }

    private WireMessage Note(WireMessage message)
    {
        latest.Enqueue(message);
        if (latest.Count > MessagesTold)
        {
            latest.Dequeue();
        }

        return message;
    }

    /// <summary>Gives the reports of so many ticks, one for each at most.</summary>
    private List<string> Watch(int ticks) => [.. Enumerable.Range(0, ticks).SelectMany(_ => Tick().Take(1))];

    /// <summary>One tick and its frame, which is now and then painted for real. Gives the client's reports.</summary>
    private List<string> Tick()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Town.Tick();
        if (mutator.Chance(0.02))
        {
            lan.Paint();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < MostBytesPerTick, $"A tick allocated {allocated >> 20} MB.");
        Assert.True(lan.Frame.Count < MostCallsPerFrame, $"A frame made {lan.Frame.Count} calls.");
        var errors = lan.Log.TakeErrors();
        foreach (var error in errors.Where(error => !Rejections.Any(error.Contains) || Steps.Any(error.Contains)))
        {
            Findings.Add(error, Circumstances);
        }

        return errors;
    }

    private void LeaveAndReturn()
    {
        lan.Until(() => lan.Host.Input.IsIdle);

        // The account screens stay as they are when the server hangs up; from all others that leads to the login.
        if (!lan.Wire.IsConnected || mutator.Chance(0.5)
            || lan.Inside(() => Canvas.currentMyScreen is LoginScr or ServerListScr or RegisterScr))
        {
            Arena.LogOut(lan);
        }

        TurnHonest();

        // The game keeps the adverts of the last list that it was sent for the rest of the run, and the honest town
        // sends none: one that the attack placed on a way would stop the next walk with its question.
        lan.Inside(() => { QuveloData.listAd = null; });
        Watch(QuietTicks);
        lan.Log.TakeErrors();
        lan.Log.AllowsErrors = false;
        arena.SignIn(lan).Paint();
    }

    /// <summary>Data that reads well is stored whoever sent it, but the game must start and run on it.</summary>
    private void CheckRecords()
    {
        if (HasOtherData())
        {
            Arena.LogOut(lan);
            lan.Restart().SignIn().Visit("Công viên").Paint();
            StartOver();
        }

        RestoreRecords();
    }

    private bool HasOtherData() => soundRecords.Any(
        record => record.Key != LoginRecord && lan.Records.Get(record.Key) != record.Value);

    private void StartOver()
    {
        lan.Quit();
        TurnHonest();
        RestoreRecords();
        lan.Log.TakeErrors();
        lan.Log.AllowsErrors = false;
        lan.Restart().SignIn();
    }

    private void RestoreRecords()
    {
        lan.Records.DeleteAll();
        foreach (var (key, text) in soundRecords)
        {
            lan.Records.Set(key, text);
        }
    }

    private void TurnHonest()
    {
        arena.FoundAnew();
        (lan.Wire.Withhold, lan.Wire.Rewrite) = (_ => false, answer => answer);
        lan.Wire.Clear();
    }
}
