namespace Quvelo.Client.Shell;

/// <summary>The entry component: starts the game and passes on the host's frames, ticks and input.</summary>
public sealed class Main : IGame
{
    /// <summary>After a pause of this many milliseconds the server has given the player up.</summary>
    private const long LongestPause = 61_000;

    /// <summary>What each frame takes over from the keyboard and from other threads, in this order.</summary>
    private static readonly (string Name, Action Run)[] pumps =
    [
        ("the keyboard", ipKeyboard.update),
        ("the record store", RMS.update),
        ("the pictures", Image.update),
        ("the resource streams", DataInputStream.update),
        ("the audio player", Player.update),
        ("the text messages", SMS.update),
        ("the received messages", Session_ME.update),
        ("the web requests", Net.update),
    ];

    /// <summary>The component that has started the game.</summary>
    public static Main main = null!;

    private MyGraphics g = null!;
    private bool started;

    /// <summary>When the program was last paused.</summary>
    private long timeLimit;

    private static IRenderer screen => Host.Current.Renderer;

    public void Start(IHost host)
    {
        if (started)
        {
            return;
        }

        started = true;
        main = this;
        Host.Current = host;
        MainThread.Claim();
        ScaleGUI.initScaleGUI(screen);
        SoundManager.init();
        g = new MyGraphics(screen);
        GameMidlet.init();
        Canvas.init();
        loadOptions(host.Settings.Language);
        Canvas.setSize(ScaleGUI.WIDTH, ScaleGUI.HEIGHT);
        SplashScr.gI().switchToMe();
        guard("the stored account", QuveloData.loadMyAccount);
    }

    public void Frame()
    {
        MainThread.Claim();
        ScaleGUI.updateScale(screen.Width, screen.Height);
        foreach (var (name, pump) in pumps)
        {
            guard(name, pump);
        }
    }

    public void Tick() => Canvas.update();

    public void Paint()
    {
        ScaleGUI.BeginGUI(screen);

        // A frame that failed half way may have left a zoom behind.
        g.setZoom(1);
        Canvas.onPaint(g);
        g.reset();
    }

    public void PointerPressed(float x, float y) => Canvas.pointerPressed(canvasX(x), canvasY(y));

    public void PointerDragged(float x, float y) => Canvas.pointerDragged(canvasX(x), canvasY(y));

    public void PointerReleased(float x, float y) => Canvas.pointerReleased(canvasX(x), canvasY(y));

    public void KeyPressed(Key key)
    {
        // Escape is no game key, but it shuts a pop-up menu as a tap beside the menu would.
        if (key == Key.Escape)
        {
            guard("Escape", Canvas.onEscape);
        }
        else if (MyKeyMap.map(key) is not MyKeyMap.None and var code)
        {
            guard("a key press", () => Canvas.onKeyPressed(code));
        }
    }

    public void KeyReleased(Key key) => Canvas.onKeyReleased(MyKeyMap.map(key));

    public void TypingStarted() => guard("the keyboard", ipKeyboard.startTyping);

    public void Pause(bool paused)
    {
        if (started)
        {
            guard("a pause", paused ? suspend : resume);
        }
    }

    public void Stop()
    {
        Out.warn("APP QUIT");
        Session_ME.gI().close();
    }

    private static int canvasX(float x) => (int)ScaleGUI.scaleX(x);

    private static int canvasY(float y) => (int)ScaleGUI.scaleY(y);

    private static void loadOptions(Language? chosen)
    {
        var options = OptionScr.gI();
        options.load();
        if (chosen is { } language)
        {
            options.mapFocus[OptionScr.LANGUAGE] = (int)language;
            options.save(options.volume);
        }
    }

    private static void guard(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Out.report(e, what);
        }
    }

    private void suspend()
    {
        timeLimit = Canvas.getTick();
        if (Canvas.msgdlg.isWaiting)
        {
            MapScr.gI().exitGame();
        }
    }

    private void resume()
    {
        var isConnected = Session_ME.connected;
        if (isConnected && Canvas.getTick() - timeLimit < LongestPause)
        {
            return;
        }

        QvCamera.gI().xCam = QvCamera.gI().xTo = 100;
        if (isConnected)
        {
            GlobalLogicHandler.returnAfterLoss();
        }
        else
        {
            MapScr.gI().exitGame();
            LoginScr.gI().switchToMe();
        }
    }
}
