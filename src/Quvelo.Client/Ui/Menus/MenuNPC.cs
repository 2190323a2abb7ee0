/*
 * Shows one box with a speech on top, the speaker at the left and a scrolling list of answers at
 * the right. setInfo fills it and makes it the current menu; from then on updateKey feeds presses
 * and releases to the row list, while update moves the scrolling and picks up choices that fall
 * due between touches. Both routes end in click, which runs the answer's command. The static frame
 * painter is independent of the conversation and uses none of its state.
 */
namespace Quvelo.Client.Ui.Menus;

/// <summary>A conversation with a non-player character: its speech, its figure and name, and the answers.</summary>
public sealed class MenuNPC : MenuMain
{
    private const int Width = 500;
    private const int Height = 374;
    private const int xList = 154;
    private const int yList = 150;
    private const int wList = 320;
    private const int hList = 200;
    private const int ListPadding = 20;
    private const int RowHeight = 60;
    private const int SpeechWidth = Width - 140;
    private const int SpeechCentreY = 74;

    /// <summary>The tiles of a wooden frame, for <see cref="paintPopupTilte"/>.</summary>
    public static readonly FrameImage imgDc = SkinPicture.Strip("race/popup/tile0", 40, 40);

    public static MenuNPC? me;

    private readonly KineticList rows = new() { DragsAtHalfSpeed = true };
    private readonly Image imgBackPopup = Image.load("effect/backMenuNPC");
    private readonly Image imgBackChat = Image.load("effect/popupChat");
    /// <summary>
    /// The box is placed once, when the shared instance is built, so the canvas must have its size
    /// before the first call of gI.
    /// </summary>
    private readonly int x = (Canvas.w - Width) / 2;
    private readonly int y = (Canvas.h - Height) / 2;
    private MyVector<Command> list = new();
    private int idUser;
    private string nameNPC = "";
    private string[] textChat = [];

    /// <summary>Per answer: choosing it waits for the server's reply.</summary>
    private bool[] isMenu = [];

    public static MenuNPC gI() => me ??= new MenuNPC();

    /// <summary>
    /// Draws a frame tiled from eight pieces (top left, top, top right, left, right, bottom left, bottom, bottom
    /// right) and fills its inside with <paramref name="color"/>, unless that is -1.
    /// </summary>
    public static void paintPopupTilte(MyGraphics g, int x, int y, int w, int h, FrameImage img, int color)
    {
        int tileW = img.frameWidth, tileH = img.frameHeight;
        int right = x + w - tileW, bottom = y + h - tileH;
        // The last tile is pulled back to end at the corner, overlapping its neighbour instead of
        // sticking out. With x = 0, a width of 180 and tiles of 40, right is 140 and the tiles
        // start at 40, 80 and 100.
        for (var along = x + tileW; along < right; along += tileW)
        {
            img.drawFrame(1, Math.Min(along, right - tileW), y, 0, g);
            img.drawFrame(6, Math.Min(along, right - tileW), bottom, 0, g);
        }

        for (var down = y + tileH; down < bottom; down += tileH)
        {
            img.drawFrame(3, x, Math.Min(down, bottom - tileH), 0, g);
            img.drawFrame(4, right, Math.Min(down, bottom - tileH), 0, g);
        }

        // Corners come last because on a frame narrower than three tiles the edge tiles reach into
        // them.
        img.drawFrame(0, x, y, 0, g);
        img.drawFrame(2, right, y, 0, g);
        img.drawFrame(5, x, bottom, 0, g);
        img.drawFrame(7, right, bottom, 0, g);
        if (color != -1)
        {
            PaintPopup.fill(x + tileW, y + tileH, w - 2 * tileW, h - 2 * tileH, color, g);
        }
    }

    public void setInfo(MyVector<Command> list, int idUser, string nameNPC, string textChat, bool[] isMenu)
    {
        this.list = list;
        this.idUser = idUser;
        this.nameNPC = nameNPC;
        this.textChat = Canvas.fontChatB.splitFontBStrInLine(textChat, SpeechWidth);
        this.isMenu = isMenu;
        // The limit is how far the padded rows outgrow the list's window: five answers give 300 +
        // 40 - 200 = 140 pixels.
        rows.SetRows(list.size(), RowHeight, list.size() * RowHeight + 2 * ListPadding - hList);
        Canvas.menuMain = this;
    }

    public override void updateKey()
    {
        if (Canvas.isPointerClick && Canvas.isPoint(x + xList, y + yList, wList, hList))
        {
            rows.Press(y + yList + ListPadding);
        }

        rows.Follow();
        if (!Canvas.isPointerRelease)
        {
            return;
        }

        var isInside = Canvas.isPoint(x, y, Width, Height);
        // Release is asked only when a press held by the list ends inside the box. Dragging off
        // the box and letting go cancels the choice and leaves the conversation open; a release
        // outside closes it only if the list holds no press.
        if (rows.IsHeld && isInside && rows.Release() == ListTouch.Chosen)
        {
            click();
        }
        else if (rows.IsHeld)
        {
            rows.Cancel();
        }
        else if (!isInside)
        {
            Canvas.isPointerRelease = false;
            Canvas.menuMain = null;
        }
    }

    public override void update()
    {
        if (rows.IsChoiceDue())
        {
            click();
        }

        rows.Axis.Move(hList / 2, hList / 2);
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        Canvas.paint.paintPopupBack(g, x, y, Width, Height, -1, false);
        g.translate(x, y);
        paintSpeech(g);
        paintSpeaker(g);
        // This adds to the shift above, so the answers are drawn from the list's corner, while
        // speech and speaker count from the box's corner.
        g.translate(xList, yList);
        paintAnswers(g);
        base.paint(g);
    }

    private void click()
    {
        var answer = rows.Selected;
        rows.IsHighlighted = false;
        if (answer < 0)
        {
            return;
        }

        // An answer beyond the end of isMenu counts as one without a wait. The wait box goes up,
        // or the menu closes, before the command runs, so that a menu or dialog which the command
        // opens is not wiped out afterwards.
        if (answer < isMenu.Length && isMenu[answer])
        {
            Canvas.startWaitDlg();
        }
        else
        {
            Canvas.menuMain = null;
        }

        list[answer].perform();
    }

    private void paintSpeech(MyGraphics g)
    {
        g.drawImage(imgBackChat, 24, 24, 0);
        var top = SpeechCentreY - Canvas.fontChatB.getHeight() * textChat.Length / 2;
        for (var i = 0; i < textChat.Length; i++)
        {
            Canvas.fontChatB.drawString(g, textChat[i], 40, top + hBlack * i, FontX.LEFT);
        }
    }

    private void paintSpeaker(MyGraphics g)
    {
        const int centreX = xList / 2, centreY = yList + hList / 2;
        Canvas.normalFont.drawString(g, nameNPC, centreX, centreY - 40 - hNormal, FontX.CENTER);
        // The speaker is looked up anew at each paint; while none is found, the name stands alone.
        if (LoadMap.getQuvelo(idUser) is { } speaker)
        {
            speaker.paintIcon(g, centreX, centreY + speaker.height, false);
        }
    }

    private void paintAnswers(MyGraphics g)
    {
        const int border = 4;
        g.drawImage(imgBackPopup, 0, 0, 0);
        // Clipping four pixels inside the list's edge keeps half-scrolled rows off its border.
        g.setClip(border, border, wList - 2 * border, hList - 2 * border);
        paintRows(g, list, rows, 8, ListPadding, wList - 16, FontX.LEFT);
    }
}
