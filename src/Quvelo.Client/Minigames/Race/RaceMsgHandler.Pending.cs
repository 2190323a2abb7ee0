/*
 * Answers onHandler with a notice dialog and ignores every message.
 */
namespace Quvelo.Client.Minigames.Race;

public sealed partial class RaceMsgHandler : IMiniGameMsgHandler
{
    public static void onHandler() => Canvas.startOKDlg(T.constructing);
    public void onMessage(Message msg) { }
}
