/*
 * Accepts messages and connection events without acting on them, since the handling methods have
 * empty bodies. GlobalMessageHandler is one shared instance, reached through gI, that owns a
 * GlobalLogicHandler and has a slot for the current area's handler. The onHandler methods of the
 * area handlers leave that slot as it is.
 */
namespace Quvelo.Client.Net.Handlers;

public sealed class GlobalMessageHandler : IMessageHandler
{
    public readonly GlobalLogicHandler globalLogicHandler = new();
    public IMiniGameMsgHandler? miniGameMessageHandler;
    private static readonly GlobalMessageHandler me = new();
    public static GlobalMessageHandler gI() => me;
    public void onMessage(Message msg) { }
    public void onConnectionFail() { }
    public void onDisconnected() { }
    public void onConnectOK() { }
    public static void readMove(Message msg) { }
    public static void readChat(Message msg) { }
    /// <summary>
    /// Leaves the message unread and returns a new empty list on each call, so a caller can loop
    /// over the result without a null check.
    /// </summary>
    public static MyVector<MyObject> readListPlayer(Message msg) => new();
}

public sealed class GlobalLogicHandler
{
    public static bool isNewVersion;
    /// <summary>Leaves the game for the login screen (IActionDisconnect).</summary>
    public static void returnToLogin() { }
}

public sealed class QuveloMsgHandler : IMiniGameMsgHandler { public static void onHandler() { } public void onMessage(Message msg) { } }
public sealed class HomeMsgHandler : IMiniGameMsgHandler { public static void onHandler() { } public void onMessage(Message msg) { } }
public sealed class ParkMsgHandler : IMiniGameMsgHandler { public static void onHandler() { } public void onMessage(Message msg) { } public static void playerJoinBoard(Message msg) { } }
