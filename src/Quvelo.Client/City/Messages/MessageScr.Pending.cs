/*
 * Provides a MessageScr that keeps no messages: switchToMe only starts a dialog with
 * T.constructing, while init, addPlayer, addText, startChat and update do nothing.
 */
namespace Quvelo.Client.City.Messages;

public partial class MessageScr : MyScreen
{
    public static MessageScr? me;
    public bool isNewMsg;

    public static MessageScr gI() => me ??= new MessageScr();
    public override void switchToMe() => Canvas.startOKDlg(T.constructing);
    public void init(int hc) { }
    public void addPlayer(int id, string name, string text, bool isOwner, IAction? action) { }
    public void addText(string name, string text) { }
    public void startChat(Quvelo player) { }
    public override void update() { }
}
