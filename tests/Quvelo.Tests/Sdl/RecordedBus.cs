using Microsoft.Extensions.Time.Testing;
using Quvelo.Sdl.Hosting;

namespace Quvelo.Tests.Sdl;

/// <summary>
/// A session bus that plays back what Fcitx 5 and the bus sent, as the recording says, and notes what was sent to
/// them. Waiting for a message that has not come moves the clock on instead.
/// </summary>
internal sealed class RecordedBus(FakeTimeProvider clock) : IMessageBus
{
    public const string Owner = ":1.7";
    public const string Context = "/org/freedesktop/portal/inputcontext/1";

    private readonly Queue<BusMessage> incoming = new();

    /// <summary>Answers recorded for calls not made yet, as a key's release is asked of only once its press is answered.</summary>
    private readonly List<(string Method, bool Fails, object?[] Args)> ready = [];
    private uint serial;

    /// <summary>Calls that wait for an answer and have not had one, oldest first.</summary>
    public List<(uint Serial, string Method)> Unanswered { get; } = [];

    /// <summary>Every method called or sent, in order, with the first argument of a key.</summary>
    public List<string> Sent { get; } = [];

    public bool IsConnected { get; set; } = true;

    public string Holder { get; set; } = Owner;

    /// <summary>What the bus answers at once when asked who holds Fcitx's name: a name, "" for nobody, null for silence.</summary>
    public string? NameHolder { get; set; } = Owner;

    public uint Call(string destination, string path, string face, string method, params object[] args)
    {
        Note(method, args);
        Unanswered.Add((++serial, method));
        if (method == "GetNameOwner" && NameHolder is { } holder)
        {
            Answer(method, fails: holder.Length == 0, holder);
        }
        else if (ready.FindIndex(answer => answer.Method == method) is >= 0 and var index)
        {
            var (_, fails, answer) = ready[index];
            ready.RemoveAt(index);
            Answer(method, fails, answer);
        }

        return serial;
    }

    public bool Send(string destination, string path, string face, string method, params object[] args)
    {
        Note(method, args);
        return IsConnected;
    }

    public void Listen(string rule)
    {
    }

    public BusMessage? Next(int waitMilliseconds)
    {
        if (IsConnected && incoming.TryDequeue(out var message))
        {
            return message;
        }

        clock.Advance(TimeSpan.FromMilliseconds(waitMilliseconds));
        return null;
    }

    /// <summary>Answers the oldest call of the method that has had no answer, or the next one made.</summary>
    public void Answer(string method, bool fails, params object?[] args)
    {
        var index = Unanswered.FindIndex(call => call.Method == method);
        if (index < 0)
        {
            ready.Add((method, fails, args));
            return;
        }

        var (number, _) = Unanswered[index];
        Unanswered.RemoveAt(index);
        incoming.Enqueue(new BusMessage(fails ? BusMessageKind.Error : BusMessageKind.Reply, number, Holder, "", "", args));
    }

    public void Signal(string member, params object?[] args) =>
        incoming.Enqueue(new BusMessage(BusMessageKind.Signal, 0, Holder, Context, member, args));

    public void NameChanged(string old, string now) => incoming.Enqueue(new BusMessage(
        BusMessageKind.Signal, 0, SessionBus.Name, "/org/freedesktop/DBus", "NameOwnerChanged",
        ["org.fcitx.Fcitx5", old, now]));

    public void Dispose() => IsConnected = false;

    private void Note(string method, object[] args) =>
        Sent.Add(method == "ProcessKeyEvent" ? $"{method} {args[0]:X} {((bool)args[3] ? "up" : "down")}" : method);
}
