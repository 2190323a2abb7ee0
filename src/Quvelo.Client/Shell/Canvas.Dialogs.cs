namespace Quvelo.Client.Shell;

/// <summary>Shortcuts that fill the shared message dialog and show it.</summary>
public static partial class Canvas
{
    /// <summary>Closes the current dialog.</summary>
    public static readonly IAction IActionOk = endDlg;

    /// <summary>A notice with an OK button.</summary>
    public static void startOKDlg(string info) => startOK(info, IActionOk);

    /// <summary>A question whose "Yes" runs <paramref name="yes"/>.</summary>
    public static void startOKDlg(string info, IAction yes) =>
        msgdlg.setInfoLR(info, new Command(T.yes, yes), cmdEndDlg);

    /// <summary>A question whose "Yes" hands a menu index to the element, or else to the current screen.</summary>
    public static void startOKDlg(string info, int index, QvMain? element = null) =>
        msgdlg.setInfoLR(info, new Command(T.yes, index, element), cmdEndDlg);

    public static void startOK(string info, IAction ok) => msgdlg.setInfoC(info, new Command(T.OK, ok));

    public static void startOK(string info, int index) => msgdlg.setInfoC(info, new Command(T.OK, index));

    public static void startWaitDlg() => startWaitDlg(T.pleaseWait);

    public static void startWaitDlg(string info)
    {
        msgdlg.setInfoC(info, null);
        msgdlg.setIsWaiting(true);
    }

    /// <summary>A notice with a cancel button. It does not count as waiting, so it holds deferred actions up.</summary>
    public static void startWaitCancelDlg(string info)
    {
        msgdlg.setInfoC(info, new Command(T.cancel, Command.CloseIndex));
        msgdlg.isCancellableWait = true;
    }

    /// <summary>The player is shown a wait for the server, whether or not it can be cancelled.</summary>
    public static bool isWaitShown => currentDialog == msgdlg && (msgdlg.isWaiting || msgdlg.isCancellableWait);

    public static void endDlg()
    {
        msgdlg.setIsWaiting(false);
        currentDialog = null;
    }

    /// <summary>Asks how to pay a price that is given in coins, in gold or in both.</summary>
    public static void getTypeMoney(int xu, int luong, IAction? iXu, IAction? iLuong, IAction? iaEnd)
    {
        var refuse = iaEnd == null ? cmdEndDlg : new Command(T.no, iaEnd);
        var choice = $"{T.selectMoney} \n{xu}{T.xu} - {luong} {T.gold}";
        if (xu > 0 && luong > 0)
        {
            msgdlg.setInfoLCR(choice, new Command(T.xu, iXu), new Command(T.gold, iLuong), refuse);
        }
        else if (xu > 0 || luong > 0)
        {
            // A closing "không ?" is what makes a Vietnamese sentence a question.
            var (price, pay) = xu > 0 ? (xu + T.xu, iXu) : (luong + T.gold, iLuong);
            msgdlg.setInfoLR($"{T.doYouWanBuyPrice} {price} {T.no} ?", new Command(T.yes, pay), refuse);
        }
        else
        {
            msgdlg.setInfoC(choice, refuse);
        }
    }
}
