using Quvelo.Sdl.Input;
using SDL;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// An input context of Fcitx 5, reached over the session bus, that leaves the word it composes to the game to draw in
/// its own field. Through the X input method, Fcitx 5 would show that word in a box of its own, and give it up to a
/// click only some time after the click.
/// </summary>
/// <remarks>
/// <para>
/// The window's own text input is off while this is in use: every key goes to Fcitx first, and one that it does not
/// take is typed as it is. Nothing here waits for Fcitx or the bus for more than a moment: calls are sent, and their
/// answers read as they come in, once a frame. Until Fcitx has made the input context, keys are typed as they are.
/// </para>
/// <para>
/// A key waits for Fcitx's answer, and the window's events after it wait behind it, so that they stay in order. A key
/// that Fcitx has not answered in <see cref="StallMilliseconds"/> is typed as it is, with the word being composed kept
/// in the field as it stands; so are the keys after it, until Fcitx answers that key. Then Fcitx is told to drop what
/// it made of it, and composes again from the next key. Fcitx has gone only when its name leaves the bus, and it is
/// taken up again when its name comes back; a bus that has gone is opened again.
/// </para>
/// </remarks>
internal sealed class FcitxComposer : IDisposable
{
    /// <summary>Long enough for a busy machine: an input method that answers later is taken to have stalled.</summary>
    public const int StallMilliseconds = 500;

    private const string Service = "org.fcitx.Fcitx5";
    private const string MethodFace = "org.fcitx.Fcitx.InputMethod1";
    private const string ContextFace = "org.fcitx.Fcitx.InputContext1";
    private const string Bus = SessionBus.Name;

    /// <summary>Fcitx's capabilities: the client draws the word being composed, and knows its parts.</summary>
    private const ulong Preedit = 1 << 1;
    private const ulong FormattedPreedit = 1 << 4;

    /// <summary>The most that a frame waits for Fcitx to answer a key: a live Fcitx answers well within it.</summary>
    private const int MostWaitMilliseconds = 20;

    private const int ReopenMilliseconds = 2000;

    private readonly Func<IMessageBus?> open;
    private readonly TimeProvider time;
    private readonly Action<SDL_Event, InputQueue> passOn;

    /// <summary>The window's events from a key that waits for Fcitx's answer on, with whether each is a key to ask of.</summary>
    private readonly Queue<(SDL_Event Event, bool Asks)> waiting = new();

    /// <summary>What came in while the window was opening, before there was a queue to hand it to.</summary>
    private readonly Queue<BusMessage> early = new();

    private long reopenAt;
    private IMessageBus? bus;
    private bool isDisposed;

    private uint ownerQuestion;
    private string? owner;
    private uint creating;
    private string? context;

    /// <summary>The call that asks Fcitx of the key first in line, and when it was sent.</summary>
    private uint asked;
    private long askedAt;

    /// <summary>A key that Fcitx did not answer in time: until it does, keys are typed as they are.</summary>
    private uint stalled;

    /// <summary>Until this call is answered, what Fcitx says belongs to a word the field has already taken.</summary>
    private uint quietUntil;

    /// <summary>The word being composed, as the field shows it.</summary>
    private string shown = "";

    private bool hasFocus = true;
    private (int X, int Y, int Width, int Height)? place;

    /// <param name="passOn">Hands the window's event on as it is, with keys that type read as text.</param>
    public FcitxComposer(Func<IMessageBus?> open, TimeProvider time, Action<SDL_Event, InputQueue> passOn) =>
        (this.open, this.time, this.passOn) = (open, time, passOn);

    /// <summary>Whether keys go to Fcitx now, rather than being typed as they are.</summary>
    public bool IsComposing => context != null && stalled == 0;

    /// <summary>Whether the player types through Fcitx 5, and a session bus is named to reach it on.</summary>
    public static bool IsChosen()
    {
        var module = Environment.GetEnvironmentVariable("SDL_IM_MODULE");
        var chosen = string.IsNullOrEmpty(module)
            ? Environment.GetEnvironmentVariable("XMODIFIERS")?.Contains("@im=fcitx", StringComparison.Ordinal) == true
            : module == "fcitx";
        return chosen && SessionBus.IsNamed;
    }

    /// <summary>
    /// Waits, at most as long as given, for the bus to say whether Fcitx's name is on it. The input context is asked
    /// for at once where it is, and made whenever Fcitx answers.
    /// </summary>
    public FcitxPresence WaitForBus(TimeSpan bound)
    {
        var start = time.GetTimestamp();
        if (!Open())
        {
            return FcitxPresence.Absent;
        }

        while (ownerQuestion != 0 && Left(start, bound) is > 0 and var left)
        {
            if (bus!.Next(left) is { } message)
            {
                if (message.Answers(ownerQuestion))
                {
                    Read(message, null);
                }
                else
                {
                    early.Enqueue(message);
                }
            }
        }

        return ownerQuestion != 0 ? FcitxPresence.Unanswered : owner != null ? FcitxPresence.OnBus : FcitxPresence.Absent;
    }

    /// <summary>Takes one of the window's events, in the order they came.</summary>
    /// <param name="asks">Whether a key is for Fcitx: not where the field takes its keys as typed.</param>
    public void Take(SDL_Event e, bool asks, InputQueue input)
    {
        var isKey = e.Type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP;
        var isForFcitx = isKey && asks && IsComposing && XKeys.Of(e.key) != null;
        if (waiting.Count == 0 && !isForFcitx)
        {
            Handle(e, input);
            return;
        }

        waiting.Enqueue((e, isForFcitx));
        Advance(input);
    }

    /// <summary>
    /// Reads what has come in on the bus, waiting a moment for the answer to a key; passes on what Fcitx sent, and
    /// the events that waited for it.
    /// </summary>
    public void Poll(InputQueue input)
    {
        if (isDisposed || (bus == null && (time.GetTimestamp() < reopenAt || !Open())))
        {
            return;
        }

        while (early.TryDequeue(out var message))
        {
            Read(message, input);
        }

        var start = time.GetTimestamp();
        while (bus!.IsConnected)
        {
            if (asked != 0 && WaitLeft() <= 0)
            {
                Stall(input);
            }

            var wait = asked != 0 ? Math.Min(Left(start, TimeSpan.FromMilliseconds(MostWaitMilliseconds)), WaitLeft()) : 0;
            if (bus.Next(Math.Max(wait, 0)) is { } message)
            {
                Read(message, input);
                Advance(input);
            }
            else if (wait <= 0)
            {
                return;
            }
        }

        Lose(input);
    }

    /// <summary>Makes Fcitx drop the word it composes, which the field has taken or let go.</summary>
    public void Reset()
    {
        shown = "";
        Tell("Reset");
    }

    /// <summary>Where the field is on the screen, for whatever Fcitx still shows of its own.</summary>
    public void PlaceAt(int x, int y, int width, int height)
    {
        place = (x, y, width, height);
        Tell("SetCursorRect", x, y, width, height);
    }

    public void Dispose()
    {
        if (context != null && owner != null)
        {
            bus?.Send(owner, context, ContextFace, "DestroyIC");
        }

        isDisposed = true;
        bus?.Dispose();
        bus = null;
    }

    private int Left(long start, TimeSpan bound) => (int)Math.Ceiling((bound - time.GetElapsedTime(start)).TotalMilliseconds);

    private int WaitLeft() => Left(askedAt, TimeSpan.FromMilliseconds(StallMilliseconds));

    /// <summary>Opens the bus, and asks it who holds Fcitx's name; false when there is none to open.</summary>
    private bool Open()
    {
        bus = open();
        if (bus == null)
        {
            OpenLater();
            return false;
        }

        // Calls go to the program that holds the name now: once it has ended, they fail instead of starting it.
        bus.Listen($"type='signal',sender='{Bus}',interface='{Bus}',member='NameOwnerChanged',arg0='{Service}'");
        ownerQuestion = bus.Call(Bus, "/org/freedesktop/DBus", Bus, "GetNameOwner", Service);
        return true;
    }

    /// <summary>Hands on the events that wait, up to a key that Fcitx is to be asked of, and asks it.</summary>
    private void Advance(InputQueue input)
    {
        while (asked == 0 && waiting.TryPeek(out var first))
        {
            if (first.Asks && IsComposing && XKeys.Of(first.Event.key) is var (symbol, state))
            {
                var isRelease = first.Event.Type == SDL_EventType.SDL_EVENT_KEY_UP;
                var at = (uint)(first.Event.key.timestamp / 1_000_000);
                asked = bus!.Call(owner!, context!, ContextFace, "ProcessKeyEvent", symbol, 0u, state, isRelease, at);
                if (asked != 0)
                {
                    askedAt = time.GetTimestamp();
                    return;
                }
            }

            waiting.Dequeue();
            Handle(first.Event, input);
        }
    }

    private void Handle(SDL_Event e, InputQueue input)
    {
        if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)
        {
            Focus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, input);
        }

        passOn(e, input);
    }

    /// <summary>
    /// A window that loses the keyboard keeps the word being composed in its field as it stands, as elsewhere on the
    /// desktop; Fcitx is made to forget it, and what it still sends of it is let go.
    /// </summary>
    private void Focus(bool isIn, InputQueue input)
    {
        hasFocus = isIn;
        if (isIn)
        {
            Tell("FocusIn");
            return;
        }

        KeepShownWord(input);
        Tell("Reset");
        if (IsComposing && bus!.Call(owner!, context!, ContextFace, "FocusOut") is not 0 and var call)
        {
            quietUntil = call;
        }
    }

    private void Read(BusMessage message, InputQueue? input)
    {
        if (message.Answers(ownerQuestion))
        {
            ownerQuestion = 0;
            if (message is { Kind: BusMessageKind.Reply, Args: [string name, ..] })
            {
                TakeUp(name);
            }
        }
        else if (message.Answers(creating))
        {
            creating = 0;
            if (message is { Kind: BusMessageKind.Reply, Args: [string { Length: > 0 } path, ..] })
            {
                Begin(path);
            }
        }
        else if (message.Answers(asked))
        {
            asked = 0;
            var (e, _) = waiting.Dequeue();
            if (message is not { Kind: BusMessageKind.Reply, Args: [true, ..] })
            {
                Handle(e, input!);
            }
        }
        else if (message.Answers(stalled))
        {
            // Fcitx answers again: what it made of the key that stalled was typed as it is already.
            Console.Error.WriteLine("Fcitx 5 answers again.");
            stalled = 0;
            quietUntil = owner != null && context != null ? bus!.Call(owner, context, ContextFace, "Reset") : 0;
        }
        else if (message.Answers(quietUntil))
        {
            quietUntil = 0;
        }
        else if (message is { Kind: BusMessageKind.Signal, Member: "NameOwnerChanged", Sender: Bus })
        {
            OwnerChanged(message.Args, input!);
        }
        else if (message.Kind == BusMessageKind.Signal && message.Sender == owner && message.Path == context &&
                 IsComposing && quietUntil == 0)
        {
            FromContext(message, input!);
        }
    }

    private void OwnerChanged(IReadOnlyList<object?> args, InputQueue input)
    {
        if (args is not [Service, string old, string now])
        {
            return;
        }

        if (owner != null && old == owner)
        {
            Leave(input);
        }

        if (now.Length > 0 && now != owner)
        {
            TakeUp(now);
        }
    }

    /// <summary>Asks the program that holds Fcitx's name for an input context.</summary>
    private void TakeUp(string name)
    {
        (owner, context) = (name, null);
        (string, string)[] about = [("program", "quvelo")];
        creating = bus!.Call(name, "/org/freedesktop/portal/inputmethod", MethodFace, "CreateInputContext", about);
    }

    private void Begin(string path)
    {
        context = path;
        bus!.Listen($"type='signal',sender='{owner}',interface='{ContextFace}',path='{context}'");
        Tell("SetCapability", Preedit | FormattedPreedit);
        if (hasFocus)
        {
            Tell("FocusIn");
        }

        if (place is var (x, y, width, height))
        {
            Tell("SetCursorRect", x, y, width, height);
        }
    }

    private void FromContext(BusMessage message, InputQueue input)
    {
        switch (message)
        {
            case { Member: "CommitString", Args: [string text, ..] }:
                shown = "";
                input.Type(text);
                break;
            case { Member: "UpdateFormattedPreedit", Args: [object?[] parts, ..] }:
                shown = string.Concat(parts.Select(static part => part is object?[] { Length: > 0 } fields && fields[0] is string text ? text : ""));
                input.Compose(shown);
                break;
            case { Member: "ForwardKey", Args: [uint symbol, _, bool isRelease, ..] }:
                Forward(symbol, isRelease, input);
                break;
        }
    }

    private static void Forward(uint symbol, bool isRelease, InputQueue input)
    {
        if (XKeys.ToKey(symbol) is not Key.None and var key)
        {
            if (isRelease)
            {
                input.KeyUp(key);
            }
            else
            {
                input.KeyDown(key);
            }
        }
        else if (!isRelease && XKeys.Typed(symbol) is { } typed)
        {
            input.Type(typed);
        }
    }

    /// <summary>The key first in line has gone unanswered too long: it and those after it are typed as they are.</summary>
    private void Stall(InputQueue input)
    {
        Console.Error.WriteLine($"Fcitx 5 did not answer a key in {StallMilliseconds} ms: keys are typed as they are until it does.");
        (stalled, asked) = (asked, 0);
        KeepShownWord(input);
        var (e, _) = waiting.Dequeue();
        Handle(e, input);
        Advance(input);
    }

    /// <summary>Fcitx's name has left the bus: keys are typed as they are until it comes back.</summary>
    private void Leave(InputQueue input)
    {
        if (owner != null)
        {
            Console.Error.WriteLine("Fcitx 5 has gone: keys are typed as they are until it is back.");
        }

        (owner, context, creating, stalled, quietUntil) = (null, null, 0, 0, 0);
        KeepShownWord(input);
        if (asked != 0)
        {
            asked = 0;
            Handle(waiting.Dequeue().Event, input);
        }

        Advance(input);
    }

    /// <summary>The bus has gone, and Fcitx with it as far as the window can tell; it is opened again later.</summary>
    private void Lose(InputQueue input)
    {
        Leave(input);
        ownerQuestion = 0;
        bus!.Dispose();
        bus = null;
        OpenLater();
    }

    private void OpenLater() =>
        reopenAt = time.GetTimestamp() + (long)(ReopenMilliseconds / 1000.0 * time.TimestampFrequency);

    /// <summary>The word being composed goes into the field as it is shown, where Fcitx will not commit it.</summary>
    private void KeepShownWord(InputQueue input)
    {
        if (shown.Length > 0)
        {
            input.Type(shown);
            shown = "";
        }
    }

    // Told while Fcitx stalls too, so that it knows of the window's focus and field once it goes on.
    private void Tell(string method, params object[] args)
    {
        if (context != null)
        {
            bus!.Send(owner!, context!, ContextFace, method, args);
        }
    }
}
