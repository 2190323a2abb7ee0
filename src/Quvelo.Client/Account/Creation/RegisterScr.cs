namespace Quvelo.Client.Account.Creation;

/// <summary>Where a new account gets its character: a gender, one of two looks, and "Xong".</summary>
public sealed class RegisterScr : AccountScreen
{
    private const int LookCount = 2;
    private const int BodyPart = 0;
    private const int FacePart = 4;
    private const int TicksPerPose = 50;

    public static RegisterScr? instance;

    /// <summary>When set, a login reply leaves the look on this screen as it is.</summary>
    public static bool isCreateChar;

    /// <summary>The chosen gender.</summary>
    public int male = Quvelo.MALE;

    /// <summary>The row last touched: 0 the genders, 1 the looks.</summary>
    public int index;

    /// <summary>Ticks for which each arrow still looks pressed.</summary>
    public int countLeft, countRight;

    // What a new character of the chosen gender may wear. "Q" is for "quần", trousers.
    private APartInfo[] listHair = [], listClothing = [], listQ = [];
    private int time;

    public static RegisterScr gI() => instance ??= new RegisterScr();

    /// <summary>Shows the screen with a random first look.</summary>
    public override void switchToMe()
    {
        var character = GameMidlet.quvelo;
        character.seriPart = new MyVector<SeriPart>();
        character.direct = Base.RIGHT;
        getQuveloPart();
        wearAnyOf(listQ);
        wearAnyOf(listClothing);
        character.addSeri(new SeriPart(FacePart));
        wearAnyOf(listHair);
        character.addSeri(new SeriPart(BodyPart));
        character.orderSeriesPath();

        center = new Command(T.success, doFinish);
        init();
        Canvas.paint.initReg();
        sendBusAway();
        base.switchToMe();
    }

    public void init() => PaintPopup.gI().setInfo(T.createChar, 150 * hd, 165 * hd, 1, NoCloseButton, null, null);

    /// <summary>Lists the clothes of the chosen gender and puts its first look on.</summary>
    public void getQuveloPart()
    {
        GameMidlet.quvelo.gender = male;
        listQ = starterParts(PartLayer.Bottom);
        listClothing = starterParts(PartLayer.Top);
        listHair = starterParts(PartLayer.Hair);
        selected = 0;
        getId();
        setPose(Base.RUN);
    }

    /// <summary>Steps to the previous or next look.</summary>
    public void setKeyLeftRight(int ind)
    {
        selected = (selected + ind + LookCount) % LookCount;
        getId();
    }

    public void onCreaCharacter(bool isCreated)
    {
        Canvas.endDlg();
        if (isCreated)
        {
            MapScr.gI().joinCitymap();
        }
        else
        {
            Canvas.startOKDlg(T.createCharFail);
        }
    }

    /// <summary>The server has registered an account: keeps it and logs in again.</summary>
    public void onRegister(string userName, string pass)
    {
        (Canvas.user, Canvas.pass) = (userName, pass);
        QuveloData.saveMyAccount();
        ServerListScr.gI().login();
    }

    public override void update()
    {
        countLeft = Math.Max(0, countLeft - 1);
        countRight = Math.Max(0, countRight - 1);
        if (++time > TicksPerPose)
        {
            time = 0;
            setPose(CRes.rnd(3) == 0 ? Base.RUN : Base.STAND);
        }
        GameMidlet.quvelo.updateQuvelo();
    }

    public override void updateKey()
    {
        Canvas.paint.updateKeyRegister();
        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        var frame = PaintPopup.gI();
        frame.paint(g);
        g.translate(frame.x, frame.y);
        Canvas.paint.paintPlayer(g, index, male, countLeft, countRight);
        base.paint(g);
    }

    private static void wearAnyOf(APartInfo[] parts)
    {
        if (parts.Length > 0)
        {
            GameMidlet.quvelo.addSeri(new SeriPart(parts[CRes.rnd(parts.Length)].IDPart));
        }
    }

    private static void setPose(int action)
    {
        if (GameMidlet.quvelo.action != Base.JUMPS)
        {
            GameMidlet.quvelo.action = action;
        }
    }

    private static void doFinish()
    {
        Canvas.isInitChar = true;
        Canvas.startWaitDlg($"{T.createChar}...");
        GlobalService.gI().doRequestCreCharacter();
    }

    private APartInfo[] starterParts(int layer) =>
    [
        .. QuveloData.listPart.OfType<APartInfo>()
            .Where(part => part.zOrder == layer && part.level == 0 && (part.gender == 0 || part.gender == male)),
    ];

    /// <summary>Puts the selected look on. A layer with too few parts keeps the one it has.</summary>
    private void getId()
    {
        foreach (var worn in GameMidlet.quvelo.seriPart)
        {
            var choices = QuveloData.getPart(worn.idPart)?.zOrder switch
            {
                PartLayer.Hair => listHair,
                PartLayer.Top => listClothing,
                PartLayer.Bottom => listQ,
                _ => [],
            };
            if (selected < choices.Length)
            {
                worn.idPart = choices[selected].IDPart;
            }
        }
        GameMidlet.quvelo.orderSeriesPath();
    }
}
