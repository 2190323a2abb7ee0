namespace Quvelo.Client.Network.Requests;

/// <summary>
/// Base of the request services. A request is queued and forgotten: its answer, if there is one, arrives later as
/// a message of its own.
/// </summary>
public abstract class RequestSender
{
    protected static void send(Message request) => Session_ME.gI().sendMessage(request);

    /// <summary>Sends a request with no payload.</summary>
    protected static void send(sbyte command) => send(new Message(command));

    /// <summary>Sends a request behind the wait dialog, which the reaction to its answer closes.</summary>
    protected static void sendAndWait(Message request)
    {
        Canvas.startWaitDlg();
        send(request);
    }
}
