/*
 * Builds the city overview's menu and carries the server's registration offer from arrival to end.
 * onRegisterByEmail turns the offer into an action held in the static actionReg; while that is
 * set, doMenu lists it, and offerRegistrationOnce may run it unasked when the home city is shown.
 * A completed registration or forgetRegistrationOffer clears it, which also removes the menu
 * entry.
 */
namespace Quvelo.Client.City.Overview;

// The main menu of the city, and the server's offer to turn a guest into a registered account.
public partial class MiniMap
{
    private const int OtherGamesService = 3;
    private const int InfoService = 6;

    // The steps of REGISTER_BY_EMAIL.
    private const int Offered = 0, Required = 1, Registered = 2;

    /// <summary>The pending offer to register.</summary>
    public static IAction? actionReg;

    /// <summary>The offer has opened by itself once, and from then on waits in the menu.</summary>
    public static bool iRequestReg;

    public override void doMenu()
    {
        if (Welcome.isPointing || Canvas.currentMyScreen is PopupShop)
        {
            return;
        }

        var menu = new MyVector<Command>();
        if (actionReg is not null)
        {
            menu.addElement(new Command("Đăng ký", actionReg));
        }

        menu.addElement(new Command(T.info, () => GlobalService.gI().requestService(InfoService, "")));
        menu.addElement(new Command(T.changePass, MapScr.gI().doChangePass));
        menu.addElement(new Command(T.otherGame, () => GlobalService.gI().requestService(OtherGamesService, "")));
        menu.addElement(new Command(T.option, () => OptionScr.gI().switchToMe()));
        menu.addElement(new Command(T.chooseAnotherCity, chooseAnotherServer));
        MenuCenter.gI().startAt(menu);
    }

    public override void close()
    {
        // Closing the home city leaves the game, whereas closing a server's map normally just
        // returns to MapScr.
        if (isCityMap || Canvas.currentMyScreen is ServerListScr)
        {
            MapScr.gI().doExitGame();
        }
        else
        {
            MapScr.gI().switchToMe();
        }
    }

    public override void commandTab(int index)
    {
        if (index == 1)
        {
            MapScr.gI().switchToMe();
        }
    }

    /// <summary>
    /// A step outside 0 to 2 matches no case and leaves a pending offer as it was.
    /// </summary>
    public void onRegisterByEmail(int step, string text, string name, string password)
    {
        switch (step)
        {
            case Offered:
                // Nothing opens yet: the text is captured, and the dialog appears when the action
                // runs.
                actionReg = () => Canvas.startOKDlg(text, RegistrationForm.Show);
                break;
            case Required:
                actionReg = () => Canvas.msgdlg.setInfoC(text, new Command(T.OK, RegistrationForm.Show));
                break;
            case Registered:
                // saveLogin takes no arguments, so the login fields are given the new account
                // before it is called.
                LoginScr.gI().tfUser.setText(name);
                LoginScr.gI().tfPass.setText(password);
                LoginScr.gI().saveLogin();
                Canvas.startOKDlg("Đăng ký thành công.");
                RegistrationForm.Forget();
                actionReg = null;
                break;
        }
    }

    public static void forgetRegistrationOffer() => actionReg = null;

    private static void offerRegistrationOnce()
    {
        // While isInitChar holds, the flag stays false, so a later showing of the home city can
        // still make the offer.
        if (actionReg is not null && !iRequestReg && !Canvas.isInitChar)
        {
            iRequestReg = true;
            actionReg();
        }
    }

    private static void chooseAnotherServer()
    {
        MapScr.gI().exitGame();
        ServerListScr.gI().switchToMe();
    }
}
