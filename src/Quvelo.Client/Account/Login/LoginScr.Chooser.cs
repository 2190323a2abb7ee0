/*
 * Handles the rows of the chooser, from choosing one by key or pointer to acting on it.
 * updateKeyNewGame moves indexNewGame and, on Fire or on release, calls clickNewGame, which leads
 * to the server list or to the form. The choice outlives the click: login() later reads
 * chosenEntry to decide whether to ask for a new account.
 */
namespace Quvelo.Client.Account.Login;

// The chooser: continue, play with a new account, or type another one.
public sealed partial class LoginScr
{
    private const int NoRow = -1;
    private const int IconInset = 33 * hd;

    /// <summary>Captions are centred in the room that the icon leaves.</summary>
    private const int CaptionShift = 10 * hd;

    private readonly Image spareRowPicture = Image.load("login/street");
    private readonly FrameImage rowPlate = new(Image.load("login/row"), 235 * hd, 40 * hd);
    private readonly FrameImage entryIcons = new(Image.load("login/entry"), 28 * hd, 28 * hd);

    /// <summary>The captions of the rows. "Continue" is left out when there is nothing to continue.</summary>
    private string[] listStrNew = [];

    /// <summary>
    /// Keep this row after a click, since login() still needs it once a server is picked. NoRow
    /// means that nothing is highlighted.
    /// </summary>
    private int indexNewGame = NoRow;
    private bool isClickNew;

    /// <summary>Numbered from the last row upwards, so that the optional first one shifts nothing.</summary>
    private enum Entry
    {
        /// <summary>
        /// The values double as frame numbers in entryIcons and as distances from the last row, so
        /// reordering them changes both icons and actions.
        /// </summary>
        ChangeAccount,
        NewGame,
        Continue,
    }

    private Entry? chosenEntry => indexNewGame == NoRow ? null : entryIn(indexNewGame);

    /// <summary>
    /// With three rows, row 0 gives 2, Continue; with two rows, row 0 gives 1, NewGame. The last
    /// row gives 0, ChangeAccount, in both cases.
    /// </summary>
    private Entry entryIn(int row) => (Entry)(listStrNew.Length - 1 - row);

    private void showChooser(bool offersContinue, int highlighted)
    {
        var resume = tfUser.text.Length == 0 ? T.continueGame : $"{T.continueGame}, {tfUser.text}";
        listStrNew = offersContinue ? [resume, T.newGame, T.changeAccount] : [T.newGame, T.changeAccount];
        indexNewGame = highlighted;
        leaveForm();
    }

    private void updateKeyNewGame()
    {
        var rows = listStrNew.Length;
        if (Canvas.isKeyPressed(Canvas.KeyUp))
        {
            // Wraps from the first row to the last, and from NoRow to the last as well.
            indexNewGame = indexNewGame <= 0 ? rows - 1 : indexNewGame - 1;
        }
        else if (Canvas.isKeyPressed(Canvas.KeyDown))
        {
            // NoRow is -1, so the first press of Down lands on row 0; from the last of three rows,
            // (2 + 1) % 3 leads back to 0.
            indexNewGame = (indexNewGame + 1) % rows;
        }
        if (Canvas.isKeyPressed(Canvas.KeyFire) && indexNewGame != NoRow)
        {
            clickNewGame();
            return;
        }
        // Taking the click clears the flag, which also ends the loop.
        for (var row = 0; row < rows && Canvas.isPointerClick; row++)
        {
            if (isOverRow(row))
            {
                indexNewGame = row;
                isClickNew = true;
                Canvas.isPointerClick = false;
            }
        }
        if (isClickNew)
        {
            followRowPress();
        }
    }

    private void followRowPress()
    {
        // Sliding off drops the highlight for the rest of the press: coming back does not restore
        // it, and the release then finds no entry to act on.
        if (!isOverRow(indexNewGame))
        {
            indexNewGame = NoRow;
        }
        if (Canvas.isPointerRelease)
        {
            Canvas.isPointerRelease = false;
            isClickNew = false;
            clickNewGame();
        }
    }

    private bool isOverRow(int row) => Canvas.isPoint(xLogin, yLogin + yNew + row * hCellNew, wLogin, hCellNew);

    private void clickNewGame()
    {
        // A press that slid off its row chose nothing.
        isConnectionLost &= chosenEntry is null;
        // A null entry matches no case, so nothing happens. The order of the two Continue cases
        // matters: the first skips the check of typed data that doLogin makes.
        switch (chosenEntry)
        {
            case Entry.Continue when isAccVir:
                ServerListScr.gI().switchToMe();
                break;
            case Entry.Continue:
                doLogin();
                break;
            case Entry.NewGame:
                warnOfLosingAccount(ServerListScr.gI().switchToMe);
                break;
            case Entry.ChangeAccount:
                warnOfLosingAccount(changeAcc);
                break;
        }
    }

    /// <summary>An issued account exists nowhere but on this device, so leaving it is confirmed first.</summary>
    private void warnOfLosingAccount(IAction goOn)
    {
        // An empty name field means that the issued account is the one in use; a typed name takes
        // precedence in login(), so no warning is due then.
        if (nameVir.Length > 0 && tfUser.text.Length == 0)
        {
            Canvas.startOKDlg(T.losingIssuedAccount, goOn);
        }
        else
        {
            goOn();
        }
    }

    /// <summary>Goes on to the server list if an account has been typed.</summary>
    private void doLogin()
    {
        var name = tfUser.text.ToLowerInvariant().Trim();
        // Trimming comes first, so a name of spaces alone counts as empty.
        if (name.Length == 0)
        {
            return;
        }
        if (name == Host.Current.Settings.DiagnosticUser)
        {
            Canvas.startOKDlg(Host.Current.Settings.DeviceId);
        }
        // Without a password the player stays on this screen. The diagnostic name does not return
        // early, so it passes through this test too.
        if (tfPass.text.Length > 0)
        {
            ServerListScr.gI().switchToMe();
        }
    }

    private void paintChooser(MyGraphics g)
    {
        paintPanel(g);
        var font = Canvas.normalFont;
        var xMiddle = xLogin + wLogin / 2;
        // Without Continue there are only two rows, and the picture takes the room at the bottom
        // of the panel.
        if (entryIn(0) != Entry.Continue)
        {
            g.drawImage(spareRowPicture, xMiddle, yLogin + hLogin - 6 * hd, MyGraphics.BOTTOM_HCENTER);
        }
        for (var row = 0; row < listStrNew.Length; row++)
        {
            var yMiddle = yLogin + yNew + row * hCellNew + hCellNew / 2;
            rowPlate.drawFrame(row == indexNewGame ? 1 : 0, xMiddle, yMiddle, 0, MyGraphics.CENTER, g);
            entryIcons.drawFrame((int)entryIn(row), xLogin + IconInset, yMiddle - hd, 0, MyGraphics.CENTER, g);
            var yCaption = yMiddle - hd - font.getHeight() / 2;
            font.drawString(g, listStrNew[row], xMiddle + CaptionShift, yCaption, FontX.CENTER);
        }
    }
}
