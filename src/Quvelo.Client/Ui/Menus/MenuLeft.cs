namespace Quvelo.Client.Ui.Menus;

/// <summary>A fixed bar of icons at the left edge, picked by each entry's <see cref="Command.indexImage"/>.</summary>
public sealed class MenuLeft : MenuMain
{
    private const int CentreX = 64;

    // The bar hangs from the menu icon, which is drawn over it.
    private const int PictureTop = 68;
    private const int RowsTop = 86;
    private const int HighlightTicks = 3;

    private readonly Image imgBack = Image.load("iconMenu/backMenu");
    private MyVector<Command> list = new();
    private Image[][] imgIcon = [];
    private int selected = -1;
    private int heldTicks;

    /// <summary>A press that began on the bar is being followed.</summary>
    private bool isTranKey;

    /// <summary>A press has been seen since opening, so the release of the opening tap cannot close it.</summary>
    private bool isClick;

    private int x => CentreX - imgBack.w / 2;

    private int h => imgBack.h - 28;

    private int hCell => h / list.size();

    /// <summary>A fresh bar for every opening.</summary>
    public static MenuLeft gI() => new();

    public void startAt(MyVector<Command> list)
    {
        if (list.size() == 0)
        {
            return;
        }

        this.list = list;
        imgIcon = new Image[list.size()][];
        for (var i = 0; i < imgIcon.Length; i++)
        {
            imgIcon[i] = SkinPicture.Pair("iconMenu/" + list[i].indexImage);
        }

        selected = -1;
        Canvas.menuMain = this;
    }

    public override void updateKey()
    {
        if (Canvas.isPointerClick)
        {
            Canvas.isPointerClick = false;
            isClick = true;
            isTranKey = Canvas.isPoint(x, Canvas.countTab + RowsTop, imgBack.w, h);
            heldTicks = 0;
        }

        if (isTranKey)
        {
            follow();
        }

        if (isClick && Canvas.isPointerRelease)
        {
            Canvas.isPointerRelease = false;
            release();
        }
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTrans(g);
        g.drawImage(imgBack, x, Canvas.countTab + PictureTop, 0);
        for (var i = 0; i < imgIcon.Length; i++)
        {
            var centreY = Canvas.countTab + RowsTop + i * hCell + hCell / 2;
            g.drawImage(imgIcon[i][i == selected ? 1 : 0], CentreX, centreY, MyGraphics.CENTER);

            // Entries may share an icon (the server's own, the players at a table), so each is named.
            Canvas.fontChat.drawString(g, list[i].caption, CentreX, centreY + 10, FontX.CENTER);
        }
    }

    private void follow()
    {
        var row = (Canvas.py - RowsTop - Canvas.countTab) / hCell;
        if (Math.Abs(Canvas.dx()) >= KineticList.TapSlop || Math.Abs(Canvas.dy()) >= KineticList.TapSlop)
        {
            selected = selected == row ? row : -1;
        }
        else if ((heldTicks > HighlightTicks || Canvas.isPointerRelease) && row >= 0 && row < list.size())
        {
            selected = row;
        }

        heldTicks++;
    }

    private void release()
    {
        if (!isTranKey)
        {
            Canvas.menuMain = null;
        }
        else if (selected != -1)
        {
            Canvas.menuMain = null;
            list[selected].perform();
        }

        isTranKey = false;
        selected = -1;
    }
}
