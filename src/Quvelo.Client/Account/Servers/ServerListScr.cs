/*
 * Shows the server names of the current language as one scrolling list of title and server rows,
 * and turns a tap into a login. Rows are rebuilt from the GameMidlet tables on each switch to the
 * screen, so the tables must be replaced before switchToMe. Touches reach click() through
 * updateKey or, when the list reports a choice as due, through update. From there selected picks
 * the row, and login() copies its group and server into the static indexSV and index.
 */
namespace Quvelo.Client.Account.Servers;

/// <summary>The list of servers ("cities") under their group titles. A tap on a server starts the login.</summary>
public sealed class ServerListScr : AccountScreen, HTTPHandler
{
    private const int Width = 200 * hd;
    private const int Height = 250 * hd;
    private const int Margin = 10;
    private const int CloseBoxOverhang = 14 * hd;
    private const int ListHeight = Height - 2 * Margin;

    public static ServerListScr? me;

    /// <summary>The chosen group, and the chosen server within it.</summary>
    public static int indexSV, index;

    /// <summary>The row last touched, counted through all groups. The login record keeps it.</summary>
    public static new int selected;

    private readonly Image imgArr = Image.load("ios/i1");
    private readonly Image imgF = Image.load("effect/tp");
    private readonly Image spareRoomPicture = Image.load("login/town");
    private readonly FrameImage serverPlate = new(Image.load("login/server"), 180 * hd, 37 * hd);
    private readonly KineticList list = new();
    private readonly TouchButton closeBox = new();
    private readonly List<Row> rows = [];
    private int x, y;

    private static int language => OptionScr.gI().mapFocus[OptionScr.LANGUAGE];

    /// <summary>
    /// Null when selected lies outside the rows or on a title, so callers need no range check of
    /// their own.
    /// </summary>
    private Row? selectedServer => rows.ElementAtOrDefault(selected) is { IsTitle: false } row ? row : null;

    public static ServerListScr gI() => me ??= new ServerListScr();

    public override void switchToMe()
    {
        base.switchToMe();
        init();
    }

    /// <summary>Centres the panel and lists the servers of the current language.</summary>
    public void init()
    {
        x = (Canvas.w - Width) / 2;
        // On a low canvas the panel gives up centring to keep room above it for the close box.
        y = Math.Max((Canvas.hCan - Height) / 2, CloseBoxOverhang);
        rows.Clear();
        foreach (var (group, names) in GameMidlet.nameSV[language].Index())
        {
            // Entry 0 is the title and gets Server -1. With groups of 3 and 2 names, row 4 is
            // group 1, Server 0.
            rows.AddRange(names.Select((name, entry) => new Row(name, group, Server: entry - 1)));
        }
        list.Reset(rows.Count, hText, rows.Count * hText - ListHeight);
    }

    /// <summary>Goes back to the built-in servers and shows them.</summary>
    public void doUpdateServer()
    {
        GameMidlet.useLocalServers();
        Canvas.endDlg();
        switchToMe();
    }

    public void onGetText(string text)
    {
        // A text that cannot be parsed changes no downloaded table; the built-in servers are shown
        // instead.
        if (ServerTables.Parse(text) is not { } tables)
        {
            doUpdateServer();
            return;
        }
        (GameMidlet.nameSV[language], GameMidlet.IP[language], GameMidlet.PORT[language]) = tables;
        indexSV = index = 0;
        switchToMe();
    }

    /// <summary>Logs in to the selected server, always on a fresh connection.</summary>
    public void login()
    {
        GameMidlet.quvelo = new Quvelo();
        // With no server row selected, indexSV and index keep their earlier values and the login
        // still goes ahead.
        if (selectedServer is { } server)
        {
            (indexSV, index) = (server.Group, server.Server);
        }
        Canvas.startWaitCancelDlg(T.logging);
        Session_ME.gI().close();

        // A connection lost during the download leaves its handler behind, and the login result would go to that.
        GlobalMessageHandler.gI().miniGameMessageHandler = null;
        LoginScr.gI().login();
    }

    public override void closeTabAll()
    {
        // Row 0 is a title, so no server counts as selected until the next tap.
        indexSV = selected = 0;
        LoginScr.gI().switchToMe();
    }

    public override void update()
    {
        if (list.IsChoiceDue())
        {
            click();
        }
        list.Axis.Coast();
        base.update();
    }

    public override void updateKey()
    {
        // Tested before the list because its touch area reaches 23 * hd into the panel; returning
        // keeps the same touch from also choosing a row.
        if (closeBox.Update(x + Width - 23 * hd, y - 19 * hd, 40 * hd, 40 * hd))
        {
            LoginScr.gI().switchToMe();
            return;
        }
        if (list.Track(x, y, Width, Height, y + Margin) == ListTouch.Chosen)
        {
            click();
        }
        base.updateKey();
    }

    public override void paint(MyGraphics g)
    {
        paintMain(g);
        if (isCovered)
        {
            return;
        }
        Canvas.paint.paintPopupBack(g, x, y, Width, Height, closeBox.Frame, false);
        // The picture appears only if it fits below the last row without overlapping it.
        if (rows.Count * hText + spareRoomPicture.h <= ListHeight)
        {
            g.drawImage(spareRoomPicture, x + Width / 2, y + Height - 2 * Margin, MyGraphics.BOTTOM_HCENTER);
        }
        g.translate(x, y + Margin);
        // The clip is set before the scroll offset is applied, so the window stays still while the
        // rows move through it.
        g.setClip(0, 0, Width, ListHeight);
        g.translate(0, -list.Offset);
        for (var i = 0; i < rows.Count; i++)
        {
            paintRow(g, rows[i], i * hText, list.ShowsHighlightOn(i));
        }
        base.paint(g);
    }

    private void click()
    {
        list.IsHighlighted = false;
        // A tapped title is recorded too, but starts no login.
        selected = list.Selected;
        if (selectedServer != null)
        {
            login();
        }
    }

    private void paintRow(MyGraphics g, Row row, int top, bool isHighlighted)
    {
        if (!row.IsTitle)
        {
            serverPlate.drawFrame(isHighlighted ? 1 : 0, Width / 2, top + hText / 2 + hd, 0, MyGraphics.CENTER, g);
        }
        var (icon, xIcon, xName) = row.IsTitle ? (imgArr, 14 * hd, 24 * hd) : (imgF, 28 * hd, 44 * hd);
        // Centres the name in its row: with hText 40 and hNormal 20 it starts 10 below top, and
        // the icon's centre lies at 20.
        var yName = top + (hText - hNormal) / 2;
        g.drawImage(icon, xIcon, yName + hNormal / 2, MyGraphics.CENTER);
        Canvas.normalFont.drawString(g, row.Name, xName, yName, FontX.LEFT);
    }

    private sealed record Row(string Name, int Group, int Server)
    {
        public bool IsTitle => Server < 0;
    }
}
