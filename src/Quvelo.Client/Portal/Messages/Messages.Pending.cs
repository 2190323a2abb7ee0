/*
 * Declares a casino handler and service with empty bodies, so installing, passing a message or
 * requesting friends has no effect.
 */
namespace Quvelo.Client.Portal.Messages;

public sealed class CasinoMsgHandler : IMiniGameMsgHandler
{
    public static BoardScr? curScr;

    public static void onHandler() { }
    public void onMessage(Message msg) { }
}

public sealed class CasinoService
{
    private static CasinoService? instance;

    public static CasinoService gI() => instance ??= new CasinoService();
    public void requestFriendList() { }
}
