/*
 * Shows what the server wants to tell or ask the player, and sends the answers back. Each on…
 * method takes values already read from a message and opens a dialog, menu or text box. Those that
 * need an answer hand over a callback, which runs when the player chooses and calls GlobalService
 * with the ids the server gave. Both upgrade messages share showUpgrade and differ only in the
 * request they pass.
 */
namespace Quvelo.Client.Network.Handlers;

// The server's own texts, questions, menus and text boxes.
public sealed partial class GlobalLogicHandler
{
    /// <summary>An upgrade is offered with this kind; any other kind reports its result.</summary>
    private const int UpgradeOffer = 0;

    private const int ConfirmUpgrade = 1;

    public void onChatFrom(int id, string name, string text) => MessageScr.gI().addPlayer(id, name, text, false, null);

    public void onServerInfo(string text) => Canvas.setInfoSV(text);

    public void onServerMessage(string text) => Canvas.startOK(text, RegistrationForm.AfterServerMessage());

    public void onVersion(string text, string link)
    {
        Canvas.msgdlg.setIsWaiting(false);
        Canvas.msgdlg.setInfoLR(
            text,
            new Command(T.OK, () => GameMidlet.flatForm(link)),
            new Command(T.close, Command.CloseIndex, MapScr.instance));
        // Stays set until doGetHandler next runs with the park as the current area.
        isNewVersion = true;
    }

    /// <summary>
    /// With disconnect set, the player goes back to the login screen on confirming the text, not as
    /// soon as it appears.
    /// </summary>
    public void onSetMoneyError(string text, bool disconnect) =>
        Canvas.startOK(text, disconnect ? returnToLogin : Canvas.IActionOk);

    public void onMoneyInfo(MyVector<MoneyInfo> options)
    {
        MoneyScr.gI().setQuveloList(options);
        MoneyScr.gI().switchToMe(Canvas.currentMyScreen);
        Canvas.endDlg();
    }

    public void onUpdateContainer(int kind, string text) =>
        showUpgrade(kind, text, GlobalService.gI().doUpdateContainer);

    public void onUpdateCHest(int kind, string text) => showUpgrade(kind, text, GlobalService.gI().doUpdateChest);

    /// <summary>
    /// Nothing is sent until the player confirms; the two inner callbacks then report success or
    /// failure.
    /// </summary>
    public void onSms(string text, string smsText, string number) => Canvas.startOKDlg(
        text,
        () => GameMidlet.sendSMS(
            smsText, number, () => Canvas.startOKDlg(T.sentMsg), () => Canvas.startOKDlg(T.canNotSendMsg)));

    public void onMenuOption(int userID, int idMenu, string[] captions, NpcSpeech? npc)
    {
        Canvas.menuMain = null;
        Canvas.endDlg();
        var entries = new MyVector<Command>();
        foreach (var (index, caption) in captions.Index())
        {
            // The loop variables are new in each round, so every command keeps its own index.
            // Entries count from 0 in the order of the captions, and that number is what the
            // server gets back.
            entries.addElement(new Command(caption, () => chooseMenuOption(userID, idMenu, index)));
        }
        if (npc == null)
        {
            MenuCenter.gI().startAt(entries);
        }
        else
        {
            MenuNPC.gI().setInfo(entries, userID, npc.Name, npc.Text, npc.OpensMenu);
        }
    }

    public void onTextBox(int userID, int idMenu, string caption, int inputType)
    {
        // Runs when the player confirms, so it reads the text as typed by then, and does so before
        // the dialog is closed.
        void answer()
        {
            GlobalService.gI().doTextBox(userID, idMenu, Canvas.inputDlg.getText());
            Canvas.endDlg();
        }
        Canvas.inputDlg.setInfoIA(caption, answer, inputType, Canvas.currentMyScreen);
    }

    /// <summary>
    /// Kind 0 asks first, and confirming sends 1 through the given request and shows the waiting
    /// dialog until an answer replaces it. For any other kind the text is only shown and no request
    /// follows.
    /// </summary>
    private static void showUpgrade(int kind, string text, Action<int> request)
    {
        if (kind != UpgradeOffer)
        {
            Canvas.startOKDlg(text);
            return;
        }
        Canvas.startOKDlg(text, () =>
        {
            request(ConfirmUpgrade);
            Canvas.startWaitDlg();
        });
    }

    // An entry that led to a list before opens the cached list without asking again.
    private static void chooseMenuOption(int userID, int idMenu, int index)
    {
        // The key joins all three numbers, so user 7, menu 3 and the first entry give "7-3-0", and
        // the same position in another menu has a list of its own. The server is asked only if
        // setList returns false.
        if (!ListScr.gI().setList($"{userID}-{idMenu}-{index}"))
        {
            GlobalService.gI().doMenuOption(userID, idMenu, index);
        }
    }
}
