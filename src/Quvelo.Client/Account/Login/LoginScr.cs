namespace Quvelo.Client.Account.Login;

/// <summary>
/// Where every road into the game starts, and where a failed or lost one ends. Its panel is either the chooser
/// (continue, new game, change account) or the form for a typed account. This file holds the state and the login
/// exchange.
/// </summary>
public sealed partial class LoginScr : AccountScreen
{
    private const int LongestName = 20;
    private const int CameraStart = 100;

    public static LoginScr? me;

    /// <summary>The chooser is shown, or was until a server was picked; false in the form.</summary>
    public static bool isNewGame;

    /// <summary>The server has issued an account to this device at some time.</summary>
    public static bool isAccVir;

    public readonly TField tfUser;
    public readonly TField tfPass;

    /// <summary>The account that the server issued ("virtual"); empty until it has.</summary>
    public string nameVir = "", passVir = "";

    /// <summary>Whether the typed account is kept in the login record.</summary>
    public bool isCheckBox = true;

    public string numSupport = Host.Current.Settings.SupportNumber;

    // The panel, the remember box and the chooser's rows, placed by the skin.
    public int xLogin, yLogin, wLogin, hLogin;
    public int xCheck, yCheck;
    public int hCellNew, yNew;

    private readonly Image logo = Image.load("login/logo");

    /// <summary>
    /// The connection was lost on the way here: the heading says so, in place of the logo, until the player has chosen
    /// how to go on, so that one who looked away still learns why the game is back here.
    /// </summary>
    private bool isConnectionLost;

    private LoginScr()
    {
        tfUser = new TField("", this, null) { isUser = true, maxTextLenght = LongestName };
        tfPass = new TField("", this, null) { isUser = true, inputType = TField.INPUT_TYPE_PASSWORD };
        init(Canvas.hCan);
    }

    public static LoginScr gI() => me ??= new LoginScr();

    /// <summary>Enters the screen, always at the chooser.</summary>
    public override void switchToMe()
    {
        load();
        GameMidlet.quvelo = new Quvelo();
        init(Canvas.hCan);
        base.switchToMe();
        showChooser(offersContinue: nameVir.Length > 0 || tfUser.text.Length > 0, NoRow);

        // A Return left over from an earlier screen is no choice of a row here.
        _ = Canvas.isKeyPressed(Canvas.KeyFire);
    }

    /// <summary>
    /// Enters the screen after the connection was lost, under a heading that says so, with "continue" ready for
    /// Return: continuing connects again, which has this window host the world when nobody else does.
    /// </summary>
    public void showConnectionLost()
    {
        switchToMe();
        isConnectionLost = true;

        // The heading hangs where the banner does, and the banner of the city left behind would cover it.
        Canvas.endBanner();
        if (entryIn(0) == Entry.Continue)
        {
            indexNewGame = 0;
        }
    }

    /// <summary>Reads the login record and puts the farm road behind the screen.</summary>
    public void load()
    {
        lxMainMenu.iChangeGame = 0;
        lxMainMenu.isLotrix = false;
        LoadMap.idTileImg = -1;
        loadLogin();
        if (LoadMap.TYPEMAP != MapIndex.FarmRoad - 1)
        {
            Canvas.loadMap.load(MapIndex.FarmRoad);
        }

        // Nothing else would open a curtain that was closed for a map which never came.
        LoadMap.openCurtain();
        GameMidlet.quvelo.x = GameMidlet.quvelo.xCur = LoadMap.wMap * LoadMap.CellSize / 2 + 30;
        QvCamera.gI().xTo = QvCamera.gI().xCam = CameraStart;
    }

    /// <summary>Lays the screen out for a height.</summary>
    public void init(int bh)
    {
        Canvas.paint.loadImgQuvelo();
        Canvas.paint.initPosLogin(this, bh);
        QvCamera.gI().followPlayer = GameMidlet.quvelo;
        QvCamera.gI().update();
    }

    /// <summary>Connects if need be, and asks for a new account or signs in with the typed or issued one.</summary>
    public void login()
    {
        var service = GlobalService.gI();
        Canvas.connect();
        service.doRequestNumSupport(TextHash.Of(numSupport));
        if (isNewGame && chosenEntry == Entry.NewGame)
        {
            service.doLoginNewGame();
        }
        else if (tfUser.text.Length == 0)
        {
            service.login(nameVir, passVir, GameMidlet.version);
        }
        else
        {
            service.login(tfUser.text.ToLowerInvariant(), tfPass.text, GameMidlet.version);
        }
    }

    public void onLoginNewGame(string name, string pass)
    {
        if (!canKeep(name, pass))
        {
            // Taken, it would be sent in a login that cannot go out, and stored where no later login could use it.
            Canvas.startOK(T.unusableAccount, switchToMe);
            return;
        }

        Out.log($"onLoginNewGame: {name}");
        (nameVir, passVir) = (name, pass);
        tfUser.setText("");
        tfPass.setText("");
        isNewGame = false;
        isAccVir = true;

        // The account exists on the server from now on; a game that ends before the login answers must not lose it.
        saveLogin();
        login();
    }

    public void onNumSupport(string numSup)
    {
        if (myWriter.fits(numSup))
        {
            numSupport = numSup;
            saveLogin();
        }
    }

    /// <summary>The server has changed the password of the account in use, be it the typed or the issued one.</summary>
    public void onChangePass(string pass)
    {
        if (!canKeep(tfUser.text.Length == 0 ? nameVir : tfUser.text, pass))
        {
            Canvas.startOKDlg(T.unusableAccount);
            return;
        }

        tfPass.setText(pass);
        if (tfUser.text.Length == 0)
        {
            passVir = pass;
        }
        saveLogin();
    }

    public void doForgetPass(string user)
    {
        if (user.Length == 0)
        {
            return;
        }
        Canvas.startWaitDlg(Session_ME.connected ? T.pleaseWait : T.connecting);
        Canvas.connect();
        GlobalService.gI().requestService(GlobalService.ForgottenPasswordService, user);
    }

    public override void update()
    {
        if (!isNewGame && Canvas.currentMyScreen == this && Canvas.menuMain == null)
        {
            tfUser.update();
            tfPass.update();
        }
        base.update();
    }

    public override void updateKey()
    {
        if (isNewGame)
        {
            updateKeyNewGame();
        }
        else
        {
            updateKeyForm();
        }
        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        if (isNewGame && Canvas.menuMain == null)
        {
            paintChooser(g);
        }
        else if (Canvas.currentMyScreen == this && !isCovered)
        {
            paintForm(g);
        }
        base.paint(g);
    }

    private void paintPanel(MyGraphics g)
    {
        Canvas.paint.paintPopupBack(g, xLogin, yLogin, wLogin, hLogin, NoCloseButton, false);

        // The banner hangs in the same place.
        if (isConnectionLost)
        {
            Canvas.paintBanner(g, T.disConnect);
        }
        else if (!Canvas.isBannerShown)
        {
            g.drawImage(logo, xLogin + wLogin / 2, yLogin + 4 * hd, MyGraphics.BOTTOM_HCENTER);
        }
    }
}
