namespace Quvelo.Client.Network.Handlers;

/// <summary>
/// Receives every message. It reads the commands that mean the same everywhere and passes the others to the current
/// area handler. This file is the routing; the readers are in the other parts of the class.
/// </summary>
public sealed partial class GlobalMessageHandler : IMessageHandler
{
    public readonly GlobalLogicHandler globalLogicHandler = new();

    /// <summary>The current area's handler; none until a login has succeeded, and again after leaving.</summary>
    public IMiniGameMsgHandler? miniGameMessageHandler;

    private static readonly GlobalMessageHandler me = new();

    /// <summary>Global commands that the area handler gets to see as well.</summary>
    private static readonly HashSet<sbyte> SharedWithArea =
    [
        Cmd_Message.CREATE_CHAR_INFO, Cmd_Message.FLOWER_LOVE, Cmd_Message.TRANS_ICON_WEDDING,
        Cmd_Message.CHANS_MONEY_XENG, Cmd_Message.ADD_MENU, Cmd_Message.JOIN_OFFLINE_MAP, Cmd_Message.CHANGE_PASS,
        Cmd_Message.SMS, Cmd_Message.REGISTER_BY_EMAIL, Cmd_Message.LOGIN_NEW_GAME, Cmd_Message.QUVELO_JOIN_PARK,
    ];

    private delegate void PayloadReader(myReader reader);

    public static GlobalMessageHandler gI() => me;

    public void onConnectOK()
    {
    }

    public void onConnectionFail() => globalLogicHandler.onConnectFail();

    public void onDisconnected() => globalLogicHandler.onDisconnect();

    public void onMessage(Message msg)
    {
        var command = msg.command;
        var read = accountReader(command) ?? dialogReader(command) ?? worldReader(command) ?? shopReader(command)
            ?? socialReader(command);

        // A global message that its reader turned down goes no further: the area handler would only see the bytes
        // where that reader stopped.
        if (read != null && (!readGlobal(read, msg) || !SharedWithArea.Contains(command)))
        {
            return;
        }
        try
        {
            miniGameMessageHandler?.onMessage(msg);
        }
        catch (Exception e)
        {
            Out.report(e, $"area command {command}");
        }
    }

    /// <summary>True when the reader took the message in to its end.</summary>
    private static bool readGlobal(PayloadReader read, Message msg)
    {
        try
        {
            read(msg.reader());
            return true;
        }
        catch (Exception e)
        {
            Out.report(e, $"command {msg.command}");
            return false;
        }
    }
}
