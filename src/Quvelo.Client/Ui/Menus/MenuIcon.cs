/*
 * Sends one icon per command from the tapped point to its place in a column. setInfo prepares the
 * start and end positions and hands the commands to the base class, whose track and advance turn
 * touches and ticks into a call of click1. The stored positions leave scrolling out; paint shifts
 * the whole column by the rows' offset instead.
 */
namespace Quvelo.Client.Ui.Menus;

/// <summary>A column of action or feeling icons that fly out from the tapped point.</summary>
public sealed class MenuIcon() : ColumnMenu(samplesEveryTick: false)
{
    private const int CellWidth = 60;
    private const int CellHeight = 90;
    private const int FirstIconY = 50;
    private const int CaptionRise = 40;

    public static MenuIcon? me;

    private readonly Image[] imgFocus = SkinPicture.Pair("iconMenu/focusAction");
    private PositionTran[] tranPos = [];
    private int xCenter;

    public static MenuIcon gI() => me ??= new MenuIcon();

    public void setInfo(MyVector<Command> list, int xCen, int yCen)
    {
        xCenter = xCen;
        tranPos = new PositionTran[list.size()];
        for (var i = 0; i < tranPos.Length; i++)
        {
            // The third icon (i = 2) heads for countTab + 50 + 180, close to the middle of its
            // touch row, which spans countTab + 180 to countTab + 270.
            var place = Canvas.countTab + FirstIconY + i * CellHeight;
            tranPos[i] = new PositionTran(xCen, yCen) { xTo = xCen, yTo = place };
        }

        open(list, CellHeight, list.size() * CellHeight + 2 * Canvas.countTab - Canvas.hCan);
    }

    public override void updateKey()
    {
        track(xCenter - CellWidth * 3 / 2, Canvas.countTab, 3 * CellWidth, Canvas.hCan, Canvas.countTab);
        base.updateKey();
    }

    public override void update()
    {
        foreach (var position in tranPos)
        {
            position.update();
        }

        advance(Canvas.hCan / 2, Canvas.hCan / 2);
    }

    public override void paint(MyGraphics g)
    {
        Canvas.resetTransNotZoom(g);
        g.translate(0, -rows.Offset);
        for (var i = 0; i < tranPos.Length; i++)
        {
            var p = tranPos[i];
            g.drawImage(imgFocus[rows.ShowsHighlightOn(i) ? 1 : 0], p.x, p.y, MyGraphics.CENTER);
            Canvas.smallFontYellow.drawString(g, list[i].caption, p.x, p.y - CaptionRise - hSmall / 2, FontX.CENTER);
            list[i].paint(g, p.x, p.y);
        }

        base.paint(g);
    }

    protected override void click1(Command? command)
    {
        // A tap that hit no row arrives as null, and then the menu only closes.
        command?.perform();
        Canvas.menuMain = null;
    }
}
