/*
 * Builds the menu that account screens open through doMenu, and holds the actions behind its
 * entries. Open() makes the list afresh each time, because two entries depend on the language
 * chosen in the options.
 */
namespace Quvelo.Client.Account.Login;

/// <summary>The menu of the login, server-list and character-creation screens.</summary>
public static class LoginMenu
{
    public static void Open()
    {
        if (ipKeyboard.isVisible)
        {
            // Uses up the release along with closing the keyboard, so that code reading the flag
            // later does not act on it as well.
            Canvas.isPointerRelease = false;
            ipKeyboard.close();
        }
        var isVietnamese = OptionScr.gI().mapFocus[OptionScr.LANGUAGE] == 0;
        var entries = new MyVector<Command>();
        entries.addElement(new Command(T.support, () => { }));
        entries.addElement(new Command(T.fogetPass, AskForAccountName));
        entries.addElement(new Command(T.option, OptionScr.gI().switchToMe));
        if (isVietnamese)
        {
            entries.addElement(new Command(T.FAQs, OpenHelpPage));
        }
        entries.addElement(new Command(T.updateGame, OpenUpdatePage));
        if (isVietnamese)
        {
            entries.addElement(new Command(T.delRMS, ClearStoredData));
        }
        MenuCenter.gI().startAt(entries);
    }

    /// <summary>
    /// The keyboard hands the typed name to doForgetPass, which ignores an empty one.
    /// </summary>
    private static void AskForAccountName() =>
        ipKeyboard.openKeyBoard(T.nameAcc, ipKeyboard.TEXT, "", LoginScr.gI().doForgetPass, false);

    private static void OpenHelpPage() =>
        GameMidlet.flatForm($"https://{Host.Current.Settings.HelpHost}/faqs.php?provider={GameMidlet.PROVIDER}");

    private static void OpenUpdatePage() => GameMidlet.flatForm(
        $"https://{Host.Current.Settings.UpdateHost}/?info=checkupdate&game=8&version={GameMidlet.version}"
        + $"&provider={GameMidlet.PROVIDER}&agent={GameMidlet.AGENT}");

    private static void ClearStoredData()
    {
        Canvas.startOKDlg(T.alreadyDelRMS + T.delRMS);
        QuveloData.delRMS();
        // Must follow the deletion: it writes the login record again from memory, without which an
        // issued account would be lost.
        LoginScr.gI().keepIssuedAccount();
    }
}
