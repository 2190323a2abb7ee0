namespace Quvelo.Client.Basics;

/// <summary>Sends text messages through the phone's composer, where there is one.</summary>
public static class SMS
{
    public const int NotSent = -1;

    /// <summary>The frames that the composer is given to appear and to go.</summary>
    private const int ComposerDelay = 5;

    private static readonly HandOff handOff = new();

    private static bool isComposing;
    private static bool sendEnable;
    private static int time0;

    /// <summary><see cref="NotSent"/>, or else the kind of device that took the message.</summary>
    public static int send(string content, string to) =>
        MainThread.IsCurrent ? sendNow(content, to) : sendFromOtherThread(content, to);

    public static void update()
    {
        if (isComposing)
        {
            updateComposer();
        }

        handOff.Serve();
    }

    private static int sendNow(string content, string to)
    {
        var kind = iOSPlugins.Check();
        if (kind >= 0)
        {
            isComposing = sendEnable = true;
            iOSPlugins.SMSsend(to, content, kind);
        }

        return kind;
    }

    // The log names the number, not the content: a registration message holds a password.
    private static int sendFromOtherThread(string content, string to)
    {
        var result = NotSent;
        if (!handOff.WaitUntilIdle() || !handOff.TryPost(to, () => result = sendNow(content, to)))
        {
            Out.error($"CANNOT SEND SMS {to} WHEN SENDING {handOff.PendingSubject}");
        }
        else if (!handOff.WaitUntilIdle())
        {
            Out.error($"TOO LONG FOR SEND SMS {to}");
            handOff.Withdraw();
        }

        return result;
    }

    private static void updateComposer()
    {
        if (sendEnable && hasWaited())
        {
            iOSPlugins.Send();
            sendEnable = false;
        }

        if (iOSPlugins.unpause() == 1 && hasWaited())
        {
            isComposing = false;
            iOSPlugins.back();
        }
    }

    private static bool hasWaited()
    {
        time0 = time0 < ComposerDelay ? time0 + 1 : 0;
        return time0 == 0;
    }
}
