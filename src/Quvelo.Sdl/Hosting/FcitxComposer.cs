using Quvelo.Sdl.Input;
using SDL;

namespace Quvelo.Sdl.Hosting;

/// <summary>
/// An input context of Fcitx 5, reached over the session bus, that leaves the word it composes to the game to draw in
/// its own field. Through the X input method, Fcitx 5 would show that word in a box of its own, and give it up to a
/// click only some time after the click.
/// </summary>
/// <remarks>
/// The window's own text input is off while this is in use: every key goes to Fcitx first, and one that it does not
/// take is typed as it is. Once Fcitx has gone, keys are typed as they are for the rest of the run.
/// </remarks>
internal sealed class FcitxComposer : IDisposable
{
    private const string Service = "org.fcitx.Fcitx5";
    private const string MethodFace = "org.fcitx.Fcitx.InputMethod1";
    private const string ContextFace = "org.fcitx.Fcitx.InputContext1";

    /// <summary>Fcitx's capabilities: the client draws the word being composed, and knows its parts.</summary>
    private const ulong Preedit = 1 << 1;
    private const ulong FormattedPreedit = 1 << 4;

    /// <summary>Long enough for a busy machine; a key waits this long only for an input method that hangs.</summary>
    private const int KeyTimeoutMilliseconds = 1000;

    private readonly SessionBus bus;
    private readonly string owner;
    private readonly string context;

    private FcitxComposer(SessionBus bus, string owner, string context) =>
        (this.bus, this.owner, this.context) = (bus, owner, context);

    public bool IsAlive { get; private set; } = true;

    /// <summary>Null where the player does not type through Fcitx 5, or it cannot be reached.</summary>
    public static FcitxComposer? Connect()
    {
        if (!IsChosen() || SessionBus.Open() is not { } bus)
        {
            return null;
        }

        try
        {
            // Calls go to the program that holds the name now: once it has ended, they fail instead of starting it.
            if (bus.OwnerOf(Service) is { } owner && Create(bus, owner) is { } context)
            {
                bus.Listen($"type='signal',sender='{owner}',interface='{ContextFace}',path='{context}'");
                bus.Send(owner, context, ContextFace, "SetCapability", Preedit | FormattedPreedit);
                bus.Send(owner, context, ContextFace, "FocusIn");
                return new FcitxComposer(bus, owner, context);
            }
        }
        catch (DllNotFoundException)
        {
        }

        bus.Dispose();
        return null;
    }

    /// <summary>
    /// Tells Fcitx of a key; true when it took the key. What it sent for the key is in the queue first, so a key that
    /// it passes back comes after the word it committed.
    /// </summary>
    public bool TakeKey(SDL_KeyboardEvent e, InputQueue input)
    {
        if (!IsAlive || XKeys.Of(e) is not var (symbol, state))
        {
            return false;
        }

        var isRelease = e.type == SDL_EventType.SDL_EVENT_KEY_UP;
        var time = (uint)(e.timestamp / 1_000_000);
        var reply = bus.Call(
            owner, context, ContextFace, "ProcessKeyEvent", KeyTimeoutMilliseconds, symbol, 0u, state, isRelease, time);
        if (reply == 0)
        {
            End();
            return false;
        }

        var isTaken = new BusArguments(reply).Boolean();
        SessionBus.Free(reply);
        Deliver(input);
        return isTaken;
    }

    /// <summary>Passes on what Fcitx has sent: committed text, the word being composed, and keys it hands back.</summary>
    public void Deliver(InputQueue input)
    {
        if (!IsAlive)
        {
            return;
        }

        if (!bus.IsConnected)
        {
            End();
            return;
        }

        for (var message = bus.Next(); message != 0; message = bus.Next())
        {
            try
            {
                Read(message, input);
            }
            finally
            {
                SessionBus.Free(message);
            }
        }
    }

    /// <summary>Makes Fcitx drop the word it composes.</summary>
    public void Reset() => Tell("Reset");

    public void Focus(bool isIn) => Tell(isIn ? "FocusIn" : "FocusOut");

    /// <summary>Where the field is on the screen, for whatever Fcitx still shows of its own.</summary>
    public void PlaceAt(int x, int y, int width, int height) => Tell("SetCursorRect", x, y, width, height);

    public void Dispose()
    {
        if (IsAlive)
        {
            bus.Send(owner, context, ContextFace, "DestroyIC");
        }

        IsAlive = false;
        bus.Dispose();
    }

    private static bool IsChosen()
    {
        var module = Environment.GetEnvironmentVariable("SDL_IM_MODULE");
        return string.IsNullOrEmpty(module)
            ? Environment.GetEnvironmentVariable("XMODIFIERS")?.Contains("@im=fcitx", StringComparison.Ordinal) == true
            : module == "fcitx";
    }

    private static string? Create(SessionBus bus, string owner)
    {
        (string, string)[] about = [("program", "quvelo")];
        var reply = bus.Call(
            owner, "/org/freedesktop/portal/inputmethod", MethodFace, "CreateInputContext", KeyTimeoutMilliseconds, about);
        try
        {
            return reply == 0 ? null : new BusArguments(reply).String() is { Length: > 0 } path ? path : null;
        }
        finally
        {
            SessionBus.Free(reply);
        }
    }

    private static void Read(nint message, InputQueue input)
    {
        var args = new BusArguments(message);
        if (LibDBus.dbus_message_is_signal(message, ContextFace, "CommitString") != 0)
        {
            input.Type(args.String());
        }
        else if (LibDBus.dbus_message_is_signal(message, ContextFace, "UpdateFormattedPreedit") != 0)
        {
            input.Compose(args.JoinedFirstStrings());
        }
        else if (LibDBus.dbus_message_is_signal(message, ContextFace, "ForwardKey") != 0)
        {
            var (symbol, _, isRelease) = (args.UInt32(), args.UInt32(), args.Boolean());
            Forward(symbol, isRelease, input);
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

    private void Tell(string method, params object[] args)
    {
        if (IsAlive && !bus.Send(owner, context, ContextFace, method, args))
        {
            End();
        }
    }

    private void End()
    {
        IsAlive = false;
        bus.Dispose();
    }
}
